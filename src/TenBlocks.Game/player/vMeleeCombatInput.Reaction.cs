namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    // The enemy's reaction (reel, fall or death) runs on the fighter's component, so it outlives the enemy's brain.
    void StartReaction(EnemyAI_2 ai) => StartCoroutine(ai.CheckForknockdown2());
}
