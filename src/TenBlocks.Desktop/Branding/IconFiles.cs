using System.Buffers.Binary;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace TenBlocks.Desktop.Branding;

/// <summary>
/// The icon as files: a PNG per size (the library encodes them), and a Windows .ico that holds those
/// PNGs, one entry per size, as Windows reads them since Vista.
/// </summary>
public static class IconFiles
{
    /// <summary>The PNG file of <see cref="GameIcon.Draw"/> at <paramref name="size"/>.</summary>
    public static unsafe byte[] Png(int size)
    {
        var rgba = GameIcon.Draw(size);
        fixed (byte* data = rgba) return ImageFiles.Png(AsImage(data, size));
    }

    /// <summary>An .ico holding the given PNGs (each square, at most 256 px), in the order given.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        const int header = 6, entry = 16;
        int offset = header + entry * images.Count;
        var ico = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = ico.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (int k = 0; k < images.Count; k++)
        {
            var (size, png) = images[k];
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var e = span.Slice(header + entry * k, entry);
            e[0] = (byte)(size % 256); // 0 stands for 256
            e[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32);  // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return ico;
    }

    /// <summary>Writes tenblocks-SIZE.png for every size and tenblocks.ico into <paramref name="folder"/> (made if missing).</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var pngs = GameIcon.Sizes.Select(s => (s, Png(s))).ToList();
        foreach (var (size, png) in pngs)
        {
            string path = Path.Combine(folder, $"tenblocks-{size}.png");
            File.WriteAllBytes(path, png);
            written.Add(path);
        }
        string ico = Path.Combine(folder, "tenblocks.ico");
        File.WriteAllBytes(ico, Ico(pngs));
        written.Add(ico);
        return written;
    }

    /// <summary>Gives the window the icon: the sizes a window manager picks from, drawn by <see cref="GameIcon"/>.</summary>
    public static unsafe void SetWindowIcon()
    {
        int[] sizes = [64, 32, 16];
        var pixels = sizes.Select(GameIcon.Draw).ToArray();
        fixed (byte* a = pixels[0])
        fixed (byte* b = pixels[1])
        fixed (byte* c = pixels[2])
        {
            // The window library copies the pixels, so they need to live only through this call.
            var images = stackalloc Image[3];
            images[0] = AsImage(a, sizes[0]);
            images[1] = AsImage(b, sizes[1]);
            images[2] = AsImage(c, sizes[2]);
            Raylib.SetWindowIcons(images, 3);
        }
    }

    static unsafe Image AsImage(byte* data, int size) => new()
    {
        Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
