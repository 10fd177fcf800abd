namespace TenBlocks.Engine;

public sealed partial class NavMeshAgent
{
    /// <summary>A destination moved less than this keeps the current path.</summary>
    public const float RepathDistance = 0.3f;

    /// <summary>At most one full path search per agent in this many seconds; moves in between wait.</summary>
    public const float RepathInterval = 0.2f;

    readonly NavMeshPath current = new();
    readonly NavMeshPath copy = new();
    Vector3 requested;
    Vector3 pathTarget;      // the destination the current path was planned to
    int cornerIndex;         // the corner being walked to
    bool repathPending;
    double lastRepath = double.NegativeInfinity;

    /// <summary>Where the agent was last sent.</summary>
    public Vector3 destination
    {
        get => requested;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent has a path to follow (complete or partial).</summary>
    public bool hasPath => current.status != PathStatus.Invalid && current.cornerBuffer.Count > 0;

    public bool pathPending => repathPending;

    public PathStatus pathStatus => current.status;

    /// <summary>A copy of the path being followed (the same object each time, refilled on every read).</summary>
    public NavMeshPath path
    {
        get { copy.CopyFrom(current); return copy; }
    }

    /// <summary>The corner the agent is heading for; its own position without a path.</summary>
    public Vector3 steeringTarget => hasPath ? current.cornerBuffer[cornerIndex] : nextPosition;

    /// <summary>Length of the rest of the path along its corners; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var corners = current.cornerBuffer;
            float sum = NavMesh.FlatDistance(nextPosition, corners[cornerIndex]);
            for (int i = cornerIndex + 1; i < corners.Count; i++) sum += NavMesh.FlatDistance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>
    /// Sends the agent to a point. The path is planned at once when the agent has none; a moved
    /// destination re-plans at most every <see cref="RepathInterval"/> seconds (the end of the path
    /// follows a target in plain sight at once). False when the agent is off or there is no ground.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        requested = target;
        var system = System;
        if (system?.Pathfinder is null) return false;
        if (!hasPath) return Repath();
        if (NavMesh.FlatDistance(target, pathTarget) <= RepathDistance) return true;
        if (TryRetargetEnd(system.Grid!, target)) return true;
        if (Home.Clock.Time - lastRepath >= RepathInterval && system.TakeRepath()) return Repath();
        repathPending = true;
        return true;
    }

    /// <summary>Drops the path: the agent brakes to a stop and reports no remaining distance.</summary>
    public void ResetPath()
    {
        current.ClearCorners();
        cornerIndex = 0;
        repathPending = false;
    }

    /// <summary>Follows a path planned elsewhere.</summary>
    public bool SetPath(NavMeshPath newPath)
    {
        current.CopyFrom(newPath);
        repathPending = false;
        cornerIndex = Math.Min(1, Math.Max(0, current.cornerBuffer.Count - 1));
        if (current.cornerBuffer.Count > 0) pathTarget = requested = current.cornerBuffer[^1];
        return hasPath;
    }

    /// <summary>Plans a path from the agent to a point into <paramref name="result"/>; true only when it reaches the point.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavMeshPath result)
    {
        if (System?.Pathfinder is not { } finder)
        {
            result.ClearCorners();
            return false;
        }
        return finder.Calculate(nextPosition, targetPosition, result) == PathStatus.Complete;
    }

    bool Repath()
    {
        repathPending = false;
        lastRepath = Home.Clock.Time;
        var system = System;
        if (system?.Pathfinder is not { } finder) { ResetPath(); return false; }
        system.PathsPlanned++;
        pathTarget = requested;
        finder.Calculate(nextPosition, requested, current);
        cornerIndex = Math.Min(1, Math.Max(0, current.cornerBuffer.Count - 1));
        return hasPath;
    }

    /// <summary>
    /// A target that moved within sight of the last leg of a complete path: move the path's end
    /// instead of searching again.
    /// </summary>
    bool TryRetargetEnd(NavigationGrid grid, Vector3 target)
    {
        var corners = current.cornerBuffer;
        if (current.status != PathStatus.Complete || corners.Count < 2) return false;
        if (!grid.IsWalkable(target)) return false;
        var from = cornerIndex >= corners.Count - 1 ? nextPosition : corners[^2];
        if (!grid.LineOfSight(from, target)) return false;
        corners[^1] = target;
        pathTarget = target;
        repathPending = false;
        return true;
    }

    internal void GridChanged()
    {
        if (hasPath || repathPending) Repath();
    }

    /// <summary>Keeps the path fresh in the step: a waiting re-plan, or a path the agent was pushed off.</summary>
    void UpkeepPath()
    {
        double now = Home.Clock.Time;
        if (now - lastRepath < RepathInterval) return;
        var system = Navigation;
        bool wanted = repathPending ||
            hasPath && system.Grid is { } grid && !grid.LineOfSight(nextPosition, current.cornerBuffer[cornerIndex]);
        if (!wanted) return;
        if (system.TakeRepath()) Repath();
        else repathPending = true;
    }
}
