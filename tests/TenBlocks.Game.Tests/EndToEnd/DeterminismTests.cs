namespace TenBlocks.Game.Tests.EndToEnd;

public class DeterminismTests
{
    /// <summary>Plays level 1 with the bot from the menu; returns the state hash 30 s into the fight and at its end.</summary>
    static (ulong mid, ulong end, int frames) Run(int seed)
    {
        using var f = new GameLoopFixture(seed: seed);
        f.PickFighterAndLevel(fighter: 0, level: 1);
        f.WaitForFight();
        f.RunUntil(() => f.Gm.isGame, 5, "the bot presses start");
        int start = Time.frameCount;
        f.Host.RunSeconds(30);
        ulong mid = FightStateHash.Of(f.Gm);
        f.RunUntil(() => !f.Gm.isGame, 200, "the fight ends");
        return (mid, FightStateHash.Of(f.Gm), Time.frameCount - start);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_fight_and_another_seed_a_different_one()
    {
        var first = Run(GameLoopFixture.Seed);
        var second = Run(GameLoopFixture.Seed);
        Assert.Equal(first, second);

        // The hash does see the fight: another seed makes the gang choose differently.
        var other = Run(GameLoopFixture.Seed + 1);
        Assert.NotEqual(first.mid, other.mid);
    }
}
