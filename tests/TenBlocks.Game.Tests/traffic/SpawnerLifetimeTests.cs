using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class SpawnerLifetimeTests
{
    [Theory]
    [InlineData(99.99f, true)]
    [InlineData(100f, false)]
    public void A_car_100_or_more_from_the_fighter_is_removed_and_the_count_drops_at_once(float distance, bool stays)
    {
        using var host = new HeadlessHost();
        var fighter = Fighter(new Vector3(0, 2, -50));
        var spawner = Spawner(Road(1));
        host.Step();
        var car = spawner.Instantiated_Cars[0]!;
        fighter.transform.position = car.transform.position + new Vector3(0, 0, distance);
        host.Step();
        Assert.Equal(stays ? 1 : 0, spawner.j);
        Assert.Equal(stays, Object.Exists(car));
        // The emptied entry goes on the next frame.
        Assert.Single(spawner.Instantiated_Cars);
        host.Step();
        Assert.Equal(stays ? 1 : 0, spawner.Instantiated_Cars.Count);
    }

    [Fact]
    public void A_spawn_point_spawns_again_only_after_the_fighter_went_beyond_150_and_came_back()
    {
        using var host = new HeadlessHost();
        var fighter = Fighter(new Vector3(0, 0, -50));
        var spawner = Spawner(Road(1));
        host.Step();
        Assert.Equal(1, spawner.j);

        fighter.transform.position = new Vector3(0, 0, -150); // the car goes, the claim stays at exactly 150
        host.Step(2);
        Assert.Equal(0, spawner.j);
        Assert.Equal([0], spawner.Car_Generated_At_Index);

        fighter.transform.position = new Vector3(0, 0, -50);
        host.Step(2);
        Assert.Equal(0, spawner.j);

        fighter.transform.position = new Vector3(0, 0, -150.01f);
        host.Step();
        Assert.Empty(spawner.Car_Generated_At_Index);

        fighter.transform.position = new Vector3(0, 0, -50);
        host.Step();
        Assert.Equal(1, spawner.j);
        Assert.Equal([0], spawner.Car_Generated_At_Index);
    }

    [Fact]
    public void The_cap_frees_a_place_when_a_car_is_removed()
    {
        using var host = new HeadlessHost();
        // Two spawn points 32 apart: the fighter is in the band of the first only.
        var fighter = Fighter(new Vector3(0, 0, -40));
        var spawner = Spawner(Road(9), totalCars: 1);
        host.Step(2);
        Assert.Equal([0], spawner.Car_Generated_At_Index);
        var first = spawner.Instantiated_Cars[0];

        // Far past the first car, in the band of point 8 alone: the removal comes first in the frame,
        // so the freed place is taken in the same frame.
        fighter.transform.position = new Vector3(0, 0, 32 + 70);
        host.Step();
        Assert.False(Object.Exists(first));
        Assert.Equal([0, 8], spawner.Car_Generated_At_Index);
        Assert.Equal(1, spawner.j);
    }

    [Fact]
    public void Two_empty_entries_side_by_side_are_purged_over_two_frames()
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        var spawner = Spawner(Road(40), totalCars: 3);
        host.Step();
        Assert.Equal(3, spawner.Instantiated_Cars.Count);
        // Cars destroyed by something else leave the count at the cap, so nothing spawns meanwhile.
        Object.Destroy(spawner.Instantiated_Cars[0]);
        Object.Destroy(spawner.Instantiated_Cars[1]);
        host.Step();
        host.Step();
        Assert.Equal(2, spawner.Instantiated_Cars.Count);
        host.Step();
        Assert.Single(spawner.Instantiated_Cars);
    }

    [Fact]
    public void Without_a_fighter_the_spawner_waits_and_starts_once_one_appears()
    {
        using var host = new HeadlessHost();
        var spawner = Spawner(Road(1));
        host.Step(3);
        Assert.Equal(0, spawner.j);
        Fighter(new Vector3(0, 0, -50));
        host.Step();
        Assert.Equal(1, spawner.j);
    }
}
