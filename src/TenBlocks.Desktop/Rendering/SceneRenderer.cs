using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// Draws a world's shapes, blob shadows and particles in as few calls as there are unit meshes,
/// lit by the scene's sun, ambient and fog. Without the shader it falls back to Raylib's plain one.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly UnitMeshes meshes = new();
    readonly LitShaderProgram? lit = LitShaderProgram.TryLoad();
    readonly Material plain = Raylib.LoadMaterialDefault();
    readonly InstanceBatches batches = new();

    public int DrawCalls { get; private set; }
    public bool Lit => lit is not null;
    public InstanceBatches Batches => batches;

    public void Draw(World world, int width, int height)
    {
        DrawCalls = 0;
        var registry = world.GetSystem<RenderRegistry>();
        var light = registry.Lighting;
        var view = ViewCamera.From(TenBlocks.Engine.Camera.main);
        SkyPainter.Draw(view, light, width, height);
        DrawCalls++;
        batches.Gather(registry, world.FindSystem<ParticleWorld>());
        batches.Cubes.SortFrontToBack(view.Camera.Position);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        if (lit is not null) DrawLit(lit, view, light);
        else DrawPlain();
        Raylib.EndMode3D();
    }

    void DrawLit(LitShaderProgram shader, in ViewCamera view, SceneLighting light)
    {
        shader.SetFrame(light, view.Camera.Position, view.Right, view.Up);
        shader.SetMode(0);
        Instanced(meshes.Cube, shader.Material, batches.Cubes);
        Instanced(meshes.Sphere, shader.Material, batches.Spheres);
        Instanced(meshes.Cylinder, shader.Material, batches.Cylinders);
        Instanced(meshes.Plane, shader.Material, batches.Planes);

        // Shadows and particles blend over what is drawn and leave the depth alone.
        Rlgl.DisableDepthMask();
        shader.SetMode(1);
        Instanced(meshes.Plane, shader.Material, batches.Shadows);
        Rlgl.DisableBackfaceCulling();
        shader.SetMode(2);
        Instanced(meshes.Plane, shader.Material, batches.Particles);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Instanced(Mesh mesh, Material material, InstanceList list)
    {
        if (list.Count == 0) return;
        Raylib.DrawMeshInstanced(mesh, material, list.Items, list.Count);
        DrawCalls++;
    }

    /// <summary>No lighting: one call per shape with its colour, enough to see the scene.</summary>
    unsafe void DrawPlain()
    {
        Plain(meshes.Cube, batches.Cubes);
        Plain(meshes.Sphere, batches.Spheres);
        Plain(meshes.Cylinder, batches.Cylinders);
        Plain(meshes.Plane, batches.Planes);
        foreach (var m in batches.Particles.Items.AsSpan(0, batches.Particles.Count))
            Raylib.DrawSphere(new Vector3(m.M14, m.M24, m.M34), m.M11 * 0.5f, new Raylib_cs.Color(
                (byte)(m.M41 * 255), (byte)(m.M42 * 255), (byte)(m.M43 * 255), (byte)(m.M44 * 255)));
    }

    unsafe void Plain(Mesh mesh, InstanceList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var m = list.Items[i];
            plain.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                (byte)(Math.Clamp(m.M41, 0f, 1f) * 255), (byte)(Math.Clamp(m.M42, 0f, 1f) * 255), (byte)(Math.Clamp(m.M43, 0f, 1f) * 255), (byte)255);
            m.M41 = 0f; m.M42 = 0f; m.M43 = 0f; m.M44 = 1f;
            Raylib.DrawMesh(mesh, plain, m);
            DrawCalls++;
        }
    }

    public void Dispose()
    {
        lit?.Unload();
        meshes.Unload();
    }
}
