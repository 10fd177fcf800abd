/*
 * Checks what happens when bodies meet walls, ground, each other and colliders moved by hand, and
 * which of several bodies on one object is in charge. Scenes come from PhysicsFixture and run in
 * steps of 0.02 s. Expected positions follow from the shapes: a ball's centre rests 0.5 m from a
 * surface, and two fighters stand 0.6 m apart.
 */
namespace TenBlocks.Engine.Tests.Physics;

public class CollisionTests
{
    [Theory]
    [InlineData(5f, 0.5f)]   // walking pace into a wall
    [InlineData(60f, 0.2f)]  // far faster than the wall is thick: must not pass through
    public void A_body_stops_at_a_wall(float speed, float wallThickness)
    {
        using var host = PhysicsFixture.Host();
        // Half the thickness is added to the centre so that the near face is at x = 5 in both
        // cases and the ball stops at 4.5.
        PhysicsFixture.Box("wall", new Vector3(5f + wallThickness / 2f, 0f, 0f), new Vector3(wallThickness, 4f, 4f));
        var rb = PhysicsFixture.Ball("ball", Vector3.Zero);
        // At 60 m/s the ball covers 1.2 m in a step, six times the thin wall.
        rb.velocity = new Vector3(speed, 0f, 0f);
        host.Step(100);
        Assert.InRange(rb.position.X, 4.45f, 4.5001f);
        Assert.InRange(rb.velocity.X, -1e-4f, 1e-4f);
    }

    [Fact]
    public void A_fighter_rests_on_the_ground_box_and_walks_along_it()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        var rb = PhysicsFixture.Fighter("fighter", new Vector3(0f, 2f, 0f));
        host.Step(150);
        Assert.InRange(rb.position.Y, -0.01f, 0.001f);
        // Gravity adds about 0.2 m/s in a step, so a resting body may still show that much.
        Assert.InRange(MathF.Abs(rb.velocity.Y), 0f, 0.25f);
        // A locomotion controller sets the velocity; a frictionless capsule keeps it on the ground.
        rb.GetComponent<CapsuleCollider>()!.friction = 0f;
        rb.velocity = new Vector3(0f, 0f, 3f);
        host.Step(50);
        Assert.Equal(3f, rb.position.Z, 1);
        Assert.InRange(rb.position.Y, -0.01f, 0.001f);
        Assert.Equal(Quaternion.Identity, rb.rotation);
    }

    [Fact]
    public void Ground_friction_slows_a_sliding_body_to_a_stop()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        var rb = PhysicsFixture.Ball("crate", new Vector3(0f, 0.5f, 0f), gravity: true);
        rb.velocity = new Vector3(2f, 0f, 0f);
        // Friction slows it by about 2.94 m/s², so the 2 m/s is gone after some 34 steps and the
        // rest show that it stays put.
        host.Step(100);
        Assert.Equal(0f, rb.velocity.X, 3);
        // μ g = 0.3 · 9.81: it slid about v² / (2 μ g) ≈ 0.68 m.
        Assert.InRange(rb.position.X, 0.6f, 0.75f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 3f)]
    public void Two_fighters_standing_in_each_other_are_pushed_apart_by_mass(float massA, float massB)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        var a = PhysicsFixture.Fighter("a", new Vector3(-0.1f, 0f, 0f));
        var b = PhysicsFixture.Fighter("b", new Vector3(0.1f, 0f, 0f));
        a.mass = massA; b.mass = massB;
        host.Step(20);
        float gap = b.position.X - a.position.X;
        Assert.InRange(gap, 0.599f, 0.62f);
        // The lighter one gives way more: the shift splits by inverse mass.
        float shiftA = -0.1f - a.position.X, shiftB = b.position.X - 0.1f;
        Assert.Equal(massB / massA, shiftA / shiftB, 2);
        Assert.Equal(0f, a.position.Z, 4);
    }

    [Fact]
    public void A_collider_moved_by_its_transform_pushes_bodies_but_is_not_pushed()
    {
        using var host = PhysicsFixture.Host();
        var car = PhysicsFixture.Box("car", new Vector3(-3f, 0f, 0f), new Vector3(2f, 1f, 1f));
        var rb = PhysicsFixture.Ball("fighter", Vector3.Zero);
        for (int i = 0; i < 50; i++)
        {
            car.transform.position += new Vector3(0.05f, 0f, 0f);
            host.Step();
        }
        // The car ends where the 50 moves of 0.05 put it, with its front at 0.5, so the ball's
        // centre is pushed to about 1.0.
        Assert.Equal(-0.5f, car.transform.position.X, 3);
        Assert.InRange(rb.position.X, 0.999f, 1.01f);
    }

    [Fact]
    public void Ignored_layers_and_disabled_colliders_let_bodies_through()
    {
        using var host = PhysicsFixture.Host();
        var wall = PhysicsFixture.Box("wall", new Vector3(2f, 0f, 0f), new Vector3(0.5f, 4f, 4f));
        wall.gameObject.layer = 8;
        var rb = PhysicsFixture.Ball("ghost", Vector3.Zero);
        rb.gameObject.layer = 9;
        Engine.Physics.IgnoreLayerCollision(8, 9);
        rb.velocity = new Vector3(5f, 0f, 0f);
        host.Step(50);
        Assert.Equal(5f, rb.position.X, 2);

        // Turns the layer pair back on, so that only the disabled collider can explain the free
        // way back.
        Engine.Physics.IgnoreLayerCollision(8, 9, false);
        wall.enabled = false;
        rb.velocity = new Vector3(-5f, 0f, 0f);
        host.Step(50);
        Assert.Equal(0f, rb.position.X, 2);
    }

    [Fact]
    public void A_pushed_enemy_slides_on_the_ground_and_stays_upright()
    {
        // An enemy has no body of its own: a push adds one for a moment and removes it again.
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground();
        var enemy = PhysicsFixture.Fighter("enemy", Vector3.Zero);
        Object.Destroy(enemy);
        // Lets the fixture's own body go first, leaving the object with just its collider.
        host.Step(5);
        var go = enemy.gameObject;

        var rb = go.AddComponent<Rigidbody>();
        var second = go.AddComponent<Rigidbody>(); // a push that overlaps the last one's removal
        var pusher = go.AddComponent<Pusher>();
        pusher.force = new Vector3(6f, 3f, 0f);
        host.Step(50);
        Object.Destroy(pusher);
        Object.Destroy(rb);
        Object.Destroy(second);
        host.Step(50);

        var p = go.transform.position;
        Assert.InRange(p.X, 0.5f, 3f);
        Assert.InRange(p.Y, -0.01f, 0.001f);
        Assert.Equal(Quaternion.Identity, go.transform.rotation);
        Assert.Null(go.GetComponent<Rigidbody>());
    }

    [Fact]
    public void Only_the_first_body_of_an_object_moves_it()
    {
        using var host = PhysicsFixture.Host();
        var first = PhysicsFixture.Ball("ball", Vector3.Zero);
        var second = first.gameObject.AddComponent<Rigidbody>();
        second.useGravity = false;
        first.velocity = new Vector3(1f, 0f, 0f);
        second.velocity = new Vector3(0f, 0f, 5f);
        host.Step(50);
        Assert.Equal(new Vector3(1f, 0f, 0f), first.position, new ApproxVector(1e-3f));
        Object.Destroy(first);
        // Its velocity was kept while the first body was in charge. One step goes to the handover,
        // and the other 50 carry it 5 m; 51 moving steps would give 5.1 and fail.
        host.Step(51);
        Assert.Equal(5f, second.position.Z, 2);
    }

    /// <summary>
    /// Treats vectors within the tolerance as equal, measured by distance and not per axis.
    /// </summary>
    sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
