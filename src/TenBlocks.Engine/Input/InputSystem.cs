namespace TenBlocks.Engine;

/// <summary>
/// Samples the devices once a frame and answers key, button and axis questions for the whole frame.
/// On-screen controls feed the same answers through the virtual axes, buttons and keys.
/// </summary>
public sealed partial class InputSystem
{
    const float AxisSensitivity = 3f; // units per second towards the pressed value
    const float AxisGravity = 3f;     // units per second back to rest
    const float MousePixelsToAxis = 0.1f;

    readonly World world;
    InputSnapshot current = new();
    InputSnapshot previous = new();
    readonly HashSet<string> previousPad = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> smoothed = new(StringComparer.Ordinal) { ["Horizontal"] = 0f, ["Vertical"] = 0f };

    // On-screen controls (the touch layer).
    readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    readonly HashSet<string> virtualButtons = new(StringComparer.Ordinal);
    readonly HashSet<string> virtualButtonsPrevious = new(StringComparer.Ordinal);
    readonly HashSet<string> virtualButtonsFrame = new(StringComparer.Ordinal);
    readonly bool[] virtualKeys = new bool[InputSnapshot.KeySlots];
    readonly bool[] virtualKeysFrame = new bool[InputSnapshot.KeySlots];
    readonly bool[] virtualKeysPrevious = new bool[InputSnapshot.KeySlots];
    readonly Dictionary<string, float> frameAxes = new(StringComparer.Ordinal);

    internal InputSystem(World world, IInputSource source)
    {
        this.world = world;
        Source = source;
    }

    public IInputSource Source { get; set; }

    /// <summary>The keys the move axes read besides the arrows (the player may rebind them).</summary>
    public (KeyCode Forward, KeyCode Back, KeyCode Left, KeyCode Right) MoveKeys { get; set; } = (KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D);

    /// <summary>Set while a pointer press or release was taken by the interface, so the fight ignores it.</summary>
    public bool PointerOverUI { get; set; }

    /// <summary>Set while the mouse itself (not a finger) is over an interface element or pressing one.</summary>
    public bool MouseOverUI { get; set; }

    /// <summary>Window size in pixels, for the interface's scaling and the pointer.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the game's window has the keyboard focus (the desktop host sets it every frame; headless it stays true).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>How the game wants the pointer (see <see cref="Cursor"/>); the desktop applies it.</summary>
    public CursorLock CursorLockState { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>Where the game asked the mouse pointer to be moved (window pixels), until the host takes it.</summary>
    public Vector2? PointerRequest { get; private set; }

    /// <summary>Asks the host to move the mouse pointer to a point of the window before the next frame.</summary>
    public void RequestPointerAt(Vector2 pixels) => PointerRequest = pixels;

    /// <summary>The host's side: the point asked for, once.</summary>
    public Vector2? TakePointerRequest()
    {
        var request = PointerRequest;
        PointerRequest = null;
        return request;
    }

    public InputSnapshot Current => current;

    bool carryHeld;

    /// <summary>
    /// The devices come back after something else answered them (a replay watched in the window): on
    /// the next frame whatever they hold counts as held already, so the key that ended the replay is
    /// not also a fresh press for the game.
    /// </summary>
    public void CarryHeldIntoNextFrame() => carryHeld = true;

    internal void BeginFrame(float unscaledDt)
    {
        (previous, current) = (current, previous);
        previousPad.Clear();
        foreach (var b in previous.PadButtons) previousPad.Add(b);
        current.Clear();
        current.MousePosition = previous.MousePosition;
        Source.Sample(current);
        if (carryHeld)
        {
            carryHeld = false;
            Array.Copy(current.Keys, previous.Keys, InputSnapshot.KeySlots);
            previousPad.Clear();
            foreach (var b in current.PadButtons) previousPad.Add(b);
            previous.PadAxes.Clear();
            foreach (var (axis, value) in current.PadAxes) previous.PadAxes[axis] = value;
        }
        frameAxes.Clear();
        if (current.ScreenSize.X > 0 && current.ScreenSize.Y > 0) ScreenSize = current.ScreenSize;

        virtualButtonsPrevious.Clear();
        foreach (var b in virtualButtonsFrame) virtualButtonsPrevious.Add(b);
        virtualButtonsFrame.Clear();
        foreach (var b in virtualButtons) virtualButtonsFrame.Add(b);
        Array.Copy(virtualKeysFrame, virtualKeysPrevious, virtualKeys.Length);
        Array.Copy(virtualKeys, virtualKeysFrame, virtualKeys.Length);

        Smooth("Horizontal", RawAxis("Horizontal"), unscaledDt);
        Smooth("Vertical", RawAxis("Vertical"), unscaledDt);
    }

    void Smooth(string axis, float target, float dt)
    {
        float value = smoothed[axis];
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f) value = 0f; // snap on reversal
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        smoothed[axis] = FloatMath.MoveTowards(value, target, rate * dt);
    }

    bool KeyHeld(KeyCode k) => k != KeyCode.None && (int)k < InputSnapshot.KeySlots && (current.Keys[(int)k] || virtualKeysFrame[(int)k]);
    bool KeyHeldBefore(KeyCode k) => (int)k < InputSnapshot.KeySlots && (previous.Keys[(int)k] || virtualKeysPrevious[(int)k]);

    public bool GetKey(KeyCode k) => KeyHeld(k);
    public bool GetKeyDown(KeyCode k) => KeyHeld(k) && !KeyHeldBefore(k);
    public bool GetKeyUp(KeyCode k) => !KeyHeld(k) && KeyHeldBefore(k);

    /// <summary>Whether any keyboard key, mouse button or pad button went down this frame.</summary>
    public bool AnyKeyDown()
    {
        for (int k = 1; k < InputSnapshot.KeySlots; k++)
            if (current.Keys[k] && !previous.Keys[k]) return true;
        foreach (var b in current.PadButtons) if (!previousPad.Contains(b)) return true;
        return false;
    }

    public bool GetPadButton(string name) => PadHeld(current, current.PadButtons, name) || virtualButtonsFrame.Contains(name);
    public bool GetPadButtonDown(string name) => GetPadButton(name) && !PadHeldBefore(name);
    public bool GetPadButtonUp(string name) => !GetPadButton(name) && PadHeldBefore(name);

    bool PadHeldBefore(string name) => PadHeld(previous, previousPad, name) || virtualButtonsPrevious.Contains(name);

    /// <summary>A real gamepad button (not an on-screen one) held this frame; triggers count past half way.</summary>
    public bool GetGamepadButton(string name) => PadHeld(current, current.PadButtons, name);

    /// <summary>A real gamepad button that went down this frame.</summary>
    public bool GetGamepadButtonDown(string name) => PadHeld(current, current.PadButtons, name) && !PadHeld(previous, previousPad, name);

    /// <summary>A real gamepad axis (stick or trigger), 0 when no pad reports it.</summary>
    public float GetGamepadAxis(string name) => current.PadAxes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>An on-screen button held by its name.</summary>
    public bool GetVirtualButton(string name) => virtualButtonsFrame.Contains(name);

    /// <summary>An on-screen key held by its key code.</summary>
    public bool GetVirtualKey(KeyCode k) => (int)k > 0 && (int)k < InputSnapshot.KeySlots && virtualKeysFrame[(int)k];

    // Triggers are axes that also count as a button once pulled past half way.
    static bool PadHeld(InputSnapshot snap, HashSet<string> buttons, string name) =>
        buttons.Contains(name)
        || (GamepadNames.IsTrigger(name) && snap.PadAxes.TryGetValue(name, out var pull) && pull >= GamepadNames.TriggerPressPoint);

    /// <summary>An axis without smoothing: keys give -1, 0 or 1; sticks and on-screen controls add their value.</summary>
    public float RawAxis(string name)
    {
        float v = name switch
        {
            "Horizontal" => (KeyHeld(MoveKeys.Right) || KeyHeld(KeyCode.RightArrow) ? 1f : 0f) - (KeyHeld(MoveKeys.Left) || KeyHeld(KeyCode.LeftArrow) ? 1f : 0f),
            "Vertical" => (KeyHeld(MoveKeys.Forward) || KeyHeld(KeyCode.UpArrow) ? 1f : 0f) - (KeyHeld(MoveKeys.Back) || KeyHeld(KeyCode.DownArrow) ? 1f : 0f),
            "Mouse X" => current.MouseDelta.X * MousePixelsToAxis,
            "Mouse Y" => current.MouseDelta.Y * MousePixelsToAxis,
            "Mouse ScrollWheel" => current.Scroll * 0.1f,
            _ => 0f,
        };
        if (current.PadAxes.TryGetValue(name, out var pad)) v += pad;
        if (name == GamepadNames.DPadHorizontal) v += PadSign(GamepadNames.DPadRight, GamepadNames.DPadLeft);
        if (name == GamepadNames.DPadVertical) v += PadSign(GamepadNames.DPadUp, GamepadNames.DPadDown);
        if (name == "Horizontal" && current.PadAxes.TryGetValue("LeftAnalogHorizontal", out var lx)) v += lx;
        if (name == "Vertical" && current.PadAxes.TryGetValue("LeftAnalogVertical", out var ly)) v += ly;
        if (virtualAxes.TryGetValue(name, out var virt)) v += virt;
        if (frameAxes.TryGetValue(name, out var drag)) v += drag;
        return name is "Horizontal" or "Vertical" ? FloatMath.Clamp(v, -1f, 1f) : v;
    }

    float PadSign(string plus, string minus) => (current.PadButtons.Contains(plus) ? 1f : 0f) - (current.PadButtons.Contains(minus) ? 1f : 0f);

    /// <summary>An axis as behaviours read it: "Horizontal" and "Vertical" glide towards the pressed value.</summary>
    public float GetAxis(string name)
    {
        if (smoothed.TryGetValue(name, out var s))
        {
            // Sticks and on-screen joysticks are already analogue: take them as they are when stronger.
            float analogue = RawAxis(name);
            bool keyDriven = name == "Horizontal"
                ? KeyHeld(KeyCode.A) || KeyHeld(KeyCode.D) || KeyHeld(KeyCode.LeftArrow) || KeyHeld(KeyCode.RightArrow)
                : KeyHeld(KeyCode.W) || KeyHeld(KeyCode.S) || KeyHeld(KeyCode.UpArrow) || KeyHeld(KeyCode.DownArrow);
            return keyDriven ? s : analogue;
        }
        return RawAxis(name);
    }

    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => current.MouseDelta;

    public void SetVirtualAxis(string name, float value)
    {
        if (value == 0f) virtualAxes.Remove(name); else virtualAxes[name] = value;
    }

    /// <summary>Holds or releases an on-screen button; the change is seen in this frame's reads already.</summary>
    public void SetVirtualButton(string name, bool held)
    {
        if (held) { virtualButtons.Add(name); virtualButtonsFrame.Add(name); }
        else { virtualButtons.Remove(name); virtualButtonsFrame.Remove(name); }
    }

    public void SetVirtualKey(KeyCode key, bool held)
    {
        if ((int)key <= 0 || (int)key >= InputSnapshot.KeySlots) return;
        virtualKeys[(int)key] = held;
        virtualKeysFrame[(int)key] = held;
    }

    /// <summary>An axis amount for this frame only (a drag on the touch area); it reads 0 again next frame.</summary>
    public void AddFrameAxis(string name, float amount) =>
        frameAxes[name] = (frameAxes.TryGetValue(name, out var v) ? v : 0f) + amount;

    public float TimeNow => (float)world.Clock.UnscaledTime;
}
