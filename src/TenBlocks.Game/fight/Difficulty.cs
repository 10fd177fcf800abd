using TenBlocks.Game.Content.Rules;

namespace TenBlocks.Game;

/// <summary>
/// The difficulty of the fight under way. It is read from the "difficulty" setting each time the
/// fight scene is built, so a change in the options counts from the next fight on, never in the
/// middle of one.
/// </summary>
public static class Difficulty
{
    /// <summary>The current world's rules (Normal until a fight takes them from the settings).</summary>
    public static DifficultyRules Current
    {
        get => World.Current.Services.Get<DifficultyRules>() ?? DifficultyLevels.Normal;
        private set => World.Current.Services.Set(value);
    }

    /// <summary>Takes the stored choice (Normal when none is stored, or when the value is not one of the three).</summary>
    public static void TakeFromSettings()
    {
        int stored = GameOptions.Get(GameOptions.Difficulty);
        if (stored is < 0 or > 2) Debug.LogWarning($"The stored difficulty {stored} is not 0, 1 or 2; playing Normal.");
        Current = DifficultyLevels.ForSetting(stored);
    }
}
