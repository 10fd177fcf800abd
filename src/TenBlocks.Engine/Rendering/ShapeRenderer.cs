namespace TenBlocks.Engine;

public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane, RoundedBox, TaperedCapsule }

/// <summary>
/// Draws a lit primitive at its object's pose: boxes for buildings and cars, capsules and spheres for
/// limbs and heads. Size is in the object's local units before its scale. The engine only describes
/// what to draw; the desktop renderer draws it.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    /// <summary>Box and rounded box: full extents. Sphere: x is the diameter (y and z, when set, stretch it). Capsule: x diameter, y height. Tapered capsule: the same, x the diameter of its top, its bottom end narrower (a limb). Cylinder: x diameter, y height (z, when set, the depth). Plane: x by z.</summary>
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    public Quaternion localRotation = Quaternion.Identity;
    public Color color = Color.white;
    /// <summary>Light added round the shape's edges in this colour, its alpha the strength (a struck or winding-up figure); the shape's own colour stays.</summary>
    public Color rim = Color.clear;
    /// <summary>Whether the renderer casts a shadow on what is around and below it.</summary>
    public bool castsShadow;
    /// <summary>Optional procedural surface pattern the renderer understands ("windows", "lanes", "stripes", "bricks", "crossing", and "glow" for lamps and neon that give light).</summary>
    public string? pattern;
    /// <summary>How far the pattern is shifted across the surface, in pattern widths (scrolling belts, water, signs).</summary>
    public Vector2 patternOffset;
    public bool visible = true;

    /// <summary>Adds a shape to an object: what every scene and template builder needs in one call.</summary>
    public static ShapeRenderer AddTo(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool castsShadow = false)
    {
        ArgumentNullException.ThrowIfNull(go);
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.offset = offset;
        r.color = color;
        r.castsShadow = castsShadow;
        return r;
    }

    /// <summary>Place in the world's list of drawable shapes, or -1 while not in the world.</summary>
    internal int RegistryIndex = -1;

    protected internal override void OnWorldActivate() => gameObject.Owner.GetSystem<RenderRegistry>().Add(this);
    protected internal override void OnWorldDeactivate() => gameObject.Owner.FindSystem<RenderRegistry>()?.Remove(this);
    protected internal override void OnWorldDestroy() => gameObject.Owner.FindSystem<RenderRegistry>()?.Remove(this);
}
