namespace TenBlocks.Engine;

public sealed partial class World
{
    int phaseDepth;

    /// <summary>Told as each piece of a frame begins and ends (profilers); null for the game.</summary>
    public IFrameObserver? Observer { get; set; }

    /// <summary>
    /// Runs one frame up to drawing: input, Start, physics steps, Update, routines and invocations,
    /// animation, LateUpdate. The host draws, then calls <see cref="EndFrame"/>.
    /// </summary>
    public void BeginFrame(double realDeltaSeconds)
    {
        MakeCurrent();
        Observer?.Begin(FramePhase.Input, this);
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        Toasts.Advance(Clock.UnscaledDeltaTime);
        Observer?.End(FramePhase.Input, this);
        foreach (var s in systemArray) Hook(s, FramePhase.FrameStart, static (sys, dt) => sys.FrameStart(dt), Clock.UnscaledDeltaTime);

        RunStarts();
        RunPhysicsSteps();

        RunPhase(updateList, FramePhase.Update, static b => b.Update());

        Observe(FramePhase.Routines, static w => w.Scheduler.ResumeFrame());
        Observe(FramePhase.Invocations, static w => w.Invoker.RunDue());

        foreach (var s in systemArray) Hook(s, FramePhase.AnimationStep, static (sys, dt) => sys.AnimationStep(dt), Clock.DeltaTime);

        RunPhase(lateList, FramePhase.LateUpdate, static b => b.LateUpdate());
        foreach (var s in systemArray) Hook(s, FramePhase.AfterLateUpdate, static (sys, dt) => sys.AfterLateUpdate(dt), Clock.DeltaTime);
    }

    /// <summary>End of frame: pending destructions take effect, a released scene replaces the old one, settings are saved.</summary>
    public void EndFrame()
    {
        Observer?.Begin(FramePhase.EndOfFrame, this);
        ProcessDestroys();
        Scenes.EndOfFrame();
        Settings.FlushIfDirty();
        Observer?.End(FramePhase.EndOfFrame, this);
    }

    /// <summary>One whole frame without drawing.</summary>
    public void Frame(double realDeltaSeconds)
    {
        BeginFrame(realDeltaSeconds);
        EndFrame();
    }

    void RunStarts()
    {
        // Index loop: a Start may create objects whose Start also runs this frame.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (!b.IsAlive || b.Started || !b.Activated) continue;
            b.Started = true;
            b.StartQueued = false;
            if ((b.Phases & BehaviourPhases.Start) != 0) Observed(FramePhase.Start, b, static x => x.Start());
        }
        startQueue.RemoveAll(static b => b.Started || !b.IsAlive);
    }

    void RunPhysicsSteps()
    {
        float step = Clock.FixedDeltaTime;
        while (Clock.FixedAccumulator >= step - 1e-9)
        {
            Clock.FixedAccumulator -= step;
            Clock.InFixedStep = true;
            try
            {
                RunPhase(fixedList, FramePhase.FixedUpdate, static b => b.FixedUpdate());
                foreach (var s in systemArray) Hook(s, FramePhase.PhysicsStep, static (sys, dt) => sys.PhysicsStep(dt), step);
                Observe(FramePhase.RoutinesAfterPhysics, static w => w.Scheduler.ResumeAfterPhysics());
            }
            finally { Clock.InFixedStep = false; }
        }
    }

    void RunPhase(List<Behaviour> list, FramePhase phase, Action<Behaviour> callout)
    {
        if (phaseDepth == 0) JoinPendingPhaseLists();
        phaseDepth++;
        try
        {
            // Nothing joins or leaves the list while it is walked (see AddToPhaseLists and CompactLists).
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (!b.Started || !b.Activated || !b.IsAlive) continue;
                Observed(phase, b, callout);
            }
        }
        finally { phaseDepth--; }
    }

    /// <summary>Delivers a trigger call-out to the behaviours of one object that listen for it.</summary>
    internal static void SendTrigger(GameObject target, Collider other, bool enter)
    {
        var wanted = enter ? BehaviourPhases.OnTriggerEnter : BehaviourPhases.OnTriggerExit;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Activated || !b.IsAlive) continue;
            if ((b.Phases & wanted) == 0) continue;
            try { if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other); }
            catch (Exception ex) { Report(b, ex); }
        }
    }

    /// <summary>A behaviour's call-out, told to the observer when there is one.</summary>
    void Observed(FramePhase phase, Behaviour b, Action<Behaviour> callout)
    {
        var observer = Observer;
        if (observer is null) { Call(b, callout); return; }
        observer.Begin(phase, b);
        Call(b, callout);
        observer.End(phase, b);
    }

    /// <summary>A system's hook, told to the observer when there is one.</summary>
    void Hook(WorldSystem s, FramePhase phase, Action<WorldSystem, float> hook, float dt)
    {
        var observer = Observer;
        observer?.Begin(phase, s);
        Guard(s, hook, dt);
        observer?.End(phase, s);
    }

    /// <summary>One of the world's own pieces (routines, invocations), told to the observer when there is one.</summary>
    void Observe(FramePhase phase, Action<World> piece)
    {
        var observer = Observer;
        observer?.Begin(phase, this);
        piece(this);
        observer?.End(phase, this);
    }

    static void Guard(WorldSystem s, Action<WorldSystem, float> phase, float dt)
    {
        try { phase(s, dt); }
        catch (Exception ex) { Debug.LogError($"{s.GetType().Name} failed: {ex}"); }
    }
}
