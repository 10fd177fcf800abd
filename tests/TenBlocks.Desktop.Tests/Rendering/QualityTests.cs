/*
 * Checks how a drawing preset is chosen, what each one switches on, and where the sun's shadow
 * square lies. QualityProbe is fed frame times and steps down from High; QualityControl starts
 * such a measurement only when no preset is given or saved, and otherwise follows the stored
 * setting. LightBox is tested by its geometry alone, so nothing here opens a window.
 */
using TenBlocks.Desktop.Rendering;
using TenBlocks.Desktop.Rendering.Quality;

namespace TenBlocks.Desktop.Tests.Rendering;

public class QualityTests
{
    /// <summary>
    /// Low has nothing below it, so it is the answer even when it takes 70 ms a frame. Between the
    /// other cases, 15 ms keeps up and 26 ms does not.
    /// </summary>
    [Theory]
    [InlineData(8.0, 30.0, 30.0, QualityPreset.High)]
    [InlineData(26.0, 15.0, 30.0, QualityPreset.Medium)]
    [InlineData(40.0, 30.0, 21.0, QualityPreset.Low)]
    [InlineData(90.0, 80.0, 70.0, QualityPreset.Low)]
    public void The_first_start_steps_down_from_High_until_a_preset_keeps_up(double highMs, double mediumMs, double lowMs, QualityPreset expected)
    {
        var probe = new QualityProbe();
        var frameMs = new Dictionary<QualityPreset, double> { [QualityPreset.High] = highMs, [QualityPreset.Medium] = mediumMs, [QualityPreset.Low] = lowMs };
        // Counts the frames fed in. Its remainder by settling plus timed frames is the place
        // within the current preset's turn, so the slow 500 ms frames hit the settling part only
        // while every preset takes exactly that many frames.
        int frames = 0;
        // The settling frames of each preset are slow (first use); they must not count.
        while (!probe.Add(frames % (QualityProbe.SettleFrames + QualityProbe.TimedFrames) < QualityProbe.SettleFrames ? 500 : frameMs[probe.Current]))
            Assert.True(++frames < 1000, "the measurement never ends");
        Assert.Equal(expected, probe.Current);
        // The frame on which Add returns true is not counted, so even three full turns stay one
        // below this limit.
        Assert.True(frames < 3 * (QualityProbe.SettleFrames + QualityProbe.TimedFrames), "the measurement is short");
    }

    [Fact]
    public void The_setting_is_read_every_frame_given_presets_are_kept_and_a_saved_one_skips_the_measurement()
    {
        var folder = Directory.CreateTempSubdirectory("tenblocks-quality-");
        try
        {
            var settings = SettingsStore.Open(folder.FullName);
            var first = new QualityControl(settings, null, measuring: false);
            // With nothing given and nothing saved, measuring starts, and it starts from High.
            Assert.True(first.Probing);
            Assert.Equal(QualityPreset.High, first.Current);

            var given = new QualityControl(settings, QualityPreset.Low, measuring: false);
            Assert.False(given.Probing);
            Assert.Equal(0, settings.GetInt(QualityPresets.Key));
            // The options screen writes the setting; the next frame draws with it.
            settings.SetInt(QualityPresets.Key, 1);
            Assert.Equal(QualityPreset.Medium, given.Current);
            // A damaged value reads as the options screen shows it: Low.
            settings.SetInt(QualityPresets.Key, 7);
            // The stored numbers are 0 for Low, 1 for Medium and 2 for High. A number out of range
            // is not moved to the nearest preset: 7 gives Low, not High.
            Assert.Equal(QualityPreset.Low, given.Current);
            settings.SetInt(QualityPresets.Key, 2);
            Assert.Equal(QualityPreset.High, given.Current);
            settings.SetInt(QualityPresets.Key, -1);
            Assert.Equal(QualityPreset.Low, given.Current);
            // Even the stored −1 counts as a saved choice, so no measurement starts.
            Assert.False(new QualityControl(settings, null, measuring: false).Probing);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void Each_preset_switches_on_more_than_the_one_below_it()
    {
        var (low, medium, high) = (QualityLook.Of(QualityPreset.Low), QualityLook.Of(QualityPreset.Medium), QualityLook.Of(QualityPreset.High));
        Assert.False(low.FullShader || low.SunShadows || low.Multisample);
        Assert.True(!medium.FullShader && medium.SunShadows && !medium.Multisample);
        Assert.True(high.FullShader && high.SunShadows && high.Multisample && high.ShadowMapSize > medium.ShadowMapSize);
    }

    [Fact]
    public void The_sun_square_moves_in_whole_texels_and_reaches_what_overlaps_it()
    {
        var sun = Vector3.Normalize(new Vector3(-0.4f, -0.7f, 0.5f));
        const float texel = 0.04f; // 40 m over 1,000 texels
        // The second focus is less than a texel from the first on each ground axis; the third has
        // a negative x, where rounding down and cutting off the fraction differ.
        foreach (var focus in new[] { new Vector3(3f, 0f, 4f), new Vector3(3.013f, 0.2f, 4.007f), new Vector3(-51.3f, 1f, 17.9f) })
        {
            var box = LightBox.Around(focus, sun, 20f, 1000);
            foreach (var axis in new[] { box.Right, box.Up })
            {
                float along = Vector3.Dot(box.Centre, axis) / texel;
                // The centre, measured in texels along each axis of the square, must be a whole
                // number. Otherwise shadow edges would shimmer as the focus moves.
                Assert.Equal(MathF.Round(along), along, 2);
                // Snapping goes downwards, so the focus lies between zero and one texel beyond the
                // centre. Rounding to the nearest texel would also give negative differences.
                Assert.InRange(Vector3.Dot(focus - box.Centre, axis), -1e-4f, texel + 1e-4f);
            }
        }
        var a = LightBox.Around(new Vector3(3f, 0f, 4f), sun, 20f, 1000);
        // The square reaches 20 each way. A sphere of radius 1 at 20.5 comes in to 19.5 and
        // overlaps it; at 22 it only comes in to 21.
        Assert.True(a.Reaches(a.Centre + a.Right * 20.5f, 1f));
        Assert.False(a.Reaches(a.Centre + a.Up * 22f, 1f));
        // Up and down the sunlight does not matter: a tower far above the square still casts into it.
        Assert.True(a.Reaches(a.Centre - a.Direction * 80f, 1f));
    }
}
