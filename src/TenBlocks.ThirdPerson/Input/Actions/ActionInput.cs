namespace TenBlocks.ThirdPerson;

/// <summary>
/// The action layer: once a frame, right after the devices are sampled and the interface has taken
/// its pointer events, it reads every action through its bindings into one <see cref="ActionFrame"/>.
/// The fighter reads only this. A press is counted here, once per frame for every action, so an
/// action "went down" exactly once per press however often, or seldom, it is asked.
/// </summary>
public sealed class ActionInput : WorldSystem
{
    /// <summary>Camera-axis units per second the right stick turns at full deflection.</summary>
    public const float StickTurnRate = 100f;

    /// <summary>Zoom units per second the d-pad gives while held up or down.</summary>
    public const float PadZoomRate = 0.5f;

    /// <summary>A trigger counts as pressed from this pull, and as released only below <see cref="TriggerReleasePoint"/>.</summary>
    public const float TriggerPressPoint = GamepadNames.TriggerPressPoint;
    public const float TriggerReleasePoint = 0.3f;

    const float PadActivity = 0.3f;

    ActionFrame current, previous;
    uint suppressed;

    /// <summary>The layer of the running world.</summary>
    public static ActionInput Current => World.Current.GetSystem<ActionInput>();

    // After the interface (order 0), so a pointer press it took is already known.
    public override int Order => 10;

    public ActionBindings Bindings { get; } = new();

    /// <summary>When set, it may replace each frame read from the devices (a recorded fight played back).</summary>
    public IActionSource? Source { get; set; }

    /// <summary>Raised with every frame's actions, after <see cref="Source"/> had its say.</summary>
    public event Action<ActionFrame>? FrameRead;

    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    /// <summary>True in the frame the pad the player was using was pulled out.</summary>
    public bool PadLost { get; private set; }

    bool padWasConnected;

    /// <summary>Raised when the player moves from keyboard and mouse to a pad or back.</summary>
    public event Action<InputDevice>? DeviceChanged;

    public ActionFrame Frame => current;
    public ActionFrame PreviousFrame => previous;

    protected override void Initialise()
    {
        Bindings.CopyFrom(ActionBindings.Load(World.Settings));
        World.Input.MoveKeys = Bindings.MoveKeyCodes();
    }

    protected override void FrameStart(float unscaledDt)
    {
        // A rebound move key walks from the next sample on.
        World.Input.MoveKeys = Bindings.MoveKeyCodes();
        previous = current;
        current = Read(World.Input, unscaledDt);
        if (holdBackNext)
        {
            holdBackNext = false;
            suppressed |= current.held;
        }
        // A press the interface or a panel already answered stays unheard until it is let go.
        suppressed &= current.held;
        current.held &= ~suppressed;
        Source?.Fill(ref current);
        FrameRead?.Invoke(current);
        TrackDevice(World.Input.Current);
    }

    bool holdBackNext;

    /// <summary>
    /// The devices come back after something else answered them (a replay watched in the window):
    /// whatever they hold on the next frame stays unheard until it is let go.
    /// </summary>
    public void HoldBackAtNextRead() => holdBackNext = true;

    /// <summary>What the frame before the next one held: a recorded fight starts from where its recording did.</summary>
    public void Restore(ActionFrame before) => current = before;

    public bool Held(FighterAction action) => current.Held(action);
    public bool Down(FighterAction action) => current.Held(action) && !previous.Held(action);
    public bool Up(FighterAction action) => !current.Held(action) && previous.Held(action);
    public Vector2 Move => current.move;
    public Vector2 Look => current.look;
    public float Zoom => current.zoom;

    public float Axis(ActionAxis axis) => axis switch
    {
        ActionAxis.MoveX => current.move.X,
        ActionAxis.MoveY => current.move.Y,
        ActionAxis.LookX => current.look.X,
        ActionAxis.LookY => current.look.Y,
        _ => current.zoom,
    };

    /// <summary>
    /// The buttons held now pressed a panel's button (resume, start the fight): the fighter does not
    /// also act on them, from this moment until each is let go.
    /// </summary>
    public void HoldBackHeldPresses()
    {
        // A recorded frame was read from these same presses, so every action it holds is held back,
        // just as when it was recorded.
        if (Source is not null)
        {
            suppressed |= current.held;
            current.held = 0;
            return;
        }
        // The devices are sampled for the whole frame before the interface runs, so this is what is held now.
        var input = World.Input;
        foreach (var action in FighterActions.All)
            if (ReadHeld(input, action, previous.Held(action))) suppressed |= 1u << (int)action;
        current.held &= ~suppressed;
    }

    /// <summary>Saves the bindings into the store (they take effect at once).</summary>
    public void SaveBindings() => Bindings.Save(World.Settings);

    ActionFrame Read(InputSystem input, float dt)
    {
        var frame = new ActionFrame();
        foreach (var action in FighterActions.All)
            frame.Set(action, ReadHeld(input, action, previous.Held(action)));
        frame.move = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        // The mouse reports what it moved in the frame; the stick a deflection, which turns at a rate.
        frame.look = new Vector2(input.RawAxis("Mouse X"), input.RawAxis("Mouse Y"))
            + new Vector2(input.GetGamepadAxis(GamepadNames.RightAnalogHorizontal), input.GetGamepadAxis(GamepadNames.RightAnalogVertical)) * (StickTurnRate * dt);
        float dpad = (input.GetGamepadButton(GamepadNames.DPadUp) ? 1f : 0f) - (input.GetGamepadButton(GamepadNames.DPadDown) ? 1f : 0f);
        frame.zoom = input.RawAxis("Mouse ScrollWheel") + dpad * PadZoomRate * dt;
        return frame;
    }

    bool ReadHeld(InputSystem input, FighterAction action, bool wasHeld)
    {
        var b = Bindings[action];
        if (KeyOf(ref boundKeys[(int)action], b.Key, out var key) && input.GetKey(key)) return true;
        if (b.Pad.Length > 0 && PadHeld(input, b.Pad, wasHeld)) return true;
        if (b.Touch.Length == 0) return false;
        return KeyOf(ref boundTouch[(int)action], b.Touch, out var touchKey) ? input.GetVirtualKey(touchKey) : input.GetVirtualButton(b.Touch);
    }

    /// <summary>A binding's key name read as a key once, not every frame: it is read again only when the name is another.</summary>
    struct ParsedName
    {
        public string? Name;
        public bool IsKey;
        public KeyCode Key;
    }

    readonly ParsedName[] boundKeys = new ParsedName[FighterActions.Count], boundTouch = new ParsedName[FighterActions.Count];

    static bool KeyOf(ref ParsedName parsed, string name, out KeyCode key)
    {
        if (!ReferenceEquals(parsed.Name, name) || parsed.Name is null)
        {
            parsed.IsKey = KeyCodeNames.TryParse(name, out parsed.Key);
            parsed.Name = name;
        }
        key = parsed.Key;
        return parsed.IsKey;
    }

    // A trigger held near its press point would flicker between pressed and released; it lets go lower down.
    static bool PadHeld(InputSystem input, string name, bool wasHeld)
    {
        if (!GamepadNames.IsTrigger(name)) return input.GetGamepadButton(name);
        float pull = input.GetGamepadAxis(name);
        return input.Current.PadButtons.Contains(name) || pull >= TriggerPressPoint || (wasHeld && pull > TriggerReleasePoint);
    }

    void TrackDevice(InputSnapshot s)
    {
        PadLost = padWasConnected && !s.PadConnected && LastDevice == InputDevice.Gamepad;
        padWasConnected = s.PadConnected;
        bool pad = s.PadButtons.Count > 0;
        if (!pad)
            foreach (var v in s.PadAxes.Values)
                if (MathF.Abs(v) > PadActivity) { pad = true; break; }
        bool keys = s.MouseDelta != Vector2.Zero || s.Scroll != 0f || Array.IndexOf(s.Keys, true) >= 0;
        var now = pad && !keys ? InputDevice.Gamepad : keys && !pad ? InputDevice.KeyboardMouse : LastDevice;
        if (now == LastDevice) return;
        LastDevice = now;
        DeviceChanged?.Invoke(now);
    }
}
