using System.Runtime.InteropServices;

namespace TenBlocks.Engine;

/// <summary>
/// Finds each floating label a free place among those already placed this frame, nearest its own.
/// The places taken are kept in a grid of squares, so a label looks only at what lies round it: a
/// crowd of labels costs in a straight line with its size, not its square.
/// </summary>
public sealed class LabelPlacer
{
    /// <summary>
    /// Moving a label down (over the characters' faces) costs this much more than moving it up or
    /// aside: a stack grows upwards and goes down only where above and beside are taken.
    /// </summary>
    public const float DownwardCost = 4f;

    /// <summary>The side of a grid square in canvas units: about a bar's width.</summary>
    const float Cell = 128f;

    readonly List<Rect> taken = new();
    readonly List<List<int>> cells = new();
    readonly List<int> near = new();
    readonly List<int> stamps = new();
    readonly List<Edge> across = new();
    readonly List<Rect> ties = new();
    readonly List<Span> column = new();
    readonly Comparison<int> lowerFirst;
    Rect area;
    int columns, rows, stamp;
    // A box of this size found no free place at all among the first places taken: every pairing of
    // their edges covers something, and goes on covering it as more is taken, so later boxes of the
    // size need not try those pairings again (a full window costs once, not once a label).
    int coveredBelow;
    Vector2 coveredSize;
    Rect coveredBounds;

    public LabelPlacer() => lowerFirst = (a, b) => taken[a].y.CompareTo(taken[b].y);

    /// <summary>The places taken so far, in the order they were taken.</summary>
    public IReadOnlyList<Rect> Taken => taken;

    /// <summary>Forgets every place taken and lays the grid over <paramref name="bounds"/> (the window, in canvas units).</summary>
    public void Clear(Rect bounds)
    {
        taken.Clear();
        stamps.Clear();
        coveredBelow = 0;
        area = bounds;
        columns = Math.Clamp((int)MathF.Ceiling(bounds.width / Cell), 1, 64);
        rows = Math.Clamp((int)MathF.Ceiling(bounds.height / Cell), 1, 64);
        while (cells.Count < columns * rows) cells.Add(new List<int>());
        for (int i = 0; i < columns * rows; i++) cells[i].Clear();
    }

    /// <summary>Marks <paramref name="place"/> taken (a card, or a label just placed).</summary>
    public void Take(Rect place)
    {
        int index = taken.Count;
        taken.Add(place);
        stamps.Add(0);
        var (c0, r0, c1, r1) = CellsOf(place.x, place.y, place.xMax, place.yMax);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++) cells[r * columns + c].Add(index);
    }

    /// <summary>
    /// The free place for <paramref name="box"/> nearest its own: the box itself if it is free, else
    /// the cheapest of the places flush against the edges of what is taken (a left/right edge paired
    /// with a top/bottom edge), inside <paramref name="bounds"/>; of places that cost the same, the one
    /// from the earliest edges taken; none farther than <paramref name="maxDrift"/> (across plus up or
    /// down) from its own. With no free place there the box stays where it is, kept inside.
    /// </summary>
    /// <remarks>
    /// The cheapest free place is always flush against something next to it (slid toward the box's own
    /// place, it would touch something or arrive), so only the edges of what lies within the cost of the
    /// best place found so far need trying: the search looks round the box in a square (eight boxes wide at
    /// first: in a crowd the free places lie a stack away) that doubles until the best place lies inside it. Places are as trying every pairing of every edge puts them wherever
    /// a box set flush against an edge really touches it (sizes in whole canvas units, as the bars are).
    /// </remarks>
    public Rect FreePlace(Rect box, Rect bounds, float maxDrift = float.PositiveInfinity)
    {
        var home = Inside(box, bounds);
        if (IsFree(home)) return home;
        float reach = 8f * (box.width + box.height);
        // Past this the square holds the whole window; the bound also ends the search for a box of no number.
        float widest = DownwardCost * (bounds.width + bounds.height + box.width + box.height);
        // No place at all costs up to what the last square tried: those pairings are skipped unasked.
        float tried = -1f;
        int known = box.size == coveredSize && bounds == coveredBounds ? coveredBelow : 0;
        while (true)
        {
            bool everything = Gather(home, reach) || !(reach < widest);
            var best = BestAmong(home, box, bounds, tried, everything ? float.MaxValue : reach, known, maxDrift, out bool found);
            // Only a search over every distance proves that no place at all is free for the size.
            if (!found && everything && float.IsPositiveInfinity(maxDrift)) (coveredBelow, coveredSize, coveredBounds) = (taken.Count, box.size, bounds);
            // A place within the drift costs at most DownwardCost times it: a square that wide has seen them all.
            if (found || everything || reach >= DownwardCost * maxDrift) return best;
            tried = reach;
            reach *= 2f;
        }
    }

    /// <summary>
    /// Lists in <see cref="near"/> what lies where a place costing up to <paramref name="reach"/> could
    /// touch; true when that is the whole grid, so nothing was left out.
    /// </summary>
    bool Gather(Rect home, float reach)
    {
        near.Clear();
        stamp++;
        var (c0, r0, c1, r1) = CellsOf(home.x - reach - 1f, home.y - reach / DownwardCost - 1f,
            home.xMax + reach + 1f, home.yMax + reach + 1f);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                foreach (int i in cells[r * columns + c])
                {
                    if (stamps[i] == stamp) continue;
                    stamps[i] = stamp;
                    near.Add(i);
                }
        return c0 == 0 && r0 == 0 && c1 == columns - 1 && r1 == rows - 1;
    }

    /// <summary>
    /// The cheapest free place flush against the edges in <see cref="near"/> (or home's own lines) that
    /// costs more than <paramref name="above"/> and no more than <paramref name="upTo"/>; pairings of
    /// edges of the first <paramref name="known"/> places taken are known to cover something.
    /// </summary>
    /// <remarks>
    /// Across, edges are tried cheapest first; for each, only what lies in the column the box would fill
    /// can block it or give it a line up or down to sit flush against (slid toward home, the cheapest
    /// place in the column touches something in it, or arrives).
    /// </remarks>
    Rect BestAmong(Rect home, Rect box, Rect bounds, float above, float upTo, int known, float maxDrift, out bool found)
    {
        across.Clear();
        AddAcross(home, box, bounds, -1);
        foreach (int k in near)
        {
            AddAcross(home, box, bounds, 2 * k);
            AddAcross(home, box, bounds, 2 * k + 1);
        }
        var xs = CollectionsMarshal.AsSpan(across);
        xs.Sort(Edge.Cheaper);
        CollectionsMarshal.AsSpan(near).Sort(lowerFirst);
        float bestCost = upTo;
        ties.Clear();
        for (int e = 0; e < xs.Length; e++)
        {
            ref readonly var ex = ref xs[e];
            if (ex.cost > bestCost || ex.cost > maxDrift) break;
            // Stacked labels share their lines: a line tried already (the same cost, so just before) gives the same places.
            if (SeenAcross(xs, e)) continue;
            bool knownAcross = ex.index >= 0 && ex.index / 2 < known;
            float right = ex.at + box.width;
            // From the lowest up (near is sorted so), how high the spans so far reach: a place covers
            // something in the column when, of the spans starting under its top, one ends over its bottom.
            column.Clear();
            float reach = float.NegativeInfinity;
            foreach (int k in near)
            {
                var t = taken[k];
                if (!(ex.at < t.xMax && t.x < right)) continue;
                float top = t.yMax;
                if (top > reach) reach = top;
                column.Add(new Span(t.y, top, reach, k));
            }
            var spans = CollectionsMarshal.AsSpan(column);
            for (int j = -1; j < 2 * spans.Length; j++)
            {
                if (knownAcross && j >= 0 && column[j / 2].index < known) continue;
                float y = j < 0 ? home.y : j % 2 == 0 ? column[j / 2].bottom - box.height : column[j / 2].top;
                if (y < bounds.y || y + box.height > bounds.yMax) continue;
                float dy = y - home.y;
                float cost = ex.cost + (dy >= 0f ? dy : -dy * DownwardCost);
                if (cost > bestCost || cost <= above || ex.cost + MathF.Abs(dy) > maxDrift) continue;
                var place = new Rect(ex.at, y, box.width, box.height);
                if ((cost == bestCost && ties.Contains(place)) || Covers(spans, place.y, place.yMax)) continue;
                if (cost < bestCost) ties.Clear();
                bestCost = cost;
                ties.Add(place);
            }
        }
        found = ties.Count > 0;
        if (ties.Count == 0) return home;
        if (ties.Count == 1) return ties[0];
        // Places that cost the same: the one whose edges were taken first, counting every edge with
        // the same line (a far label's edge can share a near one's line).
        var best = ties[0];
        (int x, int y) first = (FirstAcross(home, box, best.x), FirstUpDown(home, box, best.y));
        for (int t = 1; t < ties.Count; t++)
        {
            (int x, int y) key = (FirstAcross(home, box, ties[t].x), FirstUpDown(home, box, ties[t].y));
            if (key.x < first.x || (key.x == first.x && key.y < first.y)) (best, first) = (ties[t], key);
        }
        return best;
    }

    /// <summary>Whether an edge cheaper than or as cheap as edge <paramref name="e"/> lies on its very line.</summary>
    static bool SeenAcross(ReadOnlySpan<Edge> xs, int e)
    {
        for (int d = e - 1; d >= 0 && xs[d].cost == xs[e].cost; d--)
            if (xs[d].at == xs[e].at) return true;
        return false;
    }

    /// <summary>Where edge <paramref name="i"/> puts the box across: -1 its own line, even a taken place's left, odd its right.</summary>
    float AcrossAt(Rect home, Rect box, int i) => i < 0 ? home.x : i % 2 == 0 ? taken[i / 2].x - box.width : taken[i / 2].xMax;

    float UpDownAt(Rect home, Rect box, int j) => j < 0 ? home.y : j % 2 == 0 ? taken[j / 2].y - box.height : taken[j / 2].yMax;

    void AddAcross(Rect home, Rect box, Rect bounds, int i)
    {
        float x = AcrossAt(home, box, i);
        if (x < bounds.x || x + box.width > bounds.xMax) return;
        across.Add(new Edge(MathF.Abs(x - home.x), i, x));
    }

    int FirstAcross(Rect home, Rect box, float x)
    {
        for (int i = -1; i < 2 * taken.Count; i++)
            if (AcrossAt(home, box, i) == x) return i;
        return int.MaxValue;
    }

    int FirstUpDown(Rect home, Rect box, float y)
    {
        for (int j = -1; j < 2 * taken.Count; j++)
            if (UpDownAt(home, box, j) == y) return j;
        return int.MaxValue;
    }

    /// <summary>One edge a box may be put flush against: what moving there costs, its place in the list of edges, and where.</summary>
    readonly record struct Edge(float cost, int index, float at)
    {
        public static readonly Comparison<Edge> Cheaper = static (a, b) =>
            a.cost != b.cost ? a.cost.CompareTo(b.cost) : a.index.CompareTo(b.index);
    }

    /// <summary>A place taken in the column being tried, up and down: its bottom, its top, the highest top of those from the lowest to it, and which place it is.</summary>
    readonly record struct Span(float bottom, float top, float reach, int index);

    /// <summary>Whether a place from <paramref name="bottom"/> to <paramref name="top"/> covers any of <paramref name="spans"/> (sorted, reaches filled in).</summary>
    static bool Covers(ReadOnlySpan<Span> spans, float bottom, float top)
    {
        int lo = 0, hi = spans.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (spans[mid].bottom < top) lo = mid + 1; else hi = mid;
        }
        return lo > 0 && bottom < spans[lo - 1].reach;
    }

    bool IsFree(Rect box)
    {
        var (c0, r0, c1, r1) = CellsOf(box.x, box.y, box.xMax, box.yMax);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                foreach (int i in cells[r * columns + c])
                    if (Overlaps(box, taken[i])) return false;
        return true;
    }

    /// <summary>The grid squares a rectangle covers; what lies off the grid falls in its edge squares.</summary>
    (int c0, int r0, int c1, int r1) CellsOf(float x0, float y0, float x1, float y1) => (
        Column(x0), Row(y0), Column(x1), Row(y1));

    int Column(float x) => Math.Clamp((int)MathF.Floor((x - area.x) / Cell), 0, columns - 1);

    int Row(float y) => Math.Clamp((int)MathF.Floor((y - area.y) / Cell), 0, rows - 1);

    /// <summary>The box moved the least to lie inside the window (a head near the top edge keeps its bar readable).</summary>
    static Rect Inside(Rect box, Rect bounds) => new(
        Math.Clamp(box.x, bounds.x, MathF.Max(bounds.x, bounds.xMax - box.width)),
        Math.Clamp(box.y, bounds.y, MathF.Max(bounds.y, bounds.yMax - box.height)),
        box.width, box.height);

    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
