/*
 * Checks the drawn game icon and the PNG and ICO bytes made from it. GameIcon.Draw supplies raw
 * RGBA pixels, and they serve as the reference when the PNG is decoded again through Raylib. The
 * ICO test reads the directory by hand and follows its offsets back to the same PNG bytes. The
 * last test writes the whole set to a temporary folder and removes it afterwards.
 */
using System.Buffers.Binary;
using Raylib_cs;
using TenBlocks.Desktop.Branding;
using Image = Raylib_cs.Image;

namespace TenBlocks.Desktop.Tests.Branding;

public class IconFilesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void Each_size_is_a_rounded_square_with_clear_corners_and_a_solid_middle(int size)
    {
        var rgba = GameIcon.Draw(size);
        Assert.Equal(size * size * 4, rgba.Length);
        // Rows run one after another with four bytes a pixel, alpha last. At size 16 the corner
        // (15, 15) is (15 * 16 + 15) * 4 + 3 = 1023, the last byte of 1024.
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }) Assert.Equal(0, Alpha(x, y));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 2, size * 9 / 10)); // the street along the bottom
        // More than a flat square: the star, the blocks and the lit windows each bring their own colours.
        var colours = Enumerable.Range(0, size * size).Select(i => BitConverter.ToInt32(rgba, i * 4)).Distinct().Count();
        Assert.True(colours > 12, $"{colours} colours");
    }

    [Fact]
    public unsafe void The_png_decodes_to_the_pixels_drawn()
    {
        const int size = 32;
        var png = IconFiles.Png(size);
        // The native loader takes raw pointers, so the managed bytes must stay pinned during the
        // call. It reads the file type as a C string, hence the explicit "\0".
        fixed (byte* data = png)
        fixed (byte* type = ".png\0"u8)
        {
            Image image = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
                // The decoded pixels live in native memory, so they are copied out before
                // UnloadImage frees them.
                Assert.Equal(GameIcon.Draw(size), new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray());
            }
            finally { Raylib.UnloadImage(image); }
        }
    }

    [Fact]
    public void The_ico_lists_every_size_and_points_at_its_png()
    {
        var pngs = GameIcon.Sizes.Select(s => (s, IconFiles.Png(s))).ToList();
        var ico = IconFiles.Ico(pngs);
        // The six-byte header is three little-endian 16-bit numbers: a reserved zero, type 1 for
        // an icon, and the number of images.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(pngs.Count, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int k = 0; k < pngs.Count; k++)
        {
            var entry = ico.AsSpan(6 + 16 * k, 16);
            var (size, png) = pngs[k];
            // Width and height have one byte each, which stops at 255, so the format writes 256 as
            // 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            Assert.Equal(size == 256 ? 0 : size, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
        }
        // Header, 16-byte entries and PNG data must add up to the whole file, which rules out
        // padding or leftover bytes.
        Assert.Equal(ico.Length, 6 + 16 * pngs.Count + pngs.Sum(p => p.Item2.Length));
    }

    [Fact]
    public void Writing_them_all_puts_every_png_and_the_ico_in_a_folder_with_spaces_and_accents()
    {
        // The target is a folder inside a folder that does not exist yet, so WriteAll has to
        // create both levels. The GUID keeps runs apart, and the cleanup deletes the outer folder.
        string folder = Path.Combine(Path.GetTempPath(), "tenblocks icons é " + Guid.NewGuid().ToString("N"), "new");
        try
        {
            var written = IconFiles.WriteAll(folder);
            // The order matters as well as the names: PNGs in the order of GameIcon.Sizes, then
            // the ICO.
            Assert.Equal(GameIcon.Sizes.Select(s => $"tenblocks-{s}.png").Append("tenblocks.ico"), written.Select(Path.GetFileName));
            Assert.Equal(IconFiles.Png(64), File.ReadAllBytes(Path.Combine(folder, "tenblocks-64.png")));
        }
        finally { Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true); }
    }
}
