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
    /// <summary>Whether the renderer casts a blob shadow on the ground.</summary>
    public bool castsShadow;
    /// <summary>Optional procedural surface pattern the renderer understands ("windows", "lanes", "stripes", …).</summary>
    public string? pattern;
    public bool visible = true;
}
