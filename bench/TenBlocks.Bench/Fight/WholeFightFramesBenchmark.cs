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
    public string Description => "frames of whole bot fights, end card included (--level=N, default 1; --fights=N, default 5; --warm compiles the game's code first): p50, max and the card's frame";

    public void Run(string[] args)
    {
        int level = args.Any(a => a.StartsWith("--level=", StringComparison.Ordinal)) ? FightSetup.LevelOption(args) : 1;
        int fights = args.FirstOrDefault(a => a.StartsWith("--fights=", StringComparison.Ordinal)) is { } f ? int.Parse(f["--fights=".Length..], CultureInfo.InvariantCulture) : 5;
        if (args.Contains("--warm")) FightSetup.Warm();
        var all = new List<double>();
        var slowest = new List<(double Ms, int Fight, int Frame, bool Fighting, long Jitted, int Gcs)>();
        var cards = new List<double>();
        for (int i = 0; i < fights; i++)
        {
            using var host = FightSetup.Load(level, seed: 1 + i);
            host.World.Settings.SaveInBackground = true; // as the window and the headless run save
            host.Step();
            bool started = false;
            double? cardMs = null;
            int after = 0;
            for (int frame = 0; frame < 900 * 60 && after < 60; frame++)
            {
                long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                int gcs = GC.CollectionCount(0);
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted;
                gcs = GC.CollectionCount(0) - gcs;
                var gm = GameManager.instance;
                if (gm.isGame) started = true;
                if (!started) continue;
                all.Add(ms);
                slowest.Add((ms, i + 1, frame, gm.isGame, jitted, gcs));
                bool card = gm.levelCompletePanel.activeSelf || gm.rateUsPanel.activeSelf || gm.levelFailedPanel.activeSelf;
                // The replay is written as the card shows (within the next few frames): the slowest of them.
                if (card) { cardMs = Math.Max(cardMs ?? 0, ms); after++; }
            }
            if (cardMs is double c) cards.Add(c);
        }
        all.Sort();
        double p50 = all[all.Count / 2], max = all[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {fights} fights, {all.Count} frames: p50 {p50:0.000} ms, p99 {all[(int)(all.Count * 0.99)]:0.000} ms, max {max:0.000} ms ({max / p50:0.0}x p50)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the end card's slowest frame (of its first second): {string.Join(", ", cards.Select(c => c.ToString("0.000", CultureInfo.InvariantCulture)))} ms ({cards.DefaultIfEmpty(0).Max() / p50:0.0}x p50 at most)"));
        var worst = slowest.OrderByDescending(x => x.Ms).Take(5)
            .Select(x => FormattableString.Invariant($"{x.Ms:0.00} ms (fight {x.Fight}, frame {x.Frame}, {(x.Fighting ? "fighting" : "after the fight")}, {x.Jitted} methods compiled, {x.Gcs} collections)"));
        Console.WriteLine(FormattableString.Invariant($"frames over 3x p50: {all.Count(ms => ms > 3 * p50)}; the slowest: {string.Join(", ", worst)}"));
    }
}
