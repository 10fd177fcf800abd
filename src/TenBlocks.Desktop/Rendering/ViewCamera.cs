using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>The engine's main camera as Raylib sees it, with the basis particles face.</summary>
public readonly record struct ViewCamera(Camera3D Camera, Vector3 Right, Vector3 Up, Vector3 Forward, float Near, float Far)
{
    /// <summary>From the engine camera (or a default view over the origin when the scene has none).</summary>
    public static ViewCamera From(TenBlocks.Engine.Camera? cam)
    {
        Vector3 pos, forward, up;
        float fov = 60f, near = 0.1f, far = 400f;
        if (cam is not null)
        {
            var t = cam.transform;
            pos = t.position; forward = t.forward; up = t.up;
            fov = cam.fieldOfView; near = cam.nearClipPlane; far = cam.farClipPlane;
        }
        else
        {
            pos = new Vector3(0f, 6f, -12f);
            forward = Vector3.Normalize(new Vector3(0f, -6f, 12f));
            up = Vector3.Normalize(Vector3.Cross(Vector3.Cross(Vector3.UnitY, forward), forward) * -1f);
        }
        return Looking(pos, forward, up, fov, near, far);
    }

    /// <summary>A view from <paramref name="pos"/> along <paramref name="forward"/>, all in engine space.</summary>
    public static ViewCamera Looking(Vector3 pos, Vector3 forward, Vector3 up, float fov, float near, float far)
    {
        var p = RaylibSpace.Point(pos);
        var f = RaylibSpace.Direction(forward);
        var u = RaylibSpace.Direction(up);
        var camera = new Camera3D(p, p + f, u, Math.Clamp(fov, 1f, 170f), CameraProjection.Perspective);
        var right = Vector3.Normalize(Vector3.Cross(f, u));
        return new ViewCamera(camera, right, Vector3.Cross(right, f), f, MathF.Max(0.01f, near), MathF.Max(near + 1f, far));
    }
}
