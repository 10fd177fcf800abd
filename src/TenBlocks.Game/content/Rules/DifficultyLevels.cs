namespace TenBlocks.Game.Content.Rules;

/// <summary>
/// The few numbers a difficulty level changes, all in one record. Normal holds the game's own rules;
/// Easy and Hard move only these.
/// </summary>
/// <param name="setting">The value stored under "difficulty": 0 Easy, 1 Normal, 2 Hard.</param>
/// <param name="name">Shown on the briefing and the options screen.</param>
/// <param name="gangBlowDamage">Health a landed gang blow takes from the fighter.</param>
/// <param name="strikersAtOnce">How many gang members may hold the turn to strike at once (the leader never waits).</param>
/// <param name="gangPauseScale">Scales the pauses a gang member takes after each of its blows.</param>
/// <param name="starDamage">Health a thrown star takes from a gang member.</param>
public sealed record DifficultyRules(int setting, string name, int gangBlowDamage, int strikersAtOnce, float gangPauseScale, int starDamage);

/// <summary>The three difficulty levels a player can choose.</summary>
public static class DifficultyLevels
{
    public static DifficultyRules Easy { get; } = new(setting: 0, name: "Easy", gangBlowDamage: 3, strikersAtOnce: 1, gangPauseScale: 1.4f, starDamage: 5);
    public static DifficultyRules Normal { get; } = new(setting: 1, name: "Normal", gangBlowDamage: 5, strikersAtOnce: 1, gangPauseScale: 1f, starDamage: 5);
    public static DifficultyRules Hard { get; } = new(setting: 2, name: "Hard", gangBlowDamage: 7, strikersAtOnce: 2, gangPauseScale: 0.8f, starDamage: 4);

    /// <summary>Easy, Normal, Hard: indexed by their setting.</summary>
    public static IReadOnlyList<DifficultyRules> All { get; } = [Easy, Normal, Hard];

    /// <summary>The level stored under a setting value; a value outside 0-2 reads as Normal.</summary>
    public static DifficultyRules ForSetting(int setting) => setting is >= 0 and <= 2 ? All[setting] : Normal;
}
