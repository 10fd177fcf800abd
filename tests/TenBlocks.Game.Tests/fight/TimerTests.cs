/*
 * Checks the level clock, where gm.time holds the whole seconds left, timeTxt the label and
 * lavaFillImage the bar. The clock stands still until PressStart ends the briefing, then ticks
 * once every 60 frames. A tick writes the label before it takes the second away, so the label runs
 * one second behind gm.time, while the bar already shows the new value.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class TimerTests
{
    [Fact]
    public void The_clock_holds_through_the_briefing_then_counts_down_from_the_start_button_with_the_bar()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        var seen = new List<string>();
        for (int i = 0; i < 60 * 5; i++)
        {
            f.Host.Step();
            seen.Add(gm.timeTxt.text);
        }
        Assert.All(seen, s => Assert.Equal("03:00", s));
        Assert.Equal(180, gm.time);
        Assert.False(gm.isGame);

        f.PressStart();
        Assert.True(gm.isGame);
        // Every tick shows the time left and then takes a second away.
        var shown = new List<string>();
        var fills = new List<float>();
        var frames = new List<int>();
        int last = gm.time;
        for (int i = 0; shown.Count < 5; i++)
        {
            // The loop ends only after five ticks, so without this limit a stopped clock would
            // hang the test.
            Assert.True(i < 60 * 6, "five ticks within six seconds");
            f.Host.Step();
            if (gm.time == last) continue;
            frames.Add(i);
            Assert.Equal(last - 1, gm.time);
            last = gm.time;
            shown.Add(gm.timeTxt.text);
            fills.Add(gm.lavaFillImage!.fillAmount);
        }
        Assert.Equal(["03:00", "02:59", "02:58", "02:57", "02:56"], shown);
        // The first tick reads 03:00 yet fills 179/180, because the bar is set from the time after
        // the subtraction.
        Assert.Equal([179 / 180f, 178 / 180f, 177 / 180f, 176 / 180f, 175 / 180f], fills);
        Assert.All(frames.Zip(frames.Skip(1)), p => Assert.Equal(60, p.Second - p.First));
    }

    [Theory]
    [InlineData(180, "03:00")]
    [InlineData(65, "01:05")]
    [InlineData(60, "01:00")]
    [InlineData(59, "00:59")]
    [InlineData(1, "00:01")]
    [InlineData(0, "00:00")]
    [InlineData(600, "10:00")]
    public void Seconds_show_as_minutes_and_seconds_with_leading_zeros(int seconds, string label)
    {
        using var f = new FightFixture(level: 1);
        // Sets the time and calls the display method by hand: 65 gives 65 / 60 = 1 and 65 % 60 =
        // 5, shown as 01:05.
        f.Gm.time = seconds;
        f.Gm.time_Fucntion();
        Assert.Equal(label, f.Gm.timeTxt.text);
        Assert.Equal((seconds / 60, seconds % 60), (f.Gm.mint, f.Gm.sec));
        Assert.Equal(seconds, f.Gm.time); // the briefing does not spend time
    }

    [Fact]
    public void The_tick_that_shows_one_second_fails_the_level_and_the_clock_then_stands_at_zero()
    {
        using var f = new FightFixture(level: 4);
        var gm = f.Gm;
        f.PressStart();
        // The gang stands aside, so only the clock can end this level.
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
            if (enemy.GetComponent<EnemyAI_2>() is { } brain) brain.enabled = false;
        f.RunUntil(() => !gm.isGame, 151, "the level runs out of time");

        // The last tick writes 00:01, lowers the time to 0 and fails the level, so the label still
        // shows one second here.
        Assert.Equal("00:01", gm.timeTxt.text);
        Assert.Equal(0, gm.time);
        Assert.Equal(0f, gm.lavaFillImage!.fillAmount);
        Assert.True(gm.levelFailedPanel.activeSelf);
        Assert.False(gm.gamePlayPanel.activeSelf);

        // Long enough for further ticks: the label catches up to 00:00, but the time must not drop
        // below zero.
        f.Host.RunSeconds(2.5);
        Assert.Equal("00:00", gm.timeTxt.text);
        Assert.Equal(0, gm.time);
        Assert.False(gm.levelCompletePanel.activeSelf);
    }
}
