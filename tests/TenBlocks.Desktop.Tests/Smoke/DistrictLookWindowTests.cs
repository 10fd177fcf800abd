/*
 * Plays two levels of the fight scene in a window, takes a screenshot of each and compares their
 * colours. Shoot does one run and refuses it if the app fails, writes no picture or reports a
 * shader problem, so the test only measures pictures drawn with the full look. Each picture must
 * be rich in colours by itself, and the two must differ in mean colour and in brightness.
 */
using TenBlocks.Desktop.Tests.Support;

namespace TenBlocks.Desktop.Tests.Smoke;

[Collection(Alone.Name)] // its window needs the display to itself
public sealed class DistrictLookWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tenblocks-looks-" + Guid.NewGuid().ToString("N"));

    public DistrictLookWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    (PictureStats Picture, AppRunner.Result Run) Shoot(int level)
    {
        // The level is part of the picture's and the data folder's names, so the second run
        // neither overwrites nor reads what the first one left.
        var shot = Path.Combine(folder, $"level-{level}.png");
        var run = AppRunner.Run(["--scene", "fight", "--level", $"{level}", "--autoplay", "--seed", "1", "--quality", "medium", "--mute",
            "--screenshot", shot, "--screenshot-after", "6", "--data-dir", Path.Combine(folder, $"data-{level}")], TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot written\n" + run);
        // A shader that does not compile here falls back quietly to a plainer look: that must not happen.
        Assert.DoesNotContain("did not compile", run.ToString());
        // Result.ToString joins both output streams, so these searches find the message on either.
        Assert.DoesNotContain("refused", run.ToString());
        return (PictureStats.Load(shot), run);
    }

    [WindowFact]
    public void A_harbour_morning_and_a_neon_night_at_Medium_are_each_rich_in_colour_and_plainly_apart()
    {
        var docks = Shoot(1);
        var neon = Shoot(9);
        foreach (var (picture, run) in new[] { docks, neon })
            Assert.True(picture.DistinctColours >= 16000, $"only {picture.DistinctColours} colours: the surfaces or the sky are flat\n{run}");
        // The means are in steps of 0 to 255 per channel: a gap of 12 in all three channels is
        // about 20.8 apart and passes, a gap of 11 is about 19.1 and fails. The length of the same
        // vector serves as brightness below.
        float apart = Vector3.Distance(docks.Picture.Mean, neon.Picture.Mean);
        Assert.True(apart >= 20f, $"the two districts' mean colours are only {apart:0.0} apart ({docks.Picture.Mean} and {neon.Picture.Mean})");
        // The night is darker than the morning.
        Assert.True(neon.Picture.Mean.Length() < docks.Picture.Mean.Length() * 0.9f, $"the Neon Strip ({neon.Picture.Mean}) is not night beside the docks ({docks.Picture.Mean})");
    }
}
