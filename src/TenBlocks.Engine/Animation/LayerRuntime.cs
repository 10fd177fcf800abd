namespace TenBlocks.Engine;

/// <summary>Where one state of a layer has got to, in normalised time (whole numbers count finished passes).</summary>
internal sealed class Playback
{
    public AnimatorState? State;
    public float Norm;
    public float PrevNorm;
    /// <summary>Events after this normalised time have not fired yet.</summary>
    public float EventCursor;

    public void Enter(AnimatorState state, float offset)
    {
        State = state;
        Norm = PrevNorm = offset;
        EventCursor = offset - 1e-6f; // an event at the very start fires on the first update
    }
}

/// <summary>The live state of one layer of one animator: what plays, what it fades to, and its pose buffers.</summary>
internal sealed class LayerRuntime
{
    public readonly AnimatorControllerLayer Def;
    public float Weight;
    public Playback Current = new(), Next = new();
    public bool InTransition;
    /// <summary>A fade that was cut short by another: the new fade starts from the pose held at that moment.</summary>
    public bool FrozenSource;
    public float Elapsed, Duration;
    public readonly Pose Output = new(), Frozen = new(), A = new(), B = new();

    public LayerRuntime(AnimatorControllerLayer def)
    {
        Def = def;
        Weight = def.defaultWeight;
        Current.Enter(def.defaultState!, 0f);
    }

    public float FadeWeight => Duration <= 0f ? 1f : FloatMath.Clamp01(Elapsed / Duration);

    public void SwapToNext()
    {
        (Current, Next) = (Next, Current);
        Next.State = null;
        InTransition = false;
        FrozenSource = false;
        Elapsed = Duration = 0f;
    }
}
