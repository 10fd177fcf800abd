using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// The keys a replay's viewer pressed since the last frame, read from the window's queue of presses
/// rather than from what is down when the frame starts: a tap pressed and let go between two frames
/// still counts, and two taps of Right in one frame skip twice.
/// </summary>
public readonly record struct ReplayViewerKeys(bool Leave, int Pauses, int Slower, int Faster, int Skips, int CameraSwitches)
{
    /// <summary>Drains the queue (<paramref name="nextPressed"/> gives 0 once it is empty).</summary>
    public static ReplayViewerKeys Read(Func<int> nextPressed)
    {
        var keys = new ReplayViewerKeys();
        for (int k = nextPressed(); k > 0; k = nextPressed())
            keys = (KeyboardKey)k switch
            {
                KeyboardKey.Escape => keys with { Leave = true },
                KeyboardKey.Space => keys with { Pauses = keys.Pauses + 1 },
                KeyboardKey.Down => keys with { Slower = keys.Slower + 1 },
                KeyboardKey.Up => keys with { Faster = keys.Faster + 1 },
                KeyboardKey.Right => keys with { Skips = keys.Skips + 1 },
                KeyboardKey.C => keys with { CameraSwitches = keys.CameraSwitches + 1 },
                _ => keys,
            };
        return keys;
    }
}
