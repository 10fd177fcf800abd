namespace TenBlocks.ThirdPerson;

/// <summary>
/// The third-person camera rig: orbits its target at a distance, turns by the camera axes, zooms,
/// and keeps its target in view by pulling in when anything solid is in the way (see the clearance part).
/// It lives on the main camera's object; the fight music source sits beside it and never starts by itself.
/// </summary>
public sealed partial class ThirdPersonCameraRig : CharacterBehaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static ThirdPersonCameraRig? instance { get => World.Current.Services.Get<ThirdPersonCameraRig>(); private set => World.Current.Services.Set(value); }

    public Transform? target;
    public float defaultDistance = 4.2f;
    public float minDistance = 1.6f;
    public float maxDistance = 7f;
    public float height = 1.55f;
    public float rightOffset = 0.45f;
    public float xMouseSensitivity = 3f;
    public float yMouseSensitivity = 3f;
    public float yMinLimit = -35f;
    public float yMaxLimit = 70f;
    public float smoothFollow = 12f;
    public float zoomSpeed = 6f;
    /// <summary>How close the camera may come to a wall.</summary>
    public float clipRadius = 0.25f;
    /// <summary>Layers that block the camera (all by default).</summary>
    public int cullingLayer = ~0;
    /// <summary>Tags of the characters the camera never enters (its own target aside).</summary>
    public string[] characterTags = ["Player", "Enemy"];

    public float mouseX;
    public float mouseY = 14f;
    public float distance;
    Vector3 pivot;
    bool snapped;

    /// <summary>The fight music: looped, and started only when the fight begins.</summary>
    public AudioSource musicSource { get; private set; } = null!;

    protected override void Awake()
    {
        instance = this;
        distance = defaultDistance;
        musicSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        musicSource.playOnAwake = false;
        musicSource.loop = true;
        musicSource.music = true;
    }

    /// <summary>Follows a new target and faces the way it faces.</summary>
    public void SetMainTarget(Transform newTarget)
    {
        target = newTarget;
        mouseX = newTarget.eulerAngles.Y;
        snapped = false;
    }

    /// <summary>Turns the orbit by camera axes (already scaled by the caller's sensitivity).</summary>
    public void RotateCamera(float x, float y)
    {
        mouseX += x * xMouseSensitivity;
        mouseY -= y * yMouseSensitivity;
        mouseY = FloatMath.Clamp(mouseY, yMinLimit, yMaxLimit);
        mouseX = FloatMath.Repeat(mouseX, 360f);
    }

    public void Zoom(float scroll)
    {
        if (scroll == 0f) return;
        defaultDistance = FloatMath.Clamp(defaultDistance - scroll * zoomSpeed, minDistance, maxDistance);
    }

    protected override void LateUpdate()
    {
        if (target is null || !Object.Exists(target)) return;
        float dt = Time.deltaTime;
        var wantedPivot = target.position + Vector3.UnitY * height;
        pivot = snapped ? Vector3.Lerp(pivot, wantedPivot, FloatMath.Clamp01(smoothFollow * dt)) : wantedPivot;
        // A lagging pivot may trail into something that just shoved the fighter (a car going by): no lag then.
        if (InsideSomething(pivot)) pivot = wantedPivot;

        // Clear of everything solid, with the fighter in sight (see the clearance part); pulled in at once, eased back out.
        var (orbit, origin, wanted) = Aim(dt);
        distance = snapped && wanted > distance ? FloatMath.MoveTowards(distance, wanted, 6f * dt) : wanted;
        // Easing out must not leave the lens where it cannot see him (the view may just have risen or turned).
        if (distance < wanted && !ClearView(origin + orbit * Vector3.back * distance)) distance = wanted;

        var position = origin + orbit * Vector3.back * distance;
        if (position.Y < 0.2f) position.Y = 0.2f;
        transform.position = position;
        transform.rotation = orbit;
        snapped = true;
    }
}
