/*
 * Formats a fight's raw results as text on each read, the same under any system locale.
 */
using System.Globalization;

namespace TenBlocks.Game;

/// <summary>How a fight ended, as the end card shows it.</summary>
public readonly record struct FightFigures(int SecondsLeft, int HealthLeft, int Felled, int GangSize, int CashEarned)
{
    /// <summary>
    /// Seconds are padded to two digits, so 125 gives 2:05; a negative count gives 0:00.
    /// </summary>
    public string TimeText => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", Math.Max(SecondsLeft, 0) / 60, Math.Max(SecondsLeft, 0) % 60);
    public string HealthText => string.Create(CultureInfo.InvariantCulture, $"{Math.Max(HealthLeft, 0)}%");
    public string FelledText => string.Create(CultureInfo.InvariantCulture, $"{Felled}/{GangSize}");
    /// <summary>
    /// Digits are not grouped: 1500 stays 1500.
    /// </summary>
    public string CashText => CashEarned.ToString(CultureInfo.InvariantCulture);
}
