namespace TenBlocks.Engine.Tests.Navigation;

public class PathTests
{
    [Fact]
    public void Path_round_an_L_shaped_building_is_short_and_stays_outside_it()
    {
        using var host = new HeadlessHost();
        // Arms along +x and +z from the origin; the start sits in the pocket between them.
        var armX = NavFixture.Building(0, 0, 10, 2);
        var armZ = NavFixture.Building(0, 0, 2, 10);
        NavMesh.Bake(NavFixture.Area);
        var from = new Vector3(6, 0, 6);
        var to = new Vector3(-3, 0, -3);

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, path));
        Assert.Equal(PathStatus.Complete, path.status);
        // The best cell path, from a search that does not lean on its estimate.
        var finder = host.World.GetSystem<NavigationSystem>().Pathfinder!;
        finder.HeuristicWeight = 1f;
        finder.Calculate(from, to, new NavMeshPath());
        float gridLength = finder.LastGridLength;

        Assert.False(NavFixture.Enters(path, armX, armZ));
        Assert.True(path.length < 1.2f * gridLength, $"path {path.length} vs grid path {gridLength}");
        // Round the end of an arm, keeping the agent radius from its corners.
        float taut = NavFixture.Flat(from, new(10.4f, 0, 2.4f)) + 2.8f + NavFixture.Flat(new(10.4f, 0, -0.4f), to);
        Assert.InRange(path.length, 0.97f * taut, 1.06f * taut);
        Assert.Equal(from, path.corners[0]);
        Assert.Equal(to, path.corners[^1]);
        for (int i = 1; i < path.corners.Count; i++)
            Assert.True(NavMesh.grid!.LineOfSight(path.corners[i - 1], path.corners[i]));
    }

    [Fact]
    public void Target_inside_a_closed_yard_gives_a_partial_path_to_the_nearest_point_outside()
    {
        using var host = new HeadlessHost();
        // A yard from 4 to 12 on both axes, walls half a metre thick.
        var walls = new[]
        {
            NavFixture.Building(4, 4, 12, 4.5f), NavFixture.Building(4, 11.5f, 12, 12),
            NavFixture.Building(4, 4, 4.5f, 12), NavFixture.Building(11.5f, 4, 12, 12),
        };
        NavMesh.Bake(NavFixture.Area);
        var agent = NavFixture.Agent(new Vector3(-5, 0, 8));
        var inside = new Vector3(6, 0, 8);

        var path = new NavMeshPath();
        Assert.False(agent.CalculatePath(inside, path));
        Assert.Equal(PathStatus.Partial, path.status);
        Assert.False(NavFixture.Enters(path, walls));
        // Ends just outside the west wall, the side nearest the target.
        var end = path.corners[^1];
        Assert.InRange(end.X, 3.4f, 4f);
        Assert.InRange(end.Z, 7.5f, 8.5f);

        // The plain query still finds the partial path; a point outside the yard is complete.
        Assert.True(NavMesh.CalculatePath(agent.transform.position, inside, path));
        Assert.Equal(PathStatus.Partial, path.status);
        Assert.True(agent.CalculatePath(new Vector3(14, 0, 8), path));
        Assert.Equal(PathStatus.Complete, path.status);
    }

    [Fact]
    public void Without_baked_ground_there_is_no_path()
    {
        using var host = new HeadlessHost();
        var agent = NavFixture.Agent(Vector3.Zero);
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(PathStatus.Invalid, path.status);
        Assert.False(agent.SetDestination(new Vector3(3, 0, 0)));
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void SamplePosition_finds_the_nearest_walkable_point_within_reach()
    {
        using var host = new HeadlessHost();
        NavFixture.Building(0, 0, 4, 4);
        NavMesh.Bake(NavFixture.Area);

        Assert.True(NavMesh.SamplePosition(new Vector3(-5, 0, 2), out var open, 1f));
        Assert.Equal(new Vector3(-5, 0, 2), open.position);
        Assert.Equal(0f, open.distance);

        // From the middle of the west half of the building the nearest ground is past its west face plus the radius.
        Assert.True(NavMesh.SamplePosition(new Vector3(0.5f, 0, 2), out var snapped, 2f));
        Assert.InRange(snapped.position.X, -0.8f, -0.4f);
        Assert.InRange(snapped.distance, 0.9f, 1.3f);
        Assert.False(NavMesh.SamplePosition(new Vector3(2, 0, 2), out _, 1f));
    }
}
