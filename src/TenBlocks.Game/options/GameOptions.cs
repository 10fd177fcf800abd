namespace TenBlocks.Game;

/// <summary>
/// The player's options beyond the music, sound and sensitivity keys, as kept in the settings store,
/// with the value each one has before the player sets it.
/// </summary>
public static class GameOptions
{
    public const string MusicVolume = "musicVolume";
    public const string SoundVolume = "soundVolume";
    public const string InvertY = "invertY";
    public const string CameraShake = "cameraShake";
    public const string WindowMode = "windowMode";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";
    public const string VSync = "vsync";
    public const string HouseAds = Platform.HouseAds.SettingKey;
    public const string Difficulty = SavedKeys.Difficulty;
    public const string Quality = "quality";
    /// <summary>How large the interface is drawn, in percent: 100 to 150 in steps of 10.</summary>
    public const string InterfaceScale = "interfaceScale";
    public const int MinInterfaceScale = 100, MaxInterfaceScale = 150, InterfaceScaleStep = 10;
    /// <summary>1 once the player has dismissed the first fight's controls hint.</summary>
    public const string ControlsHintDone = "controlsHintDone";

    public const int MaxVolume = 100;

    /// <summary>The lowest and highest camera sensitivity the slider reaches; the three buttons lie inside.</summary>
    public const float MinSensitivity = 0.1f, MaxSensitivity = 2f;

    /// <summary>The window sizes there are, smallest first; the options offer those that fit the monitor (<see cref="WindowRoom"/>).</summary>
    public static readonly (int width, int height)[] WindowSizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The window's size before the player picks one (the largest that fits, on a smaller monitor).</summary>
    public static readonly (int width, int height) DefaultWindowSize = (1280, 720);

    public static readonly string[] DifficultyNames = [.. Content.Rules.DifficultyLevels.All.Select(d => d.name.ToUpperInvariant())];
    public static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];

    /// <summary>An int option; its default when the player never set it or the stored value is out of its range.</summary>
    public static int Get(string key)
    {
        var (min, max) = Range(key);
        return Prefs.HasKey(key) ? Prefs.GetInt(key, min, max, Default(key)) : Default(key);
    }

    static (int min, int max) Range(string key) => key switch
    {
        MusicVolume or SoundVolume => (0, MaxVolume),
        Difficulty or Quality => (0, 2),
        InterfaceScale => (MinInterfaceScale, MaxInterfaceScale),
        WindowWidth => (640, 7680),
        WindowHeight => (360, 4320),
        _ => (0, 1),
    };

    public static int Default(string key) => key switch
    {
        MusicVolume or SoundVolume => MaxVolume,
        CameraShake or VSync => 1,
        Difficulty => 1,
        InterfaceScale => MinInterfaceScale,
        // An absent quality reads as Low, as the renderer reads it until its first-start measurement saves one.
        Quality => 0,
        WindowWidth => DefaultWindowSize.width,
        WindowHeight => DefaultWindowSize.height,
        _ => 0,
    };

    public static bool IsOn(string key) => Get(key) != 0;
}
