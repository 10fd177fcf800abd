/*
 * Pins the level data in City.Districts: time, waves and reward by level, the wording of the
 * briefings, and where lookup by number ends. The tests read the table directly, with no host or
 * fight running.
 */
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

public class LevelTableTests
{
    [Theory]
    [InlineData(1, 180, 1, 100)]
    [InlineData(2, 200, 1, 100)]
    [InlineData(3, 200, 1, 100)]
    [InlineData(4, 150, 1, 200)]
    [InlineData(5, 200, 1, 200)]
    [InlineData(6, 200, 2, 200)]
    [InlineData(7, 200, 2, 200)]
    [InlineData(8, 200, 2, 200)]
    [InlineData(9, 300, 3, 300)]
    [InlineData(10, 300, 3, 300)]
    public void Each_level_has_its_time_waves_and_reward(int level, int time, int waves, int reward)
    {
        var row = City.Districts[level].level;
        Assert.Equal((time, waves, reward), (row.time, row.waves, row.levelScore));
    }

    [Fact]
    public void The_briefings_read_cleanly_and_the_last_three_levels_share_one()
    {
        // Matched as case-sensitive substrings: the spaces in " i " catch a lone lower-case i
        // without tripping on words such as "in".
        string[] slips = ["Gangstrs", "thesame", "bethe", "upgarde", "skill's", "area's", " i ", "their self", "your self", "You doing"];
        foreach (var row in City.Districts.All.Select(d => d.level))
        {
            var text = row.mainString;
            foreach (var slip in slips) Assert.DoesNotContain(slip, text);
            Assert.DoesNotContain("  ", text);
            Assert.DoesNotContain(" \n", text);
            Assert.DoesNotContain("\n ", text);
            // "go.Then" fails but "1,000" passes, as only a letter right after the mark counts; an
            // abbreviation such as "e.g." would fail too.
            Assert.DoesNotMatch(@"[.,!?:][A-Za-z]", text); // a space after every stop and comma
            Assert.Matches(@"[.!]$", text);
            Assert.True(char.IsUpper(text[0]), text);
        }
        Assert.Equal(City.Districts[8].level.mainString, City.Districts[10].level.mainString);
    }

    /// <summary>
    /// The two numbers just outside the range must make Find return null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void Levels_outside_one_to_ten_have_no_district(int level) => Assert.Null(City.Districts.Find(level));
}
