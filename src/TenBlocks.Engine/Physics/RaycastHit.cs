namespace TenBlocks.Engine;

/// <summary>What a ray or a swept sphere struck.</summary>
public readonly struct RaycastHit
{
    readonly Collider? hitCollider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        hitCollider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The point on the struck surface, in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at <see cref="point"/>, facing the ray.</summary>
    public Vector3 normal { get; }

    /// <summary>How far the ray (or the centre of the swept sphere) travelled to the hit.</summary>
    public float distance { get; }

    /// <summary>The struck collider; null only for a hit that never happened (a default value).</summary>
    public Collider collider => hitCollider!;

    public Transform transform => hitCollider!.transform;

    /// <summary>The rigid body that moves the struck collider, or null for static geometry.</summary>
    public Rigidbody? rigidbody => hitCollider?.attachedRigidbody;
}

/// <summary>Whether a query reports trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
