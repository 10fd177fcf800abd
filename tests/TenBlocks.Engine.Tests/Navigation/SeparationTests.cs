namespace TenBlocks.Engine.Tests.Navigation;

/// <summary>
/// The crowd is parted by looking only at near neighbours; where it settles must be exactly where
/// examining every pair in the list's order puts it, or fights would no longer repeat.
/// </summary>
public class SeparationTests
{
    /// <summary>Every pair in the list's order, each push at once: the way the crowd was first parted.</summary>
    static void EveryPair(List<NavMeshAgent> agents, NavigationGrid grid)
    {
        int n = agents.Count;
        for (int pass = 0; pass < 8; pass++)
        {
            bool moved = false;
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    NavMeshAgent a = agents[i], b = agents[j];
                    float minDist = a.radius + b.radius;
                    float dx = a.Planned.X - b.Planned.X, dz = a.Planned.Z - b.Planned.Z;
                    float d2 = dx * dx + dz * dz;
                    if (d2 >= minDist * minDist || (a.Pinned && b.Pinned)) continue;
                    float d = MathF.Sqrt(d2);
                    Vector2 dir;
                    if (d < 1e-5f)
                    {
                        float angle = (i * 7 + j * 13) * 0.618034f * MathF.Tau;
                        dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    }
                    else dir = new Vector2(dx / d, dz / d);
                    float overlap = minDist - d + 0.002f;
                    float shareA = a.Pinned ? 0f : b.Pinned ? 1f : 0.5f;
                    float shareB = b.Pinned ? 0f : 1f - shareA;
                    moved |= AgentSeparation.Push(a, grid, dir * (overlap * shareA));
                    moved |= AgentSeparation.Push(b, grid, -dir * (overlap * shareB));
                }
            if (!moved) break;
        }
    }

    /// <summary>
    /// Crowds packed round a point beside a wall: people alone, people with a few cars among them,
    /// some held by bodies, some exactly on top of one another, and one agent far off the ground.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 1.5f, 1)]
    [InlineData(200, 0, 3f, 2)]
    [InlineData(120, 12, 4f, 3)]
    [InlineData(60, 30, 6f, 4)]
    public void A_crowd_settles_exactly_where_examining_every_pair_puts_it(int people, int cars, float spread, int seed)
    {
        using var host = new HeadlessHost();
        NavFixture.Building(3f, -20f, 5f, 20f);
        NavMesh.Bake(NavFixture.Area);
        var grid = NavMesh.grid!;
        uint state = (uint)seed * 2654435761u;
        float Next() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue;

        var agents = new List<NavMeshAgent>();
        for (int k = 0; k < people + cars; k++)
        {
            var at = new Vector3((Next() - 0.5f) * 2f * spread, 0f, (Next() - 0.5f) * 2f * spread);
            if (k % 17 == 5 && agents.Count > 0) at = agents[^1].Planned; // right on top of the one before
            var agent = NavFixture.Agent(at);
            agent.radius = k % (people / Math.Max(cars, 1) + 1) == 0 && cars > 0 && k / (people / cars + 1) < cars ? 1.1f + Next() * 0.3f : 0.35f;
            agent.Planned = at;
            agent.Pinned = k % 11 == 3;
            agents.Add(agent);
        }
        agents[^1].Planned = new Vector3(5000f, 0f, -5000f);

        var start = agents.Select(a => a.Planned).ToArray();
        EveryPair(agents, grid);
        var expected = agents.Select(a => a.Planned).ToArray();
        for (int k = 0; k < agents.Count; k++) agents[k].Planned = start[k];
        new AgentSeparation().Resolve(agents, grid);

        int moved = 0;
        for (int k = 0; k < agents.Count; k++)
        {
            Assert.True(expected[k] == agents[k].Planned, $"agent {k}: {agents[k].Planned} instead of {expected[k]}");
            if (expected[k] != start[k]) moved++;
        }
        Assert.True(moved > agents.Count / 4, $"only {moved} agents were pushed: the crowd was not packed");
    }
}
