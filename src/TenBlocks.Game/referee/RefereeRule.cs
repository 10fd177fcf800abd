namespace TenBlocks.Game.Referee;

/// <summary>The rules a whole fight is held to; each breach names one.</summary>
public enum RefereeRule
{
    /// <summary>A blow of the fighter landed on a gang member farther away than reach.</summary>
    BlowBeyondReach,
    /// <summary>More gang members started a blow in one step than take turns at once.</summary>
    TooManyStrikers,
    /// <summary>A gang member stayed dormant after its wave was let loose.</summary>
    DormantMember,
    /// <summary>An able gang member stood in reach of the standing fighter and nobody struck.</summary>
    Stall,
    /// <summary>A character was held inside a building, wall or prop.</summary>
    InsideGeometry,
    /// <summary>The camera could not see the fighter.</summary>
    CameraBlocked,
    /// <summary>Two traffic cars drove into one another.</summary>
    CarsOverlap,
    /// <summary>The traffic stopped: no car moving, or a car standing for good with nobody in its way.</summary>
    TrafficDead,
    /// <summary>The fight ended neither in a win nor in a loss.</summary>
    Unfinished,
    /// <summary>A gang member wound up a blow that neither the picture nor a marker at its edge showed.</summary>
    UnseenWindUp,
}

public static class RefereeRules
{
    public static IReadOnlyList<RefereeRule> All { get; } = Enum.GetValues<RefereeRule>();

    /// <summary>A short name for listings.</summary>
    public static string Title(this RefereeRule rule) => rule switch
    {
        RefereeRule.BlowBeyondReach => "blow beyond reach",
        RefereeRule.TooManyStrikers => "too many strikers",
        RefereeRule.DormantMember => "dormant member",
        RefereeRule.Stall => "stall",
        RefereeRule.InsideGeometry => "inside geometry",
        RefereeRule.CameraBlocked => "camera blocked",
        RefereeRule.CarsOverlap => "cars overlap",
        RefereeRule.TrafficDead => "traffic dead",
        RefereeRule.UnseenWindUp => "unseen wind-up",
        _ => "unfinished",
    };
}

/// <summary>One breach: which rule, when (seconds of game time since the level loaded) and what was seen.</summary>
public sealed record Breach(RefereeRule rule, float time, string detail)
{
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{time,7:0.00} s  {rule.Title()}: {detail}");
}
