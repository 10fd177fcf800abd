namespace TenBlocks.Engine;

/// <summary>
/// Keeps agents apart: overlapping planned positions are pushed apart along the line between
/// them, half each (all of it onto the other when one is held by a rigid body). A push that would
/// put an agent on blocked ground is dropped, so walls win over crowding.
/// </summary>
internal static class AgentSeparation
{
    const int Passes = 8;
    const float Slack = 0.002f; // parts a little further than touching, so float error never leaves an overlap

    public static void Resolve(List<NavMeshAgent> agents, NavigationGrid grid)
    {
        int n = agents.Count;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool moved = false;
            for (int i = 0; i < n; i++)
            {
                var a = agents[i];
                for (int j = i + 1; j < n; j++)
                {
                    var b = agents[j];
                    float minDist = a.radius + b.radius;
                    float dx = a.Planned.X - b.Planned.X, dz = a.Planned.Z - b.Planned.Z;
                    float d2 = dx * dx + dz * dz;
                    if (d2 >= minDist * minDist) continue;
                    if (a.Pinned && b.Pinned) continue;
                    float d = MathF.Sqrt(d2);
                    Vector2 dir;
                    if (d < 1e-5f)
                    {
                        // Exactly on top of each other: part along a direction fixed by their order.
                        float angle = (i * 7 + j * 13) * 0.618034f * MathF.Tau;
                        dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    }
                    else dir = new Vector2(dx / d, dz / d);
                    float overlap = minDist - d + Slack;
                    float shareA = a.Pinned ? 0f : b.Pinned ? 1f : 0.5f;
                    float shareB = b.Pinned ? 0f : 1f - shareA;
                    moved |= Push(a, grid, dir * (overlap * shareA));
                    moved |= Push(b, grid, -dir * (overlap * shareB));
                }
            }
            if (!moved) break;
        }
    }

    static bool Push(NavMeshAgent agent, NavigationGrid grid, Vector2 delta)
    {
        if (delta.LengthSquared() < 1e-12f) return false;
        var p = agent.Planned + new Vector3(delta.X, 0f, delta.Y);
        if (!grid.IsWalkable(p))
        {
            // Slide along the wall: keep whichever axis of the push stays on the ground.
            var px = agent.Planned + new Vector3(delta.X, 0f, 0f);
            var pz = agent.Planned + new Vector3(0f, 0f, delta.Y);
            if (grid.IsWalkable(px)) p = px;
            else if (grid.IsWalkable(pz)) p = pz;
            else return false;
        }
        agent.Planned = p;
        return true;
    }
}
