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
}
