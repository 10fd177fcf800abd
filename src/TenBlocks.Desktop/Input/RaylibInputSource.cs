using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>The real devices: keyboard, mouse, fingers and the first gamepad plugged in, read from Raylib once a frame.</summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    const float StickDeadZone = 0.15f;

    readonly IButtonDevices buttons;
    readonly TapLatch[] keyLatches = new TapLatch[InputSnapshot.KeySlots];
    readonly Dictionary<string, TapLatch> padLatches = new(StringComparer.Ordinal);
    readonly KeyCode[] keys = [.. RaylibKeyMap.Keys.Select(k => k.ours), KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2];

    public RaylibInputSource() : this(new RaylibButtonDevices()) { }

    /// <summary>A source on other buttons than the real ones (tests feed presses between frames this way).</summary>
    public RaylibInputSource(IButtonDevices buttons)
    {
        this.buttons = buttons;
        foreach (var k in keys) keyLatches[(int)k] = new TapLatch();
        foreach (var (_, name) in RaylibButtonDevices.PadButtons) padLatches[name] = new TapLatch();
    }

    /// <summary>Lets go of what the real buttons hold (the display connection that counts clicks).</summary>
    public void Dispose() => (buttons as IDisposable)?.Dispose();

    /// <summary>Whether the game has the pointer captured (fighting): then mouse movement turns the camera.</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Frames of mouse movement to drop: capturing or freeing the pointer makes it jump.</summary>
    public int IgnoreMouseFrames { get; set; }

    /// <summary>Set while an advert card covers the game: the game sees the pointer but no keys, clicks or movement.</summary>
    public bool HeldBack { get; set; }

    public void Sample(InputSnapshot snapshot)
    {
        buttons.Poll();
        if (HeldBack)
        {
            // Presses under the card are dropped, not kept for when it goes.
            foreach (var k in keys) keyLatches[(int)k].Reset();
            foreach (var l in padLatches.Values) l.Reset();
            snapshot.MousePosition = Raylib.GetMousePosition();
            snapshot.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return;
        }
        foreach (var k in keys)
            if (keyLatches[(int)k].Next(buttons.KeyHeld(k), buttons.KeyPresses(k))) snapshot.Keys[(int)k] = true;

        snapshot.MousePosition = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        // A free pointer only turns things while dragged with a button held, so pointing at the
        // interface never swings the camera.
        bool dragging = snapshot.Keys[(int)KeyCode.Mouse0] || snapshot.Keys[(int)KeyCode.Mouse1] || snapshot.Keys[(int)KeyCode.Mouse2];
        if (IgnoreMouseFrames > 0) { IgnoreMouseFrames--; delta = default; }
        else if (!PointerCaptured && !dragging) delta = default;
        snapshot.MouseDelta = new Vector2(delta.X, -delta.Y); // the camera reads up as positive
        snapshot.Scroll = Raylib.GetMouseWheelMove();
        snapshot.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // Raylib reports the mouse as touch point 0 on the desktop; only real extra fingers count.
        int touches = Raylib.GetTouchPointCount();
        if (touches > 1)
            for (int i = 0; i < touches; i++) snapshot.AddTouch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));

        SamplePadButtons(snapshot);
        SamplePad(snapshot);
        SampleText(snapshot);
    }

    void SamplePadButtons(InputSnapshot s)
    {
        if (!buttons.PadConnected)
        {
            foreach (var l in padLatches.Values) l.Reset();
            return;
        }
        s.PadConnected = true;
        foreach (var (name, latch) in padLatches)
            if (latch.Next(buttons.PadHeld(name), buttons.PadPresses(name))) s.PadButtons.Add(name);
    }

    /// <summary>The pad's sticks and triggers (its buttons come through <see cref="SamplePadButtons"/>).</summary>
    void SamplePad(InputSnapshot s)
    {
        if (!buttons.PadConnected) return;
        int pad = 0;
        while (pad < 4 && !Raylib.IsGamepadAvailable(pad)) pad++;
        if (pad == 4) return;
        // Raylib's sticks are y down; ours are up positive.
        s.PadAxes[GamepadNames.LeftAnalogHorizontal] = Dead(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
        s.PadAxes[GamepadNames.LeftAnalogVertical] = -Dead(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        s.PadAxes[GamepadNames.RightAnalogHorizontal] = Dead(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        s.PadAxes[GamepadNames.RightAnalogVertical] = -Dead(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        // Triggers rest at -1 in Raylib; ours run 0 (released) to 1 (pulled).
        s.PadAxes[GamepadNames.RT] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
        s.PadAxes[GamepadNames.LT] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
    }

    static float Dead(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;
    static float Trigger(float v) => Math.Clamp((v + 1f) * 0.5f, 0f, 1f);

    static void SampleText(InputSnapshot s)
    {
        string typed = "";
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            typed += char.ConvertFromUtf32(c);
        s.TypedText = typed;
    }
}
