/*
 * Checks how a NavMeshAgent walks over baked ground: crowding, remaining distance, holding still,
 * turning, yielding to a Rigidbody and chasing a moving goal. Buildings are placed before the
 * bake, since the bake reads the colliders, and a destination is set only after a first step.
 * Positions are then read between calls that advance the host.
 */
namespace TenBlocks.Engine.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void Eight_agents_sent_to_one_point_gather_round_it_two_radii_apart()
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(NavFixture.Area);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            agents.Add(NavFixture.Agent(new Vector3(8 * MathF.Cos(a), 0, 8 * MathF.Sin(a))));
        }
        host.Step();
        foreach (var agent in agents) Assert.True(agent.SetDestination(Vector3.Zero));
        // At 3 m/s the 8 m walk takes under 3 s; the rest lets the crowd settle.
        host.RunSeconds(8);

        for (int i = 0; i < 8; i++)
        {
            var p = agents[i].transform.position;
            Assert.True(NavFixture.Flat(p, Vector3.Zero) < 2f, $"agent {i} stopped at {p}");
            for (int j = i + 1; j < 8; j++)
            {
                float d = NavFixture.Flat(p, agents[j].transform.position);
                // Bodies of radius 0.4 touch at 0.8 m, with a millimetre allowed for rounding.
                // Eight on a ring at that spacing need a ring radius of about 1.05 m, which fits
                // the 2 m limit above.
                Assert.True(d >= 2 * 0.4f - 1e-3f, $"agents {i} and {j} are {d} apart");
            }
        }
    }

    [Fact]
    public void Remaining_distance_falls_along_the_walk_and_is_zero_without_a_path()
    {
        using var host = new HeadlessHost();
        var wall = NavFixture.Building(4, -3, 5, 3);
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(Vector3.Zero, speed: 2f);
        host.Step();
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.hasPath);

        // The path is planned at once, so the distance is known in the same frame.
        Assert.True(agent.SetDestination(new Vector3(9, 0, 0)));
        Assert.True(agent.hasPath);
        float start = agent.remainingDistance;
        // Rounding a wall end with 0.4 m clearance takes about 4.95 + 1.8 + 4.95 = 11.7 m.
        Assert.True(start > 9.5f, $"round the wall is longer than 9 m, got {start}");
        float last = start;
        // Each half second at 2 m/s takes off about 1 m, so ten rounds end with the agent still
        // walking.
        for (int i = 0; i < 10; i++)
        {
            host.RunSeconds(0.5);
            float now = agent.remainingDistance;
            Assert.True(now < last - 0.5f, $"step {i}: {now} after {last}");
            last = now;
        }
        host.RunSeconds(3);
        Assert.True(agent.remainingDistance < 0.01f);
        Assert.True(NavFixture.Flat(agent.transform.position, new Vector3(9, 0, 0)) < 0.01f);
        Assert.False(NavFixture.Enters(agent.path, wall));

        agent.SetDestination(Vector3.Zero);
        host.RunSeconds(1);
        // The reset comes mid-walk, about 2 m into the way back, and the exact comparison below
        // allows no coasting.
        agent.ResetPath();
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        var stopped = agent.transform.position;
        host.RunSeconds(1);
        Assert.Equal(stopped, agent.transform.position);
    }

    [Theory]
    [InlineData("speed 0")]
    [InlineData("stopped")]
    [InlineData("disabled")]
    public void A_held_agent_stands_still(string hold)
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(Vector3.Zero, speed: 3f);
        host.Step();
        agent.SetDestination(new Vector3(10, 0, 0));
        host.RunSeconds(1);
        var held = agent.transform.position;
        // Shows the agent was walking before the hold; otherwise standing still afterwards would
        // prove nothing.
        Assert.True(held.X > 1f);
        switch (hold)
        {
            case "speed 0": agent.speed = 0; break;
            case "stopped": agent.isStopped = true; break;
            default: agent.enabled = false; break;
        }
        host.RunSeconds(2);
        Assert.Equal(held, agent.transform.position);
        // Zero speed and isStopped pause the walk but keep the path; nothing is asserted about the
        // path of a disabled agent.
        if (hold != "disabled") Assert.True(agent.hasPath);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Facing_follows_the_walk_only_with_rotation_following_on(bool updateRotation)
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(Vector3.Zero);
        agent.updateRotation = updateRotation;
        // Starts 30° round, so one case has to turn and the other has to keep this exact rotation.
        agent.transform.rotation = Quaternion.Euler(0, 30, 0);
        var facing = agent.transform.rotation;
        host.Step();
        agent.SetDestination(new Vector3(0, 0, -8));
        host.RunSeconds(1.5);

        Assert.True(agent.transform.position.Z < -3f);
        if (updateRotation) Assert.True(Vector3.Dot(agent.transform.forward, -Vector3.UnitZ) > 0.999f);
        else Assert.Equal(facing, agent.transform.rotation);
    }

    [Fact]
    public void A_moving_body_on_the_object_takes_over_and_the_agent_follows_it()
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(Vector3.Zero);
        var body = agent.gameObject.AddComponent<Rigidbody>();
        // No collider lies underneath, so gravity would make the body fall.
        body.useGravity = false;
        host.Step();
        agent.SetDestination(new Vector3(10, 0, 0));
        host.RunSeconds(0.5);
        Assert.Equal(0f, agent.transform.position.X, 2);

        // Something else moves the object: the agent takes up that position.
        agent.transform.position = new Vector3(0, 0, 4);
        host.Step(2);
        Assert.Equal(new Vector3(0, 0, 4), agent.nextPosition);

        // The earlier destination still stands, so the agent walks on without a new
        // SetDestination.
        Object.Destroy(body);
        host.RunSeconds(1);
        Assert.True(agent.transform.position.X > 1f);
    }

    [Fact]
    public void A_moving_destination_is_followed_round_a_building()
    {
        using var host = new HeadlessHost();
        var block = NavFixture.Building(-2, -2, 2, 2);
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(new Vector3(-6, 0, 0), speed: 4f);
        host.Step();
        // The target circles the block; the agent is sent after it every physics step.
        var target = new GameObject("target").transform;
        var chaser = agent.gameObject.AddComponent<Chaser>();
        chaser.target = target;
        float angle = 0;
        for (int f = 0; f < 600; f++)
        {
            // 0.6 rad/s on a 6 m circle is 3.6 m/s, just under the agent's 4, so the agent can
            // catch up. The 600 steps turn the target by 6 rad, almost a full round.
            angle += 0.6f / 60f;
            target.position = new Vector3(6 * MathF.Cos(angle), 0, 6 * MathF.Sin(angle));
            host.Step();
            Assert.True(Insideness(agent.transform.position, block) > 0f);
        }
        Assert.True(NavFixture.Flat(agent.transform.position, target.position) < 1f);
    }

    /// <summary>
    /// Positive outside the box, negative inside: the larger axis offset from the centre less half
    /// the width. (-2.4, 0, 1) against the 4 m block gives 2.4 - 2 = 0.4. Half of size.X serves
    /// both axes, so the footprint must be square and unrotated.
    /// </summary>
    static float Insideness(Vector3 p, BoxCollider box) =>
        MathF.Max(MathF.Abs(p.X - box.transform.position.X), MathF.Abs(p.Z - box.transform.position.Z)) - box.size.X / 2;

    sealed class Chaser : Behaviour
    {
        public Transform target = null!;
        NavMeshAgent agent = null!;
        protected internal override void Start() => agent = GetComponent<NavMeshAgent>()!;
        protected internal override void FixedUpdate() => agent.SetDestination(target.position);
    }
}
