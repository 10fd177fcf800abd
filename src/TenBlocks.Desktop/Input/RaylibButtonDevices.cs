using System.Collections.Frozen;
using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// The real buttons. Raylib tells what is held when the frame starts, and keeps the keys pressed in
/// between in a queue, so a key tapped between two frames is still counted; mouse presses between
/// two frames come from the display server's own record of the buttons (<see cref="RawPointerPresses"/>).
/// The pad is read by Raylib once a frame, so a pad press shorter than a frame is not seen.
/// </summary>
public sealed class RaylibButtonDevices : IButtonDevices, IDisposable
{
    const int MaxPads = 4;

    static readonly FrozenDictionary<int, KeyCode> FromRaylib = RaylibKeyMap.Keys.ToFrozenDictionary(k => (int)k.raylib, k => k.ours);
    static readonly FrozenDictionary<KeyCode, KeyboardKey> ToRaylib = RaylibKeyMap.Keys.ToFrozenDictionary(k => k.ours, k => k.raylib);

    internal static readonly (GamepadButton button, string name)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, GamepadNames.A), (GamepadButton.RightFaceRight, GamepadNames.B),
        (GamepadButton.RightFaceLeft, GamepadNames.X), (GamepadButton.RightFaceUp, GamepadNames.Y),
        (GamepadButton.RightTrigger1, GamepadNames.RB), (GamepadButton.LeftTrigger1, GamepadNames.LB),
        (GamepadButton.MiddleRight, GamepadNames.Start), (GamepadButton.MiddleLeft, GamepadNames.Back),
        (GamepadButton.LeftThumb, GamepadNames.LeftStickClick), (GamepadButton.RightThumb, GamepadNames.RightStickClick),
        (GamepadButton.LeftFaceUp, GamepadNames.DPadUp), (GamepadButton.LeftFaceDown, GamepadNames.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadNames.DPadLeft), (GamepadButton.LeftFaceRight, GamepadNames.DPadRight),
    ];

    static readonly FrozenDictionary<string, GamepadButton> PadByName = PadButtons.ToFrozenDictionary(p => p.name, p => p.button, StringComparer.Ordinal);

    readonly Dictionary<KeyCode, int> presses = new();
    readonly RawPointerPresses? pointer = RawPointerPresses.TryOpen();
    int pad = -1;

    public bool PadConnected => pad >= 0;

    public void Poll()
    {
        presses.Clear();
        for (int k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
            if (FromRaylib.TryGetValue(k, out var ours)) Count(ours);
        if (pointer is not null)
        {
            var (left, right, middle) = pointer.TakePresses();
            // The display server reports every window's clicks; only those while ours has the focus count.
            if (Raylib.IsWindowFocused())
            {
                Count(KeyCode.Mouse0, left);
                Count(KeyCode.Mouse1, right);
                Count(KeyCode.Mouse2, middle);
            }
        }
        pad = FindPad();
    }

    void Count(KeyCode key, int n = 1)
    {
        if (n > 0) presses[key] = presses.GetValueOrDefault(key) + n;
    }

    public bool KeyHeld(KeyCode key) => key switch
    {
        KeyCode.Mouse0 => Raylib.IsMouseButtonDown(MouseButton.Left),
        KeyCode.Mouse1 => Raylib.IsMouseButtonDown(MouseButton.Right),
        KeyCode.Mouse2 => Raylib.IsMouseButtonDown(MouseButton.Middle),
        _ => ToRaylib.TryGetValue(key, out var k) && Raylib.IsKeyDown(k),
    };

    public int KeyPresses(KeyCode key) => presses.GetValueOrDefault(key);

    public bool PadHeld(string button) => pad >= 0 && PadByName.TryGetValue(button, out var b) && Raylib.IsGamepadButtonDown(pad, b);

    public int PadPresses(string button) => 0;

    /// <summary>The first pad plugged in, looked up every frame, so a pad can be plugged in or out while the game runs.</summary>
    static int FindPad()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    public void Dispose() => pointer?.Dispose();
}
