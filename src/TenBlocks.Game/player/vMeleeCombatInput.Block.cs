namespace TenBlocks.Game;

/// <summary>
/// The guard: while the block is held, a gang member's blow that comes from in front is mostly
/// stopped. It takes a point of health instead of five, never knocks the fighter down and costs
/// stamina, so a guard held through a long series gives way. A blow from behind lands as ever.
/// </summary>
public sealed partial class vMeleeCombatInput
{
    /// <summary>Health a blocked blow still takes.</summary>
    public const int BlockedDamage = 1;

    /// <summary>Stamina a blocked blow costs; with none left the guard drops.</summary>
    public const float BlockStaminaCost = 25f;

    /// <summary>How far to either side of the fighter's facing (degrees) the guard covers.</summary>
    public const float GuardArc = 70f;

    /// <summary>Whether a blow from this point meets the fighter's guard.</summary>
    public bool Guards(Vector3 attacker)
    {
        if (!isBlocking) return false;
        var to = attacker - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return true;
        var facing = transform.forward;
        facing.Y = 0f;
        return Vector3.Angle(facing, to) <= GuardArc;
    }

    /// <summary>A guard raised at most this long before a blow meets it is timed: the blow costs nothing and opens the striker.</summary>
    public const float TimedGuardWindow = 0.65f;

    float guardRaisedAt = float.NegativeInfinity;
    bool guardWasUp;

    /// <summary>Whether the guard now up was raised in time for this blow, not held up all along.</summary>
    public bool TimedGuard() => isBlocking && Time.time - guardRaisedAt <= TimedGuardWindow;

    /// <summary>Gang blows of this fight that met the guard, timed or not.</summary>
    public int blockedBlows { get; private set; }

    /// <summary>Blows of this fight that met a timed guard.</summary>
    public int timedGuards { get; private set; }

    /// <summary>A member winding up or striking this close is the one the guard turns to meet.</summary>
    public const float GuardTurnRange = 2f;

    /// <summary>…if he stands within this angle of the fighter's facing: the guard turns to the side, never round to the back.</summary>
    public const float GuardTurnArc = 120f;

    /// <summary>
    /// Notes the moment the guard goes up. A guard raised in answer to a wind-up turns to meet that
    /// blow wherever it comes from; a guard held up before turns only to members at the side.
    /// </summary>
    void TrackGuard()
    {
        if (isBlocking && !guardWasUp)
        {
            guardRaisedAt = Time.time;
            answered = Striker(360f);
        }
        guardWasUp = isBlocking;
        if (!isBlocking) return;
        // The blow answered is met until it must have landed (a wind-up and the slowest blow take under a second).
        if (answered is not null && (!Object.Exists(answered) || Time.time - guardRaisedAt > AnswerTime)) answered = null;
        if ((answered ?? Striker(GuardTurnArc)) is { } striker) TurnTowards(striker.position, GuardTurnSpeed * Time.deltaTime);
    }

    Transform? answered;
    const float AnswerTime = 1f;

    /// <summary>The closest member winding up or in a blow within <see cref="GuardTurnRange"/> and this angle of the facing, if any.</summary>
    Transform? Striker(float arc)
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemiesFound);
        Transform? best = null;
        float bestD = GuardTurnRange;
        var facing = transform.forward;
        facing.Y = 0f;
        foreach (var e in enemiesFound)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai || !(ai.isStriking || ai.stateInfo.IsTag("Attack"))) continue;
            var to = e.transform.position - transform.position;
            to.Y = 0f;
            float d = to.Length();
            if (d <= bestD && Vector3.Angle(facing, to) <= arc) (best, bestD) = (e.transform, d);
        }
        return best;
    }

    /// <summary>How fast the guard turns to meet a blow (degrees a second): a blow from behind wants the guard up early.</summary>
    public const float GuardTurnSpeed = 400f;

    void TurnTowards(Vector3 point, float maxDegrees)
    {
        var d = point - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.RotateTowards(transform.rotation, Quaternion.LookRotation(d), maxDegrees);
    }

    /// <summary>The closest member winding up or in a blow within <see cref="GuardTurnRange"/> and <see cref="GuardTurnArc"/>, if any.</summary>
    Transform? Striker()
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemiesFound);
        Transform? best = null;
        float bestD = GuardTurnRange;
        foreach (var e in enemiesFound)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai || !(ai.isStriking || ai.stateInfo.IsTag("Attack"))) continue;
            float d = FlatDistance(e.transform.position);
            var to = e.transform.position - transform.position;
            to.Y = 0f;
            var facing = transform.forward;
            facing.Y = 0f;
            if (d <= bestD && Vector3.Angle(facing, to) <= GuardTurnArc) (best, bestD) = (e.transform, d);
        }
        return best;
    }

    /// <summary>A blow taken on the guard: a point of health and some stamina, nothing when the guard was timed.</summary>
    public void AbsorbBlow()
    {
        blockedBlows++;
        if (TimedGuard())
        {
            timedGuards++;
            return;
        }
        if (cc is not null)
        {
            cc.ReduceStamina(BlockStaminaCost, false);
            cc.currentStaminaRecoveryDelay = 1f;
        }
        GetComponent<PlayerHealth>()?.ApplyDemage(BlockedDamage);
    }
}
