namespace TenBlocks.Engine;

/// <summary>The running game's settings store, as behaviours reach it.</summary>
public static class Prefs
{
    static SettingsStore S => World.Current.Settings;

    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key) => S.GetInt(key);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static string GetString(string key) => S.GetString(key);
    /// <summary>The stored int when it lies in [min, max]; else the fallback, with one warning.</summary>
    public static int GetInt(string key, int min, int max, int fallback) => S.GetInt(key, min, max, fallback);
    /// <summary>The stored float when it is finite and in [min, max]; else the fallback, with one warning.</summary>
    public static float GetFloat(string key, float min, float max, float fallback) => S.GetFloat(key, min, max, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
}
