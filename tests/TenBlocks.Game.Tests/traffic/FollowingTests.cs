/*
 * Checks how a car adjusts its speed to other cars, using routes that run along +z and the
 * bumper-to-bumper gap measured from the cars' outlines. Lowering NavigationScript.speed on the
 * other car makes it a slow or standing obstacle while its script stays in place.
 */
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class FollowingTests
{
    /// <summary>
    /// NaN stands for no car in the strip ahead. It fails the range checks and, once passed through
    /// MathF.Min, stays in the running minimum, so losing sight of the slow car fails the test.
    /// </summary>
    static float Gap(NavigationScript behind, NavigationScript ahead) =>
        CarOutline.Of(behind.gameObject)!.Value.GapTo(CarOutline.Of(ahead.gameObject)!.Value, 0.3f, 100f) ?? float.NaN;

    [Fact]
    public void A_car_settles_in_behind_a_slower_one_and_stops_short_of_it_when_it_stops()
    {
        using var host = new HeadlessHost();
        BakeGround(130);
        // Skipping five points starts the slow car 20 m ahead on the same line.
        var slow = Car(Straight(30).Skip(5));
        slow.speed = 3;
        var fast = Car(Straight(30));
        float closest = float.MaxValue;
        for (int f = 0; f < 12 * 60; f++)
        {
            host.Step();
            closest = MathF.Min(closest, Gap(fast, slow));
        }
        var fastAgent = fast.GetComponent<NavMeshAgent>()!;
        // Caught up and driving at the slow car's pace, a safe way behind.
        Assert.InRange(fastAgent.velocity.Length(), 2.5f, 3.5f);
        Assert.InRange(Gap(fast, slow), NavigationScript.CarGap, NavigationScript.ClearRoad);
        Assert.True(closest >= NavigationScript.CarGap - 0.2f, $"came within {closest:0.00} m");

        slow.speed = 0;
        host.RunSeconds(3);
        Assert.Equal(0f, fastAgent.velocity.Length(), 2);
        Assert.InRange(Gap(fast, slow), NavigationScript.CarGap - 0.2f, NavigationScript.CarGap + 1f);
    }

    [Fact]
    public void Cars_side_by_side_in_other_lanes_and_cars_behind_do_not_slow_a_car()
    {
        using var host = new HeadlessHost();
        BakeGround(130);
        var car = Car(Straight(30));
        Car(Straight(30).Select(p => p + new Vector3(3.5f, 0, 8f))).speed = 0; // the next lane, a little ahead
        Car(Straight(30).Select(p => p + new Vector3(0, 0, -8f))).speed = 0;   // right behind
        host.RunSeconds(3);
        Assert.Equal(car.speed, car.GetComponent<NavMeshAgent>()!.speed);
        // At 7 m/s three seconds would give 21 m, so 12 leaves room for pulling away.
        Assert.True(car.transform.position.Z > 12f);
    }
}
