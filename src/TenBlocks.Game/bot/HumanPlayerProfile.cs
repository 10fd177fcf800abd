namespace TenBlocks.Game;

/// <summary>
/// How the human-like bot plays, in one record: a harder or softer player is one line, for example
/// <c>HumanPlayerProfile.Typical with { blockChance = 0.6f }</c>. Times are in seconds, distances in metres.
/// </summary>
/// <param name="reactionMin">Shortest time between something happening and the bot acting on it.</param>
/// <param name="reactionMax">Longest such time; each decision draws its own between the two.</param>
/// <param name="thinkMin">Shortest time between two decisions.</param>
/// <param name="thinkMax">Longest time between two decisions.</param>
/// <param name="pressGapMin">Shortest time between two presses of an attack button.</param>
/// <param name="pressGapMax">Longest time between two presses.</param>
/// <param name="pressHold">How long a button is held down for one press.</param>
/// <param name="strikeDistance">How close the bot believes it must be before it strikes.</param>
/// <param name="misjudgeChance">Chance that a decision misjudges the distance to the target.</param>
/// <param name="misjudgeBy">How far off such a misjudgement can be, either way.</param>
/// <param name="kickShare">Share of presses that are kicks.</param>
/// <param name="strongShare">Share of presses that are strong attacks.</param>
/// <param name="blockChance">Chance that a blow seen coming from a member in reach is blocked.</param>
/// <param name="blockMin">Shortest time the block is held.</param>
/// <param name="blockMax">Longest time the block is held.</param>
/// <param name="crowdCount">With this many able members in reach the bot may step back.</param>
/// <param name="crowdChance">Chance per decision that a crowded bot steps back.</param>
/// <param name="starMinDistance">A star is thrown only when nobody is closer than this.</param>
/// <param name="starMaxDistance">…and somebody is no further than this.</param>
/// <param name="starChance">Chance that such a moment is taken for a throw.</param>
/// <param name="starGapMin">Shortest time between two throws.</param>
/// <param name="starGapMax">Longest time between two throws.</param>
public sealed record HumanPlayerProfile(
    float reactionMin = 0.18f,
    float reactionMax = 0.32f,
    float thinkMin = 0.08f,
    float thinkMax = 0.16f,
    float pressGapMin = 0.25f,
    float pressGapMax = 0.45f,
    float pressHold = 0.08f,
    float strikeDistance = 1.0f,
    float misjudgeChance = 0.2f,
    float misjudgeBy = 0.5f,
    float kickShare = 0.3f,
    float strongShare = 0.1f,
    float blockChance = 0.35f,
    float blockMin = 0.4f,
    float blockMax = 0.8f,
    int crowdCount = 3,
    float crowdChance = 0.3f,
    float starMinDistance = 2.2f,
    float starMaxDistance = 9f,
    float starChance = 0.4f,
    float starGapMin = 5f,
    float starGapMax = 12f)
{
    /// <summary>A player who has learnt the controls: a quarter of a second to react, about three presses a second.</summary>
    public static HumanPlayerProfile Typical { get; } = new();

    /// <summary>
    /// A player who mashes: about seven presses a second, attacks only, walks straight in and never
    /// blocks, steps back or throws.
    /// </summary>
    public static HumanPlayerProfile Masher { get; } = new(
        pressGapMin: 0.12f, pressGapMax: 0.17f, pressHold: 0.05f, misjudgeChance: 0f,
        kickShare: 0.3f, strongShare: 0.15f, blockChance: 0f, crowdChance: 0f, starChance: 0f);

    /// <summary>
    /// A player who has learnt the fight: blocks four of five blows it sees winding up, steps back
    /// more often when three crowd it, strikes from where the step into a blow still lands, and keeps
    /// a steady rhythm rather than mashing.
    /// </summary>
    public static HumanPlayerProfile Skilled { get; } = new(
        reactionMin: 0.15f, reactionMax: 0.25f, strikeDistance: 1.6f, misjudgeChance: 0.1f, misjudgeBy: 0.3f,
        blockChance: 0.8f, blockMin: 0.5f, blockMax: 0.8f, crowdCount: 3, crowdChance: 0.6f);
}
