/*
 * Builds three ready-made clips: a looping victory cheer, a standing jump and a forward roll. The
 * static properties are filled once, when the class is initialised, and later reads return the
 * same clip. Each builder starts from the guard stance, overrides the bones that differ, places
 * the resulting poses at times within the clip's length and calls Freeze last, once the keys are
 * in.
 */
namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>Fists raised overhead, pumping; loops.</summary>
    public static AnimationClip Victory { get; } = BuildVictory();

    /// <summary>A standing jump: crouch, spring up with the knees tucked, land soft.</summary>
    public static AnimationClip Jump { get; } = BuildJump();

    /// <summary>A forward roll over the shoulder, ending 1.6 m ahead in guard (use root motion to keep the ground gained).</summary>
    public static AnimationClip Roll { get; } = BuildRoll();

    static AnimationClip BuildVictory()
    {
        var up = Stances.Guard.With(Hips, 0, 0, 0).With(Spine, -5, 0, 0).With(Chest, -5, 0, 0).With(Head, -15, 0, 0)
            .With(LeftUpperArm, -165, 0, -20).With(LeftLowerArm, -20, 0, 0).With(RightUpperArm, -165, 0, 20).With(RightLowerArm, -20, 0, 0)
            .With(LeftUpperLeg, 0, 0, -8).With(LeftLowerLeg, 5, 0, 0).With(LeftFoot, 0, 0, 0)
            .With(RightUpperLeg, 0, 0, 8).With(RightLowerLeg, 5, 0, 0).With(RightFoot, 0, 0, 0).WithRoot(0, 0, 0);
        // Derived from the raised pose, so bones not named here hold still between the two. The
        // fists drop because the forearms fold from -20 to -70 while the body lifts 0.03. The
        // raised pose is used again below and must keep its own values.
        var pump = up.With(LeftUpperArm, -150, 0, -25).With(LeftLowerArm, -70, 0, 0).With(RightUpperArm, -150, 0, 25).With(RightLowerArm, -70, 0, 0)
            .With(Head, -20, 0, 0).WithRoot(0, 0.03f, 0);
        var c = Make("Victory", 2f, loop: true);
        // Two pumps fit in one loop. The poses at 0 and 2 must stay the same, or the cheer would
        // jump where it wraps round.
        c.Pose(0f, up).Pose(0.5f, pump).Pose(1f, up).Pose(1.5f, pump).Pose(2f, up);
        return c.Freeze();
    }

    static AnimationClip BuildJump()
    {
        var crouch = Stances.Guard.With(Spine, 20, 5, 0)
            .With(LeftUpperArm, 40, 0, 10).With(LeftLowerArm, -30, 0, 0).With(RightUpperArm, 40, 0, -10).With(RightLowerArm, -30, 0, 0)
            .With(LeftUpperLeg, -50, 0, -5).With(LeftLowerLeg, 90, 0, 0).With(LeftFoot, -40, 0, 0)
            .With(RightUpperLeg, -45, 0, 5).With(RightLowerLeg, 90, 0, 0).With(RightFoot, -40, 0, 0).WithRoot(0, -0.24f, 0);
        var tuck = Stances.Guard.With(Spine, 5, 5, 0)
            .With(LeftUpperArm, -120, 0, -10).With(LeftLowerArm, -30, 0, 0).With(RightUpperArm, -120, 0, 10).With(RightLowerArm, -30, 0, 0)
            .With(LeftUpperLeg, -60, 0, -5).With(LeftLowerLeg, 90, 0, 0).With(RightUpperLeg, -55, 0, 5).With(RightLowerLeg, 95, 0, 0)
            .WithRoot(0, 0.45f, 0);
        var c = Make("Jump", 1f);
        // The root height tells the jump: -0.24 in the crouch, 0.45 at the top, -0.16 on landing,
        // then guard. Landing reuses the crouched legs but brings the arms forward and sinks less.
        c.Pose(0f, Stances.Guard).Pose(0.2f, crouch).Pose(0.45f, tuck)
            .Pose(0.7f, crouch.With(LeftUpperArm, -40, 0, 10).With(RightUpperArm, -40, 0, -10).WithRoot(0, -0.16f, 0))
            .Pose(1f, Stances.Guard);
        return c.Freeze();
    }

    static AnimationClip BuildRoll()
    {
        var ball = Stances.Guard.With(Spine, 40, 0, 0).With(Chest, 20, 0, 0).With(Head, 40, 0, 0)
            .With(LeftUpperArm, -60, 0, 10).With(LeftLowerArm, -100, 0, 0).With(RightUpperArm, -60, 0, -10).With(RightLowerArm, -100, 0, 0)
            .With(LeftUpperLeg, -120, 0, -5).With(LeftLowerLeg, 140, 0, 0).With(RightUpperLeg, -120, 0, 5).With(RightLowerLeg, 140, 0, 0);
        var c = Make("Roll", 1f);
        c.Pose(0f, Stances.Guard);
        // The tuck is still closing here: thighs at -80 and knees at 120, against -120 and 140 in
        // the full ball.
        c.Pose(0.2f, ball.With(Hips, 40, 0, 0).With(LeftUpperArm, -80, 0, 10).With(RightUpperArm, -80, 0, -10)
            .With(LeftUpperLeg, -80, 0, -5).With(LeftLowerLeg, 120, 0, 0).With(RightUpperLeg, -80, 0, 5).With(RightLowerLeg, 120, 0, 0)
            .WithRoot(0, -0.35f, 0.3f));
        c.Pose(0.45f, ball.With(Hips, 180, 0, 0).WithRoot(0, -0.62f, 0.8f));
        c.Pose(0.7f, ball.With(Hips, 300, 0, 0).WithRoot(0, -0.7f, 1.3f));
        c.Pose(0.85f, ball.With(Hips, 350, 0, 0).With(Spine, 20, 0, 0).With(Head, 0, 0, 0)
            .With(LeftUpperLeg, -70, 0, -5).With(LeftLowerLeg, 110, 0, 0).With(RightUpperLeg, -70, 0, 5).With(RightLowerLeg, 110, 0, 0)
            .WithRoot(0, -0.3f, 1.5f));
        // The hip pitch climbs 40, 180, 300, 350, 360 and is not reset to 0. Both mean upright,
        // but if the angles are blended as numbers, a final 0 would spin the body back through 350
        // degrees.
        c.Pose(1f, Stances.Guard.With(Hips, 360, 15, 0).WithRoot(0, -0.04f, 1.6f));
        return c.Freeze();
    }
}
