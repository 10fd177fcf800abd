namespace TenBlocks.Game;

/// <summary>
/// Where a gang member stands in the picture: on screen and clear of the fighter, hidden behind the
/// fighter, or off screen (beside, above, below or behind the camera). The markers for strikers and
/// the referee ask the same question.
/// </summary>
public static class StrikerView
{
    /// <summary>Share of the half-screen inside the picture's edges that still counts as in view.</summary>
    public const float Inset = 0.9f;

    /// <summary>Height of the chest, where a member and the fighter are looked at.</summary>
    const float Chest = 1.1f;

    /// <summary>Half the fighter's width as seen by the camera: a member behind this much of him is hidden.</summary>
    const float FighterHalfWidth = 0.35f;

    public enum Sight { InView, HiddenByFighter, OffScreen }

    /// <summary>
    /// How the camera sees the member, with his chest on the canvas (canvas units, y up) when in front
    /// of the camera, and the direction from the screen's centre towards him in any case.
    /// </summary>
    public static Sight Look(Camera camera, Vector2 screen, Vector3 member, Vector3 fighter, out Vector2 canvasPoint, out Vector2 direction)
    {
        if (screen.X <= 0 || screen.Y <= 0) screen = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var (w, h) = CanvasSize(screen);
        bool ahead = Project(camera, screen, member + Vector3.UnitY * Chest, out var m, out float depth);
        canvasPoint = new Vector2((m.X + 1f) * 0.5f * w, (m.Y + 1f) * 0.5f * h);
        direction = ahead ? m : -m; // behind the camera: the picture is flipped
        if (direction.LengthSquared() < 1e-8f) direction = -Vector2.UnitY;
        direction = Vector2.Normalize(new Vector2(direction.X * w, direction.Y * h));
        if (!ahead || MathF.Abs(m.X) > Inset || MathF.Abs(m.Y) > Inset) return Sight.OffScreen;

        if (Project(camera, screen, fighter + Vector3.UnitY * Chest, out var f, out float fighterDepth) && fighterDepth < depth)
        {
            float aspect = screen.X / screen.Y;
            float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
            float radius = FighterHalfWidth / (fighterDepth * tanHalf);
            var apart = new Vector2((m.X - f.X) * aspect, m.Y - f.Y);
            if (apart.Length() < radius) return Sight.HiddenByFighter;
        }
        return Sight.InView;
    }

    /// <summary>The canvas in its own units for a window of this size.</summary>
    public static (float w, float h) CanvasSize(Vector2 screen)
    {
        float s = Canvas.ScaleFor(screen);
        return (screen.X / s, screen.Y / s);
    }

    /// <summary>A world point on the picture from -1 to 1 each way (x right, y up); false behind the camera.</summary>
    static bool Project(Camera camera, Vector2 screen, Vector3 world, out Vector2 ndc, out float depth)
    {
        var cam = camera.transform;
        var local = Vector3.Transform(world - cam.position, Quaternion.Inverse(cam.rotation));
        depth = local.Z;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = screen.X / screen.Y;
        float z = MathF.Max(MathF.Abs(local.Z), 1e-3f);
        ndc = new Vector2(local.X / (z * tanHalf * aspect), local.Y / (z * tanHalf));
        return local.Z > camera.nearClipPlane;
    }
}
