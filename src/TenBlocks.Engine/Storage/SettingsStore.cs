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
        dirty = true;
    }

    /// <summary>Saves when something changed since the last save (the engine calls this at the end of every frame).</summary>
    public void FlushIfDirty()
    {
        if (!dirty) return;
        dirty = false;
        Save();
    }

    partial void SaveToDisk();

    void Save() => SaveToDisk();
}
