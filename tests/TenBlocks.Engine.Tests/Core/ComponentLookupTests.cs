namespace TenBlocks.Engine.Tests.Core;

/// <summary>Look-ups answer from memory between changes, so every change must show in the next answer.</summary>
public class ComponentLookupTests
{
    sealed class Probe : Behaviour
    {
        public Collider? Seen = new BoxCollider();
        protected internal override void OnDestroy() => Seen = GetComponent<Collider>();
    }

    [Fact]
    public void A_look_up_sees_every_component_added_destroyed_or_removed_since_it_was_last_answered()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("crate");
        Assert.Null(go.GetComponent<Collider>());
        Assert.Null(go.GetComponent<Rigidbody>());

        var box = go.AddComponent<BoxCollider>();
        Assert.Same(box, go.GetComponent<Collider>());
        Assert.Same(box, go.GetComponent<BoxCollider>());
        Assert.Null(go.GetComponent<SphereCollider>());

        // More types than are remembered at once: the older answers are searched for again, still right.
        var body = go.AddComponent<Rigidbody>();
        Assert.Same(body, go.GetComponent<Rigidbody>());
        Assert.Same(go.transform, go.GetComponent<Transform>());
        Assert.Null(go.GetComponent<CapsuleCollider>());
        Assert.Same(box, go.GetComponent<Collider>());
        Assert.Same(go.transform, go.GetComponent<Component>());

        // A second collider behind the first: the first is the answer until it is destroyed.
        var sphere = go.AddComponent<SphereCollider>();
        Assert.Same(box, go.GetComponent<Collider>());
        var probe = go.AddComponent<Probe>();
        Object.Destroy(box);
        host.Step();
        Assert.Same(sphere, go.GetComponent<Collider>());
        Assert.Null(go.GetComponent<BoxCollider>());

        // The whole object destroyed: its collider, retired before the probe, is gone to the probe's
        // look-up in OnDestroy, and the dead object answers nothing.
        Assert.Same(sphere, probe.GetComponent<Collider>());
        Object.Destroy(go);
        host.Step();
        Assert.Null(probe.Seen);
        Assert.Null(go.GetComponent<Collider>());
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void A_system_not_there_at_one_look_up_is_found_once_it_is_made()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Assert.Null(world.FindSystem<WorldLabelSystem>());
        var made = world.GetSystem<WorldLabelSystem>();
        Assert.Same(made, world.FindSystem<WorldLabelSystem>());
        Assert.Same(made, world.GetSystem<WorldLabelSystem>());
    }

    [Fact]
    public void A_search_of_the_world_finds_a_kind_again_once_one_comes_back_after_none_was_left()
    {
        using var host = new HeadlessHost();
        new GameObject("ground").AddComponent<BoxCollider>();
        Assert.Null(Object.FindObjectOfType<SphereCollider>());
        Assert.Empty(Object.FindObjectsOfType<SphereCollider>());

        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        Assert.Same(ball, Object.FindObjectOfType<SphereCollider>());
        Assert.Equal(2, Object.FindObjectsOfType<Collider>().Length); // found through the kind it derives from

        Object.Destroy(ball.gameObject);
        host.Step();
        Assert.Null(Object.FindObjectOfType<SphereCollider>());
        var again = new GameObject("ball 2").AddComponent<SphereCollider>();
        Assert.Same(again, Object.FindObjectOfType<SphereCollider>());

        // A component destroyed alone, its object kept, is gone from the search as well.
        Object.Destroy(again);
        host.Step();
        Assert.Null(Object.FindObjectOfType<SphereCollider>());
        Assert.Single(Object.FindObjectsOfType<Collider>());
        Assert.NotEmpty(Object.FindObjectsOfType<Transform>());
    }
}
