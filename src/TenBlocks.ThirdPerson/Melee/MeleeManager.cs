namespace TenBlocks.ThirdPerson;

/// <summary>
/// The fighter's melee set-up: which attack, defence and move set the animation controller plays,
/// and what each attack costs in stamina. The ids pick states in the fighter's controller.
/// </summary>
public sealed class MeleeManager : CharacterBehaviour
{
    /// <summary>Attack id for punches and strong attacks (kicks always use 5).</summary>
    public int attackID = 1;
    public int defenseID = 1;
    public int moveSetID = 1;
    /// <summary>Stamina an attack window spends.</summary>
    public float attackStaminaCost = 10f;
    /// <summary>Seconds after an attack before stamina starts to recover.</summary>
    public float attackStaminaRecoveryDelay = 1f;

    public int GetAttackID() => attackID;
    public int GetDefenseID() => defenseID;
    public int GetMoveSetID() => moveSetID;
    public float GetAttackStaminaCost() => attackStaminaCost;
    public float GetAttackStaminaRecoveryDelay() => attackStaminaRecoveryDelay;
}
