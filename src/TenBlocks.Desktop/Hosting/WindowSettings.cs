using Raylib_cs;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// Keeps the window as the options say: windowed or full screen, the window's size and vertical
/// sync, read from the store every frame and applied as soon as they change. F11 flips the stored
/// mode. A size or full screen given on the command line holds for the start of that run.
/// </summary>
public sealed class WindowSettings(WindowMode windowMode) : IDesktopModule
{
    readonly record struct Wanted(int Mode, int Width, int Height, bool VSync);

    Wanted applied;
    SettingsStore? settings;

    public void Attach(World world, DesktopOptions options)
    {
        settings = world.Settings;
        var want = Read(settings);
        bool sizeGiven = options.Width != new DesktopOptions().Width || options.Height != new DesktopOptions().Height;
        applied = new Wanted(
            options.Fullscreen ? want.Mode : 0,
            sizeGiven ? want.Width : options.Width,
            sizeGiven ? want.Height : options.Height,
            true); // the window opens with vertical sync
    }

    public void BeforeFrame(World world)
    {
        if (settings is null) return;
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
            Raylib.SetWindowSize(want.Width, want.Height);
        applied = want;
    }

    static Wanted Read(SettingsStore s)
    {
        int Get(string key) => s.HasKey(key) ? s.GetInt(key) : GameOptions.Default(key);
        int w = Get(GameOptions.WindowWidth), h = Get(GameOptions.WindowHeight);
        // A stored size the window cannot take falls back to the smallest offered one.
        if (w < 640 || h < 360 || w > 7680 || h > 4320) (w, h) = GameOptions.WindowSizes[0];
        return new Wanted(Get(GameOptions.WindowMode) == 1 ? 1 : 0, w, h, Get(GameOptions.VSync) != 0);
    }
}
