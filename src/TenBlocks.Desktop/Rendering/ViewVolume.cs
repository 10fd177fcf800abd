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

    public ViewVolume(Vector3 eye, Vector3 forward, Vector3 up, float fovYDegrees, float aspect, float nearPlane, float farPlane)
    {
        Eye = eye;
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

    public static ViewVolume Of(in ViewCamera view, float aspect) =>
        new(view.Camera.Position, view.Forward, view.Up, view.Camera.FovY, aspect, view.Near, view.Far);

    static Vector4 Plane(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));

    static bool Inside(in Vector4 p, Vector3 c, float radius) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W >= -radius;

    public bool Sees(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);
}
