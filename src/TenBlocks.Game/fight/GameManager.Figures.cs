using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game;

/// <summary>The figures the end cards show: time and health left, gang members felled, cash earned.</summary>
public sealed partial class GameManager
{
    public FightFiguresRow? completeFigures, failedFigures;

    /// <summary>The won card's PLAY AGAIN: its main button after the last level, which has no next one.</summary>
    public Button? playAgainAfterWin;

    /// <summary>Every member of every wave of the level, counted when the level is set up.</summary>
    int gangSize;

    void CountGang() => gangSize = GangMembers().Length;

    EnemyHealth[] GangMembers() =>
        levelObject?.transform.Find("Enemies")?.gameObject.GetComponentsInChildren<EnemyHealth>(includeInactive: true) ?? [];

    /// <summary>The fight's figures now; a member is felled once his health is gone (his body may be gone too).</summary>
    public FightFigures Figures(int cashEarned)
    {
        int standing = 0;
        foreach (var member in GangMembers()) if (member.health > 0) standing++;
        int health = vMeleeCombatInput.instance?.GetComponent<PlayerHealth>()?.health ?? 0;
        return new FightFigures(time, health, Math.Max(gangSize - standing, 0), gangSize, cashEarned);
    }
}
