/*
 * Builds a day district and a night district and checks that switching one on applies its own
 * light, then compares the light records of all districts with each other. The scene's lighting is
 * shared state, so its value is read before activation and again after it.
 */
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

public class DistrictLightTests
{
    static ShapeRenderer[] Shapes(GameObject root) =>
        root.GetComponentsInChildren<ShapeRenderer>(true);

    [Theory]
    [InlineData(4, false)]
    [InlineData(9, true)]
    public void Switching_a_level_on_brings_its_own_light_and_lamps_glow_and_pool_light_only_after_dark(int level, bool night)
    {
        using var host = new HeadlessHost();
        // Built without being switched on, so the change in lighting can be traced to SetActive.
        var root = DistrictBuilder.Build(City.Districts.Layout(level), null);
        var before = SceneLighting.current.skyTop;
        root.SetActive(true);

        var light = City.Districts[level].light;
        var scene = SceneLighting.current;
        Assert.NotEqual(before, scene.skyTop);
        Assert.Equal((light.skyTop, light.fog, light.sun), (scene.skyTop, scene.fogColor, scene.sunColor));
        Assert.Equal(night, light.lampsLit);

        var lampHeads = root.GetComponentsInChildren<Transform>(true).Where(t => t.name.StartsWith("LampPost", StringComparison.Ordinal))
            .SelectMany(t => t.GetComponents<ShapeRenderer>()).ToList();
        // Without this, the daytime case would pass with no lamps at all, because Any is false on
        // an empty list.
        Assert.NotEmpty(lampHeads);
        Assert.Equal(night, lampHeads.Any(r => r.pattern == "glow"));
        Assert.Equal(night, Shapes(root).Any(r => r.pattern == "pool"));
        Assert.Equal(City.Districts[level].ground, root.transform.Find(DistrictBuilder.SceneryName)!.Find("Ground")!.GetComponent<ShapeRenderer>()!.pattern);
    }

    [Fact]
    public void Every_district_has_its_own_hour_and_sky()
    {
        var lights = Enumerable.Range(1, City.Districts.Count).Select((l => City.Districts[l].light)).ToList();
        Assert.Equal(lights.Count, lights.Select(l => l.skyTop).Distinct().Count());
        Assert.Equal(lights.Count, lights.Select(l => l.timeOfDay).Distinct().Count());
        Assert.Equal("night", City.Districts[9].light.timeOfDay);
        // A negative Y means the sunlight travels downwards.
        Assert.All(lights, l => Assert.True(l.sunTravels.Y < 0f, $"{l.timeOfDay}: the sun shines up from below the ground"));
    }
}
