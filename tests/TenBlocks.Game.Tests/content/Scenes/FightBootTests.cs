using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Tests.Content.Scenes;

/// <summary>The one fight boot: a fight loaded without the menu starts as if the menu had handed over to it.</summary>
public class FightBootTests
{
    [Theory]
    [InlineData(null, SensitivityLevels.Medium)] // a first run: the menu's default
    [InlineData(SensitivityLevels.High, SensitivityLevels.High)] // the player's own choice stays
    public void A_fight_loaded_without_the_menu_plays_the_level_and_fighter_asked_for(float? stored, float sensitivity)
    {
        using var host = new HeadlessHost();
        if (stored is { } s) host.World.Settings.SetFloat(SavedKeys.Sensitivity, s);

        FightScene.Load(host.World, level: 4, fighter: 2, menu: static w => { _ = new GameObject("Menu stand-in"); });
        host.Step();

        Assert.Equal(SceneIndex.Fight, host.World.Scenes.ActiveScene.buildIndex);
        Assert.Same(LevelManager.instance.levels[3], GameManager.instance.levelObject);
        Assert.StartsWith("Fighter " + FighterRoster.Fighters[2].displayName, vMeleeCombatInput.instance.gameObject.name, StringComparison.Ordinal);
        Assert.Equal(sensitivity, host.World.Settings.GetFloat(SavedKeys.Sensitivity));

        // The way back leads to the stand-in registered at build index 0.
        host.World.Scenes.LoadNow(SceneIndex.Menu);
        Assert.Contains(host.World.Objects, o => o.IsAlive && o.name == "Menu stand-in");
    }
}
