using System.Globalization;

namespace TenBlocks.Game;

/// <summary>
/// The "replays" folder of the data folder: "fight-NNNNNN-level-L.replay", numbered in the order
/// they were recorded. The newest <see cref="MaxKept"/> stay; a replay the player kept is named
/// "kept-…" and never removed.
/// </summary>
public static class ReplayFolder
{
    public const string FolderName = "replays";
    public const int MaxKept = 20;
    const string FightPrefix = "fight-";
    public const string KeptPrefix = "kept-";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>The path the next fight's replay takes.</summary>
    public static string NextPath(string dataFolder, int level)
    {
        string folder = PathIn(dataFolder);
        int next = Numbered(folder).Select(f => f.Number).DefaultIfEmpty(0).Max() + 1;
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{FightPrefix}{next:000000}-level-{level}{ReplayFile.Extension}"));
    }

    /// <summary>Removes the oldest recorded replays beyond the newest <see cref="MaxKept"/>; kept ones stay.</summary>
    public static void Prune(string folder)
    {
        foreach (var old in Numbered(folder).OrderByDescending(f => f.Number).Skip(MaxKept))
        {
            try { File.Delete(old.Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Debug.LogWarning($"Could not remove the old replay '{old.Path}': {ex.Message}"); }
        }
    }

    /// <summary>Keeps a replay for good: it is renamed "kept-…", outside the newest twenty. Returns its new path.</summary>
    public static string Keep(string path)
    {
        string name = Path.GetFileName(path);
        if (name.StartsWith(KeptPrefix, StringComparison.Ordinal)) return path;
        string kept = Path.Combine(Path.GetDirectoryName(path) ?? "", KeptPrefix + name);
        File.Move(path, kept, overwrite: true);
        return kept;
    }

    static IEnumerable<(string Path, int Number)> Numbered(string folder)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var path in Directory.EnumerateFiles(folder, FightPrefix + "*" + ReplayFile.Extension))
        {
            string name = Path.GetFileName(path);
            int dash = name.IndexOf('-', FightPrefix.Length);
            if (dash > 0 && int.TryParse(name.AsSpan(FightPrefix.Length, dash - FightPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                yield return (path, n);
        }
    }
}
