/*
 * Plays a grid of fights in worker processes and judges the win rates against fixed targets. The
 * same command has two roles: the parent queues jobs and hands them to BalanceRunner, which starts
 * this program again with a worker flag, and the worker plays its few fights, prints them as lines
 * and returns. The parent reads those lines back as outcomes, groups them per bot, difficulty and
 * level into LevelFigures, prints the tables, and lets BalanceTargets turn the figures into a list
 * of misses that decides the verdict.
 */
using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game.Content.Rules;

namespace TenBlocks.Bench.Fight.Balance;

/// <summary>
/// The difficulty curve as a person meets it: every level on every difficulty, 30 seeds each (or
/// --seeds=a-b, --levels=a-b, --difficulties=a-b), played by the human-like bot; the autoplay bot
/// plays the same Normal fights beside it. Prints win rate, mean time and health left and the
/// stars' share of the damage per level, and ends with "curve: ok" or "curve: off".
/// </summary>
public sealed class BalanceBenchmark : IBenchmark
{
    /// <summary>
    /// BalanceRunner.RunWorker puts this same word first on a worker's command line, so the two
    /// must change together.
    /// </summary>
    public string Name => "balance";
    public string Description => "levels x difficulties x 30 seeds played by the human-like bot under the referee: the win-rate curve against its targets";

    public void Run(string[] args)
    {
        // This check must come first: a worker that went on past it would queue the whole grid
        // again and start workers of its own.
        if (BalanceRunner.RunAsWorker(args)) return;
        var (l0, l1) = FightSetup.RangeOption(args, "--levels=", 1, 10);
        var (s0, s1) = FightSetup.RangeOption(args, "--seeds=", 1, 30);
        var (d0, d1) = FightSetup.RangeOption(args, "--difficulties=", 0, 2);
        int processes = Environment.ProcessorCount;

        var jobs = new List<BalanceJob>();
        for (int d = d0; d <= d1; d++)
            for (int level = l0; level <= l1; level++)
                for (int seed = s0; seed <= s1; seed++)
                {
                    jobs.Add(new BalanceJob(BalanceJob.Human, d, level, seed));
                    // The other three bots play on Normal only. With the default ranges that makes
                    // 3 x 10 x 30 = 900 human-like fights plus 3 x 300 = 900 others, 1800 in all.
                    if (d != DifficultyLevels.Normal.setting) continue;
                    jobs.Add(new BalanceJob(BalanceJob.Autoplay, d, level, seed));
                    jobs.Add(new BalanceJob(BalanceJob.Masher, d, level, seed));
                    jobs.Add(new BalanceJob(BalanceJob.Skilled, d, level, seed));
                }
        var wall = Stopwatch.StartNew();
        // Outcomes arrive in the order the workers finish, so everything below filters or sorts
        // them. A failed worker makes this throw, so no curve is ever judged on part of the
        // fights.
        var outcomes = BalanceRunner.RunAll(jobs, processes, _ => { });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{jobs.Count} fights (seeds {s0}-{s1}) in {processes} processes, {wall.Elapsed.TotalSeconds:0} s"));

        var byDifficulty = new Dictionary<int, List<LevelFigures>>();
        for (int d = d0; d <= d1; d++)
        {
            var rules = DifficultyLevels.ForSetting(d);
            var figures = Figures(outcomes, BalanceJob.Human, d, l0, l1);
            var autoplay = d == DifficultyLevels.Normal.setting ? Figures(outcomes, BalanceJob.Autoplay, d, l0, l1) : null;
            byDifficulty[d] = figures;
            var habits = outcomes.Where(o => o.job.bot == BalanceJob.Human && o.job.difficulty == d).Select(o => o.habits).ToList();
            Print(rules, figures, autoplay, habits);
        }
        var players = new Dictionary<string, List<LevelFigures>>();
        int normal = DifficultyLevels.Normal.setting;
        // When Normal is outside the chosen range the dictionary stays empty, and PlayerMisses
        // then has nothing to report.
        if (d0 <= normal && normal <= d1)
            foreach (var bot in new[] { BalanceJob.Masher, BalanceJob.Skilled })
            {
                players[bot] = Figures(outcomes, bot, normal, l0, l1);
                // Filtering by bot alone is enough here, because these two bots were queued for
                // Normal only.
                PrintPlayer(bot, players[bot], outcomes.Where(o => o.job.bot == bot).Select(o => o.habits).ToList());
            }
        // The other players' fights are refereed too; their breaches are listed, the curve stands on the human-like bot's.
        var others = outcomes.Where(o => o.job.bot is BalanceJob.Masher or BalanceJob.Skilled)
            .SelectMany(o => o.breaches.Select(b => $"{o.job.bot} level {o.job.level} seed {o.job.seed}: {b}")).ToList();
        // Sorted because completion order differs from run to run; the printed list is then
        // comparable between runs.
        var breaches = outcomes.Where(o => o.job.bot == BalanceJob.Human)
            .OrderBy(o => o.job.difficulty).ThenBy(o => o.job.level).ThenBy(o => o.job.seed)
            .SelectMany(o => o.breaches.Select(b => string.Create(CultureInfo.InvariantCulture,
                $"{DifficultyLevels.ForSetting(o.job.difficulty).name} level {o.job.level} seed {o.job.seed}: {b}")))
            .ToList();
        Console.WriteLine();
        foreach (var b in others.Take(10)) Console.WriteLine("Normal " + b);
        if (others.Count > 0) Console.WriteLine($"the masher and the skilled player: {others.Count} breaches");
        foreach (var b in breaches.Take(40)) Console.WriteLine(b);
        if (breaches.Count > 40) Console.WriteLine($"… and {breaches.Count - 40} more");
        // Counts by rule cover every breach, including those past the 40 printed.
        var byRule = breaches.GroupBy(RuleOf).Select(g => $"{g.Key} {g.Count()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"breaches: {breaches.Count}") + (breaches.Count > 0 ? $" ({string.Join(", ", byRule)})" : ""));
        // Difficulties and levels that were not played are skipped by the target checks, so with
        // narrowed ranges the verdict speaks only for what was run.
        var misses = BalanceTargets.Misses(byDifficulty);
        misses.AddRange(BalanceTargets.PlayerMisses(players));
        // All breaches together add one miss, so a single breach turns the verdict to "off" even
        // when every win rate is on target.
        if (breaches.Count > 0) misses.Add(string.Create(CultureInfo.InvariantCulture, $"the referee saw {breaches.Count} breaches in the human-like bot's fights"));
        foreach (var m in misses) Console.WriteLine("off: " + m);
        Console.WriteLine(misses.Count == 0 ? "curve: ok" : "curve: off");
    }

    /// <summary>
    /// Gives one entry per level from l0 to l1 inclusive, in order: 3 to 5 gives 5 - 3 + 1 = 3
    /// entries. The outcomes are scanned once per level.
    /// </summary>
    static List<LevelFigures> Figures(List<BalanceOutcome> outcomes, string bot, int difficulty, int l0, int l1) =>
        Enumerable.Range(l0, l1 - l0 + 1)
            .Select(level => LevelFigures.Of(level, outcomes.Where(o => o.job.bot == bot && o.job.difficulty == difficulty && o.job.level == level).ToList()))
            .ToList();

    static void Print(DifficultyRules rules, List<LevelFigures> figures, List<LevelFigures>? autoplay, List<BotHabits> habits)
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{rules.name} (gang blow {rules.gangBlowDamage}, pause x{rules.gangPauseScale:0.##}, star {rules.starDamage}), human-like bot; time and health left are means over the fights won"));
        Console.WriteLine("| level | won | time left | health left | stars' share of damage |" + (autoplay is null ? "" : " autoplay bot won |"));
        Console.WriteLine("|---|---|---|---|---|" + (autoplay is null ? "" : "---|"));
        foreach (var f in figures)
        {
            // The column is matched by level number, not by position; without autoplay figures the
            // cell is empty, in step with the shorter header.
            string extra = autoplay?.Find(a => a.level == f.level) is { } a ? string.Create(CultureInfo.InvariantCulture, $" {a.winRate:0}% |") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.level} | {f.winRate:0}% | {Mean(f.meanTimeLeft, " s")} | {Mean(f.meanHealthLeft, "")} | {f.starShare:0}% |{extra}"));
        }
        // Damage is summed before dividing, so levels weigh by the damage dealt: 10 of 100 and 90
        // of 300 give 100 of 400, 25%, not the 20% that averaging the two shares would give.
        int dealt = figures.Sum(f => f.dealt), stars = figures.Sum(f => f.byStars);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stars dealt {(dealt == 0 ? 0 : 100.0 * stars / dealt):0}% of all damage on {rules.name}"));
        if (habits.Count > 0)
        {
            // The press rate is total presses over total fighting seconds, so long fights weigh
            // more; the other habits are plain means per fight.
            double seconds = habits.Sum(h => h.fighting);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"the bot pressed {habits.Sum(h => h.presses) / seconds:0.0} times a second while fighting, held its guard {habits.Average(h => h.blocks):0} times and threw {habits.Average(h => h.stars):0.0} stars a fight; {Habits(habits)}"));
        }
    }

    /// <summary>One more kind of player on Normal: its win rate per level and how it pressed.</summary>
    static void PrintPlayer(string bot, List<LevelFigures> figures, List<BotHabits> habits)
    {
        Console.WriteLine();
        Console.WriteLine($"Normal, the {bot}: won per level (health left over the fights won)");
        Console.WriteLine(string.Join("  ", figures.Select(f => string.Create(CultureInfo.InvariantCulture,
            $"{f.level}: {f.winRate:0}% ({Mean(f.meanHealthLeft, "")})"))));
        double seconds = habits.Sum(h => h.fighting);
        // This also covers an empty list, whose sum is 0, and so keeps Average from throwing on no
        // elements.
        if (seconds > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"the {bot} pressed {habits.Sum(h => h.presses) / seconds:0.0} times a second while fighting and held its guard {habits.Average(h => h.blocks):0} times a fight; {Habits(habits)}"));
    }

    /// <summary>
    /// Average throws on an empty list, so callers check that there are fights before calling this.
    /// </summary>
    static string Habits(List<BotHabits> habits) => string.Create(CultureInfo.InvariantCulture,
        $"{habits.Average(h => h.blockedBlows):0} gang blows on its guard ({habits.Average(h => h.timedGuards):0} timed), {habits.Average(h => h.counters):0.0} counters and {habits.Average(h => h.guarded):0} blows on a member's guard a fight");

    /// <summary>The rule a listed breach names: after its time, before the colon.</summary>
    static string RuleOf(string breach)
    {
        // The search for the colon starts after the time because the "seed N:" prefix has one of
        // its own: "Easy level 1 seed 2: 9.5 s  Reach: text" gives "Reach". When the " s  " mark
        // is absent, IndexOf returns -1, the start becomes 3, and the check below answers "?".
        int at = breach.IndexOf(" s  ", StringComparison.Ordinal) + 4;
        int colon = breach.IndexOf(':', at);
        return at >= 4 && colon > at ? breach[at..colon] : "?";
    }

    /// <summary>
    /// LevelFigures.Of gives NaN as the mean of a level with no wins; it shows as a dash, without
    /// the unit.
    /// </summary>
    static string Mean(double v, string unit) => double.IsNaN(v) ? "-" : string.Create(CultureInfo.InvariantCulture, $"{v:0}{unit}");
}
