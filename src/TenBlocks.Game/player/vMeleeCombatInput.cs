namespace TenBlocks.Game;

/// <summary>
/// The fighter's combat input: turns punches, kicks, strong attacks, blocks and star throws into
/// parameters of the fighter's animation controller, and picks the nearest enemy as the target.
/// The controller's own transitions chain repeated presses into combinations.
/// </summary>
public sealed partial class vMeleeCombatInput : vThirdPersonInput, IMeleeFighter
{
    public GenericInput weakAttackInput = GenericInput.For(FighterAction.Punch);
    public GenericInput strongAttackInput = GenericInput.For(FighterAction.StrongAttack);
    public GenericInput blockInput = GenericInput.For(FighterAction.Block);
    public GenericInput kickAttackInput = GenericInput.For(FighterAction.Kick);
    public GenericInput throwAttackInput = GenericInput.For(FighterAction.Throw);
    public MeleeManager? meleeManager;
    public bool isAttacking { get; private set; }
    public bool isBlocking { get; private set; }
    public event Action<vMeleeCombatInput>? onUpdateInput;
    public bool lockMeleeInput;
    public Transform? enemy;
    public Animator? anim;
    public AnimatorStateInfo stateInfo;
    public AnimatorStateInfo stateInfo5;
    public int punchIndex;
    public bool isPlayerReacting;
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static vMeleeCombatInput instance { get => World.Current.Services.Get<vMeleeCombatInput>()!; private set => World.Current.Services.Set(value); }
    public float force = 3f;
    public float speed;

    /// <summary>The reaction layer of the fighter's controller: hits, falls, throw, death.</summary>
    public const int ReactionLayer = 5;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        anim = GetComponent<Animator>();
        if (anim is not null) stateInfo = anim.GetCurrentAnimatorStateInfo(0);
    }

    protected override void FixedUpdate()
    {
        if (anim is not null)
        {
            stateInfo = anim.GetCurrentAnimatorStateInfo(0);
            stateInfo5 = anim.GetCurrentAnimatorStateInfo(ReactionLayer);
            speed = anim.GetFloat("InputMagnitude");
        }
        UpdateMeleeAnimations();
        UpdateAttackBehaviour();
        base.FixedUpdate();
        UpdateStepIn();
    }

    /// <summary>The frame's input pass; while an attack window is open the fighter reads no movement.</summary>
    public override void InputHandle()
    {
        if (cc is null) return;
        if (GameManager.HoldsFighter)
        {
            // The briefing is up or the level is over: the fighter stands and strikes nothing.
            isBlocking = false;
            cc.input = Vector2.Zero;
            onUpdateInput?.Invoke(this);
            return;
        }
        if (MeleeAttackConditions() && !lockMeleeInput)
        {
            if (!isInknockDownState())
            {
                KICK();
                MeleeWeakAttackInput();
                MeleeStrongAttackInput();
                if (speed < 0.5f && stateInfo.IsName("Free Locomotion") && !stateInfo5.IsName("Throw")) Throw();
                BlockingInput();
            }
        }
        else isBlocking = false;
        TrackGuard();

        if (!isAttacking) base.InputHandle();
        onUpdateInput?.Invoke(this);
    }

    /// <summary>
    /// Down, getting up or dead on the reaction layer, or any base-layer transition: while this holds
    /// the fighter reads no input and the enemies hold their blows.
    /// </summary>
    public bool isInknockDownState()
    {
        if (stateInfo5.IsName("KnockDown") || stateInfo5.IsName("StandingUp") || stateInfo5.IsName("Death")) return true;
        return anim is not null && anim.IsInTransition(0);
    }

    public void playerReactingTrue() => isPlayerReacting = true;
    public void playerReactingFalse() => isPlayerReacting = false;
}
