namespace TenBlocks.Engine;

/// <summary>
/// The persistent settings store: int, float and string values by key. An absent key reads 0, 0.0
/// or "", and so does a key read as another type than it was written.
/// </summary>
public sealed partial class SettingsStore
{
    enum Kind : byte { Int, Float, String }
    readonly record struct Value(Kind Kind, int Int, float Float, string? Text);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    bool dirty;

    /// <summary>A store kept only in memory (nothing is written anywhere).</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>The folder the store file lives in, or null for an in-memory store.</summary>
    public string? Folder { get; }

    SettingsStore(string? folder)
    {
        Folder = folder;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : 0f;
    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text ?? "" : "";

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0f, value ?? ""));

    void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed.Add(key);
        warnedKeys.Remove(key);
        dirty = true;
    }

    /// <summary>True while a change waits to be saved.</summary>
    public bool IsDirty => dirty;

    static IEnumerable<SettingsFileFormat.Entry> Entries(Dictionary<string, Value> values)
    {
        // Sorted by key, so the same settings always make the same file.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            yield return v.Kind switch
            {
                Kind.Int => new SettingsFileFormat.Entry('i', key, v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Kind.Float => new SettingsFileFormat.Entry('f', key, v.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
                _ => new SettingsFileFormat.Entry('s', key, v.Text ?? ""),
            };
        }
    }

    /// <summary>Takes in the values of a file in place of the store's; the keys whose value its kind cannot hold are added to <paramref name="bad"/>.</summary>
    void Adopt(SettingsFileFormat.Contents contents, List<string> bad)
    {
        var read = Parse(contents, bad);
        values.Clear();
        foreach (var kv in read) values[kv.Key] = kv.Value;
    }

    static Dictionary<string, Value> Parse(SettingsFileFormat.Contents contents, List<string> bad)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var values = new Dictionary<string, Value>(StringComparer.Ordinal);
        bad.AddRange(contents.Bad);
        foreach (var e in contents.Entries)
        {
            Value v;
            switch (e.Kind)
            {
                case 'i' when int.TryParse(e.Text, System.Globalization.NumberStyles.AllowLeadingSign, inv, out int i):
                    v = new Value(Kind.Int, i, 0f, null); break;
                case 'f' when float.TryParse(e.Text, System.Globalization.NumberStyles.Float, inv, out float f):
                    v = new Value(Kind.Float, 0, f, null); break;
                case 's':
                    v = new Value(Kind.String, 0, 0f, e.Text); break;
                default:
                    bad.Add(e.Key); continue;
            }
            values[e.Key] = v;
        }
        return values;
    }
}
