using System.Reflection;
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.Support;

/// <summary>
/// The real fight scene headless, booted the way the menu hands over to it (the game's own
/// <see cref="FightScene.Load"/>), with recording platform services. Build index 0 is a bare
/// stand-in for the menu so the panels' way back can be followed. Tests of the gang can swap the
/// level's own gang for members they place around the fighter.
/// </summary>
sealed class FightFixture : IDisposable
{
    public const string MenuSceneName = MenuScene.Name;
    /// <summary>A frame as long as one physics step, so that every frame runs exactly one.</summary>
    public const double PhysicsFrame = 0.02;

    public readonly HeadlessHost Host;
    public readonly RecordingAds Ads;
    public readonly RecordingAddressOpener Opener;

    /// <param name="frame">The host's fixed frame time.</param>
    /// <param name="difficulty">The stored "difficulty", or none stored.</param>
    /// <param name="before">Runs before the fight loads (more keys, listener volume); keys it writes win over the hand-over's defaults.</param>
    /// <param name="bot">Puts the game's autoplay bot at the controls.</param>
    /// <param name="survival">A survival run in the level's district instead of the level.</param>
    /// <param name="districts">Another table of districts than the city's.</param>
    public FightFixture(int level = 1, int fighter = 0, double frame = 1.0 / 60.0, int? difficulty = null, Action? before = null, bool bot = false, bool survival = false,
        DistrictCatalog? districts = null)
    {
        Host = new HeadlessHost(frame);
        (Ads, Opener, _) = Platform.Platform.UseFakes();
        if (difficulty is { } d) Prefs.SetInt(SavedKeys.Difficulty, d);
        before?.Invoke();
        if (bot) AutoplayInput.Attach(Host.World);
        FightScene.Load(Host.World, level, fighter, menu: BuildMenu, survival: survival, districts: districts);
        Host.Step();
    }

    static void BuildMenu(World world) => _ = new GameObject("Menu");

    public GameManager Gm => GameManager.instance;
    public LevelManager Levels => LevelManager.instance;
    public vMeleeCombatInput Player => vMeleeCombatInput.instance;
    public Transform LevelRoot => Gm.levelObject!.transform;
    public Transform Group(int g) => LevelRoot.Find(DistrictBuilder.EnemiesName)!.GetChild(g);
    public Transform Points => LevelRoot.Find(DistrictBuilder.PointsName)!;
    public TenBlocks.Engine.Scene ActiveScene => SceneManager.GetActiveScene();

    /// <summary>Every gang member of a group, active or not.</summary>
    public List<GameObject> EnemiesOf(int g) =>
        Group(g).gameObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.gameObject).Where(o => o.CompareTag("Enemy")).ToList();

    /// <summary>The level's own gang members (every group).</summary>
    public List<GameObject> LevelGang() =>
        LevelRoot.Find(DistrictBuilder.EnemiesName)!.gameObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.gameObject).Where(o => o.CompareTag("Enemy")).ToList();

    /// <summary>Removes a whole group as if the fighter had beaten all of it; gone at the end of the next frame.</summary>
    public void Clear(int g)
    {
        foreach (var e in EnemiesOf(g)) Object.Destroy(e);
    }

    /// <summary>
    /// Replaces the level's gang with gang members at the given offsets from the fighter (in its own
    /// axes: x right, z ahead), brains switched on. The level's own leave at the end of this frame.
    /// </summary>
    public List<EnemyAI_2> Place(params (string name, Vector3 offset)[] members)
    {
        foreach (var e in LevelGang()) Object.Destroy(e);
        var p = Player.transform;
        var placed = new List<EnemyAI_2>();
        foreach (var (name, offset) in members)
        {
            var at = p.position + p.right * offset.X + p.forward * offset.Z;
            var face = Quaternion.LookRotation(new Vector3(p.position.X - at.X, 0f, p.position.Z - at.Z));
            var go = GangTemplates.Template(name, GangLooks.Street[placed.Count % GangLooks.Street.Count]).Instantiate(at, face);
            var ai = go.GetComponent<EnemyAI_2>()!;
            ai.enabled = true;
            placed.Add(ai);
        }
        return placed;
    }

    /// <summary>One gang member of the given kind straight ahead of the fighter.</summary>
    public EnemyAI_2 PlaceOne(float ahead, string name = "Gangster", GangKind kind = GangKind.Street)
    {
        var ai = Place((name, new Vector3(0, 0, ahead)))[0];
        ai.kind = kind;
        return ai;
    }

    /// <summary>Puts an enemy at exactly this straight-line distance from the fighter, ahead of it.</summary>
    public void PutAt(EnemyAI_2 ai, float distance)
    {
        var p = Player.transform.position;
        var dir = Player.transform.forward;
        var at = p + dir * distance;
        // Nudge by single steps of float precision until the measured distance is the one asked for.
        for (int i = 0; i < 64 && Vector3.Distance(at, p) != distance; i++)
            at += dir * (Vector3.Distance(at, p) < distance ? 1e-6f : -1e-6f);
        ai.transform.position = at;
    }

    public static T Private<T>(object o, string field) =>
        (T)o.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(o)!;

    public static void SetPrivate(object o, string field, object value) =>
        o.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(o, value);

    public static bool Waiting(EnemyAI_2 ai) => Private<bool>(ai, "wait");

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
        RunUntil(() => Gm.levelCompletePanel.activeSelf || Gm.rateUsPanel.activeSelf, GameManager.VictoryHold + 0.1, "the card after the victory pose");
    }

    /// <summary>Presses the start button through the interface, as the player would.</summary>
    public void PressStart() => Click(ButtonOn(Gm.introductionPanel, "Start"));

    /// <summary>The active button of that name on a panel.</summary>
    public static Button ButtonOn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    /// <summary>Points the scripted mouse at the button's centre, presses and releases over two frames.</summary>
    public void Click(Button button)
    {
        WaitForClickGuard(button.gameObject);
        var centre = UIRect.Of(button.gameObject).center;
        Host.Input.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Host.Input.Press(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    /// <summary>A player reads a panel that just came up before clicking it: wait out its click guard.</summary>
    public void WaitForClickGuard(GameObject control)
    {
        for (int i = 0; i < 120 && ClickGuard.Holds(control); i++) Host.Step();
    }

    /// <summary>
    /// Taps the button with a finger over two frames. During the fight the mouse is captured for
    /// looking around, so the in-fight buttons answer touches (and Escape), not the mouse pointer.
    /// </summary>
    public void Tap(Button button)
    {
        WaitForClickGuard(button.gameObject);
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

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until the condition holds, failing the test with the reason when it does not.</summary>
    public void RunUntil(Func<bool> condition, double seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), $"{what} within {seconds} s");

    public void Dispose() => Host.Dispose();
}
