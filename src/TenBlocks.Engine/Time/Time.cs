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
    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative") : value;
    }
}

/// <summary>The state behind <see cref="Time"/>; one per world.</summary>
public sealed class Clock
{
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 1f / 3f;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double Time;
    public double UnscaledTime;
    public int FrameCount;
    public bool InFixedStep;
    internal double FixedAccumulator;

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
