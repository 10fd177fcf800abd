namespace TenBlocks.Game;

/// <summary>
/// The brain of one gang member: measures the distance to the fighter every physics step, walks up,
/// takes its turn to strike, backs off now and then, and stands still after a star hits it.
/// </summary>
public sealed partial class EnemyAI_2 : Behaviour
{
    public Animator anim = null!;
    NavMeshAgent agent = null!;
    public AnimatorStateInfo stateInfo;
    readonly int walk = Animator.StringToHash("walk");
    bool wait;
    public float distance;
    public Prefab? hitParticals;
    int waitCounter;
    public int waitNumber;
    int walkBackcounter;
    public int walkBackNumber;
    public bool walkBack;
    bool oneTime;
    bool oneTime1;
    public float force;
    /// <summary>Which kind of gang member this is; the template sets it.</summary>
    public GangKind kind;
    /// <summary>Strength of the push that slides a felled or dying member away: its own, so the push it gives the fighter stays as it is.</summary>
    public float knockBackForce;
    int hitCount;
    bool knockdown;
    public int hitRecived;
    public bool enemyKnockdown;
    public bool shurikenBool;
    bool shurikenBool2;
    /// <summary>The free flag the turn test reads: set by <see cref="ThisEnemyState"/> every step.</summary>
    public bool thisEnemyState
    {
        get => isFree;
        set
        {
            if (value == isFree) return;
            isFree = value;
            Turns?.Changed(this, 0, value ? -1 : 1);
        }
    }
    bool isFree;
    bool stopForce;

    /// <summary>
    /// Reach in the fight: an enemy this close (or closer) to the fighter stops and strikes. It is the
    /// fighter's own reach, so the gang never lands a blow from where the fighter's would miss.
    /// </summary>
    public const float Reach = vMeleeCombatInput.HitReach;

    /// <summary>Walking speed while chasing or backing off.</summary>
    public const float ChaseSpeed = 2f;

    /// <summary>The retreat point's path, refilled for every candidate.</summary>
    readonly NavMeshPath retreatPath = new();

    /// <summary>The fighter: the object of the player's combat component.</summary>
    static vMeleeCombatInput Player => vMeleeCombatInput.instance;

    // Taken on waking as well as at start-up: a dormant gang member can already be struck by a star or
    // a blow before the fight switches its brain on.
    protected override void Awake()
    {
        Turns = World.Current.GetSystem<GangTurns>();
        TakeParts();
    }

    protected override void Start()
    {
        TakeParts();
        agent.SetDestination(Player.transform.position);
        anim.SetBool(walk, true);
        waitNumber = Random.Range(1, 3);
        walkBackNumber = Random.Range(1, 5);
        shuffleSide = Random.Range(0, 2) == 0 ? 1 : -1;
    }

    void TakeParts()
    {
        anim = GetComponent<Animator>()!;
        agent = GetComponent<NavMeshAgent>()!;
    }

    /// <summary>The able test: on its feet and alive as of the enemy's last physics step.</summary>
    public bool CheckNockDownState() =>
        !(stateInfo.IsName("Died1") || stateInfo.IsName("Died2") || stateInfo.IsName("Died3")
          || stateInfo.IsName("StandingUp") || stateInfo.IsName("Death"));

    /// <summary>The free test: not attacking, not reeling and not between two states.</summary>
    public void ThisEnemyState()
    {
        bool busy = stateInfo.IsName("Punch1") || stateInfo.IsName("Punch2") || stateInfo.IsName("Punch3")
            || stateInfo.IsName("Kick1") || stateInfo.IsName("Kick2") || stateInfo.IsName("Kick3")
            || stateInfo.IsName("Hit1") || stateInfo.IsName("Hit2");
        thisEnemyState = !busy && !anim.IsInTransition(0);
    }
}
