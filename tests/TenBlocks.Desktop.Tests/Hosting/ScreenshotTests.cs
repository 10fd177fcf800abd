/*
 * Covers two rules about picture files: which file names count as the library's own screenshot,
 * and how the game picks a free name for its own. Names are judged without touching the disk,
 * while the free-name test works in a real scratch folder, because what already lies there decides
 * the answer.
 */
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Hosting;

public class ScreenshotTests
{
    /// <summary>
    /// The accepted names have exactly three digits between "screenshot" and ".png", in any folder;
    /// no digits, four digits or a letter among them do not match.
    /// </summary>
    [Theory]
    [InlineData("/home/player/game/screenshot000.png", true)]
    [InlineData("screenshot137.png", true)]
    [InlineData("/data/screenshots/tenblocks-20261225-101500.png", false)]
    [InlineData("/tmp/screenshot.png", false)]
    [InlineData("/tmp/screenshot1a3.png", false)]
    [InlineData("/tmp/screenshot0001.png", false)]
    public void Only_the_library_own_screenshot_file_is_dropped(string path, bool dropped) =>
        Assert.Equal(dropped, LibraryScreenshotGuard.IsLibraryScreenshot(path));

    [Fact]
    public void Two_screenshots_in_the_same_second_never_overwrite_each_other_nor_write_through_a_link()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tenblocks-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var now = new DateTime(2026, 12, 25, 10, 15, 0, DateTimeKind.Local);
            string first = GameScreenshots.NextPath(folder, now);
            // NextPath is asked twice for the same second, so the first name must be taken on disk
            // before the second call moves on to "-2".
            File.WriteAllText(first, "");
            string second = GameScreenshots.NextPath(folder, now);
            Assert.Equal("tenblocks-20261225-101500.png", Path.GetFileName(first));
            Assert.Equal("tenblocks-20261225-101500-2.png", Path.GetFileName(second));
            // A link to nothing under the next name would carry the picture out of the folder: passed over.
            File.CreateSymbolicLink(second, Path.Combine(folder, "..", "elsewhere.png"));
            Assert.Equal("tenblocks-20261225-101500-3.png", Path.GetFileName(GameScreenshots.NextPath(folder, now)));
        }
        finally { Directory.Delete(folder, true); }
    }
}
