namespace TenBlocks.Game;

/// <summary>
/// The stored values the game reads, checked before use: a value edited by hand, left by an older
/// build or damaged on the disk (a level past the last one, a fighter outside the roster, a
/// sensitivity that is not a number) falls back to a safe one with one warning, instead of
/// breaking the fight. Cash never goes below 0 or wraps past the largest whole number.
/// </summary>
public static class SavedValues
{
    public const int FirstLevel = 1;
    /// <summary>The last level of the districts the game plays.</summary>
    public static int LastLevel => Content.Levels.DistrictCatalog.InPlay.Count;

    /// <summary>The level the fight scene sets up, 1 to the last.</summary>
    public static int Level => Prefs.GetInt(SavedKeys.Level, FirstLevel, LastLevel, FirstLevel);

    /// <summary>The chosen fighter, an index into a roster of <paramref name="rosterCount"/> fighters.</summary>
    public static int SelectedFighter(int rosterCount) =>
        rosterCount <= 0 ? 0 : Prefs.GetInt(SavedKeys.CurrentSelectedCar, 0, rosterCount - 1, 0);

    public static int Cash => Prefs.GetInt(SavedKeys.Cash, 0, int.MaxValue, 0);

    /// <summary>Adds (or with a negative amount spends) cash; the sum stays between 0 and the largest int.</summary>
    public static void AddCash(int amount) =>
        Prefs.SetInt(SavedKeys.Cash, (int)Math.Clamp((long)Cash + amount, 0L, int.MaxValue));

    /// <summary>
    /// The camera sensitivity. An absent key reads 0, as it always has (the menu writes the first-run
    /// value before any fight); a stored value that is not a finite number in range reads as medium.
    /// </summary>
    public static float Sensitivity =>
        Prefs.HasKey(SavedKeys.Sensitivity) ? Prefs.GetFloat(SavedKeys.Sensitivity, GameOptions.MinSensitivity, GameOptions.MaxSensitivity, SensitivityLevels.Medium) : 0f;

    /// <summary>"music" 0 is on, 1 off.</summary>
    public static bool MusicOn => Prefs.GetInt(SavedKeys.Music, 0, 1, 0) == 0;

    /// <summary>"sound" 0 is on, 1 off.</summary>
    public static bool SoundOn => Prefs.GetInt(SavedKeys.Sound, 0, 1, 0) == 0;

    /// <summary>Wins counted towards the rate prompt, 0 to 2.</summary>
    public static int Rate => Prefs.GetInt(SavedKeys.Rate, 0, 2, 0);
}
