using TenBlocks.Game.Content.Rules;

namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    /// <summary>A blow lands only on a target at most this far away at the moment of impact.</summary>
    public const float HitReach = 1.2f;

    /// <summary>
    /// The impact moment of an attack clip. The code names the striking limb and whether the blow
    /// may fell the target; the target is the one chosen when the attack started.
    /// </summary>
    public void Check4Hit(int hitCode)
    {
        // Drawn on every call, so a miss moves the random sequence on just like a hit.
        int r = Random.Range(0, 4);
        if (hitCode < 1 || hitCode > 7) return;
        var p = LimbPosition(hitCode);
        var ai = enemy is not null && Object.Exists(enemy) && Object.Exists(enemy.gameObject) ? enemy.GetComponent<EnemyAI_2>() : null;
        // Measured at the impact, not the distance the enemy keeps (a dormant one's stays 0); NaN misses.
        if (ai is null || !(DistanceTo(enemy!) <= HitReach))
        {
            Missed(p);
            return;
        }

        var gm = GameManager.instance;
        if (hitCode is 4 or 5 or 7) ai.enemyKnockdown = true;
        InstantiateHitParticals(p);
        if (hitCode == 1) punchIndex = 0;
        if (!ai.CheckNockDownState())
        {
            Missed(p); // over a member who is down
            return;
        }
        gm.AddAudio(p, HitClip(gm, hitCode));
        gm.AddAudio(p, ClipAt(gm.hurtSounds, r));
    }

    /// <summary>A blow that meets nobody: the swing's whoosh at the fist or foot and a puff of air where it ends.</summary>
    void Missed(Vector3 limb)
    {
        var gm = GameManager.instance;
        if (gm.missEffect is not null) Instantiate(gm.missEffect, limb, transform.rotation);
        gm.AddAudio(limb, gm.whooshAudio);
        misses++;
    }

    /// <summary>A counter's damage against an ordinary blow's.</summary>
    public const int CounterDamage = 2;

    /// <summary>Counters landed in this fight.</summary>
    public int counters { get; private set; }

    /// <summary>Blows of this fight that a member's guard stopped.</summary>
    public int guarded { get; private set; }

    /// <summary>A blow on a member covering up: a dull knock, a spark, no damage.</summary>
    void GuardMet(EnemyAI_2 ai, Vector3 position)
    {
        var gm = GameManager.instance;
        if (gm.hitParticals is not null) Instantiate(gm.hitParticals, position, Quaternion.Identity);
        gm.AddAudio(position, gm.punchHit1.Count > 0 ? gm.punchHit1[0] : null);
        HitFeedback.GangMemberGuarded(ai);
        guarded++;
    }

    /// <summary>Blows of this fight that met nobody.</summary>
    public int misses { get; private set; }

    /// <summary>Lands a blow on the current target: count, sparks, damage and its reaction.</summary>
    public void InstantiateHitParticals(Vector3 position)
    {
        if (enemy is null || !Object.Exists(enemy)) return;
        var ai = enemy.GetComponent<EnemyAI_2>();
        if (ai is null || !ai.CheckNockDownState()) return;
        var gm = GameManager.instance;
        bool counter = ai.isOpen;
        if (ai.MeetsGuard(counter))
        {
            GuardMet(ai, position);
            return;
        }
        ai.hitRecived++;
        if (gm.hitParticals is not null) Instantiate(gm.hitParticals, position, Quaternion.Identity);
        int damage = GangStrength.BlowDamage(ai.kind);
        if (counter)
        {
            // A counter hits twice as hard and puts him down (unless it finishes him).
            damage *= CounterDamage;
            ai.enemyKnockdown = true;
            ai.hitRecived = Math.Max(ai.hitRecived, 3);
            counters++;
        }
        enemy.GetComponent<EnemyHealth>()?.ApplyDemage(damage);
        var blow = ai.transform.position - transform.position;
        if (counter) HitFeedback.Countered(ai, blow);
        else HitFeedback.GangMemberStruck(ai, ai.enemyKnockdown, blow);
        StartReaction(ai);
        HitStop.Land(this, ai);
    }

    /// <summary>Clip event: the whoosh of a swing, heard at the camera.</summary>
    public void Sound1()
    {
        var gm = GameManager.instance;
        gm.AddAudio(CameraRigPosition(), gm.Sound1);
    }

    /// <summary>Clip event: dust where the fighter stamps on the ground, with a heavy thud.</summary>
    public void effect()
    {
        var gm = GameManager.instance;
        if (gm.GroundHitParticals is not null)
            Instantiate(gm.GroundHitParticals, transform.position, Quaternion.LookRotation(Vector3.UnitY));
        gm.AddAudio(CameraRigPosition(), gm.heavyHit2);
    }

    /// <summary>Clip event at the end of an opening move: the gang is let loose and the fight panel shows.</summary>
    public void StartUpEnding()
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemiesFound);
        foreach (var e in enemiesFound)
            if (e.GetComponent<EnemyAI_2>() is { } ai) ai.enabled = true;
        GameManager.instance.gamePlayPanel.SetActive(true);
    }

    Vector3 LimbPosition(int hitCode)
    {
        Component? limb = hitCode switch
        {
            1 => GetComponentInChildren<leftHand>(),
            2 or 7 => GetComponentInChildren<rightHand>(),
            3 or 4 => GetComponentInChildren<rightFoot>(),
            _ => GetComponentInChildren<leftFoot>(),
        };
        return limb?.transform.position ?? transform.position;
    }

    AudioClip? HitClip(GameManager gm, int hitCode) => hitCode switch
    {
        1 or 2 => ClipAt(hitCode == 1 ? gm.punchHit1 : gm.punchHit2, punchIndex),
        3 => ClipAt(gm.punchHit2, 1),
        4 => ClipAt(gm.punchHit3, 1),
        6 => ClipAt(gm.punchHit1, 1),
        _ => ClipAt(gm.punchHit3, punchIndex),
    };

    static AudioClip? ClipAt(List<AudioClip> clips, int index) => index >= 0 && index < clips.Count ? clips[index] : null;

    static Vector3 CameraRigPosition() =>
        ThirdPersonCameraRig.instance is { } rig && Object.Exists(rig) ? rig.transform.position : Vector3.Zero;
}
