using System.Collections;

namespace TenBlocks.Game;

public sealed partial class Player_Combat1
{
    /// <summary>Fells or reels the current target.</summary>
    public IEnumerator CheckForknockdown() => TargetKnockdown.Fell(this, enemy, ApplyForce);

    /// <summary>Pushes the current target away from the fighter and a little upwards for a moment.</summary>
    public IEnumerator ApplyForce() => TargetKnockdown.Push(transform, enemy, force);
}
