/*
 * Draws one image graphic in a screen rectangle already converted by DrawOverlay. DrawImage
 * combines the sprite's look with the tint and applies any partial fill, then paints shape,
 * outline and icon in that order so that later parts lie on top. A radial fill takes a shorter
 * path and paints only a sector. Outline width depends on the scale field, which DrawOverlay must
 * set first.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Stands in for a missing sprite or look; its white fill leaves the tint unchanged.
    /// </summary>
    static readonly SpriteLook Plain = new(SpriteShape.Solid, TenBlocks.Engine.Color.white);

    void DrawImage(TenBlocks.Engine.Image image, Rectangle r, TenBlocks.Engine.Color tint)
    {
        var look = image.sprite?.look ?? Plain;
        var fill = ToRaylib(look.fill * tint);
        // A fill amount of 1 or more counts as unfilled and draws the whole image, while 0 or less
        // draws nothing, not even the outline or icon.
        bool filled = image.type == ImageType.Filled && image.fillAmount < 1f;
        if (filled && image.fillAmount <= 0f) return;

        if (filled && image.fillMethod == FillMethod.Radial360)
        {
            var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            float radius = MathF.Min(r.Width, r.Height) / 2;
            // The sweep starts at the top (-90°). With y down, positive angles run clockwise, so
            // 0.25 covers the upper right quarter, or the upper left when anticlockwise.
            float sweep = 360f * image.fillAmount * (image.fillClockwise ? 1f : -1f);
            Raylib.DrawCircleSector(c, radius, -90f, -90f + sweep, 48, fill);
            drawCalls++;
            return;
        }
        if (filled)
        {
            // Horizontal keeps the left edge; other methods keep the bottom edge and grow upwards.
            // With y = 100, height 40 and amount 0.25, the result is y = 130 and height 10.
            r = image.fillMethod == FillMethod.Horizontal
                ? r with { Width = r.Width * image.fillAmount }
                : new Rectangle(r.X, r.Y + r.Height * (1f - image.fillAmount), r.Width, r.Height * image.fillAmount);
        }
        DrawShape(look, r, fill);
        if (look.outline is { } o) { OutlineShape(look, r, ToRaylib(o * tint)); }
        // Only the tint's alpha reaches the icon, so it fades with the image but keeps its own
        // colour.
        if (look.icon != SpriteIcon.None || look.glyph is not null)
            DrawIcon(look, r, ToRaylib((look.iconColor ?? TenBlocks.Engine.Color.white) * new TenBlocks.Engine.Color(1, 1, 1, tint.a)));
    }

    void DrawShape(SpriteLook look, Rectangle r, RColor fill)
    {
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float radius = MathF.Min(r.Width, r.Height) / 2;
        switch (look.shape)
        {
            case SpriteShape.Solid: Raylib.DrawRectangleRec(r, fill); break;
            // Raylib measures roundness against half the shorter side, hence the doubling: a
            // cornerRadius of 0.25 gives 0.5, and 0.5 or more gives fully round ends.
            case SpriteShape.Rounded: Raylib.DrawRectangleRounded(r, Math.Clamp(look.cornerRadius * 2f, 0f, 1f), 10, fill); break;
            case SpriteShape.Circle: Raylib.DrawCircleV(c, radius, fill); break;
            case SpriteShape.Ring: Raylib.DrawRing(c, radius * 0.82f, radius, 0f, 360f, 48, fill); break;
        }
        drawCalls++;
    }

    void OutlineShape(SpriteLook look, Rectangle r, RColor colour)
    {
        float w = MathF.Max(1.5f, 2f * scale);
        if (look.shape is SpriteShape.Circle or SpriteShape.Ring)
            Raylib.DrawRing(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), MathF.Min(r.Width, r.Height) / 2 - w, MathF.Min(r.Width, r.Height) / 2, 0f, 360f, 48, colour);
        else
            Raylib.DrawRectangleRoundedLinesEx(r, look.shape == SpriteShape.Rounded ? Math.Clamp(look.cornerRadius * 2f, 0f, 1f) : 0f, 10, w, colour);
        drawCalls++;
    }
}
