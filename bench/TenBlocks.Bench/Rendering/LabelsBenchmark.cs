/*
 * Times three ways of placing the same floating bars, then runs each once more to check that they
 * agree. In each way the clock's rectangle is taken first and each placed bar becomes an obstacle
 * for the next, so one differing choice can shift the later ones. The two comparison searches
 * share their candidate positions, costs and overlap test, and differ only in the order they try
 * the pairs. Both must settle equal costs alike, by lowest x index and then lowest y index, for
 * the places to match exactly.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace TenBlocks.Bench;

/// <summary>
/// What keeping a crowd's floating bars apart costs a drawn frame: N bars of the game's size over
/// heads scattered round the middle of a 1280×720 window, placed nearest first, by the game's placer
/// (a grid of places taken) and, for comparison, by the two earlier ways: every pairing of every
/// edge, and every edge sorted cheapest first. Each frame's places must be the same all three ways.
/// </summary>
public sealed class LabelsBenchmark : IBenchmark
{
    public string Name => "labels";
    public string Description => "floating-bar placement: µs per frame for 8–256 bars, grid against the earlier ways";

    static readonly Rect Bounds = new(0f, 0f, 1280f, 720f);
    static readonly Rect Clock = new(490f, 644f, 300f, 70f);
    const float W = 170f, H = 46f;

    public void Run(string[] args)
    {
        foreach (int n in new[] { 8, 16, 32, 64, 128, 256 })
        {
            var boxes = Crowd(n);
            var placer = new LabelPlacer();
            var taken = new List<Rect>();
            var grid = Time(boxes, () => Grid(placer, boxes));
            var sorted = Time(boxes, () => Sorted(taken, boxes));
            // Each bar can try about (2n + 1) squared pairs, with an overlap scan for many of
            // them, so 256 bars are left out and show as NaN.
            var every = n <= 128 ? Time(boxes, () => EveryPairing(taken, boxes)) : double.NaN;
            // The two list-based ways share one list, so each is rerun and compared before the
            // next overwrites it. SequenceEqual also checks the order, with the clock first and
            // then the bars as they were placed.
            Grid(placer, boxes);
            var a = placer.Taken.ToList();
            Sorted(taken, boxes);
            bool same = a.SequenceEqual(taken);
            if (n <= 128) { EveryPairing(taken, boxes); same &= a.SequenceEqual(taken); }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bars {n,4}: grid {grid,8:0.0} µs  cheapest-first {sorted,8:0.0} µs  every pairing {every,9:0.0} µs  {(same ? "same places" : "PLACES DIFFER")}"));
        }
    }

    /// <summary>Heads scattered round the middle, nearest first, as a crowd's bars arrive.</summary>
    static List<Rect> Crowd(int n)
    {
        // The fixed start value gives the same crowd on each run, and the generator relies on uint
        // multiplication wrapping round. Next lies between 0 and 1, so a bar's x falls between 205
        // and 905 and its y between 180 and 420.
        uint state = 12345u;
        float Next() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue;
        var boxes = new List<Rect>();
        for (int i = 0; i < n; i++)
            boxes.Add(new Rect(640f - W / 2 + (Next() - 0.5f) * 700f, 300f + (Next() - 0.5f) * 240f, W, H));
        return boxes;
    }

    static double Time(List<Rect> boxes, Action frame)
    {
        // Five untimed calls come first. Each of the five runs then lasts until 100 ms or 2000
        // frames, whichever comes first, and the lowest mean is kept as the one least disturbed.
        // The do loop guarantees at least one frame to divide by.
        for (int i = 0; i < 5; i++) frame();
        double best = double.MaxValue;
        for (int run = 0; run < 5; run++)
        {
            int frames = 0;
            long t0 = Stopwatch.GetTimestamp();
            do { frame(); frames++; } while (Stopwatch.GetElapsedTime(t0).TotalMilliseconds < 100 && frames < 2000);
            best = Math.Min(best, Stopwatch.GetElapsedTime(t0).TotalMicroseconds / frames);
        }
        return best;
    }

    static void Grid(LabelPlacer placer, List<Rect> boxes)
    {
        placer.Clear(Bounds);
        placer.Take(Clock);
        foreach (var b in boxes) placer.Take(placer.FreePlace(b, Bounds));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch count as free. The search needs
    /// this, since its candidates lie exactly against the edges of taken rectangles.
    /// </summary>
    static bool Free(List<Rect> taken, Rect r)
    {
        foreach (var t in taken)
            if (r.x < t.xMax && t.x < r.xMax && r.y < t.yMax && t.y < r.yMax) return false;
        return true;
    }

    /// <summary>
    /// Pulls the box inside the window before any search. The box must be no larger than the
    /// bounds, as Math.Clamp throws when its minimum exceeds its maximum.
    /// </summary>
    static Rect Home(Rect box) => new(Math.Clamp(box.x, 0f, Bounds.xMax - box.width), Math.Clamp(box.y, 0f, Bounds.yMax - box.height), box.width, box.height);

    /// <summary>
    /// Index -1 is the home position; 2k puts the bar just before taken rectangle k and 2k + 1 just
    /// after it. For the clock and a width of 170, index 0 gives x = 490 - 170 = 320 and index 1
    /// gives x = 790.
    /// </summary>
    static float At(List<Rect> taken, int i, float home, float size, bool across) => i < 0 ? home
        : across ? (i % 2 == 0 ? taken[i / 2].x - size : taken[i / 2].xMax)
        : (i % 2 == 0 ? taken[i / 2].y - size : taken[i / 2].yMax);

    static float CostUp(float dy) => dy >= 0f ? dy : -dy * LabelPlacer.DownwardCost;

    static void EveryPairing(List<Rect> taken, List<Rect> boxes)
    {
        taken.Clear();
        taken.Add(Clock);
        foreach (var box in boxes)
        {
            var home = Home(box);
            // Home stands if it is free, and also if no candidate is, in which case the bar
            // overlaps something.
            var best = home;
            if (!Free(taken, home))
            {
                int n = taken.Count;
                float bestCost = float.MaxValue;
                for (int i = -1; i < 2 * n; i++)
                {
                    float x = At(taken, i, home.x, box.width, true);
                    if (x < 0f || x + box.width > Bounds.xMax) continue;
                    for (int j = -1; j < 2 * n; j++)
                    {
                        float y = At(taken, j, home.y, box.height, false);
                        if (y < 0f || y + box.height > Bounds.yMax) continue;
                        float cost = MathF.Abs(x - home.x) + CostUp(y - home.y);
                        // The cheap cost test comes before the overlap scan. Rejecting equal costs
                        // keeps the first pair found, which is the one with the lowest x index,
                        // then the lowest y index.
                        if (cost >= bestCost) continue;
                        var place = new Rect(x, y, box.width, box.height);
                        if (!Free(taken, place)) continue;
                        bestCost = cost;
                        best = place;
                    }
                }
            }
            taken.Add(best);
        }
    }

    readonly record struct Edge(float cost, int index, float at);

    /// <summary>
    /// Scratch lists kept between calls to avoid allocating for each bar; they are refilled for
    /// each bar that has to move, so two calls must not overlap.
    /// </summary>
    static readonly List<Edge> Xs = new(), Ys = new();
    /// <summary>
    /// The index breaks ties because the span sort is not stable.
    /// </summary>
    static readonly Comparison<Edge> Cheaper = static (a, b) => a.cost != b.cost ? a.cost.CompareTo(b.cost) : a.index.CompareTo(b.index);

    static void Sorted(List<Rect> taken, List<Rect> boxes)
    {
        taken.Clear();
        taken.Add(Clock);
        foreach (var box in boxes)
        {
            var home = Home(box);
            var best = home;
            if (!Free(taken, home))
            {
                int n = taken.Count;
                Xs.Clear();
                Ys.Clear();
                for (int i = -1; i < 2 * n; i++)
                {
                    float x = At(taken, i, home.x, box.width, true);
                    if (x >= 0f && x + box.width <= Bounds.xMax) Xs.Add(new Edge(MathF.Abs(x - home.x), i, x));
                    float y = At(taken, i, home.y, box.height, false);
                    if (y >= 0f && y + box.height <= Bounds.yMax) Ys.Add(new Edge(CostUp(y - home.y), i, y));
                }
                // The spans look straight into the lists' storage, so they are taken only after
                // the last Add.
                var xs = CollectionsMarshal.AsSpan(Xs);
                var ys = CollectionsMarshal.AsSpan(Ys);
                xs.Sort(Cheaper);
                ys.Sort(Cheaper);
                float bestCost = float.MaxValue;
                int bestX = int.MaxValue, bestY = int.MaxValue;
                foreach (ref readonly var ex in xs)
                {
                    // Costs ascend and no y cost may be negative, so once x alone costs more than
                    // the best, no later pair can win. The test is strict so that equal costs
                    // still reach the tie rule.
                    if (ex.cost > bestCost) break;
                    foreach (ref readonly var ey in ys)
                    {
                        float cost = ex.cost + ey.cost;
                        if (cost > bestCost) break;
                        // Repeats the choice that EveryPairing makes through its loop order. With
                        // a best at x index 5 and y index 2, an equal-cost pair at x index 3 may
                        // replace it, while one at 5 and 4 is skipped.
                        if (cost == bestCost && (ex.index > bestX || (ex.index == bestX && ey.index >= bestY))) continue;
                        var place = new Rect(ex.at, ey.at, box.width, box.height);
                        if (!Free(taken, place)) continue;
                        (bestCost, bestX, bestY, best) = (cost, ex.index, ey.index, place);
                    }
                }
            }
            taken.Add(best);
        }
    }
}
