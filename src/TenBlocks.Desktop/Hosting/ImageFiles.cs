using Raylib_cs;
using Image = Raylib_cs.Image;

namespace TenBlocks.Desktop;

/// <summary>
/// Pictures and fonts go between the library and the disk as bytes, never as paths: on Windows the
/// library opens files through the old code-page calls, which cannot reach a folder whose name has
/// letters outside that page (a player named Zoë, a game unpacked under "Spiele ü").
/// </summary>
public static class ImageFiles
{
    /// <summary>The image encoded as a PNG file's bytes.</summary>
    public static unsafe byte[] Png(Image image)
    {
        fixed (byte* type = ".png\0"u8)
        {
            int length = 0;
            byte* png = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (png is null || length <= 0) throw new InvalidOperationException("the picture could not be encoded as PNG");
            try { return new ReadOnlySpan<byte>(png, length).ToArray(); }
            finally { Raylib.MemFree(png); }
        }
    }

    /// <summary>Loads a TrueType font from <paramref name="path"/> read by .NET, at <paramref name="size"/> pixels.</summary>
    public static Font LoadFont(string path, int size, int[] codepoints) =>
        Raylib.LoadFontFromMemory(".ttf", File.ReadAllBytes(path), size, codepoints, codepoints.Length);
}
