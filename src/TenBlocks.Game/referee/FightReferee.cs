using System.Collections;
using System.Globalization;

namespace TenBlocks.Game.Referee;

/// <summary>
/// Watches a whole fight, every physics step and every frame, and writes down each breach of the
/// fight's rules: blows that land beyond reach, gang members striking together, a wave left
/// dormant, a gang standing about, characters held inside the scenery, a camera that cannot see
/// the fighter, traffic driving into itself or dying. It only looks; it changes nothing in the fight.
/// Add it to the fight scene once the scene has loaded.
/// </summary>
public sealed partial class FightReferee : Behaviour
{
    /// <summary>
    /// How many gang members may start a blow in the same step (the leader strikes at will and is not
    /// counted): the gang's own number for the fight's difficulty, read as the fight goes.
    /// </summary>
    static int StrikersAllowed => EnemyAI_2.StrikersAtOnce;

    public readonly List<Breach> breaches = new();

    readonly List<GameObject> gang = new();

    /// <summary>The breaches of one rule.</summary>
    public int Count(RefereeRule rule) => breaches.Count(b => b.rule == rule);

    public void Record(RefereeRule rule, string detail) => breaches.Add(new Breach(rule, Time.time, detail));

    protected override void Start() => StartCoroutine(EveryStep());

    /// <summary>Runs after every physics step, once the world has moved and resolved its contacts.</summary>
    IEnumerator EveryStep()
    {
        var afterStep = new WaitForFixedUpdate();
        while (true)
        {
            yield return afterStep;
            if (Fight() is not { } gm) continue;
            var fighter = vMeleeCombatInput.instance;
            GameObject.FindGameObjectsWithTag("Enemy", gang);
            WatchDormancy(gm);
            WatchStall(gm, fighter);
            WatchBodies(fighter);
            WatchTraffic();
        }
    }

    protected override void LateUpdate()
    {
        if (Fight() is not { } gm) return;
        var fighter = vMeleeCombatInput.instance;
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        WatchBlows(fighter);
        WatchCamera(gm, fighter);
        WatchTells(gm, fighter);
        ForgetTheGone();
    }

    /// <summary>The fight's manager, once the fight scene is up with its fighter.</summary>
    static GameManager? Fight()
    {
        var gm = GameManager.instance;
        if (gm is null || !Object.Exists(gm)) return null;
        var fighter = vMeleeCombatInput.instance;
        return fighter is not null && Object.Exists(fighter) ? gm : null;
    }

    /// <summary>A fight is under way: started, not over, not changing waves.</summary>
    static bool Fighting(GameManager gm) => gm.isGame && !gm.onetime && Time.timeScale > 0f;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    static string Metres(float m) => m.ToString("0.00", CultureInfo.InvariantCulture) + " m";
}
