/*
 * Checks rays, sphere casts and overlap tests against small scenes built with PhysicsFixture. Most
 * tests start from Street, a row of static boxes with a trigger zone in front, and expect
 * distances worked out from the near faces. A box has to be moved, masked out by layer or passed
 * over for a ray to report the next one. Tests that add a fighter step the host once before they
 * query, while the two tests about moved colliders query again without a step in between.
 */
namespace TenBlocks.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Three boxes along +z at 5, 10 and 15, and a trigger zone in front of them at 2.</summary>
    static HeadlessHost Street()
    {
        var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        // Boxes 2 m deep centred on 5, 10 and 15 have their near faces at z = 4, 9 and 14, which
        // is where a ray along +z from the origin meets them.
        for (int i = 1; i <= 3; i++) PhysicsFixture.Box("box" + i, new Vector3(0f, 1f, 5f * i), new Vector3(2f, 2f, 2f));
        PhysicsFixture.Box("zone", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 1f), trigger: true);
        return host;
    }

    /// <summary>
    /// The zone is 1 m deep round z = 2, so its face is met at 1.5, before box1 at 4. UseGlobal
    /// gives the same answer as Collide here, so this case relies on the global switch being on.
    /// </summary>
    [Theory]
    [InlineData(TriggerQuery.Ignore, "box1", 4f)]
    [InlineData(TriggerQuery.Collide, "zone", 1.5f)]
    [InlineData(TriggerQuery.UseGlobal, "zone", 1.5f)]
    public void Raycast_hits_the_nearest_collider_and_skips_triggers_when_asked(TriggerQuery triggers, string expected, float distance)
    {
        using var host = Street();
        bool hit = Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var info, 100f, Engine.Physics.DefaultRaycastLayers, triggers);
        Assert.True(hit);
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 4);
        Assert.Equal(new Vector3(0f, 1f, distance), info.point);
        Assert.Equal(-Vector3.UnitZ, info.normal);
        Assert.Null(info.rigidbody);
    }

    [Fact]
    public void Raycast_respects_distance_layers_and_the_global_trigger_switch()
    {
        using var host = Street();
        var origin = new Vector3(0f, 1f, 0f);
        // Just short of box1's face at z = 4. Triggers must be ignored, or the zone at 1.5 would
        // be hit within this reach.
        Assert.False(Engine.Physics.Raycast(origin, Vector3.UnitZ, 3.9f, Engine.Physics.DefaultRaycastLayers, TriggerQuery.Ignore));
        Assert.False(Engine.Physics.Raycast(origin, -Vector3.UnitZ, out _));

        GameObject.Find("box1")!.layer = 2; // the layer rays skip by default
        Engine.Physics.Raycast(origin, Vector3.UnitZ, out var hit, 100f, Engine.Physics.DefaultRaycastLayers, TriggerQuery.Ignore);
        Assert.Equal("box2", hit.collider.name);

        Engine.Physics.queriesHitTriggers = false;
        // The mask holds layer 0 alone, which leaves out box1, now on layer 2. No trigger argument
        // is passed, so it is the global switch that keeps the zone from being the nearest hit.
        Engine.Physics.Raycast(origin, Vector3.UnitZ, out hit, 100f, 1 << 0);
        Assert.Equal("box2", hit.collider.name);
    }

    [Fact]
    public void A_ground_check_from_inside_the_own_capsule_finds_the_ground()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        var fighter = PhysicsFixture.Fighter("fighter", Vector3.Zero);
        host.Step();
        // The ray starts 0.5 above the feet, inside the fighter's own capsule, and must report the
        // ground rather than the collider it starts in.
        Assert.True(Engine.Physics.Raycast(fighter.position + Vector3.UnitY * 0.5f, Vector3.UnitY * -1f, out var hit, 1f));
        Assert.Equal("ground", hit.collider.name);
        Assert.Equal(0.5f, hit.distance, 2);
        Assert.True(Engine.Physics.SphereCast(fighter.position + Vector3.UnitY * 0.5f, 0.2f, -Vector3.UnitY, out hit, 1f));
        // A cast's distance is how far the sphere's centre travels: 0.5 above the floor less the
        // 0.2 radius gives 0.3.
        Assert.Equal(0.3f, hit.distance, 2);
        Assert.Equal(0f, hit.point.Y, 2);
    }

    [Fact]
    public void SphereCast_finds_what_a_thin_ray_would_miss()
    {
        using var host = Street();
        var origin = new Vector3(1.3f, 1f, 0f); // beside the boxes, 0.3 clear of their side
        Assert.False(Engine.Physics.Raycast(origin, Vector3.UnitZ, 100f, Engine.Physics.AllLayers, TriggerQuery.Ignore));
        Assert.True(Engine.Physics.SphereCast(origin, 0.5f, Vector3.UnitZ, out var hit, 100f, Engine.Physics.AllLayers, TriggerQuery.Ignore));
        Assert.Equal("box1", hit.collider.name);
        // The sphere meets box1's vertical edge at x = 1, z = 4 while its centre is 0.3 to the
        // side. Contact comes sqrt(0.5² - 0.3²) = 0.4 before the face, at about 3.6.
        Assert.InRange(hit.distance, 3.4f, 4f);
    }

    [Fact]
    public void OverlapSphere_and_CheckSphere_find_the_colliders_touching_the_sphere()
    {
        using var host = Street();
        var enemy = PhysicsFixture.Fighter("enemy", new Vector3(3f, 0f, 5f), gravity: false);
        host.Step();
        var found = new List<Collider>();
        // Box1's nearest point is 1 m away and the enemy's capsule about 0.82 m, both within 1.5;
        // the ground, 2 m below the centre, stays out.
        int count = Engine.Physics.OverlapSphere(new Vector3(2f, 2f, 5f), 1.5f, found, Engine.Physics.AllLayers, TriggerQuery.Ignore);
        Assert.Equal(2, count);
        Assert.Equal(["box1", "enemy"], found.Select(c => c.name).Order());

        // Two colliders overlap but the array has one slot, so the count returned is what was
        // stored, not what was found.
        var array = new Collider[1];
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(2f, 2f, 5f), 1.5f, array));
        Assert.Equal(["enemy"], Engine.Physics.OverlapSphere(new Vector3(3f, 1f, 5f), 0.2f).Select(c => c.name));
        Assert.Same(enemy, Engine.Physics.OverlapSphere(new Vector3(3f, 1f, 5f), 0.2f)[0].attachedRigidbody);

        // Box1's far face is at z = 6, so centres at 6.4 and 6.6 lie 0.4 and 0.6 from it, either
        // side of the 0.5 radius.
        Assert.True(Engine.Physics.CheckSphere(new Vector3(0f, 1f, 6.4f), 0.5f));
        Assert.False(Engine.Physics.CheckSphere(new Vector3(0f, 1f, 6.6f), 0.5f));
    }

    [Fact]
    public void Queries_see_a_collider_moved_this_frame()
    {
        using var host = Street();
        host.Step();
        // No step follows the move, so the query itself has to pick up the new position.
        GameObject.Find("box1")!.transform.position = new Vector3(0f, 1f, 30f);
        Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit, 100f, Engine.Physics.AllLayers, TriggerQuery.Ignore);
        Assert.Equal("box2", hit.collider.name);
    }

    /// <summary>
    /// The static index hears of a move from the moved transform itself: moved through its parent,
    /// or moved after the index was rebuilt for another one, a static is still seen where it went.
    /// </summary>
    [Fact]
    public void Queries_see_statics_moved_one_after_another_and_through_their_parent()
    {
        using var host = Street();
        var holder = new GameObject("holder");
        GameObject.Find("box1")!.transform.SetParent(holder.transform, true);
        host.Step();
        string Nearest()
        {
            Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit, 100f, Engine.Physics.AllLayers, TriggerQuery.Ignore);
            return hit.collider.name;
        }
        Assert.Equal("box1", Nearest());

        // Only the parent moves; box1 keeps its offset and goes from z = 5 to 35, behind box2 and
        // box3.
        holder.transform.position = new Vector3(0f, 0f, 30f);
        Assert.Equal("box2", Nearest());
        GameObject.Find("box2")!.transform.position = new Vector3(0f, 1f, 40f);
        Assert.Equal("box3", Nearest());
        // The step lets the earlier moves settle before one more static moves. Afterwards the
        // boxes stand at 35, 40 and 50, so box1 is nearest again.
        host.Step();
        GameObject.Find("box3")!.transform.position = new Vector3(0f, 1f, 50f);
        Assert.Equal("box1", Nearest());
    }
}
