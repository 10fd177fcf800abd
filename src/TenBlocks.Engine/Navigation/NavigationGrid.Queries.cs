namespace TenBlocks.Engine;

public sealed partial class NavigationGrid
{
    /// <summary>
    /// Whether the straight ground segment from a to b crosses only walkable cells. A segment that
    /// runs exactly through a cell corner needs both cells beside the corner free.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float ax = (a.X - OriginX) / CellSize, az = (a.Z - OriginZ) / CellSize;
        float bx = (b.X - OriginX) / CellSize, bz = (b.Z - OriginZ) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tDeltaX = dx == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        float tDeltaZ = dz == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        float tMaxX = dx == 0 ? float.PositiveInfinity : (sx > 0 ? x + 1 - ax : ax - x) * tDeltaX;
        float tMaxZ = dz == 0 ? float.PositiveInfinity : (sz > 0 ? z + 1 - az : az - z) * tDeltaZ;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                if (tMaxX > 1f) break;
                if (!IsWalkable(x + sx, z) || !IsWalkable(x, z + sz)) return false;
                x += sx; z += sz;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                if (tMaxX > 1f) break;
                x += sx; tMaxX += tDeltaX;
            }
            else
            {
                if (tMaxZ > 1f) break;
                z += sz; tMaxZ += tDeltaZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// The walkable cell nearest to a point, within <paramref name="maxDistance"/> of it, optionally
    /// only in one region; -1 when there is none.
    /// </summary>
    public int NearestWalkable(Vector3 p, float maxDistance, int inRegion = 0)
    {
        int cx = CellX(p.X), cz = CellZ(p.Z);
        if (IsWalkable(cx, cz) && (inRegion == 0 || region[cz * Width + cx] == inRegion)) return cz * Width + cx;
        int maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        int best = -1;
        float bestDist = float.PositiveInfinity;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Cells of this ring are at least (ring - 1) cells from the point.
            if ((ring - 1) * CellSize > bestDist) break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : Math.Max(1, 2 * ring))
                {
                    if (!IsWalkable(x, z)) continue;
                    int i = z * Width + x;
                    if (inRegion != 0 && region[i] != inRegion) continue;
                    float d = DistanceToCell(p, x, z);
                    if (d <= maxDistance && d < bestDist) { bestDist = d; best = i; }
                }
            }
        }
        return best;
    }

    /// <summary>Distance on the ground from a point to the nearest point of a cell (0 inside it).</summary>
    float DistanceToCell(Vector3 p, int x, int z) =>
        Vector2.Distance(new Vector2(p.X, p.Z), ClosestInCell(p, x, z));

    /// <summary>The point of a cell nearest to p, kept a hair inside so it maps back to the same cell.</summary>
    internal Vector2 ClosestInCell(Vector3 p, int x, int z)
    {
        float inset = CellSize * 0.01f;
        float x0 = OriginX + x * CellSize, z0 = OriginZ + z * CellSize;
        return new Vector2(Math.Clamp(p.X, x0 + inset, x0 + CellSize - inset), Math.Clamp(p.Z, z0 + inset, z0 + CellSize - inset));
    }

    /// <summary>A point on a walkable cell for p: p itself when its cell is walkable, else the nearest point of that cell.</summary>
    internal Vector3 PlaceOnCell(Vector3 p, int index)
    {
        int x = index % Width, z = index / Width;
        if (CellX(p.X) == x && CellZ(p.Z) == z) return p;
        var q = ClosestInCell(p, x, z);
        return new Vector3(q.X, p.Y, q.Y);
    }
}
