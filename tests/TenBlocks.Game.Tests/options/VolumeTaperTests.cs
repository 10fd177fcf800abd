namespace TenBlocks.Game.Tests.Options;

public class VolumeTaperTests
{
    static double Db(float gain) => 20 * Math.Log10(gain);

    [Fact]
    public void Half_way_on_the_slider_sounds_clearly_quieter_and_every_step_down_is_quieter_still()
    {
        Assert.Equal(1f, VolumeTaper.Gain(100));
        Assert.InRange(Db(VolumeTaper.Gain(50)), -10, -6);
        Assert.Equal(0f, VolumeTaper.Gain(0));
        // The slider moves in fives; each of its steps lowers the level.
        for (int v = 100; v > 0; v -= 5)
            Assert.True(VolumeTaper.Gain(v - 5) < VolumeTaper.Gain(v), $"{v - 5} is quieter than {v}");
        // Out-of-range values stored by hand read as the nearest end.
        Assert.Equal((0f, 1f), (VolumeTaper.Gain(-20), VolumeTaper.Gain(250)));
    }
}
