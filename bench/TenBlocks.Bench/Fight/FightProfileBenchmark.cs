using System.Diagnostics;
using System.Globalization;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// Where a headless fight frame spends its time and its bytes: the world's own frame loop tells this
/// profiler as each piece begins and ends (every system hook, every behaviour's call-out, the stages
/// of the physics step), and each piece is charged its own time, without the pieces nested in it.
/// </summary>
public sealed class FightProfileBenchmark : IBenchmark, IFrameObserver
{
    public string Name => "fight-profile";
    public string Description => "level 10 (or --level=N, --gang=N, --cars=N) by the bot, time and bytes per system and behaviour type";

    sealed class Acc { public long Ticks; public long Bytes; public long Calls; }
    readonly Dictionary<(FramePhase, string), Acc> table = new();

    /// <summary>A piece under way: when it began and how much of that its nested pieces have taken since.</summary>
    struct Open { public long Ticks, Bytes, NestedTicks, NestedBytes; }
    readonly Stack<Open> open = new();
    bool recording;

    public void Run(string[] args)
    {
        int level = FightSetup.LevelOption(args);
        using var host = FightSetup.Load(level);
        host.World.Observer = this;
        host.Step();
        // --gang=N fills the first wave with N members, to see where a crowd's frame goes.
        var gang = args.FirstOrDefault(a => a.StartsWith("--gang=", StringComparison.Ordinal));
        if (gang is not null) TenBlocks.Game.FightCrowd.FillFirstWave(int.Parse(gang["--gang=".Length..], CultureInfo.InvariantCulture));
        var cars = args.FirstOrDefault(a => a.StartsWith("--cars=", StringComparison.Ordinal));
        if (cars is not null) TenBlocks.Game.Car_Instantiate.instance.Fill(int.Parse(cars["--cars=".Length..], CultureInfo.InvariantCulture));
        bool started = false;
        int frames = 0, fighting = 0;
        for (; frames < 900 / FightSetup.FrameTime && !FightSetup.Ended(ref started); frames++)
        {
            // Skip the first fighting seconds: the JIT is still warming up.
            recording = started && fighting++ > 300;
            host.Step();
        }
        host.World.Observer = null;
        Print(fighting - 300);
    }

    public void Begin(FramePhase phase, object subject) =>
        open.Push(new Open { Bytes = GC.GetAllocatedBytesForCurrentThread(), Ticks = Stopwatch.GetTimestamp() });

    public void End(FramePhase phase, object subject)
    {
        long now = Stopwatch.GetTimestamp();
        long bytesNow = GC.GetAllocatedBytesForCurrentThread();
        var piece = open.Pop();
        long ticks = now - piece.Ticks, bytes = bytesNow - piece.Bytes;
        if (open.Count > 0)
        {
            var parent = open.Pop();
            parent.NestedTicks += ticks;
            parent.NestedBytes += bytes;
            open.Push(parent);
        }
        if (!recording) return;
        var key = (phase, subject as string ?? subject.GetType().Name);
        if (!table.TryGetValue(key, out var acc)) table[key] = acc = new Acc();
        acc.Ticks += ticks - piece.NestedTicks;
        acc.Bytes += bytes - piece.NestedBytes;
        acc.Calls++;
    }

    void Print(int frames)
    {
        double totalUs = table.Values.Sum(a => a.Ticks) * 1e6 / Stopwatch.Frequency / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} profiled frames, {totalUs:0.0} µs per frame in all"));
        Console.WriteLine("phase                type                                 µs/frame   B/frame  calls/frame");
        foreach (var ((phase, type), a) in table.OrderByDescending(kv => kv.Value.Ticks).Take(45))
        {
            double us = a.Ticks * 1e6 / Stopwatch.Frequency / frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{phase,-20} {type,-36} {us,8:0.00} {a.Bytes / (double)frames,9:0} {a.Calls / (double)frames,10:0.0}"));
        }
        Console.WriteLine("allocating:");
        foreach (var ((phase, type), a) in table.Where(kv => kv.Value.Bytes > 0).OrderByDescending(kv => kv.Value.Bytes))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {phase,-20} {type,-36} {a.Bytes / (double)frames,9:0} B/frame"));
    }
}
