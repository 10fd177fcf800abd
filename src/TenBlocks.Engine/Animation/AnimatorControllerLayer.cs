namespace TenBlocks.Engine;

/// <summary>
/// One state machine of a controller. Layer 0 is the base pose; a higher layer, with its weight,
/// overrides the bones of its mask that its current clip animates (an empty state overrides nothing).
/// </summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name, int index)
    {
        this.name = name;
        this.index = index;
    }

    public string name { get; }
    public int index { get; }
    public float defaultWeight { get; internal set; } = 1f;
    public BoneMask mask { get; internal set; } = BoneMask.All;
    public List<AnimatorState> states { get; } = new();
    public List<AnimatorStateTransition> anyStateTransitions { get; } = new();
    public AnimatorState? defaultState { get; internal set; }

    public AnimatorState? FindState(int hash)
    {
        foreach (var s in states)
            if (s.nameHash == hash || s.fullPathHash == hash) return s;
        return null;
    }
}
