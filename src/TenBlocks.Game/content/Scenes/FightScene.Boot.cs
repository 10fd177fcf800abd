using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Scenes;

public static partial class FightScene
{
    /// <summary>
    /// Registers the game's two scenes: the menu at build index 0 (or a stand-in for it, where a test
    /// only needs a way back) and the fight at 1. Every host of the game registers them here. Both
    /// play the city's districts unless <paramref name="districts"/> gives another table (a test's
    /// district more, a benchmark's stretched one).
    /// </summary>
    public static void Register(World world, SceneBuilder? menu = null, DistrictCatalog? districts = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (districts is not null) DistrictCatalog.Play(world, districts);
        // Two games on one data folder each add their own winnings to what the other saved.
        world.Settings.MergeBySum(SavedKeys.Cash);
        world.Scenes.Register(SceneIndex.Menu, MenuScene.Name, menu ?? MenuScene.Build);
        world.Scenes.Register(SceneIndex.Fight, Name, Build);
    }

    /// <summary>
    /// What the menu hands over to a fight: the level, the fighter and, when none is stored yet, the
    /// camera sensitivity the menu sets on a first run.
    /// </summary>
    public static void HandOver(SettingsStore settings, int level, int fighter, bool survival = false)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(SavedKeys.Level, level);
        // A survival run is asked for each time; a key left from the last one would turn the level into one.
        if (survival || settings.HasKey(SavedKeys.Survival)) settings.SetInt(SavedKeys.Survival, survival ? 1 : 0);
        settings.SetInt(SavedKeys.CurrentSelectedCar, fighter);
        if (!settings.HasKey(SavedKeys.Sensitivity)) settings.SetFloat(SavedKeys.Sensitivity, SensitivityLevels.Medium);
    }

    /// <summary>
    /// Boots a fight the way the menu hands over to it, without the menu: registers the scenes, writes
    /// the hand-over keys and loads the fight now. Its objects have woken; its first frame is still to run.
    /// </summary>
    public static void Load(World world, int level, int fighter, SceneBuilder? menu = null, bool survival = false, DistrictCatalog? districts = null)
    {
        Register(world, menu, districts);
        HandOver(world.Settings, level, fighter, survival);
        world.Scenes.LoadNow(SceneIndex.Fight);
    }
}
