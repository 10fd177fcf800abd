using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Bot;

public class FightWarmUpTests
{
    /// <summary>
    /// The warm-up fight plays in a world of its own while the player's world runs on another thread:
    /// whatever the two threads do at the same moment, the player's fight is the same to the bit.
    /// </summary>
    [Fact]
    public void A_warm_up_fight_beside_a_fight_changes_nothing_of_it()
    {
        static ulong Fight(bool warmUpBeside)
        {
            using var f = new FightFixture(level: 10, bot: true);
            var warmUp = warmUpBeside ? FightWarmUp.Start() : null;
            f.RunUntil(() => f.Gm.isGame, 5, "the bot presses start");
            f.Step(900);
            Assert.True(warmUp is null || warmUp.Join(TimeSpan.FromSeconds(60)), "the warm-up ends");
            return FightStateHash.Of(f.Gm);
        }

        Assert.Equal(Fight(warmUpBeside: false), Fight(warmUpBeside: true));
    }

    [Fact]
    public void The_warm_up_is_a_real_fight_through_most_of_its_frames()
    {
        int fighting = FightWarmUp.Play();
        Assert.True(fighting > FightWarmUp.Frames * 3 / 4, $"{fighting} of {FightWarmUp.Frames} frames fighting");
    }
}
