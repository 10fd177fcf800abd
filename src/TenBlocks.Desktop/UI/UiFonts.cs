using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>The bundled open-licence fonts, loaded once at a large size and scaled down smoothly, on one texture with the shapes (see <see cref="SharedAtlas"/>).</summary>
sealed class UiFonts : IDisposable
{
    const int BaseSize = 64;

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }
    bool owned;
    /// <summary>Where the shared texture is white, when the fonts share one.</summary>
    Rectangle? white;

    /// <summary>
    /// Draws shapes from here on with the fonts' texture, so shapes and text batch together (call
    /// <see cref="SharedAtlas.ShapesOnTheirOwn"/> when done); nothing when the fonts have two textures.
    /// </summary>
    public void ShapesWithText()
    {
        if (white is { } w) Raylib.SetShapesTexture(Regular.Texture, w);
    }

    public static UiFonts Load()
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var fonts = new UiFonts();
        string regular = Path.Combine(dir, "DejaVuSans.ttf"), bold = Path.Combine(dir, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular) && File.Exists(bold))
        {
            // Latin letters and the punctuation the game's texts use.
            int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2019, 0x2026, 0x2013]).ToArray();
            var r = ImageFiles.LoadFont(regular, BaseSize, codepoints);
            var b = ImageFiles.LoadFont(bold, BaseSize, codepoints);
            fonts.white = SharedAtlas.Join(ref r, ref b);
            (fonts.Regular, fonts.Bold) = (r, b);
            if (fonts.white is null) Raylib.SetTextureFilter(b.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(r.Texture, TextureFilter.Bilinear);
            fonts.owned = true;
        }
        else
        {
            Console.Error.WriteLine($"Interface fonts not found in {dir}; using Raylib's built-in font");
            fonts.Regular = fonts.Bold = Raylib.GetFontDefault();
        }
        return fonts;
    }

    public void Dispose()
    {
        if (!owned) return;
        Raylib.UnloadFont(Regular);
        // Sharing one texture, the bold font's glyphs go without it: it went with the regular's.
        Raylib.UnloadFont(white is null ? Bold : Bold with { Texture = new Texture2D() });
        owned = false;
    }
}
