namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered from the engine as Raylib-space instance matrices: a list per
/// unit mesh, blob shadows and particles. Pure arithmetic, so tests can check it without a window.
/// </summary>
public sealed class InstanceBatches
{
    public InstanceList Cubes { get; } = new();
    public InstanceList Spheres { get; } = new();
    public InstanceList Cylinders { get; } = new();
    public InstanceList Planes { get; } = new();
    public InstanceList Shadows { get; } = new();
    public InstanceList Particles { get; } = new();

    readonly Dictionary<Transform, (Vector3 Min, Vector3 Max)> casters = new();

    public void Clear()
    {
        Cubes.Clear(); Spheres.Clear(); Cylinders.Clear(); Planes.Clear(); Shadows.Clear(); Particles.Clear();
        casters.Clear();
    }

    /// <summary>Gathers every visible shape, the blob shadows of the bodies that cast one, and the live particles.</summary>
    public void Gather(RenderRegistry registry, ParticleWorld? particles)
    {
        Clear();
        var shapes = registry.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var r = shapes[i];
            if (!r.visible) continue;
            AddShape(r);
        }
        AddShadows(registry.Lighting);
        if (particles is null) return;
        foreach (ref readonly var p in particles.Particles)
            if (p.color.a > 0.005f) Particles.Add(RaylibSpace.Particle(p.position, p.size, p.color));
    }

    void AddShape(ShapeRenderer r)
    {
        var objectWorld = r.transform.localToWorldMatrix;
        float code = PatternCodes.Pack(r.pattern, r.patternOffset.X);
        var placed = Matrix4x4.CreateFromQuaternion(r.localRotation) * Matrix4x4.CreateTranslation(r.offset) * objectWorld;
        switch (r.shape)
        {
            case PrimitiveShape.Box: Add(Cubes, Matrix4x4.CreateScale(r.size) * placed, r.color, code); break;
            // A sphere given only a diameter is round; one given three sizes is stretched to them.
            case PrimitiveShape.Sphere: Add(Spheres, Matrix4x4.CreateScale(r.size.X, Or(r.size.Y, r.size.X), Or(r.size.Z, r.size.X)) * placed, r.color, code); break;
            case PrimitiveShape.Plane: Add(Planes, Matrix4x4.CreateScale(r.size.X, 1f, r.size.Z) * placed, r.color, code); break;
            case PrimitiveShape.Cylinder:
                Add(Cylinders, UnitMeshes.CylinderCentre * Matrix4x4.CreateScale(r.size.X, r.size.Y, Or(r.size.Z, r.size.X)) * placed, r.color, code);
                break;
            case PrimitiveShape.Capsule:
                // Round ends keep their shape however long the capsule is.
                float d = r.size.X, body = MathF.Max(0f, r.size.Y - d);
                if (body > 1e-4f)
                    Add(Cylinders, UnitMeshes.CylinderCentre * Matrix4x4.CreateScale(d, body, d) * placed, r.color, code);
                Add(Spheres, Matrix4x4.CreateScale(d) * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * placed, r.color, code);
                Add(Spheres, Matrix4x4.CreateScale(d) * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * placed, r.color, code);
                break;
        }
        if (r.castsShadow) AddCaster(r, placed);
    }

    static float Or(float value, float fallback) => value > 0f ? value : fallback;

    static void Add(InstanceList list, in Matrix4x4 engineWorld, TenBlocks.Engine.Color c, float code) =>
        list.Add(RaylibSpace.Pack(RaylibSpace.Model(engineWorld), c, code));

    void AddCaster(ShapeRenderer r, in Matrix4x4 placed)
    {
        // A body's shadow is one blob under it, as wide as its parts reach.
        var centre = placed.Translation;
        float reach = MathF.Max(r.size.X, r.size.Z) * 0.5f;
        var ext = new Vector3(reach, 0f, reach);
        var root = BodyOf(r.transform);
        casters[root] = casters.TryGetValue(root, out var b)
            ? (Vector3.Min(b.Min, centre - ext), Vector3.Max(b.Max, centre + ext))
            : (centre - ext, centre + ext);
    }

    /// <summary>Range within which the ancestors of a part still count as the same body.</summary>
    const float BodyReach = 2.5f;

    /// <summary>
    /// The object a part's shadow belongs to: its highest ancestor still standing over it. A fighter's
    /// limbs lead to the fighter; a tree in a district stops at the tree, not at the district.
    /// </summary>
    static Transform BodyOf(Transform part)
    {
        var p = part.position;
        var body = part;
        for (var up = part.parent; up is not null; up = up.parent)
        {
            var q = up.position;
            float dx = q.X - p.X, dz = q.Z - p.Z;
            if (dx * dx + dz * dz > BodyReach * BodyReach) break;
            body = up;
        }
        return body;
    }

    void AddShadows(SceneLighting light)
    {
        if (light.shadowStrength <= 0f) return;
        var sun = light.sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(light.sunDirection) : -Vector3.UnitY;
        var lean = new Vector3(sun.X, 0f, sun.Z) * 0.25f;
        float alpha = Math.Clamp(light.shadowStrength * 0.85f, 0f, 1f);
        foreach (var (root, (min, max)) in casters)
        {
            var ground = root.position;
            float width = Math.Clamp(MathF.Max(max.X - min.X, max.Z - min.Z) * 1.8f + 0.3f, 0.6f, 7f);
            var centre = new Vector3((min.X + max.X) * 0.5f, ground.Y + 0.025f, (min.Z + max.Z) * 0.5f) + lean;
            var m = Matrix4x4.CreateScale(width, 1f, width) * Matrix4x4.CreateTranslation(centre);
            Shadows.Add(RaylibSpace.Pack(RaylibSpace.Model(m), TenBlocks.Engine.Color.black, alpha));
        }
    }
}
