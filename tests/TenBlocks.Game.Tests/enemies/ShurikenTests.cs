/*
 * Throws real stars through the physics of the fight scene and watches what they do on contact.
 * Throw creates the star at the fighter's launch point, its script pushes it off, and the tests
 * wait for a drop in the target's health or for the star to vanish. Targets usually have their
 * brain switched off, so that they stay in the line of flight. Whether a second gang member is
 * placed matters, because the last one standing is hurt without being stunned.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The thrown star: its push, its stun, its damage and its end on anything that is not a gang member.</summary>
public class ShurikenTests
{
    static GameObject Throw(FightFixture f)
    {
        // The launch point is found by its place among the fighter's children, so reordering them
        // would move the throw.
        var launch = f.Player.transform.GetChild(3);
        return StarTemplate.Prefab.Instantiate(launch.position, launch.rotation);
    }

    [Fact]
    public void A_star_stuns_a_gang_member_for_2_s_takes_5_and_makes_it_reel()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        // The second member is there only so that the target is not the last one standing and can
        // be stunned.
        var gang = f.Place(("Gangster", new Vector3(0, 0, 3.5f)), ("Gangster", new Vector3(6, 0, 9f)));
        var target = gang[0];
        f.Step();
        target.enabled = false; // stands where it was put until the star arrives
        f.Step();
        var hp = target.GetComponent<EnemyHealth>()!;
        int before = hp.health;
        // Switched on again before the throw, because the test goes on to follow the reel and the
        // end of the stun.
        target.enabled = true;
        Throw(f);
        f.RunUntil(() => hp.health < before, 1, "the star strikes");
        Assert.Equal(before - 5, hp.health);
        Assert.True(target.shurikenBool);
        Assert.False(target.walkBack);
        // A star takes health but does not count as one of the blows that lead to a fall.
        Assert.Equal(0, target.hitRecived);
        f.Step(8);
        Assert.True(target.stateInfo.IsName("Hit1") || target.stateInfo.IsName("Hit2"));
        // The eight frames above and this 1.8 s together stay just short of the 2 s stun; the next
        // 0.3 s passes its end.
        f.Host.RunSeconds(1.8);
        Assert.True(target.shurikenBool);
        f.Host.RunSeconds(0.3);
        Assert.False(target.shurikenBool);
    }

    [Fact]
    public void The_last_gang_member_standing_is_hurt_but_not_stunned()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var target = f.PlaceOne(3.5f);
        f.Step();
        target.enabled = false;
        f.Step();
        var hp = target.GetComponent<EnemyHealth>()!;
        int before = hp.health;
        Throw(f);
        f.RunUntil(() => hp.health < before, 1, "the star strikes");
        // The health check above proves the star did hit, so a missing stun is not a missed throw.
        Assert.False(target.shurikenBool);
    }

    [Fact]
    public void A_star_touching_anything_not_tagged_enemy_is_gone_at_once()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PlaceOne(8f);
        f.Step();
        var wall = new GameObject("Wall");
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(4, 4, 0.3f);
        var launch = f.Player.transform.GetChild(3);
        // The untagged wall stands 1.5 m in front of the launch point, far nearer than the member
        // at 8 m, so it is the first thing the star meets.
        wall.transform.position = launch.position + f.Player.transform.forward * 1.5f;
        var star = Throw(f);
        f.RunUntil(() => !star.IsAlive, 0.5, "the star hits the wall");
    }

    [Fact]
    public void A_star_flies_on_through_a_zone_that_is_only_a_trigger_such_as_a_cars_halt_zone()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(0, 0, 3.5f)), ("Gangster", new Vector3(6, 0, 9f)));
        var target = gang[0];
        f.Step();
        target.enabled = false;
        var zone = new GameObject("Halt zone");
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(4, 4, 0.6f);
        // The difference that counts from the solid wall above: neither object is tagged as an
        // enemy, but a trigger must not end the star.
        box.isTrigger = true;
        var launch = f.Player.transform.GetChild(3);
        zone.transform.position = launch.position + f.Player.transform.forward * 1.2f;
        var hp = target.GetComponent<EnemyHealth>()!;
        int before = hp.health;
        Throw(f);
        // Health can only drop if the star got through, since the zone lies between the launch
        // point and the target.
        f.RunUntil(() => hp.health < before, 1, "the star passes the zone and strikes");
    }

    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 60.0)]
    public void The_launch_push_grows_with_the_length_of_the_launching_frame(double frame)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PlaceOne(8f);
        // Changed only after the setup, so the launching frame is the one with the length under
        // test.
        f.Host.FrameTime = frame;
        var star = Throw(f);
        f.Host.Step();
        var rb = star.GetComponent<Rigidbody>()!;
        var p = f.Player.transform;
        // The star is aimed ahead, a tenth to the left and a twentieth upwards.
        var d = p.forward - p.right / 10f + Vector3.UnitY / 20f;
        // An impulse divided by the mass: the push is multiplied by the frame's length, so a
        // launch at 1/30 s is twice as fast as one at 1/60 s.
        var expected = d * ShurikenScript.Push * (float)frame / StarTemplate.Mass;
        Assert.True(Vector3.Distance(expected, rb.velocity) < 0.01f, $"{rb.velocity} vs {expected}");
    }

    [Fact]
    public void A_star_on_a_gang_member_still_waiting_for_the_start_hurts_it()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(0, 0, 3.5f)), ("Gangster", new Vector3(6, 0, 9f)));
        // The brains stay off for the whole flight, as before a wave starts, so both the damage
        // and the stun flag must come from the star's contact and not from the member's own
        // update.
        foreach (var ai in gang) ai.enabled = false;
        f.Step();
        var hp = gang[0].GetComponent<EnemyHealth>()!;
        int before = hp.health;
        Throw(f);
        f.RunUntil(() => hp.health < before, 1, "the star strikes");
        Assert.True(gang[0].shurikenBool);
    }
}
