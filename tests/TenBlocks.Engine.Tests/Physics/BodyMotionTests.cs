/*
 * Checks how a Rigidbody's velocity and position respond to forces, gravity, drag, kinematic mode
 * and explosions, mostly without contacts. A test sets up bodies through PhysicsFixture, advances
 * fixed steps of 0.02 s, so 50 steps make one second, and compares the result with the value
 * worked out by hand.
 */
namespace TenBlocks.Engine.Tests.Physics;

public class BodyMotionTests
{
    public static TheoryData<string, float, ForceMode, float, bool, float> Kicks => new()
    {
        // name, mass, mode, amount along x, applied every step?, expected velocity x after 50 steps
        { "impulse J on mass 1 gives J", 1f, ForceMode.Impulse, 4f, false, 4f },
        { "impulse on mass 2 gives half", 2f, ForceMode.Impulse, 4f, false, 2f },
        { "velocity change ignores mass", 2f, ForceMode.VelocityChange, 4f, false, 4f },
        { "force F for 1 s on mass 1 gives F", 1f, ForceMode.Force, 3f, true, 3f },
        { "force F for 1 s on mass 4 gives F/4", 4f, ForceMode.Force, 3f, true, 0.75f },
        { "acceleration for 1 s ignores mass", 4f, ForceMode.Acceleration, 3f, true, 3f },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void Forces_change_velocity_by_their_mode(string name, float mass, ForceMode mode, float amount, bool continuous, float expected)
    {
        using var host = PhysicsFixture.Host();
        var rb = PhysicsFixture.Ball(name, Vector3.Zero);
        rb.mass = mass;
        // Force and Acceleration act over time and must be applied again in every step, which the
        // Pusher component does; the other modes change the velocity once.
        if (continuous)
        {
            var pusher = rb.gameObject.AddComponent<Pusher>();
            pusher.force = new Vector3(amount, 0f, 0f);
            pusher.mode = mode;
        }
        else
        {
            rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        }
        host.Step(50);
        Assert.Equal(expected, rb.velocity.X, 3);
        Assert.Equal(0f, rb.velocity.Y);
        // Moving at the final speed (or building up to it) it covered the matching distance.
        float distance = continuous ? expected * 0.5f : expected;
        Assert.InRange(rb.position.X, distance * 0.97f, distance * 1.03f);
    }

    [Theory]
    [InlineData(true, -9.81f)]
    [InlineData(false, 0f)]
    public void Gravity_pulls_only_when_switched_on(bool gravity, float expectedVelocityY)
    {
        using var host = PhysicsFixture.Host();
        var rb = PhysicsFixture.Ball("ball", new Vector3(0f, 100f, 0f), gravity: gravity);
        host.Step(50);
        Assert.Equal(expectedVelocityY, rb.velocity.Y, 3);
        // Summing 50 steps gives a fall of 0.51 · 9.81 ≈ 5.0 m, inside the 0.49 to 0.52 band.
        // Without gravity both factors give zero, and the 1e-4 leaves a little room.
        Assert.InRange(100f - rb.position.Y, -expectedVelocityY * 0.49f, -expectedVelocityY * 0.52f + 1e-4f);
    }

    [Fact]
    public void Switching_gravity_on_later_starts_the_fall_then()
    {
        using var host = PhysicsFixture.Host();
        var rb = PhysicsFixture.Ball("star", new Vector3(0f, 10f, 0f));
        rb.AddForce(new Vector3(0f, 0f, 5f), ForceMode.Impulse);
        host.Step(25);
        Assert.Equal(10f, rb.position.Y, 4);
        rb.useGravity = true;
        host.Step(25);
        // Only the last 25 steps count, so the speed is that of half a second of falling, about
        // 4.9 m/s, while the sideways speed is untouched.
        Assert.Equal(-9.81f * 0.5f, rb.velocity.Y, 3);
        Assert.Equal(5f, rb.velocity.Z, 4);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_gravity_but_follow_MovePosition()
    {
        using var host = PhysicsFixture.Host();
        var rb = PhysicsFixture.Ball("car", Vector3.Zero, gravity: true);
        rb.isKinematic = true;
        rb.AddForce(Vector3.UnitX * 10f, ForceMode.Impulse);
        rb.AddForce(Vector3.UnitX * 10f);
        host.Step(10);
        Assert.Equal(Vector3.Zero, rb.position);
        // Unlike the forces above, this request moves the body, and it is checked after one step
        // has run.
        rb.MovePosition(new Vector3(3f, 0f, 0f));
        host.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), rb.position);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var host = PhysicsFixture.Host();
        var rb = PhysicsFixture.Ball("ball", Vector3.Zero);
        rb.drag = 2f;
        rb.velocity = new Vector3(10f, 0f, 0f);
        host.Step(50);
        // Each step multiplies the velocity by 1 - 2 · 0.02 = 0.96, leaving about 1.299 after 50
        // steps. A smooth exponential would leave 1.353, so this pins the per-step formula.
        Assert.Equal(10f * MathF.Pow(1f - 2f * 0.02f, 50), rb.velocity.X, 3);
    }

    [Fact]
    public void A_body_added_at_run_time_moves_its_object_and_stops_once_removed()
    {
        using var host = PhysicsFixture.Host();
        var enemy = new GameObject("enemy");
        enemy.AddComponent<CapsuleCollider>();
        host.Step(5);
        Assert.Equal(Vector3.Zero, enemy.transform.position);

        var rb = enemy.AddComponent<Rigidbody>();
        // The collider must report its new body at once, before any step has run.
        Assert.Same(rb, enemy.GetComponent<Collider>()!.attachedRigidbody);
        rb.useGravity = false;
        rb.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        host.Step(50);
        Assert.Equal(2f, enemy.transform.position.X, 3);
        Assert.Same(rb, enemy.GetComponent<Collider>()!.attachedRigidbody);

        Object.Destroy(rb);
        // One step lets the removal take effect before the resting place is read; from then on the
        // position must not change at all.
        host.Step();
        float stoppedAt = enemy.transform.position.X;
        host.Step(20);
        Assert.Equal(stoppedAt, enemy.transform.position.X);
        Assert.Null(enemy.GetComponent<Collider>()!.attachedRigidbody);
    }

    [Fact]
    public void Explosion_pushes_away_with_strength_falling_over_the_radius()
    {
        using var host = PhysicsFixture.Host();
        var near = PhysicsFixture.Ball("near", new Vector3(1.5f, 0f, 0f));
        var far = PhysicsFixture.Ball("far", new Vector3(-4.5f, 0f, 0f));
        var outside = PhysicsFixture.Ball("outside", new Vector3(0f, 0f, 20f));
        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);
        // Distances are measured to the nearest point of each collider: 1 and 4.
        Assert.Equal(9f, near.velocity.X, 3);
        Assert.Equal(-6f, far.velocity.X, 3);
        Assert.Equal(Vector3.Zero, outside.velocity);
        host.Step();
    }
}
