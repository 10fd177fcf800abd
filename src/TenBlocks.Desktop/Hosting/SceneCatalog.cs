using TenBlocks.Desktop.Showcase;

namespace TenBlocks.Desktop;

/// <summary>
/// The scenes the executable can open. Until the game registers its menu and fight scenes, build
/// index 0 is the showcase street corner and every scene name opens it.
/// </summary>
public static class SceneCatalog
{
    public const int ShowcaseIndex = 0;
    /// <summary>A preview of one district, outside the game's own build indices.</summary>
    public const int DistrictIndex = 20;

    public static void Register(World world, int? level = null)
    {
        world.Scenes.Register(ShowcaseIndex, "Showcase", ShowcaseScene.Build);
        world.Scenes.Register(DistrictIndex, "District", w => DistrictPreview.Build(w, level ?? 1));
    }

    /// <summary>The build index to open first for the scene the command line named.</summary>
    public static int StartIndex(DesktopOptions options) => options.Scene switch
    {
        // "menu" and "fight" are reserved; they open the showcase until the game's scenes are registered.
        "district" => DistrictIndex,
        _ => ShowcaseIndex,
    };
}
