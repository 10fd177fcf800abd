/*
 * Turns binding names into display text through two lookups, one for keys and one for pad buttons,
 * with Show choosing between them by slot; a name without its own wording comes back unchanged.
 */
namespace TenBlocks.ThirdPerson;

/// <summary>Key and button names as a player reads them ("Left click", "1", "Left stick click").</summary>
public static class BindingNames
{
    public const string Unbound = "-";

    /// <summary>
    /// Every slot other than Key goes through the pad lookup.
    /// </summary>
    public static string Show(BindingSlot slot, string name) => slot == BindingSlot.Key ? Key(name) : Pad(name);

    /// <summary>
    /// Case-sensitive; exact names are tried before the two patterns. "Alpha1" has six characters,
    /// so cutting five leaves "1", and "Keypad7" becomes "Keypad 7".
    /// </summary>
    public static string Key(string name) => name switch
    {
        "" => Unbound,
        "Mouse0" => "Left click",
        "Mouse1" => "Right click",
        "Mouse2" => "Middle click",
        "Mouse3" => "Mouse 4",
        "Mouse4" => "Mouse 5",
        "LeftShift" => "Left Shift",
        "RightShift" => "Right Shift",
        "LeftControl" => "Left Ctrl",
        "RightControl" => "Right Ctrl",
        "LeftAlt" => "Left Alt",
        "RightAlt" => "Right Alt",
        "BackQuote" => "`",
        "Backspace" => "Backspace",
        "PageUp" => "Page Up",
        "PageDown" => "Page Down",
        _ when name.Length == 6 && name.StartsWith("Alpha", StringComparison.Ordinal) => name[5..],
        _ when name.StartsWith("Keypad", StringComparison.Ordinal) => "Keypad " + name[6..],
        _ => name,
    };

    /// <summary>
    /// Only the stick clicks are reworded; "RB" stays "RB".
    /// </summary>
    public static string Pad(string name) => name switch
    {
        "" => Unbound,
        GamepadNames.LeftStickClick => "Left stick click",
        GamepadNames.RightStickClick => "Right stick click",
        _ => name,
    };
}
