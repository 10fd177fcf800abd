using TenBlocks.Desktop.Showcase;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop;

/// <summary>
/// The scenes the executable can open: the game's menu at build index 0 (the first scene), and,
/// outside the game's own indices, the showcase street corner and a district preview.
/// </summary>
public static class SceneCatalog
{
    public const int ShowcaseIndex = 21;
    /// <summary>A preview of one district, outside the game's own build indices.</summary>
    public const int DistrictIndex = 20;

    public static void Register(World world, int? level = null)
    {
        world.Scenes.Register(SceneIndex.Menu, MenuScene.Name, MenuScene.Build);
        world.Scenes.Register(ShowcaseIndex, "Showcase", ShowcaseScene.Build);
        world.Scenes.Register(DistrictIndex, "District", w => DistrictPreview.Build(w, level ?? 1));
    }

    /// <summary>The build index to open first for the scene the command line named.</summary>
    public static int StartIndex(DesktopOptions options) => options.Scene switch
    {
        "showcase" => ShowcaseIndex,
        "district" => DistrictIndex,
        // "fight" opens the fight scene once it is registered; until then the menu.
        _ => SceneIndex.Menu,
    };
}
