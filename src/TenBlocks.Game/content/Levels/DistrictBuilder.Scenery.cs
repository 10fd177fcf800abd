/*
 * Builds what stands and lies in a district from its layout: ground, streets with kerbs,
 * buildings, props and the edge. BuildScenery runs once per level and gives each thing its own
 * named child. Solid draws a box with a matching collider, Draw only draws, and Pool lays light on
 * the ground. Streets are worked out in across and along coordinates of the level, which Flat and
 * Local turn into x and z, so one piece of code serves both directions. The flat layers are kept
 * apart by small differences in height.
 */
namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictBuilder
{
    static readonly Color Asphalt = Color.FromHex("3A3B3D");
    static readonly Color Marking = Color.FromHex("E8E8E0");
    static readonly Color KerbStone = Color.FromHex("B9B6AE");

    const float KerbHeight = 0.15f;
    const float KerbWidth = 0.3f;
    const float DroppedKerb = 3f;
    /// <summary>
    /// Shared between both sides, so the ground runs 10 past the backdrop's outer face. A district
    /// of size 100 gets 100 + 2 * 16.6 + 20 = 153.2.
    /// </summary>
    const float GroundMargin = 20f;

    static void BuildScenery(LevelLayout layout, Transform scenery)
    {
        float s = layout.size;
        // The ground reaches under the city round the district too.
        float across = s + 2f * (DistrictGenerator.BoundaryThickness + DistrictGenerator.BackdropDepth) + GroundMargin;
        // The slab is 1 thick and centred at -0.5, which puts its top at y 0, the level everything
        // else is built up from.
        var ground = Solid(Child(scenery, "Ground"), new Vector3(across, 1, across), new Vector3(0, -0.5f, 0), layout.ground);
        ground.pattern = layout.district.ground;

        var roads = Child(scenery, "Roads");
        foreach (var road in layout.roads) BuildRoad(layout, road, roads);

        var buildings = Child(scenery, "Buildings");
        for (int i = 0; i < layout.buildings.Count; i++) BuildBuilding(layout.buildings[i], Child(buildings, $"Building {i}"));

        var props = Child(scenery, "Props");
        for (int i = 0; i < layout.props.Count; i++) BuildProp(layout.props[i], layout.district.light.lampsLit, Child(props, $"{layout.props[i].kind} {i}"));

        BuildEdge(layout, scenery);
    }

    /// <summary>
    /// The road object sits at the middle of its footprint and is never turned; direction is
    /// handled by swapping axes.
    /// </summary>
    static void BuildRoad(LevelLayout layout, RoadPlan road, Transform roads)
    {
        var t = Child(roads, road.runsAlongZ ? $"Street x{road.from.X:0}" : $"Street z{road.from.Y:0}");
        var area = road.footprint;
        t.localPosition = new Vector3(area.center.X, 0, area.center.Y);
        // Tarmac fills y 0 to 0.04. Lane marks, track beds and light pools use heights just above
        // that, so raising it would bury them.
        var tarmac = Draw(t.gameObject, PrimitiveShape.Box, new Vector3(area.size.X, 0.04f, area.size.Y), new Vector3(0, 0.02f, 0), Asphalt);
        tarmac.pattern = "tarmac";

        // Crossing streets: where they cut this one, the centre line and the kerbs stop.
        var crossings = layout.roads.Where(r => r.runsAlongZ != road.runsAlongZ)
            .Select(r => road.runsAlongZ ? r.from.Y : r.from.X).ToArray();
        float along0 = road.runsAlongZ ? road.from.Y : road.from.X;
        float along1 = road.runsAlongZ ? road.to.Y : road.to.X;
        float centre = road.runsAlongZ ? road.from.X : road.from.Y;
        float half = road.width * 0.5f;

        // The ends may come in either order, hence Min and Max. Dashes are 2 long and 4 apart:
        // from -50 to 50 they are centred at -49, -45 and so on up to 47.
        if (HasSidings(layout)) BuildTrack(road, t, centre, Math.Min(along0, along1), Math.Max(along0, along1));
        else for (float a = Math.Min(along0, along1) + 1; a < Math.Max(along0, along1) - 1; a += 4f)
        {
            // This road's half width stands in for the crossing street's, so the two must be
            // equally wide. With half = 4 and a crossing at 0, a dash at -5 stays, ending at the
            // junction's edge, while -1 and 3 are skipped.
            if (crossings.Any(c => MathF.Abs(a - c) < half + 1)) continue;
            Draw(t.gameObject, PrimitiveShape.Box, Flat(road, new Vector2(0.15f, 2f)), Local(road, centre, a, t, 0.045f), Marking);
        }

        var kerbs = Child(t, "Kerbs");
        // Each cut is the junction plus a dropped kerb on either side: a crossing at 0 with half =
        // 4 gives -7 to 7. The sweep below needs them in ascending order.
        var cuts = crossings.Select(c => (c - half - DroppedKerb, c + half + DroppedKerb)).OrderBy(x => x.Item1).ToList();
        float lo = Math.Min(along0, along1), hi = Math.Max(along0, along1);
        foreach (var side in new[] { -1f, 1f })
        {
            float start = lo;
            // Kerbs fill the stretches between cuts, and the added empty cut at hi closes the last
            // one. From -50 to 50 with a cut from -7 to 7, each side gets -50 to -7 and 7 to 50.
            foreach (var (c0, c1) in cuts.Append((hi, hi)))
            {
                // Stretches of 0.5 or less are left out, as are the negative ones that overlapping
                // cuts produce.
                if (c0 - start > 0.5f) Kerb(kerbs, road, centre + side * (half + KerbWidth * 0.5f), start, c0);
                // Max keeps an overlapping shorter cut from moving the start backwards.
                start = Math.Max(start, c1);
            }
        }
    }

    static void Kerb(Transform kerbs, RoadPlan road, float across, float from, float to)
    {
        var k = Child(kerbs, "Kerb");
        // Each stretch is its own object because the layer belongs to the object, and movement
        // tells kerbs by it.
        k.gameObject.layer = KerbLayer;
        float mid = (from + to) * 0.5f;
        // Local needs the road object, which is the parent of the kerbs' holder. The holder has no
        // offset of its own, so the result also holds inside it.
        k.localPosition = Local(road, across, mid, kerbs.parent!, 0);
        Solid(k, Flat(road, new Vector2(KerbWidth, to - from)) with { Y = KerbHeight }, new Vector3(0, KerbHeight * 0.5f, 0), KerbStone);
    }

    /// <summary>A size given across and along the road, turned into x/z for the road's direction.</summary>
    static Vector3 Flat(RoadPlan road, Vector2 acrossAlong) =>
        road.runsAlongZ ? new Vector3(acrossAlong.X, 0.01f, acrossAlong.Y) : new Vector3(acrossAlong.Y, 0.01f, acrossAlong.X);

    /// <summary>Offset from the road object to a point given by its across and along coordinates in the level.</summary>
    static Vector3 Local(RoadPlan road, float across, float along, Transform roadObject, float y)
    {
        var p = road.runsAlongZ ? new Vector3(across, y, along) : new Vector3(along, y, across);
        // Plain subtraction is enough only while the road object is neither turned nor scaled.
        return p - roadObject.localPosition;
    }

    internal static void BuildBuilding(BuildingPlan b, Transform t)
    {
        t.localPosition = new Vector3(b.center.X, 0, b.center.Y);
        // Only the body is solid; the roof slab, the darker base and the neon are drawn on the
        // same object without colliders.
        var body = Solid(t, new Vector3(b.size.X, b.height, b.size.Y), new Vector3(0, b.height * 0.5f, 0), b.color);
        body.pattern = b.windows;
        body.castsShadow = true;
        Draw(t.gameObject, PrimitiveShape.Box, new Vector3(b.size.X + 0.3f, 0.4f, b.size.Y + 0.3f), new Vector3(0, b.height + 0.2f, 0), b.roof);
        Draw(t.gameObject, PrimitiveShape.Box, new Vector3(b.size.X + 0.1f, 0.8f, b.size.Y + 0.1f), new Vector3(0, 0.4f, 0), b.color * 0.7f);
        if (b.neon is { } neon) BuildNeon(b, t, neon);
    }

    /// <summary>A glowing tube along each front, just above the shop windows; light only, nothing to bump into.</summary>
    static void BuildNeon(BuildingPlan b, Transform t, Color neon)
    {
        const float height = 3.45f, thick = 0.12f, proud = 0.1f;
        // The tube's centre is 0.1 off the wall and its half thickness 0.06, so it starts 0.04 out
        // instead of being buried.
        float hx = b.size.X * 0.5f + proud, hz = b.size.Y * 0.5f + proud;
        foreach (float side in new[] { -1f, 1f })
        {
            Draw(t.gameObject, PrimitiveShape.Box, new Vector3(b.size.X * 0.8f, thick, thick), new Vector3(0, height, side * hz), neon).pattern = "glow";
            Draw(t.gameObject, PrimitiveShape.Box, new Vector3(thick, thick, b.size.Y * 0.8f), new Vector3(side * hx, height, 0), neon).pattern = "glow";
            // The tube lights the pavement and the street below it.
            Pool(t.gameObject, new Vector3(b.size.X * 0.95f, 0, PoolReach), new Vector3(0, PoolHeight, side * (hz + PoolReach * 0.4f)), neon);
            // Centred 1.8 beyond the tube and 4.5 deep, the pool runs from 0.45 behind the tube to
            // 4.05 in front, leaving no dark gap at the wall.
            Pool(t.gameObject, new Vector3(PoolReach, 0, b.size.Y * 0.95f), new Vector3(side * (hx + PoolReach * 0.4f), PoolHeight, 0), neon);
        }
    }

    const float PoolReach = 4.5f, PoolHeight = 0.05f, PoolStrength = 0.32f;

    /// <summary>A pool of light on the ground: drawn added onto what lies there, nothing solid.</summary>
    internal static void Pool(GameObject go, Vector3 size, Vector3 centre, Color light)
    {
        // The strength replaces whatever alpha the light colour had; the caller's colour is
        // unchanged.
        Draw(go, PrimitiveShape.Plane, size, centre, light with { a = PoolStrength }).pattern = "pool";
    }

    /// <summary>A drawn box with a matching static collider on the object.</summary>
    internal static ShapeRenderer Solid(Transform t, Vector3 size, Vector3 centre, Color colour)
    {
        // Collider and drawing take the same size and centre, so what is seen is what is hit. The
        // renderer is returned for callers to set pattern and shadow.
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        return Draw(t.gameObject, PrimitiveShape.Box, size, centre, colour);
    }

    /// <summary>
    /// The offset is from the object's own origin, so callers holding level coordinates convert
    /// them with Local first.
    /// </summary>
    internal static ShapeRenderer Draw(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color colour)
        => ShapeRenderer.AddTo(go, shape, size, offset, colour);
}
