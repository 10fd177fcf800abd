using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

/// <summary>
/// The bar along the bottom while a replay plays, in the interface's own font and colours: where the
/// replay stands and its state, a track of the fight so far with a mark wherever a pause was skipped,
/// and the keys that steer it (or why it stopped).
/// </summary>
static class ReplayBar
{
    static readonly RColor Night = new(16, 18, 26, 220);
    static readonly RColor Track = new(60, 66, 84, 255);
    static readonly RColor Accent = new(243, 156, 28, 255);
    static readonly RColor Ink = new(246, 246, 248, 255);
    static readonly RColor Muted = new(178, 184, 198, 255);
    static readonly RColor Warning = new(235, 110, 80, 255);

    public static void Draw(int width, int height, UiFonts? fonts, string line, string help, bool stopped, float progress, IReadOnlyList<float> pauseMarks)
    {
        float s = TenBlocks.Engine.Canvas.ScaleFor(new Vector2(width, height));
        float barHeight = 84f * s, pad = 20f * s;
        var bar = new Rectangle(0, height - barHeight, width, barHeight);
        Raylib.DrawRectangleRec(bar, Night);
        Raylib.DrawRectangleRec(new Rectangle(0, bar.Y, width, MathF.Max(2f, 3f * s)), Accent);

        var bold = fonts?.Bold ?? Raylib.GetFontDefault();
        var regular = fonts?.Regular ?? Raylib.GetFontDefault();
        Raylib.DrawTextEx(bold, line, new Vector2(pad, bar.Y + 12f * s), 24f * s, 1f, Ink);

        // The track: the fight so far in the accent colour, each skipped pause a light tick.
        float trackY = bar.Y + 44f * s, trackH = MathF.Max(3f, 6f * s), trackW = width - 2 * pad;
        var track = new Rectangle(pad, trackY, trackW, trackH);
        Raylib.DrawRectangleRounded(track, 1f, 6, Track);
        Raylib.DrawRectangleRounded(new Rectangle(pad, trackY, MathF.Max(trackH, trackW * Math.Clamp(progress, 0f, 1f)), trackH), 1f, 6, stopped ? Warning : Accent);
        foreach (float m in pauseMarks)
            Raylib.DrawRectangleRec(new Rectangle(pad + trackW * m - s, trackY - 5f * s, MathF.Max(2f, 2f * s), trackH + 10f * s), Ink);

        Raylib.DrawTextEx(regular, help, new Vector2(pad, bar.Y + 58f * s), 17f * s, 0.5f, stopped ? Warning : Muted);
    }
}
