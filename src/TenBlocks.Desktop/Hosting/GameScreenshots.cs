using System.Globalization;

namespace TenBlocks.Desktop;

/// <summary>F12: a picture of the window into the "screenshots" folder of the data folder, and a toast saying where.</summary>
public static class GameScreenshots
{
    public const string FolderName = "screenshots";

    /// <summary>A name no picture in the folder has yet: the date and time, with a number after a second one in the same second.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        string stem = "tenblocks-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        // Any name taken, by a file, a link (even one to nothing) or a pipe, is passed over: a picture never writes through it.
        for (int n = 2; StoreFiles.Disk.Probe(path) != StoreFiles.Entry.Missing; n++) path = Path.Combine(folder, $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}.png");
        return path;
    }

    /// <summary>Takes the picture of the frame drawn so far and tells the player how it went.</summary>
    public static void Take(string dataFolder, ToastQueue toasts)
    {
        string folder = Path.Combine(dataFolder, FolderName);
        string path;
        if (StoreFiles.Disk.Probe(folder) is not (StoreFiles.Entry.Missing or StoreFiles.Entry.Folder))
        {
            Debug.LogWarning($"The screenshot was not saved: '{folder}' is a link or a file, not the data folder's own folder.");
            toasts.Show("The screenshot could not be saved: its folder is not the game's own");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            path = NextPath(folder, DateTime.Now);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not make the screenshot folder '{folder}': {ex.Message}");
            toasts.Show("The screenshot could not be saved: its folder cannot be written");
            return;
        }
        if (Screenshot.TrySave(path))
        {
            Debug.LogInfo($"Screenshot saved to '{path}'");
            toasts.Show($"Screenshot saved: {FolderName}/{Path.GetFileName(path)}");
        }
        else
        {
            Debug.LogWarning($"Could not write the screenshot '{path}'");
            toasts.Show("The screenshot could not be saved (is the disk full?)");
        }
    }
}
