namespace TenBlocks.Game;

/// <summary>
/// The guard: while the block is held, a gang member's blow that comes from in front is mostly
/// stopped. It takes a point of health instead of five, never knocks the fighter down and costs
/// stamina, so a guard held through a long series gives way. A blow from behind lands as ever.
/// </summary>
public sealed partial class vMeleeCombatInput
{
    /// <summary>Health a blocked blow still takes.</summary>
    public const int BlockedDamage = 1;

    /// <summary>Stamina a blocked blow costs; with none left the guard drops.</summary>
    public const float BlockStaminaCost = 25f;

    /// <summary>How far to either side of the fighter's facing (degrees) the guard covers.</summary>
    public const float GuardArc = 70f;

    /// <summary>Whether a blow from this point meets the fighter's guard.</summary>
    public bool Guards(Vector3 attacker)
    {
        if (!isBlocking) return false;
        var to = attacker - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return true;
        var facing = transform.forward;
        facing.Y = 0f;
        return Vector3.Angle(facing, to) <= GuardArc;
    }

    /// <summary>A blow taken on the guard: a point of health and some stamina.</summary>
    public void AbsorbBlow()
    {
        if (cc is not null)
        {
            cc.ReduceStamina(BlockStaminaCost, false);
            cc.currentStaminaRecoveryDelay = 1f;
        }
        GetComponent<PlayerHealth>()?.ApplyDemage(BlockedDamage);
    }
}
