using System.Collections;

namespace TenBlocks.Game;

/// <summary>
/// A second, self-contained fighter script that drives its animation controller straight from keys:
/// punch and kick combinations counted here with flags and timed resets, ground blows, a throw with
/// a turn to an enemy, jump and landing effects, and the target's fall and push.
/// </summary>
public sealed partial class Player_Combat1 : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static Player_Combat1? instance { get => World.Current.Services.Get<Player_Combat1>(); private set => World.Current.Services.Set(value); }

    public Animator anim = null!;
    public AnimatorStateInfo stateInfo;
    public float speed;
    public bool one, two, three, wait;
    public bool p_One, p_Two, p_Three, p_wait;
    public int punch1bool = Animator.StringToHash("punch1bool");
    public int punch2bool = Animator.StringToHash("punch2bool");
    public int kickbol1 = Animator.StringToHash("kick1bool");
    public int kickbol2 = Animator.StringToHash("kick2bool");
    public bool isPlayerReacting;
    public Transform? enemy;
    public float force;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        anim = GetComponent<Animator>()!;
        one = true;
        p_One = true;
    }

    protected override void Update()
    {
        stateInfo = anim.GetCurrentAnimatorStateInfo(0);
        speed = anim.GetFloat("InputVertical");
    }

    public void SetPlayerReactingTrue() => isPlayerReacting = true;

    public void SetPlayerReactingFalse() => isPlayerReacting = false;

    public bool isInknockDownState() =>
        stateInfo.IsName("Died1") || stateInfo.IsName("Died2") || stateInfo.IsName("Died3")
        || stateInfo.IsName("StandingUp") || stateInfo.IsName("Death");

    /// <summary>A trigger set by a press is taken back one frame later, so a late transition cannot use it.</summary>
    public IEnumerator ResetTrigger(string triggerName)
    {
        yield return null;
        anim.ResetTrigger(triggerName);
    }

    // Clip events the fighter's clips send that this script has no use for.
    public void ChangeAnimator() { }
    public void playVocal1() { }
    public void PlayPunchEffect() { }
    public void Vocal2() { }
    public void VCameraScript() { }
}
