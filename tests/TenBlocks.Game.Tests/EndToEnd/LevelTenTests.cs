namespace TenBlocks.Game.Tests.EndToEnd;

public class LevelTenTests
{
    /// <summary>A seed with which the bot wins the last level.</summary>
    const int Seed = 5;

    /// <summary>
    /// The last level with the real content: four gangs and their leader, fought through from the menu
    /// to the win. The reward is paid, the last level counts as completed, and the closing screen ends
    /// the story before the card.
    /// </summary>
    [Fact]
    public void The_bot_fights_through_every_gang_of_the_last_level_and_wins_it()
    {
        using var f = new GameLoopFixture(store =>
        {
            for (int k = 0; k < 9; k++) store.SetInt(SavedKeys.LevelUnlock(k), 1);
            store.SetInt(SavedKeys.Cash, 50);
        }, Seed);
        f.PickFighterAndLevel(fighter: 0, level: 10);
        f.WaitForFight();
        var gm = f.Gm;
        Assert.Equal(10, f.Store.GetInt(SavedKeys.Level));
        Assert.Equal(0, f.Store.GetInt(SavedKeys.LevelUnlock(9)));
        f.PlayToTheEnd(seconds: LevelManager.instance.time + 10);

        Assert.False(gm.levelFailedPanel.activeSelf, "the fight is not lost");
        Assert.True(vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health > 0);
        Assert.Equal(LevelManager.instance.waves, gm.wave);
        Assert.True(gm.closingPanel!.activeSelf, "the closing screen");
        Assert.Equal(1, f.Store.GetInt(SavedKeys.GameFinished));
        f.Click(gm.closingPanel, "Continue");
        Assert.True(gm.levelCompletePanel.activeSelf);
        Assert.False(gm.nextLevelButton!.activeSelf);
        Assert.Equal(1, f.Store.GetInt(SavedKeys.LevelUnlock(9)));
        Assert.Equal(50 + 300, f.Store.GetInt(SavedKeys.Cash));
    }
}
