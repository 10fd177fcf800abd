namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>A relaxed walk, about 1.3 m a second; the right heel strikes at the start of the cycle.</summary>
    public static AnimationClip Walk { get; } = BuildWalk();

    /// <summary>A run, leaning in, elbows bent; about 3.5 m a second.</summary>
    public static AnimationClip Run { get; } = BuildRun();

    /// <summary>The walk played backwards: stepping back while facing forward.</summary>
    public static AnimationClip WalkBack { get; } = Walk.Reversed("WalkBack").Freeze();

    /// <summary>Side steps to the left in guard, facing forward.</summary>
    public static AnimationClip StrafeLeft { get; } = BuildStrafeLeft();

    /// <summary>Side steps to the right: the left strafe in a mirror, with the same guard.</summary>
    public static AnimationClip StrafeRight { get; } = BuildStrafeRight();

    static AnimationClip BuildWalk()
    {
        var c = Make("Walk", 1f, loop: true);
        foreach (var (leg, knee, foot, shift) in new[] { (RightUpperLeg, RightLowerLeg, RightFoot, 0f), (LeftUpperLeg, LeftLowerLeg, LeftFoot, 0.5f) })
        {
            Gait(c, leg, shift, (0f, -25, 0, 0), (0.25f, -5, 0, 0), (0.5f, 20, 0, 0), (0.7f, -10, 0, 0));
            Gait(c, knee, shift, (0f, 5, 0, 0), (0.1f, 15, 0, 0), (0.35f, 5, 0, 0), (0.5f, 20, 0, 0), (0.65f, 55, 0, 0), (0.85f, 15, 0, 0));
            Gait(c, foot, shift, (0f, -12, 0, 0), (0.1f, 0, 0, 0), (0.5f, 20, 0, 0), (0.65f, 5, 0, 0));
        }
        // Arms swing against the legs.
        Gait(c, RightUpperArm, 0f, (0f, 12, 0, -3), (0.5f, -22, 0, -3));
        Gait(c, LeftUpperArm, 0f, (0f, -22, 0, 3), (0.5f, 12, 0, 3));
        Gait(c, RightLowerArm, 0f, (0f, -20, 0, 0), (0.5f, -45, 0, 0));
        Gait(c, LeftLowerArm, 0f, (0f, -45, 0, 0), (0.5f, -20, 0, 0));
        Gait(c, Hips, 0f, (0f, 0, -5, 0), (0.5f, 0, 5, 0));
        Gait(c, Chest, 0f, (0f, 2, 6, 0), (0.5f, 2, -6, 0));
        Gait(c, Head, 0f, (0f, 0, -1, 0), (0.5f, 0, 1, 0));
        c.Root(0f, 0, -0.03f, 0).Root(0.25f, 0, -0.005f, 0).Root(0.5f, 0, -0.03f, 0).Root(0.75f, 0, -0.005f, 0).Root(1f, 0, -0.03f, 0);
        return c.Freeze();
    }

    static AnimationClip BuildRun()
    {
        var c = Make("Run", 0.66f, loop: true);
        foreach (var (leg, knee, foot, shift) in new[] { (RightUpperLeg, RightLowerLeg, RightFoot, 0f), (LeftUpperLeg, LeftLowerLeg, LeftFoot, 0.5f) })
        {
            Gait(c, leg, shift, (0f, -35, 0, 0), (0.2f, 0, 0, 0), (0.45f, 30, 0, 0), (0.75f, -50, 0, 0));
            Gait(c, knee, shift, (0f, 15, 0, 0), (0.15f, 30, 0, 0), (0.4f, 20, 0, 0), (0.6f, 100, 0, 0), (0.85f, 60, 0, 0));
            Gait(c, foot, shift, (0f, -5, 0, 0), (0.4f, 30, 0, 0), (0.7f, 10, 0, 0));
        }
        Gait(c, RightUpperArm, 0f, (0f, 30, 0, -5), (0.5f, -40, 0, -5));
        Gait(c, LeftUpperArm, 0f, (0f, -40, 0, 5), (0.5f, 30, 0, 5));
        Gait(c, RightLowerArm, 0f, (0f, -80, 0, 0), (0.5f, -100, 0, 0));
        Gait(c, LeftLowerArm, 0f, (0f, -100, 0, 0), (0.5f, -80, 0, 0));
        Gait(c, Hips, 0f, (0f, 8, -8, 0), (0.5f, 8, 8, 0));
        Gait(c, Spine, 0f, (0f, 6, 0, 0));
        Gait(c, Chest, 0f, (0f, 2, 10, 0), (0.5f, 2, -10, 0));
        Gait(c, Head, 0f, (0f, -12, -2, 0), (0.5f, -12, 2, 0));
        // Low at each foot strike, high in flight.
        c.Root(0f, 0, -0.07f, 0).Root(0.165f, 0, 0.01f, 0).Root(0.33f, 0, -0.07f, 0).Root(0.495f, 0, 0.01f, 0).Root(0.66f, 0, -0.07f, 0);
        return c.Freeze();
    }

    static AnimationClip BuildStrafeLeft() => StrafeLegs(Make("StrafeLeft", 0.8f, loop: true)).Freeze();

    static AnimationClip BuildStrafeRight()
    {
        var c = StrafeLegs(Make("StrafeLeftSource", 0.8f, loop: true)).Mirrored("StrafeRight");
        return KeepGuard(c).Freeze();
    }

    /// <summary>The left foot steps out and lands; the body passes over it and the right foot closes up.</summary>
    static AnimationClip StrafeLegs(AnimationClip c)
    {
        c.Key(0f, LeftUpperLeg, -5, 0, 0).Key(0.2f, LeftUpperLeg, -25, 0, -14).Key(0.4f, LeftUpperLeg, -8, 0, -9).Key(0.8f, LeftUpperLeg, -5, 0, 0);
        c.Key(0f, LeftLowerLeg, 15, 0, 0).Key(0.2f, LeftLowerLeg, 40, 0, 0).Key(0.4f, LeftLowerLeg, 15, 0, 0).Key(0.8f, LeftLowerLeg, 15, 0, 0);
        c.Key(0f, RightUpperLeg, -5, 0, 0).Key(0.4f, RightUpperLeg, -8, 0, 9).Key(0.6f, RightUpperLeg, -25, 0, 4).Key(0.8f, RightUpperLeg, -5, 0, 0);
        c.Key(0f, RightLowerLeg, 15, 0, 0).Key(0.4f, RightLowerLeg, 15, 0, 0).Key(0.6f, RightLowerLeg, 40, 0, 0).Key(0.8f, RightLowerLeg, 15, 0, 0);
        c.Key(0f, LeftFoot, -10, 0, 0).Key(0f, RightFoot, -10, 0, 0);
        c.Root(0f, 0, -0.05f, 0).Root(0.2f, 0, -0.03f, 0).Root(0.4f, 0, -0.06f, 0).Root(0.6f, 0, -0.03f, 0).Root(0.8f, 0, -0.05f, 0);
        return KeepGuard(c);
    }

    static AnimationClip KeepGuard(AnimationClip c) => c.Pose(0f, Stances.GuardArms).Pose(c.length, Stances.GuardArms)
        .Key(0f, Head, -5, 0, 0).Key(0f, Hips, 0, 0, 0);
}
