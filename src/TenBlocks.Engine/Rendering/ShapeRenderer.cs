namespace TenBlocks.Engine;

public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane }

/// <summary>
/// Draws a lit primitive at its object's pose: boxes for buildings and cars, capsules and spheres for
/// limbs and heads. Size is in the object's local units before its scale. The engine only describes
/// what to draw; the desktop renderer draws it.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    /// <summary>Box: full extents. Sphere: x is the diameter. Capsule and cylinder: x diameter, y height. Plane: x by z.</summary>
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    public Quaternion localRotation = Quaternion.Identity;
    public Color color = Color.white;
    /// <summary>Whether the renderer casts a shadow on what is around and below it.</summary>
    public bool castsShadow;
    /// <summary>Optional procedural surface pattern the renderer understands ("windows", "lanes", "stripes", "bricks", "crossing").</summary>
    public string? pattern;
    /// <summary>How far the pattern is shifted across the surface, in pattern widths (scrolling belts, water, signs).</summary>
    public Vector2 patternOffset;
    public bool visible = true;

    /// <summary>Place in the world's list of drawable shapes, or -1 while not in the world.</summary>
    internal int RegistryIndex = -1;

    /// <summary>The shape's pose in world space: size, local rotation and offset, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(ShapeScale()) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(offset);
            return local * transform.localToWorldMatrix;
        }
    }

    /// <summary>The scale that turns the unit mesh of the shape (extent 1 on every axis) into this size.</summary>
    public Vector3 ShapeScale() => shape switch
    {
        PrimitiveShape.Sphere => new Vector3(size.X),
        PrimitiveShape.Capsule or PrimitiveShape.Cylinder => new Vector3(size.X, size.Y, size.X),
        PrimitiveShape.Plane => new Vector3(size.X, 1f, size.Z),
        _ => size,
    };

    protected internal override void OnWorldActivate() => gameObject.Owner.GetSystem<RenderRegistry>().Add(this);
    protected internal override void OnWorldDeactivate() => gameObject.Owner.FindSystem<RenderRegistry>()?.Remove(this);
    protected internal override void OnWorldDestroy() => gameObject.Owner.FindSystem<RenderRegistry>()?.Remove(this);
}
