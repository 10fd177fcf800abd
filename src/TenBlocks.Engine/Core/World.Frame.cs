namespace TenBlocks.Engine;

public sealed partial class World
{
    int phaseDepth;

    /// <summary>
    /// Runs one frame up to drawing: input, Start, physics steps, Update, routines and invocations,
    /// animation, LateUpdate. The host draws, then calls <see cref="EndFrame"/>.
    /// </summary>
    public void BeginFrame(double realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        Toasts.Advance(Clock.UnscaledDeltaTime);
        foreach (var s in systemArray) Guard(s, static (sys, dt) => sys.FrameStart(dt), Clock.UnscaledDeltaTime);

        RunStarts();
        RunPhysicsSteps();

        RunPhase(updateList, BehaviourPhases.Update, static b => b.Update());

        Scheduler.ResumeFrame();
        Invoker.RunDue();

        foreach (var s in systemArray) Guard(s, static (sys, dt) => sys.AnimationStep(dt), Clock.DeltaTime);

        RunPhase(lateList, BehaviourPhases.LateUpdate, static b => b.LateUpdate());
        foreach (var s in systemArray) Guard(s, static (sys, dt) => sys.AfterLateUpdate(dt), Clock.DeltaTime);
    }

    /// <summary>End of frame: pending destructions take effect, a released scene replaces the old one, settings are saved.</summary>
    public void EndFrame()
    {
        ProcessDestroys();
        Scenes.EndOfFrame();
        Settings.FlushIfDirty();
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
            if (!b.IsAlive || b.Started || !b.Enabled) continue;
            b.Started = true;
            b.StartQueued = false;
            if ((b.Phases & BehaviourPhases.Start) != 0) Call(b, static x => x.Start());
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
                RunPhase(fixedList, BehaviourPhases.FixedUpdate, static b => b.FixedUpdate());
                foreach (var s in systemArray) Guard(s, static (sys, dt) => sys.PhysicsStep(dt), step);
                Scheduler.ResumeAfterPhysics();
            }
            finally { Clock.InFixedStep = false; }
        }
    }

    void RunPhase(List<Behaviour> list, BehaviourPhases phase, Action<Behaviour> callout)
    {
        if (phaseDepth == 0) JoinPendingPhaseLists();
        phaseDepth++;
        try
        {
            // Nothing joins or leaves the list while it is walked (see AddToPhaseLists and CompactLists).
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (!b.Started || !b.Enabled || !b.IsAlive) continue;
                Call(b, callout);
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
            if (components[i] is not Behaviour b || !b.Enabled || !b.IsAlive) continue;
            if ((b.Phases & wanted) == 0) continue;
            try { if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other); }
            catch (Exception ex) { Report(b, ex); }
        }
    }

    static void Guard(WorldSystem s, Action<WorldSystem, float> phase, float dt)
    {
        try { phase(s, dt); }
        catch (Exception ex) { Debug.LogError($"{s.GetType().Name} failed: {ex}"); }
    }
}
