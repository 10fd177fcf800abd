/*
 * Plays levels 1 to 10 with two seeds each, twenty fights in all, and fails on an unfinished fight
 * or a breach.
 */
using TenBlocks.Game.Referee;

namespace TenBlocks.Game.Tests.Referee;

[Trait("Category", "WholeFightReferee")]
public class WholeFightTests
{
    [WholeFightFact]
    public void Every_level_played_by_the_bot_ends_in_a_win_or_a_loss_without_a_breach()
    {
        var seen = new List<string>();
        for (int level = 1; level <= 10; level++)
            for (int seed = 1; seed <= 2; seed++)
            {
                var report = RefereeRun.Play(level, seed);
                Assert.NotEqual(FightOutcome.Unfinished, report.outcome);
                // Breaches are gathered across fights, so one failure lists them together with
                // level and seed.
                seen.AddRange(report.breaches.Select(b => $"level {level} seed {seed} {b}"));
            }
        Assert.True(seen.Count == 0, $"{seen.Count} breaches:\n{string.Join('\n', seen)}");
    }
}
