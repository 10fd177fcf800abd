using System.Collections.Frozen;

namespace TenBlocks.ThirdPerson;

/// <summary>Which of an action's two rebindable names: the keyboard-and-mouse one or the gamepad one.</summary>
public enum BindingSlot { Key, Pad }

/// <summary>What a rebind did: bound as asked, swapped with the action that had the name, or refused.</summary>
public readonly record struct RebindResult(bool Accepted, FighterAction? SwappedWith, string Message);

/// <summary>
/// The binding of every action. Punch to crouch can be rebound; pause keeps Escape and Start, and
/// the keys that move the fighter, the window keys and the menu keys cannot be taken. No two
/// actions share a key or a pad button: a rebind onto a taken one swaps the two actions.
/// </summary>
public sealed partial class ActionBindings
{
    /// <summary>The setting the bindings are kept under.</summary>
    public const string SettingKey = "bindings";

    readonly ActionBinding[] bindings = new ActionBinding[FighterActions.Count];

    /// <summary>The arrows (which always move the fighter) and the window and menu keys; nothing may take them.</summary>
    static readonly FrozenSet<string> ReservedKeys = FrozenSet.ToFrozenSet(
    [
        "UpArrow", "DownArrow", "LeftArrow", "RightArrow",
        "Escape", "Return", "KeypadEnter", "F3", "F11", "F12",
    ], StringComparer.Ordinal);

    /// <summary>Pad buttons that move the menu focus or open the pause panel.</summary>
    static readonly FrozenSet<string> ReservedPad = FrozenSet.ToFrozenSet(
    [
        GamepadNames.Start, GamepadNames.Back,
        GamepadNames.DPadUp, GamepadNames.DPadDown, GamepadNames.DPadLeft, GamepadNames.DPadRight,
    ], StringComparer.Ordinal);

    /// <summary>The pad buttons an action may be bound to.</summary>
    public static readonly string[] BindablePadButtons =
    [
        GamepadNames.A, GamepadNames.B, GamepadNames.X, GamepadNames.Y, GamepadNames.RB, GamepadNames.LB,
        GamepadNames.RT, GamepadNames.LT, GamepadNames.LeftStickClick, GamepadNames.RightStickClick,
    ];

    public ActionBindings() => ResetToDefaults();

    public ActionBinding this[FighterAction action] => bindings[(int)action];

    /// <summary>
    /// The desktop layout: the keys of the README, every one under the left hand on W A S D while the
    /// right holds the mouse, and a pad on which every action has its own button.
    /// </summary>
    public static ActionBinding Default(FighterAction action) => action switch
    {
        FighterAction.Punch => new("Mouse0", GamepadNames.X, "RB"),
        FighterAction.Kick => new("E", GamepadNames.Y, ""),
        FighterAction.StrongAttack => new("Alpha1", GamepadNames.RT, "RT"),
        FighterAction.Block => new("Mouse1", GamepadNames.LB, "LB"),
        FighterAction.Throw => new("F", GamepadNames.RB, "H"),
        FighterAction.Jump => new("Space", GamepadNames.A, "X"),
        FighterAction.Roll => new("Q", GamepadNames.B, "B"),
        FighterAction.Crouch => new("C", GamepadNames.LT, "Y"),
        FighterAction.Sprint => new("LeftShift", GamepadNames.LeftStickClick, "LeftShift"),
        FighterAction.Strafe => new("Tab", GamepadNames.RightStickClick, "RightStickClick"),
        FighterAction.Pause => new("Escape", GamepadNames.Start, ""),
        _ => new("", "", ""),
    };

    public static bool IsRebindable(FighterAction action) => action != FighterAction.Pause;

    public void ResetToDefaults()
    {
        foreach (var a in FighterActions.All) bindings[(int)a] = Default(a);
        ResetMoveKeys();
    }

    public void CopyFrom(ActionBindings other)
    {
        Array.Copy(other.bindings, bindings, bindings.Length);
        Array.Copy(other.moveKeys, moveKeys, moveKeys.Length);
    }

    public bool IsDefault()
    {
        foreach (var d in Directions)
            if (moveKeys[(int)d] != DefaultMoveKey(d)) return false;
        foreach (var a in FighterActions.All)
            if (bindings[(int)a] != Default(a)) return false;
        return true;
    }

    /// <summary>
    /// Binds a key or pad button to an action. A name another action holds is swapped: that action
    /// takes this one's old name. Reserved names, unknown names and the pause action are refused.
    /// </summary>
    public RebindResult Rebind(FighterAction action, BindingSlot slot, string name)
    {
        if (!IsRebindable(action)) return Refuse($"{FighterActions.Title(action)} keeps its {SlotWord(slot)}.");
        if (slot == BindingSlot.Key ? !IsKeyName(name) : !IsPadName(name)) return Refuse($"{BindingNames.Show(slot, name)} cannot be bound.");
        if (slot == BindingSlot.Key ? ReservedKeys.Contains(name) : ReservedPad.Contains(name))
            return Refuse($"{BindingNames.Show(slot, name)} is kept for moving and the menus.");

        var mine = bindings[(int)action];
        string old = slot == BindingSlot.Key ? mine.Key : mine.Pad;
        if (old == name) return new RebindResult(true, null, $"{FighterActions.Title(action)}: {BindingNames.Show(slot, name)}");

        if (slot == BindingSlot.Key && MoveHolder(name) is MoveDirection direction)
        {
            // A move key is swapped too, if the action's old key can walk (a mouse button cannot).
            if (!IsMoveKeyName(old)) return Refuse($"{BindingNames.Key(name)} moves {Title(direction).ToLowerInvariant()}; {BindingNames.Key(old)} cannot take its place.");
            moveKeys[(int)direction] = old;
            bindings[(int)action] = With(mine, slot, name);
            return new RebindResult(true, null, $"{FighterActions.Title(action)}: {BindingNames.Key(name)}. Move {Title(direction).ToLowerInvariant()} moved to {BindingNames.Key(old)}.");
        }

        FighterAction? holder = Holder(slot, name);
        if (holder is FighterAction other)
        {
            if (!IsRebindable(other)) return Refuse($"{BindingNames.Show(slot, name)} belongs to {FighterActions.Title(other)}.");
            bindings[(int)other] = With(bindings[(int)other], slot, old);
        }
        bindings[(int)action] = With(mine, slot, name);
        string message = holder is FighterAction swapped
            ? $"{FighterActions.Title(action)}: {BindingNames.Show(slot, name)}. {FighterActions.Title(swapped)} moved to {BindingNames.Show(slot, old)}."
            : $"{FighterActions.Title(action)}: {BindingNames.Show(slot, name)}";
        return new RebindResult(true, holder, message);

        static RebindResult Refuse(string why) => new(false, null, why);
    }

    /// <summary>The action holding a key or pad button, if any.</summary>
    public FighterAction? Holder(BindingSlot slot, string name)
    {
        if (name.Length == 0) return null;
        foreach (var a in FighterActions.All)
            if ((slot == BindingSlot.Key ? bindings[(int)a].Key : bindings[(int)a].Pad) == name) return a;
        return null;
    }

    static ActionBinding With(ActionBinding b, BindingSlot slot, string name) =>
        slot == BindingSlot.Key ? b with { Key = name } : b with { Pad = name };

    static string SlotWord(BindingSlot slot) => slot == BindingSlot.Key ? "key" : "pad button";

    static bool IsKeyName(string name) => KeyCodeNames.TryParse(name, out var k) && k is not (>= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton9);

    static bool IsPadName(string name) => Array.IndexOf(BindablePadButtons, name) >= 0;
}
