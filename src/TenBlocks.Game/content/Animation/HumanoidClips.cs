namespace TenBlocks.Game;

/// <summary>
/// The base clips of every fighter, written by hand on the humanoid rig. Shared clips are frozen: the
/// game takes a <see cref="AnimationClip.Copy"/> and adds its own events at the marked moments
/// (<c>HumanoidClips.Jab.Copy().Event(HumanoidClips.JabImpact, "Check4Hit", 1)</c>), or renames the
/// library's "Impact" marker (<c>RenameEvent("Impact", "Check4Hit", 1)</c>).
/// The root offset of falls and rolls is the hips' travel; with root motion on it moves the fighter.
/// </summary>
public static partial class HumanoidClips
{
    /// <summary>The marker event every attack clip carries at its impact moment.</summary>
    public const string ImpactEvent = "Impact";
    /// <summary>The marker event the falls carry when the body hits the ground.</summary>
    public const string LandEvent = "Land";

    /// <summary>Every clip of the library, by name.</summary>
    public static IReadOnlyList<AnimationClip> All => all.Value;

    /// <summary>The attack clips with their impact time and the limb that lands.</summary>
    public static IReadOnlyList<AttackClip> Attacks => attacks.Value;

    // Made once per process, on first use, by whichever thread asks first.
    static readonly Lazy<AnimationClip[]> all = new(AllClips);
    static readonly Lazy<AttackClip[]> attacks = new(AttackClips);

    static AnimationClip[] AllClips() =>
    [
        Idle, Walk, Run, Sprint, WalkBack, StrafeLeft, StrafeRight, CrouchIdle, CrouchWalk,
        Jab, Cross, Hook, Uppercut, FrontKick, SideKick, Roundhouse, StrongAttack, Block, Throw,
        HitHead, HitBody, FallBack, FallForward, FallSpin, StandUp, StandUpFront, Death, Victory, Taunt, Jump, Roll,
    ];

    static AttackClip[] AttackClips() =>
    [
        new(Jab, JabImpact, HumanBone.LeftHand), new(Cross, CrossImpact, HumanBone.RightHand),
        new(Hook, HookImpact, HumanBone.LeftHand), new(Uppercut, UppercutImpact, HumanBone.RightHand),
        new(FrontKick, FrontKickImpact, HumanBone.RightFoot), new(SideKick, SideKickImpact, HumanBone.RightFoot),
        new(Roundhouse, RoundhouseImpact, HumanBone.RightFoot), new(StrongAttack, StrongAttackImpact, HumanBone.RightHand),
        new(Throw, ThrowRelease, HumanBone.RightHand),
    ];

    static AnimationClip Make(string name, float length, bool loop = false) => new(name, length, loop);

    /// <summary>Keys one bone of a looping gait at phases of the cycle (0 to 1), shifted by a part of a cycle.</summary>
    static void Gait(AnimationClip clip, HumanBone bone, float shift, params (float phase, float x, float y, float z)[] keys)
    {
        foreach (var (phase, x, y, z) in keys)
        {
            float p = phase + shift;
            p -= MathF.Floor(p);
            clip.Key(p * clip.length, bone, x, y, z);
        }
    }
}

/// <summary>An attack clip, the moment its blow lands and the limb that lands it.</summary>
public sealed record AttackClip(AnimationClip clip, float impactTime, HumanBone striker);
