/*
 * Checks the district name lists in two ways: as handed out in a running level, and as plain data.
 * The first test walks the waves in order, reading each group's names after its members have
 * started and then clearing the group so that the next wave can come. The second reads
 * City.Districts directly and needs no scene.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>Every member of a level goes by a name of his own, taken from his district's list.</summary>
public class GangNameTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 3)]
    [InlineData(10, 77)]
    public void No_two_members_of_a_level_share_a_name(int level, int seed)
    {
        using var f = new FightFixture(level: level);
        Random.InitState(seed);
        f.PressStart();
        var seen = new List<string>();
        for (int g = 0; g < City.Districts[level].groups.Length; g++)
        {
            f.Step(2); // the group's members start and take their names
            seen.AddRange(f.EnemiesOf(g).Select(e => e.GetComponent<EnemyHealth>()!.name));
            f.Clear(g);
            if (g + 1 < City.Districts[level].groups.Length) f.RunUntil(() => f.Gm.wave == g + 1 && !f.Gm.onetime, 6, $"wave {g + 1}");
        }
        Assert.Equal(seen.Count, seen.Distinct().Count());
        Assert.All(seen, n => Assert.Contains(n, City.Districts[level].gangNames));
        // An empty list would pass both checks above, so at least the first group must have been
        // seen.
        Assert.True(seen.Count >= City.Districts[level].groups[0]);
    }

    [Fact]
    public void Each_district_has_its_own_names_and_enough_of_them()
    {
        for (int level = 1; level <= City.Districts.Count; level++)
        {
            var names = City.Districts[level].gangNames;
            int members = City.Districts[level].groups.Sum();
            Assert.True(names.Count > members, $"level {level}: {names.Count} names for {members} members");
            Assert.Equal(names.Count, names.Distinct().Count());
            // The halving is in integers: of 9 names more than 4 must be new, so at least 5. Level
            // 1 has no level before it.
            if (level > 1) Assert.True(names.Except(City.Districts[level - 1].gangNames).Count() > names.Count / 2, $"level {level} borrows most of its names");
        }
    }
}
