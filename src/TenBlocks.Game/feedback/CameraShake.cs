namespace TenBlocks.Game;

/// <summary>
/// A short shake of the fight camera on heavy blows and knock-downs, and a push along every landed
/// blow, laid over the rig's own placing
/// after it has moved. Off when the setting "cameraShake" is 0. Presentation only: it draws no random
/// numbers and moves nothing but the camera.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>A heavy blow lands (the fighter's finishers, the gang's closing blows).</summary>
    public const float Heavy = 0.05f;
    /// <summary>Someone goes down.</summary>
    public const float KnockDown = 0.1f;
    /// <summary>How long a shake dies away over.</summary>
    public const float Duration = 0.3f;

    /// <summary>How far a landed blow pushes the camera along its line, and how fast the push dies away.</summary>
    public const float Nudge = 0.07f;
    public const float NudgeTime = 0.12f;

    /// <summary>The fight camera's shake in the current world, set when it wakes.</summary>
    static CameraShake? current { get => World.Current.Services.Get<CameraShake>(); set => World.Current.Services.Set(value); }

    float strength, left;
    Vector3 nudge;
    float nudgeLeft;

    /// <summary>How far the camera is thrown off its place right now.</summary>
    public Vector3 offset { get; private set; }

    protected override void Awake() => current = this;

    /// <summary>Shakes the fight's camera (the stronger of this and a shake still under way).</summary>
    public static void Kick(float amount)
    {
        if (current is null || !Object.Exists(current) || !GameOptions.IsOn(GameOptions.CameraShake)) return;
        float now = current.left > 0f ? current.strength * current.left / Duration : 0f;
        if (amount < now) return;
        current.strength = amount;
        current.left = Duration;
    }

    /// <summary>Pushes the fight's camera a little along a landed blow (flat, from striker to struck), easing back at once.</summary>
    public static void Along(Vector3 blow)
    {
        if (current is null || !Object.Exists(current) || !GameOptions.IsOn(GameOptions.CameraShake)) return;
        var flat = new Vector3(blow.X, 0f, blow.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        current.nudge = Vector3.Normalize(flat) * Nudge;
        current.nudgeLeft = NudgeTime;
    }

    protected override void LateUpdate()
    {
        offset = Vector3.Zero;
        if (left <= 0f && nudgeLeft <= 0f) return;
        left = MathF.Max(0f, left - Time.deltaTime);
        nudgeLeft = MathF.Max(0f, nudgeLeft - Time.deltaTime);
        // Only over the fight's own camera: the victory camera glides from where the camera is.
        if (GetComponent<ThirdPersonCameraRig>() is not { enabled: true }) return;
        float a = strength * left / Duration;
        float t = Time.time;
        float push = nudgeLeft / NudgeTime;
        offset = transform.right * (MathF.Sin(t * 61f) * a) + transform.up * (MathF.Sin(t * 47f + 1.3f) * a) + nudge * (push * push);
        transform.position += offset;
    }
}
