using Raylib_cs;
using TenBlocks.Desktop.Rendering.Quality;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// Draws a world's shapes, shadows, glows and particles in as few calls as there are unit meshes,
/// lit by the scene's sun, ambient and fog, in the look of the chosen quality preset. Shapes the
/// camera cannot see are left out before they reach a draw list. Without shaders it falls back to
/// Raylib's plain one.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    readonly UnitMeshes meshes = new();
    readonly LitShaderProgram? full = LitShaderProgram.TryLoad(ShaderLook.Full);
    readonly LitShaderProgram? shadowed = LitShaderProgram.TryLoad(ShaderLook.PlainShadowed);
    readonly LitShaderProgram? simple = LitShaderProgram.TryLoad(ShaderLook.Plain);
    readonly LitShaderProgram?[] decals = [null, .. Enum.GetValues<DecalMode>().Select(LitShaderProgram.TryLoadDecal)];
    readonly SurfaceShaders surfaces = new(shadows: false);
    readonly SurfaceShaders shadowedSurfaces = new(shadows: true);
    readonly PatternBuckets patterns = new();
    readonly List<LitShaderProgram> paintedThisFrame = new();
    readonly LitShaderProgram? rims = LitShaderProgram.TryLoad(ShaderLook.Rim);
    readonly SkyPainter layeredSky = SkyPainter.Load(layeredClouds: true);
    readonly SkyPainter simpleSky = SkyPainter.Load(layeredClouds: false);
    bool layeredClouds;
    readonly EdgeSmoothing edges = new();
    readonly Material plain = Raylib.LoadMaterialDefault();
    readonly InstanceBatches batches = new();
    readonly Dictionary<int, ShadowMap?> shadowMaps = new();
    MultisampleTarget? multisample;
    bool multisampleTried;

    public int DrawCalls { get; private set; }
    /// <summary>Draws of this frame in a pipeline state (shader, mesh, blending) not drawn in before: the driver builds its code for each.</summary>
    public int FirstDraws { get; private set; }
    readonly HashSet<(uint Shader, uint Mesh, int State)> drawnStates = new();
    /// <summary>Shapes handed to the instanced draws of this frame.</summary>
    public int Instances { get; private set; }
    public bool Lit => full is not null || shadowed is not null || simple is not null;
    public InstanceBatches Batches => batches;
    public UnitMeshes Meshes => meshes;
    /// <summary>The camera of the last drawn frame, for replaying its draw list.</summary>
    public ViewCamera LastView { get; private set; }

    /// <summary>When set, the view drawn in place of the scene's camera (the free camera of a replay); the fight never sees it.</summary>
    public ViewCamera? ViewOverride { get; set; }

    /// <summary>
    /// Draws the frame once in every pipeline state the preset can use, also those this view has
    /// nothing for yet (rims, particles, glows, pools), each with a shape that covers no pixel: the
    /// driver builds its code for a state at its first draw, which would otherwise fall on the
    /// frame a fight first shows a spark or a wind-up. The frame is then drawn again as usual.
    /// </summary>
    public void Prewarm(World world, int width, int height, QualityPreset preset)
    {
        warming = true;
        try { Draw(world, width, height, preset); }
        finally { warming = false; }
    }

    bool warming;
    // Stays empty: what a warming draw hands on when it has no shapes of its own.
    readonly InstanceList noShapes = new();
    // A shape with every corner at one point and no depth: drawn, it covers nothing.
    static readonly Matrix4x4[] nowhere = new Matrix4x4[1];

    /// <summary>Whether a list is drawn: when it holds shapes, and always while warming.</summary>
    bool Drawn(InstanceList list) => warming || list.Count > 0;

    public void Draw(World world, int width, int height, QualityPreset preset)
    {
        DrawCalls = 0;
        FirstDraws = 0;
        Instances = 0;
        var look = QualityLook.Of(preset);
        layeredClouds = look.LayeredClouds;
        var registry = world.GetSystem<RenderRegistry>();
        var light = registry.Lighting;
        var view = ViewOverride ?? ViewCamera.From(TenBlocks.Engine.Camera.main);
        LastView = view;
        var shadow = look.SunShadows && light.shadowStrength > 0f ? ShadowMapOf(look.ShadowMapSize) : null;
        var shader = look.FullShader ? full : shadow is not null ? shadowed : simple;
        if (shader is null) { shader = simple ?? full; shadow = shader == full ? shadow : null; }
        // Painted surfaces lie on boxes alone: the round meshes, most of a fighter's vertices, are drawn
        // without the pattern's values handed on, which the vertex stage would pay for each of them.
        var painted = look.Surfaces && shader != full ? (shadow is not null ? shadowedSurfaces : surfaces) : null;
        LightBox? box = shadow?.Place(view, light, look.ShadowReach);
        batches.BlobShadows = shadow is null;
        batches.Halos = look.Halos;
        batches.GatherFrame(world, view, width, height, box);

        if (shadow is not null)
        {
            DrawCalls += shadow.Render(meshes, batches);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        bool smooth = look.Multisample && Multisample()?.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == true;
        bool fxaa = !smooth && look.EdgeSmoothing && edges.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        SkyPainter.Clear(light);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        if (shader is not null) DrawLit(shader, painted, view, light, shadow, width, height);
        else DrawPlain(view, light, width, height);
        Raylib.EndMode3D();
        if (smooth) multisample!.End();
        if (fxaa) { edges.End(); DrawCalls++; }
        shadow?.Swap();
    }

    /// <summary>
    /// Makes the map for a size at most once. TryGetValue also succeeds for a stored null, so a
    /// driver that failed is not asked again, and does not log again, each frame. Changing presets
    /// keeps earlier sizes until Dispose.
    /// </summary>
    ShadowMap? ShadowMapOf(int size)
    {
        if (!shadowMaps.TryGetValue(size, out var map)) shadowMaps[size] = map = ShadowMap.TryCreate(size);
        return map;
    }

    MultisampleTarget? Multisample()
    {
        if (!multisampleTried) { multisampleTried = true; multisample = MultisampleTarget.TryCreate(4); }
        return multisample;
    }

    void DrawLit(LitShaderProgram shader, SurfaceShaders? painted, in ViewCamera view, SceneLighting light, ShadowMap? shadow, int width, int height)
    {
        shader.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        shader.SetShadows(shadow, light.shadowStrength);
        shader.SetMode(0);
        foreach (var kind in MeshKinds.All)
        {
            var list = batches.Visible(kind);
            if (!Drawn(list)) continue;
            if (painted is not null && kind is MeshKind.Cube or MeshKind.RoundedBox)
                DrawPainted(meshes.For(kind), list, painted, shader, view, light, shadow);
            else
            {
                shader.SetCapsule(MeshKinds.IsCapsule(kind));
                Instanced(meshes.For(kind), shader.Material, list);
            }
            if (kind == MeshKind.Cube) StartRasterising();
        }
        shader.SetCapsule(false);
        shader.SetShadows(null, 0f);
        foreach (var s in paintedThisFrame) s.SetShadows(null, 0f);
        paintedThisFrame.Clear();
        DrawSky(view, light, width, height);
        DrawRims(view, light);

        // Shadows, particles and glows blend over what is drawn and leave the depth alone. The plain
        // looks keep them in shaders of their own, so theirs stays lean; pools of light lie on the
        // ground in every look, and only their own shader knows them.
        var own = shader == full ? full : null;
        Rlgl.DisableDepthMask();
        Decals(DecalMode.Pools, batches.Pools, null, BlendMode.Additive, view, light);
        Decals(DecalMode.BlobShadows, batches.Shadows, own, BlendMode.Alpha, view, light);
        Rlgl.DisableBackfaceCulling();
        Decals(DecalMode.Particles, batches.Particles, own, BlendMode.Alpha, view, light);
        Decals(DecalMode.Halos, batches.Glows, own, BlendMode.Additive, view, light);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>One kind of decal, with the full look's shader when it draws them itself, else with the mode's own.</summary>
    void Decals(DecalMode mode, InstanceList list, LitShaderProgram? own, BlendMode blend, in ViewCamera view, SceneLighting light)
    {
        if (!Drawn(list)) return;
        var s = own ?? decals[(int)mode];
        if (s is null) return;
        if (own is null) s.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        s.SetMode((int)mode);
        if (blend != BlendMode.Alpha) Raylib.BeginBlendMode(blend);
        Instanced(meshes.Plane, s.Material, list, state: (int)mode);
        if (blend != BlendMode.Alpha) Raylib.EndBlendMode();
    }

    /// <summary>
    /// Hands what is drawn so far on to the rasteriser. A software one fills pixels only once it is
    /// handed a frame's work, on its own threads, while the drawing thread shades vertices: handed
    /// the boxes (the ground and walls, most of the pixels) before the figures (most of the
    /// vertices), it fills the one while the other is still being drawn, instead of after.
    /// </summary>
    static unsafe void StartRasterising()
    {
        if (GlFrameBuffers.Shared is not { } gl || gl.Flush == null) return;
        Rlgl.DrawRenderBatchActive();
        gl.Flush();
    }

    /// <summary>
    /// Boxes in the look with painted surfaces: each pattern's boxes with that pattern's own shader, and
    /// plain boxes and lights with the look's plain one, which lights them the same.
    /// </summary>
    void DrawPainted(Mesh mesh, InstanceList boxes, SurfaceShaders painted, LitShaderProgram plain, in ViewCamera view, SceneLighting light, ShadowMap? shadow)
    {
        if (warming) WarmPatterns(mesh, painted, view, light, shadow);
        patterns.Split(boxes);
        for (int i = 0; i < patterns.Count; i++)
        {
            var (pattern, list) = patterns[i];
            var s = painted.For(pattern) ?? plain;
            if (s != plain) ReadyPattern(s, view, light, shadow);
            else plain.SetCapsule(false);
            Instanced(mesh, s.Material, list);
        }
    }

    /// <summary>Every pattern's shader compiled and drawn once with nothing in it, so a pattern first seen mid-fight does not stall its frame.</summary>
    void WarmPatterns(Mesh mesh, SurfaceShaders painted, in ViewCamera view, SceneLighting light, ShadowMap? shadow)
    {
        for (int pattern = 0; pattern < PatternCodes.Count; pattern++)
        {
            if (painted.For(pattern) is not { } s) continue;
            ReadyPattern(s, view, light, shadow);
            Instanced(mesh, s.Material, noShapes);
        }
    }

    /// <summary>A pattern's shader given the frame's light and shadows, once a frame (its shadows are let go after the boxes).</summary>
    void ReadyPattern(LitShaderProgram s, in ViewCamera view, SceneLighting light, ShadowMap? shadow)
    {
        if (paintedThisFrame.Contains(s)) return;
        s.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        s.SetShadows(shadow, light.shadowStrength);
        s.SetCapsule(false);
        paintedThisFrame.Add(s);
    }

    /// <summary>Lit edges of struck and winding-up figures: their shapes again, as light added onto them.</summary>
    void DrawRims(in ViewCamera view, SceneLighting light)
    {
        if (rims is null || !(batches.AnyRims || warming)) return;
        rims.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var kind in MeshKinds.All)
        {
            var list = batches.Rims(kind);
            if (!Drawn(list)) continue;
            rims.SetCapsule(MeshKinds.IsCapsule(kind));
            Instanced(meshes.For(kind), rims.Material, list, state: 5);
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    void DrawSky(in ViewCamera view, SceneLighting light, int width, int height)
    {
        (layeredClouds ? layeredSky : simpleSky).DrawBehind(view, light, width, height);
        DrawCalls++;
    }

    void Instanced(Mesh mesh, Material material, InstanceList list, int state = 0)
    {
        if (list.Count == 0 && warming)
        {
            drawnStates.Add((material.Shader.Id, mesh.VaoId, state));
            Raylib.DrawMeshInstanced(mesh, material, nowhere, 1);
            return;
        }
        if (list.Count == 0) return;
        if (drawnStates.Add((material.Shader.Id, mesh.VaoId, state))) FirstDraws++;
        Instances += list.Count;
        Raylib.DrawMeshInstanced(mesh, material, list.Items, list.Count);
        DrawCalls++;
    }

    public void Dispose()
    {
        full?.Unload();
        shadowed?.Unload();
        simple?.Unload();
        foreach (var d in decals) d?.Unload();
        surfaces.Unload();
        rims?.Unload();
        shadowedSurfaces.Unload();
        layeredSky.Unload();
        simpleSky.Unload();
        edges.Dispose();
        foreach (var map in shadowMaps.Values) map?.Dispose();
        multisample?.Dispose();
        meshes.Unload();
    }
}
