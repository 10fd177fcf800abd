using System.Globalization;

namespace TenBlocks.Bench.Fight.Balance;

/// <summary>The figures of one level on one difficulty, over its seeds.</summary>
sealed record LevelFigures(int level, int fights, int wins, double meanTimeLeft, double meanHealthLeft, int dealt, int byStars)
{
    public double winRate => fights == 0 ? 0 : 100.0 * wins / fights;
    public double starShare => dealt == 0 ? 0 : 100.0 * byStars / dealt;

    /// <summary>Means are taken over the fights won; a level never won has none.</summary>
    public static LevelFigures Of(int level, IReadOnlyCollection<BalanceOutcome> fights)
    {
        var won = fights.Where(f => f.won).ToList();
        return new LevelFigures(level, fights.Count, won.Count,
            won.Count == 0 ? double.NaN : won.Average(f => f.timeLeft),
            won.Count == 0 ? double.NaN : won.Average(f => f.healthLeft),
            fights.Sum(f => f.dealt), fights.Sum(f => f.byStars));
    }
}

/// <summary>
/// The curve a person should meet: Normal opens easily, ends hard but winnable and has no wall; Easy
/// is won nearly always; Hard bites from the first level; stars are a help, not the way to win.
/// </summary>
static class BalanceTargets
{
    public const double NormalFirst = 90, NormalLastMin = 25, NormalLastMax = 60, NoWall = 15;
    public const double EasyEvery = 70, HardFirst = 60, HardLastMax = 30, StarShareMax = 50;
    /// <summary>Mashing gets a beginner through the first level but not the last; skill wins the last.</summary>
    public const double MasherFirst = 70, MasherLastMax = 20, SkilledLast = 70;

    /// <summary>The targets of the masher and the skilled player on Normal, each one missed in a sentence.</summary>
    public static List<string> PlayerMisses(IReadOnlyDictionary<string, List<LevelFigures>> players)
    {
        var misses = new List<string>();
        void Miss(FormattableString s) => misses.Add(s.ToString(CultureInfo.InvariantCulture));
        if (players.TryGetValue(BalanceJob.Masher, out var masher))
        {
            if (masher.Find(f => f.level == 1) is { } first && first.winRate < MasherFirst) Miss($"the masher wins Normal level 1 {first.winRate:0}% (at least {MasherFirst:0}%)");
            if (masher.Find(f => f.level == 10) is { } last && last.winRate > MasherLastMax) Miss($"the masher wins Normal level 10 {last.winRate:0}% (at most {MasherLastMax:0}%)");
        }
        if (players.TryGetValue(BalanceJob.Skilled, out var skilled) && skilled.Find(f => f.level == 10) is { } end && end.winRate < SkilledLast)
            Miss($"the skilled player wins Normal level 10 {end.winRate:0}% (at least {SkilledLast:0}%)");
        return misses;
    }

    /// <summary>Each target the figures miss, in a sentence; none when the curve is right.</summary>
    public static List<string> Misses(IReadOnlyDictionary<int, List<LevelFigures>> byDifficulty)
    {
        var misses = new List<string>();
        void Miss(FormattableString s) => misses.Add(s.ToString(CultureInfo.InvariantCulture));

        if (byDifficulty.TryGetValue(1, out var normal) && normal.Count > 0)
        {
            var first = normal.Find(f => f.level == 1);
            var last = normal.Find(f => f.level == 10);
            if (first is not null && first.winRate < NormalFirst) Miss($"Normal level 1 is won {first.winRate:0}% (at least {NormalFirst:0}%)");
            if (last is not null && last.winRate is < NormalLastMin or > NormalLastMax)
                Miss($"Normal level 10 is won {last.winRate:0}% ({NormalLastMin:0}-{NormalLastMax:0}%)");
            foreach (var f in normal)
            {
                var next = normal.Find(n => n.level == f.level + 1);
                if (next is not null && f.winRate < next.winRate - NoWall)
                    Miss($"Normal level {f.level} is won {f.winRate:0}%, more than {NoWall:0} points below level {next.level} ({next.winRate:0}%)");
            }
            int dealt = normal.Sum(f => f.dealt), stars = normal.Sum(f => f.byStars);
            if (dealt > 0 && 100.0 * stars / dealt >= StarShareMax) Miss($"stars deal {100.0 * stars / dealt:0}% of the damage on Normal (under {StarShareMax:0}%)");
            foreach (var f in normal.Where(f => f.starShare >= StarShareMax))
                Miss($"Normal level {f.level} is won mostly by stars ({f.starShare:0}% of the damage)");
        }
        if (byDifficulty.TryGetValue(0, out var easy))
            foreach (var f in easy.Where(f => f.winRate < EasyEvery)) Miss($"Easy level {f.level} is won {f.winRate:0}% (at least {EasyEvery:0}%)");
        if (byDifficulty.TryGetValue(2, out var hard))
        {
            if (hard.Find(f => f.level == 1) is { } first && first.winRate < HardFirst) Miss($"Hard level 1 is won {first.winRate:0}% (at least {HardFirst:0}%)");
            if (hard.Find(f => f.level == 10) is { } last && last.winRate > HardLastMax) Miss($"Hard level 10 is won {last.winRate:0}% (at most {HardLastMax:0}%)");
        }
        return misses;
    }
}
