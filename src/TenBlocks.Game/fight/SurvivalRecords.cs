using System.Globalization;
using System.Text;

namespace TenBlocks.Game;

/// <summary>One survival run's score: members felled, then the time survived breaks a tie.</summary>
public readonly record struct SurvivalScore(int felled, int seconds)
{
    public bool Beats(SurvivalScore other) => felled != other.felled ? felled > other.felled : seconds > other.seconds;

    /// <summary>"12 felled · 3:05".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{felled} felled · {seconds / 60}:{seconds % 60:00}");
}

/// <summary>
/// Survival's saved state: whether the fight handed over is a survival run, which districts may be
/// played so, and the best run of each. A missing or damaged best-run list counts as no runs yet; an
/// entry that cannot be read is dropped, the others kept.
/// </summary>
public static class SurvivalRecords
{
    /// <summary>Whether the fight now starting is a survival run.</summary>
    public static bool On => Prefs.GetInt(SavedKeys.Survival, 0, 1, 0) == 1;

    /// <summary>A district may be survived once its level has been won.</summary>
    public static bool Open(int level) => level >= 1 && level <= SavedValues.LastLevel && Prefs.GetInt(SavedKeys.LevelUnlock(level - 1)) == 1;

    /// <summary>The best run in a district, or none.</summary>
    public static SurvivalScore? Best(int level) =>
        Read(Prefs.GetString(SavedKeys.SurvivalBest)).TryGetValue(level, out var s) ? s : null;

    /// <summary>Keeps the run when it beats the district's best; true when it did.</summary>
    public static bool Record(int level, SurvivalScore run)
    {
        var all = Read(Prefs.GetString(SavedKeys.SurvivalBest));
        if (all.TryGetValue(level, out var best) && !run.Beats(best)) return false;
        all[level] = run;
        Prefs.SetString(SavedKeys.SurvivalBest, Write(all));
        return true;
    }

    /// <summary>The stored list as district → best run, every entry that reads as three sound numbers.</summary>
    public static SortedDictionary<int, SurvivalScore> Read(string? text)
    {
        var all = new SortedDictionary<int, SurvivalScore>();
        if (string.IsNullOrEmpty(text)) return all;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 3 && Number(parts[0]) is int level && level >= 1 && level <= SavedValues.LastLevel
                && Number(parts[1]) is { } felled && Number(parts[2]) is { } seconds)
                all[level] = new SurvivalScore(felled, seconds);
        }
        return all;
    }

    public static string Write(SortedDictionary<int, SurvivalScore> all)
    {
        var text = new StringBuilder();
        foreach (var (level, s) in all)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(CultureInfo.InvariantCulture, $"{level}:{s.felled}:{s.seconds}");
        }
        return text.ToString();
    }

    static int? Number(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : null;
}
