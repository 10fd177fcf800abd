namespace TenBlocks.Game;

/// <summary>
/// How big the window may be: the desktop puts the monitor's size here, and the options offer only
/// the window sizes that fit on it. Without a monitor (headless) every size is offered.
/// </summary>
public sealed class WindowRoom : WorldSystem
{
    /// <summary>The monitor the window is on, in pixels, or null when not known.</summary>
    public (int width, int height)? Monitor { get; set; }

    public static WindowRoom Current => World.Current.GetSystem<WindowRoom>();

    /// <summary>The offered sizes that fit the monitor, smallest first; the smallest one when none does.</summary>
    public IReadOnlyList<(int width, int height)> Offered
    {
        get
        {
            var sizes = GameOptions.WindowSizes;
            if (Monitor is not { } m) return sizes;
            var fitting = sizes.Where(s => Fits(s, m)).ToList();
            return fitting.Count > 0 ? fitting : [sizes[0]];
        }
    }

    /// <summary>The size itself when it fits the monitor, else the largest offered one that does.</summary>
    public (int width, int height) Fit((int width, int height) size) =>
        Monitor is not { } m || Fits(size, m) ? size : Offered[^1];

    static bool Fits((int width, int height) size, (int width, int height) monitor) =>
        size.width <= monitor.width && size.height <= monitor.height;
}
