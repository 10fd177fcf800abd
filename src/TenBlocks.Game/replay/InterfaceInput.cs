namespace TenBlocks.Game;

/// <summary>
/// What a replay keeps of the raw devices besides the fighter's actions: the keys, mouse buttons
/// and pad buttons the panels and the pause read, the pointer while it is free, the window's size
/// and whether it has the focus. Played back, it is all the devices say, so a panel is pressed
/// exactly when it was.
/// </summary>
public readonly record struct InterfaceInput(uint Buttons, Vector2 PointerAt, Vector2 Screen, bool Focused)
{
    static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Return, KeyCode.KeypadEnter, KeyCode.UpArrow, KeyCode.DownArrow,
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2,
    ];

    static readonly string[] PadButtons =
    [
        GamepadNames.A, GamepadNames.B, GamepadNames.Back, GamepadNames.Start,
        GamepadNames.DPadUp, GamepadNames.DPadDown, GamepadNames.DPadLeft, GamepadNames.DPadRight,
    ];

    /// <summary>Every bit a recording may set; any other marks a damaged file.</summary>
    public const uint AllButtons = (1u << 18) - 1;

    /// <summary>What the devices reported for the frame under way.</summary>
    public static InterfaceInput From(InputSystem input)
    {
        var s = input.Current;
        uint buttons = 0;
        for (int i = 0; i < Keys.Length; i++) if (s.Keys[(int)Keys[i]]) buttons |= 1u << i;
        for (int i = 0; i < PadButtons.Length; i++) if (s.PadButtons.Contains(PadButtons[i])) buttons |= 1u << (Keys.Length + i);
        // A captured pointer points at nothing the panels see; leaving it out keeps the file small.
        var pointer = input.CursorLockState == CursorLock.Locked ? Vector2.Zero : input.MousePosition;
        return new InterfaceInput(buttons, pointer, input.ScreenSize, input.WindowFocused);
    }

    /// <summary>Fills a snapshot with this and nothing else.</summary>
    public void Fill(InputSnapshot s)
    {
        s.Clear();
        for (int i = 0; i < Keys.Length; i++) s.Keys[(int)Keys[i]] = (Buttons & (1u << i)) != 0;
        for (int i = 0; i < PadButtons.Length; i++) if ((Buttons & (1u << (Keys.Length + i))) != 0) s.PadButtons.Add(PadButtons[i]);
        s.MousePosition = PointerAt;
        s.ScreenSize = Screen;
    }
}
