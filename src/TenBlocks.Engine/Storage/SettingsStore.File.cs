namespace TenBlocks.Engine;

/// <summary>
/// Keeping the store on disk. Every save writes a temporary file, flushes it to the disk and
/// renames it over the main file, after the previous main file has become the backup; so at any
/// moment one of main, temporary or backup holds the last complete state. A file that fails its
/// check is renamed aside (never overwritten or deleted) and the next good one is used.
/// </summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.tbs";

    string MainPath => Path.Combine(Folder!, FileName);
    string TempPath => MainPath + ".tmp";
    string BackupPath => MainPath + ".bak";
    bool saveFailureLogged;

    /// <summary>Opens (or creates) the store kept in a folder, recovering from a torn or damaged file.</summary>
    public static SettingsStore Open(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        var store = new SettingsStore(Path.GetFullPath(folder));
        store.LoadFromDisk();
        return store;
    }

    /// <summary>Writes now if anything changed (the host calls it on quit).</summary>
    public void Flush() => FlushIfDirty();

    void LoadFromDisk()
    {
        string main = MainPath, temp = TempPath, backup = BackupPath;
        if (TryLoad(main, out bool mainDamaged)) { DeleteQuietly(temp); return; }
        string? setAside = mainDamaged ? SetAside(main) : null;

        // A save cut off between its two renames leaves no main file but a complete temporary one.
        if (!mainDamaged && TryLoad(temp, out _))
        {
            File.Move(temp, main); // finish that save's last step
            return;
        }
        DeleteQuietly(temp);

        bool fromBackup = TryLoad(backup, out bool backupDamaged);
        string? backupAside = backupDamaged ? SetAside(backup) : null;
        if (fromBackup) dirty = true;
        if (setAside is null && backupAside is null) return;

        string what = setAside is not null
            ? $"The settings file '{main}' is damaged; it was set aside as '{setAside}' and "
            : "The settings file was missing and ";
        string then = fromBackup ? $"the backup '{backup}' was loaded"
            : backupAside is not null ? $"the backup was damaged too (set aside as '{backupAside}'), so settings start empty"
            : "there is no backup, so settings start empty";
        Debug.LogWarning(what + then);
    }

    /// <summary>Loads one file when it is whole; <paramref name="damaged"/> says it exists but failed its check.</summary>
    bool TryLoad(string path, out bool damaged)
    {
        damaged = false;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException ex) { Debug.LogError($"Could not read the settings file '{path}': {ex.Message}"); return false; }
        catch (UnauthorizedAccessException ex) { Debug.LogError($"Could not read the settings file '{path}': {ex.Message}"); return false; }

        var entries = SettingsFileFormat.TryRead(bytes);
        if (entries is not null && Load(entries)) return true;
        damaged = true;
        return false;
    }

    /// <summary>Renames a damaged file to a name no other file has; returns the new name.</summary>
    static string SetAside(string path)
    {
        string target = path + ".damaged";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.damaged.{n}";
        File.Move(path, target);
        return target;
    }

    static void DeleteQuietly(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The whole save: temporary file, flush to disk, main becomes backup, temporary becomes main.</summary>
    bool SaveToDisk()
    {
        if (Folder is null) return true;
        try
        {
            byte[] bytes = SettingsFileFormat.Write(Entries());
            Directory.CreateDirectory(Folder);
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(MainPath)) File.Move(MainPath, BackupPath, overwrite: true);
            File.Move(TempPath, MainPath, overwrite: true);
            saveFailureLogged = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Say it once, not every frame while the disk stays full.
            if (!saveFailureLogged) Debug.LogError($"Could not save the settings to '{MainPath}': {ex.Message}");
            saveFailureLogged = true;
            return false;
        }
    }
}
