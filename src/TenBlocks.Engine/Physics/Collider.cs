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

public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    /// <summary>Full extents in local units (scaled by the object's scale).</summary>
    public Vector3 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        return WorldShape.Box(t.TransformPoint(center), t.rotation, sizeValue * 0.5f * scale);
    }
}

public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        return WorldShape.Sphere(t.TransformPoint(center), radiusValue * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }

    /// <summary>Total height including both caps.</summary>
    public float height { get => heightValue; set { heightValue = value; ShapeChanged(); } }

    /// <summary>Axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int direction { get => directionValue; set { directionValue = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        var axis = directionValue == 0 ? Vector3.UnitX : directionValue == 2 ? Vector3.UnitZ : Vector3.UnitY;
        float along = directionValue == 0 ? s.X : directionValue == 2 ? s.Z : s.Y;
        float across = directionValue == 0 ? MathF.Max(s.Y, s.Z) : directionValue == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        float r = radiusValue * across;
        // The caps never overlap: a capsule shorter than its diameter is a sphere.
        float halfSegment = MathF.Max(0f, heightValue * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var up = Vector3.Transform(axis, t.rotation) * halfSegment;
        return WorldShape.Capsule(c - up, c + up, r);
    }
}
