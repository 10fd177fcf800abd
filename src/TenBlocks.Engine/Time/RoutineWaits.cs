namespace TenBlocks.Engine;

/// <summary>A routine step that waits; the scheduler knows each kind.</summary>
public abstract class RoutineWait { }

/// <summary>Waits this many seconds of scaled time (nothing passes while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of real time, also while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until just after the next physics step.</summary>
public sealed class WaitForFixedUpdate : RoutineWait { }

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits for the end of this frame's updates (resumed with the frame's routines).</summary>
public sealed class WaitForEndOfFrame : RoutineWait { }
