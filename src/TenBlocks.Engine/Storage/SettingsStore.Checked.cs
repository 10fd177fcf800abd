using System.Globalization;

namespace TenBlocks.Engine;

/// <summary>
/// Reads that check the stored value before the game uses it: a value of the wrong type, out of its
/// range, or (for floats) not a finite number gives the fallback, with one warning per key. An
/// absent key gives the fallback quietly.
/// </summary>
public sealed partial class SettingsStore
{
    readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    public int GetInt(string key, int min, int max, int fallback)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Kind == Kind.Int && v.Int >= min && v.Int <= max) return v.Int;
        WarnOnce(key, v, string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}"), fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public float GetFloat(string key, float min, float max, float fallback)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Kind == Kind.Float && float.IsFinite(v.Float) && v.Float >= min && v.Float <= max) return v.Float;
        WarnOnce(key, v, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"), fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    void WarnOnce(string key, Value v, string expected, string fallback)
    {
        if (!warnedKeys.Add(key)) return;
        string stored = v.Kind switch
        {
            Kind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
            Kind.Float => v.Float.ToString("R", CultureInfo.InvariantCulture),
            _ => $"the text \"{v.Text}\"",
        };
        Debug.LogWarning($"The saved value of '{key}' is {stored}, not {expected}; {fallback} is used instead.");
    }
}
