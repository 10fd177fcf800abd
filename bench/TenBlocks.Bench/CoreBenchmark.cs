/*
 * Measures the engine's frame loop under a fixed load, then the tag search alone. Run fills a
 * headless world with the small nested behaviours, steps it through a warm-up, and only then takes
 * the time and byte baselines around 10,000 frames. TagSearchNanoseconds then builds a separate
 * world for each crowd size, so its figures are not mixed with the behaviours' work.
 */
using System.Collections;
using System.Diagnostics;

namespace TenBlocks.Bench;

/// <summary>
/// The core loop: 1,000 updating objects, 200 tagged objects of which 20 search by tag on every
/// physics step, 100 running routines and 100 pending invocations. Prints time and managed bytes
/// per frame, and the cost of a tag search with 1,000 and with 10,000 untagged objects around.
/// </summary>
public sealed class CoreBenchmark : IBenchmark
{
    public string Name => "core";
    public string Description => "frame loop: updates, tag searches, routines, invocations; bytes per frame";

    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.deltaTime;
    }

    sealed class Seeker : Behaviour
    {
        /// <summary>
        /// Reused by every search, so the benchmark itself adds no new list to the bytes per frame.
        /// </summary>
        readonly List<GameObject> found = new();
        public int Seen;
        protected override void FixedUpdate() => Seen += GameObject.FindGameObjectsWithTag("Enemy", found);
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One wait object shared by all waiters; a new one at each yield would show up as
        /// allocation.
        /// </summary>
        static readonly WaitForSeconds Pause = new(0.25f);
        public int Ticks;
        protected override void Start() => StartCoroutine(Loop());

        /// <summary>
        /// Each pass waits both ways, once for a frame and once for a quarter of a second, so both
        /// kinds of resumption are exercised.
        /// </summary>
        IEnumerator Loop()
        {
            while (true)
            {
                Ticks++;
                yield return null;
                yield return Pause;
            }
        }

        public void Ring() => Ticks++;
    }

    public void Run(string[] args)
    {
        const int warmup = 1_000, frames = 10_000;
        using var host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new GameObject("spinner").AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("enemy") { tag = "Enemy" };
            if (i < 20) go.AddComponent<Seeker>();
        }
        for (int i = 0; i < 100; i++) new GameObject("waiter").AddComponent<Waiter>();
        var ringers = new List<Waiter>();
        // Ringers are waiters too, so their Start also runs the routine, on top of the invocations
        // given below.
        for (int i = 0; i < 100; i++) ringers.Add(new GameObject("ringer").AddComponent<Waiter>());
        // 100 pending invocations: half repeating, half one-shots far in the future.
        for (int i = 0; i < 100; i++)
        {
            // Even ringers fire from 0.1 s and then every 0.5 s. The odd ones stay pending
            // throughout: over 11,000 frames, 1e6 s would need frames of about 91 s.
            if (i % 2 == 0) ringers[i].InvokeRepeating(nameof(Waiter.Ring), 0.1f, 0.5f);
            else ringers[i].Invoke(nameof(Waiter.Ring), 1e6f);
        }

        host.Step(warmup);
        GC.Collect();
        // This counter covers the current thread and only grows, so a collection during the run
        // does not upset the difference.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Console.WriteLine($"frame: {elapsed.TotalNanoseconds / frames:F0} ns per frame over {frames} frames");
        Console.WriteLine($"allocated: {(double)bytes / frames:F2} bytes per frame ({bytes} bytes in all)");

        foreach (int untagged in new[] { 1_000, 10_000 })
            Console.WriteLine($"tag search, 200 tagged among {untagged} untagged: {TagSearchNanoseconds(untagged):F0} ns per search");
    }

    static double TagSearchNanoseconds(int untagged)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < untagged; i++) _ = new GameObject("prop");
        for (int i = 0; i < 200; i++) _ = new GameObject("enemy") { tag = "Enemy" };
        host.Step();
        // Room for 256 exceeds the 200 matches, so the list need not grow while being timed.
        var found = new List<GameObject>(256);
        const int searches = 200_000;
        for (int i = 0; i < 100_000; i++) GameObject.FindGameObjectsWithTag("Enemy", found); // let the JIT settle
        var clock = Stopwatch.StartNew();
        int total = 0;
        for (int i = 0; i < searches; i++) total += GameObject.FindGameObjectsWithTag("Enemy", found);
        clock.Stop();
        // Checks the searches and makes use of their results: 200,000 searches of 200 matches must
        // total 40,000,000, which fits in an int.
        if (total != searches * 200) throw new InvalidOperationException("tag search found the wrong objects");
        return clock.Elapsed.TotalNanoseconds / searches;
    }
}
