namespace TenBlocks.Game;

/// <summary>The package's melee handling, kept as it comes: attack windows, stamina, recoil.</summary>
public sealed partial class vMeleeCombatInput
{
    public bool isArmed => false;
    public bool lockInventory => isAttacking || (cc?.isDead ?? false);
    public GameObject character => gameObject;

    /// <summary>Attacks never wait for stamina in this game.</summary>
    public bool MeleeAttackStaminaConditions() => true;

    public bool MeleeAttackConditions()
    {
        meleeManager ??= GetComponent<MeleeManager>();
        return meleeManager is not null && cc is not null && !cc.customAction && !cc.lockMovement && !cc.isCrouching;
    }

    public void UpdateMeleeAnimations()
    {
        var animator = cc?.animator;
        meleeManager ??= GetComponent<MeleeManager>();
        if (animator is null || meleeManager is null) return;
        animator.SetInteger("DefenseID", meleeManager.GetDefenseID());
        animator.SetBool("IsBlocking", isBlocking);
        animator.SetFloat("MoveSet_ID", meleeManager.GetMoveSetID(), 0.2f, Time.deltaTime);
    }

    /// <summary>Outside the attack states the controller's speed lock and root motion follow the attack window.</summary>
    public void UpdateAttackBehaviour()
    {
        if (cc?.animator is null) return;
        if (stateInfo.IsTag("Attack")) return;
        cc.lockSpeed = isAttacking;
        cc.forceRootMotion = isAttacking;
    }

    /// <summary>An attack clip opens its window: no movement or turning, and the blow costs stamina.</summary>
    public void OnEnableAttack()
    {
        if (cc is null) return;
        isAttacking = true;
        cc.lockRotation = true;
        if (meleeManager is not null)
        {
            cc.ReduceStamina(meleeManager.GetAttackStaminaCost(), false);
            cc.currentStaminaRecoveryDelay = meleeManager.GetAttackStaminaRecoveryDelay();
        }
    }

    public void OnDisableAttack()
    {
        isAttacking = false;
        if (cc is not null) cc.lockRotation = false;
    }

    public void ResetAttackTriggers()
    {
        if (cc?.animator is null) return;
        cc.animator.ResetTrigger("WeakAttack");
        cc.animator.ResetTrigger("StrongAttack");
    }

    public void BreakAttack(int breakAtkID)
    {
        ResetAttackTriggers();
        OnRecoil(breakAtkID);
    }

    public void OnRecoil(int recoilID)
    {
        if (cc?.animator is null) return;
        cc.animator.SetInteger("RecoilID", recoilID);
        cc.animator.SetTrigger("TriggerRecoil");
        cc.animator.SetTrigger("ResetState");
        cc.animator.ResetTrigger("WeakAttack");
        cc.animator.ResetTrigger("StrongAttack");
    }

    /// <summary>The package's own damage path; this game's hits go through the health components instead.</summary>
    public void OnReceiveAttack(int damage, IMeleeFighter? attacker)
    {
        if (GetComponent<PlayerHealth>() is { } health) health.ApplyDemage(damage);
    }

    public void SetLockMeleeInput(bool value)
    {
        lockMeleeInput = value;
        if (!value) return;
        isAttacking = false;
        isBlocking = false;
        if (cc is not null) cc.isStrafing = false;
    }
}
