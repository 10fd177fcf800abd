using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>The real devices: keyboard, mouse, fingers and the first gamepad plugged in, read from Raylib once a frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    const int MaxPads = 4;
    const float StickDeadZone = 0.15f;

    static readonly (GamepadButton button, string name)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, GamepadNames.A), (GamepadButton.RightFaceRight, GamepadNames.B),
        (GamepadButton.RightFaceLeft, GamepadNames.X), (GamepadButton.RightFaceUp, GamepadNames.Y),
        (GamepadButton.RightTrigger1, GamepadNames.RB), (GamepadButton.LeftTrigger1, GamepadNames.LB),
        (GamepadButton.MiddleRight, GamepadNames.Start), (GamepadButton.MiddleLeft, GamepadNames.Back),
        (GamepadButton.LeftThumb, GamepadNames.LeftStickClick), (GamepadButton.RightThumb, GamepadNames.RightStickClick),
        (GamepadButton.LeftFaceUp, GamepadNames.DPadUp), (GamepadButton.LeftFaceDown, GamepadNames.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadNames.DPadLeft), (GamepadButton.LeftFaceRight, GamepadNames.DPadRight),
    ];

    /// <summary>Whether the game has the pointer captured (fighting): then mouse movement turns the camera.</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Frames of mouse movement to drop: capturing or freeing the pointer makes it jump.</summary>
    public int IgnoreMouseFrames { get; set; }

    /// <summary>Set while an advert card covers the game: the game sees the pointer but no keys, clicks or movement.</summary>
    public bool HeldBack { get; set; }

    public void Sample(InputSnapshot snapshot)
    {
        if (HeldBack)
        {
            snapshot.MousePosition = Raylib.GetMousePosition();
            snapshot.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return;
        }
        foreach (var (ours, raylib) in RaylibKeyMap.Keys)
            if (Raylib.IsKeyDown(raylib)) snapshot.Keys[(int)ours] = true;
        snapshot.Keys[(int)KeyCode.Mouse0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        snapshot.Keys[(int)KeyCode.Mouse1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        snapshot.Keys[(int)KeyCode.Mouse2] = Raylib.IsMouseButtonDown(MouseButton.Middle);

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

        SamplePad(snapshot);
        SampleText(snapshot);
    }

    /// <summary>The first pad plugged in, looked up every frame, so a pad can be plugged in or out while the game runs.</summary>
    static int FindPad()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    static void SamplePad(InputSnapshot s)
    {
        int pad = FindPad();
        if (pad < 0) return;
        s.PadConnected = true;
        foreach (var (button, name) in PadButtons)
            if (Raylib.IsGamepadButtonDown(pad, button)) s.PadButtons.Add(name);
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
