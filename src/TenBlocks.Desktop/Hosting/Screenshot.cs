using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG, before the buffers are swapped.</summary>
public static class Screenshot
{
    /// <summary>0 when the file was written, 1 (with one line on standard error) when it was not.</summary>
    public static int Save(string path)
    {
        var full = Path.GetFullPath(path); // its folder was checked to exist when the path was given
        if (TrySave(full)) return 0;
        Console.Error.WriteLine($"Ten Blocks: could not write the screenshot to {full}");
        return 1;
    }

    /// <summary>Writes the frame drawn so far to a PNG file; false when the file could not be written.</summary>
    public static bool TrySave(string fullPath)
    {
        Rlgl.DrawRenderBatchActive(); // flush the 2D batch so the overlays are in the picture
        var image = Raylib.LoadImageFromScreen();
        try
        {
            File.WriteAllBytes(fullPath, ImageFiles.Png(image));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
