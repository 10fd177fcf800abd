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
    readonly LitShaderProgram? decals = LitShaderProgram.TryLoad(ShaderLook.Decals);
    readonly LitShaderProgram? surfaces = LitShaderProgram.TryLoad(ShaderLook.PlainSurfaces);
    readonly LitShaderProgram? shadowedSurfaces = LitShaderProgram.TryLoad(ShaderLook.PlainShadowedSurfaces);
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
        var shader = look.FullShader ? full
            : shadow is not null ? (look.Surfaces ? shadowedSurfaces ?? shadowed : shadowed)
            : look.Surfaces ? surfaces ?? simple : simple;
        if (shader is null) { shader = simple ?? full; shadow = shader == full ? shadow : null; }
        // Painted surfaces lie on boxes alone: the round meshes, most of a fighter's vertices, are drawn
        // without the pattern's values handed on, which the vertex stage would pay for each of them.
        var round = shader == shadowedSurfaces ? shadowed ?? shader : shader == surfaces ? simple ?? shader : shader;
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
        if (shader is not null) DrawLit(shader, round!, view, light, shadow, width, height);
        else DrawPlain(view, light, width, height);
        Raylib.EndMode3D();
        if (smooth) multisample!.End();
        if (fxaa) { edges.End(); DrawCalls++; }
        shadow?.Swap();
    }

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

    void DrawLit(LitShaderProgram shader, LitShaderProgram round, in ViewCamera view, SceneLighting light, ShadowMap? shadow, int width, int height)
    {
        foreach (var s in round == shader ? [shader] : new[] { shader, round })
        {
            s.SetFrame(light, view.Camera.Position, view.Right, view.Up);
            s.SetShadows(shadow, light.shadowStrength);
            s.SetMode(0);
        }
        foreach (var kind in MeshKinds.All)
        {
            var list = batches.Visible(kind);
            if (!Drawn(list)) continue;
            bool boxes = kind is MeshKind.Cube or MeshKind.RoundedBox;
            var s = boxes ? shader : round;
            s.SetCapsule(MeshKinds.IsCapsule(kind));
            Instanced(meshes.For(kind), s.Material, list);
        }
        shader.SetCapsule(false);
        round.SetCapsule(false);
        shader.SetShadows(null, 0f);
        round.SetShadows(null, 0f);
        DrawSky(view, light, width, height);
        DrawRims(view, light);

        // Shadows, particles and glows blend over what is drawn and leave the depth alone. The plain
        // looks keep them in a shader of their own, so theirs stays lean.
        if (shader != full)
        {
            if (decals is null) return;
            shader = decals;
            shader.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        }
        Rlgl.DisableDepthMask();
        if (Drawn(batches.Pools) && decals is not null)
        {
            // Pools of light lie on the ground in every look; the decal shader alone knows them.
            if (shader != decals) decals.SetFrame(light, view.Camera.Position, view.Right, view.Up);
            decals.SetMode(4);
            Raylib.BeginBlendMode(BlendMode.Additive);
            Instanced(meshes.Plane, decals.Material, batches.Pools, state: 4);
            Raylib.EndBlendMode();
        }
        if (Drawn(batches.Shadows))
        {
            shader.SetMode(1);
            Instanced(meshes.Plane, shader.Material, batches.Shadows, state: 1);
        }
        Rlgl.DisableBackfaceCulling();
        if (Drawn(batches.Particles))
        {
            shader.SetMode(2);
            Instanced(meshes.Plane, shader.Material, batches.Particles, state: 2);
        }
        if (Drawn(batches.Glows))
        {
            shader.SetMode(3);
            Raylib.BeginBlendMode(BlendMode.Additive);
            Instanced(meshes.Plane, shader.Material, batches.Glows, state: 3);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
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
        decals?.Unload();
        surfaces?.Unload();
        rims?.Unload();
        shadowedSurfaces?.Unload();
        layeredSky.Unload();
        simpleSky.Unload();
        edges.Dispose();
        foreach (var map in shadowMaps.Values) map?.Dispose();
        multisample?.Dispose();
        meshes.Unload();
    }
}
