namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    /// <summary>Targets closer than this are turned to and struck.</summary>
    public const float TargetRange = 3.0f;

    static readonly Comparison<enemyName> ByDistance = (a, b) => a.distance.CompareTo(b.distance);
    readonly List<GameObject> enemiesFound = new();

    public void KICK()
    {
        if (cc?.animator is null) return;
        if (Pressed(kickAttackInput) && MeleeAttackStaminaConditions()) TriggerKickAttack();
    }

    public void MeleeWeakAttackInput()
    {
        if (cc?.animator is null) return;
        if (Pressed(weakAttackInput) && MeleeAttackStaminaConditions()) TriggerWeakAttack();
    }

    public void MeleeStrongAttackInput()
    {
        if (cc?.animator is null) return;
        if (Pressed(strongAttackInput) && MeleeAttackStaminaConditions()) TriggerStrongAttack();
    }

    public void BlockingInput() => isBlocking = blockInput.GetButton() && !ClicksPanel(blockInput) && cc is not null && cc.currentStamina > 0f;

    bool Pressed(GenericInput input) => input.GetButtonDown() && !ClicksPanel(input);

    /// <summary>
    /// A mouse button held over a panel clicks the panel: the action bound to that button is not also
    /// a punch or a block. Keys, the pad and the on-screen controls are not affected.
    /// </summary>
    bool ClicksPanel(GenericInput input)
    {
        if (!Input.MouseOverUI) return false;
        string key = input.action is FighterAction a ? ActionInput.Current.Bindings[a].Key : input.keyboard;
        return key.StartsWith("Mouse", StringComparison.Ordinal) && KeyCodeNames.TryParse(key, out var button) && Input.GetKey(button);
    }

    public void TriggerWeakAttack()
    {
        Rotate();
        cc!.animator!.SetInteger("AttackID", MeleeManagerOrFind()?.GetAttackID() ?? 0);
        cc.animator.SetTrigger("WeakAttack");
    }

    public void TriggerStrongAttack()
    {
        Rotate();
        cc!.animator!.SetInteger("AttackID", MeleeManagerOrFind()?.GetAttackID() ?? 0);
        cc.animator.SetTrigger("StrongAttack");
    }

    public void TriggerKickAttack()
    {
        Rotate();
        cc!.animator!.SetInteger("AttackID", 5);
        cc.animator.SetTrigger("WeakAttack");
    }

    /// <summary>
    /// Picks the nearest enemy closer than 3.0 and faces it. Distances are measured here: a dormant
    /// gang member's own distance is never refreshed, so it cannot be trusted.
    /// </summary>
    public void Rotate()
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemiesFound);
        if (enemiesFound.Count == 0)
        {
            enemy = null;
            return;
        }
        var list = new List<enemyName>(enemiesFound.Count);
        foreach (var e in enemiesFound)
            list.Add(new enemyName(e, e.GetComponent<EnemyAI_2>() is null ? float.MaxValue : DistanceTo(e.transform)));
        list.Sort(ByDistance);
        enemy = list[0].distance < TargetRange ? list[0].enemy.transform : null;
        if (enemy is not null && Object.Exists(enemy.gameObject)) Face(enemy.position);
        BeginStepIn();
    }

    /// <summary>Straight-line distance from the fighter to a gang member now.</summary>
    public float DistanceTo(Transform other) => Vector3.Distance(transform.position, other.position);

    /// <summary>Turns at once about the vertical axis to look at a point.</summary>
    void Face(Vector3 point)
    {
        var d = point - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.SlerpClamped(transform.rotation, Quaternion.LookRotation(d), 5f);
    }

    /// <summary>Throws a star at the last able enemy (or the first one), unless a blast is still flying.</summary>
    public void Throw()
    {
        if (!Pressed(throwAttackInput)) return;
        if (Object.FindObjectOfType<Move>() is not null) return;
        GameObject.FindGameObjectsWithTag("Enemy", enemiesFound);
        if (enemiesFound.Count > 0)
        {
            var chosen = enemiesFound[0];
            for (int i = enemiesFound.Count - 1; i >= 0; i--)
            {
                if (enemiesFound[i].GetComponent<EnemyAI_2>() is { } ai && ai.CheckNockDownState())
                {
                    chosen = enemiesFound[i];
                    break;
                }
            }
            Face(chosen.transform.position);
        }
        anim?.CrossFade("Throw", 0f);
    }

    /// <summary>The throw clip lets go of the star here: from the launch point, with a whoosh.</summary>
    public void ShurikenInstancite()
    {
        var launch = transform.GetChild(3);
        var gm = GameManager.instance;
        if (gm.shuriken is not null) Instantiate(gm.shuriken, launch.position, launch.rotation);
        gm.AddAudio(transform.position, gm.whooshAudio);
    }

    MeleeManager? MeleeManagerOrFind() => meleeManager ??= GetComponent<MeleeManager>();
}
