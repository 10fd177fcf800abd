namespace TenBlocks.Game;

/// <summary>
/// The victory camera: swings round the fighter to its spot in front of him and keeps looking at his
/// look point. It travels round him, not through him, never closer than <see cref="Clearance"/>, and
/// has nearly arrived by the time the level-complete card shows. With a car or a wall in the way of
/// the spot it goes round him to where there is room, rather than pressing up against him.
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
    /// <summary>The spot looks for room round the fighter this many degrees at a time.</summary>
    const float TurnStep = 30f;

    /// <summary>With the end card up the view turns this far (degrees), so the fighter stands left of the card.</summary>
    public const float CardTurn = 36f;

    float spotTurn, frameTurn;
    /// <summary>The fight's game manager, for whether the end card is up (none on a bare test stage).</summary>
    GameManager? game;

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
        // A car or a wall in the way of the spot: the spot goes round him to where there is room.
        float a1Free = a1 + RoomyTurn(centre, a1, r1) * FloatMath.DegreesToRadians;
        turn = MathF.IEEERemainder(a1Free - a0, 2f * MathF.PI);
        float a = a0 + turn * w;
        float r = MathF.Max(r0 + (r1 - r0) * w, MathF.Min(Clearance, r1));
        float y = from.Y + (to.Y - from.Y) * w;
        var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        r = MathF.Min(r, Room(centre, dir, r));
        transform.position = centre + dir * r + new Vector3(0f, y, 0f);
        if (lookAt is not null) transform.LookAt(lookAt);
        // The end card fills the middle of the screen: the view turns so he stands beside it.
        frameTurn += ((CardShowing() ? CardTurn : 0f) - frameTurn) * w;
        transform.rotation = Quaternion.Euler(0f, frameTurn, 0f) * transform.rotation;
    }

    bool CardShowing()
    {
        game ??= FindObjectOfType<GameManager>();
        return game is not null && (game.levelCompletePanel.activeSelf || game.rateUsPanel.activeSelf);
    }

    /// <summary>
    /// How far round him (degrees) the spot goes: the turn it had while that still has room, else the
    /// least turn either way with room all the way out, else none (the lens then stops short of the obstacle).
    /// </summary>
    float RoomyTurn(Vector3 centre, float angle, float distance)
    {
        if (HasRoom(centre, angle + spotTurn * FloatMath.DegreesToRadians, distance)) return spotTurn;
        for (float k = TurnStep; k <= 180f; k += TurnStep)
            foreach (float t in (ReadOnlySpan<float>)[k, -k])
                if (HasRoom(centre, angle + t * FloatMath.DegreesToRadians, distance)) return spotTurn = t;
        return spotTurn = 0f;
    }

    static bool HasRoom(Vector3 centre, float angle, float distance) =>
        Room(centre, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), distance) >= distance - 0.01f;

    /// <summary>How far out from the fighter the lens may go this way before something solid is in the way.</summary>
    static float Room(Vector3 centre, Vector3 dir, float wanted)
    {
        // From just outside the fighter's own body, so his capsule does not count.
        const float start = 0.45f;
        if (wanted <= start) return wanted;
        if (!Physics.SphereCast(centre + dir * start, Lens, dir, out var hit, wanted - start, Physics.DefaultRaycastLayers, TriggerQuery.Ignore))
            return wanted;
        return MathF.Max(WallClearance, start + hit.distance - 0.05f);
    }
}
