using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a gradient from the horizon up, the sun's disc and the district's clouds,
/// worked out per pixel from the direction it looks in. The frame is cleared to the fog colour
/// first; the sky is drawn after the solid shapes, as a quad just inside the far plane, so the depth
/// test keeps it to the pixels no shape covers: a software rasteriser then paints the sky once
/// instead of under every building. Without its shader the sky is a plain two-colour gradient.
/// </summary>
public sealed class SkyPainter
{
    /// <summary>How deep the quad stands, as a share of the far plane: behind everything that is drawn.</summary>
    const float Depth = 0.995f;

    readonly Shader shader;
    readonly bool valid;
    readonly int camPos, sunDir, skyTop, skyHorizon, cloudColor, discColor, cloudCover, discSize;

    SkyPainter(Shader shader)
    {
        this.shader = shader;
        valid = true;
        int Loc(string name) => Raylib.GetShaderLocation(shader, name);
        camPos = Loc("camPos"); sunDir = Loc("sunDir"); skyTop = Loc("skyTop"); skyHorizon = Loc("skyHorizon");
        cloudColor = Loc("cloudColor"); discColor = Loc("discColor"); cloudCover = Loc("cloudCover"); discSize = Loc("discSize");
    }

    SkyPainter() { }

    /// <summary>The painter with its shader (with layered clouds or one layer), or the plain gradient (and one log line) when it does not compile here.</summary>
    public static SkyPainter Load(bool layeredClouds)
    {
        var s = Raylib.LoadShaderFromMemory(ShaderSource.SkyVertex, ShaderSource.SkyFragment(layeredClouds));
        if (Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault()) return new SkyPainter(s);
        Console.Error.WriteLine("Ten Blocks: the sky shader did not compile on this driver; the sky is a plain gradient.");
        return new SkyPainter();
    }

    public static void Clear(SceneLighting light) => Raylib.ClearBackground(RaylibSpace.ToRaylib(light.fogColor));

    /// <summary>Where the horizon crosses the screen, in pixels from the top (0 when it lies above the screen).</summary>
    static float HorizonRow(Vector3 forward, float tanHalf, int height)
    {
        // A far point straight ahead at eye height lands on the horizon.
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Math.Clamp(height * 0.5f * (1f + MathF.Tan(pitch) / tanHalf), 0f, height);
    }

    /// <summary>Draws the sky where nothing stands; call inside the 3D pass, after the solid shapes and before anything blended.</summary>
    public void DrawBehind(in ViewCamera view, SceneLighting light, int width, int height)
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
        if (valid) Uniforms(view, light);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        if (valid) Raylib.BeginShaderMode(shader);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(At(-halfW, halfH), top);
        Vertex(At(-halfW, bottom), low);
        Vertex(At(halfW, bottom), low);
        Vertex(At(halfW, halfH), top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (valid) Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    void Uniforms(in ViewCamera view, SceneLighting l)
    {
        var sun = l.sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(l.sunDirection) : -Vector3.UnitY;
        Vec3(camPos, view.Camera.Position);
        Vec3(sunDir, RaylibSpace.Direction(sun));
        Vec3(skyTop, Rgb(l.skyTop));
        Vec3(skyHorizon, Rgb(l.skyHorizon));
        Vec3(cloudColor, Rgb(l.cloudColor));
        Vec3(discColor, Rgb(l.sunDiscColor));
        Raylib.SetShaderValue(shader, cloudCover, Math.Clamp(l.cloudCover, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, discSize, MathF.Max(0f, l.sunDiscSize), ShaderUniformDataType.Float);
    }

    static Vector3 Rgb(TenBlocks.Engine.Color c) => new(c.r, c.g, c.b);

    void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Vec3);

    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Unload()
    {
        if (valid) Raylib.UnloadShader(shader);
    }
}
