namespace TenBlocks.Engine.Tests.UI;

/// <summary>
/// A label looks for its place only among the places taken round it; where it lands must be where
/// trying every pairing of every edge of everything taken puts it, ties included.
/// </summary>
public class LabelPlacementTests
{
    /// <summary>Every pairing of a left/right edge with a top/bottom edge, the first of the cheapest free ones.</summary>
    static Rect EveryPairing(Rect box, Rect bounds, IReadOnlyList<Rect> taken, float drift)
    {
        bool Free(Rect r)
        {
            foreach (var t in taken)
                if (r.x < t.xMax && t.x < r.xMax && r.y < t.yMax && t.y < r.yMax) return false;
            return true;
        }
        var home = new Rect(
            Math.Clamp(box.x, bounds.x, MathF.Max(bounds.x, bounds.xMax - box.width)),
            Math.Clamp(box.y, bounds.y, MathF.Max(bounds.y, bounds.yMax - box.height)), box.width, box.height);
        if (Free(home)) return home;
        int n = taken.Count;
        float bestCost = float.MaxValue;
        var best = home;
        for (int i = -1; i < 2 * n; i++)
        {
            float x = i < 0 ? home.x : i % 2 == 0 ? taken[i / 2].x - box.width : taken[i / 2].xMax;
            if (x < bounds.x || x + box.width > bounds.xMax) continue;
            for (int j = -1; j < 2 * n; j++)
            {
                float y = j < 0 ? home.y : j % 2 == 0 ? taken[j / 2].y - box.height : taken[j / 2].yMax;
                if (y < bounds.y || y + box.height > bounds.yMax) continue;
                float dy = y - home.y;
                float cost = MathF.Abs(x - home.x) + (dy >= 0f ? dy : -dy * LabelPlacer.DownwardCost);
                if (cost >= bestCost || MathF.Abs(x - home.x) + MathF.Abs(dy) > drift) continue;
                var place = new Rect(x, y, box.width, box.height);
                if (!Free(place)) continue;
                bestCost = cost;
                best = place;
            }
        }
        return best;
    }

    /// <summary>
    /// Bars of one size crowding round a point (snapped to whole tens, so edges line up and many places
    /// cost the same), bars at the game's size at any point, of mixed whole sizes, a crowd filling the
    /// whole window so that nothing is free, and boxes reaching past the window; and bars that may move
    /// only so far from their own place (the gang's, which stay near their owners' heads).
    /// </summary>
    [Theory]
    [InlineData(12, 200f, 120, 30, true, 1)]
    [InlineData(64, 300f, 120, 30, true, 2)]
    [InlineData(64, 500f, 170, 46, false, 5)]
    [InlineData(96, 700f, 170, 46, false, 6)]
    [InlineData(64, 400f, 0, 0, false, 3)]
    [InlineData(160, 1280f, 120, 30, true, 4)]
    [InlineData(40, 2400f, 170, 46, false, 7)]
    [InlineData(64, 500f, 170, 46, false, 8, 140f)]
    [InlineData(160, 1280f, 120, 30, true, 9, 140f)]
    public void A_label_lands_where_trying_every_pairing_of_edges_puts_it(int labels, float spread, int width, int height, bool snapped, int seed,
        float drift = float.PositiveInfinity)
    {
        var placer = new LabelPlacer();
        var bounds = new Rect(0f, 0f, 1280f, 720f);
        uint state = (uint)seed * 2654435761u;
        float Next() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue;
        placer.Clear(bounds);
        placer.Take(new Rect(0f, 640f, 300f, 80f)); // a card in the corner
        placer.Take(new Rect(490.5f, 644.25f, 299.75f, 70f)); // the clock's, at no whole place
        int moved = 0;
        for (int k = 0; k < labels; k++)
        {
            float w = width > 0 ? width : MathF.Round(60f + Next() * 120f), h = height > 0 ? height : MathF.Round(20f + Next() * 30f);
            float x = 640f + (Next() - 0.5f) * spread, y = 360f + (Next() - 0.5f) * spread * 0.5f;
            if (snapped) (x, y) = (MathF.Round(x / 10f) * 10f, MathF.Round(y / 10f) * 10f);
            var box = new Rect(x, y, w, h);
            var expected = EveryPairing(box, bounds, placer.Taken, drift);
            var placed = placer.FreePlace(box, bounds, drift);
            Assert.True(expected == placed, $"label {k}: {placed} instead of {expected}");
            if (placed.min != box.min) moved++;
            placer.Take(placed);
        }
        Assert.True(moved > labels / 3, $"only {moved} labels moved: they did not crowd");
    }
}
