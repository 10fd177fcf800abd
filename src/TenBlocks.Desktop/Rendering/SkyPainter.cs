using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a gradient from the zenith colour down to the horizon, which follows the
/// camera's pitch. The frame is cleared to the fog colour first; the gradient is drawn after the solid
/// shapes, as a screen-filling quad just inside the far plane, so the depth test keeps it to the pixels
/// no shape covers: a software rasteriser then paints the sky once instead of under every building.
/// </summary>
public static class SkyPainter
{
    /// <summary>How deep the quad stands, as a share of the far plane: behind everything that is drawn.</summary>
    const float Depth = 0.995f;

    public static void Clear(SceneLighting light) => Raylib.ClearBackground(RaylibSpace.ToRaylib(light.fogColor));

    /// <summary>Where the horizon crosses the screen, in pixels from the top (0 when it lies above the screen).</summary>
    static float HorizonRow(Vector3 forward, float tanHalf, int height)
    {
        // A far point straight ahead at eye height lands on the horizon.
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Math.Clamp(height * 0.5f * (1f + MathF.Tan(pitch) / tanHalf), 0f, height);
    }

    /// <summary>Draws the gradient where nothing stands; call inside the 3D pass, after the solid shapes and before anything blended.</summary>
    public static void DrawBehind(in ViewCamera view, SceneLighting light, int width, int height)
    {
        if (height <= 0 || width <= 0) return;
        float tanHalf = MathF.Tan(view.Camera.FovY * MathF.PI / 360f);
        float h = HorizonRow(view.Forward, tanHalf, height);
        if (h <= 0f) return;
        float d = view.Far * Depth;
        float halfH = tanHalf * d, halfW = halfH * width / height;
        // Screen rows map linearly onto the quad's height at one depth, so the colours blend as on screen.
        float bottom = halfH * (1f - 2f * h / height);
        Vector3 centre = view.Camera.Position + view.Forward * d, right = view.Right, up = view.Up;
        Vector3 At(float x, float y) => centre + right * x + up * y;
        var top = RaylibSpace.ToRaylib(light.skyTop);
        var low = RaylibSpace.ToRaylib(light.skyHorizon);

        // Whatever waits in the batch is drawn first, in the blending it asked for; the sky needs none.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(At(-halfW, halfH), top);
        Vertex(At(-halfW, bottom), low);
        Vertex(At(halfW, bottom), low);
        Vertex(At(halfW, halfH), top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
