using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>Puts the real devices behind the world's input and applies the cursor the game asks for (captured while fighting).</summary>
public sealed class InputModule : IDesktopModule, IDisposable
{
    CursorLock applied = CursorLock.None;
    bool hidden;

    readonly RaylibInputSource source = new();

    bool watching;

    public void Attach(World world, DesktopOptions options)
    {
        world.Input.Source = source;
        // A replay's fight captures nothing: the pointer stays the viewer's.
        watching = options.ReplayPath is not null;
    }

    public void BeforeFrame(World world)
    {
        if (watching) return;
        // A replay watched in the game captures nothing either: its fight asks for the pointer, the viewer keeps it.
        bool viewer = world.FindSystem<Game.ReplayPlayer>() is { Watching: true };
        var want = viewer ? CursorLock.None : world.Input.CursorLockState;
        if (want != applied)
        {
            if (want == CursorLock.Locked) Raylib.DisableCursor();
            else if (applied == CursorLock.Locked) Raylib.EnableCursor();
            applied = want;
            source.PointerCaptured = want == CursorLock.Locked;
            source.IgnoreMouseFrames = 2;
        }
        // After the release above, so the pointer appears where the game wants it (a pause panel's
        // RESUME) and not at the middle of the window, where a leaving button may stand. Never while
        // another window has the focus (a pause because the player switched away): the pointer is theirs.
        if (world.Input.TakePointerRequest() is { } point && want != CursorLock.Locked && Raylib.IsWindowFocused())
            Raylib.SetMousePosition((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        bool hide = !viewer && want != CursorLock.Locked && !world.Input.CursorVisible;
        if (hide != hidden)
        {
            if (hide) Raylib.HideCursor(); else Raylib.ShowCursor();
            hidden = hide;
        }
    }

    public void Detach()
    {
        if (applied == CursorLock.Locked) Raylib.EnableCursor();
        Dispose();
    }

    public void Dispose() => source.Dispose();
}
