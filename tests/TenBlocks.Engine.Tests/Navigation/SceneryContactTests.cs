namespace TenBlocks.Engine.Tests.Navigation;

public class SceneryContactTests
{
    /// <summary>
    /// A walkable cell reaches closer to a post than a body is wide: an agent with a capsule that
    /// walks past a thin post, or is sent to stand against it, ends with its capsule clear of it.
    /// </summary>
    [Theory]
    [InlineData(0.41f, -4f, 0.41f, 4f)] // walks past, beside the post
    [InlineData(2f, -4f, 0.41f, 0f)]    // is sent to stand against it
    public void An_agent_body_is_never_left_inside_a_post(float x0, float z0, float x1, float z1)
    {
        using var host = new HeadlessHost();
        var post = NavFixture.Building(-0.15f, -0.15f, 0.15f, 0.15f, 4f);
        NavMesh.Bake(NavFixture.Area, 0.4f, 0.4f);
        var agent = NavFixture.Agent(new Vector3(x0, 0, z0), speed: 2f);
        var body = agent.gameObject.AddComponent<CapsuleCollider>();
        body.radius = 0.3f;
        body.height = 1.8f;
        body.center = new Vector3(0, 0.9f, 0);
        host.Step();
        Assert.True(agent.SetDestination(new Vector3(x1, 0, z1)));

        float closest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            var p = agent.transform.position;
            var near = post.ClosestPoint(new Vector3(p.X, 0.9f, p.Z));
            closest = MathF.Min(closest, NavFixture.Flat(p, near));
        }
        Assert.True(closest >= body.radius - 1e-3f, $"the body came {closest:0.000} m from the post");
        Assert.True(NavFixture.Flat(agent.transform.position, new Vector3(x1, 0, z1)) < 0.1f, "and the agent still got where it was sent");
    }
}
