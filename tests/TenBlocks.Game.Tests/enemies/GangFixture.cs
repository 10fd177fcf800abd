using System.Reflection;
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>
/// The real fight scene on level 1 with the level's own gang swapped for gang members placed by the
/// test around the fighter. Frames are 0.02 s long, so every frame runs exactly one physics step.
/// </summary>
sealed class GangFixture : IDisposable
{
    public const double Frame = 0.02;

    public readonly HeadlessHost Host = new(Frame);

    /// <param name="difficulty">The stored "difficulty", or none stored.</param>
    public GangFixture(int level = 1, int? difficulty = null)
    {
        Platform.Platform.UseFakes();
        Time.timeScale = 1f;
        Prefs.SetInt(SavedKeys.Level, level);
        if (difficulty is { } d) Prefs.SetInt(GameOptions.Difficulty, d);
        Prefs.SetInt(SavedKeys.CurrentSelectedCar, 0);
        Host.World.Scenes.Register(0, "Menu stand-in", BuildMenu);
        Host.World.Scenes.Register(1, FightScene.Name, FightScene.Build);
        Host.World.Scenes.LoadNow(1);
        Host.Step();
    }

    static void BuildMenu(World world) => _ = new GameObject("Menu");

    public GameManager Gm => GameManager.instance;
    public vMeleeCombatInput Player => vMeleeCombatInput.instance;
    public Transform LevelRoot => Gm.levelObject!.transform;

    /// <summary>The level's own gang members (every group).</summary>
    public List<GameObject> LevelGang() =>
        LevelRoot.Find(DistrictBuilder.EnemiesName)!.gameObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.gameObject).Where(o => o.CompareTag("Enemy")).ToList();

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

    /// <summary>One gang member straight ahead of the fighter.</summary>
    public EnemyAI_2 PlaceOne(float ahead, string name = "Gangster") => Place((name, new Vector3(0, 0, ahead)))[0];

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

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunUntil(Func<bool> condition, double seconds, string what) =>
        Assert.True(Host.RunUntil(condition, seconds), $"{what} within {seconds} s");

    public void Dispose()
    {
        Time.timeScale = 1f;
        Host.Dispose();
    }
}
