using System.Globalization;

namespace TenBlocks.Game;

/// <summary>Every key the game keeps in the settings store, in one place.</summary>
public static class SavedKeys
{
    public const string Cash = "Cash";
    public const string Level = "Level";
    public const string CurrentSelectedCar = "currentSelectedCar";
    public const string Panel = "Panel";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string Sensitivity = "Sensitivity";
    public const string Rate = "rate";
    public const string RateDone = "ratedone";
    /// <summary>1 once level 10 has been won and the closing screen shown: free play from then on.</summary>
    public const string GameFinished = "gameFinished";
    /// <summary>0 Easy, 1 Normal (when absent), 2 Hard; taken at the start of each fight.</summary>
    public const string Difficulty = "difficulty";

    /// <summary>1 while the fight the menu hands over is a survival run in the district of "Level"; 0 or absent, the level itself.</summary>
    public const string Survival = "survival";
    /// <summary>The best survival run of each district: "level:felled:seconds" entries separated by ";".</summary>
    public const string SurvivalBest = "survivalBest";

    /// <summary>The "Panel" value that opens the menu on its fighter selection.</summary>
    public const string CarSelectionPanel = "carSelection";

    /// <summary>"level" + k: level k + 1 has been completed.</summary>
    public static string LevelUnlock(int k) => "level" + k.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The three camera sensitivities; stored and compared as these exact values.</summary>
public static class SensitivityLevels
{
    public const float Low = 0.3f;
    public const float Medium = 0.5f;
    public const float High = 1.0f;

    /// <summary>The value of a sensitivity button: 1 low, 2 medium, 3 high; any other code has none.</summary>
    public static bool TryFromButton(int code, out float value)
    {
        value = code switch { 1 => Low, 2 => Medium, 3 => High, _ => 0f };
        return code is >= 1 and <= 3;
    }

    /// <summary>
    /// Lights the indicator of one of the three exact values and dims the others. Any other value
    /// (one set on the options screen's slider) dims all three, so no button claims a value that is not its own.
    /// </summary>
    public static void Light(float value, Image low, Image medium, Image high, Sprite? on, Sprite? off)
    {
        Image? lit = value == Low ? low : value == Medium ? medium : value == High ? high : null;
        low.sprite = off;
        medium.sprite = off;
        high.sprite = off;
        if (lit is not null) lit.sprite = on;
    }
}
