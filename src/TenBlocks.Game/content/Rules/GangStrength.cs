namespace TenBlocks.Game.Content.Rules;

/// <summary>
/// How strong a gang member is: how much health each kind carries and what a blow takes. With members
/// taking turns to strike, the fight lasts about as long as the blows the whole gang needs, so these
/// numbers and each district's group sizes (its file under Levels/Districts) set the difficulty
/// curve over the levels (measured with the balance benchmark, see the README).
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
}
