using System.Diagnostics;
using TenBlocks.Desktop;
using TenBlocks.Desktop.Rendering;
using TenBlocks.Game;
using TenBlocks.Game.Content.Effects;

namespace TenBlocks.Bench;

/// <summary>
/// The renderer's work on the CPU for one frame of the biggest district with fighters in it:
/// reading every shape into instance lists, blob shadows and the front-to-back order of the boxes.
/// The window's share (the GPU, or Mesa's rasteriser under Xvfb) is measured by --bench in the app.
/// </summary>
public sealed class GatherBenchmark : IBenchmark
{
    public string Name => "gather";
    public string Description => "district + 12 rigs: microseconds and bytes per frame to gather the draw instances";

    public void Run(string[] args)
    {
        using var host = new HeadlessHost();
        SceneCatalog.Register(host.World, new DesktopOptions { Level = 10 });
        host.World.Scenes.LoadNow(SceneCatalog.DistrictIndex);
        for (int i = 0; i < 12; i++)
        {
            var root = new GameObject("fighter" + i);
            root.transform.position = new Vector3(i % 4 * 1.5f, 0, i / 4 * 1.5f);
            HumanoidBody.Build(root.transform);
        }
        host.Step();
        var registry = host.World.GetSystem<RenderRegistry>();
        var particles = host.World.GetSystem<ParticleWorld>();
        ParticleBursts.Explosion.Emit(new Vector3(0, 1, 0), Vector3.UnitY);
        var batches = new InstanceBatches();
        var eye = new Vector3(-20, 15, 25);
        // A view over the fight as the window has it, with the sun's shadow-map square in front of it.
        var view = new ViewVolume(eye, Vector3.Normalize(-eye), Vector3.UnitY, 60f, 16f / 9f, 0.1f, 400f, 720f);
        var sun = LightBox.Around(Vector3.Zero, Vector3.Normalize(new Vector3(-0.45f, -0.65f, -0.6f)), 25f, 2048);
        for (int i = 0; i < 200; i++) { batches.Gather(registry, particles, view, sun); batches.Cubes.SortFrontToBack(eye); }

        const int frames = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            batches.Gather(registry, particles, view, sun);
            batches.Cubes.SortFrontToBack(eye);
        }
        double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int casters = MeshKinds.All.Sum(k => batches.Casters(k).Count);
        Console.WriteLine($"shapes {registry.Shapes.Count}, {batches.Culled} culled: boxes {batches.Cubes.Count}, rounded boxes {batches.RoundedBoxes.Count}, " +
                          $"spheres {batches.Spheres.Count} (+{batches.CoarseSpheres.Count} coarse), capsules {batches.Capsules.Count} (+{batches.CoarseCapsules.Count} coarse), " +
                          $"cylinders {batches.Cylinders.Count}, blob shadows {batches.Shadows.Count}, glows {batches.Glows.Count}, particles {batches.Particles.Count}, shadow casters {casters}");
        Console.WriteLine($"gather + sort: {micros:F1} us per frame, {bytes / (double)frames:F1} bytes per frame");
    }
}
