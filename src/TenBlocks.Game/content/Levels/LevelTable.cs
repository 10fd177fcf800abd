/*
 * Keeps the time limits, wave changes, rewards and briefings of the ten levels in a list built
 * once, and hands out a row by level number. Find turns level 1 to 10 into index 0 to 9, so it
 * relies on the rows standing in level order without gaps. The wave changes must also agree with
 * GangStrength, which lists one group more than a level has changes.
 */
namespace TenBlocks.Game.Content.Levels;

/// <summary>One row of the level table: time limit in seconds, wave changes, cash reward, briefing.</summary>
public sealed record LevelRow(int level, int time, int waves, int levelScore, string mainString);

/// <summary>The ten levels' numbers and briefings. \n is one line-break character.</summary>
public static class LevelTable
{
    /// <summary>
    /// Levels 8, 9 and 10 share this text, so an edit here changes all three briefings.
    /// </summary>
    const string FightEverywhere =
        "Good job!\nThat's what i want now you have to fight at different places in the city. If you feel they are strong in this level just upgarde your power.";

    /// <summary>
    /// A row's position decides which level gets it; the level value inside the row is not checked.
    /// Level 6 is read from index 5, and its 2 wave changes go with the three groups of 3, 4 and 3
    /// in GangStrength.
    /// </summary>
    public static IReadOnlyList<LevelRow> Rows { get; } =
    [
        new(level: 1, time: 180, waves: 1, levelScore: 100,
            mainString: "Hello Fighter!\n There are some Gangstrs involve in spreading terror in this city, No one else wants fight with them.They are Strong! Here your job is to fight with them unless they leave this city.\n GOOD LUCK"),
        new(level: 2, time: 200, waves: 1, levelScore: 100,
            mainString: "The Gang is spread all over the city, You have to search them and fight with them. \n GOOD LUCK"),
        new(level: 3, time: 200, waves: 1, levelScore: 100,
            mainString: "Every thing is going well, Some area's are under control, Our plan is working, if we go with thesame progress soon we will get success."),
        new(level: 4, time: 150, waves: 1, levelScore: 200,
            mainString: "You doing great, we are near to our goal but this is not the last fight, this fight will bethe real examination of your skill's. \n GOOD LUCK"),
        new(level: 5, time: 200, waves: 1, levelScore: 200,
            mainString: "You may felt some difficulties in previous fight, The enemies wear masks to protect their self.\n GOOD LUCK"),
        new(level: 6, time: 200, waves: 2, levelScore: 200,
            mainString: "Fight with enemies at the petrol pump, make sure to clear the pump as soon as possible.\n GOOD LUCK"),
        new(level: 7, time: 200, waves: 2, levelScore: 200,
            mainString: "Now you are in western area which is consider the home of Miami Gang, You must have to protect your self till the last fight. \n GOOD LUCK"),
        new(level: 8, time: 200, waves: 2, levelScore: 200,
            mainString: FightEverywhere),
        new(level: 9, time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
        new(level: 10, time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
    ];

    /// <summary>
    /// Kept in step with the rows by hand. With an eleventh row and Count still 10, Find(11) gives
    /// null; with Count above the number of rows, Find would index past the end and throw.
    /// </summary>
    public const int Count = 10;

    /// <summary>The row of level 1 to 10, or null for a level the table does not know.</summary>
    public static LevelRow? Find(int level) => level is >= 1 and <= Count ? Rows[level - 1] : null;
}
