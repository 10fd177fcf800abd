namespace TenBlocks.ThirdPerson;

/// <summary>
/// The third-person camera rig: orbits its target at a distance, turns by the camera axes, zooms,
/// and keeps the camera out of buildings by pulling in when static geometry is in the way.
/// It lives on the main camera's object; the fight music source sits beside it and never starts by itself.
/// </summary>
public sealed class ThirdPersonCameraRig : CharacterBehaviour
{
    public static ThirdPersonCameraRig? instance { get; private set; }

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
    /// <summary>Tags of bodies the camera looks through (fighters are not walls).</summary>
    public string[] lookThroughTags = ["Player", "Enemy"];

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
        mouseY = Mathf.Clamp(mouseY, yMinLimit, yMaxLimit);
        mouseX = Mathf.Repeat(mouseX, 360f);
    }

    public void Zoom(float scroll)
    {
        if (scroll == 0f) return;
        defaultDistance = Mathf.Clamp(defaultDistance - scroll * zoomSpeed, minDistance, maxDistance);
    }

    protected override void LateUpdate()
    {
        if (target is null || !Object.Exists(target)) return;
        float dt = Time.deltaTime;
        var wantedPivot = target.position + Vector3.UnitY * height;
        pivot = snapped ? Vector3.Lerp(pivot, wantedPivot, Mathf.Clamp01(smoothFollow * dt)) : wantedPivot;

        var orbit = Quaternion.Euler(mouseY, mouseX, 0f);
        var back = orbit * Vector3.back;
        var right = orbit * Vector3.right;
        var origin = pivot + right * rightOffset;

        // Pull in when something solid stands between the fighter and the camera.
        float wanted = StaticClearance(origin, back, defaultDistance);
        distance = snapped ? Mathf.MoveTowards(distance, wanted, (wanted < distance ? 40f : 6f) * dt) : wanted;

        var position = origin + back * distance;
        if (position.Y < 0.2f) position.Y = 0.2f;
        transform.position = position;
        transform.rotation = orbit;
        snapped = true;
    }

    /// <summary>
    /// How far back the camera may go before static geometry (buildings, walls, parked cars) is in the
    /// way. Fighters and anything else that moves are looked through, so a passing body does not
    /// snatch the camera in.
    /// </summary>
    float StaticClearance(Vector3 origin, Vector3 back, float wanted)
    {
        float travelled = 0f;
        for (int i = 0; i < 4 && travelled < wanted; i++)
        {
            var from = origin + back * travelled;
            if (!Physics.SphereCast(from, clipRadius, back, out var hit, wanted - travelled, cullingLayer, QueryTriggerInteraction.Ignore))
                return wanted;
            if (IsStatic(hit)) return MathF.Max(0.4f, travelled + hit.distance - 0.05f);
            // Sweep on from just inside the moving body: a sweep that starts overlapping a shape ignores it.
            travelled += hit.distance + 0.02f;
        }
        return wanted;
    }

    bool IsStatic(RaycastHit hit) =>
        !hit.transform.IsChildOf(target!) && hit.rigidbody is null && !Array.Exists(lookThroughTags, t => t == hit.transform.gameObject.tag);
}
