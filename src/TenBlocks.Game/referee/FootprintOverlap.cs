namespace TenBlocks.Game.Referee;

/// <summary>How far two box footprints, turned any way about the vertical, reach into one another on the ground.</summary>
public static class FootprintOverlap
{
    /// <summary>A box collider's footprint: its four ground corners in world space.</summary>
    public static Vector2[] Of(BoxCollider box)
    {
        var t = box.transform;
        var h = box.size * 0.5f;
        var corners = new Vector2[4];
        int k = 0;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var p = t.TransformPoint(box.center + new Vector3(x * h.X, 0f, z * h.Z));
            corners[k++] = new Vector2(p.X, p.Z);
        }
        return corners;
    }

    /// <summary>
    /// The least distance one footprint must move to leave the other (separating axes of both
    /// rectangles); 0 when they do not touch.
    /// </summary>
    public static float Depth(Vector2[] a, Vector2[] b)
    {
        float least = float.MaxValue;
        foreach (var poly in new[] { a, b })
            for (int i = 0; i < 2; i++)
            {
                var edge = poly[i + 1] - poly[i];
                if (edge.LengthSquared() < 1e-12f) continue;
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (a0, a1) = Project(a, axis);
                var (b0, b1) = Project(b, axis);
                float overlap = MathF.Min(a1, b1) - MathF.Max(a0, b0);
                if (overlap <= 0f) return 0f;
                least = MathF.Min(least, overlap);
            }
        return least == float.MaxValue ? 0f : least;
    }

    static (float, float) Project(Vector2[] poly, Vector2 axis)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in poly)
        {
            float d = Vector2.Dot(p, axis);
            lo = MathF.Min(lo, d);
            hi = MathF.Max(hi, d);
        }
        return (lo, hi);
    }
}
