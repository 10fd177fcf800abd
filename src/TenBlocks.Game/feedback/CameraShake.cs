namespace TenBlocks.Game;

/// <summary>
/// A short shake of the fight camera on heavy blows and knock-downs, laid over the rig's own placing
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

    static CameraShake? current;

    float strength, left;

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

    protected override void LateUpdate()
    {
        offset = Vector3.Zero;
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.deltaTime);
        // Only over the fight's own camera: the victory camera glides from where the camera is.
        if (GetComponent<ThirdPersonCameraRig>() is not { enabled: true }) return;
        float a = strength * left / Duration;
        float t = Time.time;
        offset = transform.right * (MathF.Sin(t * 61f) * a) + transform.up * (MathF.Sin(t * 47f + 1.3f) * a);
        transform.position += offset;
    }
}
