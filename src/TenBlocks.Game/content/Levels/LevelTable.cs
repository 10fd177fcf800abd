namespace TenBlocks.Game.Content.Levels;

/// <summary>One row of the level table: time limit in seconds, wave changes, cash reward, briefing.</summary>
public sealed record LevelRow(int level, int time, int waves, int levelScore, string mainString);

/// <summary>The ten levels' numbers and briefings. \n is one line-break character.</summary>
public static class LevelTable
{
    const string FightEverywhere =
        "Good job!\nThat's what I wanted. Now you have to fight in different places around the city. If they seem too strong for you in this level, just upgrade your power.";

    public static IReadOnlyList<LevelRow> Rows { get; } =
    [
        new(level: 1, time: 180, waves: 1, levelScore: 100,
            mainString: "Hello, fighter!\nSome gangsters are spreading terror in this city, and no one else dares to fight them. They are strong! Your job is to fight them until they leave the city.\nGOOD LUCK!"),
        new(level: 2, time: 200, waves: 1, levelScore: 100,
            mainString: "The gang has spread all over the city. You have to find them and fight them.\nGOOD LUCK!"),
        new(level: 3, time: 200, waves: 1, levelScore: 100,
            mainString: "Everything is going well: some areas are under control, and our plan is working. If we keep up the same progress, we will soon succeed."),
        new(level: 4, time: 150, waves: 1, levelScore: 200,
            mainString: "You are doing great. We are close to our goal, but this is not the last fight: this one will be the real test of your skills.\nGOOD LUCK!"),
        new(level: 5, time: 200, waves: 1, levelScore: 200,
            mainString: "You may have found the last fight difficult. These enemies wear masks to protect themselves.\nGOOD LUCK!"),
        new(level: 6, time: 200, waves: 2, levelScore: 200,
            mainString: "Fight the enemies at the petrol station, and clear it as soon as you can.\nGOOD LUCK!"),
        new(level: 7, time: 200, waves: 2, levelScore: 200,
            mainString: "Now you are in the western area, which is said to be the home of the Miami Gang. You must protect yourself until the last fight.\nGOOD LUCK!"),
        new(level: 8, time: 200, waves: 2, levelScore: 200,
            mainString: FightEverywhere),
        new(level: 9, time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
        new(level: 10, time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
    ];

    /// <summary>Levels the game has: one per row, so a district added to the table is a level more.</summary>
    public static int Count => Rows.Count;

    /// <summary>The row of a level (1 to <see cref="Count"/>), or null for a level the table does not know.</summary>
    public static LevelRow? Find(int level) => level >= 1 && level <= Count ? Rows[level - 1] : null;
}
