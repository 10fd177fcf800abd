/*
 * Checks on Linux that a path which exists but is no regular file is turned away, both when a
 * replay is loaded by name and when the replays folder is listed. Real named pipes are made
 * through libc's mkfifo, and the work runs on another thread under a ten-second limit, so a
 * blocking open fails the test instead of hanging it. On other systems both tests return at once
 * and pass.
 */
using System.Runtime.InteropServices;
using TenBlocks.Game;

namespace TenBlocks.Desktop.Tests.Hosting;

/// <summary>--replay on something that is no file: one line, and nothing is opened that could hang the start.</summary>
public sealed class ReplayLoadingTests
{
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    public async Task A_pipe_or_a_device_is_refused_in_one_line_without_being_opened(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        string folder = Directory.CreateTempSubdirectory("tenblocks-replay-load-").FullName;
        try
        {
            string path = what;
            // "pipe" is only a marker for a pipe made in the scratch folder; any other case is
            // itself the path to load.
            if (what == "pipe")
            {
                path = Path.Combine(folder, "fight.replay");
                Assert.Equal(0, mkfifo(System.Text.Encoding.UTF8.GetBytes(path + "\0"), 0x1B6));
            }
            // Waiting on a pipe or reading a device for ever times out here.
            var (file, error) = await Task.Run(() => (ReplayLoading.Load(path, out string? why), why)).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Null(file);
            Assert.Equal($"the replay '{path}' cannot be played: it is not a regular file", error);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public async Task The_replays_screen_lists_a_pipe_in_the_replays_folder_without_opening_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Directory.CreateTempSubdirectory("tenblocks-replay-list-").FullName;
        try
        {
            string folder = ReplayFolder.PathIn(data);
            Directory.CreateDirectory(folder);
            string pipe = Path.Combine(folder, "fight-000001-level-1" + ReplayFile.Extension);
            Assert.Equal(0, mkfifo(System.Text.Encoding.UTF8.GetBytes(pipe + "\0"), 0x1B6));
            var listed = await Task.Run(() => ReplayListing.Read(data)).WaitAsync(TimeSpan.FromSeconds(10));
            var entry = Assert.Single(listed);
            // The pipe still gets its entry in the list, marked unplayable with the reason, rather
            // than being left out.
            Assert.False(entry.Playable);
            Assert.Equal("not a regular file", entry.Problem);
        }
        finally { Directory.Delete(data, true); }
    }

    /// <summary>
    /// C expects a string ended by a zero byte, so callers append one; the mode 0x1B6 is octal 666,
    /// read and write for everyone before the umask.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(byte[] nulTerminatedPath, uint mode);
}
