namespace TenBlocks.Game;

/// <summary>
/// The interface-size option on one canvas: every panel is drawn larger by the chosen factor (100 to
/// 150 %), laid out as on a smaller window and scaled up, so its corners stay in the corners and its
/// cards grow in the middle. A panel grows only as far as its pieces still fit the window and
/// keep clear of each other.
/// </summary>
public sealed class InterfaceSize : Behaviour
{
    /// <summary>Room kept between a grown panel's contents and the window's edge, in canvas units.</summary>
    const float Margin = 8f;

    protected override void LateUpdate()
    {
        float wanted = GameOptions.Get(GameOptions.InterfaceScale) / 100f;
        var canvas = GetComponent<Canvas>();
        if (canvas is null) return;
        var size = canvas.rect.size;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf || child.GetComponent<UIRect>() is not { } panel || !IsPanel(panel)) continue;
            if (wanted <= 1f && panel.scale == 1f) continue;
            float k = wanted <= 1f ? 1f : MathF.Max(1f, Fitting(panel, size, wanted));
            panel.scale = k;
            panel.sizeDelta = size * (1f / k - 1f);
        }
    }

    static bool IsPanel(UIRect r) => r.anchorMin == Vector2.Zero && r.anchorMax == Vector2.One;

    readonly List<(Vector2 anchor, Rect natural)> pieces = new();

    /// <summary>
    /// The largest factor up to <paramref name="wanted"/> at which every shown piece of the panel stays
    /// inside the window and clear of the pieces it was clear of at full size. At factor k a piece
    /// anchored at point A of the window spans A + k (its natural span - A).
    /// </summary>
    float Fitting(UIRect panel, Vector2 canvas, float wanted)
    {
        float k = wanted;
        var t = panel.transform;
        pieces.Clear();
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeSelf || child.GetComponent<UIRect>() is not { } r || r.anchorMin != r.anchorMax) continue;
            var natural = r.Resolve(new Rect(0f, 0f, canvas.X, canvas.Y));
            var anchor = r.anchorMin * canvas;
            pieces.Add((anchor, natural));
            k = MathF.Min(k, Limit(anchor.X, natural.xMin, natural.xMax, canvas.X));
            k = MathF.Min(k, Limit(anchor.Y, natural.yMin, natural.yMax, canvas.Y));
        }
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++)
            {
                if (Overlap(At(pieces[a], 1f), At(pieces[b], 1f))) continue; // pieces laid over each other on purpose
                if (!Overlap(At(pieces[a], k), At(pieces[b], k))) continue;
                float low = 1f, high = k;
                for (int step = 0; step < 16; step++)
                {
                    float mid = (low + high) * 0.5f;
                    if (Overlap(At(pieces[a], mid), At(pieces[b], mid))) high = mid; else low = mid;
                }
                k = low;
            }
        return k;
    }

    static Rect At((Vector2 anchor, Rect natural) piece, float k) =>
        Rect.MinMax(piece.anchor + k * (piece.natural.min - piece.anchor), piece.anchor + k * (piece.natural.max - piece.anchor));

    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// Along one axis: the anchor at <paramref name="anchor"/> moves to anchor / k while the piece's
    /// offsets from it stay, so it stays inside [margin, length / k - margin] up to this k.
    /// </summary>
    static float Limit(float anchor, float min, float max, float length)
    {
        float k = float.MaxValue;
        float below = anchor - (min - Margin);
        if (below > 0f && anchor > 0f) k = MathF.Min(k, anchor / below);
        float above = max + Margin - anchor;
        if (above > 0f && length - anchor > 0f) k = MathF.Min(k, (length - anchor) / above);
        return k;
    }
}
