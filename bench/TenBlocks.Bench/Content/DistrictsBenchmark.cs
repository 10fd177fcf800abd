/*
 * Generates the ten layouts once, then measures building them into scene objects over five rounds
 * and keeps the fastest. A last, untimed build of each layout in a separate host supplies the
 * counts of objects, colliders and shapes. Builds need a live host, and the layouts are reused by
 * all rounds.
 */
using System.Diagnostics;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Bench.Content;

/// <summary>How long the fight scene spends building its ten level roots, and how big they are.</summary>
public sealed class DistrictsBenchmark : IBenchmark
{
    public string Name => "districts";
    public string Description => "generate and build the ten level roots; object, collider and shape counts";

    public void Run(string[] args)
    {
        var clock = Stopwatch.StartNew();
        var layouts = City.Districts.All.Select((d, i) => DistrictGenerator.Generate(i + 1, d)).ToList();
        Console.WriteLine($"generate all ten layouts: {clock.Elapsed.TotalMilliseconds:0.00} ms");

        const int rounds = 5;
        double best = double.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            // Each round gets its own host, disposed at the end of the round; the clock restarts
            // after its creation, so host set-up is not timed.
            using var host = new HeadlessHost();
            clock.Restart();
            foreach (var l in layouts) DistrictBuilder.Build(l, null);
            // The minimum drops rounds slowed by JIT compilation or other load.
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"build all ten roots: {best:0.00} ms (best of {rounds})");

        using var counting = new HeadlessHost();
        foreach (var l in layouts)
        {
            var root = DistrictBuilder.Build(l, null);
            // Each object has one Transform, so this counts objects, the root included.
            int objects = root.GetComponentsInChildren<Transform>(true).Length;
            int colliders = root.GetComponentsInChildren<Collider>(true).Length;
            int shapes = root.GetComponentsInChildren<ShapeRenderer>(true).Length;
            Console.WriteLine($"level {l.level,2} {l.name,-22} {l.buildings.Count,3} buildings {l.props.Count,3} props " +
                              $"{objects,4} objects {colliders,4} colliders {shapes,5} shapes {l.traffic.points.Count,3} way points");
        }
    }
}
