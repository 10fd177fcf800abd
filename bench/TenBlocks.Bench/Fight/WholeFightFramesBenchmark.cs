/*
 * Steps bot fights one frame at a time and brackets each step with counter readings, so that a
 * slow frame can be set against the compiling, collecting, object changes and path planning that
 * fell inside it. The loops only collect: the lists span the fights, and a fight adds frames once
 * its game has begun. The report then sorts the times and takes one median over the fights
 * together, and the later ratios and the 3x threshold rest on it. Frames above that threshold are
 * split into kinds by going down an ordered list of tests.
 */
using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// Every frame of whole fights played headless by the bot, from the start button until a second
/// after the end card, its replay written to a real data folder: the fights' p50 and their slowest
/// frame, and the frame the card appears on (when the replay is handed to the disk).
/// </summary>
public sealed class WholeFightFramesBenchmark : IBenchmark
{
    public string Name => "wholefight";
    public string Description => "frames of whole bot fights, end card included (--level=N, default 1; --fights=N, default 5; --warm compiles the game's code first and collects after the load, as the window does): p50, max, the card's frame and what the frames over 3x p50 had in them";

    public void Run(string[] args)
    {
        // LevelOption answers 10 when the option is absent, so its presence is tested first to
        // give this benchmark its own default of 1.
        int level = args.Any(a => a.StartsWith("--level=", StringComparison.Ordinal)) ? FightSetup.LevelOption(args) : 1;
        int fights = args.FirstOrDefault(a => a.StartsWith("--fights=", StringComparison.Ordinal)) is { } f ? int.Parse(f["--fights=".Length..], CultureInfo.InvariantCulture) : 5;
        var all = new List<double>();
        bool warm = args.Contains("--warm");
        if (warm) FightSetup.Warm();
        var slowest = new List<(double Ms, int Fight, int Frame, bool Fighting, long Jitted, int Gcs, int Made, int Up, long Bytes, long Paths)>();
        var gang = new List<GameObject>();
        var settles = new List<double>();
        var cards = new List<double>();
        for (int i = 0; i < fights; i++)
        {
            // Fight i plays with seed i + 1, so the fights differ from one another while a rerun
            // uses the same seeds.
            using var host = FightSetup.Load(level, seed: 1 + i);
            host.World.Settings.SaveInBackground = true; // as the window and the headless run save
            host.Step();
            // As the window does once a scene is built: the load's survivors are promoted now, not by the fight's first collection.
            if (warm)
            {
                long c0 = Stopwatch.GetTimestamp();
                // Blocking makes the call return only when the collection is done, so the elapsed
                // time covers the whole of it.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                settles.Add(Stopwatch.GetElapsedTime(c0).TotalMilliseconds);
            }
            bool started = false;
            double? cardMs = null;
            int after = 0;
            // The limit is 900 seconds of game time at 60 frames a second, 54,000 frames; the loop
            // normally ends sooner, after 60 frames with the card showing.
            for (int frame = 0; frame < 900 * 60 && after < 60; frame++)
            {
                // The readings surround the timed step, so their own cost, the tag search
                // included, stays out of the milliseconds. The compiled count covers this thread
                // only, whereas the collection count is for the whole process.
                long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                int gcs = GC.CollectionCount(0);
                int objects = host.World.Objects.Count, up = GameObject.FindGameObjectsWithTag("Enemy", gang);
                var navigation = host.World.FindSystem<NavigationSystem>();
                long paths = navigation?.PathsPlanned ?? 0;
                // Read after the first tag search and again before the second, so that growth of
                // the gang list is not charged to the frame.
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted;
                gcs = GC.CollectionCount(0) - gcs;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                paths = (navigation?.PathsPlanned ?? 0) - paths;
                // This is a net change: a step that makes three objects and ends three shows 0.
                int made = host.World.Objects.Count - objects;
                up = GameObject.FindGameObjectsWithTag("Enemy", gang) - up;
                var gm = GameManager.instance;
                if (gm.isGame) started = true;
                // The flag is read after the step, so the frame that starts the game is recorded
                // and the ones before it are not.
                if (!started) continue;
                all.Add(ms);
                slowest.Add((ms, i + 1, frame, gm.isGame, jitted, gcs, made, up, bytes, paths));
                bool card = gm.ShowsWinCard || gm.levelFailedPanel.activeSelf;
                // The replay is written as the card shows (within the next few frames): the slowest of them.
                if (card) { cardMs = Math.Max(cardMs ?? 0, ms); after++; }
            }
            // A fight that reaches the frame limit without a card adds nothing, so this list can
            // be shorter than the number of fights.
            if (cardMs is double c) cards.Add(c);
        }
        all.Sort();
        // For an even count this is the upper of the two middle values: of 4 frames, the third
        // fastest. At least one frame must have been recorded.
        double p50 = all[all.Count / 2], max = all[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {fights} fights, {all.Count} frames: p50 {p50:0.000} ms, p99 {all[(int)(all.Count * 0.99)]:0.000} ms, max {max:0.000} ms ({max / p50:0.0}x p50)"));
        // DefaultIfEmpty gives Max a 0 to work on when no fight showed its card.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the end card's slowest frame (of its first second): {string.Join(", ", cards.Select(c => c.ToString("0.000", CultureInfo.InvariantCulture)))} ms ({cards.DefaultIfEmpty(0).Max() / p50:0.0}x p50 at most)"));
        var worst = slowest.OrderByDescending(x => x.Ms).Take(5)
            .Select(x => FormattableString.Invariant($"{x.Ms:0.00} ms (fight {x.Fight}, frame {x.Frame}, {(x.Fighting ? "fighting" : "after the fight")}, {x.Jitted} methods compiled, {x.Gcs} collections, {x.Made:+0;-0;0} objects, {x.Up:+0;-0;0} gang members up, {x.Bytes / 1024.0:0.0} KB allocated)"));
        if (settles.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the collection after each load: {string.Join(", ", settles.Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))} ms ({GC.GetTotalMemory(false) / 1048576.0:0} MB held)"));
                var over = slowest.Where(x => x.Ms > 3 * p50).ToList();
        Console.WriteLine(FormattableString.Invariant($"frames over 3x p50: {over.Count}; the slowest: {string.Join(", ", worst)}"));
        // What the frames over 3x p50 had in them, each counted under the first that applies.
        var kinds = new (string Name, Func<(double Ms, int Fight, int Frame, bool Fighting, long Jitted, int Gcs, int Made, int Up, long Bytes, long Paths), bool> Is)[]
        {
            ("with a collection", x => x.Gcs > 0),
            ("compiling", x => x.Jitted > 0),
            ("waking gang members", x => x.Up > 0),
            ("making or ending objects (blows' sparks and sounds, stars, cars)", x => x.Made != 0),
            ("planning paths", x => x.Paths > 0),
            ("with none of these", _ => true),
        };
        var parts = new List<string>();
        // Each kind takes its frames out of what is left, so the order of the kinds decides. A
        // frame with 1 collection and 3 compiled methods counts under the collection only. The
        // last test accepts whatever remains, so the counts add up to the number of frames over
        // the threshold.
        var left = over;
        foreach (var (name, isKind) in kinds)
        {
            var these = left.Where(isKind).Select(x => x.Ms).OrderBy(x => x).ToList();
            left = left.Where(x => !isKind(x)).ToList();
            // An empty kind has no median or slowest entry to index, so it is written as a bare 0.
            parts.Add(these.Count == 0 ? $"0 {name}" : FormattableString.Invariant($"{these.Count} {name} (median {these[these.Count / 2]:0.000} ms, slowest {these[^1]:0.000} ms)"));
        }
        Console.WriteLine("of them: " + string.Join(", ", parts));
    }
}
