/*
 * Fills the blocks between the streets with buildings. Buildings pairs the spans along x with
 * those along z, trims each for pavement and passes the rectangle to FillBlock, which divides it
 * into equal lots and appends one plan per lot. Backdrop uses FillBlock too, for the ring outside
 * the wall.
 */
namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictGenerator
{
    const float EdgeInset = 0f;
    const float LotGap = 0f;

    /// <summary>Every block but the square is filled with a grid of buildings set back behind the pavement.</summary>
    static List<BuildingPlan> Buildings(int level, DistrictPlan plan)
    {
        var list = new List<BuildingPlan>();
        var xs = Spans(plan.size, plan.streetsX, plan.roadWidth);
        var zs = Spans(plan.size, plan.streetsZ, plan.roadWidth);
        for (int i = 0; i < xs.Count; i++)
            for (int j = 0; j < zs.Count; j++)
            {
                if (i == 1 && j == 1) continue; // the open square
                var style = i == 0 && plan.westStyle is not null ? plan.westStyle : plan.style;
                var (x0, x1) = Inset(xs[i]);
                var (z0, z1) = Inset(zs[j]);
                FillBlock(level, style, x0, x1, z0, z1, list);
            }
        return list;
    }

    /// <summary>
    /// Only a side that borders a road gives up pavement; at the district's edge the buildings go
    /// right up to the boundary.
    /// </summary>
    static (float, float) Inset((float lo, float hi, bool loIsRoad, bool hiIsRoad) s) =>
        (s.lo + (s.loIsRoad ? Pavement : EdgeInset), s.hi - (s.hiIsRoad ? Pavement : EdgeInset));

    static void FillBlock(int level, BuildingStyle style, float x0, float x1, float z0, float z1, List<BuildingPlan> into)
    {
        float w = x1 - x0, d = z1 - z0;
        // Too narrow a strip stays empty, which also covers the negative widths a caller's cuts
        // can leave.
        if (w < 4 || d < 4) return;
        // Lots stretch to fill the block exactly: 30 wide with a lotWidth of 11 rounds to 3 lots
        // of 10.
        int nx = Math.Max(1, (int)MathF.Round(w / style.lotWidth));
        int nz = Math.Max(1, (int)MathF.Round(d / style.lotWidth));
        float lw = w / nx, ld = d / nz;
        for (int a = 0; a < nx; a++)
            for (int b = 0; b < nz; b++)
            {
                // The building's place in the list drives its looks, so adding or dropping an
                // earlier one changes those after it.
                int k = into.Count;
                var centre = new Vector2(x0 + lw * (a + 0.5f), z0 + ld * (b + 0.5f));
                var size = new Vector2(lw - LotGap, ld - LotGap);
                float height = style.minHeight + (style.maxHeight - style.minHeight) * Vary(level, k, 1);
                // Vary must stay below 1, or the index runs past the array: 0.6 of 4 walls picks
                // index 2.
                var wall = style.walls[(int)(Vary(level, k, 2) * style.walls.Length)];
                var roof = style.roofs[(int)(Vary(level, k, 3) * style.roofs.Length)];
                var windows = style.windows[(int)(Vary(level, k, 4) * style.windows.Length)];
                Color? neon = style.neon is { Length: > 0 } tubes ? tubes[(int)(Vary(level, k, 5) * tubes.Length)] : null;
                into.Add(new BuildingPlan(centre, size, height: MathF.Round(height, 1), color: wall, windows: windows, roof: roof, neon: neon));
            }
    }
}
