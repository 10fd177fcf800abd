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

/// <summary>A body the physics moves: mass, drag, gravity, velocity and forces. Added and removed at run time.</summary>
public sealed partial class Rigidbody : Component
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    /// <summary>Keeps the body upright (characters): no rotation from contacts.</summary>
    public bool freezeRotation;
    public Vector3 velocity;
    public Vector3 angularVelocity;
}
