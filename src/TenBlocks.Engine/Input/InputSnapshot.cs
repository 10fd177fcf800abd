namespace TenBlocks.Engine;

/// <summary>What the devices report for one frame. A source fills it; the input system reads it.</summary>
public sealed class InputSnapshot
{
    public const int KeySlots = 512;

    /// <summary>Held keys and mouse buttons, indexed by <see cref="KeyCode"/>.</summary>
    public readonly bool[] Keys = new bool[KeySlots];

    /// <summary>Pointer position in window pixels, y down from the top-left corner.</summary>
    public Vector2 MousePosition;

    /// <summary>Pointer movement this frame in pixels (y positive upwards, as the camera reads it).</summary>
    public Vector2 MouseDelta;

    public float Scroll;

    /// <summary>Held gamepad buttons by name ("A", "B", "X", "Y", "RB", "LB", "LeftStickClick", …).</summary>
    public readonly HashSet<string> PadButtons = new(StringComparer.Ordinal);

    /// <summary>Gamepad axes by name ("LeftAnalogHorizontal", "RightAnalogVertical", "RT", …), in [-1, 1].</summary>
    public readonly Dictionary<string, float> PadAxes = new(StringComparer.Ordinal);

    /// <summary>Text typed this frame (for name fields and the like).</summary>
    public string TypedText = "";

    public void Clear()
    {
        Array.Clear(Keys);
        MouseDelta = Vector2.Zero;
        Scroll = 0f;
        PadButtons.Clear();
        PadAxes.Clear();
        TypedText = "";
    }

    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(Keys, other.Keys, KeySlots);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.Scroll = Scroll;
        other.PadButtons.Clear();
        foreach (var b in PadButtons) other.PadButtons.Add(b);
        other.PadAxes.Clear();
        foreach (var kv in PadAxes) other.PadAxes[kv.Key] = kv.Value;
        other.TypedText = TypedText;
    }
}

/// <summary>A device back-end: real devices in the desktop build, a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills the snapshot with the state of the devices for the frame about to run.</summary>
    void Sample(InputSnapshot snapshot);
}
