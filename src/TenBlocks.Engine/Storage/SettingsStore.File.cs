namespace TenBlocks.Engine;

public sealed partial class SettingsStore
{
    const string FileName = "settings.tbs";

    /// <summary>Opens (or creates) the store kept in a folder.</summary>
    public static SettingsStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new SettingsStore(folder);
        return store;
    }

    /// <summary>Writes now if anything changed.</summary>
    public void Flush() => FlushIfDirty();

    partial void SaveToDisk()
    {
        if (Folder is null) return;
        // The file format and its safe writing come with the store's own work.
    }
}
