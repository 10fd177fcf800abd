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
        for (int i = 0; i < 200; i++) { batches.Gather(registry, particles); batches.Cubes.SortFrontToBack(eye); }

        const int frames = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            batches.Gather(registry, particles);
            batches.Cubes.SortFrontToBack(eye);
        }
        double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"shapes {registry.Shapes.Count}: boxes {batches.Cubes.Count}, spheres {batches.Spheres.Count}, " +
                          $"cylinders {batches.Cylinders.Count}, planes {batches.Planes.Count}, shadows {batches.Shadows.Count}, particles {batches.Particles.Count}");
        Console.WriteLine($"gather + sort: {micros:F1} us per frame, {bytes / (double)frames:F1} bytes per frame");
    }
}
