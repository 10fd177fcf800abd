using TenBlocks.Game.Content.Traffic;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Traffic;

/// <summary>A car looks for cars in the way only in the stretch ahead of it; it must find the very gap looking at every car finds.</summary>
public class TrafficGridTests
{
    /// <summary>
    /// The last level's road filled with as many cars as it holds, driving, queueing and turning for
    /// fifteen seconds; every frame every car's gap is worked out both ways.
    /// </summary>
    [Fact]
    public void A_full_road_gives_every_car_the_gap_that_looking_at_every_car_gives()
    {
        using var f = new FightFixture(level: 10, bot: true);
        int cars = Car_Instantiate.instance.Fill(108);
        Assert.True(cars > 40, $"{cars} cars");
        var all = new List<GameObject>();
        int checks = 0, blocked = 0;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            f.Step();
            GameObject.FindGameObjectsWithTag(CarTemplates.CarTag, all);
            foreach (var car in all)
            {
                var nav = car.GetComponent<NavigationScript>();
                if (nav is null || !nav.enabled || CarOutline.BodyOf(car) is not { } body) continue;
                var facing = CarOutline.Of(body);
                var going = NavigationScript.Going(facing, nav.agent);
                float everyCar = nav.NearestGap(facing, going, [.. all]);
                float ahead = nav.NearestGap(facing, going, nav.LookUpAhead(facing, going));
                Assert.True(everyCar == ahead, $"{car.name} at frame {frame}: {ahead} instead of {everyCar}");
                checks++;
                if (everyCar < NavigationScript.ClearRoad) blocked++;
            }
        }
        Assert.True(blocked > checks / 10, $"only {blocked} of {checks} looks found a car in the way: the road was not crowded");
    }
}
