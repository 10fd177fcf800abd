using System.Text.RegularExpressions;

namespace TenBlocks.Desktop.Tests.Smoke;

public sealed class FrameReportWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tenblocks-frames-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// The fight's first frames in the window, timed by the frame report: it prints its figures, and
    /// no frame after the load draws in a pipeline state for the first time (the load drew them all).
    /// </summary>
    [WindowFact]
    public void A_fight_in_the_window_meets_no_pipeline_state_for_the_first_time_after_its_load()
    {
        var run = AppRunner.Run(["--scene", "fight", "--level", "10", "--autoplay", "--seed", "3", "--quality", "low", "--frame-report", "--frames", "240",
            "--data-dir", Path.Combine(folder, "data"), "--mute"], TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(new Regex(@"frame report: ([0-9]+ frames, p50 [0-9.]+ ms, .* over 3x p50|no frames after the first second)"), run.Stdout);
        var first = Regex.Match(run.Stdout, @"first draws of a pipeline state in all the frames drawn: ([0-9]+)");
        Assert.True(first.Success, run.ToString());
        Assert.Equal("0", first.Groups[1].Value);
    }
}
