namespace TenBlocks.Engine;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider without a rigid body on its object
/// (or above it) is static geometry: buildings, kerbs, walls, parked cars. A trigger reports
/// contacts instead of stopping anything.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    /// <summary>Offset of the shape from its object's position, in the object's local space.</summary>
    public Vector3 center;

    /// <summary>The rigid body that moves this collider, if any (on its object or an ancestor).</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();
}

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units (scaled by the object's scale).</summary>
    public Vector3 size = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;
}

public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    /// <summary>Total height including both caps.</summary>
    public float height = 2f;
    /// <summary>Axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int direction = 1;
}
