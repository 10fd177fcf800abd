namespace TenBlocks.ThirdPerson;

/// <summary>
/// One frame of the player's actions, after binding: which actions are held, the movement axes,
/// the camera turn of this frame and the zoom. This is what the fight reads, and what a recording
/// of a fight keeps.
/// </summary>
public struct ActionFrame : IEquatable<ActionFrame>
{
    /// <summary>One bit per <see cref="FighterAction"/>, set while the action is held.</summary>
    public uint held;

    /// <summary>Movement in [-1, 1]: x right, y forward.</summary>
    public Vector2 move;

    /// <summary>
    /// The camera turn asked for in this frame, in camera-axis units: the mouse's whole movement of
    /// the frame, plus the right stick's deflection times its turn rate times the frame's length.
    /// </summary>
    public Vector2 look;

    /// <summary>Zoom asked for in this frame (the wheel; positive comes closer).</summary>
    public float zoom;

    public readonly bool Held(FighterAction action) => (held & Bit(action)) != 0;

    public void Set(FighterAction action, bool on)
    {
        if (on) held |= Bit(action);
        else held &= ~Bit(action);
    }

    static uint Bit(FighterAction action) => 1u << (int)action;

    public readonly bool Equals(ActionFrame other) => held == other.held && move == other.move && look == other.look && zoom == other.zoom;
    public override readonly bool Equals(object? obj) => obj is ActionFrame f && Equals(f);
    public override readonly int GetHashCode() => HashCode.Combine(held, move, look, zoom);
    public static bool operator ==(ActionFrame a, ActionFrame b) => a.Equals(b);
    public static bool operator !=(ActionFrame a, ActionFrame b) => !a.Equals(b);
}

/// <summary>
/// Takes the place of the devices at the action layer (a recorded fight played back): it is handed
/// the frame read from the devices and may change it.
/// </summary>
public interface IActionSource
{
    void Fill(ref ActionFrame frame);
}
