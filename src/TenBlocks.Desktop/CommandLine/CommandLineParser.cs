/*
 * Turns the argument list into one CommandLineResult: options to run with, a request for help or
 * the version, or one sentence naming a mistake. Parse builds a fresh CommandLineOptions, lets
 * System.CommandLine split the arguments, and has each option's value judged alone by a small
 * reader such as Whole or ParseSize. Those readers return either a value or the words that
 * complete "expects …", which Value turns into a parse error. FirstMistake picks the error to
 * show, and only when it finds none are the values copied into DesktopOptions and checked against
 * one another by Conflicts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using TenBlocks.Game;
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Desktop;

/// <summary>What the command line amounts to: options to run with, the help text, or a mistake to report.</summary>
public readonly record struct CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error, bool ShowVersion = false);

/// <summary>
/// Reads the executable's options. Every option takes its value as <c>--name value</c> or
/// <c>--name=value</c>; every mistake gives one sentence that names the option and what it accepts.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Matched exactly, including case, and listed in this order in the refusal of a bad --scene.
    /// Conflicts and the default in Parse spell "menu" and "fight" themselves, so renaming an entry
    /// means changing them too.
    /// </summary>
    public static readonly string[] SceneNames = ["showcase", "menu", "fight", "district"];

    /// <summary>
    /// The result carries one outcome only: options, help, version or an error. A null list throws,
    /// while an empty one gives the ordinary windowed game on the menu.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new CommandLineOptions();
        // No response files: an argument starting with @ is a value like any other, never a file to expand.
        var result = o.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Asked before looking for mistakes, so "--help --bogus" still shows the help. Help also
        // wins over the version when both are given.
        if (result.GetValue(o.Help)) return new CommandLineResult(null, true, null);
        if (result.GetValue(o.Version)) return new CommandLineResult(null, false, null, ShowVersion: true);
        // Must come before the values are read below: past this point each given value has been
        // accepted by its reader.
        if (FirstMistake(o, result) is { } mistake) return new CommandLineResult(null, false, mistake);

        // Size has a real fallback, 1280x720, so it can be taken apart without a null check. The
        // nullable options stay null when not given, which Conflicts relies on.
        var (width, height) = result.GetValue(o.Size);
        var options = new DesktopOptions
        {
            DataDir = result.GetValue(o.DataDir),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(o.Fullscreen),
            Mute = result.GetValue(o.Mute),
            NoAds = result.GetValue(o.NoAds),
            Headless = result.GetValue(o.Headless),
            Autoplay = result.GetValue(o.Autoplay),
            HumanBot = result.GetValue(o.HumanBot),
            Quality = result.GetValue(o.Quality),
            Stats = result.GetValue(o.Stats),
            FrameReport = result.GetValue(o.FrameReport),
            ResetProgress = result.GetValue(o.ResetProgress),
            Seed = result.GetValue(o.Seed),
            ScreenshotPath = result.GetValue(o.Screenshot),
            ScreenshotAfter = result.GetValue(o.ScreenshotAfter) ?? 3.0,
            Frames = result.GetValue(o.Frames),
            BenchFrames = result.GetValue(o.Bench),
            BenchEmptyFrames = result.GetValue(o.BenchEmpty),
            Gang = result.GetValue(o.Gang),
            Scene = result.GetValue(o.Scene) ?? "menu",
            Level = result.GetValue(o.Level),
            Fighter = result.GetValue(o.Fighter),
            RecordPath = result.GetValue(o.Record),
            ReplayPath = result.GetValue(o.Replay),
            CheckContent = result.GetValue(o.CheckContent),
            IconsFolder = result.GetValue(o.WriteIcons),
        };
        // By now ScreenshotAfter is 3.0 whether typed or defaulted, so the fact that it was given
        // is passed separately. Otherwise "--screenshot-after 3" without a screenshot path could
        // not be told from silence.
        var conflict = Conflicts(options, result.GetValue(o.ScreenshotAfter) is not null);
        return conflict is null ? new CommandLineResult(options, false, null) : new CommandLineResult(null, false, conflict);
    }

    /// <summary>The first thing wrong, in the order the player typed it, as one sentence.</summary>
    static string? FirstMistake(CommandLineOptions o, ParseResult result)
    {
        // Leaves on the first token. Unmatched tokens come before errors in values: "--size 5
        // --bogus" reports --bogus first, and the size only once that is gone.
        foreach (var token in result.UnmatchedTokens)
            return token.StartsWith('-')
                ? $"Unknown option '{token}'. Run with --help to see the options."
                : $"Unexpected argument '{token}'. Run with --help to see the options.";
        // Also returns on its first pass. An option left without tokens, such as a final "--seed",
        // becomes "--seed needs a value" in place of the library's sentence.
        foreach (var error in result.Errors)
        {
            // Our own checks word every refusal; the library's words are kept only for a missing value.
            if (error.SymbolResult is OptionResult { Tokens.Count: 0 } missing) return $"{missing.Option.Name} needs a value";
            // Carries the wording given to AddError in Value. The final full stop goes, so these
            // sentences end like the others.
            return error.Message.TrimEnd('.');
        }
        return null;
    }

    /// <summary>
    /// Rules between options whose values are each valid alone. The first match wins, so the order
    /// decides which sentence is shown when several apply. Null means the combination can run.
    /// </summary>
    static string? Conflicts(DesktopOptions o, bool screenshotAfterGiven)
    {
        // Scene is compared with its default, so an explicit "--scene menu" counts as not given
        // here and in the replay rule below.
        if (o.CheckContent && (o.Headless || o.ReplayPath is not null || o.Scene != "menu" || o.ResetProgress))
            return "--check-content checks the game's content and quits; it runs alone";
        if (screenshotAfterGiven && o.ScreenshotPath is null) return "--screenshot-after needs --screenshot PATH";
        if (o.Headless && o.ScreenshotPath is not null) return "--screenshot needs a window; it cannot be used with --headless";
        if (o.Headless && (o.BenchFrames is not null || o.BenchEmptyFrames is not null)) return "--bench measures the window; it cannot be used with --headless";
        if (o.ReplayPath is not null && (o.Autoplay || o.HumanBot)) return "--replay plays the recorded fight's own input; it cannot be used with --autoplay or --human-bot";
        // Recording a replay again is accepted only without a window: "--headless --replay a
        // --record b" passes, and the same without --headless stops here.
        if (o.ReplayPath is not null && o.RecordPath is not null && !o.Headless)
            return "--replay with --record records the replay's input again; it needs --headless";
        if (o.ReplayPath is not null && (o.Level is not null || o.Fighter is not null || o.Scene != "menu"))
            return "--replay plays the recorded level and fighter; it cannot be used with --scene, --level or --fighter";
        // A headless run needs something that ends it: a frame count or the length of a replay.
        // "--headless --autoplay" alone is refused.
        if (o.Headless && o.Frames is null && o.ReplayPath is null) return "--headless needs --frames N (or --replay FILE)";
        if (o.BenchEmptyFrames is not null && o.BenchFrames is null) return "--bench-empty is measured alongside --bench N";
        // The scene defaults to "menu", so --frame-report on its own is refused too; "--scene
        // fight" has to be typed.
        if (o.FrameReport && (o.Headless || o.Scene != "fight" || o.BenchFrames is not null || o.ReplayPath is not null))
            return "--frame-report times one fight in the window; it needs --scene fight and cannot be used with --headless, --bench or --replay";
        if (o.Gang is not null && (o.BenchFrames is null || o.Scene != "fight")) return "--gang fills a fight's first wave for the bench; it needs --bench N and --scene fight";
        return null;
    }

    /// <summary>The options and how each value is checked.</summary>
    sealed class CommandLineOptions
    {
        /// <summary>
        /// Owns the parse. Its description is not what --help prints; that text is HelpText.Text.
        /// </summary>
        public readonly RootCommand Root = new("Ten Blocks — a third-person street-fighting game.");
        public readonly Option<bool> Help = Flag("--help", "-h", "-?");
        public readonly Option<bool> Version = Flag("--version");
        public readonly Option<bool> Fullscreen = Flag("--fullscreen");
        public readonly Option<bool> Mute = Flag("--mute");
        public readonly Option<bool> NoAds = Flag("--no-ads");
        public readonly Option<bool> Headless = Flag("--headless");
        public readonly Option<bool> Autoplay = Flag("--autoplay");
        public readonly Option<bool> HumanBot = Flag("--human-bot");
        public readonly Option<bool> Stats = Flag("--stats");
        public readonly Option<bool> FrameReport = Flag("--frame-report");
        public readonly Option<bool> ResetProgress = Flag("--reset-progress");
        public readonly Option<bool> CheckContent = Flag("--check-content");
        public readonly Option<string?> DataDir = Value<string?>("--data-dir", FolderPath);
        /// <summary>
        /// The one option here whose fallback is not the type's default. The same 1280x720 stands
        /// in DesktopOptions and in the help text, so change them together.
        /// </summary>
        public readonly Option<(int, int)> Size = Value("--size", ParseSize, (1280, 720));
        /// <summary>
        /// The bounds span the whole int range, so only text that is not an int is refused;
        /// negative seeds are accepted.
        /// </summary>
        public readonly Option<int?> Seed = Value<int?>("--seed", t => Whole(t, int.MinValue, int.MaxValue));
        public readonly Option<string?> Screenshot = Value<string?>("--screenshot", ScreenshotPath);
        public readonly Option<double?> ScreenshotAfter = Value<double?>("--screenshot-after", Seconds);
        public readonly Option<int?> Frames = Value<int?>("--frames", t => Whole(t, 1, int.MaxValue));
        public readonly Option<int?> Bench = Value<int?>("--bench", t => Whole(t, 1, int.MaxValue));
        public readonly Option<int?> BenchEmpty = Value<int?>("--bench-empty", t => Whole(t, 1, int.MaxValue));
        public readonly Option<int?> Gang = Value<int?>("--gang", t => Whole(t, 1, 256));
        public readonly Option<string?> Scene = Value<string?>("--scene", SceneName);
        public readonly Option<Rendering.Quality.QualityPreset?> Quality = Value<Rendering.Quality.QualityPreset?>("--quality", QualityName);
        public readonly Option<int?> Level = Value<int?>("--level", t => Whole(t, SavedValues.FirstLevel, SavedValues.LastLevel));
        /// <summary>
        /// An index counted from 0, so the upper bound is one less than the roster's count: five
        /// fighters give 0 to 4.
        /// </summary>
        public readonly Option<int?> Fighter = Value<int?>("--fighter", t => Whole(t, 0, FighterRoster.Count - 1));
        public readonly Option<string?> Record = Value<string?>("--record", RecordPath);
        public readonly Option<string?> Replay = Value<string?>("--replay", ReplayPath);
        public readonly Option<string?> WriteIcons = Value<string?>("--write-icons", FolderPath);

        public CommandLineOptions()
        {
            Root.Options.Clear(); // our own --help and --version print our own text
            // Declaring a field is not enough: an option missing from this list is unknown to the
            // parser, and typing it gives "Unknown option".
            foreach (var option in new Option[] { Help, Version, WriteIcons, Fullscreen, Mute, NoAds, Headless, Autoplay, HumanBot, Stats, FrameReport, ResetProgress, CheckContent, DataDir, Size, Seed,
                         Screenshot, ScreenshotAfter, Frames, Bench, BenchEmpty, Gang, Scene, Quality, Level, Fighter, Record, Replay })
                Root.Options.Add(option);
        }
    }

    /// <summary>
    /// Zero arity means a flag never takes the next word: in "--mute fight" the word "fight" is
    /// left over and reported as an unexpected argument.
    /// </summary>
    static Option<bool> Flag(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option with one value, read by <paramref name="read"/>: it returns the value, or the words
    /// that finish "NAME expects …" (what it accepts), and the mistake names the option and the value.
    /// </summary>
    static Option<T> Value<T>(string name, Func<string, (T Value, string? Expected)> read, T fallback = default!) => new(name)
    {
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => fallback,
        CustomParser = arg =>
        {
            // The next option is not this one's value: "--screenshot --mute" lacks its path.
            if (arg.Tokens.Count == 0 || arg.Tokens[^1].Value.StartsWith("--", StringComparison.Ordinal))
            {
                // Only a double dash marks the next option, so "--seed -5" gets past this test and
                // reaches Whole as a negative number.
                arg.AddError($"{name} needs a value");
                return fallback;
            }
            string text = arg.Tokens[^1].Value;
            var (value, expected) = read(text);
            // Success is told by the missing words, not by the value, so a reader must return null
            // words whenever it accepts.
            if (expected is null) return value;
            // For "--frames 0" this reads "--frames expects a whole number of at least 1, not
            // '0'".
            arg.AddError($"{name} expects {expected}, not '{text}'");
            return fallback;
        },
    };

    /// <summary>
    /// Both bounds are inclusive. Only digits and a leading sign are read, so spaces, separators
    /// and decimals fail, as does a number too large for an int.
    /// </summary>
    static (int?, string?) Whole(string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return (v, null);
        // The narrowest case comes first, because the full int range would also match the second.
        // "--gang 300" falls to the last: "a whole number from 1 to 256".
        string range = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "a whole number",
            (_, int.MaxValue) => $"a whole number of at least {min}",
            _ => $"a whole number from {min} to {max}",
        };
        return (null, range);
    }

    /// <summary>
    /// The decimal mark is a point in any locale: "0.5" is read, "1,5" is not. NaN fails the
    /// comparison with 0, and infinity fails IsFinite.
    /// </summary>
    static (double?, string?) Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && double.IsFinite(s)
            ? (s, null) : (null, "a number of seconds (0 or more)");

    static (string?, string?) SceneName(string text) =>
        Array.IndexOf(SceneNames, text) >= 0 ? (text, null) : (null, $"one of {string.Join(", ", SceneNames)}");

    static (Rendering.Quality.QualityPreset?, string?) QualityName(string text) =>
        Rendering.Quality.QualityPresets.TryParse(text, out var preset) ? (preset, null) : (null, "low, medium or high (or 0, 1, 2)");

    /// <summary>
    /// Only blank text is refused; whether the folder exists is not looked at here.
    /// </summary>
    static (string?, string?) FolderPath(string text) =>
        string.IsNullOrWhiteSpace(text) ? (null, "a folder path (it cannot be empty)") : (text, null);

    /// <summary>
    /// The zero size only fills the tuple on refusal; Value then returns its own fallback.
    /// </summary>
    static ((int, int), string?) ParseSize(string text) =>
        TryParseSize(text, out int w, out int h) ? ((w, h), null) : ((0, 0), "WIDTHxHEIGHT, like 1280x720 (from 320x200 to 16384x16384)");

    /// <summary>A PNG path whose folder exists (nothing is created for it, and a file in the folder's place is refused).</summary>
    static (string?, string?) ScreenshotPath(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || !text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return (null, "a path ending in .png (the screenshot is a PNG)");
        return PathInFolder(text);
    }

    /// <summary>A file to write the replay to, in a folder that exists; not a folder itself.</summary>
    static (string?, string?) RecordPath(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return (null, "a file path (it cannot be empty)");
        if (Directory.Exists(text)) return (null, "a file path, not a folder");
        // Only a regular file is replaced: a link, a pipe or a device there is left as it is.
        if (StoreFiles.Disk.Probe(text) is not (StoreFiles.Entry.Missing or StoreFiles.Entry.File))
            return (null, "a regular file or a new name (a link, a pipe or a device is not written over)");
        return PathInFolder(text);
    }

    /// <summary>A replay file that exists.</summary>
    static (string?, string?) ReplayPath(string text) =>
        !string.IsNullOrWhiteSpace(text) && File.Exists(text) ? (text, null) : (null, "a replay file that exists");

    /// <summary>
    /// The full path serves the check alone; the text is returned as typed. A bare "shot.png"
    /// resolves against the current folder.
    /// </summary>
    static (string?, string?) PathInFolder(string text)
    {
        string? folder;
        try { folder = Path.GetDirectoryName(Path.GetFullPath(text)); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException) { return (null, "a path the system can use"); }
        // The root has no parent folder, so it passes this test. Otherwise the refusal tells a
        // missing folder from a file in a folder's place, as in "notes.txt/shot.png" where
        // notes.txt is a file.
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            return (null, File.Exists(folder) || AnyParentIsAFile(folder)
                ? "a path in a folder, but part of it is a file"
                : "a path in a folder that exists (it is not created)");
        return (text, null);
    }

    static bool AnyParentIsAFile(string folder)
    {
        // Climbs from the folder itself to the root, where GetDirectoryName gives null and ends
        // the loop.
        for (var d = folder; !string.IsNullOrEmpty(d); d = Path.GetDirectoryName(d))
            if (File.Exists(d)) return true;
        return false;
    }

    /// <summary>
    /// Use the outputs only on true: "100x50" returns false with 100 and 50 already stored.
    /// </summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        // In "1280x720" the mark is at 4, leaving "1280" and "720". A missing mark (-1) or width
        // (0) is refused next; "800x" leaves an empty height, which fails to parse.
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
               width >= 320 && height >= 200 && width <= 16384 && height <= 16384;
    }
}
