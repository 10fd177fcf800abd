using System.Globalization;
using System.Text.RegularExpressions;

namespace TenBlocks.Game;

/// <summary>
/// The "replays" folder of the data folder: "fight-NNNNNN-level-L.replay", numbered in the order
/// they were recorded. The newest <see cref="MaxKept"/> stay; a replay the player kept is named
/// "kept-…" and never removed, and its number is never given again. Only files of exactly these
/// names, regular files in the real folder (not one a link leads to), are ever renamed or removed.
/// </summary>
public static partial class ReplayFolder
{
    public const string FolderName = "replays";
    public const int MaxKept = 20;
    public const string KeptPrefix = "kept-";

    [GeneratedRegex(@"^(kept-)?fight-(\d{6,9})-level-(\d{1,2})( \(\d{1,4}\))?\.replay$", RegexOptions.CultureInvariant)]
    private static partial Regex GameName();

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>
    /// The replays folder when it is a real folder inside the data folder (or not there yet); null,
    /// with the reason, when a link or a file stands in its place: nothing is then written or removed there.
    /// </summary>
    public static string? RealFolder(string dataFolder, out string? why)
    {
        why = null;
        string folder = PathIn(dataFolder);
        switch (StoreFiles.Disk.Probe(folder))
        {
            case StoreFiles.Entry.Missing:
            case StoreFiles.Entry.Folder:
                return folder;
            case StoreFiles.Entry.Link:
                why = $"'{folder}' is a link out of the data folder";
                return null;
            default:
                why = $"'{folder}' is not a folder";
                return null;
        }
    }

    /// <summary>The path the next fight's replay takes: one past every number in the folder, kept ones included.</summary>
    public static string NextPath(string dataFolder, int level)
    {
        string folder = PathIn(dataFolder);
        int next = Numbered(folder).Select(f => f.Number).DefaultIfEmpty(0).Max() + 1;
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"fight-{next:000000}-level-{level}{ReplayFile.Extension}"));
    }

    /// <summary>Removes the oldest recorded replays beyond the newest <see cref="MaxKept"/>; kept ones, and every name the game does not write, stay.</summary>
    public static void Prune(string folder)
    {
        if (StoreFiles.Disk.Probe(folder) != StoreFiles.Entry.Folder) return;
        foreach (var old in Numbered(folder).Where(f => !f.Kept).OrderByDescending(f => f.Number).Skip(MaxKept))
        {
            try { File.Delete(old.Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Debug.LogWarning($"Could not remove the old replay '{old.Path}': {ex.Message}"); }
        }
    }

    /// <summary>Keeps a replay for good: it is renamed "kept-…", outside the newest twenty, never over another file. Returns its new path.</summary>
    public static string Keep(string path)
    {
        string name = Path.GetFileName(path);
        if (name.StartsWith(KeptPrefix, StringComparison.Ordinal)) return path;
        if (StoreFiles.Disk.Probe(path) != StoreFiles.Entry.File) throw new IOException($"'{path}' is not a replay file the game wrote");
        string folder = Path.GetDirectoryName(path) ?? "";
        string stem = Path.GetFileNameWithoutExtension(name);
        for (int n = 1; ; n++)
        {
            string kept = Path.Combine(folder, KeptPrefix + (n == 1 ? name : string.Create(CultureInfo.InvariantCulture, $"{stem} ({n}){ReplayFile.Extension}")));
            if (StoreFiles.Disk.Probe(kept) != StoreFiles.Entry.Missing) continue;
            try
            {
                File.Move(path, kept, overwrite: false);
                return kept;
            }
            catch (IOException) when (File.Exists(path) && StoreFiles.Disk.Probe(kept) != StoreFiles.Entry.Missing) { } // taken meanwhile: the next name
        }
    }

    /// <summary>The regular files of the game's own names in the folder, with their numbers.</summary>
    static IEnumerable<(string Path, int Number, bool Kept)> Numbered(string folder)
    {
        if (StoreFiles.Disk.Probe(folder) != StoreFiles.Entry.Folder) yield break;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension))
        {
            var match = GameName().Match(Path.GetFileName(path));
            if (!match.Success || StoreFiles.Disk.Probe(path) != StoreFiles.Entry.File) continue;
            yield return (path, int.Parse(match.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture), match.Groups[1].Success);
        }
    }
}
