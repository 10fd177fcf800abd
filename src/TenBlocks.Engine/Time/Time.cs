namespace TenBlocks.Engine;

/// <summary>
/// The engine clock as behaviours see it. Scaled values stop while the time scale is 0;
/// inside FixedUpdate and physics call-outs, deltaTime reads fixedDeltaTime.
/// </summary>
public static class Time
{
    static Clock C => World.Current.Clock;

    public static float deltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float time => (float)C.Time;
    public static float unscaledTime => (float)C.UnscaledTime;
    public static double timeAsDouble => C.Time;
    public static float fixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float maximumDeltaTime { get => C.MaximumDeltaTime; set => C.MaximumDeltaTime = value; }
    public static int frameCount => C.FrameCount;
    public static bool inFixedTimeStep => C.InFixedStep;

    /// <summary>The global time scale; it outlives scene loads.</summary>
    public static float timeScale { get => C.TimeScale; set => C.TimeScale = value; }
}

/// <summary>
/// The state behind <see cref="Time"/>; one per world. The frame loop alone moves it on; the settings a
/// host or the game may change check their values, so a bad one fails where it is set, not frames later.
/// </summary>
public sealed class Clock
{
    float timeScale = 1f;
    float fixedDeltaTime = 0.02f;
    float maximumDeltaTime = 1f / 3f;

    /// <summary>0 pauses the game, 1 is real time; never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative");
    }

    /// <summary>Seconds of scaled time per physics step.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = Positive(value);
    }

    /// <summary>The longest frame the clock counts: a longer stall runs as this long.</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = Positive(value);
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>True inside FixedUpdate and the physics step.</summary>
    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    static float Positive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be a positive number of seconds");

    /// <summary>Where the clock stands between two frames (a recording notes it when its fight begins).</summary>
    public ClockState State => new(Time, UnscaledTime, FrameCount, FixedAccumulator, TimeScale);

    /// <summary>Puts the clock where a recording's fight began, so its frames run exactly as they did.</summary>
    public void Restore(ClockState state)
    {
        if (!double.IsFinite(state.Time) || !double.IsFinite(state.UnscaledTime) || !double.IsFinite(state.FixedAccumulator) || state.FixedAccumulator < 0)
            throw new ArgumentOutOfRangeException(nameof(state), state, "Clock times must be finite");
        TimeScale = state.TimeScale;
        Time = state.Time;
        UnscaledTime = state.UnscaledTime;
        FrameCount = state.FrameCount;
        FixedAccumulator = state.FixedAccumulator;
    }

    /// <summary>Advances the clock by one real frame; returns the scaled frame time.</summary>
    internal void BeginFrame(double realDelta)
    {
        UnscaledDeltaTime = (float)Math.Min(Math.Max(realDelta, 0.0), MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}

/// <summary>The clock between two frames: scaled and real time, frames counted, physics time banked, time scale.</summary>
public readonly record struct ClockState(double Time, double UnscaledTime, int FrameCount, double FixedAccumulator, float TimeScale);
