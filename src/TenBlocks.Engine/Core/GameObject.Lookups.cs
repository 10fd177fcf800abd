namespace TenBlocks.Engine;

/// <summary>
/// The last few component look-ups by type, and what they found (or that they found nothing). The
/// answer to a look-up changes only when a component is added, removed or destroyed, and each of
/// those forgets them all, so a remembered answer is always the one a fresh search would give. Hot
/// paths (every agent asking for its body each physics step) then skip the walk and its type checks.
/// </summary>
public sealed partial class GameObject
{
    const int RememberedLookups = 4;
    nint[]? lookupTypes;
    Component?[]? lookupFound;
    int lookupNext;

    bool Remembered(nint type, out Component? found)
    {
        var types = lookupTypes;
        if (types is not null)
        {
            for (int i = 0; i < types.Length; i++)
                if (types[i] == type) { found = lookupFound![i]; return true; }
        }
        found = null;
        return false;
    }

    void Remember(nint type, Component? found)
    {
        lookupTypes ??= new nint[RememberedLookups];
        lookupFound ??= new Component?[RememberedLookups];
        lookupTypes[lookupNext] = type;
        lookupFound[lookupNext] = found;
        lookupNext = (lookupNext + 1) % RememberedLookups;
    }

    /// <summary>A component came, went or was destroyed: every remembered look-up may be wrong now.</summary>
    internal void ComponentsChanged()
    {
        if (lookupTypes is null) return;
        Array.Clear(lookupTypes);
        Array.Clear(lookupFound!);
    }
}
