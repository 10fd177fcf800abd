using System.Collections;

namespace TenBlocks.Game;

public sealed partial class EnemyAI_2
{
    /// <summary>The pause after the blow that closes a series.</summary>
    public const float LongPause = 2.0f;

    static readonly string[] BlowTriggers = ["punch1", "punch2", "kick1"];
    static readonly float[] ShortPauses = [0.8f, 0.7f, 0.7f];

    /// <summary>
    /// Takes the turn when the enemy stands ready: it winds up for a moment (so the fighter can see the
    /// blow coming) and then throws one of the three blows, with the pause that follows it.
    /// </summary>
    public void Attack()
    {
        agent.speed = 0f;
        Rotate();
        if (!stateInfo.IsName("Idle") || anim.IsInTransition(0) || wait) return;
        wait = true;
        ClaimTurn();
    }

    /// <summary>The end of the wind-up: the blow itself and its pause.</summary>
    void ThrowBlow()
    {
        windUpLeft = 0f;
        int roll = Random.Range(0, 3);
        anim.SetTrigger(BlowTriggers[roll]);
        float pause = waitCounter < waitNumber ? ShortPauses[roll] : LongPause;
        StartCoroutine(SetWaitFalse(pause));
        if (!walkBack) waitCounter++;
    }

    /// <summary>Counts the blow; a long pause marks a closing blow and now and then sends the enemy backing off.</summary>
    public IEnumerator SetWaitFalse(float time)
    {
        hitCount++;
        if (time == LongPause)
        {
            knockdown = true;
            waitCounter = 0;
            waitNumber = Random.Range(2, 5);
            walkBackcounter++;
            if (walkBackcounter == walkBackNumber)
            {
                yield return new WaitForSeconds(1f);
                walkBack = true;
                walkBackcounter = 0;
                walkBackNumber = Random.Range(1, 5);
            }
        }
        // The difficulty lengthens or shortens the pause; which pause it is was settled above.
        yield return new WaitForSeconds(time * Difficulty.Current.gangPauseScale);
        wait = false;
        knockdown = false;
    }

    /// <summary>Clip event at the impact of a blow: lands it if the fighter is still in reach and on its feet.</summary>
    public void Check4Hit()
    {
        var player = Player;
        if (GameManager.instance is { isOver: true }) return; // a blow still in the air when the level ended
        if (player.isInknockDownState()) return;
        if (Vector3.Distance(transform.position, player.transform.position) > Reach) return;
        int row = stateInfo.IsName("Punch1") ? 0 : stateInfo.IsName("Punch2") ? 1 : stateInfo.IsName("Kick1") ? 2 : -1;
        if (row < 0) return;
        if (player.Guards(transform.position))
        {
            Blocked(player, row);
            if (player.TimedGuard()) Staggered();
            return;
        }

        player.anim?.CrossFade(row == 2 ? "Hit2" : "Hit1", 0.001f);
        var p = LimbPosition(row);
        if (hitParticals is not null) Instantiate(hitParticals, p, Quaternion.Identity);
        var gm = GameManager.instance;
        gm.AddAudio(p, row switch { 0 => gm.heavyHit1, 1 => gm.heavyHit2, _ => gm.heavyHit3 });
        gm.AddAudio(p, row < gm.hurtSounds.Count ? gm.hurtSounds[row] : null);
        StartCoroutine(CheckForknockdown());
        ApplyForce();
        HitFeedback.FighterHurt(player, knockdown, player.transform.position - transform.position);
        HitStop.Land(this, player);
    }

    /// <summary>
    /// A blow on the fighter's guard: a spark and a dull knock, a little shove, a point of health and
    /// some stamina; it does not rock him and does not count towards knocking him down.
    /// </summary>
    void Blocked(vMeleeCombatInput player, int row)
    {
        var p = LimbPosition(row);
        if (hitParticals is not null) Instantiate(hitParticals, p, Quaternion.Identity);
        var gm = GameManager.instance;
        gm.AddAudio(p, gm.punchHit1.Count > 0 ? gm.punchHit1[0] : null);
        hitCount = Math.Max(0, hitCount - 1);
        if (player.GetComponent<Rigidbody>() is { } body)
            body.AddForce((player.transform.position - transform.position).normalized * force * BlockedPush, ForceMode.Impulse);
        player.AbsorbBlow();
        HitFeedback.FighterGuarded(player);
    }

    /// <summary>Share of a blow's push that still reaches a fighter behind his guard.</summary>
    const float BlockedPush = 0.4f;

    Vector3 LimbPosition(int row)
    {
        Component? limb = row switch
        {
            0 => GetComponentInChildren<leftHand>(),
            1 => GetComponentInChildren<rightHand>(),
            _ => GetComponentInChildren<rightFoot>(),
        };
        return limb?.transform.position ?? transform.position;
    }

    /// <summary>Pushes the fighter away and upwards and takes its health (5 on Normal).</summary>
    public void ApplyForce()
    {
        var player = Player;
        var d = (player.transform.position - transform.position).normalized;
        if (player.GetComponent<Rigidbody>() is { } body)
        {
            body.AddForce(d * force, ForceMode.Impulse);
            body.AddForce(player.transform.up * force, ForceMode.Impulse);
        }
        player.GetComponent<PlayerHealth>()?.ApplyDemage(Difficulty.Current.gangBlowDamage);
    }

    /// <summary>Clears a trigger of the enemy's controller a moment later.</summary>
    public IEnumerator ResetTrigger(string id)
    {
        yield return new WaitForSeconds(0.7f);
        anim.ResetTrigger(id);
    }
}
