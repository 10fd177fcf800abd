/*
 * Pins down how CommandLineParser.Parse turns arguments into DesktopOptions, a help or version
 * request, or a single error sentence. Tests of valid input go through Good, which insists on a
 * clean parse and hands back the options. Tests of mistakes call Parse directly and compare the
 * message. The final test ties HelpText to the parser, so an option name in its list has to be
 * both documented and recognised. Several cases touch the file system, since path options are
 * checked while parsing.
 */
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// Fails at the parse itself when the arguments are refused or ask for help, so a caller's
    /// later assertions only ever deal with real options.
    /// </summary>
    static DesktopOptions Good(params string[] args)
    {
        var r = CommandLineParser.Parse(args);
        Assert.Null(r.Error);
        Assert.False(r.ShowHelp);
        return Assert.IsType<DesktopOptions>(r.Options);
    }

    [Fact]
    public void No_arguments_give_an_ordinary_windowed_menu()
    {
        // With no arguments the options hold their defaults; changing a default has to be matched
        // here.
        var o = Good();
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal("menu", o.Scene);
        Assert.False(o.Headless || o.Fullscreen || o.Mute || o.NoAds || o.Autoplay);
        Assert.Null(o.ScreenshotPath);
    }

    /// <summary>
    /// The temp folder exists, which a screenshot path requires, and the upper-case ending shows
    /// that ".png" is matched without regard to case.
    /// </summary>
    static readonly string Shot = Path.Combine(Path.GetTempPath(), "s.PNG");

    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        // Note "--seed" followed by "-7": a negative number is taken as the value, whereas
        // "--screenshot" followed by "--mute" is reported below as a missing value.
        var o = Good("--data-dir", "d", "--size", "1920x1080", "--fullscreen", "--mute", "--no-ads", "--seed", "-7",
            "--screenshot", Shot, "--screenshot-after", "2.5", "--scene", "fight", "--level", "3", "--fighter", "0",
            "--autoplay", "--frames", "10", "--bench", "600", "--stats", "--quality", "Medium");
        Assert.Equal("d", o.DataDir);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Mute && o.NoAds && o.Autoplay && o.Stats);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(Shot, o.ScreenshotPath);
        Assert.Equal(2.5, o.ScreenshotAfter);
        Assert.Equal("fight", o.Scene);
        // Level counts from 1 but fighter counts from 0, so fighter 0 is a real choice and must
        // come through as given.
        Assert.Equal((3, 0), (o.Level, o.Fighter));
        Assert.Equal((10, 600), (o.Frames, o.BenchFrames));
        Assert.Equal(TenBlocks.Desktop.Rendering.Quality.QualityPreset.Medium, o.Quality);
    }

    [Fact]
    public void A_frame_report_is_asked_of_a_fight_in_the_window()
    {
        Assert.True(Good("--scene", "fight", "--level", "10", "--autoplay", "--frame-report").FrameReport);
        // The same scene without the flag shows that the report is off unless asked for.
        Assert.False(Good("--scene", "fight").FrameReport);
    }

    [Fact]
    public void Headless_runs_take_a_frame_count()
    {
        // The frame count belongs to the request: "--headless" alone is refused in the mistakes
        // table below.
        var o = Good("--headless", "--frames", "120", "--seed", "4", "--autoplay");
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
    }

    /// <summary>
    /// The last case puts another option first, so help must be noticed wherever it stands and not
    /// just as the first argument.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--mute", "--help")]
    public void Help_is_shown_when_asked(params string[] args) => Assert.True(CommandLineParser.Parse(args).ShowHelp);

    [Theory]
    [InlineData("--version")]
    [InlineData("--mute", "--version")]
    public void The_version_is_shown_when_asked(params string[] args)
    {
        // Asking for the version must not count as a mistake, even after another option.
        var r = CommandLineParser.Parse(args);
        Assert.True(r.ShowVersion);
        Assert.Null(r.Error);
    }

    [Fact]
    public void The_version_is_the_one_the_build_stamped()
    {
        // A tag ("1.2.0"), a tag with the commit after it, or a development build with its commit;
        // never the SDK's own "1.0.0" nor a full commit hash.
        Assert.Matches(@"^(\d+\.\d+\.\d+(-[0-9A-Za-z.]+)?)(\+[0-9a-f]{7})?$", TenBlocks.Game.GameVersion.Text);
        // The pattern above would accept "1.0.0", so the SDK's default needs its own check.
        Assert.NotEqual("1.0.0", TenBlocks.Game.GameVersion.Text);
    }

    [Fact]
    public void Write_icons_takes_a_folder()
    {
        Assert.Equal("out dir", CommandLineParser.Parse(["--write-icons", "out dir"]).Options?.IconsFolder);
        // A lone space counts as empty, and the message quotes the value as typed so that the user
        // can see it.
        Assert.Equal("--write-icons expects a folder path (it cannot be empty), not ' '", CommandLineParser.Parse(["--write-icons", " "]).Error);
    }

    /// <summary>
    /// The first string of a case is the text expected in the error, and the remaining strings are
    /// gathered into args as the command line. Ranges are probed just outside their ends: 0 and 11
    /// for a level of 1 to 10, 5 for a fighter of 0 to 4. The value 2147483647 is the largest int,
    /// so it still reads as a whole number and has to be turned down by the range, without wrapping
    /// round. Some cases use the "--name=value" form to cover both spellings.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--wat'", "--wat")]
    [InlineData("Unexpected argument 'hello'", "hello")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "100x100")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "-5x720")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--seed expects a whole number, not 'x'", "--seed", "x")]
    [InlineData("--frames expects a whole number of at least 1, not '0'", "--headless", "--frames", "0")]
    [InlineData("--bench expects a whole number of at least 1, not '2.5'", "--bench", "2.5")]
    [InlineData("--quality expects low, medium or high (or 0, 1, 2), not 'ultra'", "--quality", "ultra")]
    [InlineData("--screenshot-after expects a number of seconds", "--screenshot", "a.png", "--screenshot-after", "-1")]
    [InlineData("--screenshot-after expects a number of seconds", "--screenshot", "a.png", "--screenshot-after", "NaN")]
    [InlineData("--screenshot-after needs --screenshot PATH", "--screenshot-after", "3")]
    [InlineData("--screenshot expects a path ending in .png", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs a value", "--screenshot", "--mute")]
    [InlineData("--scene expects one of showcase, menu, fight", "--scene", "moon")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "5", "--bench", "10")]
    [InlineData("--level expects a whole number from 1 to 10, not '0'", "--level", "0")]
    [InlineData("--level expects a whole number from 1 to 10, not '11'", "--level=11")]
    [InlineData("--level expects a whole number from 1 to 10, not '2147483647'", "--level", "2147483647")]
    [InlineData("--fighter expects a whole number from 0 to 4, not '5'", "--fighter", "5")]
    [InlineData("--fighter expects a whole number from 0 to 4, not '2147483647'", "--fighter=2147483647")]
    [InlineData("--data-dir expects a folder path (it cannot be empty), not ''", "--data-dir", "")]
    [InlineData("--data-dir expects a folder path (it cannot be empty), not '   '", "--data-dir=   ")]
    [InlineData("--screenshot expects a path in a folder that exists", "--screenshot", "no/such/folder/s.png")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size=99x99")]
    [InlineData("--replay expects a replay file that exists, not 'no/such.replay'", "--replay", "no/such.replay")]
    [InlineData("--record expects a path in a folder that exists", "--record", "no/such/folder/f.replay")]
    [InlineData("--record expects a regular file or a new name (a link, a pipe or a device is not written over), not '/dev/null'", "--record", "/dev/null")]
    [InlineData("--replay plays the recorded fight's own input; it cannot be used with --autoplay", "--replay", "Replays/expected.txt", "--autoplay")]
    [InlineData("it needs --headless", "--replay", "Replays/expected.txt", "--record", "again.replay")]
    [InlineData("it cannot be used with --scene, --level or --fighter", "--replay", "Replays/expected.txt", "--level", "3")]
    [InlineData("--check-content checks the game's content and quits; it runs alone", "--check-content", "--scene", "fight")]
    [InlineData("--gang expects a whole number from 1 to 256, not '300'", "--scene", "fight", "--bench", "10", "--gang=300")]
    [InlineData("--gang fills a fight's first wave for the bench; it needs --bench N and --scene fight", "--scene", "fight", "--gang", "64")]
    [InlineData("it needs --bench N and --scene fight", "--bench", "10", "--gang", "64")]
    [InlineData("--frame-report times one fight in the window; it needs --scene fight", "--frame-report", "--autoplay")]
    [InlineData("cannot be used with --headless, --bench or --replay", "--scene", "fight", "--frame-report", "--headless", "--frames", "5")]
    [InlineData("cannot be used with --headless, --bench or --replay", "--scene", "fight", "--frame-report", "--bench", "10")]
    public void Mistakes_are_reported_in_one_clear_sentence(string expected, params string[] args)
    {
        var r = CommandLineParser.Parse(args);
        // An error and options exclude each other, so a caller cannot start the game with
        // half-read settings.
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        Assert.NotNull(r.Error);
        // A fragment is enough, because some expected texts are only the part of the sentence that
        // tells one rule from another.
        Assert.Contains(expected, r.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', r.Error);
    }

    [Fact]
    public void Every_value_reads_the_same_written_with_an_equals_sign()
    {
        // The folder "a=b:c" holds an equals sign on purpose: in "--data-dir=a=b:c" only the first
        // "=" separates name from value, and the rest belongs to the value.
        var spaced = Good("--data-dir", "a=b:c", "--size", "800x600", "--seed", "-3", "--scene", "fight", "--level", "10", "--fighter", "4",
            "--screenshot", Shot, "--screenshot-after", "0.5", "--frames", "9", "--bench", "7", "--bench-empty", "3");
        var joined = Good("--data-dir=a=b:c", "--size=800x600", "--seed=-3", "--scene=fight", "--level=10", "--fighter=4",
            $"--screenshot={Shot}", "--screenshot-after=0.5", "--frames=9", "--bench=7", "--bench-empty=3");
        // The two parses are compared as whole objects, so this relies on DesktopOptions being
        // equal by value. A new option is covered once it is added to both lists.
        Assert.Equal(spaced, joined);
        // Checked on its own because equality alone would also hold if both spellings cut the
        // value short in the same way.
        Assert.Equal("a=b:c", joined.DataDir);
    }

    [Fact]
    public void A_screenshot_path_under_a_file_is_refused_in_one_line()
    {
        // A plain file stands where the path needs a folder, so "deeper" could never be created
        // beneath it. The parser must answer with an error instead of letting a file-system
        // exception out.
        string file = Path.Combine(Path.GetTempPath(), "tenblocks-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "");
        try
        {
            var r = CommandLineParser.Parse(["--screenshot", Path.Combine(file, "deeper", "s.png")]);
            Assert.Contains("--screenshot expects a path in a folder, but part of it is a file", r.Error, StringComparison.Ordinal);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Help_lists_every_option_the_parser_reads()
    {
        foreach (var option in new[] { "--data-dir", "--size", "--fullscreen", "--mute", "--no-ads", "--seed", "--screenshot",
                     "--screenshot-after", "--headless", "--frames", "--bench", "--bench-empty", "--quality", "--scene", "--level", "--fighter", "--autoplay", "--human-bot", "--stats", "--reset-progress", "--write-icons", "--version", "--help" })
        {
            // The trailing space stops a longer name from vouching for a shorter one:
            // "--screenshot-after" contains "--screenshot" but not "--screenshot ".
            Assert.Contains(option + " ", HelpText.Text, StringComparison.Ordinal);
            // These two lead to help or version output and have tests of their own above.
            if (option is "--help" or "--version") continue;
            // Each listed option is one the parser knows (it does not answer "Unknown option").
            var r = CommandLineParser.Parse([option]);
            // Other errors are fine here: "--size" alone answers that it needs a value, which
            // still proves that the name is known. A null Error means the option was accepted, and
            // the "?? false" counts that as known too.
            Assert.False(r.Error?.StartsWith("Unknown option", StringComparison.Ordinal) ?? false, option);
        }
    }
}
