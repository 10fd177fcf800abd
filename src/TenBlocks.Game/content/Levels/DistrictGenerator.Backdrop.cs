namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictGenerator
{
    /// <summary>Thickness of the boundary wall round the district; the backdrop stands against its outer face.</summary>
    public const float BoundaryThickness = 0.6f;
    /// <summary>How deep the ring of backdrop buildings round the district is.</summary>
    public const float BackdropDepth = 16f;
    /// <summary>Where a street leaves the district it runs on this far before a building closes the view.</summary>
    public const float RoadOutLength = 10f;
    /// <summary>Pavement beside a street running out, inside the gap the backdrop leaves for it.</summary>
    const float RoadOutPavement = 1.5f;

    /// <summary>
    /// The city beyond the district: a ring of buildings against the outside of the boundary wall, in
    /// the district's own style, so a player at the edge sees streets and houses going on instead of
    /// bare ground. Each street runs on out of the district between them to a building across its end.
    /// </summary>
    static List<BuildingPlan> Backdrop(int level, DistrictPlan plan)
    {
        var list = new List<BuildingPlan>();
        float h = plan.size * 0.5f, inner = h + BoundaryThickness, outer = inner + BackdropDepth;
        float gap = plan.roadWidth * 0.5f + RoadOutPavement;
        foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
        {
            // North and south run the whole width, corners included; east and west fill in between.
            var (z0, z1) = sign < 0 ? (-outer, -inner) : (inner, outer);
            Strip(plan.style, plan.streetsX, -outer, outer, z0, z1, alongX: true);
            var side = sign < 0 && plan.westStyle is not null ? plan.westStyle : plan.style;
            var (x0, x1) = sign < 0 ? (-outer, -inner) : (inner, outer);
            Strip(side, plan.streetsZ, -inner, inner, x0, x1, alongX: false);
        }
        return list;

        // One side of the ring, from a to b along it and from c0 to c1 across it, cut where streets leave.
        void Strip(BuildingStyle style, float[] streets, float a, float b, float c0, float c1, bool alongX)
        {
            float from = a;
            bool outward = MathF.Abs(c1) > MathF.Abs(c0);
            float closer0 = outward ? c0 + RoadOutLength : c0, closer1 = outward ? c1 : c1 - RoadOutLength;
            foreach (float s in streets.Order())
            {
                Fill(style, from, s - gap, c0, c1, alongX);
                Fill(style, s - gap, s + gap, closer0, closer1, alongX); // across the end of the street
                from = s + gap;
            }
            Fill(style, from, b, c0, c1, alongX);
        }

        void Fill(BuildingStyle style, float a0, float a1, float c0, float c1, bool alongX)
        {
            if (alongX) FillBlock(level, style, a0, a1, c0, c1, list);
            else FillBlock(level, style, c0, c1, a0, a1, list);
        }
    }
}
