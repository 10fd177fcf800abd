/*
 * Pairs game key codes with Raylib key numbers in a table built once, which
 * RaylibInputSource.Sample walks to mark the held keys in its snapshot; a key without a pair here
 * is not read from the keyboard.
 */
using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>Raylib's key numbers for each of the game's key codes.</summary>
static class RaylibKeyMap
{
    public static readonly (KeyCode ours, KeyboardKey raylib)[] Keys = Build();

    static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // The cast accepts any integer, so a wrong number still compiles and ties the key code to
        // another key or to none.
        void Add(KeyCode k, int raylib) => map.Add((k, (KeyboardKey)raylib));

        // These four loops need consecutive numbering in both enums: i = 2 pairs KeyCode.A + 2
        // with 67, Raylib's C, and the last function key gets 290 + 11 = 301.
        for (int i = 0; i < 26; i++) Add(KeyCode.A + i, 65 + i);
        for (int i = 0; i < 10; i++) Add(KeyCode.Alpha0 + i, 48 + i);
        for (int i = 0; i < 10; i++) Add(KeyCode.Keypad0 + i, 320 + i);
        for (int i = 0; i < 12; i++) Add(KeyCode.F1 + i, 290 + i);
        Add(KeyCode.Space, 32); Add(KeyCode.Quote, 39); Add(KeyCode.Comma, 44); Add(KeyCode.Minus, 45);
        Add(KeyCode.Period, 46); Add(KeyCode.Slash, 47); Add(KeyCode.Semicolon, 59); Add(KeyCode.Equals, 61);
        Add(KeyCode.LeftBracket, 91); Add(KeyCode.Backslash, 92); Add(KeyCode.RightBracket, 93); Add(KeyCode.BackQuote, 96);
        Add(KeyCode.Escape, 256); Add(KeyCode.Return, 257); Add(KeyCode.Tab, 258); Add(KeyCode.Backspace, 259);
        Add(KeyCode.Insert, 260); Add(KeyCode.Delete, 261);
        Add(KeyCode.RightArrow, 262); Add(KeyCode.LeftArrow, 263); Add(KeyCode.DownArrow, 264); Add(KeyCode.UpArrow, 265);
        Add(KeyCode.PageUp, 266); Add(KeyCode.PageDown, 267); Add(KeyCode.Home, 268); Add(KeyCode.End, 269);
        Add(KeyCode.Pause, 284); Add(KeyCode.KeypadEnter, 335);
        Add(KeyCode.LeftShift, 340); Add(KeyCode.LeftControl, 341); Add(KeyCode.LeftAlt, 342);
        Add(KeyCode.RightShift, 344); Add(KeyCode.RightControl, 345); Add(KeyCode.RightAlt, 346);
        return map.ToArray();
    }
}
