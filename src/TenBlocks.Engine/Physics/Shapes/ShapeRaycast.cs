namespace TenBlocks.Engine;

/// <summary>
/// Rays and swept spheres against one shape. A ray that starts inside a shape does not hit it,
/// and neither does a sphere that starts overlapping it.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>The first hit of a ray (unit <paramref name="direction"/>) within <paramref name="maxDistance"/>.</summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.Kind switch
        {
            ShapeKind.Box => RayBox(s, origin, direction, out distance, out normal),
            _ => RayRound(s.A, s.B, s.Radius, origin, direction, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// The first touch of a sphere of <paramref name="radius"/> moving along the ray. The distance is
    /// how far its centre travelled; <paramref name="point"/> lies on the struck surface.
    /// </summary>
    public static bool Sphere(in WorldShape s, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        if (s.Kind != ShapeKind.Box)
        {
            // A sphere swept against a round shape is a ray against the shape grown by the radius.
            bool hit = RayRound(s.A, s.B, s.Radius + radius, origin, direction, out distance, out normal) && distance <= maxDistance;
            point = origin + direction * distance - normal * radius;
            return hit;
        }
        return SphereTraceBox(s, origin, radius, direction, maxDistance, out distance, out normal, out point);
    }

    static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int nearAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = o[axis], di = d[axis], hi = box.Half[axis];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) { distance = 0f; normal = default; return false; }
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; nearAxis = axis; }
            if (t2 < far) far = t2;
            if (near > far) { distance = 0f; normal = default; return false; }
        }
        if (near < 0f || nearAxis < 0) { distance = 0f; normal = default; return false; }
        distance = near;
        var local = Vector3.Zero;
        local[nearAxis] = d[nearAxis] > 0f ? -1f : 1f;
        normal = box.ToWorldDirection(local);
        return true;
    }

    /// <summary>A ray against a capsule (a segment a–b grown by r); a sphere when a equals b.</summary>
    static bool RayRound(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        if (Vector3.DistanceSquared(origin, ShapeDistance.ClosestOnSegment(a, b, origin)) <= r * r) return false;

        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            // The side of the cylinder between the caps.
            var oa = origin - a;
            float bard = Vector3.Dot(ba, direction), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(direction, oa);
            float k2 = baba - bard * bard;
            float k1 = baba * rdoa - baoa * bard;
            float k0 = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
            float h = k1 * k1 - k2 * k0;
            if (k2 > 1e-12f && h >= 0f)
            {
                float t = (-k1 - MathF.Sqrt(h)) / k2;
                float y = baoa + t * bard;
                if (t >= 0f && y > 0f && y < baba) distance = t;
            }
        }
        RaySphere(a, r, origin, direction, ref distance);
        if (baba > 1e-12f) RaySphere(b, r, origin, direction, ref distance);
        if (float.IsPositiveInfinity(distance)) return false;
        var p = origin + direction * distance;
        normal = Vector3.Normalize(p - ShapeDistance.ClosestOnSegment(a, b, p));
        return true;
    }

    static void RaySphere(Vector3 center, float r, Vector3 origin, Vector3 direction, ref float best)
    {
        var oc = origin - center;
        float b = Vector3.Dot(oc, direction);
        float c = oc.LengthSquared() - r * r;
        float h = b * b - c;
        if (h < 0f) return;
        float t = -b - MathF.Sqrt(h);
        if (t >= 0f && t < best) best = t;
    }

    /// <summary>Steps a sphere along the ray by the distance to the box until it touches (sphere tracing).</summary>
    static bool SphereTraceBox(in WorldShape box, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f; normal = default; point = default;
        if (ShapeDistance.Signed(box, origin) - radius <= 0f) return false;
        float t = 0f;
        for (int i = 0; i < 96; i++)
        {
            var p = origin + direction * t;
            float gap = ShapeDistance.Signed(box, p) - radius;
            if (gap < 1e-4f)
            {
                ShapeDistance.NormalAt(box, p, out normal);
                distance = t;
                point = ShapeDistance.ClosestPoint(box, p);
                return true;
            }
            t += gap;
            if (t > maxDistance) return false;
        }
        return false;
    }
}
