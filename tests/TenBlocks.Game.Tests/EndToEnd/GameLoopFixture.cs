using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.EndToEnd;

/// <summary>
/// The whole game in a headless host: the real menu at build index 0 and the real fight at 1, an
/// empty store (or the values given), recording platform services and a fixed seed. The fight bot
/// sits between the scripted devices and the game, so the test's own clicks still get through; it
/// only plays while a fight is on screen.
/// </summary>
sealed class GameLoopFixture : IDisposable
{
    /// <summary>A seed with which the bot wins level 1 (see <see cref="GameLoopTests"/>).</summary>
    public const int Seed = 1;

    public readonly HeadlessHost Host;
    public readonly RecordingAds Ads;

    public GameLoopFixture(Action<SettingsStore>? store = null, int seed = Seed, bool bot = true, DistrictCatalog? districts = null)
    {
        Host = new HeadlessHost(seed: seed);
        (Ads, _, _) = Platform.Platform.UseFakes();
        FightScene.Register(Host.World, districts: districts);
        if (bot) AutoplayInput.Attach(Host.World);
        store?.Invoke(Host.World.Settings);
        Host.World.Scenes.LoadNow(SceneIndex.Menu);
        Host.Step();
    }

    public SettingsStore Store => Host.World.Settings;
    public MainMenu_Manager Menu => MainMenu_Manager.instance;
    public GameManager Gm => GameManager.instance;
    public int ActiveScene => Host.World.Scenes.ActiveScene.buildIndex;

    /// <summary>The shown button of that name on a panel.</summary>
    public static Button ButtonOn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    /// <summary>Points the scripted mouse at the button's centre, presses and releases over two frames.</summary>
    public void Click(GameObject panel, string button)
    {
        // A player reads a panel that just came up before clicking it: wait out its click guard.
        for (int i = 0; i < 120 && ClickGuard.Holds(ButtonOn(panel, button).gameObject); i++) Host.Step();
        var centre = UIRect.Of(ButtonOn(panel, button).gameObject).center;
        Host.Input.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Host.Input.Press(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    /// <summary>Play → the showroom → browse to the fighter → confirm → the level button; the loading panel takes it from there.</summary>
    public void PickFighterAndLevel(int fighter, int level)
    {
        Click(Menu.mainMenuPanel, "Play");
        for (int i = 0; i < fighter; i++) Click(Menu.carSelectionPanel, "Next Fighter");
        Click(Menu.carSelectionPanel, "Select");
        Click(Menu.levelSelectionPanel, "Level " + level);
    }

    /// <summary>Runs until the fight scene has replaced the menu and its first frame is done.</summary>
    public void WaitForFight()
    {
        RunUntil(() => ActiveScene == SceneIndex.Fight && Object.Exists(GameManager.instance), 5, "the loading panel hands over to the fight");
        Host.Step();
    }

    public void WaitForMenu() =>
        RunUntil(() => ActiveScene == SceneIndex.Menu && Object.Exists(MainMenu_Manager.instance), 5, "the menu comes back");

    /// <summary>Lets the bot play until the fight has ended, one way or the other, and a win's card is up.</summary>
    public void PlayToTheEnd(double seconds = 200)
    {
        RunUntil(() => Gm.isGame, 5, "the bot presses start");
        RunUntil(() => !Gm.isGame, seconds, "the fight ends");
        if (vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health > 0)
            RunUntil(() => Gm.ShowsWinCard || Gm.levelFailedPanel.activeSelf,
                GameManager.VictoryHold + 0.5, "the end card after the victory pose");
    }

    /// <summary>Runs frames until the condition holds, failing the test with the reason when it does not.</summary>
    public void RunUntil(Func<bool> condition, double seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), $"{what} within {seconds} s");

    public void Dispose() => Host.Dispose();
}
