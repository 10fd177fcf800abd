using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: a square depth texture of the casters around where the camera looks, seen
/// along the sunlight, which the lit shaders sample to leave shadowed ground, walls and bodies in
/// shade. There are two: each frame draws one while the picture samples the one drawn the frame
/// before, so a software rasteriser never waits for the map it is about to read (the shadows are
/// a frame behind, 17 ms, which the eye does not catch).
/// </summary>
public sealed class ShadowMap : IDisposable
{
    readonly uint[] framebuffers;
    readonly Texture2D[] textures;
    readonly Matrix4x4[] viewProjections = new Matrix4x4[2];
    readonly Shader depth;
    readonly Material material;
    readonly int capsuleLoc;
    int drawing;

    public int Size { get; }
    /// <summary>The map the picture samples this frame: the one finished last frame.</summary>
    public Texture2D DepthTexture => textures[1 - drawing];
    /// <summary>The sun's view and projection of that map, in Raylib's order (as the shader multiplies).</summary>
    public Matrix4x4 ViewProjection => viewProjections[1 - drawing];
    public LightBox Box { get; private set; }

    ShadowMap(int size, uint[] framebuffers, uint[] textures, Shader depth)
    {
        Size = size;
        this.framebuffers = framebuffers;
        this.depth = depth;
        this.textures = [.. textures.Select(id => new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 })];
        material = Raylib.LoadMaterialDefault();
        material.Shader = depth;
        capsuleLoc = Raylib.GetShaderLocation(depth, "capsule");
        // Until a map is drawn it holds the far depth everywhere: nothing in shadow.
        foreach (var fbo in framebuffers)
        {
            Rlgl.EnableFramebuffer(fbo);
            Rlgl.Viewport(0, 0, size, size);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>A pair of size × size maps; null (and one log line) when this driver cannot render depth to a texture.</summary>
    public static unsafe ShadowMap? TryCreate(int size)
    {
        var gl = GlFrameBuffers.Shared;
        if (gl is null)
        {
            Console.Error.WriteLine("Ten Blocks: the sun's shadow map needs texture calls this driver does not offer; using round shadows.");
            return null;
        }
        if (!ShaderLoading.TryLoadInstanced(ShaderSource.DepthVertex, ShaderSource.DepthFragment, "shadow", out var shader)) return null;
        var fbos = new uint[2];
        var ids = new uint[2];
        bool ok = true;
        for (int i = 0; i < 2; i++)
        {
            fbos[i] = Rlgl.LoadFramebuffer();
            ids[i] = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.FramebufferAttach(fbos[i], ids[i], FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            ok &= fbos[i] != 0 && ids[i] != 0 && Rlgl.FramebufferComplete(fbos[i]);
            // Sampled as a shadow texture: each read compares against the map and blends the four nearest texels.
            gl.BindTexture(GlFrameBuffers.Texture2D, ids[i]);
            gl.TexParameteri(GlFrameBuffers.Texture2D, GlFrameBuffers.TextureCompareMode, (int)GlFrameBuffers.CompareRefToTexture);
            gl.TexParameteri(GlFrameBuffers.Texture2D, GlFrameBuffers.TextureCompareFunc, (int)GlFrameBuffers.Lequal);
            gl.TexParameteri(GlFrameBuffers.Texture2D, GlFrameBuffers.TextureMinFilter, (int)GlFrameBuffers.Linear);
            gl.TexParameteri(GlFrameBuffers.Texture2D, GlFrameBuffers.TextureMagFilter, (int)GlFrameBuffers.Linear);
            gl.BindTexture(GlFrameBuffers.Texture2D, 0);
        }
        if (ok) return new ShadowMap(size, fbos, ids, shader);
        Console.Error.WriteLine("Ten Blocks: this driver cannot draw the sun's shadow map; using round shadows.");
        for (int i = 0; i < 2; i++)
        {
            if (ids[i] != 0) Rlgl.UnloadTexture(ids[i]);
            if (fbos[i] != 0) Rlgl.UnloadFramebuffer(fbos[i]);
        }
        Raylib.UnloadShader(shader);
        return null;
    }

    /// <summary>Where this frame's map is laid; call before gathering, so the casters can be picked.</summary>
    public LightBox Place(in ViewCamera view, SceneLighting light, float reachScale = 1f)
    {
        float reach = Math.Clamp(light.shadowDistance * reachScale, 8f, view.Far);
        // Most of what the player looks at lies in the first half of the reach ahead of the camera.
        var focus = view.Camera.Position + view.Forward * (reach * 0.45f);
        Box = LightBox.Around(focus, RaylibSpace.Direction(light.sunDirection), reach * 0.55f, Size);
        return Box;
    }

    /// <summary>Draws the casters' depth into this frame's map (the caller restores the window's view).</summary>
    public int Render(UnitMeshes meshes, InstanceBatches batches)
    {
        const float back = 120f; // how far up the sunlight the map starts, to catch tall buildings' shadows
        var b = Box;
        var eye = b.Centre - b.Direction * back;
        var view = Raymath.MatrixLookAt(eye, b.Centre, b.Up);
        var projection = Raymath.MatrixOrtho(-b.HalfSize, b.HalfSize, -b.HalfSize, b.HalfSize, 0.5, back * 2);
        viewProjections[drawing] = Raymath.MatrixMultiply(view, projection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffers[drawing]);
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
        foreach (var kind in MeshKinds.All)
        {
            var list = batches.Casters(kind);
            if (list.Count == 0) continue;
            Raylib.SetShaderValue(depth, capsuleLoc, MeshKinds.IsCapsule(kind) ? 1 : 0, ShaderUniformDataType.Int);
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

    /// <summary>After the picture: the map drawn this frame is the one sampled next.</summary>
    public void Swap() => drawing = 1 - drawing;

    public void Dispose()
    {
        for (int i = 0; i < 2; i++)
        {
            Rlgl.UnloadTexture(textures[i].Id);
            Rlgl.UnloadFramebuffer(framebuffers[i]);
        }
        Raylib.UnloadShader(depth);
    }
}
