namespace TenBlocks.Game;

/// <summary>The stored settings a fight reads besides level, fighter and difficulty; a replay carries them.</summary>
public static class ReplaySettings
{
    static readonly string[] IntKeys = [GameOptions.InvertY, GameOptions.CameraShake, GameOptions.Quality, SavedKeys.Survival];
    static readonly string[] FloatKeys = [SavedKeys.Sensitivity];

    public static bool IsRecorded(string key) => Array.IndexOf(IntKeys, key) >= 0 || Array.IndexOf(FloatKeys, key) >= 0;

    /// <summary>Those of them the store holds now.</summary>
    public static List<ReplaySetting> Capture(SettingsStore store)
    {
        var list = new List<ReplaySetting>();
        foreach (var k in IntKeys) if (store.HasKey(k)) list.Add(new ReplaySetting(k, false, store.GetInt(k), 0f));
        foreach (var k in FloatKeys) if (store.HasKey(k)) list.Add(new ReplaySetting(k, true, 0, store.GetFloat(k)));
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
        foreach (var s in header.Settings)
            if (s.IsFloat) store.SetFloat(s.Key, s.Number);
            else store.SetInt(s.Key, s.Whole);
        store.SetInt(SavedKeys.Difficulty, header.Difficulty);
    }
}
