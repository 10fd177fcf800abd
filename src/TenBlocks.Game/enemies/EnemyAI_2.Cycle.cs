namespace TenBlocks.Game;

public sealed partial class EnemyAI_2
{
    /// <summary>The decision cycle: measure, then strike in reach or walk (chase or back off) out of it.</summary>
    protected override void FixedUpdate()
    {
        stateInfo = anim.GetCurrentAnimatorStateInfo(0);
        ThisEnemyState();
        var player = Player;
        distance = Vector3.Distance(transform.position, player.transform.position);
        KeepTurn(player);
        if (windUpLeft > 0f)
        {
            // Squaring up for the blow: the member stands and faces the fighter.
            anim.SetBool(walk, false);
            ReleaseStarStun();
            return;
        }

        var turns = Turns ??= World.Current.GetSystem<GangTurns>();
        bool myTurn = TurnIsFree(turns);
        if (!myTurn && !walkBack)
        {
            if (CanMove()) WaitTurn(player);
            else agent.speed = 0f;
            ReleaseStarStun();
            return;
        }
        if (!walkBack) agent.updateRotation = true;

        if (distance <= Reach && !walkBack)
        {
            anim.SetBool(walk, false);
            agent.speed = 0f;
            if (myTurn && !isStriking && AttackGate(player)) TakeTurn(turns);
        }
        else if (!Walk(player)) return;

        ReleaseStarStun();
    }

    /// <summary>The fighter is on its feet and not between states, and this enemy can strike.</summary>
    bool AttackGate(vMeleeCombatInput player)
    {
        var playerAnim = player.anim;
        if (player.isInknockDownState()) return false;
        if (playerAnim is not null && (playerAnim.IsInTransition(5) || playerAnim.IsInTransition(0))) return false;
        if (stateInfo.IsName("Hit1") || stateInfo.IsName("Hit2")) return false;
        return CheckNockDownState();
    }

    /// <summary>
    /// The leader strikes at will; the others strike only when the turn is free, and in a gang of three
    /// or more also only while the fighter is neither striking nor reeling.
    /// </summary>
    void TakeTurn(GangTurns turns)
    {
        if (IsLeader || turns.Count < 3 || (turns.AllFreeButLast && FighterLetsStrike())) Attack();
    }

    /// <summary>On its feet, not between states and not star-struck: the enemy may walk.</summary>
    bool CanMove() => CheckNockDownState() && !anim.IsInTransition(0) && !shurikenBool;

    /// <summary>Out of reach or backing off. False when the step ends here (a retreat point was just chosen).</summary>
    bool Walk(vMeleeCombatInput player)
    {
        if (!CanMove())
        {
            agent.speed = 0f;
            return true;
        }
        Rotate();
        if (walkBack && !oneTime)
        {
            oneTime = true;
            agent.SetDestination(RetreatPoint());
            anim.SetBool("walkBack", true);
            agent.updateRotation = false;
            return false;
        }
        if (walkBack)
        {
            if (agent.remainingDistance < 0.2f && !oneTime1)
            {
                Invoke(nameof(SetBoolTrue), 2f);
                anim.SetBool("walkBack", false);
                oneTime1 = true;
                agent.updateRotation = true;
            }
        }
        else
        {
            agent.SetDestination(player.transform.position);
            anim.SetBool(walk, true);
        }
        agent.speed = ChaseSpeed;
        return true;
    }

    /// <summary>A star's stun ends 2 s after it first shows in the cycle; a pending back-off end is dropped.</summary>
    void ReleaseStarStun()
    {
        if (!shurikenBool || shurikenBool2) return;
        shurikenBool2 = true;
        CancelInvoke(nameof(SetBoolTrue));
        Invoke(nameof(Shuriken), 2f);
    }

    /// <summary>
    /// The turn test: every examined gang member is free and the fighter is neither striking nor
    /// reeling. The list's last entry is left out of the examination.
    /// </summary>
    public bool checkForOtherEnemies(List<GameObject> enemies)
    {
        for (int i = 0; i < enemies.Count - 1; i++)
        {
            var other = enemies[i].GetComponent<EnemyAI_2>();
            if (other is not null && !other.thisEnemyState) return false;
        }
        return FighterLetsStrike();
    }

    /// <summary>The turn test's look at the fighter: neither striking nor reeling.</summary>
    static bool FighterLetsStrike()
    {
        var player = Player;
        if (player.anim is { } playerAnim && playerAnim.IsInTransition(5)) return false;
        var s = player.stateInfo5;
        return !(s.IsName("A") || s.IsName("B") || s.IsName("C") || s.IsName("Hit1") || s.IsName("Hit2"));
    }

    /// <summary>Turns a tenth of the way to face the fighter.</summary>
    public void Rotate()
    {
        var d = Player.transform.position - transform.position;
        var flat = new Vector3(d.X, 0f, d.Z);
        if (flat.LengthSquared() < 1e-8f) return; // standing on the fighter: no direction to face
        var target = Quaternion.LookRotation(flat, Vector3.UnitY);
        transform.rotation = Quaternion.Slerp(transform.rotation, target, 0.1f);
    }

    /// <summary>The end of a back-off: the enemy chases again.</summary>
    public void SetBoolTrue()
    {
        oneTime1 = false;
        walkBack = false;
        oneTime = false;
    }

    /// <summary>The end of a star stun.</summary>
    public void Shuriken()
    {
        shurikenBool = false;
        shurikenBool2 = false;
    }

    /// <summary>Clip event of the reeling clips: a backing-off enemy stands while it reels.</summary>
    public void Hit1andHit2()
    {
        if (!walkBack) return;
        agent.speed = 0f;
        anim.SetBool("walkBack", true);
    }

    /// <summary>Eases the global time scale back towards normal speed.</summary>
    public void SetTimescale() => Time.timeScale = FloatMath.Lerp(Time.timeScale, 1f, 0.05f);
}
