namespace TenBlocks.Engine;

public enum ForceMode
{
    /// <summary>A continuous force: velocity += force · dt / mass each step it is applied.</summary>
    Force,
    /// <summary>An instant kick: velocity += impulse / mass.</summary>
    Impulse,
    /// <summary>A continuous acceleration, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}

/// <summary>Axes a body may not move along or turn about.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A body the physics moves: mass, drag, gravity, velocity and forces. Added and removed at run
/// time. The body moves its object's transform; contacts push it but never turn it (only its
/// own angular velocity does).
/// </summary>
public sealed partial class Rigidbody : Component
{
    float massValue = 1f;

    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    /// <summary>A kinematic body is moved only by its transform or <see cref="MovePosition"/>; it pushes dynamic bodies.</summary>
    public bool isKinematic;
    /// <summary>When false the body passes through everything and reports no trigger contacts.</summary>
    public bool detectCollisions = true;
    public RigidbodyConstraints constraints;
    public Vector3 velocity;
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity;

    public float mass
    {
        get => massValue;
        set => massValue = MathF.Max(value, 1e-7f);
    }

    /// <summary>Keeps the body upright (characters): shorthand for the three rotation constraints.</summary>
    public bool freezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>The world point the body turns about: its object's position.</summary>
    public Vector3 worldCenterOfMass => transform.position;
}
