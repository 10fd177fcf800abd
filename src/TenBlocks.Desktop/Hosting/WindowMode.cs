using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// F11 between a window and full screen. Full screen takes the monitor's own size; going back
/// restores the window's last size.
/// </summary>
public sealed class WindowMode
{
    int windowedWidth, windowedHeight;

    public void Toggle()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
            if (w > 0 && h > 0) Raylib.SetWindowSize(w, h);
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            if (windowedWidth > 0 && windowedHeight > 0) Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }
}
