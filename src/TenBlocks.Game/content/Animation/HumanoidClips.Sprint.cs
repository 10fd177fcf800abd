/*
 * Builds three looping clips, a sprint, a crouched idle and a crouched walk, once each when the
 * class initialises. The two gaits key bones through Gait, which takes phases of the cycle, while
 * Root and Pose take seconds. The idle instead eases between whole poses derived from the guard
 * stance. Each builder freezes its clip before returning it, since the result is shared.
 */
namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>A flat-out sprint: longer strides than the run, a quicker cycle, the trunk leaning well in.</summary>
    public static AnimationClip Sprint { get; } = BuildSprint();

    /// <summary>Crouched low in guard, knees deep, the trunk over the knees.</summary>
    public static AnimationClip CrouchIdle { get; } = BuildCrouchIdle();

    /// <summary>Short, low steps on bent knees, the guard kept up.</summary>
    public static AnimationClip CrouchWalk { get; } = BuildCrouchWalk();

    /// <summary>How far crouching lowers the hips, in metres.</summary>
    public const float CrouchDrop = 0.3f;

    static AnimationClip BuildSprint()
    {
        var c = Make("Sprint", 0.56f, loop: true);
        // Both legs use one set of keys, the left half a cycle later. Its thigh key at phase 0.75
        // becomes 1.25, wraps to 0.25 and lands at 0.14 s, so keys are not added in time order.
        foreach (var (leg, knee, foot, shift) in new[] { (RightUpperLeg, RightLowerLeg, RightFoot, 0f), (LeftUpperLeg, LeftLowerLeg, LeftFoot, 0.5f) })
        {
            Gait(c, leg, shift, (0f, -50, 0, 0), (0.2f, 0, 0, 0), (0.45f, 40, 0, 0), (0.75f, -70, 0, 0));
            Gait(c, knee, shift, (0f, 20, 0, 0), (0.15f, 35, 0, 0), (0.4f, 30, 0, 0), (0.6f, 120, 0, 0), (0.85f, 70, 0, 0));
            Gait(c, foot, shift, (0f, -5, 0, 0), (0.4f, 35, 0, 0), (0.7f, 10, 0, 0));
        }
        // Each arm swings against the leg on its side: at phase 0 the right thigh is forward at
        // -50 and the right arm back at 45.
        Gait(c, RightUpperArm, 0f, (0f, 45, 0, -5), (0.5f, -60, 0, -5));
        Gait(c, LeftUpperArm, 0f, (0f, -60, 0, 5), (0.5f, 45, 0, 5));
        Gait(c, RightLowerArm, 0f, (0f, -75, 0, 0), (0.5f, -105, 0, 0));
        Gait(c, LeftLowerArm, 0f, (0f, -105, 0, 0), (0.5f, -75, 0, 0));
        Gait(c, Hips, 0f, (0f, 16, -10, 0), (0.5f, 16, 10, 0));
        Gait(c, Spine, 0f, (0f, 10, 0, 0));
        Gait(c, Chest, 0f, (0f, 4, 12, 0), (0.5f, 4, -12, 0));
        // Offsets the trunk: pitches of 16, 10 and 4 add up to 30, so -24 leaves the gaze nearly
        // level, and the yaws -10, 12 and -2 cancel.
        Gait(c, Head, 0f, (0f, -24, -2, 0), (0.5f, -24, 2, 0));
        // Seconds at quarters of the 0.56 s cycle, so a new length means new times here. The hips
        // dip twice, once per step.
        c.Root(0f, 0, -0.09f, 0).Root(0.14f, 0, 0.02f, 0).Root(0.28f, 0, -0.09f, 0).Root(0.42f, 0, 0.02f, 0).Root(0.56f, 0, -0.09f, 0);
        return c.Freeze();
    }

    /// <summary>Thighs forward, knees deep, feet flat; the trunk leans in to keep the balance.</summary>
    static KeyPose Crouched(float breath) => Stances.Guard
        .With(Hips, 10, 15, 0).With(Spine, 15 + breath, 5, 0).With(Chest, 10, 5, 0).With(Head, -25, -25, 0)
        .With(LeftUpperLeg, -75, 0, -8).With(LeftLowerLeg, 100 + breath, 0, 0).With(LeftFoot, -25, 0, 0)
        .With(RightUpperLeg, -40, 0, 8).With(RightLowerLeg, 95 + breath, 0, 0).With(RightFoot, -45, 0, 0)
        .WithRoot(0, -CrouchDrop - breath * 0.004f, 0);

    static AnimationClip BuildCrouchIdle()
    {
        var c = Make("CrouchIdle", 2f, loop: true);
        // At breath 4 the spine leans 19 and the hips sink to -0.316; the last pose repeats the
        // first to close the loop.
        c.Pose(0f, Crouched(0)).Pose(1f, Crouched(4)).Pose(2f, Crouched(0));
        return c.Freeze();
    }

    static AnimationClip BuildCrouchWalk()
    {
        var c = Make("CrouchWalk", 1.1f, loop: true);
        c.Pose(0f, Stances.GuardArms).Pose(c.length, Stances.GuardArms);
        foreach (var (leg, knee, foot, shift) in new[] { (RightUpperLeg, RightLowerLeg, RightFoot, 0f), (LeftUpperLeg, LeftLowerLeg, LeftFoot, 0.5f) })
        {
            Gait(c, leg, shift, (0f, -80, 0, 0), (0.5f, -30, 0, 0));
            Gait(c, knee, shift, (0f, 95, 0, 0), (0.3f, 85, 0, 0), (0.5f, 80, 0, 0), (0.75f, 120, 0, 0));
            Gait(c, foot, shift, (0f, -15, 0, 0), (0.5f, -40, 0, 0), (0.75f, -30, 0, 0));
        }
        Gait(c, Hips, 0f, (0f, 10, -5, 0), (0.5f, 10, 5, 0));
        Gait(c, Spine, 0f, (0f, 18, 0, 0));
        Gait(c, Head, 0f, (0f, -25, 0, 0));
        // Quarters of 1.1 s, written out in seconds; the hips rise to -0.27 once per step.
        c.Root(0f, 0, -CrouchDrop, 0).Root(0.275f, 0, -CrouchDrop + 0.03f, 0).Root(0.55f, 0, -CrouchDrop, 0)
            .Root(0.825f, 0, -CrouchDrop + 0.03f, 0).Root(1.1f, 0, -CrouchDrop, 0);
        return c.Freeze();
    }
}
