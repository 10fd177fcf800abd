using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>Adds the traffic of a level: a spawner on the level's road path with the car templates.</summary>
public static class TrafficSetup
{
    public const string SpawnerName = "Traffic";
    /// <summary>Cars are made no nearer the start than this short of the road's nearest point.</summary>
    const float StartMargin = 4f;

    /// <summary>
    /// Creates the spawner under the level root, so it wakes with its level. Null when the level has
    /// no road path. A closed road is driven round and round. Where the road runs closer round the
    /// fighter's start than the usual spawning distance, cars are made nearer, so the street is busy
    /// from the first second. Other templates or another cap may be passed for a quieter or busier street.
    /// </summary>
    public static Car_Instantiate? AddTo(GameObject levelRoot, LevelLayout layout, IReadOnlyList<Prefab>? cars = null, int totalCars = 8)
    {
        var path = levelRoot.transform.Find(DistrictBuilder.TrafficPathName);
        if (path is null) return null;
        var go = new GameObject(SpawnerName);
        go.transform.SetParent(levelRoot.transform, false);
        var spawner = go.AddComponent<Car_Instantiate>();
        spawner.PathParent = path.gameObject;
        spawner.Car = [.. cars ?? CarTemplates.All];
        spawner.totalCars = totalCars;
        spawner.closedLoop = layout.traffic.closed;
        spawner.spawnNear = MathF.Min(Car_Instantiate.SpawnNear, NearestRoad(layout) - StartMargin);
        AddDetours(spawner, levelRoot.transform, layout.traffic);
        return spawner;
    }

    static void AddDetours(Car_Instantiate spawner, Transform root, TrafficRoute road)
    {
        var built = root.Find(DistrictBuilder.TrafficDetoursName);
        if (built is null || road.detours is null) return;
        for (int k = 0; k < road.detours.Count && k < built.childCount; k++)
        {
            var plan = road.detours[k];
            var points = built.GetChild(k);
            var at = new Vector2(root.position.X, root.position.Z);
            spawner.detours.Add(new RoadDetour
            {
                leave = plan.leave,
                rejoin = plan.rejoin,
                points = [.. Enumerable.Range(0, points.childCount).Select(points.GetChild)],
                streetMin = at + plan.street.center - plan.street.size * 0.5f,
                streetMax = at + plan.street.center + plan.street.size * 0.5f,
            });
        }
    }

    /// <summary>How far the road's nearest way point is from the fighter's start.</summary>
    static float NearestRoad(LevelLayout layout)
    {
        var start = layout.spawn.position;
        return layout.traffic.points.Min(p => Vector2.Distance(start, new Vector2(p.X, p.Z)));
    }
}
