/*
 * Checks where the traffic spawner puts cars, how many it makes and which route each car gets.
 * Each test opens a headless host, places a fighter and a road through the fixture, steps some
 * frames, then reads the spawner's count, car list and claimed point indices. The fighter's
 * position selects the points in range, so the expected indices follow from it and from the 4 unit
 * spacing.
 */
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class SpawnerTests
{
    [Theory]
    [InlineData(30f, false)]
    [InlineData(30.01f, true)]
    [InlineData(79.99f, true)]
    [InlineData(80f, false)]
    public void A_car_appears_only_between_30_and_80_from_the_fighter(float distance, bool spawns)
    {
        using var host = new HeadlessHost();
        // The only point is the origin, so the fighter's z is the distance itself. Both limits are
        // exclusive: exactly 30 or 80 gives no car.
        Fighter(new Vector3(0, 0, -distance));
        var spawner = Spawner(Road(1));
        // The second frame would reveal a second car if the point could spawn twice.
        host.Step(2);
        Assert.Equal(spawns ? 1 : 0, spawner.j);
        Assert.Equal(spawns ? 1 : 0, spawner.Instantiated_Cars.Count);
        if (!spawns) return;
        var car = spawner.Instantiated_Cars[0]!;
        // Made 2 above its point (no ground here to settle on), with the point's facing.
        Assert.Equal(new Vector3(0, 2, 0), car.transform.position);
    }

    [Fact]
    public void Every_fourth_point_in_the_band_spawns_once_and_the_cap_holds()
    {
        using var host = new HeadlessHost();
        // Points 0 to 27 lie in the band around a fighter beside the road.
        Fighter(new Vector3(40, 0, 40));
        // The nearest point, 10, is 40 away, so none is too close. Point 27 is about 78.9 away,
        // point 28 about 82.4.
        var spawner = Spawner(Road(40), totalCars: 20);
        host.Step(3);
        Assert.Equal([0, 4, 8, 12, 16, 20, 24], spawner.Car_Generated_At_Index);
        Assert.Equal(7, spawner.j);
        Assert.Equal(7, spawner.Instantiated_Cars.Count);

        using var capped = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        // Places go in path order, so points 0, 4 and 8 use up the cap and 12 stays empty.
        var few = Spawner(Road(40), totalCars: 3);
        capped.Step(5);
        Assert.Equal([0, 4, 8], few.Car_Generated_At_Index);
        Assert.Equal(3, few.j);
    }

    [Fact]
    public void Routes_run_forward_sixteen_points_or_back_along_the_road_near_its_end()
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        var spawner = Spawner(Road(40), totalCars: 20);
        host.Step();
        // CarAt pairs cars with claimed indices by list position, which holds here because no car
        // has been removed.
        Assert.Equal(Enumerable.Range(0, 16), RouteIndices(CarAt(spawner, 0).GetComponent<NavigationScript>()!));
        // 20 + 15 is 35, still short of the last index, 39.
        Assert.Equal(Enumerable.Range(20, 16), RouteIndices(CarAt(spawner, 20).GetComponent<NavigationScript>()!));
        // 24 + 15 reaches the last point: the car drives back, and its route stops at the start of the road.
        Assert.Equal(Enumerable.Range(0, 25).Reverse(), RouteIndices(CarAt(spawner, 24).GetComponent<NavigationScript>()!));
    }

    [Theory]
    [InlineData(15, 12, new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2 })] // at most 11 points back
    [InlineData(7, 4, new[] { 4, 3, 2 })]                                 // never point 1: the root is next
    [InlineData(16, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 })] // junction 16 ahead: 15 points
    [InlineData(3, 0, new[] { 0 })]                                       // nothing behind the root
    public void A_junction_ahead_shortens_the_route_or_turns_it_back(int charye, int spawn, int[] route)
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        var spawner = Spawner(Road(40, 0f, charye), totalCars: 20);
        host.Step();
        Assert.Equal(route, RouteIndices(CarAt(spawner, spawn).GetComponent<NavigationScript>()!));
    }

    [Theory]
    [InlineData(1.0f, 1)]
    [InlineData(1.01f, 0)]
    public void The_school_bus_keeps_off_raised_points(float height, int cars)
    {
        using var host = new HeadlessHost();
        // The fighter is raised with the road, so the distance stays 50 and only the height
        // decides.
        Fighter(new Vector3(0, height, -50));
        var spawner = Spawner(Road(1, height), 8, SchoolBus);
        host.Step(3);
        Assert.Equal(cars, spawner.j);
    }

    [Fact]
    public void A_junction_spawn_point_ends_the_pass_before_any_car_there_or_after_it()
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        var spawner = Spawner(Road(40, 0f, 8), totalCars: 20);
        host.Step(3);
        // Points 12 to 24 are in range and the cap has room, yet they stay empty.
        Assert.Equal([0, 4], spawner.Car_Generated_At_Index);
    }
}
