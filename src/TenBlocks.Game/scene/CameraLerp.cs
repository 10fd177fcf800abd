namespace TenBlocks.Game;

/// <summary>
/// The victory camera: swings round the fighter to its spot in front of him and keeps looking at his
/// look point. It travels round him, not through him, never closer than <see cref="Clearance"/>, and
/// has nearly arrived by the time the level-complete card shows.
/// </summary>
public sealed class CameraLerp : Behaviour
{
    public Transform? t;
    public Transform? lookAt;

    /// <summary>How fast the camera closes on its spot: the gap shrinks by a factor e every 1/Rate seconds.</summary>
    public const float Rate = 2f;

    /// <summary>The camera keeps at least this far from the fighter's upright axis while it swings round.</summary>
    public const float Clearance = 1.6f;

    /// <summary>Closest the camera comes when a wall or a car stands near the fighter: it stays on his side of it.</summary>
    public const float WallClearance = 0.8f;

    const float Lens = 0.25f;

    protected override void Update()
    {
        if (t is null)
        {
            var fighter = vMeleeCombatInput.instance.transform;
            t = fighter.GetChild(2);
            lookAt = fighter.GetChild(1);
        }
        var centre = lookAt?.position ?? t.position;
        var from = transform.position - centre;
        var to = t.position - centre;
        float w = 1f - MathF.Exp(-Rate * Time.deltaTime);

        // Round the fighter in angle, radius and height, each closing on the spot's own.
        float a0 = MathF.Atan2(from.X, from.Z), a1 = MathF.Atan2(to.X, to.Z);
        float turn = MathF.IEEERemainder(a1 - a0, 2f * MathF.PI);
        float r0 = new Vector2(from.X, from.Z).Length(), r1 = new Vector2(to.X, to.Z).Length();
        float a = a0 + turn * w;
        float r = MathF.Max(r0 + (r1 - r0) * w, MathF.Min(Clearance, r1));
        float y = from.Y + (to.Y - from.Y) * w;
        var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        r = MathF.Min(r, Room(centre, dir, r));
        transform.position = centre + dir * r + new Vector3(0f, y, 0f);
        if (lookAt is not null) transform.LookAt(lookAt);
    }

    /// <summary>How far out from the fighter the lens may go this way before something solid is in the way.</summary>
    static float Room(Vector3 centre, Vector3 dir, float wanted)
    {
        // From just outside the fighter's own body, so his capsule does not count.
        const float start = 0.45f;
        if (wanted <= start) return wanted;
        if (!Physics.SphereCast(centre + dir * start, Lens, dir, out var hit, wanted - start, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            return wanted;
        return MathF.Max(WallClearance, start + hit.distance - 0.05f);
    }
}
