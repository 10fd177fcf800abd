/*
 * Checks the district layouts as data, then builds some of them and compares the resulting objects
 * with the layout they came from. Group sizes and fighter names are read straight from
 * City.Districts, while the other tests run DistrictBuilder.Build inside a headless host and find
 * the parts by name and child index. Those names and that child order are therefore part of what
 * is being tested.
 */
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

public class DistrictBuilderTests
{
    [Fact]
    public void Gangs_grow_with_the_level_and_the_named_fighters_appear_where_they_belong()
    {
        // Indexed as sizes[level - 1][group], since the array starts at 0 and levels start at 1.
        var sizes = City.Districts.Layouts.Select(d => d.groups.Select(g => g.slots.Count).ToArray()).ToArray();
        Assert.All(sizes[0], n => Assert.InRange(n, 2, 3));
        Assert.All(sizes[9], n => Assert.InRange(n, 3, 5));
        for (int l = 0; l < sizes.Length; l++) Assert.Equal(City.Districts.All[l].level.waves + 1, sizes[l].Length);
        // Compares the smallest group of neighbouring levels, so a level may equal the one before
        // but not fall below it.
        for (int l = 1; l < sizes.Length; l++) Assert.True(sizes[l].Min() >= sizes[l - 1].Min(), $"level {l + 1} smaller than level {l}");

        foreach (var d in City.Districts.Layouts)
        {
            var names = d.groups.SelectMany(g => g.slots).Select(s => s.name).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            bool leader = d.groups[^1].slots.Any(s => s.name == "Player2Rig");
            Assert.Equal(d.level >= 8, leader);
            // Together with the check on the last group, a total of one rules out a second leader
            // in an earlier group.
            Assert.Equal(d.level >= 8 ? 1 : 0, names.Count(n => n == "Player2Rig"));
            Assert.Equal(d.level >= 5, names.Any(n => n.StartsWith("EnemyRig", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_factory_fills_every_slot_and_the_final_move_hook_gets_the_last_group_marker()
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(9);
        var made = new List<(string name, int group)>();
        GameObject? marked = null;
        // The factory records each call and returns a bare figure tagged Enemy. The tag matters
        // for the final count, because FindGameObjectsWithTag skips inactive objects and so sees
        // only the groups that are switched on.
        var hooks = new DistrictHooks((slot, g) => { made.Add((slot.name, g)); return new GameObject(slot.name) { tag = "Enemy" }; },
            m => marked = m);
        var root = DistrictBuilder.Build(layout, null, hooks, active: true);

        Assert.Equal(layout.groups.Sum(g => g.slots.Count), made.Count);
        var groups = root.transform.Find(DistrictBuilder.EnemiesName)!;
        Assert.Same(groups.GetChild(3), marked!.transform.parent);
        var slot = layout.groups[2].slots[0];
        var figure = groups.GetChild(2).Find(slot.name)!;
        // Slot positions are two-dimensional, and their Y becomes world Z: a slot at (4, 7) stands
        // at the origin plus (4, 0, 7).
        Assert.Equal(layout.origin + new Vector3(slot.position.X, 0, slot.position.Y), figure.position);

        // Only group 0 counts as present when the level is switched on.
        Assert.Equal(layout.groups[0].slots.Count, GameObject.FindGameObjectsWithTag("Enemy").Length);
    }

    [Fact]
    public void The_traffic_path_root_is_the_first_way_point_and_its_children_follow_in_road_order()
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(1);
        var root = DistrictBuilder.Build(layout, null);
        var path = root.transform.Find(DistrictBuilder.TrafficPathName)!;
        var pts = layout.traffic.points;
        // The path object itself takes point 0, so there is one child fewer than points, and point
        // i is child i - 1.
        Assert.Equal(pts.Count - 1, path.childCount);
        Assert.Equal(layout.origin + pts[0], path.position);
        for (int i = 1; i < pts.Count; i++)
            Assert.True(Vector3.Distance(layout.origin + pts[i], path.GetChild(i - 1).position) < 1e-3f, $"way point {i}");
        // Each point faces the next along the road.
        var ahead = Vector3.Normalize(pts[2] - pts[1]);
        // A dot product above 0.999 allows about 2.5 degrees between the two directions.
        Assert.True(Vector3.Dot(ahead, path.GetChild(0).forward) > 0.999f);
    }

    [Fact]
    public void The_neon_strip_lights_its_shop_fronts_with_glowing_tubes_that_nothing_bumps_into_and_other_districts_have_none()
    {
        using var host = new HeadlessHost();
        foreach (int level in new[] { 1, 9 })
        {
            var root = DistrictBuilder.Build(City.Districts.Layout(level), null, active: true);
            // Buildings are found through their colliders, so one without a BoxCollider would be
            // missed here.
            var buildings = root.GetComponentsInChildren<BoxCollider>().Select(c => c.gameObject).Where(g => g.name.StartsWith("Building", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(buildings);
            foreach (var b in buildings)
            {
                int tubes = b.GetComponents<ShapeRenderer>().Count(r => r.pattern == "glow");
                Assert.Equal(level == 9 ? 4 : 0, tubes);
                Assert.Single(b.GetComponents<BoxCollider>()); // the building's own body only
            }
            Object.Destroy(root);
            // Destroy takes effect with the step, which clears this district before the next is
            // built.
            host.Step();
        }
    }
}
