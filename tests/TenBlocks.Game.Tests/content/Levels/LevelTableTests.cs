/*
 * Pins the level table's rows to literal values and checks that a lookup outside levels 1 to 10
 * finds nothing. The expected values are written out here and not read from the table, so a change
 * to a level's time, waves, reward or briefing has to be made in both places.
 */
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

public class LevelTableTests
{
    /// <summary>
    /// Shared by levels 8, 9 and 10. Briefings are compared character for character, so spelling,
    /// spaces and line breaks all count.
    /// </summary>
    const string Late = "Good job!\nThat's what i want now you have to fight at different places in the city. If you feel they are strong in this level just upgarde your power.";

    [Theory]
    [InlineData(1, 180, 1, 100, "Hello Fighter!\n There are some Gangstrs involve in spreading terror in this city, No one else wants fight with them.They are Strong! Here your job is to fight with them unless they leave this city.\n GOOD LUCK")]
    [InlineData(2, 200, 1, 100, "The Gang is spread all over the city, You have to search them and fight with them. \n GOOD LUCK")]
    [InlineData(3, 200, 1, 100, "Every thing is going well, Some area's are under control, Our plan is working, if we go with thesame progress soon we will get success.")]
    [InlineData(4, 150, 1, 200, "You doing great, we are near to our goal but this is not the last fight, this fight will bethe real examination of your skill's. \n GOOD LUCK")]
    [InlineData(5, 200, 1, 200, "You may felt some difficulties in previous fight, The enemies wear masks to protect their self.\n GOOD LUCK")]
    [InlineData(6, 200, 2, 200, "Fight with enemies at the petrol pump, make sure to clear the pump as soon as possible.\n GOOD LUCK")]
    [InlineData(7, 200, 2, 200, "Now you are in western area which is consider the home of Miami Gang, You must have to protect your self till the last fight. \n GOOD LUCK")]
    [InlineData(8, 200, 2, 200, Late)]
    [InlineData(9, 300, 3, 300, Late)]
    [InlineData(10, 300, 3, 300, Late)]
    public void Each_level_has_its_time_waves_reward_and_briefing(int level, int time, int waves, int reward, string text)
    {
        var row = LevelTable.Find(level)!;
        // Comparing tuples checks the five values in one assertion, and a failure shows the whole
        // expected and actual row.
        Assert.Equal((level, time, waves, reward, text), (row.level, row.time, row.waves, row.levelScore, row.mainString));
    }

    /// <summary>
    /// 0 and 11 are the nearest numbers outside the table at either end. Find must answer null for
    /// them and not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void Levels_outside_one_to_ten_have_no_row(int level) => Assert.Null(LevelTable.Find(level));
}
