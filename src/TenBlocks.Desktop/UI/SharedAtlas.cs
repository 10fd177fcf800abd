using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace TenBlocks.Desktop;

/// <summary>
/// Puts the interface's two fonts, and with them the white patch Raylib leaves in a font's atlas for
/// shapes, on one texture. Raylib's batch starts a new draw call whenever the texture changes, so a
/// crowd's bars (a bold name, a shape, a regular figure, the next bar's bold name…) cost three draw
/// calls each with a texture per font and one for shapes; on one texture the whole interface is a
/// draw call or two. The atlases are stacked as they are, one under the other, and only when they
/// are the same power-of-two size, so every glyph is sampled at the very texels it was before.
/// </summary>
static unsafe class SharedAtlas
{
    /// <summary>
    /// Rebuilds both fonts on one texture and returns the rectangle of its white patch for shapes, or
    /// null (fonts left as they were) when the atlases are not alike or the patch is not there.
    /// </summary>
    public static Rectangle? Join(ref Font regular, ref Font bold)
    {
        var (a, b) = (regular.Texture, bold.Texture);
        if (a.Width != b.Width || a.Height != b.Height || !IsPowerOfTwo(a.Width) || !IsPowerOfTwo(a.Height)) return null;
        var top = Rgba(a);
        var below = Rgba(b);
        int w = a.Width, h = a.Height;
        var white = new Rectangle(w - 2, h - 2, 1, 1); // the middle of the 3×3 patch in the top atlas's corner
        bool patch = true;
        for (int y = h - 3; y < h; y++)
            for (int x = w - 3; x < w; x++)
                patch &= ((Color*)top.Data)[y * w + x] is { R: 255, G: 255, B: 255, A: 255 };
        if (!patch)
        {
            Raylib.UnloadImage(top);
            Raylib.UnloadImage(below);
            return null;
        }
        var joined = Raylib.GenImageColor(w, 2 * h, new Color(0, 0, 0, 0));
        new ReadOnlySpan<Color>(top.Data, w * h).CopyTo(new Span<Color>(joined.Data, w * h));
        new ReadOnlySpan<Color>(below.Data, w * h).CopyTo(new Span<Color>((Color*)joined.Data + w * h, w * h));
        Raylib.UnloadImage(top);
        Raylib.UnloadImage(below);

        var texture = Raylib.LoadTextureFromImage(joined);
        Raylib.UnloadImage(joined);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadTexture(a);
        Raylib.UnloadTexture(b);
        regular.Texture = texture;
        bold.Texture = texture;
        for (int i = 0; i < bold.GlyphCount; i++) bold.Recs[i].Y += h;
        return white;
    }

    /// <summary>Shapes drawn with Raylib's own 1×1 white texture again.</summary>
    public static void ShapesOnTheirOwn() => Raylib.SetShapesTexture(
        new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        new Rectangle(0, 0, 1, 1));

    static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    static Image Rgba(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
