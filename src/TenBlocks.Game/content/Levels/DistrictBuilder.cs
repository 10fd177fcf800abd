namespace TenBlocks.Game.Content.Levels;

/// <summary>Creates the figure that stands in an enemy slot. The builder parents and places it afterwards.</summary>
public delegate GameObject EnemyFactory(EnemySlotPlan slot, int group);

/// <summary>What the fight scene plugs into a district: who stands in the enemy slots and what marks the final move.</summary>
public sealed record DistrictHooks(EnemyFactory enemy, Action<GameObject>? finalMove = null)
{
    public static DistrictHooks StandIns { get; } = new(StandInEnemy.Create);
}

/// <summary>
/// Builds a level root from its layout: child 0 the spawn point, then "Points" (the wave points),
/// "Enemies" (the wave groups; group 0 active, the others waiting), the scenery and the traffic path.
/// </summary>
public static partial class DistrictBuilder
{
    public const string SpawnPointName = "SpawnPoint";
    public const string PointsName = "Points";
    public const string EnemiesName = "Enemies";
    public const string SceneryName = "Scenery";
    public const string TrafficPathName = "TrafficPath";
    public const string TrafficDetoursName = "TrafficDetours";
    /// <summary>The empty object at the end of the last group that carries the final-move marker.</summary>
    public const string FinalMoveName = "LastMove";

    /// <summary>Layer of the kerb stones, so movement can choose to step over them.</summary>
    public const int KerbLayer = 8;

    /// <summary>Builds the level root, inactive unless asked otherwise (the fight switches on only the chosen level).</summary>
    public static GameObject Build(LevelLayout layout, Transform? parent, DistrictHooks? hooks = null, bool active = false)
    {
        hooks ??= DistrictHooks.StandIns;
        var root = new GameObject($"Level {layout.level}");
        // Switched off before anything is added, so nothing in it wakes before its level is chosen.
        if (!active) root.SetActive(false);
        if (parent is not null) root.transform.SetParent(parent, false);
        root.transform.localPosition = layout.origin;

        root.AddComponent<DistrictAtmosphere>().light = layout.district.light;
        var spawn = Child(root.transform, SpawnPointName);
        Place(spawn, layout.spawn.position, layout.spawn.yaw);

        var points = Child(root.transform, PointsName);
        for (int i = 0; i < layout.wavePoints.Count; i++)
            Place(Child(points, $"WavePoint {i + 1}"), layout.wavePoints[i].position, layout.wavePoints[i].yaw);

        BuildGroups(layout, Child(root.transform, EnemiesName), hooks);
        BuildScenery(layout, Child(root.transform, SceneryName));
        BuildTrafficPath(layout.traffic, root.transform);
        return root;
    }

    static void BuildGroups(LevelLayout layout, Transform enemies, DistrictHooks hooks)
    {
        for (int g = 0; g < layout.groups.Count; g++)
        {
            var group = Child(enemies, $"Group {g}");
            if (g > 0) group.gameObject.SetActive(false);
            foreach (var slot in layout.groups[g].slots)
            {
                var figure = hooks.enemy(slot, g);
                figure.transform.SetParent(group, false);
                Place(figure.transform, slot.position, slot.yaw);
            }
            if (g == layout.groups.Count - 1)
            {
                var marker = Child(group, FinalMoveName);
                hooks.finalMove?.Invoke(marker.gameObject);
            }
        }
    }

    /// <summary>The path root is the first way point; the rest are its children in road order, each facing the next.</summary>
    static void BuildTrafficPath(TrafficRoute route, Transform root)
    {
        if (route.points.Count == 0) return;
        var path = Child(root, TrafficPathName);
        int n = route.points.Count;
        for (int i = 0; i < n; i++)
        {
            var t = i == 0 ? path : Child(path, $"WayPoint {i}");
            var ahead = route.points[(i + 1) % n] - route.points[i];
            t.position = root.TransformPoint(route.points[i]);
            if (ahead.LengthSquared() > 1e-6f) t.rotation = root.rotation * Quaternion.LookRotation(ahead, Vector3.UnitY);
        }
        foreach (var c in route.charyePoints)
            (c == 0 ? path : path.GetChild(c - 1)).gameObject.tag = "Charye";
        BuildDetours(route, root);
    }

    /// <summary>Each detour's way points under an object of its own, beside the path, each facing the next.</summary>
    static void BuildDetours(TrafficRoute route, Transform root)
    {
        if (route.detours is not { Count: > 0 } detours) return;
        var all = Child(root, TrafficDetoursName);
        for (int k = 0; k < detours.Count; k++)
        {
            var detour = Child(all, $"Detour {k}");
            var pts = detours[k].points;
            if (detours[k].rejoin >= route.points.Count) continue; // a broken plan: the content check names it
            for (int i = 0; i < pts.Count; i++)
            {
                var t = Child(detour, $"WayPoint {i}");
                var ahead = (i + 1 < pts.Count ? pts[i + 1] : route.points[detours[k].rejoin]) - pts[i];
                t.position = root.TransformPoint(pts[i]);
                if (ahead.LengthSquared() > 1e-6f) t.rotation = root.rotation * Quaternion.LookRotation(ahead, Vector3.UnitY);
            }
        }
    }

    internal static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    static void Place(Transform t, Vector2 at, float yaw)
    {
        t.localPosition = new Vector3(at.X, 0, at.Y);
        t.localRotation = Quaternion.Euler(0, yaw, 0);
    }
}
