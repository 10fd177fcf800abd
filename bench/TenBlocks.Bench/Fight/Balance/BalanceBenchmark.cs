/*
 * Plays a grid of fights in worker processes and judges the resulting win-rate curve. The same
 * command serves as parent and worker: a worker plays its batch and returns at once, while the
 * parent lists the jobs, hands them to BalanceRunner.RunAll and waits. Figures then groups the
 * outcomes by level, Print writes one table per difficulty, and BalanceTargets.Misses compares the
 * figures with the targets. Referee breaches in the human-like bot's fights are listed too, and a
 * single one is enough to turn the verdict to off.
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
    public string Name => "balance";
    public string Description => "levels x difficulties x 30 seeds played by the human-like bot under the referee: the win-rate curve against its targets";

    public void Run(string[] args)
    {
        // Must come first: the runner starts this program again with the worker flag, and a worker
        // that went on would start workers of its own.
        if (BalanceRunner.RunAsWorker(args)) return;
        var (l0, l1) = FightSetup.RangeOption(args, "--levels=", 1, 10);
        var (s0, s1) = FightSetup.RangeOption(args, "--seeds=", 1, 30);
        var (d0, d1) = FightSetup.RangeOption(args, "--difficulties=", 0, 2);
        int processes = Environment.ProcessorCount;

        var jobs = new List<BalanceJob>();
        // Both ends of each range are included. By default that is 3 x 10 x 30 = 900 human-like
        // fights, plus 300 autoplay fights on Normal.
        for (int d = d0; d <= d1; d++)
            for (int level = l0; level <= l1; level++)
                for (int seed = s0; seed <= s1; seed++)
                {
                    jobs.Add(new BalanceJob(BalanceJob.Human, d, level, seed));
                    if (d == DifficultyLevels.Normal.setting) jobs.Add(new BalanceJob(BalanceJob.Autoplay, d, level, seed));
                }
        var wall = Stopwatch.StartNew();
        // Throws if any worker failed or returned too few fights, so the figures below never rest
        // on a partial set.
        var outcomes = BalanceRunner.RunAll(jobs, processes, _ => { });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{jobs.Count} fights (seeds {s0}-{s1}) in {processes} processes, {wall.Elapsed.TotalSeconds:0} s"));

        var byDifficulty = new Dictionary<int, List<LevelFigures>>();
        for (int d = d0; d <= d1; d++)
        {
            var rules = DifficultyLevels.ForSetting(d);
            var figures = Figures(outcomes, BalanceJob.Human, d, l0, l1);
            // Null tells Print to leave out the autoplay column.
            var autoplay = d == DifficultyLevels.Normal.setting ? Figures(outcomes, BalanceJob.Autoplay, d, l0, l1) : null;
            byDifficulty[d] = figures;
            var habits = outcomes.Where(o => o.job.bot == BalanceJob.Human && o.job.difficulty == d).Select(o => o.habits).ToList();
            Print(rules, figures, autoplay, habits);
        }
        // Outcomes arrive in the order the workers finish, which varies; sorting keeps the list in
        // the same order from run to run.
        var breaches = outcomes.Where(o => o.job.bot == BalanceJob.Human)
            .OrderBy(o => o.job.difficulty).ThenBy(o => o.job.level).ThenBy(o => o.job.seed)
            .SelectMany(o => o.breaches.Select(b => string.Create(CultureInfo.InvariantCulture,
                $"{DifficultyLevels.ForSetting(o.job.difficulty).name} level {o.job.level} seed {o.job.seed}: {b}")))
            .ToList();
        Console.WriteLine();
        // Only the listing stops at 40; the counts by rule and the total cover every breach.
        foreach (var b in breaches.Take(40)) Console.WriteLine(b);
        if (breaches.Count > 40) Console.WriteLine($"… and {breaches.Count - 40} more");
        var byRule = breaches.GroupBy(RuleOf).Select(g => $"{g.Key} {g.Count()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"breaches: {breaches.Count}") + (breaches.Count > 0 ? $" ({string.Join(", ", byRule)})" : ""));
        var misses = BalanceTargets.Misses(byDifficulty);
        // Added to the misses so that breaches fail the verdict even when every win rate is on
        // target.
        if (breaches.Count > 0) misses.Add(string.Create(CultureInfo.InvariantCulture, $"the referee saw {breaches.Count} breaches in the human-like bot's fights"));
        foreach (var m in misses) Console.WriteLine("off: " + m);
        Console.WriteLine(misses.Count == 0 ? "curve: ok" : "curve: off");
    }

    /// <summary>
    /// Gives one row for each level from l0 to l1, in order, even where no fight matches;
    /// LevelFigures.Of copes with an empty list.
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
            // Rows are matched by level number, not by position in the list.
            string extra = autoplay?.Find(a => a.level == f.level) is { } a ? string.Create(CultureInfo.InvariantCulture, $" {a.winRate:0}% |") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {f.level} | {f.winRate:0}% | {Mean(f.meanTimeLeft, " s")} | {Mean(f.meanHealthLeft, "")} | {f.starShare:0}% |{extra}"));
        }
        // Sums damage over the levels before dividing, so levels with more damage weigh more: 10
        // of 100 and 90 of 300 give 25%, not the 20% a mean of the two shares would.
        int dealt = figures.Sum(f => f.dealt), stars = figures.Sum(f => f.byStars);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stars dealt {(dealt == 0 ? 0 : 100.0 * stars / dealt):0}% of all damage on {rules.name}"));
        // Average throws on an empty list, hence the guard.
        if (habits.Count > 0)
        {
            double seconds = habits.Sum(h => h.fighting);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"the bot pressed {habits.Sum(h => h.presses) / seconds:0.0} times a second while fighting, held its guard {habits.Average(h => h.blocks):0} times and threw {habits.Average(h => h.stars):0.0} stars a fight"));
        }
    }

    /// <summary>The rule a listed breach names: after its time, before the colon.</summary>
    static string RuleOf(string breach)
    {
        // Starts after the time, past the colon that follows the seed: "Normal level 3 seed 7:
        // 12.5 s  Reach: too far" gives "Reach". Without the marker IndexOf returns -1, so at is 3
        // and the test below yields "?".
        int at = breach.IndexOf(" s  ", StringComparison.Ordinal) + 4;
        int colon = breach.IndexOf(':', at);
        return at >= 4 && colon > at ? breach[at..colon] : "?";
    }

    /// <summary>
    /// NaN marks a level with no wins, which has no mean and prints as a dash.
    /// </summary>
    static string Mean(double v, string unit) => double.IsNaN(v) ? "-" : string.Create(CultureInfo.InvariantCulture, $"{v:0}{unit}");
}
