/*
 * Builds the clips for being hit, knocked down, getting up and dying, as static properties filled
 * once when the class initialises. Each is a short run of whole-body poses at rising times, made
 * by changing chosen bones of a shared stance, then frozen. Hits leave the guard and return to it
 * through Reaction. Falls leave the guard, end on the ground and carry a landing event; the two
 * stand-up clips start from a lying stance and end in the guard. Throughout, positive x on hips
 * and spine pitches forward, negative x on a thigh lifts it, positive x on a shin bends the knee,
 * and negative root z is backwards.
 */
namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>
    /// Seconds from the clip's start. Each of these landing times places both the ground pose and
    /// the landing event in its builder, so the two move together. A new value must stay between
    /// the neighbouring keys: here above 0.45 and below 0.85.
    /// </summary>
    public const float FallBackLand = 0.7f;
    /// <summary>
    /// Must stay between the kneeling key at 0.4 and the lying key at 0.8.
    /// </summary>
    public const float FallForwardLand = 0.65f;
    /// <summary>
    /// Must stay between the 0.55 key and the end of the clip at 1.5.
    /// </summary>
    public const float FallSpinLand = 0.8f;
    /// <summary>
    /// Must stay between the 0.6 key and the end of the clip at 1.8.
    /// </summary>
    public const float DeathLand = 0.9f;

    /// <summary>A blow to the head: the head snaps back and round, arms fly out, a step back.</summary>
    public static AnimationClip HitHead { get; } = Reaction("HitHead", 0.6f,
        Stances.Guard.With(Spine, -18, 5, 0).With(Chest, -12, 5, 0).With(Neck, -10, 0, 0).With(Head, -25, -10, 8)
            .With(LeftUpperArm, -30, 0, -25).With(LeftLowerArm, -40, 0, 0).With(RightUpperArm, -20, 0, 25).With(RightLowerArm, -40, 0, 0)
            .With(LeftUpperLeg, 5, 0, -5).WithRoot(0, -0.03f, -0.1f), 0.1f,
        Stances.Guard.With(Spine, -8, 5, 0).With(Head, -10, -20, 0).WithRoot(0, -0.04f, -0.12f), 0.3f);

    /// <summary>A blow to the body: doubled over, arms pulled in, knees giving.</summary>
    public static AnimationClip HitBody { get; } = Reaction("HitBody", 0.7f,
        Stances.Guard.With(Spine, 30, 5, 0).With(Chest, 15, 0, 0).With(Head, 10, -15, 0)
            .With(LeftUpperArm, -35, 0, 15).With(LeftLowerArm, -90, 0, 0).With(RightUpperArm, -35, 0, -15).With(RightLowerArm, -90, 0, 0)
            .With(LeftUpperLeg, -25, 0, -5).With(LeftLowerLeg, 40, 0, 0).With(RightUpperLeg, -5, 0, 6).With(RightLowerLeg, 35, 0, 0)
            .WithRoot(0, -0.1f, -0.08f), 0.12f,
        Stances.Guard.With(Spine, 15, 5, 0).WithRoot(0, -0.07f, -0.1f), 0.35f);

    /// <summary>Knocked off the feet backwards; lands flat on the back and stays down.</summary>
    public static AnimationClip FallBack { get; } = BuildFallBack();

    /// <summary>Buckles and pitches forward on to the face.</summary>
    public static AnimationClip FallForward { get; } = BuildFallForward();

    /// <summary>Spun round by the blow, then down on the back.</summary>
    public static AnimationClip FallSpin { get; } = BuildFallSpin();

    /// <summary>From lying on the back: sit up, knees in, rise to the guard.</summary>
    public static AnimationClip StandUp { get; } = BuildStandUp();

    /// <summary>From lying face down: push up on the hands, knees under, rise to the guard.</summary>
    public static AnimationClip StandUpFront { get; } = BuildStandUpFront();

    /// <summary>The knees go, the body sags back to the ground and lies still.</summary>
    public static AnimationClip Death { get; } = BuildDeath();

    /// <summary>
    /// Makes a hit clip of four keys: guard, peak, settle, guard. The times must rise, 0 &lt;
    /// peakTime &lt; settleTime &lt; length, as in the head hit's 0.1, 0.3 and 0.6.
    /// </summary>
    static AnimationClip Reaction(string name, float length, KeyPose peak, float peakTime, KeyPose settle, float settleTime)
    {
        var c = Make(name, length);
        // The first and last poses are the same, so any root offset in peak and settle is undone
        // by the end: the head hit goes back 0.12 and returns, with no net travel.
        c.Pose(0f, Stances.Guard).Pose(peakTime, peak).Pose(settleTime, settle).Pose(length, Stances.Guard);
        return c.Freeze();
    }

    /// <summary>
    /// The first stagger of a backward fall, shared by FallBack and FallSpin. It is computed on
    /// each read rather than stored, so the clip initialisers can use it whatever order they run
    /// in.
    /// </summary>
    static KeyPose Reel => Stances.Guard.With(Hips, -10, 15, 0).With(Spine, -20, 0, 0).With(Head, -20, -20, 0)
        .With(LeftUpperArm, -40, 0, -60).With(LeftLowerArm, -30, 0, 0).With(RightUpperArm, -40, 0, 60).With(RightLowerArm, -30, 0, 0)
        .WithRoot(0, -0.06f, -0.15f);

    static AnimationClip BuildFallBack()
    {
        var c = Make("FallBack", 1.4f);
        c.Pose(0f, Stances.Guard).Pose(0.15f, Reel);
        // Off the feet: the hips tip to -50 on the way to lying, while the root drops and travels
        // back by 0.45 each.
        c.Pose(0.45f, Reel.With(Hips, -50, 5, 0).With(Spine, -10, 0, 0)
            .With(LeftUpperArm, -140, 0, -30).With(RightUpperArm, -140, 0, 30)
            .With(LeftUpperLeg, -40, 0, -5).With(LeftLowerLeg, 20, 0, 0).With(RightUpperLeg, -30, 0, 5).With(RightLowerLeg, 30, 0, 0)
            .WithRoot(0, -0.45f, -0.45f));
        c.Pose(FallBackLand, Stances.OnBack.With(RightUpperLeg, -10, 0, 6).With(RightLowerLeg, 10, 0, 0));
        // Just after impact the root is at -0.8, which is 0.04 higher than the -0.84 where the
        // spin and death falls come to rest.
        c.Pose(0.85f, Stances.OnBack.With(Hips, -84, 0, 0).WithRoot(0, -0.8f, -0.7f));
        // It settles with a knee drawn up and an arm across the chest, not spread out flat.
        var settled = Stances.OnBack.With(Head, 5, -25, 0).With(RightUpperArm, -40, 0, 20).With(RightLowerArm, -100, 0, 0)
            .With(LeftUpperLeg, -45, 0, -8).With(LeftLowerLeg, 80, 0, 0);
        // The same pose is keyed twice, so the body holds still for the last 0.35 seconds.
        c.Pose(1.05f, settled).Pose(1.4f, settled);
        // The event goes in before Freeze; once frozen, the shared clip is changed only through a
        // copy.
        return c.Event(FallBackLand, LandEvent).Freeze();
    }

    static AnimationClip BuildFallForward()
    {
        var c = Make("FallForward", 1.3f);
        c.Pose(0f, Stances.Guard);
        c.Pose(0.15f, Stances.Guard.With(Spine, 25, 0, 0).With(Head, 15, -15, 0)
            .With(LeftUpperLeg, -30, 0, -5).With(LeftLowerLeg, 60, 0, 0).With(RightUpperLeg, -20, 0, 5).With(RightLowerLeg, 60, 0, 0)
            .WithRoot(0, -0.12f, 0.1f));
        c.Pose(0.4f, Stances.Guard.With(Hips, 45, 0, 0).With(Spine, 15, 0, 0).With(Head, -10, 0, 0)
            .With(LeftUpperArm, -120, 0, -15).With(LeftLowerArm, -20, 0, 0).With(RightUpperArm, -120, 0, 15).With(RightLowerArm, -20, 0, 0)
            .With(LeftUpperLeg, -60, 0, -5).With(LeftLowerLeg, 100, 0, 0).With(RightUpperLeg, -55, 0, 5).With(RightLowerLeg, 100, 0, 0)
            .WithRoot(0, -0.5f, 0.4f)); // down on the knees first
        c.Pose(FallForwardLand, Stances.OnFront.With(Hips, 92, 0, 0));
        // Ends on the plain lying pose, the one StandUpFront starts from, so the two clips join
        // without a jump.
        c.Pose(0.8f, Stances.OnFront).Pose(1.3f, Stances.OnFront);
        return c.Event(FallForwardLand, LandEvent).Freeze();
    }

    /// <summary>
    /// The hips' yaw climbs through 180 and 300 to 360 instead of dropping back to 0, so the
    /// numbers keep turning one way. 360 faces the same way as 0.
    /// </summary>
    static AnimationClip BuildFallSpin()
    {
        var c = Make("FallSpin", 1.5f);
        c.Pose(0f, Stances.Guard);
        c.Pose(0.3f, Reel.With(Hips, -10, 180, 0).With(LeftUpperArm, -10, 0, -80).With(RightUpperArm, -10, 0, 80).WithRoot(0, -0.05f, -0.1f));
        c.Pose(0.55f, Reel.With(Hips, -50, 300, 0).With(LeftUpperArm, -60, 0, -70).With(RightUpperArm, -60, 0, 70)
            .With(LeftUpperLeg, -35, 0, -5).With(RightUpperLeg, -30, 0, 5).WithRoot(0, -0.45f, -0.35f));
        // Hips and root have the same values here and in the last key, so only head and limbs move
        // once the body is down.
        c.Pose(FallSpinLand, Stances.OnBack.With(Hips, -88, 360, 0).WithRoot(0, -0.84f, -0.6f));
        // The spin leaves the legs folded over to one side and an arm flung over the head.
        c.Pose(1.5f, Stances.OnBack.With(Hips, -88, 360, 0).With(Head, 0, 35, 0)
            .With(LeftUpperArm, -150, 0, -20).With(LeftLowerArm, -40, 0, 0).With(RightUpperArm, 0, 0, 40)
            .With(LeftUpperLeg, -40, 0, 25).With(LeftLowerLeg, 70, 0, 0).With(RightUpperLeg, -30, 0, 30).With(RightLowerLeg, 60, 0, 0)
            .WithRoot(0, -0.84f, -0.6f));
        return c.Event(FallSpinLand, LandEvent).Freeze();
    }

    /// <summary>
    /// Starts from the plain lying pose, whereas FallBack ends with the head, right arm and left
    /// leg moved from it; playing one straight after the other changes those limbs.
    /// </summary>
    static AnimationClip BuildStandUp()
    {
        var c = Make("StandUp", 1.4f);
        c.Pose(0f, Stances.OnBack);
        c.Pose(0.35f, Stances.OnBack.With(Hips, -30, 0, 0).With(Spine, 35, 0, 0).With(Chest, 15, 0, 0).With(Head, 10, 0, 0)
            .With(LeftUpperArm, 40, 0, -20).With(LeftLowerArm, -10, 0, 0).With(RightUpperArm, 40, 0, 20).With(RightLowerArm, -10, 0, 0)
            .With(LeftUpperLeg, -90, 0, -8).With(LeftLowerLeg, 130, 0, 0).With(RightUpperLeg, -95, 0, 8).With(RightLowerLeg, 140, 0, 0)
            .WithRoot(0, -0.68f, -0.6f)); // sitting, knees drawn up
        // The left thigh is at -85 and the right at -40, so the weight comes up over one leg
        // rather than both together.
        c.Pose(0.7f, Stances.Guard.With(Hips, 10, 0, 0).With(Spine, 25, 0, 0).With(Head, -10, 0, 0)
            .With(LeftUpperLeg, -85, 0, -8).With(LeftLowerLeg, 130, 0, 0).With(RightUpperLeg, -40, 0, 8).With(RightLowerLeg, 110, 0, 0)
            .WithRoot(0, -0.42f, -0.3f));
        c.Pose(1f, Stances.Guard.With(Spine, 12, 5, 0)
            .With(LeftUpperLeg, -35, 0, -5).With(LeftLowerLeg, 55, 0, 0).With(RightUpperLeg, -20, 0, 6).With(RightLowerLeg, 50, 0, 0)
            .WithRoot(0, -0.14f, -0.1f));
        c.Pose(1.4f, Stances.Guard);
        return c.Freeze();
    }

    static AnimationClip BuildStandUpFront()
    {
        var c = Make("StandUpFront", 1.4f);
        c.Pose(0f, Stances.OnFront);
        c.Pose(0.35f, Stances.OnFront.With(Hips, 60, 0, 0).With(Spine, 10, 0, 0).With(Head, -30, 0, 0)
            .With(LeftUpperArm, -70, 0, -10).With(LeftLowerArm, -10, 0, 0).With(RightUpperArm, -70, 0, 10).With(RightLowerArm, -10, 0, 0)
            .With(LeftUpperLeg, -50, 0, -8).With(LeftLowerLeg, 100, 0, 0).With(RightUpperLeg, -45, 0, 8).With(RightLowerLeg, 100, 0, 0)
            .WithRoot(0, -0.55f, 0.6f)); // up on the hands, knees drawn in
        c.Pose(0.7f, Stances.Guard.With(Hips, 20, 0, 0).With(Spine, 30, 0, 0).With(Head, -20, 0, 0)
            .With(LeftUpperArm, -40, 0, 10).With(LeftLowerArm, -60, 0, 0).With(RightUpperArm, -40, 0, -10).With(RightLowerArm, -60, 0, 0)
            .With(LeftUpperLeg, -100, 0, -8).With(LeftLowerLeg, 130, 0, 0).With(RightUpperLeg, -40, 0, 8).With(RightLowerLeg, 120, 0, 0)
            .WithRoot(0, -0.42f, 0.3f));
        // The same rising pose as in StandUp at this time, but with root z at +0.1 instead of
        // -0.1, because this body comes back from lying forward.
        c.Pose(1f, Stances.Guard.With(Spine, 12, 5, 0)
            .With(LeftUpperLeg, -35, 0, -5).With(LeftLowerLeg, 55, 0, 0).With(RightUpperLeg, -20, 0, 6).With(RightLowerLeg, 50, 0, 0)
            .WithRoot(0, -0.14f, 0.1f));
        c.Pose(1.4f, Stances.Guard);
        return c.Freeze();
    }

    static AnimationClip BuildDeath()
    {
        var c = Make("Death", 1.8f);
        c.Pose(0f, Stances.Guard);
        // The root sinks 0.25 with no backward travel, so the knees give way before the body tips
        // back.
        c.Pose(0.3f, Stances.Guard.With(Spine, 15, 0, 0).With(Head, 20, -10, 0)
            .With(LeftUpperArm, 0, 0, -5).With(LeftLowerArm, -15, 0, 0).With(RightUpperArm, 0, 0, 5).With(RightLowerArm, -15, 0, 0)
            .With(LeftUpperLeg, -45, 0, -5).With(LeftLowerLeg, 90, 0, 0).With(RightUpperLeg, -40, 0, 5).With(RightLowerLeg, 85, 0, 0)
            .WithRoot(0, -0.25f, 0));
        c.Pose(0.6f, Stances.Guard.With(Hips, -40, 0, 0).With(Spine, 0, 0, 0).With(Head, -15, 0, 0)
            .With(LeftUpperArm, -20, 0, -40).With(LeftLowerArm, -15, 0, 0).With(RightUpperArm, -20, 0, 40).With(RightLowerArm, -15, 0, 0)
            .With(LeftUpperLeg, -40, 0, -5).With(LeftLowerLeg, 90, 0, 0).With(RightUpperLeg, -35, 0, 5).With(RightLowerLeg, 85, 0, 0)
            .WithRoot(0, -0.45f, -0.35f));
        var dead = Stances.OnBack.With(Head, 0, 60, 0).With(LeftUpperArm, 0, 0, -80).With(RightUpperArm, 0, 0, 85).WithRoot(0, -0.84f, -0.6f);
        // Limp at the end: the head rolled aside, one arm bent back, a leg bent under the other.
        var still = dead.With(Head, 10, 75, 0).With(RightUpperArm, -20, 0, 110).With(RightLowerArm, -70, 0, 0)
            .With(LeftUpperLeg, -25, 0, 10).With(LeftLowerLeg, 55, 0, 0);
        // The last pose is built from the landing pose and leaves hips and root alone, so the
        // limbs go limp over 0.9 seconds without the body sliding.
        c.Pose(DeathLand, dead).Pose(1.8f, still);
        return c.Event(DeathLand, LandEvent).Freeze();
    }
}
