using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// Smooth edges for a look without multisampling: the 3D scene is drawn into a texture of the
/// window's size, and one pass over it blends across the edges it finds (a fast approximate
/// anti-aliasing: where the brightness steps, sample along the edge), onto the window, under which the
/// interface is then drawn as before. When the driver cannot, the scene is drawn straight.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    Shader shader;
    RenderTexture2D target;
    int texel, width, height;
    bool tried, refused;

    /// <summary>Starts drawing the scene into the texture (made anew when the window's size changed); false when it cannot be.</summary>
    public bool Begin(int w, int h)
    {
        if (refused || w <= 0 || h <= 0) return false;
        if (!tried && !Load()) { refused = true; return false; }
        if (w != width || h != height)
        {
            if (width > 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            if (!Raylib.IsRenderTextureValid(target))
            {
                Console.Error.WriteLine("Ten Blocks: the driver refused a frame texture; drawing without smoothed edges.");
                width = height = 0;
                refused = true;
                return false;
            }
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            width = w;
            height = h;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Draws the scene onto the window through the smoothing pass.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.SetShaderValue(shader, texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // Every pixel is written whole: blending would only read back what it overwrites.
        Rlgl.DisableColorBlend();
        // Texture rows run bottom-up; the negative height turns the picture the right way.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    bool Load()
    {
        tried = true;
        shader = Raylib.LoadShaderFromMemory(null, ShaderSource.EdgeSmoothingFragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine("Ten Blocks: the edge smoothing shader did not compile on this driver.");
            return false;
        }
        texel = Raylib.GetShaderLocation(shader, "texel");
        return true;
    }

    public void Dispose()
    {
        if (width > 0) Raylib.UnloadRenderTexture(target);
        if (tried && !refused) Raylib.UnloadShader(shader);
        width = height = 0;
    }
}
