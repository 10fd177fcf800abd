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
        box = ClearOf(box, ButtonsOnScreen(world, width, height), ButtonGap * s);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Fade(Back, alpha));
        Raylib.DrawRectangleRec(new Rectangle(box.X + box.Height * 0.4f, box.Y + box.Height - 2f * s, box.Width - box.Height * 0.8f, MathF.Max(1f, 2f * s)), Fade(Edge, alpha));
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(box.X + pad), MathF.Round(box.Y + pad * 0.6f)), size, 1f, Fade(Ink, alpha));
        drawCalls = 3;
    }

    /// <summary>Room kept between a toast and a button it was moved off, in canvas units.</summary>
    const float ButtonGap = 10f;

    readonly List<Button> buttons = new();
    readonly List<Rectangle> buttonRects = new();

    /// <summary>Where the world's shown, clickable buttons are on the window, in pixels from the top-left.</summary>
    public List<Rectangle> ButtonsOnScreen(World world, int width, int height)
    {
        buttonRects.Clear();
        if (!World.HasCurrent || !ReferenceEquals(World.Current, world)) return buttonRects;
        float s = Canvas.ScaleFor(new Vector2(width, height));
        Object.FindObjectsOfType(buttons);
        foreach (var b in buttons)
        {
            if (!b.IsInteractable() || !b.gameObject.activeInHierarchy || b.GetComponent<UIRect>() is not { } rect) continue;
            var r = rect.rect;
            buttonRects.Add(new Rectangle(r.x * s, height - (r.y + r.height) * s, r.width * s, r.height * s));
        }
        return buttonRects;
    }

    /// <summary>
    /// The toast's box moved up above any button it would cover (a FIGHT! button low in the middle, a
    /// card's row), so a notice never hides what the player is about to click; where there is no room
    /// above, it stays where it was.
    /// </summary>
    public static Rectangle ClearOf(Rectangle box, IReadOnlyList<Rectangle> buttons, float gap)
    {
        var moved = box;
        for (int pass = 0; pass <= buttons.Count; pass++)
        {
            bool clear = true;
            foreach (var b in buttons)
            {
                if (!Overlaps(moved, b)) continue;
                moved.Y = b.Y - gap - moved.Height;
                clear = false;
            }
            if (clear) return moved.Y >= 0f ? moved : box;
        }
        return box;
    }

    static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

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
