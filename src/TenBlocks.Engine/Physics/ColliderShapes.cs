namespace TenBlocks.Engine;

// The three collider shapes: each places itself in the world from its transform (scale included).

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
