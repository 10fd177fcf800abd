namespace TenBlocks.Engine;

/// <summary>Signed distances, closest points and segment helpers for the world shapes.</summary>
internal static class ShapeDistance
{
    /// <summary>Distance from a point to the shape's surface: negative inside.</summary>
    public static float Signed(in WorldShape s, Vector3 p) =>
        s.Kind == ShapeKind.Box ? SignedBox(s, s.ToLocal(p)) : Vector3.Distance(p, ClosestOnSegment(s.A, s.B, p)) - s.Radius;

    /// <summary>Signed distance of a point given in the box's frame.</summary>
    public static float SignedBox(in WorldShape box, Vector3 local)
    {
        var q = Vector3.Abs(local) - box.Half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>The nearest point of the shape to p; p itself when it lies inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var local = s.ToLocal(p);
            var clamped = Vector3.Clamp(local, -s.Half, s.Half);
            return clamped == local ? p : s.Center + s.ToWorldDirection(clamped);
        }
        var onSegment = ClosestOnSegment(s.A, s.B, p);
        var d = p - onSegment;
        float length = d.Length();
        return length <= s.Radius ? p : onSegment + d * (s.Radius / length);
    }

    /// <summary>
    /// The outward surface normal nearest to p and the signed distance of p: for a point inside a
    /// box, the face it is closest to.
    /// </summary>
    public static float NormalAt(in WorldShape s, Vector3 p, out Vector3 normal)
    {
        if (s.Kind != ShapeKind.Box)
        {
            var d = p - ClosestOnSegment(s.A, s.B, p);
            float length = d.Length();
            normal = length > 1e-7f ? d / length : Vector3.UnitY;
            return length - s.Radius;
        }
        var local = s.ToLocal(p);
        var clamped = Vector3.Clamp(local, -s.Half, s.Half);
        var outside = local - clamped;
        float distance = outside.Length();
        if (distance > 1e-7f)
        {
            normal = s.ToWorldDirection(outside / distance);
            return distance;
        }
        // Inside: leave through the nearest face.
        var gap = s.Half - Vector3.Abs(local);
        int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        float depth = axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z;
        float sign = (axis == 0 ? local.X : axis == 1 ? local.Y : local.Z) >= 0f ? 1f : -1f;
        var localNormal = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        normal = s.ToWorldDirection(localNormal * sign);
        return -depth;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments p1–q1 and p2–q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-10f;
        if (a <= eps && e <= eps) { c1 = p1; c2 = p2; return; }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > eps ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The point of a segment deepest inside (or nearest to) a box. The signed distance along a
    /// segment is convex, so a golden-section search finds its minimum.
    /// </summary>
    public static Vector3 DeepestOnSegment(in WorldShape box, Vector3 a, Vector3 b)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var d = lb - la;
        if (d.LengthSquared() < 1e-12f) return a;
        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - ratio * (hi - lo), x2 = lo + ratio * (hi - lo);
        float f1 = SignedBox(box, la + d * x1), f2 = SignedBox(box, la + d * x2);
        for (int i = 0; i < 22; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = SignedBox(box, la + d * x1);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = SignedBox(box, la + d * x2);
            }
        }
        float t = (lo + hi) * 0.5f;
        // The ends are candidates too: the search never quite reaches them.
        float ft = SignedBox(box, la + d * t), f0 = SignedBox(box, la), fEnd = SignedBox(box, lb);
        if (f0 < ft && f0 <= fEnd) t = 0f;
        else if (fEnd < ft) t = 1f;
        return a + (b - a) * t;
    }
}
