namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// What the camera can see, as six inward planes in Raylib's space, for throwing away shapes before
/// they reach a draw list. A sphere is kept unless it lies wholly outside one plane.
/// </summary>
public readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>Where the camera stands.</summary>
    public Vector3 Eye { get; }

    /// <summary>How many pixels tall one metre looks one metre from the eye (0 when the screen is not known).</summary>
    public float PixelsAtOneMetre { get; }

    public ViewVolume(Vector3 eye, Vector3 forward, Vector3 up, float fovYDegrees, float aspect, float nearPlane, float farPlane, float screenHeight = 0f)
    {
        Eye = eye;
        PixelsAtOneMetre = screenHeight / (2f * MathF.Tan(fovYDegrees * MathF.PI / 360f));
        forward = Vector3.Normalize(forward);
        var r = Vector3.Normalize(Vector3.Cross(forward, up));
        var u = Vector3.Cross(r, forward);
        float tanY = MathF.Tan(fovYDegrees * MathF.PI / 360f), tanX = tanY * aspect;
        // Each side plane holds the eye; its normal points into the view.
        left = Plane(eye, Vector3.Normalize(r + forward * tanX));
        right = Plane(eye, Vector3.Normalize(-r + forward * tanX));
        bottom = Plane(eye, Vector3.Normalize(u + forward * tanY));
        top = Plane(eye, Vector3.Normalize(-u + forward * tanY));
        near = Plane(eye + forward * nearPlane, forward);
        far = Plane(eye + forward * farPlane, -forward);
    }

    public static ViewVolume Of(in ViewCamera view, int width, int height) =>
        new(view.Camera.Position, view.Forward, view.Up, view.Camera.FovY, width / (float)Math.Max(1, height), view.Near, view.Far, height);

    /// <summary>How many pixels across a sphere of this radius looks from the eye; large when the screen is not known.</summary>
    public float PixelsAcross(Vector3 centre, float radius)
    {
        if (PixelsAtOneMetre <= 0f) return float.MaxValue;
        return 2f * radius * PixelsAtOneMetre / MathF.Max(Vector3.Distance(centre, Eye), 0.01f);
    }

    static Vector4 Plane(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));

    static bool Inside(in Vector4 p, Vector3 c, float radius) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W >= -radius;

    public bool Sees(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);
}
