namespace TenBlocks.Game.Tests.EndToEnd;

public class SecondLevelTests
{
    /// <summary>
    /// Two fights in one run: the level opened by the first win is picked from the menu and won too.
    /// The second win asks once for a rating (the game has a page for it here), which the player declines.
    /// </summary>
    [Fact]
    public void The_level_opened_by_a_win_is_played_next_and_its_win_asks_for_a_rating_first()
    {
        using var f = new GameLoopFixture(s => s.SetString(GameSettings.RateAddressKey, "https://games.example/rate"));
        f.PickFighterAndLevel(fighter: 0, level: 1);
        f.WaitForFight();
        f.PlayToTheEnd();
        Assert.True(f.Gm.levelCompletePanel.activeSelf);
        f.Click(f.Gm.levelCompletePanel, "Menu");
        f.WaitForMenu();
        f.Host.Step();

        f.PickFighterAndLevel(fighter: 0, level: 2);
        f.WaitForFight();
        var gm = f.Gm;
        Assert.Equal(2, f.Store.GetInt(SavedKeys.Level));
        int reward = LevelManager.instance.levelScore;
        f.PlayToTheEnd();
        Assert.True(gm.rateUsPanel.activeSelf, "the second win asks for a rating");
        Assert.False(gm.levelCompletePanel.activeSelf);
        Assert.Equal(0, f.Store.GetInt(SavedKeys.Rate));
        Assert.Equal(100 + reward, f.Store.GetInt(SavedKeys.Cash));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.LevelUnlock(1)));

        f.Click(gm.rateUsPanel, "Later");
        Assert.True(gm.levelCompletePanel.activeSelf);
        Assert.Equal(1, f.Store.GetInt(SavedKeys.RateDone)); // a no is final
        f.Click(gm.levelCompletePanel, "Menu");
        f.WaitForMenu();
        f.Host.Step();
        Assert.Equal((100 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu.coinTxt.text);
        Assert.True(f.Menu.levelButtons[1].interactable); // level 3
        Assert.False(f.Menu.levelButtons[2].interactable);
    }
}
