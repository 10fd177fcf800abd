using Raylib_cs;
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Replays;

/// <summary>
/// The replay viewer's keys come from the window's queue of presses, so taps shorter than a frame
/// are not lost: the queue holds a press even when the key is up again by the time the frame starts.
/// </summary>
public class ReplayViewerKeysTests
{
    static ReplayViewerKeys Read(params KeyboardKey[] pressed)
    {
        var queue = new Queue<int>(pressed.Select(k => (int)k));
        return ReplayViewerKeys.Read(() => queue.Count > 0 ? queue.Dequeue() : 0);
    }

    [Fact]
    public void Every_tap_in_one_frame_counts_and_other_keys_are_ignored()
    {
        var keys = Read(KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Up,
            KeyboardKey.Down, KeyboardKey.Space, KeyboardKey.C, KeyboardKey.Enter);
        Assert.Equal(new ReplayViewerKeys(Leave: false, Pauses: 1, Slower: 1, Faster: 2, Skips: 2, CameraSwitches: 1), keys);
        Assert.True(Read(KeyboardKey.Escape).Leave);
        Assert.Equal(default, Read());
    }
}
