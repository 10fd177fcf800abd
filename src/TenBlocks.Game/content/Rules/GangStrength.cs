namespace TenBlocks.Game.Content.Rules;

/// <summary>
/// How strong the gang of each level is: how many members each wave group sends and how much health
/// each kind of member carries. With members taking turns to strike, the fight lasts about as long
/// as the blows the whole gang needs, so these numbers set the difficulty curve over the ten levels
/// (measured with the balance benchmark, see the README).
/// </summary>
public static class GangStrength
{
    /// <summary>Street gang members go down after five blows, and a third blow that is heavy fells them once on the way.</summary>
    public const int StreetHealth = 25;
    /// <summary>The masked crews of level 5 on take 3 a blow: seven blows.</summary>
    public const int MaskedHealth = 20;
    /// <summary>The leader of the last wave of levels 8-10 strikes without waiting his turn: twelve blows.</summary>
    public const int LeaderHealth = 60;

    /// <summary>What one landed blow (or the knock-back of a fall) takes from a gang member of this kind.</summary>
    public static int BlowDamage(GangKind kind) => kind == GangKind.Masked ? 3 : 5;

    /// <summary>Starting health in the districts by kind.</summary>
    public static int StartHealth(GangKind kind) => kind switch
    {
        GangKind.Leader => LeaderHealth,
        GangKind.Masked => MaskedHealth,
        _ => StreetHealth,
    };

    /// <summary>Members per wave group, level by level (one group more than the level has wave changes).</summary>
    static readonly int[][] GroupSizes =
    [
        [2, 3],
        [2, 3],
        [3, 3],
        [3, 4],
        [3, 4],
        [3, 4, 3],
        [3, 4, 4],
        [3, 4, 3],
        [3, 4, 4, 3],
        [5, 4, 4, 4],
    ];

    /// <summary>The members group <paramref name="group"/> of a level sends.</summary>
    public static int GroupSize(int level, int group) => GroupSizes[level - 1][group];

    /// <summary>Levels the group sizes are given for.</summary>
    public static int Levels => GroupSizes.Length;

    /// <summary>Wave groups a level has.</summary>
    public static int Groups(int level) => GroupSizes[level - 1].Length;
}
