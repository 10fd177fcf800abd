/*
 * Checks that worlds stay apart: in their services, in their random numbers across threads, and in
 * what a log capture hears. The thread tests fix the order of events with a barrier, a reset event
 * and Join, so that both sides overlap in the same way on every run. Results are read only after
 * the threads have been joined.
 */
namespace TenBlocks.Engine.Tests.Core;

/// <summary>Each thread has its own current world, and each world its own services, random numbers and object order.</summary>
public class WorldsOnThreadsTests
{
    sealed class Marker { public string Name = ""; }
    sealed class Other { }

    [Fact]
    public void Services_are_per_world_and_a_type_never_registered_reads_as_null()
    {
        using var a = new HeadlessHost();
        a.World.Services.Set(new Marker { Name = "a" });
        using var b = new HeadlessHost();
        Assert.Null(b.World.Services.Get<Marker>());
        Assert.Equal("a", a.World.Services.Get<Marker>()!.Name);
        Assert.Null(a.World.Services.Get<Other>());
        // GetOrAdd makes the marker that b lacked and stores it, so the plain Get returns the same
        // instance.
        Assert.Same(b.World.Services.GetOrAdd<Marker>(), b.World.Services.Get<Marker>());
        // Setting null takes the service away again, and a reads like a world that never had it.
        a.World.Services.Set<Marker>(null);
        Assert.Null(a.World.Services.Get<Marker>());
    }

    [Fact]
    public void Two_hosts_on_two_threads_draw_the_same_numbers_from_the_same_seed_and_never_see_each_other()
    {
        using var ready = new Barrier(2);
        (World own, World seen, float[] draws) Run()
        {
            using var host = new HeadlessHost(seed: 7);
            ready.SignalAndWait(); // both worlds exist before either draws
            var draws = new float[200];
            for (int i = 0; i < draws.Length; i++)
            {
                draws[i] = Random.value;
                if (i % 50 == 0) host.Step();
            }
            return (host.World, World.Current, draws);
        }
        // Each thread writes only its own slot and Join comes before the reads, so the array needs
        // no lock.
        var results = new (World own, World seen, float[] draws)[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => results[i] = Run())).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Assert.Same(results[0].own, results[0].seen);
        Assert.Same(results[1].own, results[1].seen);
        Assert.NotSame(results[0].own, results[1].own);
        // A generator shared by both threads would split one sequence between them, and the draws
        // would differ.
        Assert.Equal(results[0].draws, results[1].draws);
    }

    [Fact]
    public async Task A_log_capture_hears_its_own_flow_and_not_another_thread_s()
    {
        // Another test's thread: it began before this capture existed, and logs while it is attached.
        using var go = new ManualResetEventSlim();
        // The thread waits on the event, so its message is logged only once the capture is
        // attached.
        var elsewhere = new Thread(() => { go.Wait(); Debug.LogInfo("not mine"); });
        elsewhere.Start();
        using var log = new LogCapture();
        Debug.LogWarning("mine");
        go.Set();
        elsewhere.Join();
        // Task.Run carries the caller's execution context to the pool thread, so this message
        // still belongs to the capturing flow.
        await Task.Run(() => Debug.LogInfo("started by me"));
        Assert.Equal(["mine", "started by me"], log.Messages);
    }
}
