using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game.Tests.Traffic;

/// <summary>A straight road along +z with a way point every few metres, a fighter and the traffic on it.</summary>
internal static class TrafficFixture
{
    public const float Spacing = 4f;

    public static Prefab Saloon => CarTemplates.All[0];
    public static Prefab SchoolBus => CarTemplates.All.Single(p => p.name == "SchoolBus");

    /// <summary>The path root at the origin (raised by <paramref name="height"/>), its children following along +z.</summary>
    public static GameObject Road(int points, float height = 0f, params int[] charye)
    {
        var root = new GameObject("TrafficPath");
        root.transform.position = new Vector3(0, height, 0);
        for (int i = 1; i < points; i++)
        {
            var p = new GameObject($"WayPoint {i}");
            p.transform.SetParent(root.transform, false);
            p.transform.position = new Vector3(0, height, i * Spacing);
        }
        foreach (int c in charye) (c == 0 ? root.transform : root.transform.GetChild(c - 1)).gameObject.tag = "Charye";
        return root;
    }

    public static GameObject Fighter(Vector3 at, string tag = "Player")
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        var body = go.AddComponent<CapsuleCollider>();
        body.radius = 0.35f;
        body.height = 1.8f;
        body.center = new Vector3(0, 0.9f, 0);
        return go;
    }

    public static Car_Instantiate Spawner(GameObject road, int totalCars = 8, params Prefab[] cars)
    {
        var spawner = new GameObject("Traffic").AddComponent<Car_Instantiate>();
        spawner.PathParent = road;
        spawner.Car = cars.Length > 0 ? cars : [Saloon];
        spawner.totalCars = totalCars;
        return spawner;
    }

    /// <summary>Walkable ground under the road, for the cars' agents.</summary>
    public static void BakeGround(float length) =>
        NavMesh.Bake(Bounds.FromMinMax(new Vector3(-12, 0, -20), new Vector3(12, 4, length + 20)), 0.5f);

    /// <summary>A saloon on the ground at the first of <paramref name="route"/>, facing +z, with that route.</summary>
    public static NavigationScript Car(IEnumerable<Vector3> route, Prefab? template = null)
    {
        var points = route.ToList();
        var car = (template ?? Saloon).Instantiate(points[0], Quaternion.Identity);
        var nav = car.GetComponent<NavigationScript>()!;
        for (int i = 0; i < points.Count; i++)
        {
            var p = new GameObject($"Route {i}");
            p.transform.position = points[i];
            nav.checkPoints.Add(p.transform);
        }
        return nav;
    }

    public static IEnumerable<Vector3> Straight(int points, float spacing = Spacing) =>
        Enumerable.Range(0, points).Select(i => new Vector3(0, 0, i * spacing));

    /// <summary>The path indices a car's route runs through, read back from the way point names.</summary>
    public static int[] RouteIndices(NavigationScript nav) =>
        [.. nav.checkPoints.Select(t => t.parent is null ? 0 : int.Parse(t.name["WayPoint ".Length..], System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>The car that was spawned at path point <paramref name="index"/>.</summary>
    public static GameObject CarAt(Car_Instantiate spawner, int index) =>
        spawner.Instantiated_Cars[spawner.Car_Generated_At_Index.IndexOf(index)]!;

    public static int HornBlasts(AudioClip horn) => Object.FindObjectsOfType<AudioSource>().Count(s => ReferenceEquals(s.clip, horn));

    /// <summary>
    /// A fight hub that only holds the horn clip (its own start-up stays off). The clip lasts ten
    /// seconds, so every blast of a test is still playing when it counts them.
    /// </summary>
    public static AudioClip HornHub()
    {
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.enabled = false;
        gm.HornSound = new AudioClip("Horn", new float[441000], 44100);
        return gm.HornSound;
    }
}
