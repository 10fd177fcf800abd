namespace TenBlocks.ThirdPerson;

/// <summary>
/// Where the camera may stand: never inside anything solid and always with the target's chest or
/// head in sight. Walls, posts, props and cars pull it in; gang members lift it over their heads
/// instead (pulling in for every passing one would snatch it against the fighter's back), and so
/// does a wall that would press it close behind him; pinned in a corner it swings round to where
/// there is room. Bodies that are not characters are looked through, so they do not snatch it.
/// </summary>
public sealed partial class ThirdPersonCameraRig
{
    /// <summary>Each try lifts the camera this much more over the gang.</summary>
    const float LiftStep = 15f;
    /// <summary>The lift comes quickly and goes slowly (degrees per second), so the view does not bob.</summary>
    const float LiftRise = 240f, LiftFall = 40f;

    /// <summary>With no room anywhere round the fighter the camera looks down on him from this steep.</summary>
    const float OverheadPitch = 85f;
    /// <summary>Pinned in a corner, the camera looks for room this many degrees round at a time…</summary>
    const float SwingStep = 45f;
    /// <summary>…and swings there at this speed (degrees per second); with room nowhere it looks round every few frames.</summary>
    const float SwingSpeed = 180f;
    const int LookRoundEvery = 8;
    /// <summary>How fast the camera changes shoulder (a whole swap takes half a second).</summary>
    const float ShoulderSwap = 4f;

    readonly List<Collider> nearLens = new();
    readonly AskedThisFrame asked = new();
    readonly SweptThisFrame swept = new();
    float lift;
    int lookRoundIn;
    /// <summary>The shoulder the camera looks over (1 right, −1 left), and where it is on its way there.</summary>
    float shoulder = 1f, side = 1f;

    /// <summary>
    /// The orbit, the point it is taken from and the distance behind it, clear of everything. When the
    /// view over the shoulder is cramped the camera tries the other shoulder, then rises in steps over
    /// what is in the way; the lift and the change of shoulder are eased so the view does not jump.
    /// </summary>
    (Quaternion orbit, Vector3 origin, float distance) Aim(float dt)
    {
        asked.Forget();
        swept.Forget();
        if (!FindRoom(mouseX, out float wantedLift, out float wantedSide))
        {
            // Pinned in a corner: swing round to where there is room, nearest way first; with room
            // nowhere round him (a bus going by at his back), look down on him from overhead.
            wantedLift = OverheadPitch - mouseY;
            // Looking round is dear: a camera with no room anywhere looks again only now and then.
            if (lookRoundIn > 0) lookRoundIn--;
            else lookRoundIn = LookRoundEvery;
            for (int k = 1; k <= 4 && lookRoundIn == LookRoundEvery; k++)
            {
                float turn = SwingStep * ((k + 1) / 2) * (k % 2 == 1 ? 1f : -1f);
                if (!FindRoom(mouseX + turn, out float l, out float sd)) continue;
                mouseX = FloatMath.Repeat(FloatMath.MoveTowardsAngle(mouseX, mouseX + turn, SwingSpeed * dt), 360f);
                (wantedLift, wantedSide) = (l, sd);
                lookRoundIn = 0; // room found: keep swinging towards it
                break;
            }
        }
        shoulder = wantedSide;
        lift = snapped ? FloatMath.MoveTowards(lift, wantedLift, (wantedLift > lift ? LiftRise : LiftFall) * dt) : wantedLift;
        side = snapped ? FloatMath.MoveTowards(side, shoulder, ShoulderSwap * dt) : shoulder;
        var aim = AimAt(MathF.Min(mouseY + lift, OverheadPitch), side, mouseX);
        // Still behind someone: pull in in front of him.
        if (CharacterInTheWay(aim))
        {
            var back = aim.orbit * Vector3.back;
            aim.distance = KeepSight(aim.origin, back, Free(aim.origin, back, aim.distance, clipRadius, true, out _), true);
        }
        return aim;
    }

    /// <summary>The least lift, over this shoulder or the other, that leaves the view at this yaw uncramped.</summary>
    bool FindRoom(float yaw, out float wantedLift, out float wantedSide)
    {
        float most = MathF.Max(0f, yMaxLimit - mouseY);
        wantedLift = most;
        wantedSide = shoulder;
        for (float extra = 0f; ; extra = MathF.Min(most, extra + LiftStep))
        {
            foreach (float towards in (ReadOnlySpan<float>)[shoulder, -shoulder])
                if (!Cramped(AimAt(mouseY + extra, towards, yaw)))
                {
                    (wantedLift, wantedSide) = (extra, towards);
                    return true;
                }
            if (extra >= most) return false;
        }
    }

    /// <summary>The view at a pitch, over the right shoulder (side 1), the left (−1) or in between.</summary>
    (Quaternion orbit, Vector3 origin, float distance) AimAt(float pitch, float towards, float yaw)
    {
        if (asked.Aim(pitch, towards, yaw) is { } known) return known;
        var orbit = Quaternion.Euler(pitch, yaw, 0f);
        var back = orbit * Vector3.back;
        // Over the shoulder, unless a wall stands right beside the fighter.
        var sideways = orbit * Vector3.right * MathF.Sign(towards == 0f ? 1f : towards);
        var origin = pivot + sideways * Free(pivot, sideways, rightOffset * MathF.Abs(towards), clipRadius, false, out _);
        float d = KeepSight(origin, back, Free(origin, back, defaultDistance, clipRadius, false, out _), false);
        return asked.Keep(pitch, towards, yaw, (orbit, origin, d));
    }

    /// <summary>Whether a point is inside something that blocks the camera (its own target aside).</summary>
    bool InsideSomething(Vector3 p)
    {
        Physics.OverlapSphere(p, 0.05f, nearLens, cullingLayer, TriggerQuery.Ignore);
        foreach (var c in nearLens)
            if (!c.transform.IsChildOf(target!) && (IsCharacter(c.transform) || c.attachedRigidbody is null)) return true;
        return false;
    }

    /// <summary>Nothing solid at the lens, and the target's chest or head in sight from it.</summary>
    bool ClearView(Vector3 eye)
    {
        Physics.OverlapSphere(eye, clipRadius * 0.5f, nearLens, cullingLayer, TriggerQuery.Ignore);
        foreach (var c in nearLens)
            if (!c.transform.IsChildOf(target!) || IsInsideTarget(eye, c)) return false;
        return SightFraction(eye, true) >= 1f;
    }

    /// <summary>The lens inside the target's own body (its capsule), not merely near its arms.</summary>
    static bool IsInsideTarget(Vector3 eye, Collider c) => c is CapsuleCollider && Vector3.Distance(c.ClosestPoint(eye), eye) < 1e-3f;

    /// <summary>Behind a gang member, or pressed close to the fighter by a wall at his back.</summary>
    bool Cramped((Quaternion orbit, Vector3 origin, float distance) aim) =>
        aim.distance < MathF.Min(minDistance, defaultDistance) - 0.01f || CharacterInTheWay(aim);

    bool CharacterInTheWay((Quaternion orbit, Vector3 origin, float distance) aim)
    {
        if (asked.InTheWay(aim) is { } known) return known;
        return asked.Keep(aim, SomeoneInTheWay(aim));
    }

    bool SomeoneInTheWay((Quaternion orbit, Vector3 origin, float distance) aim)
    {
        var eye = aim.origin + aim.orbit * Vector3.back * aim.distance;
        Physics.OverlapSphere(eye, clipRadius, nearLens, cullingLayer, TriggerQuery.Ignore);
        foreach (var c in nearLens)
            if (IsCharacter(c.transform)) return true;
        // Hidden only once the gang counts: it is someone standing in the way, not a wall.
        return GangHidesMostOfHim(eye) || (SightFraction(eye, true) < 1f && SightFraction(eye, false) >= 1f);
    }

    /// <summary>
    /// A gang member between the lens and the fighter covering most of him (two of hips, chest and
    /// head), though a sliver of his head still shows over the gang member's shoulder.
    /// </summary>
    bool GangHidesMostOfHim(Vector3 eye)
    {
        int hidden = 0, clear = 0, most = BodyHeights.Length / 2 + 1;
        foreach (float h in BodyHeights)
        {
            var to = target!.position + Vector3.UnitY * h - eye;
            float length = to.Length();
            if (length < 1e-3f) return false;
            var along = to / length;
            Free(eye, along, length, SightRadius, true, out bool blocked);
            if (!blocked) { if (++clear == most) return false; continue; }
            // Blocked by a wall or a car, not by the gang: that is the other checks' business.
            Free(eye, along, length, SightRadius, false, out bool byScenery);
            if (!byScenery && ++hidden == most) return true;
        }
        return false;
    }
}
