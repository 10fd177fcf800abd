/*
 * Loses level 2 with an idle fighter, then follows one of the two buttons on the failed panel. The
 * shared first half checks that a loss pays nothing and unlocks nothing. The branches then check
 * that Retry builds a fresh fight on the same level, or that Menu returns to a menu running at
 * normal time scale.
 */
namespace TenBlocks.Game.Tests.EndToEnd;

public class LossTests
{
    /// <summary>
    /// The fighter never moves or strikes (no bot): the gang beats it down and the level fails 2 s
    /// after its death. Level 2 is played so that the retry visibly sets up the same level.
    /// </summary>
    [Theory]
    [InlineData("Retry")]
    [InlineData("Menu")]
    public void A_lost_level_retries_the_same_level_or_goes_back_to_the_menu(string button)
    {
        // Entry 0 is the win of level 1, which makes the level 2 button clickable.
        using var f = new GameLoopFixture(s => s.SetInt(SavedKeys.LevelUnlock(0), 1), bot: false);
        f.PickFighterAndLevel(fighter: 0, level: 2);
        f.WaitForFight();
        var gm = f.Gm;
        var levelName = gm.levelObject!.name;
        f.Click(gm.introductionPanel, "Start");
        Assert.True(gm.isGame);
        f.RunUntil(() => gm.levelFailedPanel.activeSelf, 200, "the level fails");
        Assert.False(gm.levelCompletePanel.activeSelf);
        Assert.Equal(0, vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health);
        Assert.Equal(0, f.Store.GetInt(SavedKeys.Cash));
        // Asks for the key itself, because GetInt could not tell a missing entry from a stored 0.
        Assert.False(f.Store.HasKey(SavedKeys.LevelUnlock(1)));

        f.Click(gm.levelFailedPanel, button);
        if (button == "Retry")
        {
            // The old manager would satisfy an existence check at once, so the wait also needs a
            // different instance.
            f.RunUntil(() => Object.Exists(GameManager.instance) && GameManager.instance != gm, 5, "the fight scene reloads");
            f.Host.Step();
            Assert.Equal(SceneIndex.Fight, f.ActiveScene);
            Assert.Equal(2, f.Store.GetInt(SavedKeys.Level));
            Assert.Equal(levelName, f.Gm.levelObject!.name);
            Assert.True(f.Gm.introductionPanel.activeSelf);
            Assert.False(f.Gm.isGame);
            Assert.Equal(100, vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health);
        }
        else
        {
            f.WaitForMenu();
            f.Host.Step();
            Assert.True(f.Menu.mainMenuPanel.activeSelf);
            Assert.Equal("0", f.Menu.coinTxt.text);
            Assert.Equal(1f, Time.timeScale);
        }
    }
}
