namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictBuilder
{
    const float Gauge = 1.435f, RailWidth = 0.08f, BedWidth = 2.6f;
    static readonly Color Steel = Color.FromHex("9A9EA4");
    static readonly Color Sleepers = Color.FromHex("4A3C32");

    /// <summary>A district of sidings (the Rail Yard): a track laid down the middle of each street.</summary>
    static bool HasSidings(LevelLayout layout) => layout.district.plan.sidings;

    /// <summary>
    /// A track set flush into the street: a bed of sleepers (striped across where surfaces are painted)
    /// and two steel rails, over crossings too. Only drawn: wheels and feet pass over it as over the road.
    /// </summary>
    static void BuildTrack(RoadPlan road, Transform t, float centre, float from, float to)
    {
        var track = Child(t, "Track");
        float mid = (from + to) * 0.5f, length = to - from;
        // Tracks of the two directions cross at a touch apart in height, so neither flickers through the other.
        float bed = road.runsAlongZ ? 0.046f : 0.048f;
        Draw(track.gameObject, PrimitiveShape.Box, Flat(road, new Vector2(BedWidth, length)), Local(road, centre, mid, t, bed), Sleepers).pattern = "stripes";
        foreach (float side in new[] { -0.5f, 0.5f })
            Draw(track.gameObject, PrimitiveShape.Box, Flat(road, new Vector2(RailWidth, length)) with { Y = 0.03f },
                Local(road, centre + side * Gauge, mid, t, bed + 0.02f), Steel);
    }
}
