/*
 * Finds which static colliders may touch a query box without testing them all. Build splits the
 * statics into a list of large ones and a flat cell table, and Query tests the whole list, then
 * just the cells under the box. Both map coordinates to cells through Range, so they agree on the
 * origin, cell size and dimensions that the last Build stored. Moved or resized statics are found
 * reliably only after another Build.
 */
namespace TenBlocks.Engine;

/// <summary>
/// Broad phase for static colliders: a uniform grid over the ground plane (x, z), built once and
/// rebuilt only when the statics change. Colliders that would span many cells (the ground) sit in
/// a short list of their own that every query checks. Queries allocate nothing.
/// </summary>
internal sealed class StaticGrid
{
    const int MaxCellsPerSide = 256;
    const int LargeCellCount = 64;

    readonly List<Collider> large = new();
    Collider[] items = [];
    int[] cellStart = [];
    float cellSize = 4f, minX, minZ;
    int sizeX, sizeZ;
    /// <summary>
    /// Number of the current query; a collider carrying the same number was already met in another
    /// cell.
    /// </summary>
    int stamp;

    /// <summary>
    /// A new value takes effect at the next Build; until then queries keep using effectiveSize.
    /// </summary>
    public float CellSize { get => cellSize; set => cellSize = MathF.Max(0.5f, value); }

    public void Build(List<Collider> statics)
    {
        large.Clear();
        sizeX = sizeZ = 0;
        float loX = float.MaxValue, loZ = float.MaxValue, hiX = float.MinValue, hiZ = float.MinValue;
        int gridded = 0;
        foreach (var c in statics)
        {
            ref readonly var s = ref c.Shape;
            // Large colliders are also left out of the bounds, so a wide ground does not stretch
            // the grid.
            if (CellsCovered(s, cellSize) > LargeCellCount) { large.Add(c); continue; }
            loX = MathF.Min(loX, s.Min.X); loZ = MathF.Min(loZ, s.Min.Z);
            hiX = MathF.Max(hiX, s.Max.X); hiZ = MathF.Max(hiZ, s.Max.Z);
            gridded++;
        }
        if (gridded == 0) return;

        // A sprawling level gets coarser cells rather than a huge table.
        float size = MathF.Max(cellSize, MathF.Max(hiX - loX, hiZ - loZ) / MaxCellsPerSide);
        minX = loX; minZ = loZ; effectiveSize = size;
        // At least one cell, even when the bounds have no width. With 4 m cells, 8 m gives 2.
        sizeX = Math.Max(1, (int)MathF.Ceiling((hiX - loX) / size));
        sizeZ = Math.Max(1, (int)MathF.Ceiling((hiZ - loZ) / size));
        int cells = sizeX * sizeZ;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        else Array.Clear(cellStart, 0, cells + 1);

        // Two passes: count per cell, then fill a flat array (cell i holds items[start[i]..start[i+1]]).
        int total = 0;
        foreach (var c in statics)
        {
            if (large.Contains(c)) continue;
            // Counts go one slot late, so the running sum turns them into starts: counts 2, 0, 3
            // become 0, 2, 2, 5.
            Range(c.Shape.Min, c.Shape.Max, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) { cellStart[z * sizeX + x + 1]++; total++; }
        }
        for (int i = 0; i < cells; i++) cellStart[i + 1] += cellStart[i];
        if (items.Length < total) items = new Collider[total];
        Span<int> fill = cells <= 4096 ? stackalloc int[cells] : new int[cells];
        foreach (var c in statics)
        {
            // Must skip and visit the same colliders as the counting pass, or entries spill into
            // the next cell's slots.
            if (large.Contains(c)) continue;
            Range(c.Shape.Min, c.Shape.Max, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * sizeX + x;
                    items[cellStart[cell] + fill[cell]++] = c;
                }
        }
    }

    float effectiveSize = 4f;

    /// <summary>Adds every static whose bounds overlap the box to <paramref name="into"/>, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into)
    {
        stamp++;
        foreach (var c in large)
            if (Overlaps(c.Shape, min, max)) into.Add(c);
        if (sizeX == 0) return;
        // Range clamps, so without this a box outside the grid would search the border cells for
        // nothing.
        if (max.X < minX || max.Z < minZ || min.X > minX + sizeX * effectiveSize || min.Z > minZ + sizeZ * effectiveSize) return;
        Range(min, max, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * sizeX + x;
                for (int i = cellStart[cell]; i < cellStart[cell + 1]; i++)
                {
                    var c = items[i];
                    if (c.Stamp == stamp) continue;
                    // Marked before the overlap test, so a rejected collider is not tested again
                    // in its other cells.
                    c.Stamp = stamp;
                    if (Overlaps(c.Shape, min, max)) into.Add(c);
                }
            }
        }
    }

    /// <summary>
    /// Needs a grid of at least one cell, as Math.Clamp throws when the upper limit is below the
    /// lower. Clamping also puts a far edge lying exactly on the border into the last cell.
    /// </summary>
    void Range(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Clamp((int)MathF.Floor((min.X - minX) / effectiveSize), 0, sizeX - 1);
        z0 = Math.Clamp((int)MathF.Floor((min.Z - minZ) / effectiveSize), 0, sizeZ - 1);
        x1 = Math.Clamp((int)MathF.Floor((max.X - minX) / effectiveSize), 0, sizeX - 1);
        z1 = Math.Clamp((int)MathF.Floor((max.Z - minZ) / effectiveSize), 0, sizeZ - 1);
    }

    static int CellsCovered(in WorldShape s, float size)
    {
        // The extra one allows for a box straddling cell borders: at 4 m, 28 by 28 m gives 8 × 8 =
        // 64 and is gridded, 29 by 29 m gives 81 and is large.
        float x = MathF.Ceiling((s.Max.X - s.Min.X) / size) + 1f, z = MathF.Ceiling((s.Max.Z - s.Min.Z) / size) + 1f;
        return x * z > int.MaxValue / 2 ? int.MaxValue : (int)(x * z);
    }

    /// <summary>
    /// Touching faces count as overlap. Height is checked only here, since cells ignore it.
    /// </summary>
    static bool Overlaps(in WorldShape s, Vector3 min, Vector3 max) =>
        s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y && s.Min.Z <= max.Z && s.Max.Z >= min.Z;
}
