namespace TenBlocks.Engine;

/// <summary>
/// How many live components of each kind the world holds (transforms aside: every object has one),
/// so a search of every object for a kind that is nowhere (a blast that is not flying) is answered
/// at once. A search only ever finds live components, so where none of a kind is alive, none is found.
/// </summary>
public sealed partial class World
{
    readonly Dictionary<Type, int> liveKinds = new();
    /// <summary>Goes up whenever a kind goes from none alive to some: until then, a kind found nowhere is still nowhere.</summary>
    int kindsAppeared;
    Type? knownAbsent;
    int knownAbsentAt = -1;

    internal void CountIn(Component c)
    {
        if (c is Transform) return;
        var kind = c.GetType();
        int n = liveKinds.GetValueOrDefault(kind);
        liveKinds[kind] = n + 1;
        if (n == 0) kindsAppeared++;
    }

    internal void CountOut(Component c)
    {
        if (c is Transform) return;
        var kind = c.GetType();
        if (liveKinds.TryGetValue(kind, out int n) && n > 0) liveKinds[kind] = n - 1;
    }

    /// <summary>Whether no live component of this type, or of one derived from it, is anywhere in the world.</summary>
    internal bool HoldsNone(Type type)
    {
        if (type.IsAssignableFrom(typeof(Transform))) return false;
        if (ReferenceEquals(type, knownAbsent) && knownAbsentAt == kindsAppeared) return true;
        foreach (var (kind, n) in liveKinds)
            if (n > 0 && type.IsAssignableFrom(kind)) return false;
        (knownAbsent, knownAbsentAt) = (type, kindsAppeared);
        return true;
    }
}
