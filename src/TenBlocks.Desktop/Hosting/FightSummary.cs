/*
 * Reads the current world's game manager, fighter and tagged enemies into one line, or gives null
 * when there is no live game manager, so callers ask before the world closes.
 */
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>One line on how a fight stands, printed after a headless run of the fight scene.</summary>
public static class FightSummary
{
    public static string? Describe()
    {
        if (!World.HasCurrent || GameManager.instance is not { } gm || !Object.Exists(gm)) return null;
        int enemies = GameObject.FindGameObjectsWithTag("Enemy").Length;
        // The end cards are tested before isGame, so a fight with its card up never reads as
        // fighting.
        string state = gm.ShowsWinCard ? "won"
            : gm.levelFailedPanel.activeSelf ? "lost"
            : gm.isGame ? "fighting" : "briefing";
        int health = vMeleeCombatInput.instance is { } f && Object.Exists(f) && f.GetComponent<PlayerHealth>() is { } h ? h.health : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"fight: {state}, level {SavedValues.Level}, wave changes {gm.wave}, {gm.time} s left, {enemies} enemies, fighter health {health}");
    }
}
