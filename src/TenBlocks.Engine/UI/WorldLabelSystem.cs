using System.Runtime.InteropServices;

namespace TenBlocks.Engine;

/// <summary>
/// Places every world label over its point for the frame about to be drawn (the window asks, after
/// the cameras' late update); only the picture reads where a label is, so headless nothing asks.
/// </summary>
public sealed class WorldLabelSystem : WorldSystem
{
    /// <summary>
    /// Moving a label down (over the characters' faces) costs this much more than moving it up or
    /// aside: a stack grows upwards and goes down only where above and beside are taken.
    /// </summary>
    const float DownwardCost = 4f;

    readonly List<WorldLabel> labels = new();
    readonly List<LabelKeepOut> keepOuts = new();
    readonly List<WorldLabel> stacking = new();
    readonly List<Rect> taken = new();

    /// <summary>The places taken so far in this frame's placing (the tests fill it themselves).</summary>
    internal List<Rect> Taken => taken;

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

    public void LayOut()
    {
        if (labels.Count == 0) return;
        var camera = Camera.main;
        var screen = World.Input.ScreenSize;
        for (int i = 0; i < labels.Count; i++) labels[i].Place(camera, screen);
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
        taken.Clear();
        foreach (var card in keepOuts) taken.Add(card.Area);
        if (screen.X <= 0 || screen.Y <= 0) screen = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float s = Canvas.ScaleFor(screen);
        var bounds = new Rect(0f, 0f, screen.X / s, screen.Y / s);
        foreach (var l in stacking)
        {
            var rect = l.GetComponent<UIRect>()!;
            var box = BoxOf(rect);
            // A label whose point is off the window (a member at its edge) is left as it is.
            var free = bounds.Contains(rect.anchoredPosition) ? FreePlace(box, bounds, l.maxDrift) : box;
            rect.anchoredPosition += free.min - box.min;
            taken.Add(free);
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

    /// <summary>
    /// The free place for <paramref name="box"/> nearest its own: the box itself if it is free, else
    /// the cheapest of the places flush against the edges of what is taken (every pairing of a
    /// left/right edge with a top/bottom edge), inside the window and within <paramref name="maxDrift"/>
    /// of its own; of places that cost the same, the one from the earliest edges. With no free place
    /// there the box stays where it is, kept inside the window.
    /// </summary>
    /// <remarks>
    /// The edges are tried cheapest first, across and up or down apart, so the search stops at the first
    /// pairing dearer than the best free place found: in a crowd only the edges of the labels next to the
    /// box are ever tried, not every pairing of every edge.
    /// </remarks>
    internal Rect FreePlace(Rect box, Rect bounds, float maxDrift = float.PositiveInfinity)
    {
        var home = Inside(box, bounds);
        if (IsFree(home)) return home;
        int n = taken.Count;
        across.Clear();
        upDown.Clear();
        for (int i = -1; i < 2 * n; i++)
        {
            float x = i < 0 ? home.x : i % 2 == 0 ? taken[i / 2].x - box.width : taken[i / 2].xMax;
            if (x < bounds.x || x + box.width > bounds.xMax) continue;
            across.Add(new Edge(MathF.Abs(x - home.x), i, x));
        }
        for (int j = -1; j < 2 * n; j++)
        {
            float y = j < 0 ? home.y : j % 2 == 0 ? taken[j / 2].y - box.height : taken[j / 2].yMax;
            if (y < bounds.y || y + box.height > bounds.yMax) continue;
            float dy = y - home.y;
            upDown.Add(new Edge(dy >= 0f ? dy : -dy * DownwardCost, j, y));
        }
        var xs = CollectionsMarshal.AsSpan(across);
        var ys = CollectionsMarshal.AsSpan(upDown);
        xs.Sort(Edge.Cheaper);
        ys.Sort(Edge.Cheaper);
        float bestCost = float.MaxValue;
        int bestX = int.MaxValue, bestY = int.MaxValue;
        var best = home;
        foreach (ref readonly var ex in xs)
        {
            if (ex.cost > bestCost || ex.cost > maxDrift) break;
            foreach (ref readonly var ey in ys)
            {
                float cost = ex.cost + ey.cost;
                if (cost > bestCost) break;
                if (cost == bestCost && (ex.index > bestX || (ex.index == bestX && ey.index >= bestY))) continue;
                if (ex.cost + MathF.Abs(ey.at - home.y) > maxDrift) continue;
                var place = new Rect(ex.at, ey.at, box.width, box.height);
                if (!IsFree(place)) continue;
                bestCost = cost;
                bestX = ex.index;
                bestY = ey.index;
                best = place;
            }
        }
        return best;
    }

    /// <summary>One edge a box may be put flush against: what moving there costs, its place in the list of edges, and where.</summary>
    readonly record struct Edge(float cost, int index, float at)
    {
        public static readonly Comparison<Edge> Cheaper = static (a, b) =>
            a.cost != b.cost ? a.cost.CompareTo(b.cost) : a.index.CompareTo(b.index);
    }

    readonly List<Edge> across = new();
    readonly List<Edge> upDown = new();

    bool IsFree(Rect box)
    {
        foreach (var t in taken)
            if (Overlaps(box, t)) return false;
        return true;
    }

    /// <summary>The box moved the least to lie inside the window (a head near the top edge keeps its bar readable).</summary>
    static Rect Inside(Rect box, Rect bounds) => new(
        Math.Clamp(box.x, bounds.x, MathF.Max(bounds.x, bounds.xMax - box.width)),
        Math.Clamp(box.y, bounds.y, MathF.Max(bounds.y, bounds.yMax - box.height)),
        box.width, box.height);

    static Rect BoxOf(UIRect r) => new(
        r.anchoredPosition.X - r.pivot.X * r.sizeDelta.X, r.anchoredPosition.Y - r.pivot.Y * r.sizeDelta.Y, r.sizeDelta.X, r.sizeDelta.Y);

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
