namespace TenBlocks.Desktop;

/// <summary>Tells, before any window is tried, whether there is a display to open one on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Ten Blocks needs a display: run it on a desktop with a display, or under a virtual one (`xvfb-run -a ./TenBlocks`, or `xvfb-run -a dotnet run --project src/TenBlocks.Desktop` from the source).";

    public const string WindowFailedMessage =
        "Ten Blocks could not open its window on this display (the window library refused it); see the lines above for its reason.";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Whether a window can be opened here: a display is named and, for X, its server answers (the
    /// window library takes the whole process down when it cannot open the display itself). For X,
    /// <paramref name="hold"/> is our connection to the server: keep it until the window is open.
    /// </summary>
    public static bool HasDisplay(out IDisposable? hold)
    {
        hold = null;
        if (!HasDisplay(Environment.GetEnvironmentVariable)) return false;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true; // Wayland only: nothing to ask first
        return X11Probe.TryHold(out hold) != false;
    }
}
