using Raylib_cs;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// Keeps the window as the options say: windowed or full screen, the window's size and vertical
/// sync, read from the store every frame and applied as soon as they change. F11 flips the stored
/// mode. A size or full screen given on the command line holds for the start of that run. A stored
/// size too big for the monitor (saved on a larger one) gives way to the largest that fits, with a notice.
/// </summary>
public sealed class WindowSettings(WindowMode windowMode) : IDesktopModule
{
    readonly record struct Wanted(int Mode, int Width, int Height, bool VSync);

    Wanted applied;
    SettingsStore? settings;

    public void Attach(World world, DesktopOptions options)
    {
        settings = world.Settings;
        room = world.GetSystem<WindowRoom>();
        room.Monitor = MonitorSize();
        FitStoredSize(world);
        var want = Read(settings);
        bool sizeGiven = options.Width != new DesktopOptions().Width || options.Height != new DesktopOptions().Height;
        applied = new Wanted(
            options.Fullscreen ? want.Mode : 0,
            sizeGiven ? want.Width : options.Width,
            sizeGiven ? want.Height : options.Height,
            true); // the window opens with vertical sync
    }

    WindowRoom? room;

    public void BeforeFrame(World world)
    {
        if (settings is null || room is null) return;
        // The window may have been moved to another monitor.
        if (MonitorSize() is { } monitor && monitor != room.Monitor)
        {
            room.Monitor = monitor;
            FitStoredSize(world);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            settings.SetInt(GameOptions.WindowMode, Raylib.IsWindowFullscreen() ? 0 : 1);
        var want = Read(settings);
        if (want == applied) return;

        if (want.VSync != applied.VSync)
        {
            if (want.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        bool full = want.Mode == 1;
        if (full != Raylib.IsWindowFullscreen()) windowMode.Toggle();
        if (!full && (want.Width, want.Height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(want.Width, want.Height);
            KeepOnMonitor(want.Width, want.Height);
        }
        applied = want;
    }

    /// <summary>A window grown at its place would reach past the monitor's edge: it moves back inside.</summary>
    static void KeepOnMonitor(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var at = Raylib.GetWindowPosition();
        int x = (int)Math.Clamp(at.X, origin.X, Math.Max(origin.X, origin.X + mw - width));
        int y = (int)Math.Clamp(at.Y, origin.Y, Math.Max(origin.Y, origin.Y + mh - height));
        if (x != (int)at.X || y != (int)at.Y) Raylib.SetWindowPosition(x, y);
    }

    static (int, int)? MonitorSize()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    /// <summary>Stores the largest size that fits in place of one that does not, and says so.</summary>
    void FitStoredSize(World world)
    {
        if (settings is null || room is null) return;
        // The usual size, never chosen, simply becomes the largest that fits (Read fits it); only a
        // size the player chose is worth a word.
        if (!settings.HasKey(GameOptions.WindowWidth) && !settings.HasKey(GameOptions.WindowHeight)) return;
        var stored = StoredSize(settings);
        var fitted = room.Fit(stored);
        if (fitted == stored) return;
        settings.SetInt(GameOptions.WindowWidth, fitted.width);
        settings.SetInt(GameOptions.WindowHeight, fitted.height);
        world.Toasts.Show(FormattableString.Invariant(
            $"The window size {stored.width} x {stored.height} does not fit this screen: {fitted.width} x {fitted.height} instead"));
    }

    static (int width, int height) StoredSize(SettingsStore s)
    {
        int Get(string key) => s.HasKey(key) ? s.GetInt(key) : GameOptions.Default(key);
        int w = Get(GameOptions.WindowWidth), h = Get(GameOptions.WindowHeight);
        // A stored size the window cannot take falls back to the usual one.
        return w < 640 || h < 360 || w > 7680 || h > 4320 ? GameOptions.DefaultWindowSize : (w, h);
    }

    Wanted Read(SettingsStore s)
    {
        int Get(string key) => s.HasKey(key) ? s.GetInt(key) : GameOptions.Default(key);
        var (w, h) = room?.Fit(StoredSize(s)) ?? StoredSize(s);
        return new Wanted(Get(GameOptions.WindowMode) == 1 ? 1 : 0, w, h, Get(GameOptions.VSync) != 0);
    }
}
