namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered from the engine as Raylib-space instance matrices: a list per unit
/// mesh of the shapes the camera can see, the same of the shapes casting into the sun's shadow map,
/// blob shadows, glows and particles. Pure arithmetic, so tests can check it without a window.
/// </summary>
public sealed partial class InstanceBatches
{
    readonly InstanceList[] visible = NewLists();
    readonly InstanceList[] casters = NewLists();
    readonly InstanceList[] rims = NewLists();

    public InstanceList Cubes => visible[(int)MeshKind.Cube];
    public InstanceList Spheres => visible[(int)MeshKind.Sphere];
    public InstanceList Cylinders => visible[(int)MeshKind.Cylinder];
    public InstanceList Capsules => visible[(int)MeshKind.Capsule];
    public InstanceList CoarseSpheres => visible[(int)MeshKind.CoarseSphere];
    public InstanceList CoarseCapsules => visible[(int)MeshKind.CoarseCapsule];
    public InstanceList RoundedBoxes => visible[(int)MeshKind.RoundedBox];
    public InstanceList Planes => visible[(int)MeshKind.Plane];
    public InstanceList Shadows { get; } = new();
    public InstanceList Particles { get; } = new();
    /// <summary>Soft halos around glowing shapes (lamps, neon), drawn added onto the picture.</summary>
    public InstanceList Glows { get; } = new();
    /// <summary>Pools of lamp and neon light on the ground, drawn added onto the picture.</summary>
    public InstanceList Pools { get; } = new();

    /// <summary>Shapes that were in the registry but outside the view this frame.</summary>
    public int Culled { get; private set; }

    public InstanceList Visible(MeshKind kind) => visible[(int)kind];
    public InstanceList Casters(MeshKind kind) => casters[(int)kind];
    /// <summary>Shapes in view whose edges are lit this frame (a struck or winding-up figure), drawn again as light added on top.</summary>
    public InstanceList Rims(MeshKind kind) => rims[(int)kind];
    public bool AnyRims { get; private set; }

    /// <summary>Whether blob shadows are gathered (the Low look) or left to the shadow map.</summary>
    public bool BlobShadows { get; set; } = true;
    /// <summary>Whether glowing shapes get halos.</summary>
    public bool Halos { get; set; } = true;

    static InstanceList[] NewLists()
    {
        var lists = new InstanceList[MeshKinds.Count];
        for (int i = 0; i < lists.Length; i++) lists[i] = new InstanceList();
        return lists;
    }

    public void Clear()
    {
        for (int i = 0; i < MeshKinds.Count; i++) { visible[i].Clear(); casters[i].Clear(); rims[i].Clear(); }
        AnyRims = false;
        Shadows.Clear(); Particles.Clear(); Glows.Clear(); Pools.Clear();
        bodies.Clear();
        Culled = 0;
    }

    /// <summary>
    /// A drawn frame's draw list, as the window gathers it: the poses only the picture needs are set
    /// first, then the shapes in view are gathered and the boxes sorted nearest first. Needs no window.
    /// </summary>
    public void GatherFrame(World world, in ViewCamera view, int width, int height, LightBox? sun)
    {
        var registry = world.GetSystem<RenderRegistry>();
        registry.PoseForDrawing();
        Gather(registry, world.FindSystem<ParticleWorld>(), ViewVolume.Of(view, width, height), sun);
        Cubes.SortFrontToBack(view.Camera.Position);
    }

    /// <summary>
    /// Gathers every shape the view can see (all of them without a view), those casting into the
    /// shadow map's square when there is one, the blob shadows and glows, and the live particles.
    /// </summary>
    public void Gather(RenderRegistry registry, ParticleWorld? particles, ViewVolume? view = null, LightBox? sun = null)
    {
        Clear();
        var shapes = registry.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var r = shapes[i];
            if (!r.visible) continue;
            AddShape(r, view, sun);
        }
        if (BlobShadows) AddShadows(registry.Lighting, view);
        if (particles is null) return;
        foreach (ref readonly var p in particles.Particles)
        {
            if (p.color.a <= 0.005f) continue;
            var at = RaylibSpace.Point(p.position);
            if (view is { } v && !v.Sees(at, p.size)) continue;
            Particles.Add(RaylibSpace.Particle(p.position, p.size, p.color, p.velocity * p.streak));
        }
    }

    void AddShape(ShapeRenderer r, ViewVolume? view, LightBox? sun)
    {
        var objectWorld = r.transform.localToWorldMatrix;
        float code = PatternCodes.Pack(r.pattern, r.patternOffset.X);
        var placed = Matrix4x4.CreateFromQuaternion(r.localRotation) * Matrix4x4.CreateTranslation(r.offset) * objectWorld;
        if (code == PatternCodes.Pool) { AddPool(r, placed, view); return; }
        switch (r.shape)
        {
            case PrimitiveShape.Box: Add(MeshKind.Cube, Matrix4x4.CreateScale(r.size) * placed, r.color, code, view, sun, r.rim); break;
            case PrimitiveShape.RoundedBox: Add(MeshKind.RoundedBox, Matrix4x4.CreateScale(r.size) * placed, r.color, code, view, sun, r.rim); break;
            // A sphere given only a diameter is round; one given three sizes is stretched to them.
            case PrimitiveShape.Sphere: Add(MeshKind.Sphere, Matrix4x4.CreateScale(r.size.X, Or(r.size.Y, r.size.X), Or(r.size.Z, r.size.X)) * placed, r.color, code, view, sun, r.rim); break;
            case PrimitiveShape.Plane: Add(MeshKind.Plane, Matrix4x4.CreateScale(r.size.X, 1f, r.size.Z) * placed, r.color, code, view, sun, r.rim); break;
            case PrimitiveShape.Cylinder:
                Add(MeshKind.Cylinder, Matrix4x4.CreateScale(r.size.X, r.size.Y, Or(r.size.Z, r.size.X)) * placed, r.color, code, view, sun, r.rim);
                break;
            case PrimitiveShape.Capsule or PrimitiveShape.TaperedCapsule:
                // The mesh's middle stretches to the straight part; the shader keeps the ends round at the diameter.
                float d = r.size.X, body = MathF.Max(CapsuleMinimumBody, r.size.Y - d);
                var kind = r.shape == PrimitiveShape.Capsule ? MeshKind.Capsule : MeshKind.TaperedCapsule;
                Add(kind, Matrix4x4.CreateScale(d, body, d) * placed, r.color, code, view, sun, r.rim);
                break;
        }
        if (r.castsShadow && BlobShadows) AddBody(r, placed);
        if (Halos && PatternCodes.For(r.pattern) == PatternCodes.Glow) AddGlow(r, placed, view);
    }

    /// <summary>A capsule no longer than it is wide still keeps a sliver of middle, so its matrix stays invertible.</summary>
    public const float CapsuleMinimumBody = 1e-3f;

    static float Or(float value, float fallback) => value > 0f ? value : fallback;

    void Add(MeshKind kind, in Matrix4x4 engineWorld, TenBlocks.Engine.Color c, float code, ViewVolume? view, LightBox? sun, TenBlocks.Engine.Color rim)
    {
        var m = RaylibSpace.Pack(RaylibSpace.Model(engineWorld), c, code);
        var centre = new Vector3(m.M14, m.M24, m.M34);
        float radius = MeshKinds.Radius(kind, m);
        if (view is not { } v) AddVisible(kind, m, rim);
        else if (!v.Sees(centre, radius)) Culled++;
        else
        {
            float pixels = v.PixelsAcross(centre, radius);
            // Too small to cover a pixel (a far fighter's eyes): nothing to draw.
            if (pixels < SmallestPixels) Culled++;
            else AddVisible(pixels < CoarsePixels ? MeshKinds.Coarse(kind) : kind, m, rim);
        }
        // Glowing shapes give light; they cast no shadow of their own, and neither do a face's small features.
        if (sun is { } s && code != PatternCodes.Glow && radius > SmallestCasterRadius && MeshKinds.Height(kind, m) > MinimumCasterHeight && s.Reaches(centre, radius))
            casters[(int)MeshKinds.Coarse(kind)].Add(m);
    }

    void AddVisible(MeshKind kind, in Matrix4x4 m, TenBlocks.Engine.Color rim)
    {
        visible[(int)kind].Add(m);
        if (rim.a < MinimumRim) return;
        var r = m;
        r.M41 = rim.r; r.M42 = rim.g; r.M43 = rim.b; r.M44 = rim.a;
        rims[(int)kind].Add(r);
        AnyRims = true;
    }

    /// <summary>A rim fainter than this is not worth drawing a shape twice.</summary>
    const float MinimumRim = 0.02f;

    /// <summary>Shapes whose sphere spans fewer pixels than this are not drawn.</summary>
    public const float SmallestPixels = 1.2f;
    /// <summary>Spheres and capsules spanning fewer pixels than this are drawn with the coarse meshes.</summary>
    public const float CoarsePixels = 16f;
    /// <summary>Shapes smaller than this (eyes, brows, buttons) would shade only a texel or two of the shadow map.</summary>
    public const float SmallestCasterRadius = 0.05f;

    /// <summary>Shapes flatter than this (roads, pavements, ground) only receive shadows.</summary>
    public const float MinimumCasterHeight = 0.25f;
}
