using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The gang's own count of strikers and busy members must agree with looking at every member.</summary>
public class GangTurnsTests
{
    /// <summary>
    /// A bot fights a crowd of 24 on level 4 through strikes, reels, knock-downs and deaths (so
    /// members leave the gang) and a second wave joining it; after every frame the count agrees with
    /// the gang as the tag search finds it.
    /// </summary>
    [Fact]
    public void The_count_agrees_with_the_gang_through_a_crowded_fight()
    {
        using var f = new FightFixture(level: 4, bot: true);
        f.Step();
        Assert.Equal(24, FightCrowd.FillFirstWave(24));
        f.RunUntil(() => f.Gm.isGame, 60, "the start");
        var turns = f.Host.World.GetSystem<GangTurns>();
        var gang = new List<GameObject>();
        int mostStrikers = 0, busySeen = 0, sizes = 0, lastCount = -1;
        for (int frame = 0; frame < 180 * 60 && f.Gm.isGame; frame++)
        {
            f.Step();
            GameObject.FindGameObjectsWithTag("Enemy", gang);
            var brains = gang.Select(g => g.GetComponent<EnemyAI_2>()).ToList();
            int strikers = brains.Count(b => b is { isStriking: true });
            bool freeButLast = brains.Take(Math.Max(0, brains.Count - 1)).All(b => b is null || b.thisEnemyState);
            Assert.Equal(gang.Count, turns.Count);
            Assert.Equal(strikers, turns.Strikers);
            Assert.Equal(freeButLast, turns.AllFreeButLast);
            mostStrikers = Math.Max(mostStrikers, strikers);
            if (!freeButLast) busySeen++;
            if (gang.Count != lastCount) sizes++;
            lastCount = gang.Count;
        }
        Assert.True(mostStrikers >= 1 && busySeen > 0, $"the fight saw strikes and busy members ({mostStrikers}, {busySeen}, {sizes}, {lastCount}, {f.Gm.isGame})");
        Assert.True(sizes > 5, $"members left the gang as they fell ({sizes}, {lastCount}, {f.Gm.isGame}, {f.Gm.wave})");
    }
}
