using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.Fight.Support;

/// <summary>
/// Boots the real fight scene headless, the way the menu hands over to it: "Level" and
/// "currentSelectedCar" are written first, then build index 1 is loaded. Build index 0 is a bare
/// stand-in for the menu so the panels' way back can be followed.
/// </summary>
sealed class FightFixture : IDisposable
{
    public const string MenuSceneName = "Menu stand-in";

    public readonly HeadlessHost Host = new();
    public readonly RecordingAds Ads;
    public readonly RecordingAddressOpener Opener;

    /// <param name="before">Runs after the two hand-over keys are written and before the scene loads (more keys, listener volume).</param>
    public FightFixture(int level = 1, int fighter = 0, Action? before = null)
    {
        (Ads, Opener, _) = Platform.Platform.UseFakes();
        Time.timeScale = 1f;
        Prefs.SetInt(SavedKeys.Level, level);
        Prefs.SetInt(SavedKeys.CurrentSelectedCar, fighter);
        Prefs.SetFloat(SavedKeys.Sensitivity, SensitivityLevels.Medium); // the menu's first-run default
        before?.Invoke();
        Host.World.Scenes.Register(0, MenuSceneName, BuildMenu);
        Host.World.Scenes.Register(1, FightScene.Name, FightScene.Build);
        Host.World.Scenes.LoadNow(1);
        Host.Step();
    }

    static void BuildMenu(World world) => _ = new GameObject("Menu");

    public GameManager Gm => GameManager.instance;
    public LevelManager Levels => LevelManager.instance;
    public Transform LevelRoot => Gm.levelObject!.transform;
    public Transform Group(int g) => LevelRoot.Find(DistrictBuilder.EnemiesName)!.GetChild(g);
    public Transform Points => LevelRoot.Find(DistrictBuilder.PointsName)!;
    public TenBlocks.Engine.Scene ActiveScene => SceneManager.GetActiveScene();

    /// <summary>Every gang member of a group, active or not.</summary>
    public List<GameObject> EnemiesOf(int g) =>
        Group(g).gameObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.gameObject).Where(o => o.CompareTag("Enemy")).ToList();

    /// <summary>Removes a whole group as if the fighter had beaten all of it; gone at the end of the next frame.</summary>
    public void Clear(int g)
    {
        foreach (var e in EnemiesOf(g)) Object.Destroy(e);
    }

    /// <summary>The live one-shot sound objects playing this clip.</summary>
    public static List<AudioSource> OneShots(AudioClip? clip) =>
        [.. Object.FindObjectsOfType<AudioSource>().Where(a => a.clip == clip && a.gameObject.name == "One shot audio" && a.gameObject.IsAlive)];

    /// <summary>
    /// Plays level 1 to its win the shortest way: start, clear group 0, wait out the wave change,
    /// clear group 1 and wait for the final move.
    /// </summary>
    public void WinLevelOne()
    {
        PressStart();
        Clear(0);
        RunUntil(() => Gm.wave == 1 && !Gm.onetime, 4, "the wave change");
        Clear(1);
        RunUntil(() => !Gm.isGame, 4, "the level completes");
    }

    /// <summary>Presses the start button through the interface, as the player would.</summary>
    public void PressStart() => Click(ButtonOn(Gm.introductionPanel, "Start"));

    /// <summary>The active button of that name on a panel.</summary>
    public static Button ButtonOn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    /// <summary>Points the scripted mouse at the button's centre, presses and releases over two frames.</summary>
    public void Click(Button button)
    {
        var centre = UIRect.Of(button.gameObject).center;
        Host.Input.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Host.Input.Press(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    /// <summary>
    /// Taps the button with a finger over two frames. During the fight the mouse is captured for
    /// looking around, so the in-fight buttons answer touches (and Escape), not the mouse pointer.
    /// </summary>
    public void Tap(Button button)
    {
        var centre = UIRect.Of(button.gameObject).center;
        Host.Input.Touch(7, new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Host.Step();
        Host.Input.Lift(7);
        Host.Step();
    }

    /// <summary>A key held for one frame, then one frame released.</summary>
    public void TapKey(KeyCode key)
    {
        Host.Input.Press(key);
        Host.Step();
        Host.Input.Release(key);
        Host.Step();
    }

    /// <summary>A pad button held for one frame, then one frame released.</summary>
    public void TapPad(string button)
    {
        Host.Input.PressButton(button);
        Host.Step();
        Host.Input.ReleaseButton(button);
        Host.Step();
    }

    /// <summary>Runs frames until the condition holds, failing the test with the reason when it does not.</summary>
    public void RunUntil(Func<bool> condition, double seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), $"{what} within {seconds} s");

    public void Dispose()
    {
        Time.timeScale = 1f;
        Host.Dispose();
    }
}
