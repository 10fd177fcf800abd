/*
 * Checks the car spawner on paths whose end joins their start, and that it leaves occupied points
 * alone. With closedLoop set, a route is 16 consecutive way points whose indices wrap from the
 * last to 0, and a car under way is given further stretches before its route runs out. The flag is
 * set before the first step, because that step already makes cars.
 */
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class LoopTests
{
    /// <summary>A square loop of 40 way points 4 m apart, anticlockwise, the path root at its south-west corner.</summary>
    static GameObject Square()
    {
        var root = new GameObject("TrafficPath");
        Vector3[] corners = [new(0, 0, 0), new(40, 0, 0), new(40, 0, 40), new(0, 0, 40)];
        int n = 0;
        for (int c = 0; c < 4; c++)
            for (int s = 0; s < 10; s++, n++)
            {
                // Each side stops short of its far corner, which is the first point of the next
                // side, so no corner occurs twice. For c = 1 and s = 3 this gives point 13 at (40,
                // 0, 12).
                var at = Vector3.Lerp(corners[c], corners[(c + 1) % 4], s / 10f);
                // The root itself is point 0, so the children start at 1. It is placed before any
                // child exists, as moving it later would carry them along.
                if (n == 0) { root.transform.position = at; continue; }
                var p = new GameObject($"WayPoint {n}");
                p.transform.SetParent(root.transform, false);
                p.transform.position = at;
            }
        return root;
    }

    [Fact]
    public void On_a_loop_a_route_near_the_path_end_runs_on_round_to_its_start()
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 120));
        var spawner = Spawner(Road(40), totalCars: 20);
        spawner.closedLoop = true;
        host.Step();
        Assert.Contains(36, spawner.Car_Generated_At_Index);
        Assert.Equal([.. Enumerable.Range(36, 4), .. Enumerable.Range(0, 12)], RouteIndices(CarAt(spawner, 36).GetComponent<NavigationScript>()!));
    }

    [Fact]
    public void A_car_on_a_loop_is_handed_stretch_after_stretch_and_never_stops()
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(Bounds.FromMinMax(new Vector3(-10, 0, -10), new Vector3(50, 4, 50)), 0.5f);
        // Well outside the loop, so the fighter never stands in the car's way.
        Fighter(new Vector3(-40, 0, 20));
        var spawner = Spawner(Square(), totalCars: 1);
        spawner.closedLoop = true;
        host.Step();
        var nav = CarAt(spawner, 0).GetComponent<NavigationScript>()!;
        // Over three laps of the loop the car never comes to the end of a route.
        host.RunSeconds(80);
        Assert.True(Object.Exists(nav), "the car stopped for good");
        Assert.True(nav.GetComponent<NavMeshAgent>()!.velocity.Length() > 1f);
        var route = RouteIndices(nav);
        Assert.Equal(16, route.Length);
        // The remainder lets index 39 be followed by 0.
        Assert.All(route.Zip(route.Skip(1)), p => Assert.Equal((p.First + 1) % 40, p.Second));
    }

    [Fact]
    public void No_car_is_made_where_another_car_is()
    {
        using var host = new HeadlessHost();
        Fighter(new Vector3(40, 0, 40));
        var spawner = Spawner(Road(40), totalCars: 20);
        // A car of ours standing at point 16 keeps that point from spawning; the points 16 m either side may.
        host.Step();
        var parked = CarAt(spawner, 16);
        foreach (var other in spawner.Instantiated_Cars.Where(c => c != parked)) Object.Destroy(other);
        // Index 16 is still listed from the first step; after clearing, the list holds only new
        // spawns. Finding 12 and 20 in it shows that the spawner did run again, so the absence of
        // 16 means something.
        spawner.Car_Generated_At_Index.Clear();
        spawner.j = 1;
        host.Step(3);
        Assert.DoesNotContain(16, spawner.Car_Generated_At_Index);
        Assert.Contains(12, spawner.Car_Generated_At_Index);
        Assert.Contains(20, spawner.Car_Generated_At_Index);
    }
}
