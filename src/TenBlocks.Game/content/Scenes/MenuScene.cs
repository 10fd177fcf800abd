/*
 * Assembles the whole menu: the stage and its music, one manager object, then the canvas with its
 * panels. The manager is the shared hub: the builders receive it and store in its fields the
 * controls they create. Build runs the steps in an order that matters, because some of them read
 * what earlier ones registered or returned.
 */
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Screens;

namespace TenBlocks.Game.Content.Scenes;


/// <summary>
/// The menu scene (build index 0): a lit showroom stage behind the menu's panels, the five
/// fighters on the turntable, the settings, the shop and the level buttons.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Menu";

    public static void Build(World world)
    {
        // Must come first: the sprites are found by name, both in the catalogue lookups below and
        // by the panels that use the card and level looks.
        MenuStyle.AddSprites();
        var sounds = SoundLibrary.Shared;

        var camera = BuildStage();
        var music = camera.AddComponent<AudioSource>();
        music.clip = sounds.MenuMusic;
        music.loop = true;
        music.music = true;

        var managerObject = new GameObject("MainMenu_Manager");
        var manager = managerObject.AddComponent<MainMenu_Manager>();
        manager.audioSource = managerObject.AddComponent<AudioSource>();
        manager.buttonClick = sounds.ButtonClick;
        manager.slectionClip = sounds.Selection;
        manager.nextClip = sounds.Navigation;
        manager.OnSprite = SpriteCatalog.Get(MenuStyle.OnSpriteName);
        manager.OffSprite = SpriteCatalog.Get(MenuStyle.OffSpriteName);
        BuildFighters(manager);

        var canvas = Ui.Canvas("Menu Canvas");
        BuildCashBar(canvas.transform, manager);
        BuildMainMenu(canvas.transform, manager);
        BuildSettings(canvas.transform, manager);
        BuildExit(canvas.transform, manager);
        BuildCredits(canvas.transform, manager);
        BuildShowroom(canvas.transform, manager);
        // One catalogue serves both screens, so the level buttons and the survival tiles are built
        // from the same districts.
        var districts = DistrictCatalog.Of(world);
        BuildLevels(canvas.transform, manager, districts);
        BuildSurvival(canvas.transform, manager, districts);
        BuildLoading(canvas.transform, manager);
        // The controls screen is built before the options screen, which takes it as an argument
        // and keeps it.
        manager.controlsScreen = ControlsPanel.Build(canvas.transform);
        manager.optionsScreen = OptionsPanel.Build(canvas.transform, manager.controlsScreen);
        // BuildReplays copies the manager's mainMenuPanel into its screen, so that field must be
        // set by this point.
        manager.replaysScreen = BuildReplays(canvas.transform, manager);
        BuildUnreadableNotice(canvas.transform, manager);
        BuildPlinth(manager);
    }

    /// <summary>The player's cash, top right on every panel but the loading screen.</summary>
    static void BuildCashBar(Transform canvas, MainMenu_Manager m)
    {
        var bar = Ui.Image(canvas, "Cash Bar", MenuStyle.CardSprite, Ui.TopRight, new Vector2(-30, -24), new Vector2(210, 64));
        Ui.Image(bar.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(42, 42));
        // The number starts at 72, 14 past the coin's right edge (16 + 42), and ends at 196, 14
        // inside the bar's width of 210.
        m.coinTxt = Ui.Label(bar.transform, "Coins", "0", 32f, new Vector2(0f, 0.5f), new Vector2(72, 0), new Vector2(124, 50),
            TextAlignment.MiddleLeft, bold: true, color: new Color(1f, 0.86f, 0.35f));
        m.coinTxt.shrinkToFit = true; // ten digits of cash stay inside the bar
    }
}
