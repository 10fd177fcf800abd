using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

/// <summary>
/// A player at the edge of a district looks out on more city, never on bare ground running off to
/// nothing: from anywhere along the inside of the boundary, looking out over the wall and a little
/// down, the view ends on something built, not on the ground beyond the edge. Where a street
/// leaves, it runs on beyond a road barrier to a building across its end.
/// </summary>
public class DistrictEdgeTests
{
    /// <summary>Looking out from the edge, something built stands at most this far off.</summary>
    const float FarthestView = 60f;

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Looking_out_over_the_edge_the_view_ends_on_buildings(int level)
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(level);
        DistrictBuilder.Build(layout, null, active: true);
        float h = layout.size * 0.5f;
        var open = new List<string>();
        foreach (var (inward, along) in new[] { (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ) })
        {
            var outward = -inward;
            for (float t = -h + 0.5f; t <= h - 0.5f; t += 1f)
            {
                // A metre inside the edge, above the wall (where the camera rises to), straight out and half-turned.
                var from = layout.origin + outward * (h - 1f) + along * t;
                foreach (float height in (ReadOnlySpan<float>)[3f, 6f])
                    foreach (var look in new[] { outward, Vector3.Normalize(outward + along * 0.6f), Vector3.Normalize(outward - along * 0.6f) })
                        foreach (float down in (ReadOnlySpan<float>)[0.08f, 0.25f])
                        {
                            var eye = from + Vector3.UnitY * height;
                            var ray = Vector3.Normalize(look - Vector3.UnitY * down);
                            bool built = Physics.Raycast(eye, ray, out var hit, FarthestView, Physics.AllLayers, TriggerQuery.Ignore)
                                && (hit.collider.gameObject.name != "Ground" || Inside(hit.point - layout.origin, h) || OnARoadOut(layout, hit.point - layout.origin));
                            if (!built) open.Add($"from {eye - layout.origin} towards {ray}");
                        }
            }
        }
        Assert.True(open.Count == 0, $"{open.Count} open views in level {level}, e.g.\n{string.Join('\n', open.Take(10))}");
    }

    static bool Inside(Vector3 p, float h) => MathF.Abs(p.X) <= h + 0.01f && MathF.Abs(p.Z) <= h + 0.01f;

    /// <summary>On a street where it runs on out of the district, or its pavements.</summary>
    static bool OnARoadOut(LevelLayout layout, Vector3 p)
    {
        float h = layout.size * 0.5f, far = h + DistrictGenerator.BoundaryThickness + DistrictGenerator.RoadOutLength;
        foreach (var road in layout.roads)
        {
            float across = road.runsAlongZ ? p.X - road.from.X : p.Z - road.from.Y;
            float along = MathF.Abs(road.runsAlongZ ? p.Z : p.X);
            if (MathF.Abs(across) <= road.width * 0.5f + 1.6f && along >= h && along <= far + 0.01f) return true;
        }
        return false;
    }

    [Fact]
    public void Every_street_runs_on_past_a_barrier_to_a_building_across_its_end()
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(1);
        DistrictBuilder.Build(layout, null, active: true);
        float h = layout.size * 0.5f;
        foreach (var road in layout.roads)
            foreach (int sign in (ReadOnlySpan<int>)[-1, 1])
            {
                var centre = road.runsAlongZ ? new Vector3(road.from.X, 0, sign * h) : new Vector3(sign * h, 0, road.from.Y);
                var outward = road.runsAlongZ ? Vector3.UnitZ * sign : Vector3.UnitX * sign;
                // Beyond the wall, the way on is clear at walking height up to the building that closes it.
                var beyond = layout.origin + centre + outward * (DistrictGenerator.BoundaryThickness + 0.3f) + Vector3.UnitY;
                Assert.True(Physics.Raycast(beyond, outward, out var hit, FarthestView, Physics.AllLayers, TriggerQuery.Ignore));
                Assert.InRange(hit.distance, DistrictGenerator.RoadOutLength - 1f, DistrictGenerator.RoadOutLength);
            }
    }
}
