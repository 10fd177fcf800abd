using TenBlocks.Desktop.Showcase;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop;

/// <summary>
/// The scenes the executable can open: the game's menu (build index 0, the first scene) and fight
/// scene (1), and two previews outside the game's own indices: the showcase street corner and one district.
/// </summary>
public static class SceneCatalog
{
    public const int FightIndex = SceneIndex.Fight;
    /// <summary>A preview of one district, outside the game's own build indices.</summary>
    public const int DistrictIndex = 20;
    public const int ShowcaseIndex = 21;

    public static void Register(World world, DesktopOptions? options = null)
    {
        int level = options?.Level ?? 1;
        world.Scenes.Register(SceneIndex.Menu, MenuScene.Name, MenuScene.Build);
        world.Scenes.Register(FightIndex, FightScene.Name, FightScene.Build);
        world.Scenes.Register(ShowcaseIndex, "Showcase", ShowcaseScene.Build);
        world.Scenes.Register(DistrictIndex, "District", w => DistrictPreview.Build(w, level));
        if (options?.Scene == "fight") StartFightDirectly(world, options);
    }

    /// <summary>The build index to open first for the scene the command line named.</summary>
    public static int StartIndex(DesktopOptions options) => options.Scene switch
    {
        "fight" => FightIndex,
        "district" => DistrictIndex,
        "showcase" => ShowcaseIndex,
        _ => SceneIndex.Menu,
    };

    /// <summary>Starting a fight from the command line chooses the level and fighter as the menu would.</summary>
    static void StartFightDirectly(World world, DesktopOptions options)
    {
        world.Settings.SetInt(SavedKeys.Level, Math.Clamp(options.Level ?? 1, 1, 10));
        world.Settings.SetInt(SavedKeys.CurrentSelectedCar, Math.Max(0, options.Fighter ?? 0));
        if (!world.Settings.HasKey(SavedKeys.Sensitivity)) world.Settings.SetFloat(SavedKeys.Sensitivity, SensitivityLevels.Medium);
    }
}
