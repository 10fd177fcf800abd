namespace TenBlocks.Engine;

internal sealed partial class GridPathfinder
{
    /// <summary>How far off the ground a start point may be and still be taken to the nearest walkable cell.</summary>
    public const float StartSnapDistance = 2f;
    readonly List<int> turns = new(64);

    /// <summary>How far a target may lie inside the blocked band round an obstacle and still count as reached.</summary>
    public float TargetSnapDistance => grid.AgentRadius + grid.CellSize;

    /// <summary>Fills <paramref name="path"/> with a path from one point to another and returns its status.</summary>
    public PathStatus Calculate(Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.cornerBuffer.Clear();
        path.status = PathStatus.Invalid;
        int start = CellOrNearest(from, StartSnapDistance, 0);
        if (start < 0) return PathStatus.Invalid;
        int region = grid.RegionOf(start);
        var startPoint = grid.PlaceOnCell(from, start);

        var status = PathStatus.Complete;
        int goal = CellOrNearest(to, TargetSnapDistance, region);
        if (goal < 0)
        {
            status = PathStatus.Partial;
            float far = (grid.Width + grid.Depth) * grid.CellSize;
            goal = grid.NearestWalkable(to, far, region);
            if (goal < 0) return PathStatus.Invalid;
        }
        var endPoint = grid.PlaceOnCell(to, goal);

        path.status = status;
        path.cornerBuffer.Add(startPoint);
        if (grid.LineOfSight(startPoint, endPoint))
        {
            LastGridLength = NavMesh.FlatDistance(startPoint, endPoint);
            path.cornerBuffer.Add(endPoint);
            return status;
        }
        if (!Search(start, goal))
        {
            path.cornerBuffer.Clear();
            path.status = PathStatus.Invalid;
            return PathStatus.Invalid;
        }
        Pull(startPoint, endPoint, path.cornerBuffer);
        return status;
    }

    int CellOrNearest(Vector3 p, float snap, int region)
    {
        int x = grid.CellX(p.X), z = grid.CellZ(p.Z);
        if (grid.IsWalkable(x, z) && (region == 0 || grid.RegionOf(x, z) == region)) return grid.Index(x, z);
        return grid.NearestWalkable(p, snap, region);
    }

    /// <summary>
    /// String pulling: keeps only the cells where the cell path turns, then walks those and keeps a
    /// turn as a corner only where the straight line from the last corner to the turn after it is blocked.
    /// </summary>
    void Pull(Vector3 startPoint, Vector3 endPoint, List<Vector3> corners)
    {
        turns.Clear();
        int last = cells.Count - 1;
        for (int i = 1; i < last; i++)
        {
            int before = cells[i] - cells[i - 1], after = cells[i + 1] - cells[i];
            if (before != after) turns.Add(cells[i]);
        }
        var anchor = startPoint;
        for (int t = 0; t < turns.Count; t++)
        {
            var next = t + 1 == turns.Count ? endPoint : grid.CellCenter(turns[t + 1], startPoint.Y);
            if (grid.LineOfSight(anchor, next)) continue;
            anchor = grid.CellCenter(turns[t], startPoint.Y);
            corners.Add(anchor);
        }
        corners.Add(endPoint);
    }
}
