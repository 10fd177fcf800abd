namespace TenBlocks.Engine;

/// <summary>
/// Walks its object along paths on the baked ground towards a destination, at up to
/// <see cref="speed"/>, turning at <see cref="angularSpeed"/>, keeping apart from other agents.
/// It moves in the physics step. While a moving (non-kinematic) rigid body is on the same object
/// the body moves the object and the agent only follows where the body takes it.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    /// <summary>Top speed in metres per second; 0 stands still.</summary>
    public float speed = 3.5f;

    /// <summary>Metres the agent has walked or driven so far (what turns a car's wheels).</summary>
    public float distanceTravelled { get; private set; }

    /// <summary>How fast the agent gets up to speed and brakes, in metres per second squared.</summary>
    public float acceleration = 8f;

    /// <summary>Turning rate of the facing, in degrees per second.</summary>
    public float angularSpeed = 360f;

    /// <summary>The agent stops when the rest of its path is this short.</summary>
    public float stoppingDistance;

    /// <summary>Brakes so that it comes to rest at the end of its path instead of running past it.</summary>
    public bool autoBraking = true;

    /// <summary>The agent turns its object to face where it walks; off leaves the facing alone.</summary>
    public bool updateRotation = true;

    /// <summary>The agent moves its object; off keeps the object still while <see cref="nextPosition"/> moves on.</summary>
    public bool updatePosition = true;

    /// <summary>Body radius for keeping apart from other agents.</summary>
    public float radius = 0.4f;

    float currentSpeed;
    Vector3 moveDirection;
    Vector3 simulatedPosition;
    bool positionKnown;

    /// <summary>Holds the agent still on its path without losing it.</summary>
    public bool isStopped { get; set; }

    /// <summary>The agent's actual motion in the last step, in metres per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Where the agent is; the object's position unless <see cref="updatePosition"/> is off.</summary>
    public Vector3 nextPosition
    {
        get => positionKnown ? simulatedPosition : transform.position;
        set { simulatedPosition = value; positionKnown = true; }
    }

    /// <summary>Whether the agent stands on baked ground (or near enough to step onto it).</summary>
    public bool isOnNavMesh =>
        System?.Grid is { } g && g.NearestWalkable(nextPosition, GridPathfinder.StartSnapDistance) >= 0;

    NavigationSystem? System => isActiveAndEnabled ? Home.GetSystem<NavigationSystem>() : null;

    // A world never drops a system, so once found each stays the one every later look-up would find.
    NavigationSystem? navigation;
    PhysicsWorld? scenePhysics;
    NavigationSystem Navigation => navigation ??= Home.GetSystem<NavigationSystem>();
    PhysicsWorld? ScenePhysics => scenePhysics ??= Home.FindSystem<PhysicsWorld>();

    /// <summary>Set while planning a step: where the agent means to be after it.</summary>
    internal Vector3 Planned;

    /// <summary>Held in place for the step (a rigid body moves it): others make way instead.</summary>
    internal bool Pinned;

    /// <summary>Moves the agent to a point at once, without walking; a path it had is planned again from there.</summary>
    public bool Warp(Vector3 newPosition)
    {
        nextPosition = newPosition;
        transform.position = newPosition;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        if (hasPath) Repath();
        return System?.Grid is not null;
    }

    protected internal override void OnWorldActivate()
    {
        simulatedPosition = transform.position;
        positionKnown = true;
        Home.GetSystem<NavigationSystem>().Add(this);
    }

    protected internal override void OnWorldDeactivate()
    {
        Home.FindSystem<NavigationSystem>()?.Remove(this);
        ResetPath();
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        positionKnown = false;
    }

    protected internal override void OnWorldDestroy() => Home.FindSystem<NavigationSystem>()?.Remove(this);
}
