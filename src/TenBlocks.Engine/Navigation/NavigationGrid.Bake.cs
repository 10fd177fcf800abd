namespace TenBlocks.Engine;

public sealed partial class NavigationGrid
{
    /// <summary>Obstacles lower than this above the ground (kerbs, the ground itself) are walked over.</summary>
    public const float StepHeight = 0.3f;

    /// <summary>Obstacles starting higher than this above the ground (signs, awnings) are walked under.</summary>
    public const float AgentHeight = 1.8f;

    /// <summary>
    /// Bakes the ground inside <paramref name="area"/> (its bottom is the ground) from the static,
    /// solid colliders of the world: colliders that are not triggers, whose object carries no
    /// moving (non-kinematic) rigid body and no navigation agent.
    /// </summary>
    public static NavigationGrid Bake(World world, Bounds area, float cellSize, float agentRadius)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell needs a positive size");
        if (agentRadius < 0f) throw new ArgumentOutOfRangeException(nameof(agentRadius), "A radius cannot be negative");
        var min = area.min; var max = area.max;
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize));
        var grid = new NavigationGrid(min.X, min.Z, min.Y, cellSize, width, depth, agentRadius);
        Array.Fill(grid.walkable, true);

        foreach (var go in world.Objects)
        {
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (c is not Collider col || !col.IsAlive || col.isTrigger) continue;
                if (!IsStatic(col)) continue;
                var shape = Footprint.Of(col);
                if (shape.Top <= min.Y + StepHeight || shape.Bottom >= min.Y + AgentHeight) continue;
                grid.Block(shape, agentRadius);
            }
        }
        grid.LabelRegions();
        return grid;
    }

    static bool IsStatic(Collider col)
    {
        var body = col.attachedRigidbody;
        if (body is not null && !body.isKinematic) return false;
        return col.GetComponentInParent<NavMeshAgent>() is null;
    }

    void Block(in Footprint shape, float clearance)
    {
        int x0 = Math.Max(0, CellX(shape.MinX - clearance)), x1 = Math.Min(Width - 1, CellX(shape.MaxX + clearance));
        int z0 = Math.Max(0, CellZ(shape.MinZ - clearance)), z1 = Math.Min(Depth - 1, CellZ(shape.MaxZ + clearance));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // A cell another obstacle already blocks stays blocked whatever this one's distance.
                if (!walkable[z * Width + x]) continue;
                var c = CellCenter(x, z, 0f);
                if (shape.Distance(new Vector2(c.X, c.Z)) < clearance + 1e-4f) walkable[z * Width + x] = false;
            }
        }
    }

    /// <summary>Numbers the connected walkable regions (8-connected, no squeezing between two diagonal blocks).</summary>
    void LabelRegions()
    {
        Array.Clear(region);
        var queue = new int[CellCount];
        var open = walkable;
        var labels = region;
        int width = Width, depth = Depth;
        int label = 0, count = 0;
        for (int start = 0; start < CellCount; start++)
        {
            if (!open[start] || labels[start] != 0) continue;
            label++;
            int head = 0, tail = 0;
            queue[tail++] = start;
            labels[start] = label;
            while (head < tail)
            {
                int i = queue[head++];
                count++;
                int z = i / width, x = i - z * width;
                // The steps CanStep allows, in its order: the four sides, then the diagonals with both sides free.
                bool east = x + 1 < width && open[i + 1], west = x > 0 && open[i - 1];
                bool north = z + 1 < depth && open[i + width], south = z > 0 && open[i - width];
                if (east) Reach(labels, queue, ref tail, i + 1, label);
                if (west) Reach(labels, queue, ref tail, i - 1, label);
                if (north) Reach(labels, queue, ref tail, i + width, label);
                if (south) Reach(labels, queue, ref tail, i - width, label);
                if (east && north && open[i + width + 1]) Reach(labels, queue, ref tail, i + width + 1, label);
                if (east && south && open[i - width + 1]) Reach(labels, queue, ref tail, i - width + 1, label);
                if (west && north && open[i + width - 1]) Reach(labels, queue, ref tail, i + width - 1, label);
                if (west && south && open[i - width - 1]) Reach(labels, queue, ref tail, i - width - 1, label);
            }
        }
        WalkableCount = count;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static void Reach(int[] labels, int[] queue, ref int tail, int cell, int label)
    {
        if (labels[cell] != 0) return;
        labels[cell] = label;
        queue[tail++] = cell;
    }

    static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>Whether one step in direction <paramref name="d"/> (0–3 straight, 4–7 diagonal) is allowed; diagonals need both sides free.</summary>
    internal bool CanStep(int x, int z, int d, out int next)
    {
        int nx = x + StepX[d], nz = z + StepZ[d];
        next = nz * Width + nx;
        if (!IsWalkable(nx, nz)) return false;
        return d < 4 || IsWalkable(nx, z) && IsWalkable(x, nz);
    }
}
