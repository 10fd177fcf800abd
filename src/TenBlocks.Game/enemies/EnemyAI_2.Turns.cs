namespace TenBlocks.Game;

/// <summary>
/// Turn-taking: a gang member holds the turn from the moment it decides to strike until its blow's
/// clip has played out, and at most <see cref="StrikersAtOnce"/> members hold it together. The others
/// wait a few steps off, shuffling round the fighter, and close in when the turn is free again.
/// </summary>
public sealed partial class EnemyAI_2
{
    /// <summary>How many gang members may be in the middle of a blow at once (the leader never waits).</summary>
    public static int StrikersAtOnce => Difficulty.Current.strikersAtOnce;

    /// <summary>How long a member shows its blow coming (it tints and squares up) before it throws it.</summary>
    public const float WindUp = 0.3f;

    /// <summary>Members waiting their turn keep this far from the fighter.</summary>
    public const float WaitingDistance = 2.1f;

    /// <summary>Sideways speed of a waiting member as it shuffles round the fighter.</summary>
    public const float ShuffleSpeed = 1.1f;

    /// <summary>A waiting member turns back the other way after shuffling this long.</summary>
    const float ShuffleSpell = 2.5f;

    /// <summary>A blow whose clip never showed is given up after this long, so the turn cannot stick.</summary>
    const float TurnTimeout = 2f;

    /// <summary>True from the moment this member starts a blow (its wind-up included) until the blow has played out.</summary>
    public bool isStriking
    {
        get => striking;
        private set
        {
            if (value == striking) return;
            striking = value;
            Turns?.Changed(this, value ? 1 : -1, 0);
        }
    }
    bool striking;

    /// <summary>The count of the gang this member reports its turn and its free flag to.</summary>
    GangTurns? Turns;
    internal int turnsSnapshot;
    internal bool turnsLast;

    /// <summary>Seconds of wind-up left before the blow is thrown; 0 when not winding up.</summary>
    public float windUpLeft { get; private set; }

    float strikeTime;
    bool blowShown;
    float shuffleTime;
    int shuffleSide = 1;

    /// <summary>
    /// Whether this member may take the turn now: it holds it already, it is the leader, or fewer others
    /// hold it than may strike at once (a member not holding the turn is not among the gang's strikers).
    /// </summary>
    bool TurnIsFree(GangTurns turns) => isStriking || IsLeader || turns.Strikers < StrikersAtOnce;

    bool IsLeader => kind == GangKind.Leader;

    HitFlash? tint;

    void ClaimTurn()
    {
        isStriking = true;
        strikeTime = 0f;
        blowShown = false;
        windUpLeft = WindUp;
        // The tell is heard as well as seen: from behind, and without telling its colour apart.
        if (GameManager.instance is { } gm) gm.AddAudio(transform.position, gm.tellSound);
    }

    void ReleaseTurn()
    {
        // A blow trigger still waiting (the member was struck in the frame its blow was to start) must
        // not be thrown later, outside the turn, when the member is back on its feet.
        if (isStriking)
            foreach (var trigger in BlowTriggers) anim.ResetTrigger(trigger);
        isStriking = false;
        windUpLeft = 0f;
        tint?.Glow(0f, HitFlash.WindingUp);
    }

    /// <summary>Each step: the wind-up counts down, and the turn is handed back once the blow has played out or was cut short.</summary>
    void KeepTurn(vMeleeCombatInput player)
    {
        if (!isStriking) return;
        strikeTime += Time.fixedDeltaTime;
        if (windUpLeft > 0f)
        {
            agent.speed = 0f;
            Rotate();
            windUpLeft -= Time.fixedDeltaTime;
            // The member glows brighter as the blow comes, and stays lit while it is thrown.
            (tint ??= GetComponent<HitFlash>())?.Glow(1f - MathF.Max(windUpLeft, 0f) / WindUp, HitFlash.WindingUp);
            // A member struck, felled or backing off, or a fighter already down, lets the blow go.
            if (walkBack || !AttackGate(player))
            {
                ReleaseTurn();
                wait = false;
                return;
            }
            if (windUpLeft > 0f) return;
            if (stateInfo.IsName("Idle") && !anim.IsInTransition(0)) ThrowBlow();
            else
            {
                ReleaseTurn();
                wait = false;
            }
            return;
        }
        bool inBlow = IsBlowState(stateInfo);
        if (inBlow) blowShown = true;
        bool over = blowShown ? !inBlow && !anim.IsInTransition(0) : strikeTime > TurnTimeout;
        if (over || !CheckNockDownState() || stateInfo.IsName("Hit1") || stateInfo.IsName("Hit2")) ReleaseTurn();
    }

    static bool IsBlowState(AnimatorStateInfo s) =>
        s.IsName("Punch1") || s.IsName("Punch2") || s.IsName("Punch3") || s.IsName("Kick1") || s.IsName("Kick2") || s.IsName("Kick3");

    /// <summary>
    /// A member whose turn it is not keeps a few steps off the fighter and shuffles sideways round him,
    /// facing him, turning back now and then.
    /// </summary>
    void WaitTurn(vMeleeCombatInput player)
    {
        var me = transform.position;
        var centre = player.transform.position;
        var from = new Vector3(me.X - centre.X, 0f, me.Z - centre.Z);
        if (from.LengthSquared() < 1e-6f) from = -transform.forward;
        from = from.normalized;

        shuffleTime += Time.fixedDeltaTime;
        if (shuffleTime >= ShuffleSpell)
        {
            shuffleTime = 0f;
            shuffleSide = -shuffleSide;
        }
        // A point a little round the circle, at the waiting distance: the agent walks there facing the fighter.
        var round = Quaternion.AngleAxis(25f * shuffleSide, Vector3.UnitY) * from;
        agent.SetDestination(centre + round * WaitingDistance);
        agent.updateRotation = false;
        Rotate();
        float gap = from.Length() > 0f ? Vector3.Distance(me, centre) : 0f;
        bool closeToRing = MathF.Abs(gap - WaitingDistance) < 0.6f;
        agent.speed = closeToRing ? ShuffleSpeed : ChaseSpeed;
        anim.SetBool(walk, true);
    }

    // A brain switched off (the fight is over) drops a blow it has not thrown yet.
    protected override void OnDisable()
    {
        if (windUpLeft > 0f) wait = false;
        ReleaseTurn();
    }
}
