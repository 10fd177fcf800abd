using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>The bundled open-licence fonts, loaded once at a large size and scaled down smoothly.</summary>
sealed class UiFonts : IDisposable
{
    const int BaseSize = 64;

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }
    bool owned;

    public static UiFonts Load()
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var fonts = new UiFonts();
        string regular = Path.Combine(dir, "DejaVuSans.ttf"), bold = Path.Combine(dir, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular) && File.Exists(bold))
        {
            // Latin letters and the punctuation the game's texts use.
            int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2019, 0x2026, 0x2013]).ToArray();
            fonts.Regular = ImageFiles.LoadFont(regular, BaseSize, codepoints);
            fonts.Bold = ImageFiles.LoadFont(bold, BaseSize, codepoints);
            Raylib.SetTextureFilter(fonts.Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(fonts.Bold.Texture, TextureFilter.Bilinear);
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
        Raylib.UnloadFont(Bold);
        owned = false;
    }
}
