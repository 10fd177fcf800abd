using TenBlocks.Desktop.Showcase;
using TenBlocks.Game;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;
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
        FightScene.Register(world);
        world.Scenes.Register(ShowcaseIndex, "Showcase", ShowcaseScene.Build);
        world.Scenes.Register(DistrictIndex, "District", w => DistrictPreview.Build(w, level));
    }

    /// <summary>
    /// Opens the scene the command line named. A fight started from the command line chooses the level
    /// and fighter as the menu would, within the game's ranges; without --fighter it is the player's
    /// own chosen fighter, so the choice saved is the one that was there.
    /// </summary>
    public static void Open(World world, DesktopOptions options)
    {
        if (options.Scene == "fight")
        {
            int chosen = world.Settings.GetInt(SavedKeys.CurrentSelectedCar, 0, FighterRoster.Count - 1, 0);
            FightScene.Load(world, Math.Clamp(options.Level ?? 1, 1, City.Districts.Count), options.Fighter ?? chosen);
        }
        else
            world.Scenes.LoadNow(StartIndex(options));
    }

    /// <summary>The build index to open first for the scene the command line named.</summary>
    static int StartIndex(DesktopOptions options) => options.Scene switch
    {
        "fight" => FightIndex,
        "district" => DistrictIndex,
        "showcase" => ShowcaseIndex,
        _ => SceneIndex.Menu,
    };
}
