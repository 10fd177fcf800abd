namespace TenBlocks.Engine.Tests.UI;

/// <summary>
/// A label is placed by trying the cheapest edges first and stopping early; where it lands must be
/// where trying every pairing of every edge puts it, ties included.
/// </summary>
public class LabelPlacementTests
{
    /// <summary>Every pairing of a left/right edge with a top/bottom edge, the first of the cheapest free ones.</summary>
    static Rect EveryPairing(Rect box, Rect bounds, List<Rect> taken)
    {
        bool Free(Rect r) => taken.TrueForAll(t => !(r.x < t.xMax && t.x < r.xMax && r.y < t.yMax && t.y < r.yMax));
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
                float cost = MathF.Abs(x - home.x) + (dy >= 0f ? dy : -dy * 4f);
                if (cost >= bestCost) continue;
                var place = new Rect(x, y, box.width, box.height);
                if (!Free(place)) continue;
                bestCost = cost;
                best = place;
            }
        }
        return best;
    }

    /// <summary>
    /// Bars of one size crowding round a point (on a grid, so many places cost the same), of mixed
    /// sizes, and a crowd filling the whole window so that nothing is free.
    /// </summary>
    [Theory]
    [InlineData(12, 200f, true, 1)]
    [InlineData(64, 300f, true, 2)]
    [InlineData(64, 400f, false, 3)]
    [InlineData(160, 1280f, true, 4)]
    public void A_label_lands_where_trying_every_pairing_of_edges_puts_it(int labels, float spread, bool sameSize, int seed)
    {
        using var host = new HeadlessHost();
        var system = host.World.GetSystem<WorldLabelSystem>();
        var bounds = new Rect(0f, 0f, 1280f, 720f);
        uint state = (uint)seed * 2654435761u;
        float Next() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue;
        var taken = system.Taken;
        taken.Clear();
        taken.Add(new Rect(0f, 640f, 300f, 80f)); // a card in the corner
        int moved = 0;
        for (int k = 0; k < labels; k++)
        {
            float w = sameSize ? 120f : 60f + Next() * 120f, h = sameSize ? 30f : 20f + Next() * 30f;
            // Snapped to whole tens, so edges line up and ties are common.
            var box = new Rect(MathF.Round((640f + (Next() - 0.5f) * spread) / 10f) * 10f, MathF.Round((360f + (Next() - 0.5f) * spread * 0.5f) / 10f) * 10f, w, h);
            var expected = EveryPairing(box, bounds, taken);
            var placed = system.FreePlace(box, bounds);
            Assert.True(expected == placed, $"label {k}: {placed} instead of {expected}");
            if (placed.min != box.min) moved++;
            taken.Add(placed);
        }
        Assert.True(moved > labels / 3, $"only {moved} labels moved: they did not crowd");
    }
}
