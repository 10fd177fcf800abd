using System.Collections.Frozen;

namespace TenBlocks.Engine;

/// <summary>Looks key codes up by their names ("Mouse0", "Alpha1", "K", "LeftShift", …), as named inputs store them.</summary>
public static class KeyCodeNames
{
    static readonly FrozenDictionary<string, KeyCode> byName = Build();

    static FrozenDictionary<string, KeyCode> Build()
    {
        var map = new Dictionary<string, KeyCode>(StringComparer.Ordinal);
        foreach (var name in Enum.GetNames<KeyCode>())
            if (name != nameof(KeyCode.None)) map[name] = Enum.Parse<KeyCode>(name);
        map["Enter"] = KeyCode.Return;
        return map.ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>True when the name is a key or mouse button; axis names ("Horizontal", "Mouse X") are not.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        if (name is not null && byName.TryGetValue(name, out key)) return true;
        key = KeyCode.None;
        return false;
    }
}
