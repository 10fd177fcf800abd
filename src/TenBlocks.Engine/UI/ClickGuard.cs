namespace TenBlocks.Engine;

/// <summary>
/// Put on a panel that opens while the player may be clicking at something else (a pause over a
/// fight, a card at the end of one): for a moment after the panel comes up, a pointer click on its
/// buttons does nothing. Keys and the pad are not held back; they are pressed on purpose.
/// </summary>
public sealed class ClickGuard : Behaviour
{
    /// <summary>Real seconds the panel ignores clicks for after it comes up.</summary>
    public float seconds = 0.3f;

    double openedAt = double.NegativeInfinity;

    protected internal override void OnEnable() => openedAt = Home.Clock.UnscaledTime;

    /// <summary>Whether the panel came up too recently to take a click.</summary>
    public bool Holding => Home.Clock.UnscaledTime - openedAt < seconds;

    /// <summary>Whether a guard on the control or one of its parents holds clicks back now.</summary>
    public static bool Holds(GameObject control)
    {
        for (var t = control.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ClickGuard>() is { } guard && guard.isActiveAndEnabled && guard.Holding) return true;
        return false;
    }
}
