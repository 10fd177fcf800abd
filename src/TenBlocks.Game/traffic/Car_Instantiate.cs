namespace TenBlocks.Game;

/// <summary>
/// Creates traffic cars at points of the road path a fair way from the player, hands each its
/// route, keeps the number of live cars capped and removes the cars the player has left behind.
/// </summary>
public sealed partial class Car_Instantiate : Behaviour
{
    /// <summary>Cars appear at points further than this from the player…</summary>
    public const float SpawnNear = 30f;
    /// <summary>…and nearer than this.</summary>
    public const float SpawnFar = 80f;
    /// <summary>A car this far from the player or further is removed.</summary>
    public const float RemoveDistance = 100f;
    /// <summary>A spawn point further than this from the player may spawn again.</summary>
    public const float ReleaseDistance = 150f;
    /// <summary>No car is made at a point with another car this close to it: room for a bus and a gap.</summary>
    public const float SpawnClearance = 12f;

    /// <summary>The current world's one, registered when it wakes.</summary>

    public static Car_Instantiate instance { get => World.Current.Services.Get<Car_Instantiate>()!; private set => World.Current.Services.Set(value); }

    public GameObject? PathParent;
    public Prefab?[] Car = new Prefab?[5];
    public GameObject? playerCar;
    public int totalCars = 8;
    public Transform[] checkPoints = [];
    public List<int> Car_Generated_At_Index = new();
    public NavigationScript? navScript;
    public int j;
    public List<GameObject?> Instantiated_Cars = new();
    /// <summary>
    /// The path is a loop (its last point leads back to its first): routes run on round it, and a car
    /// at the end of its route is handed the next stretch instead of stopping.
    /// </summary>
    public bool closedLoop;
    /// <summary>The band round the player in which cars are made; a district whose road runs close round the start narrows it.</summary>
    public float spawnNear = SpawnNear, spawnFar = SpawnFar;
    /// <summary>How far from the player a car is removed; a road filled for measuring keeps every car.</summary>
    public float removeDistance = RemoveDistance;

    readonly Dictionary<Transform, int> indexOf = new();
    readonly Dictionary<GameObject, int> spawnedAt = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        playerCar = GameObject.FindWithTag("Player");
        checkPoints = PathParent is null ? [] : CollectPoints(PathParent.transform);
        for (int i = 0; i < checkPoints.Length; i++) indexOf[checkPoints[i]] = i;
        IndexDetours();
    }

    protected override void Update()
    {
        // The fighter may be created after the spawner wakes: keep looking until there is one.
        if (!Object.Exists(playerCar)) playerCar = GameObject.FindWithTag("Player");
        if (!Object.Exists(playerCar) || checkPoints.Length == 0) return;
        Destory_Cars();
        Genrate_Cars();
        remove_Car_Index();
        if (closedLoop) RouteRoundBlockedStreets();
    }

    /// <summary>The path root first, then every point below it, a parent before its children.</summary>
    static Transform[] CollectPoints(Transform root)
    {
        var points = new List<Transform>();
        Walk(root);
        return [.. points];

        void Walk(Transform t)
        {
            points.Add(t);
            for (int c = 0; c < t.childCount; c++) Walk(t.GetChild(c));
        }
    }

    Vector3 PlayerPosition => playerCar!.transform.position;

    /// <summary>Destroys every car the player is far from; the emptied entries are dropped on later frames.</summary>
    public void Destory_Cars()
    {
        if (Instantiated_Cars.Count == 0) return;
        var player = PlayerPosition;
        for (int k = 0; k < Instantiated_Cars.Count; k++)
        {
            var car = Instantiated_Cars[k];
            if (car is not null && Object.Exists(car))
            {
                if (Vector3.Distance(player, car.transform.position) >= removeDistance)
                {
                    Destroy(car);
                    j--;
                    // On a loop the player never gets far from the road: the car's place is free again at once.
                    if (closedLoop && spawnedAt.Remove(car, out int point)) Car_Generated_At_Index.Remove(point);
                }
            }
            else
            {
                // The index still moves on: the entry that slides into this slot waits a frame.
                Instantiated_Cars.RemoveAt(k);
            }
        }
    }

    /// <summary>Lets a spawn point spawn again once the player is far from it.</summary>
    public void remove_Car_Index()
    {
        if (Car_Generated_At_Index.Count == 0) return;
        var player = PlayerPosition;
        for (int k = 0; k < Car_Generated_At_Index.Count; k++)
            if (Vector3.Distance(checkPoints[Car_Generated_At_Index[k]].position, player) > ReleaseDistance)
                Car_Generated_At_Index.RemoveAt(k);
    }
}
