/*
 * Checks the life of particles from the burst that makes them to their removal by age, by a scene
 * load or by the capacity limit. Tests emit bursts, step a headless host and then read the
 * ParticleWorld system of that host. The default frame is 1/60 s here, so frame counts stand for
 * times: 15 frames are 0.25 s.
 */
namespace TenBlocks.Engine.Tests.Rendering;

public class ParticleWorldTests
{
    /// <summary>A spray of the kind a blow gives: fast, falling, shrinking.</summary>
    static ParticleBurst Spray() => new()
    {
        count = 18, colorA = new Color(1f, 0.96f, 0.65f), colorB = new Color(1f, 0.6f, 0.12f),
        speedMin = 3f, speedMax = 7f, lifetimeMin = 0.25f, lifetimeMax = 0.5f, gravity = 9.81f, drag = 1.5f,
        size = 0.07f, endSizeFactor = 0.35f, spread = 0.7f,
    };

    static Vector3[] Run(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        Spray().Emit(new Vector3(1, 2, 3), Vector3.UnitY);
        // Ten frames are about 0.17 s, less than the shortest lifetime of 0.25 s, so the whole
        // spray is still alive when its positions are collected.
        host.Step(10);
        var list = new List<Vector3>();
        foreach (var p in host.World.GetSystem<ParticleWorld>().Particles) list.Add(p.position);
        return list.ToArray();
    }

    [Fact]
    public void The_same_bursts_give_the_same_particles_and_leave_the_game_random_numbers_alone()
    {
        var a = Run(1);
        Assert.NotEmpty(a);
        // Positions are compared exactly and in order, so any draw from an unseeded source would
        // show up here.
        Assert.Equal(a, Run(1));
        // The game's generator is untouched by effects: a burst does not shift the game's next roll.
        using var host = new HeadlessHost(seed: 5);
        int expected = Random.Range(0, 1_000_000);
        // A second host with the same seed starts the sequence again, so the roll after the burst
        // must equal the roll made without one.
        using var again = new HeadlessHost(seed: 5);
        new ParticleBurst { count = 50, randomHue = true }.Emit(Vector3.Zero, Vector3.UnitY);
        Assert.Equal(expected, Random.Range(0, 1_000_000));
    }

    [Fact]
    public void Particles_fall_fade_and_die_by_their_lifetime()
    {
        using var host = new HeadlessHost();
        var burst = Spray();
        burst.count = 5;
        // Equal limits give each particle the same lifetime, so one frame count holds for the
        // whole burst.
        burst.lifetimeMin = burst.lifetimeMax = 0.5f;
        // Without drag only gravity changes the speed, which makes the velocity check below a test
        // of gravity alone.
        burst.drag = 0;
        burst.Emit(new Vector3(0, 10, 0), Vector3.UnitY);
        var world = host.World.GetSystem<ParticleWorld>();
        Assert.Equal(5, world.Count);
        host.Step(15); // 0.25 s
        foreach (var p in world.Particles)
        {
            Assert.InRange(p.color.a, 0.01f, 0.99f);
            Assert.True(p.velocity.Y < burst.speedMax, "gravity pulls the spray back");
        }
        // 31 frames in all are about 0.517 s, one frame past the lifetime.
        host.Step(16); // past 0.5 s
        Assert.Equal(0, world.Count);
    }

    [Fact]
    public void A_paused_game_freezes_its_particles_and_a_new_scene_clears_them()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(0, "empty", _ => { });
        Spray().Emit(Vector3.Zero, Vector3.UnitY);
        host.Step();
        var world = host.World.GetSystem<ParticleWorld>();
        var before = world.Particles[0];
        Time.timeScale = 0f;
        // 120 frames are 2 s of real time, four times the longest lifetime, so particles that aged
        // on unscaled time would be gone.
        host.Step(120);
        Assert.Equal(before.position, world.Particles[0].position);
        Time.timeScale = 1f;
        host.World.Scenes.LoadNow(0);
        // Only one frame of game time has passed, so the particles cannot have died of age: the
        // load removed them.
        Assert.Equal(0, world.Count);
    }

    [Fact]
    public void Bursts_beyond_capacity_are_cut_short_not_failed()
    {
        using var host = new HeadlessHost();
        var big = Spray();
        big.count = ParticleWorld.Capacity - 10;
        big.Emit(Vector3.Zero, Vector3.UnitY);
        // Only 10 places are left for this burst. The rest of it is dropped without an exception,
        // and the particles already there are kept.
        big.Emit(Vector3.Zero, Vector3.UnitY);
        Assert.Equal(ParticleWorld.Capacity, host.World.GetSystem<ParticleWorld>().Count);
    }

    [Fact]
    public void An_emitter_bursts_on_enable_and_then_every_interval()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("fx");
        var e = go.AddComponent<ParticleEmitter>();
        var world = host.World.GetSystem<ParticleWorld>();
        int one = world.Count;
        // No frame has run yet, so this burst comes from adding the component.
        Assert.Equal(e.burst.count, one);
        e.interval = 0.1f;
        // Seven frames are about 0.117 s. Six would land right on 0.1 s, where rounding could
        // decide the result.
        host.Step(7); // just over 0.1 s
        Assert.True(world.Count > one, "a second burst followed the interval");
    }
}
