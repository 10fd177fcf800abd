namespace TenBlocks.Game;

/// <summary>
/// A felled or dead gang member's body on the ground: it makes room so it never lies inside the
/// fighter, another member or the scenery (nudged out a little every step while it lies), and a dead
/// body sinks into the ground in its last second before it is removed.
/// </summary>
public sealed class LyingBody : Behaviour
{
    /// <summary>The bones the body is measured by: where it lies from the hips to the head.</summary>
    public Transform? hips, head;

    /// <summary>The body keeps this far from anyone standing, and from another body.</summary>
    public const float Gap = 0.45f;

    /// <summary>The furthest a body is nudged in one step, so it slides rather than jumps.</summary>
    const float MaxNudge = 0.04f;

    /// <summary>How deep a dead body sinks before it goes, and over how long.</summary>
    public const float SinkDepth = 0.6f, SinkTime = 1f;

    /// <summary>How low the scenery check runs over the ground, under a lying body's height.</summary>
    const float LowRay = 0.25f;

    EnemyAI_2 ai = null!;
    readonly List<GameObject> gang = new();
    float deadSince = -1f;

    protected override void Start() => ai = GetComponent<EnemyAI_2>()!;

    /// <summary>Down on the ground: fallen, lying or dead (getting up counts as standing).</summary>
    public bool lying => ai?.anim is { } anim && anim.GetCurrentAnimatorStateInfo(0) is var s
        && (s.IsName("Died1") || s.IsName("Died2") || s.IsName("Died3") || s.IsName("Death"));

    protected override void FixedUpdate()
    {
        if (ai is null || hips is null || head is null || !lying) return;
        var (a, b) = (Ground(hips.position), Ground(head.position));
        var push = Vector3.Zero;
        if (vMeleeCombatInput.instance is { } fighter && Object.Exists(fighter))
            push += Away(a, b, Ground(fighter.transform.position));
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        foreach (var e in gang)
        {
            if (e == gameObject || e.GetComponent<LyingBody>() is not { } other || other.hips is null || other.head is null) continue;
            var oa = Ground(other.hips.position);
            if (!other.lying) push += Away(a, b, oa);
            else
            {
                var ob = Ground(other.head.position);
                push += Away(a, b, oa) + Away(a, b, (oa + ob) * 0.5f) + Away(a, b, ob);
            }
        }
        push += OutOfScenery(a, b);
        push.Y = 0f;
        if (push.LengthSquared() < 1e-8f) return;
        if (push.Length() > MaxNudge) push = Vector3.Normalize(push) * MaxNudge;
        if (IntoSomething(transform.position + push)) return; // never shoved into a wall or a car to make room
        transform.position += push;
    }

    readonly List<Collider> near = new();

    /// <summary>Whether the body's root at this point would stand in something solid that is not a character.</summary>
    bool IntoSomething(Vector3 at)
    {
        // Clear of the ground and the kerbs: only walls, props and cars are met at this height.
        Physics.OverlapSphere(at + Vector3.UnitY * 0.45f, 0.3f, near, Physics.DefaultRaycastLayers, TriggerQuery.Ignore);
        foreach (var c in near)
        {
            var root = c.transform.root;
            if (root == transform || root.CompareTag("Enemy") || root.CompareTag("Player")) continue;
            return true;
        }
        return false;
    }

    protected override void LateUpdate()
    {
        if (ai is null || hips is null || GetComponent<EnemyHealth>() is not { health: 0 }) return;
        if (deadSince < 0f) deadSince = Time.time;
        // Sinks in the last second before the body is removed: only the picture moves, after the
        // animation has posed the hips for this frame (a paused frame poses nothing, so moves nothing).
        float t = (Time.time - deadSince - (EnemyAI_2.BodyTime - SinkTime)) / SinkTime;
        if (t > 0f && Time.deltaTime > 0f) hips.localPosition -= Vector3.UnitY * (SinkDepth * MathF.Min(1f, t));
    }

    /// <summary>How much the body from a to b must move so that point p is at least a gap away from it.</summary>
    static Vector3 Away(Vector3 a, Vector3 b, Vector3 p)
    {
        var closest = Closest(a, b, p);
        var d = closest - p;
        float dist = d.Length();
        if (dist >= Gap) return Vector3.Zero;
        var dir = dist > 1e-4f ? d / dist : Vector3.Normalize(b - a + new Vector3(1e-3f, 0f, 0f));
        return dir * (Gap - dist);
    }

    /// <summary>A body reaching into a wall, a car or a prop is drawn back out of it, low over the ground.</summary>
    Vector3 OutOfScenery(Vector3 a, Vector3 b)
    {
        var from = a + Vector3.UnitY * LowRay;
        var along = b - a;
        float length = along.Length() + 0.15f;
        if (length < 0.2f) return Vector3.Zero;
        var dir = along / along.Length();
        if (!Physics.Raycast(from, dir, out var hit, length, Physics.DefaultRaycastLayers, TriggerQuery.Ignore)) return Vector3.Zero;
        if (hit.transform.root.CompareTag("Enemy") || hit.transform.root.CompareTag("Player")) return Vector3.Zero;
        return -dir * (length - hit.distance);
    }

    static Vector3 Closest(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-8f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
