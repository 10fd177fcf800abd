namespace TenBlocks.ThirdPerson;

/// <summary>
/// The camera's sweeps: how far it may go before something blocks it, and whether the target's chest
/// or head is in plain sight from the lens.
/// </summary>
public sealed partial class ThirdPersonCameraRig
{
    /// <summary>Heights on the target the lens keeps in sight: chest and head.</summary>
    static readonly float[] SightHeights = [1.25f, 1.6f];
    /// <summary>Heights on the target the gang may not cover most of: hips, chest and head.</summary>
    static readonly float[] BodyHeights = [0.9f, 1.25f, 1.6f];
    /// <summary>Radius of the line of sight: thin enough to pass beside a post, thick enough not to slip past one.</summary>
    const float SightRadius = 0.05f;
    /// <summary>Room left in front of whatever hides the target.</summary>
    const float SightMargin = 0.1f;

    /// <summary>
    /// How far a sphere gets before something that blocks the camera; <paramref name="hitSomething"/>
    /// is false when it got all the way. A sweep that starts inside a shape does not see it, so after a
    /// body that is looked through the sweep goes on from just inside it.
    /// </summary>
    float Free(Vector3 from, Vector3 direction, float wanted, float radius, bool characters, out bool hitSomething)
    {
        float travelled = 0f;
        hitSomething = false;
        for (int i = 0; i < 6 && travelled < wanted; i++)
        {
            if (!swept.Cast(from + direction * travelled, radius, direction, wanted - travelled, cullingLayer, out var hit))
                return wanted;
            if (Blocks(hit, characters))
            {
                hitSomething = true;
                return MathF.Max(0f, travelled + hit.distance - 0.05f);
            }
            travelled += hit.distance + 0.02f;
        }
        return wanted;
    }

    /// <summary>Pulls the camera in until the target's chest or head is in plain sight from it.</summary>
    float KeepSight(Vector3 origin, Vector3 back, float distanceWanted, bool characters)
    {
        float d = distanceWanted;
        for (int pass = 0; pass < 3 && d > 0f; pass++)
        {
            var eye = origin + back * d;
            float seenUpTo = SightFraction(eye, characters);
            if (seenUpTo >= 1f) return d;
            d = MathF.Max(0f, d * seenUpTo - SightMargin);
        }
        return d;
    }

    /// <summary>
    /// 1 when the chest or the head is in sight from the eye, else how far back from him the clearer
    /// line is free. A sweep that starts inside a shape does not see it, so each line is swept both
    /// ways: from the eye, for a gang member pressed against the fighter's chest, and from him, for a
    /// car roof or a wall the lens is grazing.
    /// </summary>
    float SightFraction(Vector3 eye, bool characters)
    {
        float seen = 0f;
        foreach (float h in SightHeights)
        {
            var point = target!.position + Vector3.UnitY * h;
            var to = point - eye;
            float length = to.Length();
            if (length < 1e-3f) return 1f;
            var along = to / length;
            float fromEye = Free(eye, along, length, SightRadius, characters, out bool hiddenAtEye);
            float fromHim = Free(point, -along, length, SightRadius, characters, out bool hiddenAtHim);
            if (!hiddenAtEye && !hiddenAtHim) return 1f;
            // How much of the line, counted from him, is clear both ways.
            float keep = MathF.Min(hiddenAtEye ? 1f - fromEye / length : 1f, hiddenAtHim ? fromHim / length : 1f);
            seen = MathF.Max(seen, keep);
        }
        return seen;
    }

    /// <summary>Walls, props and cars block the camera; characters other than its target too when asked.</summary>
    bool Blocks(in RaycastHit hit, bool characters)
    {
        var t = hit.transform;
        if (t.IsChildOf(target!)) return false;
        if (IsCharacter(t)) return characters;
        return hit.rigidbody is null;
    }

    bool IsCharacter(Transform t)
    {
        if (t.IsChildOf(target!)) return false;
        for (var p = t; p is not null; p = p.parent)
            if (Array.IndexOf(characterTags, p.gameObject.tag) >= 0) return true;
        return false;
    }
}
