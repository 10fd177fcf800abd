namespace TenBlocks.Game.Referee;

public sealed partial class FightReferee
{
    /// <summary>A capsule this deep inside the scenery is inside it…</summary>
    public const float InsideDepth = 0.03f;
    /// <summary>…and held there when it stays so this long.</summary>
    public const float InsideHold = 0.25f;
    /// <summary>The longest the camera may lose sight of the fighter.</summary>
    public const float CameraBlockLimit = 1f;

    /// <summary>Heights on the fighter the camera looks for: hips, chest, head.</summary>
    static readonly float[] SightHeights = [0.9f, 1.3f, 1.65f];

    static readonly string[] MovingTags = ["Player", "Enemy", Content.Traffic.CarTemplates.CarTag];

    readonly List<Collider> touching = new();
    float fighterInsideSince = -1f;
    float blockedSince = -1f;
    bool blockedReported;

    /// <summary>The fighter and every gang member, each against the buildings, walls and props.</summary>
    void WatchBodies(vMeleeCombatInput fighter)
    {
        Inside(fighter.gameObject, ref fighterInsideSince);
        foreach (var e in gang)
            if (e.GetComponent<EnemyAI_2>() is { } ai) Inside(e, ref Watch(ai).insideSince);
    }

    void Inside(GameObject character, ref float since)
    {
        var solid = Embedded(character, out float depth);
        if (solid is null) { since = -1f; return; }
        if (since < 0f) { since = Time.time; return; }
        if (since > float.MaxValue * 0.5f || Time.time - since <= InsideHold) return;
        Record(RefereeRule.InsideGeometry, $"{character.name} held {Metres(depth)} inside {solid.name} at {Where(character.transform.position)}");
        since = float.MaxValue; // reported: wait until it is out
    }

    /// <summary>
    /// The scenery collider the character's capsule sits deeper than <see cref="InsideDepth"/> in, if any,
    /// and how deep. The capsule is sampled from knee height up, so kerbs and the ground never count.
    /// </summary>
    GameObject? Embedded(GameObject character, out float depth)
    {
        depth = 0f;
        if (character.GetComponent<CapsuleCollider>() is not { } capsule) return null;
        var t = character.transform;
        float r = capsule.radius;
        var centre = t.TransformPoint(capsule.center);
        float half = MathF.Max(0f, capsule.height * 0.5f - r);
        float bottom = MathF.Max(centre.Y - half, t.position.Y + 0.5f), top = MathF.Max(bottom, centre.Y + half);
        GameObject? deepest = null;
        for (int k = 0; k < 3; k++)
        {
            var p = new Vector3(centre.X, bottom + (top - bottom) * k * 0.5f, centre.Z);
            Physics.OverlapSphere(p, r - InsideDepth, touching, Physics.AllLayers, TriggerQuery.Ignore);
            foreach (var c in touching)
            {
                if (!IsScenery(c)) continue;
                float d = r - Vector3.Distance(p, c.ClosestPoint(p));
                if (d > depth) { depth = d; deepest = c.gameObject; }
            }
        }
        return deepest;
    }

    /// <summary>Still things: no body, not a character, not a traffic car, not carried by a character.</summary>
    static bool IsScenery(Collider c)
    {
        if (c.isTrigger || c.attachedRigidbody is not null) return false;
        for (var t = c.transform; t is not null; t = t.parent)
            if (Array.IndexOf(MovingTags, t.gameObject.tag) >= 0) return false;
        return true;
    }

    /// <summary>
    /// While fighting, the camera must see the fighter: it is blind when it sits inside anything solid
    /// (the fighter's own body included) or when hips, chest and head are all hidden behind something.
    /// </summary>
    void WatchCamera(GameManager gm, vMeleeCombatInput fighter)
    {
        var cam = Camera.main;
        var rig = ThirdPersonCameraRig.instance;
        if (!Fighting(gm) || cam is null || rig is null || !Object.Exists(rig) || !rig.enabled)
        {
            blockedSince = -1f; blockedReported = false;
            return;
        }
        var blocker = WhatHides(cam.transform.position, fighter.transform);
        if (blocker is null) { blockedSince = -1f; blockedReported = false; return; }
        if (blockedSince < 0f) { blockedSince = Time.time; return; }
        if (blockedReported || Time.time - blockedSince <= CameraBlockLimit) return;
        blockedReported = true;
        Record(RefereeRule.CameraBlocked, $"{CameraBlockLimit:0} s with the view of the fighter blocked by {blocker} at {Where(cam.transform.position)}");
    }

    // A buffer per thread, reused by one call at a time, so the query allocates nothing.
    [ThreadStatic] static List<Collider>? atLens;

    /// <summary>What keeps a camera at <paramref name="eye"/> from seeing the fighter, or null when it sees him.</summary>
    public static string? WhatHides(Vector3 eye, Transform fighter)
    {
        var atLens = FightReferee.atLens ??= new();
        Physics.OverlapSphere(eye, 0.04f, atLens, Physics.AllLayers, TriggerQuery.Ignore);
        // Inside anything solid at all: a wall, a prop, a car, a gang member or the fighter's own body.
        if (atLens.Count > 0) return $"the camera inside {atLens[0].gameObject.name}";
        string? hidden = null;
        foreach (float h in SightHeights)
        {
            var point = fighter.position + Vector3.UnitY * h;
            var to = point - eye;
            float d = to.Length();
            if (d < 1e-3f) return "the camera inside the fighter";
            if (!Physics.Raycast(eye, to / d, out var hit, d - 0.05f, Physics.AllLayers, TriggerQuery.Ignore)
                || hit.transform.IsChildOf(fighter))
                return null;
            hidden ??= hit.collider.gameObject.name;
        }
        return hidden;
    }

    static string Where(Vector3 p) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0})");
}
