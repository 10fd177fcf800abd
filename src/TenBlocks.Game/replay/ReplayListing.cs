using System.Globalization;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game;

/// <summary>One replay in the replays folder, as the replays screen lists it.</summary>
public sealed record ReplayEntry(string Path, ReplayFile? File, string? Problem, DateTime WrittenUtc)
{
    public string Name => System.IO.Path.GetFileName(Path);
    public bool Kept => Name.StartsWith(ReplayFolder.KeptPrefix, StringComparison.Ordinal);

    /// <summary>Readable and in this game's replay format (another release of the game plays too, and its checkpoints tell).</summary>
    public bool Playable => File is not null && Problem is null;

    /// <summary>Level, district, fighter, difficulty, result, length and date, on one line.</summary>
    public string Describe()
    {
        string date = WrittenUtc.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        if (File is not { } f) return $"{Name}   {Problem}   {date}";
        var h = f.Header;
        string district = DistrictCatalog.InPlay.Find(h.Level)?.name ?? "?";
        string fighter = h.Fighter < Content.Fighters.FighterRoster.DisplayNames.Count ? Content.Fighters.FighterRoster.DisplayNames[h.Fighter] : "?";
        string difficulty = h.Difficulty < GameOptions.DifficultyNames.Length ? GameOptions.DifficultyNames[h.Difficulty] : "?";
        // A survival run always ends in a fall: it is over, not lost, and not a level's fight.
        bool survival = h.Settings.Any(x => x.Key == SavedKeys.Survival && !x.IsFloat && x.Whole == 1);
        string result = f.Result switch { ReplayResult.Won => "WON", ReplayResult.Lost => survival ? "OVER" : "LOST", _ => "LEFT" };
        int s = (int)Math.Round(f.FightSeconds);
        string text = string.Create(CultureInfo.InvariantCulture,
            $"{(survival ? "SURVIVAL" : "LEVEL")} {h.Level}  {district.ToUpperInvariant()}   {fighter.ToUpperInvariant()}   {difficulty}   {result}   {s / 60}:{s % 60:00}   {date}");
        if (Kept) text += "   KEPT";
        return f.OtherRelease ? $"{text}   RELEASE {ShortRelease(f.ReleaseText)}" : text;
    }

    /// <summary>A development release names its whole commit; its first seven digits tell it apart on one row.</summary>
    static string ShortRelease(string release)
    {
        int plus = release.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0 || release.Length - plus - 1 <= 7 || !release[(plus + 1)..].All(Uri.IsHexDigit)) return release;
        return release[..(plus + 8)];
    }
}

/// <summary>Reads the replays folder for the replays screen: every replay in it, newest first.</summary>
public static class ReplayListing
{
    public static List<ReplayEntry> Read(string? dataFolder)
    {
        var list = new List<ReplayEntry>();
        if (dataFolder is null) return list;
        string folder = ReplayFolder.PathIn(dataFolder);
        if (!Directory.Exists(folder)) return list;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension))
        {
            var file = ReplayLoading.Read(path, out string? error);
            list.Add(new ReplayEntry(path, file, file is null ? Short(error) : null, WrittenUtc(path)));
        }
        return [.. list.OrderByDescending(e => e.WrittenUtc).ThenByDescending(e => e.Name, StringComparer.Ordinal)];
    }

    static DateTime WrittenUtc(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return DateTime.MinValue; }
    }

    static string Short(string? error) =>
        error is null ? "damaged" : error.StartsWith("it was recorded by another", StringComparison.Ordinal) ? "another version of the game" : error.Replace("it is ", "", StringComparison.Ordinal);
}
