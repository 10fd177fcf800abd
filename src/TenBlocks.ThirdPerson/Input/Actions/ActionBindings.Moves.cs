namespace TenBlocks.ThirdPerson;

/// <summary>The four directions the fighter walks in; each has a rebindable key (the arrows always move too).</summary>
public enum MoveDirection { Forward, Back, Left, Right }

public sealed partial class ActionBindings
{
    public static readonly MoveDirection[] Directions = Enum.GetValues<MoveDirection>();

    readonly string[] moveKeys = new string[Directions.Length];

    /// <summary>The key that walks the fighter in a direction.</summary>
    public string MoveKey(MoveDirection d) => moveKeys[(int)d];

    public static string DefaultMoveKey(MoveDirection d) => d switch
    {
        MoveDirection.Forward => "W",
        MoveDirection.Back => "S",
        MoveDirection.Left => "A",
        _ => "D",
    };

    public static string Title(MoveDirection d) => d switch
    {
        MoveDirection.Forward => "Forward",
        MoveDirection.Back => "Back",
        MoveDirection.Left => "Left",
        _ => "Right",
    };

    // The name a direction has in the saved line.
    static string SavedName(MoveDirection d) => "Move" + d;

    /// <summary>The four move keys as key codes, forward, back, left, right (for the engine's move axes).</summary>
    public (KeyCode Forward, KeyCode Back, KeyCode Left, KeyCode Right) MoveKeyCodes()
        => (Code(0), Code(1), Code(2), Code(3));

    // Asked every frame: each move key's name is read as a key again only once it is another name.
    readonly string?[] movesRead = new string?[Directions.Length];
    readonly KeyCode[] moveCodes = new KeyCode[Directions.Length];

    KeyCode Code(int d)
    {
        string name = moveKeys[d];
        if (!ReferenceEquals(movesRead[d], name) || name is null)
        {
            moveCodes[d] = KeyCodeNames.TryParse(name, out var k) ? k : KeyCode.None;
            movesRead[d] = name;
        }
        return moveCodes[d];
    }

    /// <summary>
    /// Binds the key of a move direction. A key another direction or an action holds is swapped (it
    /// takes this direction's old key); mouse buttons and kept keys are refused.
    /// </summary>
    public RebindResult RebindMove(MoveDirection d, string name)
    {
        string title = $"Move {Title(d).ToLowerInvariant()}";
        if (!IsMoveKeyName(name)) return new(false, null, $"{BindingNames.Key(name)} cannot move the fighter.");
        if (ReservedKeys.Contains(name)) return new(false, null, $"{BindingNames.Key(name)} is kept for moving and the menus.");
        string old = moveKeys[(int)d];
        if (old == name) return new(true, null, $"{title}: {BindingNames.Key(name)}");
        string message = $"{title}: {BindingNames.Key(name)}";
        if (MoveHolder(name) is MoveDirection other)
        {
            moveKeys[(int)other] = old;
            message += $". Move {Title(other).ToLowerInvariant()} moved to {BindingNames.Key(old)}.";
        }
        else if (Holder(BindingSlot.Key, name) is FighterAction action)
        {
            bindings[(int)action] = bindings[(int)action] with { Key = old };
            message += $". {FighterActions.Title(action)} moved to {BindingNames.Key(old)}.";
        }
        moveKeys[(int)d] = name;
        return new(true, null, message);
    }

    /// <summary>The direction whose key this is, if any.</summary>
    public MoveDirection? MoveHolder(string name)
    {
        foreach (var d in Directions)
            if (moveKeys[(int)d] == name) return d;
        return null;
    }

    void ResetMoveKeys()
    {
        foreach (var d in Directions) moveKeys[(int)d] = DefaultMoveKey(d);
    }

    static bool IsMoveKeyName(string name) => IsKeyName(name) && !name.StartsWith("Mouse", StringComparison.Ordinal);
}
