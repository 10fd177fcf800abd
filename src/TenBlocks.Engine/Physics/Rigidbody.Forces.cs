namespace TenBlocks.Engine;

/// <summary>Forces, impulses and moves: continuous ones are summed until the next physics step.</summary>
public sealed partial class Rigidbody
{
    // Summed between steps, applied and cleared by the next one.
    internal Vector3 PendingForce;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingTorque;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: if (!isKinematic) velocity += force / massValue; break;
            case ForceMode.VelocityChange: if (!isKinematic) velocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.rotation * force, mode);

    /// <summary>Turns the body (radians per second squared per unit of mass for a continuous torque).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque) || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque / massValue; break;
            case ForceMode.Acceleration: PendingTorque += torque; break;
            case ForceMode.Impulse: angularVelocity += torque / massValue; break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: pushes the body away from it (the centre
    /// lowered by <paramref name="upwardsModifier"/> lifts the push) with a strength that falls to
    /// nothing at <paramref name="explosionRadius"/>. A radius of 0 pushes at full strength anywhere.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var body = ClosestPointTo(explosionPosition);
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        float distance = Vector3.Distance(body, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var away = worldCenterOfMass - from;
        // A blast at the very centre lifts the body straight up.
        var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to this position at the next physics step, sweeping through what lies between for a dynamic body.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    public void MoveRotation(Quaternion rotation) => PendingRotation = Quaternion.Normalize(rotation);

    /// <summary>Drops the forces summed since the last step (velocity stays).</summary>
    public void ResetForces()
    {
        PendingForce = PendingAcceleration = PendingTorque = Vector3.Zero;
    }

    Vector3 ClosestPointTo(Vector3 p)
    {
        var best = worldCenterOfMass;
        float bestDistance = Vector3.DistanceSquared(best, p);
        Registered?.EnsureAttachments(); // a body added this frame learns its colliders now
        if (Colliders.Count == 0) return best;
        foreach (var c in Colliders)
        {
            var q = c.ClosestPoint(p);
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestDistance) { best = q; bestDistance = d; }
        }
        return best;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
