using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// A whole level played headless by the autoplay bot, from the start button to the win or the loss:
/// simulated seconds per wall second, frame times and bytes allocated per frame while fighting.
/// </summary>
public sealed class FightBenchmark : IBenchmark
{
    public string Name => "fight";
    public string Description => "level 10 (or --level=N) played by the bot: speed, frame p99, bytes per frame (--warm compiles the game's code first; --warm-up-fight plays the game's own start-up warm-up fight first)";

    const double FrameTime = FightSetup.FrameTime;
    const double MaxSeconds = 900;
    const int FingerprintFrame = 3000;

    public void Run(string[] args)
    {
        int level = FightSetup.LevelOption(args);
        if (args.Contains("--warm")) FightSetup.Warm();
        if (args.Contains("--warm-up-fight"))
        {
            // What the window does on a thread of its own while the menu is up.
            var warming = Stopwatch.StartNew();
            _ = FightWarmUp.Play();
            // The window collects after every scene load, so the warm-up's world is gone before a fight.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warm-up fight ({FightWarmUp.Frames} frames of level {FightWarmUp.Level}): {warming.Elapsed.TotalMilliseconds:0} ms"));
        }
        var load = Stopwatch.StartNew();
        using var host = FightSetup.Load(level);
        host.Step();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fight scene load: {load.Elapsed.TotalMilliseconds:0.0} ms"));

        var frameMs = new List<double>();
        var frameBytes = new List<long>();
        bool started = false;
        var wall = Stopwatch.StartNew();
        int frames = 0, fighting = 0;
        ulong? early = null;
        for (; frames < MaxSeconds / FrameTime; frames++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var gm = GameManager.instance;
            if (gm.isGame)
            {
                started = true;
                if (++fighting == FingerprintFrame) early = FightStateHash.Of(gm);
                frameMs.Add(ms);
                frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            else if (started && !gm.introductionPanel.activeSelf) break;
        }
        double seconds = frames * FrameTime;
        double wallSeconds = wall.Elapsed.TotalSeconds;
        var gmEnd = GameManager.instance;
        int health = vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health;
        string result = gmEnd.isGame ? "still fighting" : health == 0 || gmEnd.levelFailedPanel.activeSelf ? "lost" : "won";
        frameMs.Sort();
        var steady = frameBytes.Skip(frameBytes.Count / 10).OrderBy(b => b).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {result} after {seconds:0.0} simulated s, wave {gmEnd.wave}, fighter health {health}"));
        // The same figures after any change to the engine mean the fight itself did not change.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fingerprint after {FingerprintFrame} fighting frames {early:x16}, at the end {FightStateHash.Of(gmEnd):x16}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"speed: {seconds / wallSeconds:0} simulated s per wall s; frame mean {frameMs.Average():0.000} ms, p50 {Percentile(frameMs, 0.5):0.000} ms, p99 {Percentile(frameMs, 0.99):0.000} ms, max {frameMs[^1]:0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated per fighting frame: median {Percentile(steady, 0.5)} B, mean {steady.Average():0} B, p99 {Percentile(steady, 0.99)} B"));
    }

    /// <summary>
    /// Needs ascending input. With 200 samples and q = 0.99 the index is 198; Min keeps q = 1
    /// inside the list.
    /// </summary>
    static T Percentile<T>(List<T> sorted, double q) => sorted.Count == 0 ? default! : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
}
