/*
 * Drives single cars along straight routes on baked ground and checks how NavigationScript moves
 * through its points and when it gives up. The ground is baked before any car is made, so the
 * agent has a mesh to stand on. cpCounter is the index of the point being driven to: the first
 * step sets it to 1, and once it is the last index the next step sets the agent's speed to 0 and
 * the one after finds the script gone.
 */
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class DrivingTests
{
    [Fact]
    public void A_car_works_through_its_route_and_stops_for_good_near_the_second_to_last_point()
    {
        using var host = new HeadlessHost();
        BakeGround(80);
        // Sixteen points 4 m apart, so point 14 lies at z = 56 and point 15, the last, at z = 60,
        // which the car never reaches.
        var nav = Car(Straight(16));
        var car = nav.gameObject;
        var agent = car.GetComponent<NavMeshAgent>()!;
        host.Step();
        Assert.Equal(1, nav.cpCounter);
        Assert.Equal(0f, car.transform.position.Y); // settled on the ground

        Assert.True(host.RunUntil(() => nav.cpCounter == 15, 30));
        // It turned to the last point this frame because it came within 5 of point 14.
        Assert.True(Vector3.Distance(car.transform.position, new Vector3(0, 0, 56)) < 5f + 0.5f);
        host.Step();
        Assert.Equal(0f, agent.speed);
        host.Step();
        Assert.False(Object.Exists(nav));
        var stopped = car.transform.position;
        host.RunSeconds(3);
        Assert.Equal(stopped, car.transform.position);
        Assert.True(stopped.Z < 56f, $"drove on to {stopped.Z}");
    }

    [Fact]
    public void A_two_point_route_sets_off_and_stops_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        BakeGround(40);
        // With 20 m between the points, nearness cannot be what stops the car: index 1 is already
        // the last.
        var nav = Car(Straight(2, 20));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        host.Step();
        Assert.Equal(1, nav.cpCounter);
        Assert.True(agent.hasPath);
        host.Step();
        Assert.Equal(0f, agent.speed);
        Assert.False(nav.reach_0);
        host.Step();
        Assert.False(Object.Exists(nav));
    }

    /// <summary>
    /// The comparison is strict: at exactly 5 the counter stays at 1, while at 4.99 it moves on to
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(4.99f, 2)]
    public void The_next_point_is_taken_only_within_5_of_the_current_one(float spacing, int counter)
    {
        using var host = new HeadlessHost();
        BakeGround(40);
        var nav = Car(Straight(4, spacing));
        nav.speed = 0; // cruise at nothing: the car stands at the start, the remaining distance is the spacing
        host.Step();
        Assert.Equal(1, nav.cpCounter);
        host.Step();
        Assert.Equal(counter, nav.cpCounter);
    }

    [Fact]
    public void Cars_without_a_route_or_with_one_point_stand_where_they_were_made()
    {
        using var host = new HeadlessHost();
        BakeGround(40);
        var empty = Saloon.Instantiate(new Vector3(0, 0, 10), Quaternion.Identity);
        // One point leaves nothing to drive to, so the counter stays at 0.
        var single = Car([new Vector3(0, 0, 30)]);
        host.RunSeconds(2);
        Assert.Equal(new Vector3(0, 0, 10), empty.transform.position);
        Assert.Equal(0, single.cpCounter);
        Assert.True(Vector3.Distance(single.transform.position, new Vector3(0, 0, 30)) < 0.01f);
    }
}
