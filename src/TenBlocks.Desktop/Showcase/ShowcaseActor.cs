using TenBlocks.Game;
using TenBlocks.Game.Content.Effects;

namespace TenBlocks.Desktop.Showcase;

/// <summary>
/// Plays one clip of the showcase on a rigged fighter, over and over: looping clips run on, one-off
/// moves start again once they are done. Blows throw sparks from the limb that lands them.
/// </summary>
public sealed class ShowcaseActor : Behaviour
{
    public Animator animator { get; set; } = null!;
    public HumanoidRig rig { get; set; } = null!;
    /// <summary>Index into <see cref="ShowcaseFighter.ClipNames"/>; any whole number wraps round.</summary>
    public int clip { get; set; }

    int playing = -1;

    public string ClipName => ShowcaseFighter.ClipNames[Index];

    int Index => ((clip % ShowcaseFighter.ClipNames.Length) + ShowcaseFighter.ClipNames.Length) % ShowcaseFighter.ClipNames.Length;

    protected override void Update()
    {
        if (Index != playing)
        {
            playing = Index;
            animator.CrossFadeInFixedTime(ClipName, 0.2f, 0);
            return;
        }
        var info = animator.GetCurrentAnimatorStateInfo(0);
        if (!animator.IsInTransition(0) && !ShowcaseFighter.Clip(ClipName).isLooping && info.normalizedTime >= 1.25f)
            animator.Play(ClipName, 0, 0f);
    }

    /// <summary>The attack clips' impact marker.</summary>
    void Impact()
    {
        var attack = HumanoidClips.Attacks.FirstOrDefault(a => a.clip.name == ClipName);
        var limb = rig[attack?.striker ?? HumanBone.RightHand];
        ParticleBursts.Sparks.Emit(limb.position, transform.forward + Vector3.UnitY * 0.5f);
    }
}
