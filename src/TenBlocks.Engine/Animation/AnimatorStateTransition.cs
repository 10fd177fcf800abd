namespace TenBlocks.Engine;

/// <summary>
/// A way out of a state (or out of any state): all conditions must hold, and with an exit time the
/// source must also have played that far. The triggers it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    internal AnimatorStateTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }
    public List<AnimatorCondition> conditions { get; } = new();
    public bool hasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = its end; below 1 on a loop means every cycle).</summary>
    public float exitTime { get; set; } = 1f;
    /// <summary>Seconds when <see cref="hasFixedDuration"/>, else a fraction of the source state's length.</summary>
    public float duration { get; set; } = 0.1f;
    public bool hasFixedDuration { get; set; } = true;
    /// <summary>Where the destination starts, in its normalised time.</summary>
    public float offset { get; set; }
    /// <summary>Any-state transitions only: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    // Filled by the controller when built: the parameter index of each condition.
    internal int[] parameterIndices = [];
}
