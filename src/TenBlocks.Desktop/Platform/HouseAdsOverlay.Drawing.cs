/*
 * Paints the two advert forms, a banner strip and a card over a dimmed window, in window pixels.
 * DrawOverlay picks one of them and has already checked that control and fonts exist, so neither
 * is checked again here. Lengths are written for a scale of 1 and multiplied by Canvas.ScaleFor.
 * Drawing also feeds input: DrawBanner leaves its clickable area in bannerButton, CardButton
 * computes the card's, and BeforeFrame tests clicks against both.
 */
using RectangleF = System.Drawing.RectangleF;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

public sealed partial class HouseAdsOverlay
{
    static readonly RColor Accent = new(243, 156, 28, 255);
    static readonly RColor Ink = new(246, 246, 248, 255);
    static readonly RColor Muted = new(178, 184, 198, 255);
    static readonly RColor Night = new(16, 18, 26, 235);
    static readonly RColor Slate = new(40, 45, 60, 235);

    readonly List<RectangleF> keepClear = new();
    /// <summary>
    /// Holds the strip as last drawn, for BeforeFrame to test on a later frame; null when that
    /// banner had no promotion, so a click on it does nothing.
    /// </summary>
    Rectangle? bannerButton;

    /// <summary>
    /// Returns the shared list itself, which the next call refills. The clear matters when there is
    /// no UISystem: Collect is then not called, and the previous areas would linger.
    /// </summary>
    List<RectangleF> KeepClear(World world, int width, int height)
    {
        keepClear.Clear();
        if (world.FindSystem<UISystem>() is { } ui) ReadableAreas.Collect(ui, width, height, keepClear);
        return keepClear;
    }

    void DrawBanner(RectangleF at, int width, int height)
    {
        float s = Canvas.ScaleFor(new Vector2(width, height));
        var r = new Rectangle(at.X, at.Y, at.Width, at.Height);
        bool full = at.Width >= width - 0.5f;
        if (full) Fill(r, 0f, Night, Slate);
        else Fill(r, 0.35f, Night, Slate);
        // A thin accent line along the edge that meets the game.
        float edge = MathF.Max(2f, 3f * s);
        // A rounded strip insets the line by 0.4 of its height at both ends, clear of the corners:
        // a strip 500 wide and 60 high gets a line from 24 to 476.
        var line = full ? new Rectangle(r.X, r.Y + r.Height - edge, r.Width, edge) : new Rectangle(r.X + r.Height * 0.4f, r.Y + r.Height - edge, r.Width - r.Height * 0.8f, edge);
        Raylib.DrawRectangleRec(line, Accent);
        drawCalls++;

        float title = 26f * s, tag = 13f * s, pad = 18f * s;
        float cy = r.Y + (r.Height - edge) * 0.5f;
        var promo = control!.Ads.BannerPromotion;
        string headline = promo?.Headline ?? "TEN BLOCKS";
        // A full strip shows the advert's line here and its button as a pill at the right; a
        // narrow one gets no pill, so the button's label takes this place.
        string line2 = promo is null ? (full ? "More fights every week: new streets, new gangs, one fighter" : "More fights every week")
            : full ? promo.Line : promo.Button;
        // The whole strip is the advert's button.
        bannerButton = promo is null ? null : r;
        var bold = fonts!.Bold;
        var headSize = Raylib.MeasureTextEx(bold, headline, title, 1f);
        var subSize = Raylib.MeasureTextEx(fonts.Regular, line2, title * 0.7f, 1f);
        float badge = Raylib.MeasureTextEx(bold, "AD", tag, 1f).X + 12f * s;
        // Centres the narrow strip's content, so its terms must match the steps by which x
        // advances below.
        float total = badge + pad * 0.6f + headSize.X + pad * 0.8f + subSize.X;
        float x = full ? r.X + pad : r.X + (r.Width - total) * 0.5f;

        var badgeRect = new Rectangle(x, cy - tag * 0.8f, badge, tag * 1.6f);
        Raylib.DrawRectangleRounded(badgeRect, 0.5f, 6, new RColor(255, 255, 255, 40));
        Raylib.DrawTextEx(bold, "AD", new Vector2(x + 6f * s, cy - tag * 0.55f), tag, 1f, Muted);
        x += badge + pad * 0.6f;
        Raylib.DrawTextEx(bold, headline, new Vector2(x, cy - headSize.Y * 0.5f), title, 1f, Accent);
        x += headSize.X + pad * 0.8f;
        Raylib.DrawTextEx(fonts.Regular, line2, new Vector2(x, cy - subSize.Y * 0.5f), title * 0.7f, 1f, Ink);
        drawCalls += 4;

        if (full && promo is not null) DrawPill(promo.Button, new Vector2(r.X + r.Width - pad, cy), s, rightAligned: true, Accent, new RColor(20, 20, 24, 255));
    }

    void DrawCard(int width, int height)
    {
        float s = Canvas.ScaleFor(new Vector2(width, height));
        Raylib.DrawRectangle(0, 0, width, height, new RColor(0, 0, 0, 205));
        var card = new Rectangle((width - 660f * s) * 0.5f, (height - 380f * s) * 0.5f, 660f * s, 380f * s);
        Fill(card, 0.08f, Night, Slate);
        // Header band with the game's colour.
        var band = new Rectangle(card.X, card.Y, card.Width, 120f * s);
        // Rounds all four corners, then the next call squares the lower two. At scale 1 the radius
        // is 0.25 * 120 / 2 = 15, close to the card's own 0.08 * 380 / 2 = 15.2, so the band
        // follows the card's top edge.
        Raylib.DrawRectangleRounded(band, 0.25f, 10, Accent);
        Raylib.DrawRectangleRec(new Rectangle(band.X, band.Y + band.Height * 0.5f, band.Width, band.Height * 0.5f), Accent);
        drawCalls += 3;

        var bold = fonts!.Bold;
        var promo = control!.Ads.CardPromotion;
        float cx = card.X + card.Width * 0.5f;
        Centred(bold, promo?.Headline ?? "TEN BLOCKS", 48f * s, cx, band.Y + band.Height * 0.5f, new RColor(20, 20, 24, 255));
        Centred(fonts.Regular, promo?.Line ?? "Ten districts. One fighter.", 23f * s, cx, card.Y + 160f * s, Ink);
        Centred(fonts.Regular, promo?.Detail ?? "", 18f * s, cx, card.Y + 194f * s, Muted);
        if (promo is not null)
        {
            var button = CardButton(width, height);
            Raylib.DrawRectangleRounded(button, 0.5f, 8, Accent);
            Centred(bold, promo.Button, 20f * s, cx, button.Y + button.Height * 0.5f, new RColor(20, 20, 24, 255));
            drawCalls++;
        }

        var ads = control.Ads;
        // Rounds up, so 1.2 seconds left reads 2; the small subtraction keeps 1.0005 from reading
        // 2 as well, and the floor of 1 means the text never says 0.
        string countdown = $"Advert closes in {Math.Max(1, (int)MathF.Ceiling(ads.InterstitialRemaining - 1e-3f))}";
        Raylib.DrawTextEx(fonts.Regular, countdown, new Vector2(card.X + 28f * s, card.Y + card.Height - 66f * s), 18f * s, 1f, Muted);
        drawCalls++;

        // The bar empties as the card runs out.
        var track = new Rectangle(card.X + 28f * s, card.Y + card.Height - 30f * s, card.Width - 56f * s, 8f * s);
        Raylib.DrawRectangleRounded(track, 1f, 6, new RColor(255, 255, 255, 36));
        float left = Math.Clamp(ads.InterstitialRemaining / Game.Platform.HouseAds.InterstitialSeconds, 0f, 1f);
        if (left > 0f) Raylib.DrawRectangleRounded(track with { Width = track.Width * left }, 1f, 6, Accent);
        drawCalls += 2;

        var skipAt = new Vector2(card.X + card.Width - 28f * s, card.Y + card.Height - 57f * s);
        if (control.SkipAllowed) DrawPill("SKIP  \u00bb", skipAt, s, rightAligned: true, Ink, new RColor(20, 20, 24, 255));
        else DrawPill("SKIP", skipAt, s, rightAligned: true, new RColor(255, 255, 255, 50), Muted);
        // With a promotion, Enter and a click on the button act on it instead of skipping, so the
        // hint leaves them out.
        string hint = promo is null ? "Esc, Enter or click" : "Esc or a click elsewhere";
        var hintSize = Raylib.MeasureTextEx(fonts.Regular, hint, 14f * s, 1f);
        Raylib.DrawTextEx(fonts.Regular, hint, new Vector2(skipAt.X - hintSize.X - 150f * s, skipAt.Y - hintSize.Y * 0.5f), 14f * s, 1f, Muted);
        drawCalls++;
    }

    /// <summary>The card's button, in window pixels (the same layout as the card is drawn with).</summary>
    static Rectangle CardButton(int width, int height)
    {
        float s = Canvas.ScaleFor(new Vector2(width, height));
        float cardX = (width - 660f * s) * 0.5f, cardY = (height - 380f * s) * 0.5f;
        // Repeats the card's 660 by 380 layout from DrawCard; change both together or clicks miss
        // the drawn button. At scale 1 in a 1280 by 720 window the card starts at (310, 170) and
        // the button at (480, 392).
        return new Rectangle(cardX + (660f - 320f) * 0.5f * s, cardY + 222f * s, 320f * s, 48f * s);
    }

    /// <summary>
    /// The anchor is the pill's vertical middle and its right or left edge; the width grows with
    /// the label, with 14 scaled pixels of padding on either side.
    /// </summary>
    void DrawPill(string label, Vector2 anchor, float s, bool rightAligned, RColor fill, RColor ink)
    {
        float size = 16f * s;
        var text = Raylib.MeasureTextEx(fonts!.Bold, label, size, 1f);
        float w = text.X + 28f * s, h = 34f * s;
        var r = new Rectangle(rightAligned ? anchor.X - w : anchor.X, anchor.Y - h * 0.5f, w, h);
        Raylib.DrawRectangleRounded(r, 0.5f, 8, fill);
        Raylib.DrawTextEx(fonts.Bold, label, new Vector2(r.X + 14f * s, anchor.Y - text.Y * 0.5f), size, 1f, ink);
        drawCalls += 2;
    }

    void Centred(Font font, string text, float size, float cx, float cy, RColor colour)
    {
        var m = Raylib.MeasureTextEx(font, text, size, 1f);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(cx - m.X * 0.5f), MathF.Round(cy - m.Y * 0.5f)), size, 1f, colour);
        drawCalls++;
    }

    /// <summary>
    /// Only a square-cornered fill gets the gradient; a rounded one is painted in the top colour
    /// alone and ignores the bottom one.
    /// </summary>
    void Fill(Rectangle r, float roundness, RColor top, RColor bottom)
    {
        if (roundness <= 0f) Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), top, bottom);
        else Raylib.DrawRectangleRounded(r, roundness, 10, top);
        drawCalls++;
    }
}
