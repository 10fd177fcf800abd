namespace TenBlocks.Game;

/// <summary>A short cut of the loop past a side street, taken while a fight blocks the street.</summary>
public sealed class RoadDetour
{
    /// <summary>The loop's way point the short cut leaves from, and the one it joins again.</summary>
    public int leave, rejoin;
    public Transform[] points = [];
    /// <summary>The side street's ground, pavements included (world x and z).</summary>
    public Vector2 streetMin, streetMax;

    /// <summary>
    /// Whether a car stands in the side street, stopped by a fighter or queued behind one: the cars
    /// behind then go round. A fight that leaves the lanes free lets the traffic through.
    /// </summary>
    public bool Blocked(IReadOnlyList<GameObject?> cars)
    {
        // An index loop: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car is null || !Object.Exists(car) || !In(car.transform.position)) continue;
            if (car.GetComponent<NavigationScript>() is { } nav && (nav.halted || car.GetComponent<NavMeshAgent>() is { speed: 0f })) return true;
        }
        return false;
    }

    bool In(Vector3 p) => p.X >= streetMin.X && p.X <= streetMax.X && p.Z >= streetMin.Y && p.Z <= streetMax.Y;
}

public sealed partial class Car_Instantiate
{
    /// <summary>The loop's short cuts past its side streets.</summary>
    public List<RoadDetour> detours = new();

    readonly Dictionary<Transform, (RoadDetour detour, int at)> detourOf = new();

    /// <summary>The loop's way points down the side streets, which a short cut passes by.</summary>
    bool[] inSideStreet = [];

    void IndexDetours()
    {
        inSideStreet = new bool[checkPoints.Length];
        foreach (var d in detours)
        {
            for (int k = 0; k < d.points.Length; k++) detourOf[d.points[k]] = (d, k);
            for (int step = 1; step < checkPoints.Length; step++)
            {
                int i = (d.leave + step) % checkPoints.Length;
                if (i == d.rejoin) break;
                inSideStreet[i] = true;
            }
        }
    }

    bool InSideStreet(int i) => i < inSideStreet.Length && inSideStreet[i];

    /// <summary>
    /// Hands a car on the loop the next stretch of road as it turns to the last point of its route:
    /// the route starts again from the point it last passed and the one it heads for, so it drives on
    /// without a pause. False when the car's route is not on this loop.
    /// </summary>
    public bool NextStretch(NavigationScript car)
    {
        var route = car.checkPoints;
        if (!closedLoop || route.Count < 2 || !OnLoop(route[^2]) || !OnLoop(route[^1])) return false;
        navScript = car;
        var (passed, next) = (route[^2], route[^1]);
        route.Clear();
        LoopRoute(passed, next);
        car.cpCounter = 1;
        return true;
    }

    /// <summary>
    /// Sends round the short cut every car that is still short of a side street which has just become
    /// blocked, so no more cars join the queue in it.
    /// </summary>
    void RouteRoundBlockedStreets()
    {
        foreach (var d in detours)
        {
            if (d.points.Length == 0 || !d.Blocked(Instantiated_Cars)) continue;
            var leave = checkPoints[d.leave];
            foreach (var car in Instantiated_Cars)
            {
                if (car is null || !Object.Exists(car) || car.GetComponent<NavigationScript>() is not { } nav || nav.roads != this) continue;
                var route = nav.checkPoints;
                int at = route.IndexOf(leave);
                if (at < nav.cpCounter || at + 1 >= route.Count || route[at + 1] == d.points[0]) continue;
                route.RemoveRange(at + 1, route.Count - at - 1);
                navScript = nav;
                for (var t = After(leave); route.Count < ForwardLength; t = After(t)) route.Add(t);
            }
        }
    }

    bool OnLoop(Transform t) => indexOf.ContainsKey(t) || detourOf.ContainsKey(t);

    /// <summary>The 16 points of the loop from <paramref name="from"/> on (through <paramref name="then"/> when given), round past the path's end.</summary>
    void LoopRoute(Transform from, Transform? then)
    {
        var t = from;
        navScript!.checkPoints.Add(t);
        for (int k = 1; k < ForwardLength; k++)
        {
            t = k == 1 && then is not null ? then : After(t);
            navScript.checkPoints.Add(t);
        }
    }

    /// <summary>The way point after <paramref name="t"/>: along a short cut, into one while its side street is blocked, or on round the loop.</summary>
    Transform After(Transform t)
    {
        if (detourOf.TryGetValue(t, out var on))
            return on.at + 1 < on.detour.points.Length ? on.detour.points[on.at + 1] : checkPoints[on.detour.rejoin];
        int i = indexOf[t];
        // A school bus is too long for the turning places at the streets' ends: it always goes round.
        bool bus = navScript is not null && navScript.name == SchoolBusName;
        foreach (var d in detours)
            if (d.leave == i && d.points.Length > 0 && (bus || d.Blocked(Instantiated_Cars))) return d.points[0];
        return checkPoints[(i + 1) % checkPoints.Length];
    }
}
