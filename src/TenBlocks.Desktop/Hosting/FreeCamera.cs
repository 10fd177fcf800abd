using Raylib_cs;
using TenBlocks.Desktop.Rendering;

namespace TenBlocks.Desktop;

/// <summary>
/// A camera of the viewer's own while a replay plays: it starts where the fight's camera is, then
/// the mouse dragged with the left button looks around, with the right button orbits the point
/// ahead, the wheel and W/S go forward and back, A/D sideways, Q/E down and up (Shift faster). It
/// only changes what is drawn; the fight keeps its own camera, so the replay plays on unchanged.
/// </summary>
public sealed class FreeCamera
{
    const float Speed = 6f, FastSpeed = 18f, TurnPerPixel = 0.25f, OrbitDistance = 6f, WheelStep = 1.5f;

    Vector3 position;
    float yaw, pitch;
    float fov = 60f, near = 0.1f, far = 400f;

    public bool Active { get; private set; }

    /// <summary>Takes over from the fight's camera, from where it stands.</summary>
    public void Start(TenBlocks.Engine.Camera? from)
    {
        Active = true;
        if (from is null) return;
        var t = from.transform;
        position = t.position;
        var f = t.forward;
        yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f)) * 180f / MathF.PI;
        (fov, near, far) = (from.fieldOfView, from.nearClipPlane, from.farClipPlane);
    }

    public void Stop() => Active = false;

    /// <summary>Reads the viewer's mouse and keys for one drawn frame of <paramref name="realDt"/> seconds.</summary>
    public void Steer(float realDt)
    {
        if (!Active) return;
        var drag = Raylib.GetMouseDelta();
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) Turn(drag);
        else if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            // Round the point ahead: turn, then step back out so that point stays in the middle.
            var pivot = position + Forward * OrbitDistance;
            Turn(drag);
            position = pivot - Forward * OrbitDistance;
        }
        float speed = (Raylib.IsKeyDown(KeyboardKey.LeftShift) ? FastSpeed : Speed) * realDt;
        var move = Vector3.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.W)) move += Forward;
        if (Raylib.IsKeyDown(KeyboardKey.S)) move -= Forward;
        if (Raylib.IsKeyDown(KeyboardKey.D)) move += Right;
        if (Raylib.IsKeyDown(KeyboardKey.A)) move -= Right;
        if (Raylib.IsKeyDown(KeyboardKey.E)) move += Vector3.UnitY;
        if (Raylib.IsKeyDown(KeyboardKey.Q)) move -= Vector3.UnitY;
        position += move * speed + Forward * Raylib.GetMouseWheelMove() * WheelStep;
    }

    void Turn(Vector2 drag)
    {
        yaw += drag.X * TurnPerPixel;
        pitch = Math.Clamp(pitch + drag.Y * TurnPerPixel, -85f, 85f);
    }

    /// <summary>Where it looks, in the engine's space (left-handed, y up, +z forward).</summary>
    Vector3 Forward
    {
        get
        {
            float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
            return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        }
    }

    Vector3 Right => Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));

    /// <summary>The view to draw, or null while the fight's camera is in use.</summary>
    public ViewCamera? View => Active ? ViewCamera.Looking(position, Forward, Vector3.Cross(Forward, Right), fov, near, far) : null;
}
