using TenBlocks.Game.Referee;

namespace TenBlocks.Game.Tests.Referee;

[Trait("Category", "WholeFightReferee")]
public class WholeFightTests
{
    /// <summary>Fights at once: enough to hide the twenty behind the rest of the suite, few enough for a shared machine.</summary>
    static int Threads => Math.Clamp(Environment.ProcessorCount / 2, 1, 5);

    [WholeFightFact]
    public void Every_level_played_by_the_bot_ends_in_a_win_or_a_loss_without_a_breach()
    {
        var fights = new List<(int level, int seed)>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= 2; seed++) fights.Add((level, seed));
        var results = PlayAll(fights, Threads);
        var seen = new List<string>();
        foreach (var r in results)
        {
            Assert.True(r.outcome != FightOutcome.Unfinished, $"level {r.level} seed {r.seed} did not finish: {string.Join("; ", r.breaches)}");
            seen.AddRange(r.breaches.Select(b => $"level {r.level} seed {r.seed} {b}"));
        }
        Assert.True(seen.Count == 0, $"{seen.Count} breaches:\n{string.Join('\n', seen)}");
    }

    /// <summary>
    /// Plays the fights on <paramref name="threads"/> threads at once, dealt out in turn: each fight's
    /// world is current on its own thread alone, so fights side by side never meet.
    /// </summary>
    static RefereeReport[] PlayAll(List<(int level, int seed)> fights, int threads)
    {
        var reports = new RefereeReport[fights.Count];
        var failures = new Exception?[threads];
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            try
            {
                for (int i = t; i < fights.Count; i += threads) reports[i] = RefereeRun.Play(fights[i].level, fights[i].seed);
            }
            catch (Exception ex) { failures[t] = ex; }
        })).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();
        if (failures.FirstOrDefault(f => f is not null) is { } failure) throw new InvalidOperationException("a fight thread failed", failure);
        return reports;
    }
}
