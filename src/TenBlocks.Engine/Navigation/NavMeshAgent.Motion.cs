namespace TenBlocks.Engine;

public sealed partial class NavMeshAgent
{
    const float CornerReach = 0.05f;

    bool BodyDriven()
    {
        var body = GetComponent<Rigidbody>();
        return body is not null && !body.isKinematic;
    }

    /// <summary>First half of a step: where the agent would walk to, before agents make room for each other.</summary>
    internal void Plan(float dt)
    {
        Pinned = BodyDriven();
        if (updatePosition || Pinned) simulatedPosition = transform.position;
        positionKnown = true;
        Planned = simulatedPosition;
        if (Pinned)
        {
            // The body has the object: keep the path, but do not walk.
            currentSpeed = 0f;
            AdvanceCorners();
            return;
        }
        UpkeepPath();
        AdvanceCorners();

        float wanted = DesiredSpeed(dt);
        currentSpeed = wanted > currentSpeed ? FloatMath.MoveTowards(currentSpeed, wanted, acceleration * dt) : wanted;
        if (currentSpeed <= 0f) return;

        var target = current.cornerBuffer[cornerIndex];
        var to = new Vector3(target.X - simulatedPosition.X, 0f, target.Z - simulatedPosition.Z);
        float dist = to.Length();
        if (dist < 1e-5f) return;
        moveDirection = to / dist;
        float step = currentSpeed * dt;
        bool lastCorner = cornerIndex == current.cornerBuffer.Count - 1;
        if (lastCorner && step >= dist - stoppingDistance)
        {
            // Arrive exactly where the path ends (or at the stopping distance from it).
            step = MathF.Max(0f, dist - stoppingDistance);
            currentSpeed = 0f;
        }
        Planned = simulatedPosition + moveDirection * step;
    }

    /// <summary>Speed wanted this step: 0 stopped or arrived, else the top speed, braking towards the end.</summary>
    float DesiredSpeed(float dt)
    {
        if (!hasPath || isStopped || !(speed > 0f)) return 0f;
        float rest = remainingDistance - stoppingDistance;
        if (rest <= 1e-4f) return 0f;
        float wanted = speed;
        if (autoBraking && acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * rest) + acceleration * dt);
        return wanted;
    }

    /// <summary>Second half of a step: take the planned spot if the ground allows it, then face the way walked.</summary>
    internal void Commit(float dt)
    {
        var from = simulatedPosition;
        if (!Pinned)
        {
            var grid = Navigation.Grid!;
            var p = Planned;
            // Never walk onto blocked ground (an agent already off the ground may walk back on).
            if (!grid.IsWalkable(p) && grid.IsWalkable(from))
            {
                var px = new Vector3(p.X, p.Y, from.Z);
                var pz = new Vector3(from.X, p.Y, p.Z);
                p = grid.IsWalkable(px) ? px : grid.IsWalkable(pz) ? pz : from;
            }
            simulatedPosition = KeepOutOfScenery(new Vector3(p.X, from.Y, p.Z));
            if (updatePosition) transform.position = simulatedPosition;
            if (updateRotation && currentSpeed > 0f && angularSpeed > 0f && moveDirection != Vector3.Zero)
            {
                var facing = Quaternion.LookRotation(moveDirection, Vector3.UnitY);
                transform.rotation = Quaternion.RotateTowards(transform.rotation, facing, angularSpeed * dt);
            }
        }
        velocity = dt > 0f ? (simulatedPosition - from) / dt : Vector3.Zero;
        distanceTravelled += (simulatedPosition - from).Length();
        AdvanceCorners();
    }

    /// <summary>Moves on to the next corner once the current one is reached or the one after it is in plain sight.</summary>
    void AdvanceCorners()
    {
        if (!hasPath) return;
        var corners = current.cornerBuffer;
        var grid = Navigation.Grid;
        while (cornerIndex < corners.Count - 1)
        {
            bool reached = NavMesh.FlatDistance(simulatedPosition, corners[cornerIndex]) <= CornerReach;
            if (!reached && (grid is null || !grid.LineOfSight(simulatedPosition, corners[cornerIndex + 1]))) break;
            cornerIndex++;
        }
    }
}
