using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Traffic;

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

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_district_gets_cars_on_its_road_while_the_fighter_stands_at_the_spawn_point(int level)
    {
        using var host = new HeadlessHost();
        var layout = Districts.Get(level);
        var root = DistrictBuilder.Build(layout, null, active: true);
        root.AddComponent<DistrictNavigation>().Area(layout);
        var fighter = new GameObject("Fighter") { tag = "Player" };
        fighter.transform.position = root.transform.GetChild(0).position;
        var spawner = TrafficSetup.AddTo(root)!;

        host.RunSeconds(10);
        Assert.InRange(spawner.j, 1, spawner.totalCars);
        var path = root.transform.Find(DistrictBuilder.TrafficPathName)!;
        foreach (var car in spawner.Instantiated_Cars.Where(Object.Exists))
        {
            // Cars keep to the road: near some way point of the path, and on the ground.
            var at = car!.transform.position;
            float nearest = spawner.checkPoints.Min(p => Vector3.Distance(p.position, at));
            Assert.True(nearest < 4f, $"{car.name} at {at} is {nearest} from the road");
            Assert.Equal(path.position.Y, at.Y, 3);
        }
    }
}
