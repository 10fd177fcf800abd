namespace TenBlocks.Game;

public sealed partial class Car_Instantiate
{
    public const string CharyeTag = "Charye";
    public const string SchoolBusName = "SchoolBus";
    /// <summary>A new car is lifted this far above its spawn point.</summary>
    public const float SpawnLift = 2f;
    const int ForwardLength = 16;
    const int BackwardFillLength = 11;
    const int BackwardLength = 31;

    /// <summary>Spawns a car at every fourth path point in the band around the player, up to the cap.</summary>
    public void Genrate_Cars()
    {
        var player = PlayerPosition;
        for (int i = 0; i < checkPoints.Length; i++)
        {
            // With the street full, no point further on can spawn either: the rest of the walk only looked.
            if (j >= totalCars) return;
            if (i % 4 != 0) continue;
            var point = checkPoints[i];
            float d = Vector3.Distance(player, point.position);
            if (!(d > spawnNear && d < spawnFar)) continue;
            if (Car_Generated_At_Index.Contains(i)) continue;
            if (Occupied(point.position)) continue;

            int pick = Random.Range(0, Car.Length);
            var template = Car[pick]!;
            // A bus does not fit under the raised roads, and junction points never spawn: try again next frame.
            if (template.name == SchoolBusName && point.position.Y > 1.0f) return;
            // Nor does it fit the turning place at a side street's end: down a side street the next kind of car comes instead.
            if (template.name == SchoolBusName && InSideStreet(i) && Car.Length > 1) template = Car[(pick + 1) % Car.Length]!;
            if (point.CompareTag(CharyeTag)) return;

            Spawn(template, i);
        }
    }

    /// <summary>A car of the given kind made at path point <paramref name="i"/>, counted and sent on its route.</summary>
    GameObject Spawn(Prefab template, int i)
    {
        var point = checkPoints[i];
        var car = Instantiate(template, point.position, point.rotation);
        var at = car.transform.position;
        car.transform.position = new Vector3(at.X, point.position.Y + SpawnLift, at.Z);

        Instantiated_Cars.Add(car);
        Car_Generated_At_Index.Add(i);
        spawnedAt[car] = i;
        j++;

        navScript = car.GetComponent<NavigationScript>()!;
        BuildRoute(i);
        if (closedLoop) navScript.roads = this;
        return car;
    }

    /// <summary>
    /// Raises the cap to <paramref name="cars"/> and fills the whole road with them at once, spread
    /// evenly over the path's points with room between them, none removed however far it drives (for
    /// measuring dense traffic); the spawner keeps the number up from then on. Returns how many cars drive now.
    /// </summary>
    public int Fill(int cars)
    {
        totalCars = cars;
        removeDistance = float.MaxValue;
        if (checkPoints.Length == 0) return j;
        for (int pass = 0; pass < 4 && j < cars; pass++)
            for (int i = pass; i < checkPoints.Length && j < cars; i += 4)
            {
                var point = checkPoints[i];
                if (IsCharye(i) || Car_Generated_At_Index.Contains(i)) continue;
                if (OccupiedWithin(point.position, FillGap)) continue;
                var template = Car[Random.Range(0, Car.Length)]!;
                if (template.name == SchoolBusName) template = Car[(Array.IndexOf(Car, template) + 1) % Car.Length]!;
                Spawn(template, i);
            }
        return j;
    }

    /// <summary>Cars filling the road stand at least this far apart, middle to middle: a car's length and a little.</summary>
    const float FillGap = 6f;

    bool OccupiedWithin(Vector3 at, float gap)
    {
        foreach (var car in Instantiated_Cars)
            if (car is not null && Object.Exists(car) && Vector3.Distance(car.transform.position, at) < gap) return true;
        return false;
    }

    /// <summary>Whether a car of ours stands or drives too near the point to make another there.</summary>
    bool Occupied(Vector3 at)
    {
        foreach (var car in Instantiated_Cars)
            if (car is not null && Object.Exists(car) && Vector3.Distance(car.transform.position, at) < SpawnClearance) return true;
        return false;
    }

    bool IsCharye(int index) => checkPoints[index].CompareTag(CharyeTag);

    void Append(int index) => navScript!.checkPoints.Add(checkPoints[index]);

    /// <summary>
    /// The car's route from spawn point <paramref name="i"/>: forwards along the road, or backwards near
    /// its end. A loop has no end: there the route always runs forwards, the way its lane goes.
    /// </summary>
    void BuildRoute(int i)
    {
        if (closedLoop)
        {
            LoopRoute(checkPoints[i], null);
            return;
        }
        int n = checkPoints.Length;
        if (i + 15 >= n - 1)
        {
            // Near the end of the road: drive back along it, as far as its start.
            for (int m = i; m > i - BackwardLength && m >= 0; m--) Append(m);
            return;
        }
        var route = navScript!.checkPoints;
        int p = i;
        for (int rep = 0; rep < ForwardLength; rep++)
        {
            if (!IsCharye(p + 1))
            {
                Append(p);
                p++;
            }
            else if (route.Count > 15) return;
            else if (route.Count == 15) continue;
            else
            {
                BackwardFill(i);
                return;
            }
        }
    }

    /// <summary>A junction lies just ahead: drive back from the spawn point instead, stopping short of the path root.</summary>
    void BackwardFill(int i)
    {
        navScript!.checkPoints.Clear();
        for (int m = i; m > i - BackwardFillLength; m--)
        {
            if (m - 1 == 0) return;
            Append(m);
            // The root itself spawned: there is nothing behind it, so the route is the spawn point alone.
            if (m - 1 < 0) return;
        }
    }
}
