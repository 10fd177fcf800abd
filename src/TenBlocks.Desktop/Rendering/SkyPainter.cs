using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>The sky behind the scene: a gradient from the zenith colour down to the horizon, which follows the camera's pitch.</summary>
public static class SkyPainter
{
    public static void Draw(in ViewCamera view, SceneLighting light, int width, int height)
    {
        var f = view.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : new Vector3(0f, 0f, -1f);
        // Where the horizon crosses the screen: project a far point straight ahead at eye height.
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f));
        float halfFov = view.Camera.FovY * MathF.PI / 360f;
        float horizon = height * 0.5f * (1f + MathF.Tan(pitch) / MathF.Tan(halfFov));
        int h = (int)Math.Clamp(horizon, 0f, height);
        var top = RaylibSpace.ToRaylib(light.skyTop);
        var low = RaylibSpace.ToRaylib(light.skyHorizon);
        Raylib.ClearBackground(RaylibSpace.ToRaylib(light.fogColor));
        if (h > 0) Raylib.DrawRectangleGradientV(0, 0, width, h, top, low);
    }
}
