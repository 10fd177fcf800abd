/*
 * Checks the clock's settings through a headless host with a fixed frame time of 0.02 s. Invalid
 * values must be refused at the moment they are set, and the static Time must reach the same clock
 * the host runs on. Host.Step then shows that the frame loop still works and which times advance.
 */
namespace TenBlocks.Engine.Tests;

public class ClockTests
{
    [Theory]
    [InlineData("TimeScale", -1f)]
    [InlineData("TimeScale", float.NaN)]
    [InlineData("TimeScale", float.PositiveInfinity)]
    [InlineData("FixedDeltaTime", 0f)]
    [InlineData("FixedDeltaTime", -0.02f)]
    [InlineData("FixedDeltaTime", float.NaN)]
    [InlineData("MaximumDeltaTime", 0f)]
    [InlineData("MaximumDeltaTime", float.PositiveInfinity)]
    public void A_setting_the_frame_loop_cannot_run_with_is_refused_where_it_is_set_and_the_old_one_kept(string setting, float value)
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        var clock = host.World.Clock;
        var property = typeof(Clock).GetProperty(setting)!;
        object before = property.GetValue(clock)!;
        // A setter called by reflection wraps its exception, so the real one is read from
        // InnerException.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(clock, value));
        Assert.IsType<ArgumentOutOfRangeException>(thrown.InnerException);
        Assert.Equal(before, property.GetValue(clock));
        // One frame still runs normally after the refusal.
        host.Step();
        Assert.Equal(1, clock.FrameCount);
    }

    [Fact]
    public void The_time_scale_set_through_Time_is_the_clock_s_and_a_pause_stops_scaled_time_only()
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        Time.timeScale = 0f;
        host.Step(5);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        Assert.Equal(0.0, host.World.Clock.Time);
        // Five frames of 0.02 s, compared to six decimals because the sum is not exact.
        Assert.Equal(0.1, host.World.Clock.UnscaledTime, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -0.5f);
        Time.timeScale = 1f;
    }
}
