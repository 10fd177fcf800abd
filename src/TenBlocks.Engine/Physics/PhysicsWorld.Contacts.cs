namespace TenBlocks.Engine;

/// <summary>
/// Contact resolution: overlapping shapes are pushed apart (by inverse mass between two bodies,
/// all of it for a body against anything without one), the velocity into the surface is removed
/// and a little friction slows the sliding.
/// </summary>
public sealed partial class PhysicsWorld
{
    const int MaxSubsteps = 8;
    readonly List<Collider> candidates = new();

    void ResolveMoverPairs()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            if (a.isTrigger) continue;
            float right = a.Shape.Max.X;
            for (int j = i + 1; j < movers.Count && movers[j].Shape.Min.X <= right; j++)
            {
                var b = movers[j];
                if (b.isTrigger) continue;
                bool dynamicA = IsSolidDynamic(a), dynamicB = IsSolidDynamic(b);
                if (!dynamicA && !dynamicB) continue;
                if (!a.Shape.BoundsOverlap(b.Shape) || !CanTouch(a, b)) continue;
                if (!ShapeContact.Test(a.Shape, b.Shape, out var normal, out float depth)) continue;
                Resolve(a.AttachedBody, dynamicA, b.AttachedBody, dynamicB, normal, depth, MathF.Min(a.friction, b.friction));
            }
        }
    }

    /// <summary>Every moving body against the static index, in sub-steps when it moved far for its size.</summary>
    void ResolveStatics()
    {
        foreach (var rb in bodies)
        {
            if (!rb.IsDynamic || !rb.detectCollisions || rb.Colliders.Count == 0) continue;
            var current = rb.transform.position + rb.Correction;
            var motion = current - rb.StepStart;
            float thinnest = float.MaxValue;
            candidates.Clear();
            foreach (var c in rb.Colliders)
            {
                if (c.isTrigger) continue;
                ref readonly var s = ref c.Shape;
                thinnest = MathF.Min(thinnest, s.IsRound ? s.Radius : MathF.Min(s.Half.X, MathF.Min(s.Half.Y, s.Half.Z)));
                grid.Query(Vector3.Min(s.Min, s.Min - motion), Vector3.Max(s.Max, s.Max - motion), candidates);
            }
            if (candidates.Count == 0) continue;
            int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(thinnest * 0.5f, 1e-3f)), 1, MaxSubsteps);
            if (steps > 1)
            {
                // Go back along the way the body came and walk it forward, so a fast body cannot pass through a wall.
                var part = motion / steps;
                MoveBody(rb, -part * (steps - 1));
                for (int k = 0; k < steps; k++)
                {
                    if (k > 0) MoveBody(rb, part);
                    ResolveAgainstCandidates(rb);
                }
            }
            else
            {
                ResolveAgainstCandidates(rb);
            }
        }
    }

    void ResolveAgainstCandidates(Rigidbody rb)
    {
        // A second pass settles a body pushed out of one box into its neighbour.
        for (int pass = 0; pass < 2; pass++)
        {
            bool touched = false;
            foreach (var c in rb.Colliders)
            {
                if (c.isTrigger) continue;
                foreach (var s in candidates)
                {
                    if (s.isTrigger || !c.Shape.BoundsOverlap(s.Shape) || !CanTouch(c, s)) continue;
                    if (!ShapeContact.Test(c.Shape, s.Shape, out var normal, out float depth)) continue;
                    Resolve(rb, true, null, false, normal, depth, MathF.Min(c.friction, s.friction));
                    touched = true;
                }
            }
            if (!touched) break;
        }
    }

    /// <summary>Pushes A out of B along <paramref name="normal"/> and removes their approach speed.</summary>
    static void Resolve(Rigidbody? a, bool dynamicA, Rigidbody? b, bool dynamicB, Vector3 normal, float depth, float friction)
    {
        float wa = dynamicA ? 1f / a!.mass : 0f, wb = dynamicB ? 1f / b!.mass : 0f;
        float sum = wa + wb;
        if (sum <= 0f) return;
        if (dynamicA) MoveBody(a!, normal * (depth * wa / sum));
        if (dynamicB) MoveBody(b!, -normal * (depth * wb / sum));

        var va = dynamicA ? a!.velocity : Vector3.Zero;
        var vb = dynamicB ? b!.velocity : Vector3.Zero;
        float approach = Vector3.Dot(va - vb, normal);
        if (approach >= 0f) return;
        float j = -approach / sum;
        va += normal * (j * wa);
        vb -= normal * (j * wb);

        // Friction: at most the normal impulse times the coefficient, never reversing the slide.
        var relative = va - vb;
        var tangent = relative - normal * Vector3.Dot(relative, normal);
        float slide = tangent.Length();
        if (slide > 1e-6f && friction > 0f)
        {
            float jt = MathF.Min(friction * j, slide / sum);
            var along = tangent / slide;
            va -= along * (jt * wa);
            vb += along * (jt * wb);
        }
        if (dynamicA) a!.velocity = Freeze(va, a.constraints);
        if (dynamicB) b!.velocity = Freeze(vb, b.constraints);
    }

    static void MoveBody(Rigidbody rb, Vector3 delta)
    {
        delta = Freeze(delta, rb.constraints);
        rb.Correction += delta;
        foreach (var c in rb.Colliders) c.TranslateShape(delta);
    }

    static bool IsSolidDynamic(Collider c) => c.AttachedBody is { IsDynamic: true, detectCollisions: true };

    /// <summary>
    /// Whether two colliders may touch: their layers collide, neither body has collisions switched
    /// off, and they are not parts of one body or of one object and its children.
    /// </summary>
    bool CanTouch(Collider a, Collider b)
    {
        var ba = a.AttachedBody; var bb = b.AttachedBody;
        if (ba is not null && (ReferenceEquals(ba, bb) || !ba.detectCollisions)) return false;
        if (bb is not null && !bb.detectCollisions) return false;
        if (!LayersCollide(a, b)) return false;
        var ta = a.transform; var tb = b.transform;
        return !tb.IsChildOf(ta) && !ta.IsChildOf(tb);
    }
}
