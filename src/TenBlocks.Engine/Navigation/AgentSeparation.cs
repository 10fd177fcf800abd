namespace TenBlocks.Engine;

/// <summary>
/// Keeps agents apart: overlapping planned positions are pushed apart along the line between
/// them, half each (all of it onto the other when one is held by a rigid body). A push that would
/// put an agent on blocked ground is dropped, so walls win over crowding.
/// </summary>
/// <remarks>
/// Pairs are examined in the order of the agents' list, first with second, first with third and so
/// on, and each push is applied at once, so the order decides where a crowd settles. A grid of the
/// planned positions lets each agent look only at those near enough to touch it, in that same order,
/// so the cost grows with the crowd and not with its square, and the pushes are the very same.
/// </remarks>
internal sealed class AgentSeparation
{
    const int Passes = 8;
    const float Slack = 0.002f; // parts a little further than touching, so float error never leaves an overlap

    // People and cars apart: a crowd of people looks for cars in squares the size of a car, and for
    // one another in squares the size of a person.
    readonly SeparationGrid small = new(), large = new();
    int[] candidates = new int[16];

    public void Resolve(List<NavMeshAgent> agents, NavigationGrid ground)
    {
        int n = agents.Count;
        if (n < 2) return;
        float smallest = float.MaxValue;
        foreach (var a in agents) smallest = MathF.Min(smallest, a.radius);
        // An agent pushed further than the drift from where it looked up its neighbours looks again.
        float drift = MathF.Max(smallest, 0.2f);
        float split = 2f * drift;
        float largestSmall = 0f, largest = 0f;
        foreach (var a in agents)
        {
            if (a.radius <= split) largestSmall = MathF.Max(largestSmall, a.radius);
            else largest = MathF.Max(largest, a.radius);
        }
        small.Fill(agents, 2f * (largestSmall + drift), float.NegativeInfinity, split);
        large.Fill(agents, 2f * (largest + drift), split, float.PositiveInfinity);
        if (candidates.Length < n) candidates = new int[Math.Max(n, candidates.Length * 2)];

        for (int pass = 0; pass < Passes; pass++)
        {
            bool moved = false;
            for (int i = 0; i < n - 1; i++)
            {
                var a = agents[i];
                var from = a.Planned;
                int count = Near(a, from, i, largestSmall, largest, drift);
                for (int k = 0; k < count; k++)
                {
                    int j = candidates[k];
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
                    if (Push(a, ground, dir * (overlap * shareA)))
                    {
                        moved = true;
                        small.Move(i, a.Planned);
                        large.Move(i, a.Planned);
                    }
                    if (Push(b, ground, -dir * (overlap * shareB)))
                    {
                        moved = true;
                        small.Move(j, b.Planned);
                        large.Move(j, b.Planned);
                    }
                    // Pushed far from where it looked: the agents after this one are looked up again round
                    // where it stands now (those not yet examined have not moved meanwhile).
                    float ex = a.Planned.X - from.X, ez = a.Planned.Z - from.Z;
                    if (ex * ex + ez * ez > drift * drift)
                    {
                        from = a.Planned;
                        count = Near(a, from, j, largestSmall, largest, drift);
                        k = -1;
                    }
                }
            }
            if (!moved) break;
        }
    }

    /// <summary>The agents after <paramref name="after"/> near enough to <paramref name="a"/> to touch it, of both sizes, in the list's order.</summary>
    int Near(NavMeshAgent a, Vector3 from, int after, float largestSmall, float largest, float drift)
    {
        int count = small.Near(from, a.radius + largestSmall + drift, after, candidates);
        int both = large.Near(from, a.radius + largest + drift, after, candidates, count);
        if (both > count && count > 0) candidates.AsSpan(0, both).Sort();
        return both;
    }

    /// <summary>Moves an agent by a push, sliding along a wall when the whole push would leave the ground.</summary>
    internal static bool Push(NavMeshAgent agent, NavigationGrid grid, Vector2 delta)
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
