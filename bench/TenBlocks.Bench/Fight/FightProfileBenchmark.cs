using System.Diagnostics;
using System.Globalization;
using static TenBlocks.Bench.Fight.EngineAccess;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// Where a headless fight frame spends its time and its bytes: the frame is replayed phase by phase
/// (the same order as the world's own frame), timing every system hook and every behaviour type.
/// </summary>
public sealed class FightProfileBenchmark : IBenchmark
{
    public string Name => "fight-profile";
    public string Description => "level 10 (or --level=N) by the bot, time and bytes per system and behaviour type";

    sealed class Acc { public long Ticks; public long Bytes; public long Calls; }
    readonly Dictionary<(string, Type), Acc> table = new();
    bool recording;

    public void Run(string[] args)
    {
        int level = FightSetup.LevelOption(args);
        using var host = FightSetup.Load(level);
        var world = host.World;
        Frame(world);
        bool started = false;
        int frames = 0, fighting = 0;
        for (; frames < 900 / FightSetup.FrameTime && !FightSetup.Ended(ref started); frames++)
        {
            // Skip the first fighting seconds: the JIT is still warming up.
            recording = started && fighting++ > 300;
            Frame(world);
        }
        Print(fighting - 300);
    }

    void Frame(World w)
    {
        w.MakeCurrent();
        Measure("frame", typeof(Clock), w, static w =>
        {
            BeginFrame(w.Clock, FightSetup.FrameTime);
            BeginFrame(w.Input, w.Clock.UnscaledDeltaTime);
        });
        foreach (var s in Systems(w)) Measure("FrameStart", s.GetType(), s, static s => FrameStart(s, Time.unscaledDeltaTime));
        Measure("Start", typeof(Behaviour), w, RunStarts);
        float step = w.Clock.FixedDeltaTime;
        while (FixedAccumulator(w.Clock) >= step - 1e-9)
        {
            FixedAccumulator(w.Clock) -= step;
            w.Clock.InFixedStep = true;
            Phase(w, FixedList(w), "FixedUpdate", FixedUpdate);
            foreach (var s in Systems(w))
            {
                if (s is PhysicsWorld p) PhysicsStages(p);
                else Measure("PhysicsStep", s.GetType(), s, static s => PhysicsStep(s, 0.02f));
            }
            Measure("routines/physics", typeof(Coroutine), w, static w => ResumeAfterPhysics(Scheduler(w)));
            w.Clock.InFixedStep = false;
        }
        Phase(w, UpdateList(w), "Update", Update);
        Measure("routines", typeof(Coroutine), w, static w => ResumeFrame(Scheduler(w)));
        Measure("invokes", typeof(MonoBehaviourInvoke), w, static w => RunDue(Invoker(w)));
        foreach (var s in Systems(w)) Measure("AnimationStep", s.GetType(), s, static s => AnimationStep(s, Time.deltaTime));
        Phase(w, LateList(w), "LateUpdate", LateUpdate);
        foreach (var s in Systems(w)) Measure("AfterLateUpdate", s.GetType(), s, static s => AfterLateUpdate(s, Time.deltaTime));
        Measure("end", typeof(World), w, static w => { ProcessDestroys(w); EndOfFrame(w.Scenes); w.Settings.FlushIfDirty(); });
    }

    sealed class MonoBehaviourInvoke;
    sealed class Refreshing; sealed class Integrating; sealed class MoverShapes; sealed class MoverPairs;
    sealed class Statics; sealed class Writing; sealed class TriggerContacts; sealed class TriggerCalls;

    void PhysicsStages(PhysicsWorld p)
    {
        Measure("physics", typeof(Refreshing), p, Refresh);
        Measure("physics", typeof(Integrating), p, static p => Integrate(p, 0.02f));
        Measure("physics", typeof(MoverShapes), p, RefreshMoverShapes);
        Measure("physics", typeof(MoverPairs), p, ResolveMoverPairs);
        Measure("physics", typeof(Statics), p, ResolveStatics);
        Measure("physics", typeof(Writing), p, WriteBack);
        Measure("physics", typeof(TriggerContacts), p, FindTriggerContacts);
        Measure("physics", typeof(TriggerCalls), p, DispatchTriggers);
    }

    void Phase(World w, List<Behaviour> list, string phase, Action<Behaviour> callout)
    {
        if (PhaseDepth(w) == 0) JoinPending(w);
        PhaseDepth(w)++;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!Started(b) || !Enabled(b) || !b.IsAlive) continue;
            Measure(phase, b.GetType(), b, callout);
        }
        PhaseDepth(w)--;
    }

    void Measure<T>(string phase, Type type, T target, Action<T> action)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        action(target);
        long ticks = Stopwatch.GetTimestamp() - t0;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (!recording) return;
        if (!table.TryGetValue((phase, type), out var acc)) table[(phase, type)] = acc = new Acc();
        acc.Ticks += ticks;
        acc.Bytes += allocated;
        acc.Calls++;
    }

    void Print(int frames)
    {
        double totalUs = table.Values.Sum(a => a.Ticks) * 1e6 / Stopwatch.Frequency / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} profiled frames, {totalUs:0.0} µs per frame in all"));
        Console.WriteLine("phase            type                                 µs/frame   B/frame  calls/frame");
        foreach (var ((phase, type), a) in table.OrderByDescending(kv => kv.Value.Ticks).Take(45))
        {
            double us = a.Ticks * 1e6 / Stopwatch.Frequency / frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{phase,-16} {type.Name,-36} {us,8:0.00} {a.Bytes / (double)frames,9:0} {a.Calls / (double)frames,10:0.0}"));
        }
        Console.WriteLine("allocating:");
        foreach (var ((phase, type), a) in table.Where(kv => kv.Value.Bytes > 0).OrderByDescending(kv => kv.Value.Bytes))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {phase,-16} {type.Name,-36} {a.Bytes / (double)frames,9:0} B/frame"));
    }
}
