/*
 * Runs the showcase in a window and judges its screenshot by colour figures, then checks how the
 * app fails when it has no usable display. PictureStats turns a PNG into those figures in one pass
 * over its pixels, and other window tests use it too. Its shares and brightness run from 0 to 1,
 * while its mean colour stays on the 0 to 255 scale.
 */
using Raylib_cs;
using TenBlocks.Desktop.Tests.Support;

namespace TenBlocks.Desktop.Tests.Smoke;

[Collection(Alone.Name)] // its window needs the display to itself
public sealed class ShowcaseWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tenblocks-smoke-" + Guid.NewGuid().ToString("N"));

    // The screenshot goes into a folder that exists: the game creates none for it.
    public ShowcaseWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [WindowFact]
    public void The_showcase_runs_three_seconds_in_a_window_and_saves_a_lit_street_with_a_sky()
    {
        var shot = Path.Combine(folder, "shot.png");
        var run = AppRunner.Run(["--scene", "showcase", "--screenshot", shot, "--screenshot-after", "3", "--data-dir", Path.Combine(folder, "data"), "--seed", "3"],
            TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot written\n" + run);

        var picture = PictureStats.Load(shot);
        Assert.True(picture.DistinctColours > 400, $"only {picture.DistinctColours} colours: the picture looks blank\n{run}");
        // Shares are fractions of a band's pixels, so 0.1 asks for a tenth of the top band.
        Assert.True(picture.SkyShareTop > 0.1, $"only {picture.SkyShareTop:P0} of the top band is sky-blue");
        Assert.True(picture.SkyShareBottom < 0.02, $"{picture.SkyShareBottom:P0} of the bottom band is sky-blue: no ground drawn");
        Assert.True(picture.BrightnessBottom is > 0.08 and < 0.8, $"the ground is not lit sensibly (brightness {picture.BrightnessBottom:0.00})");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public async Task Without_a_display_the_app_says_how_to_run_it_and_fails_without_a_stack_trace(string? display)
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // AppRunner.Run is not used because it would supply a virtual display where none is set,
        // and this test needs the app to have none.
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(AppRunner.AppDll);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(Path.Combine(folder, "data"));
        // Removed in both cases, since a Wayland session on the developer's machine would
        // otherwise give the app a display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // No display at all, or one that names a server nobody runs.
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        using var p = System.Diagnostics.Process.Start(psi)!;
        // This read is started before the other is awaited, so neither pipe can fill up and stall
        // the app.
        var output = p.StandardOutput.ReadToEndAsync();
        string err = await p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000));
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("xvfb-run -a", err, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with these characters.
        Assert.DoesNotContain("   at ", err, StringComparison.Ordinal);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", (await output).Trim());
    }
}

/// <summary>Colour figures of a screenshot, read with Raylib's image loader (no window needed).</summary>
public sealed record PictureStats(int DistinctColours, double SkyShareTop, double SkyShareBottom, double BrightnessBottom, Vector3 Mean)
{
    /// <summary>
    /// Both the image and the colour array are native memory that the garbage collector does not
    /// free, so each has its own finally, and the array goes first.
    /// </summary>
    public static unsafe PictureStats Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Raylib returns an empty image for a file it cannot read and does not throw, so the
            // size is the sign of failure.
            Assert.True(image.Width > 0 && image.Height > 0, "the PNG did not load");
            var colours = Raylib.LoadImageColors(image);
            try
            {
                int w = image.Width, h = image.Height;
                var distinct = new HashSet<int>();
                double skyTop = 0, skyBottom = 0, bright = 0, r = 0, g = 0, b = 0;
                // At a height of 720 the top band is rows 0 to 119 and the bottom band rows 540 to
                // 719.
                int top = h / 6, bottomStart = h - h / 4;
                for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = colours[y * w + x];
                    // Packs the three channels into one number for the set; alpha is left out, so
                    // it makes no colour distinct.
                    distinct.Add(c.R << 16 | c.G << 8 | c.B);
                    r += c.R; g += c.G; b += c.B;
                    // Blue has to be strong and well above red, which keeps white and grey out:
                    // (120, 180, 230) counts as sky, (230, 230, 230) does not.
                    bool sky = c.B > 150 && c.B > c.R + 40;
                    if (y < top && sky) skyTop++;
                    if (y >= bottomStart)
                    {
                        if (sky) skyBottom++;
                        // The mean of the channels on a scale of 0 to 1: (51, 102, 153) adds 306 /
                        // 765 = 0.4.
                        bright += (c.R + c.G + c.B) / (3 * 255.0);
                    }
                }
                double bottomPixels = (double)w * (h - bottomStart);
                double n = (double)w * h;
                return new PictureStats(distinct.Count, skyTop / (w * top), skyBottom / bottomPixels, bright / bottomPixels,
                    new Vector3((float)(r / n), (float)(g / n), (float)(b / n)));
            }
            finally { Raylib.UnloadImageColors(colours); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
