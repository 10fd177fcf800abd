namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    public const float JabImpact = 0.18f;
    public const float CrossImpact = 0.22f;
    public const float HookImpact = 0.28f;
    public const float UppercutImpact = 0.26f;
    public const float FrontKickImpact = 0.35f;
    public const float SideKickImpact = 0.42f;
    public const float RoundhouseImpact = 0.45f;
    public const float StrongAttackImpact = 0.55f;
    /// <summary>The moment the star leaves the hand.</summary>
    public const float ThrowRelease = 0.38f;

    /// <summary>Lead-hand (left) straight punch.</summary>
    public static AnimationClip Jab { get; } = Attack("Jab", 0.5f, JabImpact,
        Stances.Guard.With(Chest, 5, 20, 0).With(Spine, 5, 5, 0).With(Head, -5, -40, 0)
            .With(LeftUpperArm, -88, -30, 8).With(LeftLowerArm, -4, 0, 0).WithRoot(0, -0.04f, 0.06f),
        Stances.Guard.With(LeftUpperArm, -55, -10, 10).With(LeftLowerArm, -80, 0, 0), 0.32f);

    /// <summary>Rear-hand (right) straight punch, the hips and shoulders turning into it.</summary>
    public static AnimationClip Cross { get; } = Attack("Cross", 0.55f, CrossImpact,
        Stances.Guard.With(Hips, 0, -10, 0).With(Spine, 5, -10, 0).With(Chest, 8, -15, 0).With(Head, -5, 30, 0)
            .With(RightUpperArm, -88, 30, -5).With(RightLowerArm, -4, 0, 0).With(RightFoot, -35, 0, 0)
            .With(RightUpperLeg, 8, 0, 4).WithRoot(0, -0.05f, 0.08f),
        Stances.Guard.With(RightUpperArm, -50, 10, -10).With(RightLowerArm, -90, 0, 0), 0.36f);

    /// <summary>Lead hook: the elbow up at shoulder height, the fist sweeping across as the body turns right.</summary>
    public static AnimationClip Hook { get; } = Attack("Hook", 0.6f, HookImpact,
        Stances.Guard.With(Hips, 0, 30, 0).With(Spine, 5, 10, 0).With(Chest, 5, -5, 3).With(Head, -5, -30, 0)
            .With(LeftUpperArm, -10, 50, -80).With(LeftLowerArm, -95, 0, 0).With(LeftFoot, -10, 20, 0),
        Stances.Guard.With(Hips, 0, 0, 0).With(Chest, 5, -10, 0).With(LeftUpperArm, -20, 0, -40).With(LeftLowerArm, -100, 0, 0), 0.12f);

    /// <summary>Rear uppercut: a dip of the knees, then the fist drives up under the chin.</summary>
    public static AnimationClip Uppercut { get; } = Attack("Uppercut", 0.6f, UppercutImpact,
        Stances.Guard.With(Hips, 0, -10, 0).With(Spine, -5, -10, 0).With(Chest, -5, -15, 0).With(Head, -10, 30, 0)
            .With(RightUpperArm, -50, 20, -5).With(RightLowerArm, -110, 0, 0).WithRoot(0, -0.02f, 0.05f),
        Stances.Guard.With(Spine, 15, 10, 0).With(RightUpperArm, -10, 0, -5).With(RightLowerArm, -90, 0, 0)
            .With(LeftLowerLeg, 40, 0, 0).With(RightLowerLeg, 35, 0, 0).WithRoot(0, -0.1f, 0), 0.1f);

    /// <summary>Rear-leg front kick: a dip, the knee up, then the hips turn into it and the foot snaps out at belt height, the trunk leaning back over a bent standing knee; the leg overshoots a little before it comes back.</summary>
    public static AnimationClip FrontKick { get; } = Kick("FrontKick", 0.8f, FrontKickImpact,
        chamber: Stances.Guard.With(Hips, 0, -5, 0).With(Spine, -5, 0, 0).With(Head, -5, 0, 0)
            .With(RightUpperLeg, -85, 0, 0).With(RightLowerLeg, 105, 0, 0).With(RightFoot, 0, 0, 0)
            .With(LeftUpperLeg, -8, 0, 0).With(LeftLowerLeg, 22, 0, 0).With(LeftFoot, -5, 0, 0),
        impact: Stances.Guard.With(Hips, 0, -22, 0).With(Spine, -16, 5, 0).With(Chest, -6, 5, 0).With(Head, -8, 18, 0)
            .With(RightUpperLeg, -95, 0, 0).With(RightLowerLeg, 5, 0, 0).With(RightFoot, 20, 0, 0)
            .With(LeftUpperLeg, -10, 0, 0).With(LeftLowerLeg, 24, 0, 0).With(LeftFoot, -8, 0, 0).WithRoot(0, -0.06f, 0.06f),
        follow: Stances.Guard.With(Hips, 0, -28, 0).With(Spine, -18, 5, 0).With(Head, -8, 20, 0)
            .With(RightUpperLeg, -100, 0, 0).With(RightLowerLeg, 12, 0, 0).With(RightFoot, 25, 0, 0)
            .With(LeftUpperLeg, -10, 0, 0).With(LeftLowerLeg, 26, 0, 0).WithRoot(0, -0.07f, 0.07f));

    /// <summary>Side kick: the body turns its right side to the target and the heel drives out, leaning away; the hips keep turning after the blow.</summary>
    public static AnimationClip SideKick { get; } = Kick("SideKick", 0.9f, SideKickImpact,
        chamber: Stances.Guard.With(Hips, 0, -60, 0).With(Head, -5, 55, 0)
            .With(RightUpperLeg, -70, 0, 20).With(RightLowerLeg, 110, 0, 0)
            .With(LeftUpperLeg, 0, 0, -5).With(LeftLowerLeg, 22, 0, 0),
        impact: Stances.Guard.With(Hips, 0, -72, 0).With(Spine, 0, 0, 28).With(Chest, 0, 0, 6).With(Head, 0, 65, -20)
            .With(RightUpperLeg, 0, 0, 86).With(RightLowerLeg, 5, 0, 0).With(RightFoot, 0, 0, 0)
            .With(LeftUpperLeg, 0, 0, -10).With(LeftLowerLeg, 22, 0, 0).With(LeftFoot, 0, 0, 0).WithRoot(0, -0.05f, 0),
        follow: Stances.Guard.With(Hips, 0, -78, 0).With(Spine, 0, 0, 30).With(Head, 0, 68, -22)
            .With(RightUpperLeg, 0, 0, 90).With(RightLowerLeg, 12, 0, 0)
            .With(LeftUpperLeg, 0, 0, -10).With(LeftLowerLeg, 24, 0, 0).WithRoot(0, -0.06f, 0));

    /// <summary>Roundhouse: the hips swing round and the shin whips in at body height, the swing carrying on past the target before the leg folds back.</summary>
    public static AnimationClip Roundhouse { get; } = Kick("Roundhouse", 1f, RoundhouseImpact,
        chamber: Stances.Guard.With(Hips, 0, -45, 0).With(Head, -5, 40, 0).With(Spine, 0, 0, 10)
            .With(RightUpperLeg, -50, 0, 50).With(RightLowerLeg, 110, 0, 0)
            .With(LeftUpperLeg, 0, 0, -5).With(LeftLowerLeg, 22, 0, 0),
        impact: Stances.Guard.With(Hips, 0, -82, 0).With(Spine, 0, 0, 26).With(Head, 0, 75, -20)
            .With(RightUpperLeg, -30, 0, 80).With(RightLowerLeg, 10, 0, 0).With(RightFoot, 20, 0, 0)
            .With(RightUpperArm, 30, 0, 10).With(RightLowerArm, -40, 0, 0)
            .With(LeftUpperLeg, 0, 0, -10).With(LeftLowerLeg, 20, 0, 0).WithRoot(0, -0.05f, 0),
        follow: Stances.Guard.With(Hips, 0, -100, 0).With(Spine, 0, 0, 22).With(Head, 0, 80, -15)
            .With(RightUpperLeg, -25, 0, 70).With(RightLowerLeg, 40, 0, 0)
            .With(RightUpperArm, 35, 0, 15).With(RightLowerArm, -40, 0, 0)
            .With(LeftUpperLeg, 0, 0, -10).With(LeftLowerLeg, 22, 0, 0).WithRoot(0, -0.05f, 0));

    /// <summary>A big overhand right: the fist drawn back, then a lunge that throws the whole body behind it.</summary>
    public static AnimationClip StrongAttack { get; } = BuildStrongAttack();

    /// <summary>Both forearms up in front of the face, chin tucked; held while blocking.</summary>
    public static AnimationClip Block { get; } = BuildBlock();

    /// <summary>Backhand flick of a star from the left shoulder out to the front.</summary>
    public static AnimationClip Throw { get; } = Attack("Throw", 0.8f, ThrowRelease,
        Stances.Guard.With(Hips, 0, 10, 0).With(Chest, 0, 10, 0).With(Head, -5, -20, 0)
            .With(RightUpperArm, -88, 0, 0).With(RightLowerArm, -5, 0, 0).With(RightHand, 0, 0, 0),
        Stances.Guard.With(Hips, 0, -10, 0).With(Chest, 5, -20, 0).With(Head, -5, 30, 0)
            .With(RightUpperArm, -70, -60, 0).With(RightLowerArm, -120, 0, 0).With(RightHand, 0, 0, 30), 0.2f);

    /// <summary>Guard, wind-up, impact, recovery, guard; the impact carries the <see cref="ImpactEvent"/> marker.</summary>
    static AnimationClip Attack(string name, float length, float impact, KeyPose strike, KeyPose other, float otherTime)
    {
        var c = Make(name, length);
        c.Pose(0f, Stances.Guard).Pose(otherTime, other).Pose(impact, strike);
        if (otherTime < impact) c.Pose(impact + (length - impact) * 0.45f, Stances.Guard.Over(strike).Over(other));
        // A straight punch with no wind-up of its own draws back a little first (the anticipation).
        else Lean(c, impact * 0.45f, strike, -0.25f, UpperBody);
        // After the blow the trunk and the upper arms carry on past it (the follow-through) before they come back.
        Lean(c, impact + (length - impact) * 0.2f, strike, 1.2f, FollowThrough);
        c.Pose(length, Stances.Guard);
        return c.Event(impact, ImpactEvent).Freeze();
    }

    // Properties, not fields: the clips above are built while the class is first set up, before its fields would be.
    static HumanBone[] FollowThrough => [Hips, Spine, Chest, Head, LeftUpperArm, RightUpperArm];
    static HumanBone[] UpperBody => [Hips, Spine, Chest, Head, LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm];

    /// <summary>
    /// Keys the bones at a share of the way from the guard to a pose: below 0 the other way (drawn
    /// back), above 1 beyond it. Only bone angles: the hips' travel, which moves an attacker, keeps its keys.
    /// </summary>
    static void Lean(AnimationClip c, float time, KeyPose pose, float share, HumanBone[] bones)
    {
        foreach (var bone in bones)
        {
            if (Stances.Guard[bone] is not { } from || pose[bone] is not { } to || from == to) continue;
            var a = from + (to - from) * share;
            c.Key(time, bone, a.X, a.Y, a.Z);
        }
    }

    /// <summary>
    /// Guard, a dip into the knees (the anticipation), chamber, impact, the leg and hips carrying on
    /// past it (the follow-through), chamber again, guard.
    /// </summary>
    static AnimationClip Kick(string name, float length, float at, KeyPose chamber, KeyPose impact, KeyPose follow)
    {
        var c = Make(name, length);
        var dip = Stances.Guard.With(Spine, 12, 0, 0).With(LeftLowerLeg, 32, 0, 0).With(RightLowerLeg, 30, 0, 0)
            .With(LeftUpperLeg, -22, 0, -5).With(RightUpperLeg, 4, 0, 6).WithRoot(0, -0.08f, -0.02f);
        float after = length - at;
        c.Pose(0f, Stances.Guard).Pose(at * 0.2f, dip).Pose(at * 0.55f, chamber).Pose(at, impact)
            .Pose(at + after * 0.18f, follow).Pose(at + after * 0.55f, chamber).Pose(length, Stances.Guard);
        return c.Event(at, ImpactEvent).Freeze();
    }

    static AnimationClip BuildStrongAttack()
    {
        var c = Make("StrongAttack", 1f);
        c.Pose(0f, Stances.Guard);
        c.Pose(0.25f, Stances.Guard.With(Spine, 0, 10, 0).With(Chest, 0, 35, 0).With(Head, -5, -45, 0)
            .With(RightUpperArm, 35, 0, 20).With(RightLowerArm, -100, 0, 0).WithRoot(0, -0.08f, -0.05f));
        c.Pose(StrongAttackImpact, Stances.Guard.With(Hips, 0, -10, 0).With(Spine, 15, -10, 0).With(Chest, 10, -30, 0).With(Head, -20, 45, 0)
            .With(RightUpperArm, -110, 25, -5).With(RightLowerArm, -15, 0, 0)
            .With(LeftUpperArm, -20, 0, 15).With(LeftLowerArm, -110, 0, 0)
            .With(LeftUpperLeg, -35, 0, -5).With(LeftLowerLeg, 45, 0, 0).With(RightUpperLeg, 25, 0, 5).With(RightLowerLeg, 10, 0, 0)
            .With(RightFoot, -40, 0, 0).WithRoot(0, -0.1f, 0.35f));
        c.Pose(0.75f, Stances.Guard.With(Spine, 10, 0, 0).With(RightUpperArm, -40, 0, -10).With(RightLowerArm, -90, 0, 0).WithRoot(0, -0.07f, 0.2f));
        c.Pose(1f, Stances.Guard);
        return c.Event(StrongAttackImpact, ImpactEvent).Freeze();
    }

    static AnimationClip BuildBlock()
    {
        // Both forearms up in front of the face, chin tucked, knees bent: reads as a guard at a glance.
        var cover = Stances.Guard.With(Hips, 0, 0, 0).With(Spine, 15, 0, 0).With(Chest, 8, 0, 0).With(Head, 20, 0, 0)
            .With(LeftUpperArm, -80, 0, 30).With(LeftLowerArm, -140, 0, 0).With(RightUpperArm, -80, 0, -30).With(RightLowerArm, -140, 0, 0)
            .With(LeftUpperLeg, -25, 0, -6).With(LeftLowerLeg, 35, 0, 0).With(RightUpperLeg, -5, 0, 6).With(RightLowerLeg, 30, 0, 0)
            .WithRoot(0, -0.12f, 0);
        var c = Make("Block", 1f, loop: true);
        c.Pose(0f, cover).Pose(1f, cover).Pose(0.5f, cover.With(Head, 23, 0, 0).WithRoot(0, -0.13f, 0));
        return c.Freeze();
    }
}
