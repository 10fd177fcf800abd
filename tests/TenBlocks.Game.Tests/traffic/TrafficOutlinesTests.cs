/*
 * Checks that the outline the world's system shares for a car equals one computed afresh from its
 * body box, after each change to the car.
 */
using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game.Tests.Traffic;

public class TrafficOutlinesTests
{
    [Fact]
    public void A_shared_outline_follows_its_car_when_it_moves_or_its_box_changes_and_is_gone_with_the_box()
    {
        using var host = new HeadlessHost();
        var car = CarTemplates.All[0].Instantiate(Vector3.Zero, Quaternion.Identity);
        var body = CarOutline.BodyOf(car)!;
        var outlines = host.World.GetSystem<TrafficOutlines>();
        void Same()
        {
            // No frame runs between a change and this lookup, so an outline refreshed only once
            // per frame would fail here.
            Assert.True(outlines.TryGet(car, out var shared));
            Assert.Equal(CarOutline.Of(body), shared);
        }
        Same();
        car.transform.SetPositionAndRotation(new Vector3(4f, 0f, 9f), Quaternion.Euler(0f, 90f, 0f));
        Same();
        body.size *= 1.5f;
        Same();
        Object.Destroy(body);
        host.Step(); // gone at the end of the frame
        Assert.False(outlines.TryGet(car, out _));
    }
}
