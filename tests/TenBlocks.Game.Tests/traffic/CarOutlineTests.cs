using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class CarOutlineTests
{
    // A 4 m long, 2 m wide car at (x, z) facing along yaw degrees (0 is +z, 90 is +x).
    static CarOutline At(float x, float z, float yaw = 0f)
    {
        float r = yaw * MathF.PI / 180f;
        return new CarOutline(new Vector2(x, z), new Vector2(MathF.Sin(r), MathF.Cos(r)), 2f, 1f);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]      // nose to tail with a metre between
    [InlineData(0f, 3.5f, 0f, 0.5f)]  // half a metre into the one in front
    [InlineData(1.5f, 0f, 0f, 0.5f)]  // side by side, half a metre into each other
    [InlineData(0f, 2.5f, 90f, 0.5f)] // across its nose: its side half a metre into the front
    [InlineData(3f, 3f, 45f, 0f)]     // turned, just clear of the corner
    public void Depth_is_the_shortest_push_that_parts_two_bodies(float x, float z, float yaw, float depth)
    {
        Assert.Equal(depth, CarOutline.Depth(At(0, 0), At(x, z, yaw)), 3);
        Assert.Equal(depth, CarOutline.Depth(At(x, z, yaw), At(0, 0)), 3);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 6f)]      // straight ahead: 6 m from the front bumper to its tail
    [InlineData(1.8f, 10f, 0f, 6f)]    // a little to the side, still in the strip
    [InlineData(3.5f, 10f, 0f, null)]  // in the next lane
    [InlineData(0f, -10f, 0f, null)]   // behind
    [InlineData(0f, 40f, 0f, null)]    // beyond the look-ahead
    [InlineData(3f, 6f, 90f, 3f)]      // crossing ahead: its tail pokes into the strip
    [InlineData(0f, 3f, 0f, 0f)]       // already touching the front
    public void The_gap_ahead_counts_only_bodies_in_the_strip_in_front(float x, float z, float yaw, float? gap)
    {
        var found = At(0, 0).GapTo(At(x, z, yaw), 0.5f, 25f);
        if (gap is null) Assert.Null(found);
        else Assert.Equal(gap.Value, found!.Value, 3);
    }

    [Fact]
    public void The_watch_reports_overlapping_bodies_and_how_long_the_traffic_has_stood()
    {
        using var host = new HeadlessHost();
        var a = Saloon.Instantiate(Vector3.Zero, Quaternion.Identity);
        var b = Saloon.Instantiate(new Vector3(0, 0, 4.0f), Quaternion.Identity); // a saloon is 4.4 long
        Object.Destroy(a.GetComponent<NavigationScript>()!);
        Object.Destroy(b.GetComponent<NavigationScript>()!);
        var watch = new TrafficWatch();
        host.Step();
        watch.Sample();
        Assert.Equal(2, watch.CarCount);
        Assert.Equal(0.4f, watch.Overlap, 3);

        host.RunSeconds(3);
        watch.Sample();
        Assert.InRange(watch.SecondsStill, 2.9, 3.1);

        b.transform.position = new Vector3(0, 0, 20);
        host.Step();
        watch.Sample();
        Assert.Equal(0.0, watch.SecondsStill, 3);
        Assert.Equal(0f, watch.Overlap);
        Assert.Equal(0.4f, watch.DeepestSoFar, 3);
    }
}
