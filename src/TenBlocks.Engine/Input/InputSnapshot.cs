namespace TenBlocks.Engine;

/// <summary>One finger on a touch screen: a stable id for as long as it stays down, and where it is.</summary>
public readonly record struct TouchPoint(int id, Vector2 position);

/// <summary>What the devices report for one frame. A source fills it; the input system reads it.</summary>
public sealed class InputSnapshot
{
    public const int KeySlots = 512;
    public const int MaxTouches = 10;

    /// <summary>Held keys and mouse buttons, indexed by <see cref="KeyCode"/>.</summary>
    public readonly bool[] Keys = new bool[KeySlots];

    /// <summary>Pointer position in window pixels, y down from the top-left corner.</summary>
    public Vector2 MousePosition;

    /// <summary>Pointer movement this frame in pixels (y positive upwards, as the camera reads it).</summary>
    public Vector2 MouseDelta;

    public float Scroll;

    /// <summary>Held gamepad buttons by name (see <see cref="GamepadNames"/>).</summary>
    public readonly HashSet<string> PadButtons = new(StringComparer.Ordinal);

    /// <summary>Whether a gamepad is plugged in this frame.</summary>
    public bool PadConnected;

    /// <summary>Gamepad axes by name: sticks in [-1, 1] with up and right positive, triggers in [0, 1].</summary>
    public readonly Dictionary<string, float> PadAxes = new(StringComparer.Ordinal);

    /// <summary>Fingers down this frame, in window pixels (y down); the first <see cref="TouchCount"/> slots are used.</summary>
    public readonly TouchPoint[] Touches = new TouchPoint[MaxTouches];
    public int TouchCount;

    /// <summary>Window size in pixels, or zero when the source does not know it (the input system then keeps its last value).</summary>
    public Vector2 ScreenSize;

    /// <summary>Text typed this frame (for name fields and the like).</summary>
    public string TypedText = "";

    public void Clear()
    {
        Array.Clear(Keys);
        MouseDelta = Vector2.Zero;
        Scroll = 0f;
        PadButtons.Clear();
        PadAxes.Clear();
        PadConnected = false;
        TouchCount = 0;
        ScreenSize = Vector2.Zero;
        TypedText = "";
    }

    /// <summary>Adds a finger for this frame; extra fingers beyond <see cref="MaxTouches"/> are dropped.</summary>
    public void AddTouch(int id, Vector2 position)
    {
        if (TouchCount < MaxTouches) Touches[TouchCount++] = new TouchPoint(id, position);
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
        other.PadConnected = PadConnected;
        Array.Copy(Touches, other.Touches, TouchCount);
        other.TouchCount = TouchCount;
        other.ScreenSize = ScreenSize;
        other.TypedText = TypedText;
    }
}

/// <summary>A device back-end: real devices in the desktop build, a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills the snapshot with the state of the devices for the frame about to run.</summary>
    void Sample(InputSnapshot snapshot);
}
