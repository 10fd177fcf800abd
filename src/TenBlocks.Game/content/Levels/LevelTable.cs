namespace TenBlocks.Game.Content.Levels;

/// <summary>One row of the level table: time limit in seconds, wave changes, cash reward, briefing.</summary>
public sealed record LevelRow(int level, int time, int waves, int levelScore, string mainString);

/// <summary>The ten levels' numbers and briefings. \n is one line-break character.</summary>
public static class LevelTable
{
    const string FightEverywhere =
        "Good job!\nThat's what i want now you have to fight at different places in the city. If you feel they are strong in this level just upgarde your power.";

    public static IReadOnlyList<LevelRow> Rows { get; } =
    [
        new(1, 180, 1, 100, "Hello Fighter!\n There are some Gangstrs involve in spreading terror in this city, No one else wants fight with them.They are Strong! Here your job is to fight with them unless they leave this city.\n GOOD LUCK"),
        new(2, 200, 1, 100, "The Gang is spread all over the city, You have to search them and fight with them. \n GOOD LUCK"),
        new(3, 200, 1, 100, "Every thing is going well, Some area's are under control, Our plan is working, if we go with thesame progress soon we will get success."),
        new(4, 150, 1, 200, "You doing great, we are near to our goal but this is not the last fight, this fight will bethe real examination of your skill's. \n GOOD LUCK"),
        new(5, 200, 1, 200, "You may felt some difficulties in previous fight, The enemies wear masks to protect their self.\n GOOD LUCK"),
        new(6, 200, 2, 200, "Fight with enemies at the petrol pump, make sure to clear the pump as soon as possible.\n GOOD LUCK"),
        new(7, 200, 2, 200, "Now you are in western area which is consider the home of Miami Gang, You must have to protect your self till the last fight. \n GOOD LUCK"),
        new(8, 200, 2, 200, FightEverywhere),
        new(9, 300, 3, 300, FightEverywhere),
        new(10, 300, 3, 300, FightEverywhere),
    ];

    public const int Count = 10;

    /// <summary>The row of level 1 to 10, or null for a level the table does not know.</summary>
    public static LevelRow? Find(int level) => level is >= 1 and <= Count ? Rows[level - 1] : null;
}
