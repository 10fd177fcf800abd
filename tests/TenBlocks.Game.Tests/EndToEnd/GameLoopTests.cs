using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.EndToEnd;

public class GameLoopTests
{
    /// <summary>
    /// The whole loop, clicked through as a player would, with the bot fighting. How the fight goes
    /// depends on the seed (the gang's choices of when to strike and where to back off, and the
    /// fighter's hit reactions, all draw from the one generator): the bot wins level 1 with every seed
    /// from 1 to 10, keeping between 15 and 80 health; the fixture's seed keeps it at 70.
    /// </summary>
    [Theory]
    [InlineData("Menu")]     // code 1: back to the main menu
    [InlineData("Fighters")] // code 3: the menu opens on the showroom
    public void From_an_empty_store_the_bot_wins_level_1_and_the_menu_shows_the_reward_and_level_2(string button)
    {
        using var f = new GameLoopFixture();
        var menu = f.Menu;
        Assert.Equal("0", menu.coinTxt.text);
        Assert.False(menu.levelButtons[0].interactable);

        f.PickFighterAndLevel(fighter: 0, level: 1);
        Assert.Equal(0, f.Store.GetInt(SavedKeys.CurrentSelectedCar));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.Level));
        Assert.True(menu.loadingPanel.activeSelf);
        Assert.False(menu.Operation!.allowSceneActivation);
        f.Host.Step(10);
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

        f.Click(gm.levelCompletePanel, button);
        f.WaitForMenu();
        f.Host.Step();
        menu = f.Menu;
        Assert.Equal("100", menu.coinTxt.text);
        Assert.True(menu.levelButtons[0].interactable);
        Assert.True(menu.levelButtons[0].transform.GetChild(0).gameObject.activeSelf);
        Assert.False(menu.levelButtons[0].transform.GetChild(1).gameObject.activeSelf);
        Assert.False(menu.levelButtons[1].interactable);

        bool showroom = button == "Fighters";
        Assert.Equal(!showroom, menu.mainMenuPanel.activeSelf);
        Assert.Equal(showroom, menu.carSelectionPanel.activeSelf);
        Assert.Equal("", f.Store.GetString(SavedKeys.Panel));
        if (showroom) Assert.True(menu.cars[0].activeSelf);
    }

    [Fact]
    public void A_bought_fighter_3_is_the_one_the_fight_creates_with_its_name_on_the_hud()
    {
        var rosa = FighterRoster.Fighters[3];
        using var f = new GameLoopFixture(s => s.SetInt(SavedKeys.Cash, rosa.price));
        var menu = f.Menu;
        f.Click(menu.mainMenuPanel, "Play");
        for (int i = 0; i < 3; i++) f.Click(menu.carSelectionPanel, "Next Fighter");
        Assert.True(menu.Buycarbtn.activeSelf);
        f.Click(menu.carSelectionPanel, "Buy");
        f.Click(menu.buyConfirmPanel!, "Confirm Buy");
        Assert.Equal(0, f.Store.GetInt(SavedKeys.Cash));
        Assert.Equal(1, f.Store.GetInt(rosa.menuObjectName));
        f.Click(menu.carSelectionPanel, "Select");
        Assert.Equal(3, f.Store.GetInt(SavedKeys.CurrentSelectedCar));
        f.Click(menu.levelSelectionPanel, "Level 1");

        f.WaitForFight();
        var fighter = vMeleeCombatInput.instance;
        Assert.Equal("Fighter " + rosa.displayName, fighter.gameObject.name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Equal(rosa.displayName, f.Gm.nameTxt.text);
    }
}
