using System.Collections;

namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    /// <summary>Kept for the fighter's own clips: fells or reels the current target.</summary>
    public IEnumerator CheckForknockdown() => TargetKnockdown.Fell(this, enemy, ApplyForce);

    /// <summary>Pushes the current target away from the fighter and a little upwards for a moment.</summary>
    public IEnumerator ApplyForce() => TargetKnockdown.Push(transform, enemy, force);
}
