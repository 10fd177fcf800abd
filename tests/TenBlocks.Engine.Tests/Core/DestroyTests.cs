/*
 * Pins down when a destroyed object really goes and what the tag search and the world's object
 * list show before and after. Destroy only asks for the removal; host.Step carries it out at the
 * end of a frame, so the tests alternate requests, steps and checks. Two of them attach a
 * Recorder, whose journal gives the frame number of each call-out. Delays count scaled time, so
 * the frame time and Time.timeScale decide in which frame they end.
 */
namespace TenBlocks.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void A_delayed_destroy_keeps_the_object_findable_until_the_frame_in_which_the_delay_ends()
    {
        using var host = new HeadlessHost(frameTime: 0.25);
        var journal = new List<string>();
        // Must be set before AddComponent, since a recorder picks up its journal while it is
        // constructed; it is cleared afterwards so that no later recorder writes here.
        Recorder.Next = journal;
        var go = new GameObject("crate") { tag = "Crate" };
        var child = new GameObject("lid", go.transform);
        go.AddComponent<Recorder>();
        Recorder.Next = null;
        // The frame time of 0.25 is exact in binary, so twelve frames add up to exactly 3 s with
        // no rounding to shift the last one.
        Object.Destroy(go, 3f);

        for (int frame = 1; frame <= 12; frame++)
        {
            host.Step();
            bool shouldLive = frame < 12; // scaled time reaches 3 s in frame 12
            Assert.Equal(shouldLive, GameObject.FindGameObjectsWithTag("Crate").Contains(go));
            Assert.Equal(shouldLive, Object.Exists(go));
            Assert.Equal(shouldLive, child.IsAlive);
        }
        Assert.Contains("crate.OnDestroy@12", journal);
        Assert.Contains("crate.OnDisable@12", journal);
        Assert.DoesNotContain(host.World.Objects, o => o == go || o == child);
        Assert.Null(GameObject.FindWithTag("Crate"));
    }

    [Fact]
    public void A_destroy_takes_effect_at_the_end_of_the_frame_and_the_object_still_updates_in_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder.Next = journal;
        var r = new GameObject("a").AddComponent<Recorder>();
        Recorder.Next = null;
        host.Step();
        Object.Destroy(r.gameObject);
        // The request alone changes nothing: the object lives until the step below ends.
        Assert.True(r.gameObject.IsAlive);
        host.Step();
        Assert.False(Object.Exists(r.gameObject));
        Assert.False(Object.Exists(r));
        Assert.False(Object.Exists(null));
        Assert.Contains("a.LateUpdate@2", journal);
        // Being the last entry, OnDestroy comes after the LateUpdate of the same frame.
        Assert.Equal("a.OnDestroy@2", journal[^1]);
        host.Step();
        Assert.DoesNotContain("a.Update@3", journal);
        // Destroying what is gone is harmless.
        Object.Destroy(r.gameObject);
        // The step gives a removal queued by the repeated call its chance to run, and it must not
        // throw.
        host.Step();
    }

    [Fact]
    public void Nothing_is_destroyed_while_paused_for_a_delayed_destroy()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        Object.Destroy(go, 0.5f);
        Time.timeScale = 0f;
        // Two unscaled seconds are four times the delay, yet scaled time stands still and the
        // countdown with it.
        host.RunSeconds(2);
        Assert.True(go.IsAlive);
        Time.timeScale = 1f;
        host.RunSeconds(0.5);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void The_tag_search_sees_active_objects_in_creation_order_and_follows_tag_and_activation_changes()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a") { tag = "Enemy" };
        var b = new GameObject("b") { tag = "Enemy" };
        var c = new GameObject("c") { tag = "Player" };
        var parent = new GameObject("p");
        var d = new GameObject("d", parent.transform) { tag = "Enemy" };
        var found = new List<GameObject>();

        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Enemy", found));
        Assert.Equal(new[] { a, b, d }, found);
        // Switching off the parent hides d as well, although d's own tag and active flag are
        // untouched.
        parent.SetActive(false);
        c.tag = "Enemy";
        b.tag = "Untagged";
        GameObject.FindGameObjectsWithTag("Enemy", found);
        Assert.Equal(new[] { a, c }, found);
        parent.SetActive(true);
        // d returns behind c because c was created earlier; the order in which tags or activation
        // changed does not count.
        Assert.Equal(new[] { a, c, d }, GameObject.FindGameObjectsWithTag("Enemy"));
    }

    [Fact]
    public void The_world_lists_the_survivors_in_creation_order_whichever_objects_die_and_when()
    {
        using var host = new HeadlessHost();
        var all = Enumerable.Range(0, 12).Select(i => new GameObject($"o{i}")).ToList();
        var alive = new List<GameObject>(all);
        // Frame by frame: a middle one, the last and the first together, then a run, then one made late.
        foreach (var batch in new[] { new[] { 5 }, new[] { 11, 0 }, new[] { 6, 7, 8 }, new[] { 3 } })
        {
            // The objects of a batch all go in the same step, and the second batch names the last
            // object before the first, so the order of requests must not disturb the list.
            foreach (int i in batch) { Object.Destroy(all[i]); alive.Remove(all[i]); }
            host.Step();
            Assert.Equal(alive, host.World.Objects);
        }
        var late = new GameObject("late");
        // o1, o2, o4, o9 and o10 are left here, so this removes o2 in the same frame in which the
        // late object joined.
        Object.Destroy(alive[1]);
        alive.RemoveAt(1);
        alive.Add(late);
        host.Step();
        Assert.Equal(alive, host.World.Objects);
        Object.Destroy(late);
        Object.Destroy(alive[0]);
        host.Step();
        // With o1 and the late object gone, o4, o9 and o10 must remain in that order.
        Assert.Equal(alive.Skip(1).SkipLast(1), host.World.Objects);
    }
}
