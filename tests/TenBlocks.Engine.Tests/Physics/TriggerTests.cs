/*
 * Checks when trigger contacts begin and end, and which objects hear of them. Each test overlaps a
 * few colliders, steps the host, and compares the call-outs that TriggerLog recorded, in order, on
 * one or both sides. Whole lists are compared, so a repeated, late or missing call fails a test
 * just as a wrong one does.
 */
namespace TenBlocks.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Steps the host once before returning, so the zone has already been through a physics step
    /// when the test adds its other objects.
    /// </summary>
    static (BoxCollider zone, TriggerLog zoneLog) Zone(HeadlessHost host, Vector3 at)
    {
        var zone = PhysicsFixture.Box("zone", at, new Vector3(2f, 2f, 2f), trigger: true);
        var log = zone.gameObject.AddComponent<TriggerLog>();
        host.Step();
        return (zone, log);
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_and_exits_exactly_once_on_both_sides()
    {
        using var host = PhysicsFixture.Host();
        var (_, zoneLog) = Zone(host, new Vector3(5f, 0f, 0f));
        var rb = PhysicsFixture.Ball("star", Vector3.Zero, radius: 0.2f);
        var starLog = rb.gameObject.AddComponent<TriggerLog>();
        // At 5 m/s for 100 steps of 0.02 s the ball travels 10 m. The zone spans x = 4 to 6, so
        // with its radius of 0.2 the ball touches it at x = 3.8 and is clear again at 6.2, well
        // before the run ends.
        rb.velocity = new Vector3(5f, 0f, 0f);
        host.Step(100);
        Assert.Equal(["enter star", "exit star"], zoneLog.calls);
        Assert.Equal(["enter zone", "exit zone"], starLog.calls);
    }

    /// <summary>
    /// Whichever way the body goes, the contact is dropped silently: neither side gets an exit
    /// call, and the contact count returns to zero.
    /// </summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void A_body_gone_inside_a_trigger_ends_the_contact_without_a_late_call(string how)
    {
        using var host = PhysicsFixture.Host();
        var (zone, zoneLog) = Zone(host, Vector3.Zero);
        var rb = PhysicsFixture.Ball("enemy", Vector3.Zero, radius: 0.2f);
        var enemyLog = rb.gameObject.AddComponent<TriggerLog>();
        host.Step(3);
        Assert.Equal(["enter enemy"], zoneLog.calls);
        // The count shows that the contact is really held before the body is taken away; otherwise
        // the zero at the end would prove nothing.
        Assert.Equal(1, host.World.GetSystem<PhysicsWorld>().TriggerContactCount);

        switch (how)
        {
            case "destroy": Object.Destroy(rb.gameObject); break;
            case "deactivate": rb.gameObject.SetActive(false); break;
            default: rb.GetComponent<SphereCollider>()!.enabled = false; break;
        }
        host.Step(5);
        Assert.Equal(["enter enemy"], zoneLog.calls);
        Assert.Equal(["enter zone"], enemyLog.calls);
        Assert.Equal(0, host.World.GetSystem<PhysicsWorld>().TriggerContactCount);
        Assert.True(zone.IsAlive);
    }

    [Fact]
    public void A_trigger_moved_by_its_transform_meets_colliders_without_a_body()
    {
        // A blast flies by its transform and strikes an enemy that its navigation agent moves: neither has a body.
        using var host = PhysicsFixture.Host();
        var enemy = PhysicsFixture.Box("enemy", new Vector3(0f, 0f, 3f), new Vector3(0.6f, 1.8f, 0.6f));
        var blast = new GameObject("blast").AddComponent<SphereCollider>();
        blast.isTrigger = true;
        blast.radius = 0.25f;
        var log = blast.gameObject.AddComponent<TriggerLog>();
        for (int i = 0; i < 30; i++)
        {
            // The enemy spans z = 2.7 to 3.3, so the blast overlaps it while its centre is between
            // 2.45 and 3.55. Steps of 0.2 cannot jump that stretch: it enters at 2.6 and is out at
            // 3.6.
            blast.transform.position += new Vector3(0f, 0f, 0.2f);
            host.Step();
        }
        Assert.Equal(["enter enemy", "exit enemy"], log.calls);
    }

    [Fact]
    public void Static_triggers_and_static_geometry_never_report_each_other()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        // The zone reaches down to y = -1 and so overlaps the ground, whose top is at 0. The log
        // stays empty because neither side has a body or moves, not because they are apart.
        var (_, log) = Zone(host, Vector3.Zero);
        host.Step(10);
        Assert.Empty(log.calls);
    }

    /// <summary>
    /// Both sides are due an enter call for the same contact. The zone's call switches the coin
    /// off, so the coin's own call must be checked against its state at that moment and dropped.
    /// </summary>
    [Fact]
    public void An_enter_that_deactivates_the_other_side_stops_its_own_call()
    {
        using var host = PhysicsFixture.Host();
        var zone = PhysicsFixture.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        zone.gameObject.AddComponent<Swallower>();
        var rb = PhysicsFixture.Ball("coin", new Vector3(0f, 0f, 0f), radius: 0.2f);
        var coinLog = rb.gameObject.AddComponent<TriggerLog>();
        host.Step(3);
        Assert.False(rb.gameObject.activeSelf);
        Assert.Empty(coinLog.calls);
    }

    [Fact]
    public void A_trigger_below_a_body_reports_to_its_own_object_and_the_body_object()
    {
        using var host = PhysicsFixture.Host();
        var (_, zoneLog) = Zone(host, new Vector3(3f, 0f, 0f));
        var rb = PhysicsFixture.Ball("car", Vector3.Zero);
        var carLog = rb.gameObject.AddComponent<TriggerLog>();
        // The front has no body of its own and belongs to the car's through its parent. Its centre
        // at 1 and radius of 0.3 keep it 0.2 clear of the car's own sphere, so the two do not
        // touch.
        var front = new GameObject("front", rb.transform).AddComponent<SphereCollider>();
        front.isTrigger = true;
        front.radius = 0.3f;
        front.center = new Vector3(1f, 0f, 0f);
        var frontLog = front.gameObject.AddComponent<TriggerLog>();
        rb.velocity = new Vector3(1f, 0f, 0f);
        host.Step(50); // at x = 1 the front (reaching 2.3) is in the zone; the car's own sphere (1.5) is not
        Assert.Equal(["enter zone"], frontLog.calls);
        Assert.Equal(["enter zone"], carLog.calls);
        // The zone is given the collider that touched it, so it logs the front and not the car
        // that owns the body.
        Assert.Equal(["enter front"], zoneLog.calls);
    }

    sealed class Swallower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => other.gameObject.SetActive(false);
    }
}
