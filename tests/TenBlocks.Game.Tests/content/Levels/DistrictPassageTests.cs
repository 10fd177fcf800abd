using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

/// <summary>
/// The built districts leave no slot a character can squeeze into and stick in: two solid things
/// either touch or stand far enough apart to walk between, and the gang's agents can pass too.
/// </summary>
public class DistrictPassageTests
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Solid_things_touch_or_leave_a_way_wide_enough_to_walk(int level)
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(level);
        var root = DistrictBuilder.Build(layout, null, active: true);
        float h = layout.size * 0.5f + 0.01f;
        var solids = root.GetComponentsInChildren<BoxCollider>()
            .Where(b => !b.isTrigger && b.gameObject.layer != DistrictBuilder.KerbLayer)
            .Select(b => (name: b.gameObject.name, box: b.bounds))
            .Where(s => s.box.min.Y < 1.5f && s.box.max.Y > 0.3f) // in the way of a body, not the ground or a roof
            // inside the boundary or its wall: the city beyond the wall is out of everyone's reach
            .Where(s => s.box.min.X <= h && s.box.max.X >= -h && s.box.min.Z <= h && s.box.max.Z >= -h)
            .ToList();

        var traps = new List<string>();
        for (int i = 0; i < solids.Count; i++)
            for (int j = i + 1; j < solids.Count; j++)
            {
                float gap = Gap(solids[i].box, solids[j].box);
                if (gap > 0.01f && gap < DistrictGenerator.NarrowestPassage)
                    traps.Add($"{solids[i].name} and {solids[j].name}: {gap:0.00} m");
            }
        Assert.True(traps.Count == 0, $"{traps.Count} slots in level {level}:\n{string.Join('\n', traps.Take(20))}");
    }

    /// <summary>The clear distance between two boxes on the ground (0 when they touch or overlap).</summary>
    static float Gap(Bounds a, Bounds b)
    {
        float dx = MathF.Max(0f, MathF.Max(a.min.X - b.max.X, b.min.X - a.max.X));
        float dz = MathF.Max(0f, MathF.Max(a.min.Z - b.max.Z, b.min.Z - a.max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
