namespace TenBlocks.Engine;

internal enum ShapeKind : byte { Sphere, Capsule, Box }

/// <summary>
/// A collider's shape placed in the world: a sphere or capsule (a segment with a radius) or an
/// oriented box, with its axis-aligned bounds. Moving it by a correction is a translation.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Centre of a box or sphere; midpoint of a capsule.</summary>
    public Vector3 Center;
    /// <summary>Ends of a capsule's inner segment (both equal the centre for a sphere).</summary>
    public Vector3 A, B;
    public float Radius;
    /// <summary>A box's unit axes in world space and its half extents along them.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public Vector3 Min, Max;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    public void Translate(Vector3 delta)
    {
        Center += delta; A += delta; B += delta; Min += delta; Max += delta;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Round(ShapeKind.Sphere, center, center, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => Round(ShapeKind.Capsule, a, b, radius);

    static WorldShape Round(ShapeKind kind, Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind, Center = (a + b) * 0.5f, A = a, B = b, Radius = radius,
            Min = Vector3.Min(a, b) - r, Max = Vector3.Max(a, b) + r,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box, Center = center, A = center, B = center,
            AxisX = ax, AxisY = ay, AxisZ = az, Half = half,
            Min = center - extent, Max = center + extent,
        };
    }

    /// <summary>A world point in the box's own frame (relative to its centre).</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A direction in the box's own frame back to world space.</summary>
    public readonly Vector3 ToWorldDirection(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;

    public readonly bool BoundsOverlap(in WorldShape other, float margin = 0f) =>
        Min.X <= other.Max.X + margin && Max.X + margin >= other.Min.X &&
        Min.Y <= other.Max.Y + margin && Max.Y + margin >= other.Min.Y &&
        Min.Z <= other.Max.Z + margin && Max.Z + margin >= other.Min.Z;
}
