namespace TenBlocks.Game;

/// <summary>
/// The stored settings a fight reads besides level, fighter and difficulty. A replay carries every
/// one of them, the value in force whether the store holds it or not, and plays on those alone.
/// </summary>
public static class ReplaySettings
{
    static readonly string[] IntKeys = [GameOptions.InvertY, GameOptions.CameraShake, GameOptions.Quality, GameOptions.ControlsHintDone, SavedKeys.Survival];
    static readonly string[] FloatKeys = [SavedKeys.Sensitivity];

    /// <summary>How many settings a replay carries.</summary>
    public static int Count => IntKeys.Length + FloatKeys.Length;

    public static bool IsRecorded(string key) => Array.IndexOf(IntKeys, key) >= 0 || Array.IndexOf(FloatKeys, key) >= 0;

    /// <summary>Every one of them as the fight about to start reads it (its default when the store lacks it).</summary>
    public static List<ReplaySetting> Capture()
    {
        var list = new List<ReplaySetting>(Count);
        foreach (var k in IntKeys) list.Add(new ReplaySetting(k, false, GameOptions.Get(k), 0f));
        list.Add(new ReplaySetting(SavedKeys.Sensitivity, true, 0, SavedValues.Sensitivity));
        return list;
    }

    /// <summary>The difficulty the next fight plays (Normal for a stored value that is not one of the three).</summary>
    public static int EffectiveDifficulty()
    {
        int stored = GameOptions.Get(GameOptions.Difficulty);
        return stored is >= 0 and <= 2 ? stored : 1;
    }

    /// <summary>Writes a replay's fight settings into the fresh store its playback runs on.</summary>
    public static void Apply(ReplayHeader header, SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(store);
        foreach (var s in header.Settings)
            if (s.IsFloat) store.SetFloat(s.Key, s.Number);
            else store.SetInt(s.Key, s.Whole);
        store.SetInt(SavedKeys.Difficulty, header.Difficulty);
        Content.Scenes.FightScene.HandOver(store, header.Level, header.Fighter, survival: store.GetInt(SavedKeys.Survival) == 1);
    }
}
