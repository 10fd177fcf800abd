using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: a square depth texture of the casters around where the camera looks, seen
/// along the sunlight, which the full look samples to leave shadowed ground, walls and bodies in shade.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    readonly uint framebuffer;
    readonly Shader depth;
    readonly Material material;

    public int Size { get; }
    public Texture2D DepthTexture { get; }
    /// <summary>The sun's view and projection of the last drawn map, in Raylib's order (as the shader multiplies).</summary>
    public Matrix4x4 ViewProjection { get; private set; }
    public LightBox Box { get; private set; }

    ShadowMap(int size, uint framebuffer, uint texture, Shader depth)
    {
        Size = size;
        this.framebuffer = framebuffer;
        this.depth = depth;
        DepthTexture = new Texture2D { Id = texture, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        material = Raylib.LoadMaterialDefault();
        material.Shader = depth;
    }

    /// <summary>A map of size × size texels; null (and one log line) when this driver cannot render depth to a texture.</summary>
    public static ShadowMap? TryCreate(int size)
    {
        if (!ShaderLoading.TryLoadInstanced(ShaderSource.DepthVertex, ShaderSource.DepthFragment, "shadow", out var shader)) return null;
        uint fbo = Rlgl.LoadFramebuffer();
        uint texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (fbo == 0 || texture == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            Console.Error.WriteLine("Ten Blocks: this driver cannot draw the sun's shadow map; using round shadows.");
            if (texture != 0) Rlgl.UnloadTexture(texture);
            if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
            Raylib.UnloadShader(shader);
            return null;
        }
        return new ShadowMap(size, fbo, texture, shader);
    }

    /// <summary>Where the map is laid this frame; call before gathering, so the casters can be picked.</summary>
    public LightBox Place(in ViewCamera view, SceneLighting light)
    {
        float reach = Math.Clamp(light.shadowDistance, 8f, view.Far);
        // Most of what the player looks at lies in the first half of the reach ahead of the camera.
        var focus = view.Camera.Position + view.Forward * (reach * 0.45f);
        Box = LightBox.Around(focus, RaylibSpace.Direction(light.sunDirection), reach * 0.55f, Size);
        return Box;
    }

    /// <summary>Draws the casters' depth into the map (the caller restores the window's frame buffer and view).</summary>
    public int Render(UnitMeshes meshes, InstanceBatches batches)
    {
        const float back = 120f; // how far up the sunlight the map starts, to catch tall buildings' shadows
        var b = Box;
        var eye = b.Centre - b.Direction * back;
        var view = Raymath.MatrixLookAt(eye, b.Centre, b.Up);
        var projection = Raymath.MatrixOrtho(-b.HalfSize, b.HalfSize, -b.HalfSize, b.HalfSize, 0.5, back * 2);
        ViewProjection = Raymath.MatrixMultiply(view, projection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest(); // outside a 3D mode Raylib leaves it off, and then no depth is written
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixModelView(view);
        // Back faces into the map: the lit side of a shape never shades itself.
        Rlgl.SetCullFace(0);
        int calls = 0;
        int capsuleLoc = Raylib.GetShaderLocation(depth, "capsule");
        foreach (var kind in MeshKinds.All)
        {
            var list = batches.Casters(kind);
            if (list.Count == 0) continue;
            Raylib.SetShaderValue(depth, capsuleLoc, kind == MeshKind.Capsule ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.DrawMeshInstanced(meshes.For(kind), material, list.Items, list.Count);
            calls++;
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableFramebuffer();
        return calls;
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(DepthTexture.Id);
        Rlgl.UnloadFramebuffer(framebuffer);
        Raylib.UnloadShader(depth);
    }
}
