namespace TenBlocks.Engine;

/// <summary>Rays, swept spheres and overlap tests against the world as it stands right now.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch storage reused to avoid allocating; it holds good only until the next Gather, so a
    /// query must not start another while looping over it.
    /// </summary>
    readonly List<Collider> queryCandidates = new();

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, TriggerQuery triggers)
    {
        hit = default;
        if (!Direction(direction, out var dir) || !(maxDistance > 0f)) return false;
        Refresh();
        float reach = maxDistance > 1000f ? MathF.Min(maxDistance, FarReach(origin)) : maxDistance;
        Gather(Vector3.Min(origin, origin + dir * reach), Vector3.Max(origin, origin + dir * reach), 0f);
        float best = float.MaxValue;
        foreach (var c in queryCandidates)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!ShapeRaycast.Ray(c.CurrentShape(), origin, dir, maxDistance, out float d, out var n) || d >= best) continue;
            best = d;
            hit = new RaycastHit(c, origin + dir * d, n, d);
        }
        return best < float.MaxValue;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, TriggerQuery triggers)
    {
        hit = default;
        if (!Direction(direction, out var dir) || !(maxDistance > 0f) || !(radius >= 0f)) return false;
        Refresh();
        float reach = maxDistance > 1000f ? MathF.Min(maxDistance, FarReach(origin)) : maxDistance;
        Gather(Vector3.Min(origin, origin + dir * reach), Vector3.Max(origin, origin + dir * reach), radius);
        float best = float.MaxValue;
        foreach (var c in queryCandidates)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!ShapeRaycast.Sphere(c.CurrentShape(), origin, radius, dir, maxDistance, out float d, out var n, out var p) || d >= best) continue;
            best = d;
            hit = new RaycastHit(c, p, n, d);
        }
        return best < float.MaxValue;
    }

    /// <summary>Adds the colliders touching the sphere to <paramref name="results"/> (cleared first); returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, TriggerQuery triggers)
    {
        results.Clear();
        Gather(center, center, radius);
        foreach (var c in queryCandidates)
            if (Accepts(c, layerMask, triggers) && ShapeDistance.Signed(c.CurrentShape(), center) <= radius) results.Add(c);
        return results.Count;
    }

    /// <summary>
    /// The still colliders of the scenery touching the sphere, in the order <see cref="OverlapSphere(Vector3, float, List{Collider}, int, TriggerQuery)"/>
    /// lists them, without looking at the moving ones: a crowd asking about the scenery costs the crowd's size, not its square.
    /// </summary>
    internal int OverlapStatics(Vector3 center, float radius, List<Collider> results, int layerMask, TriggerQuery triggers)
    {
        results.Clear();
        Refresh();
        var g = new Vector3(radius);
        queryCandidates.Clear();
        grid.Query(center - g, center + g, queryCandidates);
        foreach (var c in queryCandidates)
            if (c.InGrid && Accepts(c, layerMask, triggers) && ShapeDistance.Signed(c.CurrentShape(), center) <= radius) results.Add(c);
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> with up to its length of the colliders touching the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, TriggerQuery triggers)
    {
        int count = 0;
        Gather(center, center, radius);
        foreach (var c in queryCandidates)
        {
            if (count >= results.Length) break;
            if (Accepts(c, layerMask, triggers) && ShapeDistance.Signed(c.CurrentShape(), center) <= radius) results[count++] = c;
        }
        return count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, TriggerQuery triggers)
    {
        Gather(center, center, radius);
        foreach (var c in queryCandidates)
            if (Accepts(c, layerMask, triggers) && ShapeDistance.Signed(c.CurrentShape(), center) <= radius) return true;
        return false;
    }

    /// <summary>Statics from the grid and every mover whose bounds meet the box grown by <paramref name="grow"/>.</summary>
    void Gather(Vector3 min, Vector3 max, float grow)
    {
        // Must come before the grid and movers are read, as it can turn a moved static into a
        // mover and rebuild the grid.
        Refresh();
        var g = new Vector3(grow);
        min -= g; max += g;
        queryCandidates.Clear();
        grid.Query(min, max, queryCandidates);
        foreach (var m in movers)
        {
            // Asks for the current shape because a mover may have moved since the step. The sorted
            // order may be stale for the same reason, so the list is walked whole.
            ref readonly var s = ref m.CurrentShape();
            if (s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y && s.Min.Z <= max.Z && s.Max.Z >= min.Z)
                queryCandidates.Add(m);
        }
    }

    bool Accepts(Collider c, int layerMask, TriggerQuery triggers)
    {
        if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) return false;
        if (!c.isTrigger) return true;
        return triggers == TriggerQuery.Collide || triggers == TriggerQuery.UseGlobal && queriesHitTriggers;
    }

    /// <summary>An endless ray is cut where it leaves everything there is (plus a margin).</summary>
    float FarReach(Vector3 origin)
    {
        float far = 0f;
        foreach (var c in colliders)
        {
            ref readonly var s = ref c.CurrentShape();
            // Distance to the nearest point of the bounds plus their diagonal covers the farthest
            // corner: bounds starting 10 away with a diagonal of 5 give 15. Without colliders the
            // result is just the margin of 1.
            far = MathF.Max(far, Vector3.Distance(origin, Vector3.Clamp(origin, s.Min, s.Max)) + (s.Max - s.Min).Length());
        }
        return far + 1f;
    }

    static bool Direction(Vector3 v, out Vector3 unit)
    {
        float length = v.Length();
        // Too short or not finite yields a zero vector and false, which the casts report as no
        // hit.
        unit = length > 1e-9f && float.IsFinite(length) ? v / length : default;
        return length > 1e-9f && float.IsFinite(length);
    }
}
