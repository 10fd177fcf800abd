namespace TenBlocks.Engine;

/// <summary>
/// The level's walkable ground: bake it once the level's static geometry is in place, then ask
/// for paths and ground points. The baked grid belongs to the running world and is dropped when
/// the scene is replaced.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    static NavigationSystem System => World.Current.GetSystem<NavigationSystem>();

    /// <summary>The current baked grid, or null before a bake.</summary>
    public static NavigationGrid? grid => World.Current.FindSystem<NavigationSystem>()?.Grid;

    /// <summary>
    /// Bakes the walkable grid of <paramref name="area"/> from the static colliders of the world. The
    /// bottom of the area is the ground: colliders reaching less than a step above it are walked over.
    /// </summary>
    public static NavigationGrid Bake(Bounds area, float cellSize = 0.4f, float agentRadius = 0.4f)
    {
        var system = System;
        var baked = NavigationGrid.Bake(system.World, area, cellSize, agentRadius);
        system.SetGrid(baked);
        return baked;
    }

    /// <summary>Drops the baked grid; agents stand still until the next bake.</summary>
    public static void Clear() => World.Current.FindSystem<NavigationSystem>()?.SetGrid(null);

    /// <summary>The nearest walkable point to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        _ = areaMask;
        hit = default;
        var g = grid;
        if (g is null || !(maxDistance >= 0f)) return false;
        int cell = g.NearestWalkable(sourcePosition, maxDistance);
        if (cell < 0) return false;
        var p = g.PlaceOnCell(sourcePosition, cell);
        hit = new NavMeshHit { position = p, distance = FlatDistance(p, sourcePosition), hit = true };
        return true;
    }

    /// <summary>
    /// A path from <paramref name="sourcePosition"/> to <paramref name="targetPosition"/> into
    /// <paramref name="path"/>. True when a path was found, complete or partial (read its status);
    /// false when there is none at all.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavMeshPath path)
    {
        var system = World.Current.FindSystem<NavigationSystem>();
        if (system?.Pathfinder is not { } finder)
        {
            path.ClearCorners();
            return false;
        }
        return finder.Calculate(sourcePosition, targetPosition, path) != PathStatus.Invalid;
    }

    /// <summary>Whether the straight ground line between two points stays on walkable ground.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition) =>
        grid is { } g && !g.LineOfSight(sourcePosition, targetPosition);

    internal static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
