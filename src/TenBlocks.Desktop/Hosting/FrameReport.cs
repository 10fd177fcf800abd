/*
 * Gathers per-frame costs in memory and turns them into text only once the run is over.
 * BeforeFrame stores running totals of the collector, compiler, allocator, process and world;
 * AfterFrame takes them again and keeps the differences as one sample. The two must be called as a
 * pair around each frame and on the same thread, since the compiled-method and allocation counters
 * are per thread. Lines then sorts the stored times, takes the middle one as the yardstick and
 * describes the frames that stand out.
 */
using System.Globalization;
using System.Runtime;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// --frame-report: every frame of a whole fight in the window, from its first second until two
/// seconds after the end card shows (then the game quits), and at the end one line for each frame
/// over 3× the fight's p50 with what happened in it: collections, code compiled on the frame's
/// thread, bytes allocated, gang members woken, objects made and the renderer's first draws.
/// </summary>
public sealed class FrameReport
{
    const double SkipSeconds = 1.0, AfterCardSeconds = 2.0;

    /// <summary>
    /// One frame's figures as differences, not running totals. Being a struct, it lives inside the
    /// samples array, so storing one allocates nothing on the heap.
    /// </summary>
    struct Sample
    {
        public int Number;
        public float GameSeconds, Ms, SimulationMs, DrawingMs, SceneMs, OverlayMs, SwapMs, JitMs, PauseMs, CpuMs;
        public int Gen0, Gen1, Gen2, Jitted, Woken, Made, FirstDraws, Instances, Preempted;
        public long Bytes;
        public byte Phase;
    }

    /// <summary>
    /// Indexed by Sample.Phase, so the order here must match the numbers AfterFrame assigns.
    /// </summary>
    static readonly string[] Phases = ["briefing", "fighting", "after the fight", "end card"];

    // Kept ahead, so the report itself never grows a list in the middle of a fight.
    readonly Sample[] samples = new Sample[1 << 17];
    /// <summary>
    /// Reused for each tag search, so counting the gang needs no new list per call.
    /// </summary>
    readonly List<GameObject> gang = new(64);
    /// <summary>
    /// Apart from count, the number of samples filled, these hold the readings BeforeFrame took,
    /// which AfterFrame subtracts.
    /// </summary>
    int count, gen0, gen1, gen2, woken, objects;
    long jitted, bytes, preempted;
    double cpuMs;
    TimeSpan jitTime, pauses;
    double? cardAt;
    bool fought;
    int firstDrawsInAll;

    /// <summary>True once the end card has shown long enough: the run is over.</summary>
    public bool Done { get; private set; }

    /// <summary>Reads the counters before a frame.</summary>
    public void BeforeFrame(World world)
    {
        gen0 = GC.CollectionCount(0);
        gen1 = GC.CollectionCount(1);
        gen2 = GC.CollectionCount(2);
        jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        pauses = GC.GetTotalPauseDuration();
        bytes = GC.GetAllocatedBytesForCurrentThread();
        objects = world.Objects.Count;
        woken = ActiveGang();
        (cpuMs, preempted) = ProcessUsage.Now();
    }

    /// <summary>Takes the frame just drawn, with the renderer's first draws of a pipeline state in it.</summary>
    public void AfterFrame(World world, int frame, double ms, double simulationMs, double drawingMs, double sceneMs, double overlayMs, double swapMs, int firstDraws, int instances)
    {
        // Read first here and last in BeforeFrame, so this class's own counting stays outside the
        // processor and preemption differences.
        var (cpu, switches) = ProcessUsage.Now();
        double now = world.Clock.UnscaledTime;
        var gm = GameManager.instance;
        bool live = gm is not null && Object.Exists(gm);
        bool card = live && (gm!.ShowsWinCard || gm.levelFailedPanel.activeSelf);
        // Only the first frame with a card sets the time; later ones must not push the end of the
        // run back.
        if (card) cardAt ??= now;
        bool fighting = live && gm!.isGame;
        // Stays true once set, which tells the quiet time after a fight from the briefing before
        // it.
        fought |= fighting;
        if (cardAt is double c && now - c >= AfterCardSeconds) Done = true;
        firstDrawsInAll += firstDraws;
        // The steps above run even for frames that are not stored, so Done still comes and first
        // draws are still totalled during the first second or when the array is full. The array
        // takes 131,072 frames, about 36 minutes at 60 per second; later ones are dropped.
        if (now < SkipSeconds || count == samples.Length) return;
        samples[count++] = new Sample
        {
            Number = frame,
            GameSeconds = (float)now,
            Ms = (float)ms,
            SimulationMs = (float)simulationMs,
            DrawingMs = (float)drawingMs,
            SwapMs = (float)swapMs,
            SceneMs = (float)sceneMs,
            OverlayMs = (float)overlayMs,
            CpuMs = (float)(cpu - cpuMs),
            Preempted = (int)(switches - preempted),
            Instances = instances,
            Gen0 = GC.CollectionCount(0) - gen0,
            Gen1 = GC.CollectionCount(1) - gen1,
            Gen2 = GC.CollectionCount(2) - gen2,
            Jitted = (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted),
            JitMs = (float)(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds,
            PauseMs = (float)(GC.GetTotalPauseDuration() - pauses).TotalMilliseconds,
            Bytes = GC.GetAllocatedBytesForCurrentThread() - bytes,
            Woken = ActiveGang() - woken,
            Made = world.Objects.Count - objects,
            FirstDraws = firstDraws,
            Phase = (byte)(card ? 3 : fighting ? 1 : fought ? 2 : 0),
        };
    }

    /// <summary>
    /// Asks for a current world first, and counts zero without one.
    /// </summary>
    int ActiveGang() => World.HasCurrent ? GameObject.FindGameObjectsWithTag("Enemy", gang) : 0;

    /// <summary>The whole run's figures, then one line per frame over 3× its p50.</summary>
    public IEnumerable<string> Lines()
    {
        string firstDraws = Invariant($"first draws of a pipeline state in all the frames drawn: {firstDrawsInAll}");
        // Nothing below works without a sample: the p50 and the maximum both index into the sorted
        // times.
        if (count == 0) { yield return "frame report: no frames after the first second; " + firstDraws; yield break; }
        var times = new double[count];
        for (int i = 0; i < count; i++) times[i] = samples[i].Ms;
        Array.Sort(times);
        // The p50 is the element at count / 2, the upper middle for an even count: times of 4, 5,
        // 6 and 20 ms give 6, so the limit is 18 and only the last frame is listed.
        double p50 = times[count / 2], limit = 3 * p50;
        int over = 0, collections = 0;
        for (int i = 0; i < count; i++)
        {
            if (samples[i].Ms > limit) over++;
            // The generation 0 count also rises with collections of older generations, so adding
            // Gen1 and Gen2 would count those twice.
            collections += samples[i].Gen0;
        }
        // The p99 index is cut to a whole number: 200 frames give index 198, the second slowest,
        // and 100 frames give 99, the slowest itself.
        yield return Invariant($"frame report: {count} frames, p50 {p50:0.00} ms, p99 {times[(int)(count * 0.99)]:0.00} ms, max {times[^1]:0.00} ms ({times[^1] / p50:0.0}x p50), {over} over 3x p50 ({limit:0.00} ms); {collections} collections in all; {(cardAt is null ? "no end card" : "end card included")}; GC {(GCSettings.IsServerGC ? "server" : "workstation")} {GCSettings.LatencyMode}");
        yield return Invariant($"  a middle frame: {Median(s => s.Instances)} shapes, processor {Median(s => s.CpuMs):0.0} ms over all threads, {Median(s => s.Preempted)} times preempted, {Median(s => s.Bytes) / 1024.0:0.0} KB allocated; ") + firstDraws;
        for (int i = 0; i < count; i++)
            if (samples[i].Ms > limit) yield return Describe(samples[i], p50);
    }

    /// <summary>
    /// Sorts each figure by itself, so the "middle frame" line mixes values that may come from
    /// different frames. It needs at least one sample, which Lines checks before calling.
    /// </summary>
    double Median(Func<Sample, double> of)
    {
        var values = new double[count];
        for (int i = 0; i < count; i++) values[i] = of(samples[i]);
        Array.Sort(values);
        return values[count / 2];
    }

    /// <summary>
    /// Starts with the timings and adds a cause only where its count shows something happened, so
    /// an ordinary cause-free slow frame stays short.
    /// </summary>
    static string Describe(in Sample s, double p50)
    {
        var parts = new List<string>
        {
            Invariant($"frame {s.Number} at {s.GameSeconds:0.00} s ({Phases[s.Phase]}): {s.Ms:0.00} ms ({s.Ms / p50:0.0}x), simulation {s.SimulationMs:0.00}, drawing {s.DrawingMs:0.00} (the scene {s.SceneMs:0.00}, the interface {s.OverlayMs:0.00}, the swap {s.SwapMs:0.00}); {s.Instances} shapes; processor {s.CpuMs:0.0} ms over all threads, {s.Preempted} times preempted"),
        };
        if (s.Gen0 + s.Gen1 + s.Gen2 > 0) parts.Add(Invariant($"collections {s.Gen0}/{s.Gen1}/{s.Gen2} (gen 0/1/2) paused {s.PauseMs:0.00} ms"));
        if (s.Jitted > 0) parts.Add(Invariant($"{s.Jitted} methods compiled in {s.JitMs:0.00} ms"));
        if (s.Bytes > 0) parts.Add(Invariant($"{s.Bytes / 1024.0:0.0} KB allocated"));
        // A net change, so it can be negative: 3 up before and 5 after prints +2, while 5 before
        // and 4 after prints -1. The same holds for the objects below.
        if (s.Woken != 0) parts.Add(Invariant($"{s.Woken:+0;-0} gang members up"));
        if (s.Made != 0) parts.Add(Invariant($"{s.Made:+0;-0} objects"));
        if (s.FirstDraws > 0) parts.Add(Invariant($"{s.FirstDraws} first draws of a pipeline state"));
        return "  " + string.Join("; ", parts);
    }

    /// <summary>
    /// Taking a FormattableString keeps the values unformatted until here, so decimals have a point
    /// whatever the machine's culture.
    /// </summary>
    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
