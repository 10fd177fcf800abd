/*
 * Drives enumerator-based routines for one world, each tracked by a Coroutine that records what it
 * waits for. Start lists the routine and runs its first step; Step advances the enumerator and
 * turns the yielded value into a wait; each Resume pass tests those waits and steps the routines
 * that are ready. Stopping only sets IsDone, which also releases a routine waiting on that handle,
 * and the end of a Resume pass drops the finished ones from the list.
 */
using System.Collections;

namespace TenBlocks.Engine;

/// <summary>
/// Runs routines. A routine's first step runs inside StartCoroutine; later steps run in the
/// frame's routine phase (or after a physics step for WaitForFixedUpdate). A routine ends with
/// its owner's object: on destruction and on deactivation, not when only the behaviour is disabled.
/// </summary>
internal sealed class Scheduler(World world)
{
    const double Epsilon = 1e-7;
    readonly List<Coroutine> running = new();
    long nextOrder;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine, nextOrder++);
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because '{owner.name}' is inactive");
            co.IsDone = true;
            return co;
        }
        // Listed before the first step, so a Stop made from inside that step finds the routine.
        running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>Stops a routine this scheduler runs; a handle from another world's scheduler is left alone.</summary>
    public void Stop(Coroutine co)
    {
        if (running.Contains(co)) co.IsDone = true;
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Routine, routine)) co.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner.gameObject, go)) co.IsDone = true;
    }

    public void Clear()
    {
        // Marks the handles before dropping them, so code that still holds one sees the routine as
        // over.
        foreach (var co in running) co.IsDone = true;
        running.Clear();
    }

    /// <summary>The frame's routine phase: resumes every routine whose wait is over.</summary>
    public void ResumeFrame() => Resume(fixedStep: false);

    /// <summary>Resumes routines that waited for the physics step.</summary>
    public void ResumeAfterPhysics() => Resume(fixedStep: true);

    void Resume(bool fixedStep)
    {
        var clock = world.Clock;
        // The count is taken before the loop: a routine started during the pass is appended beyond
        // it and gets no second step in the same pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (!co.Owner.IsAlive || !co.Owner.gameObject.activeInHierarchy) { co.IsDone = true; continue; }
            // Arm order matters: FixedStep is answered first, then the guard arm holds back the
            // other kinds during the physics pass. Routine and Condition do not look at
            // ResumeFrame, so they can be ready in the same frame as the yield.
            bool ready = co.Kind switch
            {
                WaitKind.FixedStep => fixedStep,
                _ when fixedStep => false,
                WaitKind.NextFrame => clock.FrameCount >= co.ResumeFrame,
                WaitKind.ScaledSeconds => clock.FrameCount >= co.ResumeFrame && clock.Time >= co.ResumeAt - Epsilon,
                WaitKind.RealSeconds => clock.FrameCount >= co.ResumeFrame && clock.UnscaledTime >= co.ResumeAt - Epsilon,
                WaitKind.Routine => co.WaitingOn!.IsDone,
                WaitKind.Condition => SafeCondition(co),
                _ => false,
            };
            if (ready) Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    static bool SafeCondition(Coroutine co)
    {
        try { return co.Condition!(); }
        catch (Exception ex) { World.Report(co.Owner, ex); co.IsDone = true; return false; }
    }

    void Step(Coroutine co)
    {
        bool more;
        try { more = co.Routine.MoveNext(); }
        catch (Exception ex) { World.Report(co.Owner, ex); co.IsDone = true; return; }
        // The step may have stopped its own routine; checking IsDone here keeps that stop from
        // being followed by a new wait.
        if (!more || co.IsDone) { co.IsDone = true; return; }

        var clock = world.Clock;
        // A routine stepped in frame 10 gets 11, so even a wait of zero seconds lasts until the
        // next frame.
        co.ResumeFrame = clock.FrameCount + 1;
        co.WaitingOn = null;
        co.Condition = null;
        switch (co.Routine.Current)
        {
            case null:
                co.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                co.Kind = WaitKind.ScaledSeconds;
                // Yielded at Time 2.0 with 0.5 seconds, the routine is ready in the first later
                // frame whose Time reaches 2.5, less Epsilon.
                co.ResumeAt = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Kind = WaitKind.RealSeconds;
                co.ResumeAt = clock.UnscaledTime + w.Seconds;
                break;
            case WaitForFixedUpdate:
                co.Kind = WaitKind.FixedStep;
                break;
            case WaitUntil w:
                co.Kind = WaitKind.Condition;
                co.Condition = w.Condition;
                break;
            case Coroutine other:
                co.Kind = WaitKind.Routine;
                co.WaitingOn = other;
                break;
            case IEnumerator nested:
                co.Kind = WaitKind.Routine;
                // The nested enumerator becomes a routine of its own under the same owner and runs
                // to its first yield right here; if that ends it, the parent's wait is already
                // over at its next frame check.
                co.WaitingOn = Start(co.Owner, nested);
                break;
            default:
                co.Kind = WaitKind.NextFrame;
                break;
        }
    }
}
