namespace TenBlocks.Game;

/// <summary>
/// Circles a target under drag input and zooms with the scroll axis, within the limits of its
/// settings. It places the camera after every other update, so the target has already moved.
/// </summary>
public sealed class CameraMove : Behaviour
{
    public Transform? target;
    public OrbitSettings orbitSettings = new();
    Transform m_transform = null!;
    float m_orbitX;
    float m_orbitY;
    float m_orbitDistance;

    protected override void OnEnable()
    {
        m_transform = transform;
        InitializeMouseOrbit();
    }

    protected override void LateUpdate() => DoMouseOrbit();

    void InitializeMouseOrbit()
    {
        m_orbitDistance = orbitSettings.distance;
        var euler = m_transform.eulerAngles;
        m_orbitX = euler.Y;
        // Euler angles read back in [0, 360): a camera tilted slightly upwards reads 350, which is -10 here,
        // not a pitch the upper limit would snap to.
        m_orbitY = FloatMath.DeltaAngle(0f, euler.X);
    }

    void DoMouseOrbit()
    {
        if (target is null) return;
        var s = orbitSettings;
        m_orbitX += Input.GetAxis("Mouse X") * s.horizontalSpeed;
        m_orbitY -= Input.GetAxis("Mouse Y") * s.verticalSpeed;
        s.distance -= Input.GetAxis("Mouse ScrollWheel") * s.distanceSpeed;

        m_orbitY = FloatMath.Clamp(m_orbitY, s.minVerticalAngle, s.maxVerticalAngle);
        s.distance = FloatMath.Clamp(s.distance, s.minDistance, s.maxDistance);

        m_orbitDistance = FloatMath.Lerp(m_orbitDistance, s.distance, s.distanceDamping);
        var wanted = Quaternion.Euler(m_orbitY, m_orbitX, 0f);
        m_transform.rotation = Quaternion.SlerpClamped(m_transform.rotation, wanted, 2f * s.orbitDamping);
        m_transform.position = target.position + m_transform.rotation * new Vector3(0f, 0f, -m_orbitDistance);
    }
}
