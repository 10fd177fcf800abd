namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictBuilder
{
    public const string BoundaryName = "Boundary";
    public const string BackdropName = "Backdrop";

    static readonly Color WallColour = Color.FromHex("4A4642");
    static readonly Color Barrier = Color.FromHex("D32F2F");
    const float WallHeight = 2.5f;
    /// <summary>Across a street the wall is drawn as a road barrier this high, so the street is seen running on.</summary>
    const float BarrierHeight = 1.1f;

    /// <summary>
    /// The district's edge: a wall all round keeps everyone inside; where a street leaves, it is drawn
    /// as a striped road barrier (still as high as the wall) and the street runs on beyond it; behind
    /// the wall stands the city round the district.
    /// </summary>
    static void BuildEdge(LevelLayout layout, Transform scenery)
    {
        float s = layout.size, h = s * 0.5f, t = DistrictGenerator.BoundaryThickness;
        var boundary = Child(scenery, BoundaryName);
        var alongX = layout.roads.Where(r => r.runsAlongZ).ToList();  // streets that leave north and south
        var alongZ = layout.roads.Where(r => !r.runsAlongZ).ToList(); // streets that leave east and west
        Wall(boundary, "North wall", new Vector3(0, 0, h + t * 0.5f), true, s + 2 * t, alongX.Select(r => (r.from.X, r.width)));
        Wall(boundary, "South wall", new Vector3(0, 0, -h - t * 0.5f), true, s + 2 * t, alongX.Select(r => (r.from.X, r.width)));
        Wall(boundary, "East wall", new Vector3(h + t * 0.5f, 0, 0), false, s, alongZ.Select(r => (r.from.Y, r.width)));
        Wall(boundary, "West wall", new Vector3(-h - t * 0.5f, 0, 0), false, s, alongZ.Select(r => (r.from.Y, r.width)));

        var backdrop = Child(scenery, BackdropName);
        var city = layout.backdrop ?? [];
        for (int i = 0; i < city.Count; i++) BuildBuilding(city[i], Child(backdrop, $"Backdrop {i}"));
        foreach (var road in layout.roads) RoadsOut(road, h + t, backdrop);
    }

    /// <summary>One side's wall: a single solid box, drawn as plain wall with a hoarding across each street.</summary>
    static void Wall(Transform boundary, string name, Vector3 centre, bool runsAlongX, float length, IEnumerable<(float at, float width)> streets)
    {
        var wall = Child(boundary, name);
        wall.localPosition = centre;
        var box = wall.gameObject.AddComponent<BoxCollider>();
        float t = DistrictGenerator.BoundaryThickness;
        box.size = runsAlongX ? new Vector3(length, WallHeight, t) : new Vector3(t, WallHeight, length);
        box.center = new Vector3(0, WallHeight * 0.5f, 0);

        float from = -length * 0.5f;
        foreach (var (at, width) in streets.OrderBy(x => x.at))
        {
            float a = at - (runsAlongX ? centre.X : centre.Z) - width * 0.5f, b = a + width;
            Piece(from, a, WallHeight, WallColour, null);
            Piece(a, b, BarrierHeight, Barrier, "stripes");
            from = b;
        }
        Piece(from, length * 0.5f, WallHeight, WallColour, null);

        void Piece(float a, float b, float height, Color colour, string? pattern)
        {
            if (b - a < 0.01f) return;
            float mid = (a + b) * 0.5f, len = b - a;
            var size = runsAlongX ? new Vector3(len, height, t) : new Vector3(t, height, len);
            var offset = runsAlongX ? new Vector3(mid, height * 0.5f, 0) : new Vector3(0, height * 0.5f, mid);
            var r = Draw(wall.gameObject, PrimitiveShape.Box, size, offset, colour);
            if (pattern is not null) r.pattern = pattern;
        }
    }

    /// <summary>The tarmac of a street where it runs on beyond the wall, up to the building across its end.</summary>
    static void RoadsOut(RoadPlan road, float edge, Transform backdrop)
    {
        float length = DistrictGenerator.RoadOutLength;
        foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
        {
            var t = Child(backdrop, $"Road out {(road.runsAlongZ ? $"x{road.from.X:0}" : $"z{road.from.Y:0}")}{(sign < 0 ? " a" : " b")}");
            float mid = sign * (edge + length * 0.5f);
            t.localPosition = road.runsAlongZ ? new Vector3(road.from.X, 0, mid) : new Vector3(mid, 0, road.from.Y);
            var size = road.runsAlongZ ? new Vector3(road.width, 0.04f, length) : new Vector3(length, 0.04f, road.width);
            Draw(t.gameObject, PrimitiveShape.Box, size, new Vector3(0, 0.02f, 0), Asphalt);
        }
    }
}
