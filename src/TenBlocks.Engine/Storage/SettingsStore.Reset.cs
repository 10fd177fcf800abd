namespace TenBlocks.Engine;

/// <summary>Starting afresh: the store's files are renamed aside with a label, never deleted.</summary>
public sealed partial class SettingsStore
{
    /// <summary>
    /// Renames the main file, its backup and any unfinished save in a folder to names ending in
    /// <c>.LABEL</c> (for example <c>settings.tbs.reset-20261225-110000</c>), so the next open starts
    /// empty and the old progress can still be put back by hand. Returns the new names.
    /// </summary>
    public static IReadOnlyList<string> SetAsideAll(string folder, string label, StoreFiles? files = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentException.ThrowIfNullOrWhiteSpace(label);
        files ??= StoreFiles.Disk;
        string main = Path.Combine(Path.GetFullPath(folder), FileName);
        var moved = new List<string>();
        foreach (var path in new[] { main, main + ".bak", main + ".tmp" })
        {
            if (files.Probe(path) == StoreFiles.Entry.Missing) continue;
            string target = $"{path}.{label}";
            for (int n = 1; files.Probe(target) != StoreFiles.Entry.Missing; n++) target = $"{path}.{label}.{n}";
            files.Move(path, target, overwrite: false);
            moved.Add(target);
        }
        if (moved.Count > 0) files.FlushFolder(Path.GetDirectoryName(main)!);
        return moved;
    }

    /// <summary>True while saves wait because the settings file could not be read (the player may start afresh).</summary>
    public bool IsHeldUnreadable => keepOut is not null && keptOutUnreadable;

    /// <summary>
    /// Starts afresh in the running game: the store's files are set aside as <see cref="SetAsideAll"/>
    /// does (an unreadable one too, by its name only, nothing deleted), every value is forgotten, and
    /// saving resumes at once. Returns the new names; throws what the folder throws when it cannot be renamed in.
    /// </summary>
    public IReadOnlyList<string> StartAfresh(string? label = null)
    {
        label ??= ResetLabel(TimeProvider.System.GetLocalNow().DateTime); // a file name for the player to recognise, not game time
        if (Folder is null) { values.Clear(); dirty = true; return []; }
        WaitForSaves();
        var moved = SetAsideAll(Folder, label, files);
        values.Clear();
        warnedKeys.Clear();
        RememberDisk(); // the files are aside: nothing of theirs is written under this session's
        mainPath = Path.Combine(Folder, FileName);
        keepOut = null;
        keptOutUnreadable = keepBackup = unsaved = failureShown = false;
        dirty = true;
        FlushIfDirty();
        return moved;
    }

    /// <summary>The label the files set aside by a fresh start end in, from the local time.</summary>
    public static string ResetLabel(DateTime now) =>
        "reset-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
}
