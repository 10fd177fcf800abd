using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Traffic;
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class DistrictTrafficTests
{
    [Fact]
    public void Every_template_is_a_whole_car_and_the_bus_is_among_them()
    {
        using var host = new HeadlessHost();
        Assert.Contains(CarTemplates.All, p => p.name == Car_Instantiate.SchoolBusName);
        foreach (var template in CarTemplates.All)
        {
            var car = template.Instantiate(Vector3.Zero, Quaternion.Identity);
            Assert.Equal(template.name, car.name);
            Assert.NotNull(car.GetComponent<NavMeshAgent>());
            Assert.NotNull(car.GetComponent<NavigationScript>());
            Assert.NotNull(car.transform.Find(NavigationScript.RayCastPointName));
            Assert.Contains(car.GetComponents<Collider>(), c => c.isTrigger && c.bounds.center.Z > car.GetComponents<Collider>().First(b => !b.isTrigger).bounds.max.Z);
            var wheels = car.GetComponentsInChildren<WheelRotation>();
            Assert.Equal(4, wheels.Length);
            Assert.All(wheels, w => Assert.Same(car.transform, w.transform.parent));
        }
    }

    /// <summary>
    /// Each district's traffic with the fighter standing 30 s at the spawn point and then 30 s at each
    /// wave point: cars from the first seconds, cars still driving at the end of every stand, bodies
    /// never inside one another, and all of them on the road.
    /// </summary>
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Traffic_drives_all_fight_long_wherever_the_fighter_stands_and_cars_keep_apart(int level)
    {
        using var host = new HeadlessHost();
        var (layout, root, fighter, spawner) = District(level);
        var watch = new TrafficWatch();
        var stands = new List<Vector2> { layout.spawn.position };
        stands.AddRange(layout.wavePoints.Select(p => p.position));

        double firstCar = double.NaN;
        for (int s = 0; s < stands.Count; s++)
        {
            fighter.transform.position = root.transform.TransformPoint(new Vector3(stands[s].X, 0, stands[s].Y));
            for (int f = 0; f < 30 * 60; f++)
            {
                host.Step();
                watch.Sample();
                if (double.IsNaN(firstCar) && watch.CarCount > 0) firstCar = Time.time;
            }
            Assert.True(watch.SecondsStill < 1.0, $"stand {s}: no car has moved for {watch.SecondsStill:0.0} s");
            Assert.True(watch.CarCount >= 4, $"stand {s}: only {watch.CarCount} cars");
        }
        Assert.InRange(firstCar, 0, 10);
        Assert.True(watch.DeepestSoFar <= 0.2f, $"two car bodies were {watch.DeepestSoFar:0.00} m inside one another");
        foreach (var car in spawner.Instantiated_Cars.Where(Object.Exists))
        {
            // On the road: near some way point of the loop, on the ground.
            var at = car!.transform.position;
            float nearest = spawner.checkPoints.Min(p => Vector3.Distance(p.position, at));
            Assert.True(nearest < 5f, $"{car.name} at {at} is {nearest:0.0} from the road");
            Assert.Equal(root.transform.position.Y, at.Y, 3);
        }
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void A_car_stops_for_the_fighter_on_its_lane_with_a_horn_blast_and_drives_on_when_he_leaves(int level)
    {
        using var host = new HeadlessHost();
        var horn = HornHub();
        var (_, root, fighter, spawner) = District(level);
        // A car driving down a straight stretch of its lane with open road ahead.
        GameObject? car = null;
        Assert.True(host.RunUntil(() => (car = StraightAhead(spawner)) is not null, 20));
        var nav = car!.GetComponent<NavigationScript>()!;
        var agent = car.GetComponent<NavMeshAgent>()!;

        // Step into the lane a little way in front of it.
        var outline = CarOutline.Of(car)!.Value;
        var ahead = outline.center + outline.forward * (outline.halfLength + 6f);
        fighter.transform.position = new Vector3(ahead.X, car.transform.position.Y, ahead.Y);
        Assert.True(host.RunUntil(() => nav.halted, 3), "the car did not stop for the fighter");
        Assert.Equal(1, HornBlasts(horn));
        var stopped = car.transform.position;
        host.RunSeconds(1);
        Assert.True(Vector3.Distance(stopped, car.transform.position) < 0.05f, "the car crept on");
        Assert.True(Vector3.Distance(car.transform.position, fighter.transform.position) > outline.halfLength, "the car ran into him");

        fighter.transform.position = root.transform.GetChild(0).position; // back to the square
        host.RunSeconds(2);
        Assert.False(nav.halted);
        Assert.True(agent.speed > 0f);
        Assert.True(Vector3.Distance(stopped, car.transform.position) > 3f, "the car did not drive on");
    }

    [Fact]
    public void While_a_fighter_holds_up_a_car_in_a_side_street_the_cars_behind_take_the_short_cut_and_come_back_once_he_has_gone()
    {
        using var host = new HeadlessHost();
        HornHub();
        var (layout, root, fighter, spawner) = District(1);
        var wave = layout.wavePoints[0].position;
        var street = spawner.detours.Single(d => In(d, root.transform.TransformPoint(new Vector3(wave.X, 0, wave.Y))));
        // On the lane into the street the first wave point stands in: the west street, southbound on its west side.
        var lane = root.transform.TransformPoint(new Vector3(wave.X - City.Districts.All[0].plan.roadWidth * 0.25f, 0, wave.Y));
        fighter.transform.position = lane;
        Assert.True(host.RunUntil(() => spawner.Instantiated_Cars.Any(c => Object.Exists(c) && c!.GetComponent<NavigationScript>()!.halted), 60),
            "no car came down the street to stop for him");
        var cars = spawner.Instantiated_Cars.Where(Object.Exists).Select(c => c!).ToList();
        int Standing() => cars.Count(c => In(street, c.transform.position) && c.GetComponent<NavMeshAgent>()!.velocity.Length() < 0.1f);
        int Passing() => cars.Count(c => Vector3.Distance(c.transform.position, lane) < 12f && c.GetComponent<NavMeshAgent>()!.velocity.Length() > 0.5f);
        bool roundIt = false;
        int queue = 0;
        for (int f = 0; f < 40 * 60; f++)
        {
            host.Step();
            roundIt |= cars.Any(c => c.GetComponent<NavigationScript>()!.checkPoints.Intersect(street.points).Any());
            queue = Math.Max(queue, Standing());
        }
        Assert.True(roundIt, "no car took the short cut");
        // The car he stopped and the few already on their way down the street wait; the rest go round.
        Assert.InRange(queue, 1, 3);

        fighter.transform.position = root.transform.GetChild(0).position;
        Assert.True(host.RunUntil(() => Passing() > 0, 10), "the cars did not drive on down the street once he had gone");
        Assert.True(host.RunUntil(() => Standing() == 0, 20), "cars still stand in the street");
    }

    static bool In(RoadDetour d, Vector3 p) => p.X >= d.streetMin.X && p.X <= d.streetMax.X && p.Z >= d.streetMin.Y && p.Z <= d.streetMax.Y;

    static GameObject? StraightAhead(Car_Instantiate spawner) => spawner.Instantiated_Cars.Where(Object.Exists).Select(c => c!).FirstOrDefault(c =>
    {
        var route = c.GetComponent<NavigationScript>()!;
        int at = route.cpCounter;
        bool straight = at + 3 < route.checkPoints.Count && Enumerable.Range(at, 3).All(k =>
            Vector3.Dot(Vector3.Normalize(route.checkPoints[k + 1].position - route.checkPoints[k].position), c.transform.forward) > 0.99f);
        return straight && c.GetComponent<NavMeshAgent>()!.velocity.Length() > 3f
               && spawner.Instantiated_Cars.All(o => o == c || !Object.Exists(o) || Vector3.Distance(o!.transform.position, c.transform.position) > 12f);
    });

    /// <summary>A district with its traffic and a bare fighter at the spawn point; the gang is left out.</summary>
    static (LevelLayout, GameObject root, GameObject fighter, Car_Instantiate) District(int level)
    {
        var layout = City.Districts.Layout(level);
        var root = DistrictBuilder.Build(layout, null, new DistrictHooks((slot, _) => new GameObject(slot.name)), active: true);
        root.AddComponent<DistrictNavigation>().Area(layout);
        var fighter = Fighter(root.transform.GetChild(0).position);
        // Like the real fighter, a body that moves: the ground under a standing collider is not walkable.
        fighter.AddComponent<Rigidbody>().isKinematic = true;
        return (layout, root, fighter, TrafficSetup.AddTo(root, layout)!);
    }
}
