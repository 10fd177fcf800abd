using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

/// <summary>
/// Draws the world's current toast: a small dark pill low in the middle of the window, over the
/// game, its interface and the adverts (added last). It fades in and out and never takes input.
/// </summary>
public sealed class ToastOverlay : IDesktopModule
{
    const float BaseTextSize = 20f, MinTextSize = 13f;
    static readonly RColor Ink = new(246, 246, 248, 255);
    static readonly RColor Back = new(16, 18, 26, 225);
    static readonly RColor Edge = new(243, 156, 28, 255);

    UiFonts? fonts;
    int drawCalls;

    public int DrawCalls => drawCalls;

    public void Attach(World world, DesktopOptions options) => fonts = UiFonts.Load();

    public void DrawOverlay(World world, int width, int height)
    {
        drawCalls = 0;
        if (fonts is null || world.Toasts.Current is not { } text) return;
        float alpha = world.Toasts.Opacity;
        if (alpha <= 0f) return;

        float s = Canvas.ScaleFor(new Vector2(width, height));
        float maxWidth = width * 0.8f, pad = 16f * s;
        float size = BaseTextSize * s;
        var font = fonts.Regular;
        var m = Raylib.MeasureTextEx(font, text, size, 1f);
        // A long text first gets smaller, then is cut with an ellipsis; it never leaves the window.
        if (m.X > maxWidth - 2f * pad) size = MathF.Max(MinTextSize * s, size * (maxWidth - 2f * pad) / m.X);
        text = Fit(font, text, size, maxWidth - 2f * pad);
        m = Raylib.MeasureTextEx(font, text, size, 1f);

        var box = new Rectangle((width - m.X) * 0.5f - pad, height * 0.82f - m.Y * 0.5f - pad * 0.6f, m.X + 2f * pad, m.Y + 1.2f * pad);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Fade(Back, alpha));
        Raylib.DrawRectangleRec(new Rectangle(box.X + box.Height * 0.4f, box.Y + box.Height - 2f * s, box.Width - box.Height * 0.8f, MathF.Max(1f, 2f * s)), Fade(Edge, alpha));
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(box.X + pad), MathF.Round(box.Y + pad * 0.6f)), size, 1f, Fade(Ink, alpha));
        drawCalls = 3;
    }

    public void Detach()
    {
        fonts?.Dispose();
        fonts = null;
    }

    static string Fit(Font font, string text, float size, float width)
    {
        if (Raylib.MeasureTextEx(font, text, size, 1f).X <= width) return text;
        for (int n = text.Length - 1; n > 0; n--)
        {
            string cut = text[..n].TrimEnd() + "\u2026";
            if (Raylib.MeasureTextEx(font, cut, size, 1f).X <= width) return cut;
        }
        return "\u2026";
    }

    static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));
}
