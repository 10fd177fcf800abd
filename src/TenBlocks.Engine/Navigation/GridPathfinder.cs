namespace TenBlocks.Engine;

/// <summary>
/// A* over the 8-connected grid (no cutting past a blocked corner) followed by string pulling.
/// Its buffers live as long as the grid, so a query in steady use allocates nothing.
/// </summary>
internal sealed partial class GridPathfinder
{
    const float Diagonal = 1.41421356f;

    // Leaning on the estimate a little cuts the cells searched several times over on open streets;
    // the cell path is at most this much longer than the best, and string pulling takes most of that back.
    public float HeuristicWeight { get; set; } = 1.1f;

    readonly NavigationGrid grid;
    readonly float[] g;
    readonly int[] parent;
    readonly int[] seen;    // generation in which g/parent were written
    readonly int[] closed;  // generation in which the cell was expanded
    readonly List<int> cells = new(256);
    HeapEntry[] heap;
    int heapCount;
    int generation;

    public GridPathfinder(NavigationGrid grid)
    {
        this.grid = grid;
        g = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new int[grid.CellCount];
        // Sized for long searches up front, so the open list does not grow (and allocate) in play.
        heap = new HeapEntry[Math.Max(1024, grid.CellCount / 8)];
    }

    /// <summary>Length in metres of the last cell path found, before smoothing.</summary>
    public float LastGridLength { get; private set; }

    /// <summary>Cells expanded by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Cell path from one walkable cell to another of the same region into <see cref="cells"/>;
    /// false if the goal was not reached (it always is within a region).
    /// </summary>
    bool Search(int start, int goal)
    {
        cells.Clear();
        LastExpanded = 0;
        if (++generation == int.MaxValue) { Array.Clear(seen); Array.Clear(closed); generation = 1; }
        int width = grid.Width;
        int gx = goal % width, gz = goal / width;
        heapCount = 0;
        g[start] = 0f; parent[start] = -1; seen[start] = generation;
        Push(new HeapEntry(Heuristic(start % width, start / width, gx, gz), 0f, start));
        while (heapCount > 0)
        {
            var top = Pop();
            int i = top.Node;
            if (closed[i] == generation) continue;
            closed[i] = generation;
            LastExpanded++;
            if (i == goal) break;
            int x = i % width, z = i / width;
            for (int d = 0; d < 8; d++)
            {
                if (!grid.CanStep(x, z, d, out int n) || closed[n] == generation) continue;
                float cost = g[i] + (d < 4 ? 1f : Diagonal);
                if (seen[n] == generation && cost >= g[n]) continue;
                g[n] = cost; parent[n] = i; seen[n] = generation;
                Push(new HeapEntry(cost + Heuristic(n % width, n / width, gx, gz), cost, n));
            }
        }
        if (closed[goal] != generation) return false;
        for (int i = goal; i != -1; i = parent[i]) cells.Add(i);
        cells.Reverse();
        LastGridLength = g[goal] * grid.CellSize;
        return true;
    }

    float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return HeuristicWeight * (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz));
    }

    readonly record struct HeapEntry(float F, float G, int Node)
    {
        // Lower F first; among equals the deeper node, which keeps the search narrow.
        public bool Before(HeapEntry o) => F < o.F || F == o.F && G > o.G;
    }

    void Push(HeapEntry e)
    {
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        int i = heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (!e.Before(heap[p])) break;
            heap[i] = heap[p];
            i = p;
        }
        heap[i] = e;
    }

    HeapEntry Pop()
    {
        var top = heap[0];
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= heapCount) break;
            if (c + 1 < heapCount && heap[c + 1].Before(heap[c])) c++;
            if (!heap[c].Before(last)) break;
            heap[i] = heap[c];
            i = c;
        }
        if (heapCount > 0) heap[i] = last;
        return top;
    }
}
