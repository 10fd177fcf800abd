namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    // The enemy's reaction to a landed blow (reel, fall or death) is begun here once the enemy side offers it.
    static void StartReaction(EnemyAI_2 ai) => _ = ai;
}
