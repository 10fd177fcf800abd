/*
 * Measures the animation system alone on forty rigs that share one controller. Controller builds a
 * base layer of locomotion and attack states with a reaction layer above it, and the local Drive
 * function feeds every animator its speed, cross-fades and hit triggers. Warm-up goes through
 * whole host steps, while the measured loop calls the system's Update directly after each Drive.
 */
using System.Diagnostics;
using TenBlocks.Game;

namespace TenBlocks.Bench;

/// <summary>
/// 40 rigged fighters with a locomotion blend, attacks and a reaction layer, cross-fading between
/// states every few frames. Prints the cost of one animation update (sampling, blending, events and
/// writing the bones) and the bytes it allocates per frame.
/// </summary>
public sealed class RigsBenchmark : IBenchmark
{
    public string Name => "rigs";
    public string Description => "40 animated rigs cross-fading: microseconds and bytes per frame";

    /// <summary>
    /// Locomotion must stay first, because Controller skips that entry and builds it as a blend.
    /// Each other name must match exactly one clip, or Single throws.
    /// </summary>
    static readonly string[] states = ["Locomotion", "Jab", "Cross", "Hook", "FrontKick", "Roundhouse", "Block", "HitHead"];

    public void Run(string[] args)
    {
        using var host = new HeadlessHost(frameTime: 1.0 / 60.0);
        var controller = Controller();
        var animators = new Animator[40];
        for (int i = 0; i < animators.Length; i++)
        {
            var root = new GameObject("fighter" + i);
            root.transform.position = new Vector3(i % 8 * 2f, 0f, i / 8 * 2f);
            var a = root.AddComponent<Animator>();
            // Bulk cycles through five builds from 0.9 to 1.3, so the rigs are not all alike.
            HumanoidBody.Build(root.transform, HumanoidLook.Default with { bulk = 0.9f + i % 5 * 0.1f });
            a.runtimeAnimatorController = controller;
            animators[i] = a;
        }
        var system = host.World.GetSystem<AnimationSystem>();
        int frame = 0;
        void Drive()
        {
            for (int i = 0; i < animators.Length; i++)
            {
                var a = animators[i];
                // Speed swings between 0 and 1, the full range of the locomotion blend, with each
                // rig offset by 7 frames.
                a.SetFloat("speed", 0.5f + 0.5f * MathF.Sin((frame + i * 7) * 0.02f));
                // Each rig fades once every 20 frames, staggered by its index so the fades do not
                // all fall together. At frame 40, rig 0 takes index 2, "Cross".
                if ((frame + i * 3) % 20 == 0) a.CrossFadeInFixedTime(states[(frame / 20 + i) % states.Length], 0.15f);
                if ((frame + i) % 90 == 0) a.SetTrigger("hit");
            }
            frame++;
        }
        for (int i = 0; i < 300; i++) { Drive(); host.Step(); } // warm up: clips baked, lists sized

        const int frames = 3000;
        long spent = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            // Drive stays outside the watch, but the byte count spans the whole loop, so anything
            // it allocates is included.
            Drive();
            watch.Restart();
            system.Update(1f / 60f);
            watch.Stop();
            spent += watch.ElapsedTicks;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Converts summed stopwatch ticks to microseconds, then averages over the frames.
        double micros = spent * 1e6 / Stopwatch.Frequency / frames;
        Console.WriteLine($"animators {system.Count}, layers {animators[0].layerCount}, bones {HumanBones.Count} each");
        Console.WriteLine($"animation update: {micros:F1} us per frame ({micros / animators.Length:F2} us per rig), {bytes / (double)frames:F1} bytes per frame");
    }

    static AnimatorController Controller()
    {
        var b = AnimatorController.Create("bench").Float("speed").Trigger("hit");
        var layer = b.Layer("Base");
        var loco = layer.Blend("Locomotion", "speed", (0f, HumanoidClips.Idle), (0.5f, HumanoidClips.Walk), (1f, HumanoidClips.Run));
        foreach (var s in states.Skip(1))
        {
            var clip = HumanoidClips.All.Single(c => c.name == s);
            // Clips with an impact event get it renamed to "Check4Hit". The rename is done on a
            // copy because the clip comes from the shared HumanoidClips list.
            if (clip.EventTime(HumanoidClips.ImpactEvent) is not null)
                clip = clip.Copy().RenameEvent(HumanoidClips.ImpactEvent, "Check4Hit", 1).Freeze();
            // Attacks lead back to locomotion near their end, so a rig does not stay in one if no
            // new fade arrives.
            layer.State(s, clip).To(loco).ExitTime(0.9f).Duration(0.2f);
        }
        // The mask limits this layer to the upper body, so a hit plays over whatever the base
        // layer is doing.
        var top = b.Layer("Reaction", 1f, BoneMask.UpperBody);
        var empty = top.State("Empty");
        var hit = top.State("Hit", HumanoidClips.HitBody);
        // The trigger works from any state of this layer, and the hit then fades back to Empty to
        // await the next one.
        top.FromAny(hit).If("hit").Duration(0.05f);
        hit.To(empty).ExitTime(0.95f).Duration(0.2f);
        return b.Build();
    }
}
