namespace TenBlocks.Game;

using static HumanBone;

/// <summary>
/// Still poses the clips start from and return to. Angles follow the rig's bend signs: negative x
/// raises a limb to the front and bends an elbow, positive x bends a knee and leans the trunk
/// forward; positive z swings a limb towards the right, positive y turns right.
/// </summary>
public static class Stances
{
    static KeyPose P(params (HumanBone bone, float x, float y, float z)[] keys)
    {
        var pose = KeyPose.Empty;
        foreach (var (bone, x, y, z) in keys) pose = pose.With(bone, x, y, z);
        return pose;
    }

    /// <summary>Fists up at the chin, left side forward, knees soft, eyes on the opponent.</summary>
    public static readonly KeyPose Guard = P(
        (Hips, 0, 15, 0), (Spine, 5, 5, 0), (Chest, 5, 5, 0), (Neck, 0, 0, 0), (Head, -5, -25, 0),
        (LeftUpperArm, -45, 0, 10), (LeftLowerArm, -115, 0, 0), (LeftHand, 0, 0, 0),
        (RightUpperArm, -30, 0, -22), (RightLowerArm, -135, 0, 0), (RightHand, 0, 0, 0),
        (LeftUpperLeg, -15, 0, -5), (LeftLowerLeg, 20, 0, 0), (LeftFoot, -5, 0, 0),
        (RightUpperLeg, 12, 0, 6), (RightLowerLeg, 15, 0, 0), (RightFoot, -20, 0, 0)).WithRoot(0, -0.04f, 0);

    /// <summary>Only the arms of the guard, for clips that move the legs their own way.</summary>
    public static readonly KeyPose GuardArms = P(
        (LeftUpperArm, -45, 0, 10), (LeftLowerArm, -115, 0, 0), (RightUpperArm, -30, 0, -22), (RightLowerArm, -135, 0, 0),
        (Spine, 5, 0, 0), (Chest, 5, 0, 0), (Head, -5, 0, 0));

    /// <summary>Flat on the back, arms out, legs straight: where the backward falls end and getting up starts.</summary>
    public static readonly KeyPose OnBack = P(
        (Hips, -88, 0, 0), (Spine, 0, 0, 0), (Chest, 0, 0, 0), (Neck, 0, 0, 0), (Head, 5, 20, 0),
        (LeftUpperArm, 0, 0, -70), (LeftLowerArm, -20, 0, 0), (RightUpperArm, 0, 0, 70), (RightLowerArm, -20, 0, 0),
        (LeftUpperLeg, -5, 0, -6), (LeftLowerLeg, 8, 0, 0), (LeftFoot, 30, 0, 0),
        (RightUpperLeg, -35, 0, 6), (RightLowerLeg, 60, 0, 0), (RightFoot, 10, 0, 0)).WithRoot(0, -0.84f, -0.7f);

    /// <summary>Face down, arms above the head.</summary>
    public static readonly KeyPose OnFront = P(
        (Hips, 88, 0, 0), (Spine, 0, 0, 0), (Chest, 0, 0, 0), (Neck, -10, 0, 0), (Head, -15, 70, 0),
        (LeftUpperArm, -160, 0, -30), (LeftLowerArm, -20, 0, 0), (RightUpperArm, -150, 0, 35), (RightLowerArm, -40, 0, 0),
        (LeftUpperLeg, 0, 0, -8), (LeftLowerLeg, 10, 0, 0), (LeftFoot, 40, 0, 0),
        (RightUpperLeg, 0, 0, 8), (RightLowerLeg, 15, 0, 0), (RightFoot, 40, 0, 0)).WithRoot(0, -0.86f, 0.8f);
}
