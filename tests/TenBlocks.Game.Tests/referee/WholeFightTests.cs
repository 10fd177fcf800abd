using TenBlocks.Game.Referee;

namespace TenBlocks.Game.Tests.Referee;

[Trait("Category", "WholeFightReferee")]
public class WholeFightTests
{
    /// <summary>Fights at once: enough to hide the twenty behind the rest of the suite, few enough for a shared machine.</summary>
    static int Processes => Math.Clamp(Environment.ProcessorCount / 2, 1, 5);

    [WholeFightFact]
    public void Every_level_played_by_the_bot_ends_in_a_win_or_a_loss_without_a_breach()
    {
        var fights = new List<(int, int)>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= 2; seed++) fights.Add((level, seed));
        var results = RefereeProcess.PlayAll(fights, Processes);
        var seen = new List<string>();
        foreach (var r in results)
        {
            Assert.True(r.Outcome != FightOutcome.Unfinished, $"level {r.Level} seed {r.Seed} did not finish: {string.Join("; ", r.Breaches)}");
            seen.AddRange(r.Breaches.Select(b => $"level {r.Level} seed {r.Seed} {b}"));
        }
        Assert.True(seen.Count == 0, $"{seen.Count} breaches:\n{string.Join('\n', seen)}");
    }
}
