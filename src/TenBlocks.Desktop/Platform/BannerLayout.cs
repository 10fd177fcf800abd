using System.Drawing;

namespace TenBlocks.Desktop;

/// <summary>
/// Where the house banner goes, in window pixels (y down). It spans the whole edge when nothing the
/// player reads is there; otherwise it shrinks to a classic banner in the middle, and if even that
/// would hide a figure (the fight timer sits top centre) it moves just clear of it.
/// </summary>
public static class BannerLayout
{
    /// <summary>Banner height at the 1280×720 reference size; it grows with the window like the interface.</summary>
    public const float Height = 60f;
    public const float NarrowWidth = 468f;
    const float Gap = 8f;

    public static RectangleF Place(float width, float height, bool top, IReadOnlyList<RectangleF> keepClear)
    {
        ArgumentNullException.ThrowIfNull(keepClear);
        if (top) return PlaceTop(width, height, keepClear);
        // The bottom edge is the top edge of the window turned upside down.
        var flipped = keepClear.Select(r => new RectangleF(r.X, height - r.Bottom, r.Width, r.Height)).ToList();
        var placed = PlaceTop(width, height, flipped);
        return new RectangleF(placed.X, height - placed.Bottom, placed.Width, placed.Height);
    }

    static RectangleF PlaceTop(float width, float height, IReadOnlyList<RectangleF> keepClear)
    {
        float scale = Canvas.ScaleFor(new Vector2(width, height));
        float h = Height * scale;
        var full = new RectangleF(0f, 0f, width, h);
        if (FirstOverlap(full, keepClear) is null) return full;

        float w = MathF.Min(NarrowWidth * scale, width);
        var narrow = new RectangleF((width - w) * 0.5f, 0f, w, h);
        // Step down past whatever sits in the middle column, but never into the lower half of the picture.
        while (FirstOverlap(narrow, keepClear) is { } hit)
        {
            float y = hit.Bottom + Gap * scale;
            if (y + h > height * 0.5f) return narrow with { Y = 0f };
            narrow.Y = y;
        }
        return narrow;
    }

    static RectangleF? FirstOverlap(RectangleF banner, IReadOnlyList<RectangleF> keepClear)
    {
        RectangleF? lowest = null;
        foreach (var r in keepClear)
            if (r.Width > 0 && r.Height > 0 && banner.IntersectsWith(r) && (lowest is null || r.Bottom > lowest.Value.Bottom))
                lowest = r;
        return lowest;
    }
}
