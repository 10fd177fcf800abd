namespace TenBlocks.Engine;

/// <summary>
/// Places every world label over its point for the frame about to be drawn (the window asks, after
/// the cameras' late update); only the picture reads where a label is, so headless nothing asks.
/// </summary>
public sealed class WorldLabelSystem : WorldSystem
{
    readonly List<WorldLabel> labels = new();
    readonly List<LabelKeepOut> keepOuts = new();
    readonly List<WorldLabel> stacking = new();
    readonly LabelPlacer placer = new();

    internal void Add(WorldLabel label)
    {
        if (!labels.Contains(label)) labels.Add(label);
    }

    internal void Remove(WorldLabel label) => labels.Remove(label);

    internal void Add(LabelKeepOut card)
    {
        if (!keepOuts.Contains(card)) keepOuts.Add(card);
    }

    internal void Remove(LabelKeepOut card) => keepOuts.Remove(card);

    public int Count => labels.Count;

    /// <summary>While set, every label is hidden (a card covers the world it points into).</summary>
    public bool Hidden { get; set; }

    public void LayOut()
    {
        if (labels.Count == 0) return;
        var camera = Camera.main;
        var screen = World.Input.ScreenSize;
        for (int i = 0; i < labels.Count; i++) labels[i].Place(Hidden ? null : camera, screen);
        KeepApart(screen);
    }

    /// <summary>
    /// Nearest first, each label that would cover a card or a label already placed, or reach past the
    /// window's edge, moves to the nearest free place: close labels stack up, and where the top is
    /// taken they go beside or below instead of hiding under the cards.
    /// </summary>
    void KeepApart(Vector2 screen)
    {
        stacking.Clear();
        foreach (var l in labels)
            if (l.keepApart && l.visible && l.GetComponent<UIRect>() is not null) stacking.Add(l);
        if (stacking.Count == 0) return;
        stacking.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        if (screen.X <= 0 || screen.Y <= 0) screen = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float s = Canvas.ScaleFor(screen);
        var bounds = new Rect(0f, 0f, screen.X / s, screen.Y / s);
        placer.Clear(bounds);
        foreach (var card in keepOuts) placer.Take(card.Area);
        foreach (var l in stacking)
        {
            var rect = l.GetComponent<UIRect>()!;
            var box = BoxOf(rect);
            // A label whose point is off the window (a member at its edge) is left as it is.
            var free = bounds.Contains(rect.anchoredPosition) ? placer.FreePlace(box, bounds, l.maxDrift) : box;
            rect.anchoredPosition += free.min - box.min;
            placer.Take(free);
            DrawLeader(l, rect.anchoredPosition - l.home);
        }
    }

    /// <summary>A moved label's line back to its point: up from the point, then across to the label.</summary>
    static void DrawLeader(WorldLabel l, Vector2 moved)
    {
        if (l.leaderUp is not { } up || l.leaderAcross is not { } across) return;
        bool show = moved.Length() > LeaderFrom;
        up.anchorMin = up.anchorMax = across.anchorMin = across.anchorMax = new Vector2(0.5f, 0f);
        up.pivot = across.pivot = new Vector2(0.5f, 0.5f);
        up.anchoredPosition = new Vector2(-moved.X, -moved.Y * 0.5f);
        up.sizeDelta = show ? new Vector2(LeaderWidth, MathF.Abs(moved.Y)) : Vector2.Zero;
        across.anchoredPosition = new Vector2(-moved.X * 0.5f, 0f);
        across.sizeDelta = show ? new Vector2(MathF.Abs(moved.X) + LeaderWidth, LeaderWidth) : Vector2.Zero;
    }

    /// <summary>A label moved less than this from its point needs no line.</summary>
    const float LeaderFrom = 12f;
    const float LeaderWidth = 2f;

    static Rect BoxOf(UIRect r) => new(
        r.anchoredPosition.X - r.pivot.X * r.sizeDelta.X, r.anchoredPosition.Y - r.pivot.Y * r.sizeDelta.Y, r.sizeDelta.X, r.sizeDelta.Y);
}
