/*
 * Builds a crowded street in a headless world and measures it twice: first as whole frames through
 * the host, then as bare calls to PhysicsWorld.Simulate. Build creates the ground, buildings,
 * fighters and cars, and the Chaser and Car behaviours keep the scene moving during the frames.
 * Both measurements use the same world one after the other, so the second starts from wherever the
 * first left the bodies.
 */
using System.Diagnostics;

namespace TenBlocks.Bench;

/// <summary>
/// A street fight: 40 fighters on bodies crowding round a moving point among 300 static
/// buildings on a ground box, with 8 cars (moving triggers) driving through. Prints the cost of
/// one physics step and the bytes it allocates.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";
    public string Description => "40 bodies among 300 static boxes: ms and bytes per physics step";

    sealed class Chaser : Behaviour
    {
        public float phase;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // The phase offset gives each fighter its own point on a circle of radius 6, so the
            // crowd keeps shifting instead of piling onto one spot.
            float t = Time.time * 0.3f + phase;
            var target = new Vector3(MathF.Cos(t) * 6f, 0f, MathF.Sin(t) * 6f);
            var to = target - rb.position;
            to.Y = 0f;
            // Within 0.1 m of the target the fighter stops, which also avoids normalizing a zero
            // vector.
            var want = to.LengthSquared() > 0.01f ? Vector3.Normalize(to) * 3f : Vector3.Zero;
            // Only the horizontal velocity is steered; keeping Y lets falling and landing work as
            // the physics computes them.
            rb.velocity = new Vector3(want.X, rb.velocity.Y, want.Z);
        }
    }

    sealed class Car : Behaviour
    {
        public float speed = 8f;
        protected override void FixedUpdate()
        {
            var p = transform.position + transform.forward * (speed * Time.deltaTime);
            // Wraps to the opposite edge and keeps the overshoot: 60.1 becomes -59.9.
            if (p.X > 60f) p.X -= 120f;
            if (p.Z > 60f) p.Z -= 120f;
            transform.position = p;
        }
    }

    public void Run(string[] args)
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        Build();
        var physics = host.World.GetSystem<PhysicsWorld>();
        host.Step(200); // settle: fighters land, the grid is built, lists reach their size

        const int steps = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(steps);
        watch.Stop();
        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double frameMs = watch.Elapsed.TotalMilliseconds / steps;

        // The baseline and the watch start afresh, so this loop is charged for the physics steps
        // alone and not for the frames above.
        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < steps; i++) physics.Simulate(0.02f);
        watch.Stop();
        long stepBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double stepMs = watch.Elapsed.TotalMilliseconds / steps;

        Console.WriteLine($"colliders {physics.ColliderCount}, static {physics.StaticCount}, bodies {physics.BodyCount}");
        Console.WriteLine($"physics step alone: {stepMs:F4} ms per step, {stepBytes / (double)steps:F1} bytes per step");
        Console.WriteLine($"whole frame with one step (fighters' FixedUpdate, cars, triggers): {frameMs:F4} ms, {frameBytes / (double)steps:F1} bytes per frame");
    }

    static void Build()
    {
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.size = new Vector3(130f, 1f, 130f);
        // The box is 1 m thick, so a centre at -0.5 puts its top at y = 0, where everything else
        // stands.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);

        // 300 buildings on a 20 × 15 lattice of blocks, leaving the middle square free for the fight.
        int made = 0;
        for (int z = 0; z < 20 && made < 300; z++)
        {
            for (int x = 0; x < 20 && made < 300; x++)
            {
                var p = new Vector3(-57f + x * 6f, 0f, -57f + z * 6f);
                // Skips the lots at -9, -3, 3 and 9 on both axes, 16 in all, so the 300th building
                // falls in the sixteenth row and the rows beyond stay empty.
                if (MathF.Abs(p.X) < 12f && MathF.Abs(p.Z) < 12f) continue;
                var b = new GameObject("building").AddComponent<BoxCollider>();
                // Heights run from 3 to 11 m and come from the lot's indices, so each run builds
                // the same street. For x = 2, z = 1, 17 % 9 = 8 gives 11 m.
                b.size = new Vector3(4f, 3f + (x * 7 + z * 3) % 9, 4f);
                b.transform.position = p + new Vector3(0f, b.size.Y / 2f, 0f);
                b.transform.rotation = Quaternion.Euler(0f, (x + z) % 3 == 0 ? 15f : 0f, 0f);
                made++;
            }
        }

        for (int i = 0; i < 40; i++)
        {
            float a = i * MathF.Tau / 40f;
            var go = new GameObject("fighter" + i);
            // Starts 0.2 m above the ground on a ring of radius 9; the settling steps in Run let
            // the fighters land.
            go.transform.position = new Vector3(MathF.Cos(a) * 9f, 0.2f, MathF.Sin(a) * 9f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 0.35f;
            capsule.height = 1.8f;
            // Half the capsule's height, which puts the object's origin at the feet.
            capsule.center = new Vector3(0f, 0.9f, 0f);
            capsule.friction = 0f;
            var rb = go.AddComponent<Rigidbody>();
            // Keeps the capsule upright when fighters push against each other.
            rb.freezeRotation = true;
            go.AddComponent<Chaser>().phase = i * 0.1f;
        }

        for (int i = 0; i < 8; i++)
        {
            var car = new GameObject("car" + i);
            // Cars start 15 m apart on two lanes at z = -9 and 9. Those lanes cross rows of
            // buildings, which the trigger zones pass through.
            car.transform.position = new Vector3(-60f + i * 15f, 0.75f, i % 2 == 0 ? -9f : 9f);
            car.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            var zone = car.AddComponent<BoxCollider>();
            zone.isTrigger = true;
            zone.size = new Vector3(2f, 1.5f, 6f);
            car.AddComponent<Car>();
        }
    }
}
