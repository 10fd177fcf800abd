/*
 * Reduces a collider to a shape on the x/z plane plus world extents, and measures the ground
 * distance from a point to that shape. Of carries the collider's points through its world matrix
 * and builds the shape, then Bounded derives the extents from the same points, grown by the
 * radius. Distance reads the shape alone: a polygon is tested edge by edge, and without one a and
 * b form a segment thickened by radius. The winding Hull produces is what the inside test in
 * Distance depends on, so the two must change together.
 */
namespace TenBlocks.Engine;

/// <summary>
/// What a collider covers on the ground plane: a convex polygon (boxes), a circle (spheres) or a
/// rounded segment (capsules), with its height range. Used only while baking.
/// </summary>
internal readonly struct Footprint
{
    readonly Vector2[]? polygon; // convex, counter-clockwise
    readonly Vector2 a, b;       // circle centre (a == b) or capsule segment
    readonly float radius;

    public float MinX { get; init; }
    public float MaxX { get; init; }
    public float MinZ { get; init; }
    public float MaxZ { get; init; }
    public float Bottom { get; init; }
    public float Top { get; init; }

    Footprint(Vector2[]? polygon, Vector2 a, Vector2 b, float radius)
    {
        this.polygon = polygon; this.a = a; this.b = b; this.radius = radius;
    }

    public static Footprint Of(Collider col)
    {
        var m = col.transform.localToWorldMatrix;
        var s = col.transform.lossyScale;
        // Absolute values keep a mirrored axis from giving a negative radius; scale (1, 2, -3)
        // yields 3, so a round shape is never covered too narrowly.
        float maxScale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        switch (col)
        {
            case BoxCollider box:
            {
                Span<Vector3> corners = stackalloc Vector3[8];
                var h = box.size * 0.5f;
                for (int i = 0; i < 8; i++)
                {
                    // The three low bits of i pick the signs: i = 5 (binary 101) gives +h.X, -h.Y,
                    // +h.Z.
                    var local = box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                    corners[i] = Vector3.Transform(local, m);
                }
                var hull = Hull(corners);
                return Bounded(new Footprint(hull, default, default, 0f), corners, 0f);
            }
            case SphereCollider sphere:
            {
                var c = Vector3.Transform(sphere.center, m);
                float r = sphere.radius * maxScale;
                Span<Vector3> ends = [c, c];
                return Bounded(new Footprint(null, Flat(c), Flat(c), r), ends, r);
            }
            case CapsuleCollider capsule:
            {
                var axis = capsule.direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
                float axisScale = MathF.Abs(capsule.direction switch { 0 => s.X, 2 => s.Z, _ => s.Y });
                float r = capsule.radius * maxScale;
                // Stays in local units because the matrix scales it again: height 2, radius 0.5
                // and scale 2 give (2 - 1) / 2 = 0.5. A capsule shorter than its diameter
                // collapses to a sphere.
                float half = MathF.Max(0f, capsule.height * axisScale * 0.5f - r) / MathF.Max(axisScale, 1e-6f);
                var p = Vector3.Transform(capsule.center + axis * half, m);
                var q = Vector3.Transform(capsule.center - axis * half, m);
                Span<Vector3> ends = [p, q];
                return Bounded(new Footprint(null, Flat(p), Flat(q), r), ends, r);
            }
            default:
                // Top below Bottom forms an inverted range that contains no height.
                return new Footprint(null, default, default, 0f) { Top = float.NegativeInfinity, Bottom = float.PositiveInfinity };
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Footprint Bounded(Footprint f, ReadOnlySpan<Vector3> points, float r)
    {
        var lo = new Vector3(float.PositiveInfinity); var hi = new Vector3(float.NegativeInfinity);
        foreach (var p in points) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        return f with { MinX = lo.X - r, MaxX = hi.X + r, MinZ = lo.Z - r, MaxZ = hi.Z + r, Bottom = lo.Y - r, Top = hi.Y + r };
    }

    /// <summary>Distance from a ground point to the covered area; 0 inside.</summary>
    public float Distance(Vector2 p)
    {
        if (polygon is null) return MathF.Max(0f, SegmentDistance(p, a, b) - radius);
        bool inside = true;
        float best = float.PositiveInfinity;
        for (int i = 0; i < polygon.Length; i++)
        {
            var u = polygon[i]; var v = polygon[(i + 1) % polygon.Length];
            var e = v - u;
            // Negative means p lies right of a counter-clockwise edge, hence outside; a point on
            // the edge gives 0 and stays inside.
            if (e.X * (p.Y - u.Y) - e.Y * (p.X - u.X) < 0f) inside = false;
            best = MathF.Min(best, SegmentDistance(p, u, v));
        }
        // A hull of one or two points has no area, yet points in line with it pass the edge test,
        // so the distance is used.
        return inside && polygon.Length >= 3 ? 0f : best;
    }

    static float SegmentDistance(Vector2 p, Vector2 u, Vector2 v)
    {
        var e = v - u;
        float len2 = e.LengthSquared();
        float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - u, e) / len2, 0f, 1f);
        return Vector2.Distance(p, u + e * t);
    }

    /// <summary>Convex hull of the projected corners (monotone chain), counter-clockwise.</summary>
    static Vector2[] Hull(ReadOnlySpan<Vector3> corners)
    {
        var pts = new Vector2[corners.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = Flat(corners[i]);
        // The chain needs points ordered by X, with ties broken by Y.
        Array.Sort(pts, static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }
        // The rightmost point is already placed, so this pass starts one before it, and lower
        // stops it from popping the finished lower chain.
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }
        // The last entry repeats the first, so it is dropped; Max preserves a single-point input.
        return hull[..Math.Max(1, k - 1)];
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
