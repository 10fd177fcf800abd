/*
 * Runs the showcase scene in bench mode in a real window and reads the figures it prints. The run
 * must report the scene, the bare replay of its draw lists and the ratio between the two, for the
 * one quality preset asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TenBlocks.Desktop.Tests.Support;

namespace TenBlocks.Desktop.Tests.Smoke;

[Collection(Alone.Name)] // its window needs the display to itself
public sealed class BenchWindowTests : IDisposable
{
    /// <summary>
    /// The random name keeps each run's data apart; the folder appears only if the app writes to
    /// it, hence the check in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tenblocks-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [WindowFact]
    public void The_bench_replays_the_draw_lists_bare_and_prints_the_ratio_of_the_scene_to_them()
    {
        var run = AppRunner.Run(["--scene", "showcase", "--bench", "20", "--quality", "low", "--data-dir", Path.Combine(folder, "data"), "--mute"],
            TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("scene Showcase", run.Stdout, StringComparison.OrdinalIgnoreCase);
        // Twenty measured frames replayed bare, one instanced call per mesh in use.
        Assert.Matches(new Regex(@"bare same draw list \(Low\): 20 frames, p50 [0-9.]+ ms"), run.Stdout);
        var ratio = Regex.Match(run.Stdout, @"ratio p50 scene / bare same draw list: ([0-9.]+)");
        // Checked before parsing, so a missing line fails with the app's output instead of a
        // format error.
        Assert.True(ratio.Success, run.ToString());
        // A ratio of 1 means the scene takes as long as its bare draw lists. The wide range
        // rejects absurd figures without judging speed.
        Assert.InRange(double.Parse(ratio.Groups[1].Value, CultureInfo.InvariantCulture), 0.2, 20);
        Assert.DoesNotContain("Medium", run.Stdout, StringComparison.Ordinal); // only the preset asked for
    }
}
