using System.Globalization;

namespace TenBlocks.Desktop;

/// <summary>What the command line amounts to: options to run with, the help text, or a mistake to report.</summary>
public readonly record struct CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error);

/// <summary>Reads the executable's options. Every mistake gives one sentence that says what was wrong.</summary>
public static class CommandLineParser
{
    public static readonly string[] SceneNames = ["showcase", "menu", "fight", "district"];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        bool screenshotAfterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? error = null;
            switch (a)
            {
                case "--help" or "-h" or "-?":
                    return new CommandLineResult(null, true, null);
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--no-ads": o = o with { NoAds = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--human-bot": o = o with { HumanBot = true }; break;
                case "--stats": o = o with { Stats = true }; break;
                case "--data-dir":
                    if (Value(args, ref i, a, out var dir, out error)) o = o with { DataDir = dir };
                    break;
                case "--size":
                    if (Value(args, ref i, a, out var size, out error))
                    {
                        if (TryParseSize(size, out int w, out int h)) o = o with { Width = w, Height = h };
                        else error = $"--size expects WIDTHxHEIGHT, like 1280x720 (at least 320x200), not '{size}'";
                    }
                    break;
                case "--seed":
                    if (Int(args, ref i, a, int.MinValue, out int seed, out error)) o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    if (Value(args, ref i, a, out var shot, out error))
                    {
                        if (shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) o = o with { ScreenshotPath = shot };
                        else error = $"--screenshot writes a PNG, so the path must end in .png, not '{shot}'";
                    }
                    break;
                case "--screenshot-after":
                    if (Value(args, ref i, a, out var secs, out error))
                    {
                        if (double.TryParse(secs, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && double.IsFinite(s))
                        {
                            o = o with { ScreenshotAfter = s };
                            screenshotAfterGiven = true;
                        }
                        else error = $"--screenshot-after expects a number of seconds (0 or more), not '{secs}'";
                    }
                    break;
                case "--frames":
                    if (Int(args, ref i, a, 1, out int frames, out error)) o = o with { Frames = frames };
                    break;
                case "--bench":
                    if (Int(args, ref i, a, 1, out int bench, out error)) o = o with { BenchFrames = bench };
                    break;
                case "--bench-empty":
                    if (Int(args, ref i, a, 1, out int empty, out error)) o = o with { BenchEmptyFrames = empty };
                    break;
                case "--quality":
                    if (Value(args, ref i, a, out var quality, out error))
                    {
                        if (Rendering.Quality.QualityPresets.TryParse(quality, out var preset)) o = o with { Quality = preset };
                        else error = $"--quality expects low, medium or high (or 0, 1, 2), not '{quality}'";
                    }
                    break;
                case "--scene":
                    if (Value(args, ref i, a, out var scene, out error))
                    {
                        if (Array.IndexOf(SceneNames, scene) >= 0) o = o with { Scene = scene };
                        else error = $"--scene expects one of {string.Join(", ", SceneNames)}, not '{scene}'";
                    }
                    break;
                case "--level":
                    if (Int(args, ref i, a, 1, out int level, out error)) o = o with { Level = level };
                    break;
                case "--fighter":
                    if (Int(args, ref i, a, 0, out int fighter, out error)) o = o with { Fighter = fighter };
                    break;
                default:
                    error = a.StartsWith('-')
                        ? $"Unknown option '{a}'. Run with --help to see the options."
                        : $"Unexpected argument '{a}'. Run with --help to see the options.";
                    break;
            }
            if (error is not null) return new CommandLineResult(null, false, error);
        }
        var conflict = Conflicts(o, screenshotAfterGiven);
        return conflict is null ? new CommandLineResult(o, false, null) : new CommandLineResult(null, false, conflict);
    }

    static string? Conflicts(DesktopOptions o, bool screenshotAfterGiven)
    {
        if (screenshotAfterGiven && o.ScreenshotPath is null) return "--screenshot-after needs --screenshot PATH";
        if (o.Headless && o.ScreenshotPath is not null) return "--screenshot needs a window; it cannot be used with --headless";
        if (o.Headless && (o.BenchFrames is not null || o.BenchEmptyFrames is not null)) return "--bench measures the window; it cannot be used with --headless";
        if (o.Headless && o.Frames is null) return "--headless needs --frames N";
        if (o.BenchEmptyFrames is not null && o.BenchFrames is null) return "--bench-empty is measured alongside --bench N";
        return null;
    }

    static bool Value(IReadOnlyList<string> args, ref int i, string name, out string value, out string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    static bool Int(IReadOnlyList<string> args, ref int i, string name, int min, out int value, out string? error)
    {
        value = 0;
        if (!Value(args, ref i, name, out var text, out error)) return false;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        error = min == int.MinValue ? $"{name} expects a whole number, not '{text}'" : $"{name} expects a whole number of at least {min}, not '{text}'";
        return false;
    }

    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
               width >= 320 && height >= 200 && width <= 16384 && height <= 16384;
    }
}
