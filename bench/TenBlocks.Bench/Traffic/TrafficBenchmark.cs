/*
 * Measures district traffic in two separate modes, chosen by the arguments, and prints one line
 * per case. By default it builds each layout in a fresh headless host, puts a motionless
 * player-tagged capsule at one spot, and steps the host while a watch samples the cars. With
 * --fights it plays whole bot fights instead and counts how often cars halt. Each measurement or
 * seed has its own host, disposed before the next begins.
 */
using System.Diagnostics;
using TenBlocks.Bench.Fight;
using TenBlocks.Game;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Bench.Traffic;

/// <summary>
/// The traffic of every district with the fighter standing still at the spawn point and at each wave
/// point: how many cars, how often and how deep their bodies meet, how long the traffic stood, and
/// what it costs per frame.
/// </summary>
public sealed class TrafficBenchmark : IBenchmark
{
    public string Name => "traffic";
    public string Description => "levels 1-10, fighter at the spawn and wave points: cars, overlaps, standing traffic, cost; --fights: halts in bot fights";

    public void Run(string[] args)
    {
        // The largest --seconds= value wins when several are given; other arguments count as 0,
        // which the next line turns into 60.
        double seconds = args.Select(a => a.StartsWith("--seconds=", StringComparison.Ordinal) ? double.Parse(a[10..], System.Globalization.CultureInfo.InvariantCulture) : 0).Max();
        if (seconds <= 0) seconds = 60;
        if (args.Contains("--fights"))
        {
            for (int level = 1; level <= 10; level++) Halts(level);
            return;
        }
        foreach (var layout in City.Districts.Layouts)
        {
            var spots = new List<(string, Vector2)> { ("spawn", layout.spawn.position) };
            for (int w = 0; w < layout.wavePoints.Count; w++) spots.Add(($"wave {w + 1}", layout.wavePoints[w].position));
            foreach (var (what, at) in spots) Measure(layout, what, at, seconds);
        }
    }

    /// <summary>How often cars stop for a fighter in bot fights of a level, seeds 1 to 5.</summary>
    static void Halts(int level)
    {
        var counts = new List<int>();
        for (int seed = 1; seed <= 5; seed++)
        {
            using var host = FightSetup.Load(level, seed);
            host.Step();
            bool started = false;
            var wasHalted = new HashSet<NavigationScript>();
            int halts = 0;
            // The end test runs before each step and carries its memory in started; a fight that
            // never ends is cut off after 18000 steps.
            for (int f = 0; f < 300 * 60 && !FightSetup.Ended(ref started); f++)
            {
                host.Step();
                foreach (var nav in Object.FindObjectsOfType<NavigationScript>())
                {
                    // Counts the change to halted, not the time spent so: a car halted for 40
                    // steps in a row adds 1, and adds another only after it has been seen moving
                    // on.
                    if (nav.halted && wasHalted.Add(nav)) halts++;
                    else if (!nav.halted) wasHalted.Remove(nav);
                }
            }
            // The time scale is static, so it is put back to 1 before the next seed.
            Time.timeScale = 1f;
            counts.Add(halts);
        }
        Console.WriteLine($"level {level,2}: cars stopped for a fighter {string.Join(", ", counts)} times (seeds 1-5)");
    }

    static void Measure(LevelLayout layout, string what, Vector2 at, double seconds)
    {
        using var host = new HeadlessHost();
        var root = DistrictBuilder.Build(layout, null, new DistrictHooks((slot, _) => new GameObject(slot.name)), active: true);
        root.AddComponent<DistrictNavigation>().Area(layout);
        var fighter = new GameObject("Fighter") { tag = "Player" };
        // Layout points are flat and local to the district, so Y becomes the local z before the
        // change to world space.
        fighter.transform.position = root.transform.TransformPoint(new Vector3(at.X, 0, at.Y));
        var body = fighter.AddComponent<CapsuleCollider>();
        body.radius = 0.35f;
        body.height = 1.8f;
        // Half the height, which puts the capsule's foot at the fighter's own position.
        body.center = new Vector3(0, 0.9f, 0);
        var spawner = TrafficSetup.AddTo(root, layout)!;

        var watch = new TrafficWatch();
        int frames = (int)(seconds * 60), overlapping = 0, halts = 0;
        // NaN means no car has appeared yet, and is printed as such if none ever does.
        double firstCar = double.NaN, longestStill = 0;
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            watch.Sample();
            if (watch.Overlap > 0.2f) overlapping++;
            if (double.IsNaN(firstCar) && watch.CarCount > 0) firstCar = Time.time;
            longestStill = Math.Max(longestStill, watch.SecondsStill);
            // Unlike the count in Halts, this adds one per halted car per frame: two cars held for
            // 30 frames give 60.
            foreach (var car in spawner.Instantiated_Cars)
                if (car is not null && Object.Exists(car) && car.GetComponent<NavigationScript>() is { halted: true }) halts++;
        }
        // The clock also covers the sampling and the halt scan, but not the building of the
        // district.
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"level {layout.level,2} {what,-7} cars {watch.CarCount} (first at {firstCar:0.00} s), " +
                          $"frames with bodies > 0.2 m inside each other {overlapping}, deepest {watch.DeepestSoFar:0.00} m, " +
                          $"longest standing {longestStill:0.0} s, car-frames halted {halts}, {perFrame:0.000} ms a frame");
    }
}
