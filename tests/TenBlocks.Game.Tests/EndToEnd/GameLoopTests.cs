namespace TenBlocks.Game.Tests.EndToEnd;

public class GameLoopTests
{
    [Fact]
    public void From_an_empty_store_the_bot_wins_level_1_and_the_menu_shows_the_reward_and_level_2()
    {
        using var f = new GameLoopFixture();
        var menu = f.Menu;
        Assert.Equal("0", menu.coinTxt.text);
        Assert.False(menu.levelButtons[0].interactable);

        f.PickFighterAndLevel(fighter: 0, level: 1);
        Assert.Equal(0, f.Store.GetInt(SavedKeys.CurrentSelectedCar));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.Level));
        Assert.True(menu.loadingPanel.activeSelf);
        Assert.Equal(SceneIndex.Menu, f.ActiveScene); // held until the loading panel hands over

        f.WaitForFight();
        var gm = f.Gm;
        Assert.True(gm.introductionPanel.activeSelf);
        f.PlayToTheEnd();

        Assert.True(gm.levelCompletePanel.activeSelf, "the bot won");
        Assert.Equal(1, LevelManager.instance.waves); // both groups of level 1 went down
        Assert.Equal(1, gm.wave);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Equal(100, f.Store.GetInt(SavedKeys.Cash));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.LevelUnlock(0)));

        f.Click(gm.levelCompletePanel, "Menu");
        f.WaitForMenu();
        f.Host.Step();
        menu = f.Menu;
        Assert.True(menu.mainMenuPanel.activeSelf);
        Assert.Equal("100", menu.coinTxt.text);
        Assert.True(menu.levelButtons[0].interactable);
        Assert.True(menu.levelButtons[0].transform.GetChild(0).gameObject.activeSelf);
        Assert.False(menu.levelButtons[1].interactable);
    }
}
