namespace TenBlocks.Game;

/// <summary>
/// Drives a traffic car along its route with its navigation agent, point after point, keeping its
/// distance to the car in front; halts and sounds the horn when a fighter steps in front of it,
/// drives on once the fighter has gone, and stops for good at the end of the route, unless the
/// route is a stretch of a loop, which the spawner then carries on.
/// </summary>
public sealed partial class NavigationScript : Behaviour
{
    /// <summary>Within this distance of the point it heads for, the car takes the next one.</summary>
    public const float PointReach = 5f;
    /// <summary>After a horn blast the horn stays quiet this long.</summary>
    public const float HornLock = 5f;
    public const string RayCastPointName = "RayCast_Point";

    public List<Transform> checkPoints = new();
    public int cpCounter;
    public NavMeshAgent agent = null!;
    public bool oneTime;
    public Transform? raycastPoint;
    public int speed = 7;
    public bool reach_0;
    /// <summary>A fighter is in the zone in front: the car stands until one leaves.</summary>
    public bool halted;
    /// <summary>The spawner whose loop the car drives: it hands the car its next stretch of road.</summary>
    public Car_Instantiate? roads;

    readonly List<Collider> inFront = new();

    protected override void Start()
    {
        reach_0 = true;
        raycastPoint = transform.Find(RayCastPointName);
        cpCounter = 0;
        agent = GetComponent<NavMeshAgent>()!;
        SettleOnRoad();
    }

    /// <summary>The car is made a little above the road; the agent drives it on the ground.</summary>
    void SettleOnRoad()
    {
        if (NavMesh.grid is not { } ground) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, ground.GroundY, p.Z);
    }

    protected override void Update()
    {
        int c = checkPoints.Count;
        if (c == 0) return;
        // A fighter taken away in front of the car (a beaten gang member is removed where he lies) never
        // leaves the zone: once none of those who stepped in is left, the car drives on.
        if (halted && inFront.TrueForAll(f => !Object.Exists(f) || !f.gameObject.activeInHierarchy)) Resume();
        if (!halted) LookForObstacle();
        if (cpCounter == 0) reach_0 = true;
        else if (cpCounter == c - 1 && roads is not null && Object.Exists(roads) && roads.NextStretch(this))
            c = checkPoints.Count; // on a loop: drive on along the next stretch
        else if (cpCounter == c - 1)
        {
            // The end of the route: the car stands here until the spawner takes it away.
            Destroy(this);
            agent.ResetPath();
            agent.speed = 0f;
            reach_0 = false;
        }

        float rest = agent.remainingDistance;
        if (rest < PointReach && reach_0 && cpCounter < c - 1)
        {
            cpCounter++;
            agent.SetDestination(checkPoints[cpCounter].position);
            return;
        }
        if (rest < PointReach)
        {
            cpCounter = Math.Max(0, cpCounter - 1);
            agent.SetDestination(checkPoints[cpCounter].position);
        }
    }

    static bool IsFighter(Collider other) => other.CompareTag("Player") || other.CompareTag("Enemy");

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsFighter(other)) return;
        halted = true;
        if (!inFront.Contains(other)) inFront.Add(other);
        agent.speed = 0f;
        if (oneTime) return;
        oneTime = true;
        if (GameManager.instance is { } gm && Object.Exists(gm)) gm.AddAudio(transform.position, gm.HornSound);
        Invoke(nameof(OneTime), HornLock);
    }

    /// <summary>The first fighter to leave lets the car go, even if another is still in front of it.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (!IsFighter(other)) return;
        Resume();
    }

    void Resume()
    {
        halted = false;
        inFront.Clear();
        agent.speed = speed;
    }

    /// <summary>The horn may sound again.</summary>
    public void OneTime() => oneTime = false;
}
