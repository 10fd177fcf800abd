namespace TenBlocks.Engine;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider without a rigid body on its object
/// (or above it) is static geometry: buildings, kerbs, walls, parked cars. A trigger reports
/// contacts instead of stopping anything.
/// </summary>
public abstract partial class Collider : Component
{
    bool enabledValue = true;
    Vector3 centerValue;

    public bool isTrigger;

    /// <summary>Sliding friction against other colliders; a contact uses the smaller of the two (0 slides freely).</summary>
    public float friction = 0.3f;

    /// <summary>A disabled collider takes no part in contacts, triggers or queries.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (WorldActive) RefreshRegistration();
        }
    }

    /// <summary>Offset of the shape from its object's position, in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    /// <summary>The rigid body that moves this collider, if any (on its object or an ancestor).</summary>
    public Rigidbody? attachedRigidbody => Registered is { } world ? world.BodyOf(this) : FindBody();

    /// <summary>The world-space box this collider covers right now.</summary>
    public Bounds bounds
    {
        get
        {
            var s = CurrentShape();
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>The nearest point of the collider to <paramref name="position"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = CurrentShape();
        return ShapeDistance.ClosestPoint(s, position);
    }

    /// <summary>A ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        var s = CurrentShape();
        var dir = ray.direction;
        if (dir.LengthSquared() < 1e-12f || !ShapeRaycast.Ray(s, ray.origin, Vector3.Normalize(dir), maxDistance, out float d, out var n))
        {
            hitInfo = default;
            return false;
        }
        hitInfo = new RaycastHit(this, ray.origin + Vector3.Normalize(dir) * d, n, d);
        return true;
    }
}
