namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>
    /// Standing down over a beaten fighter: the guard drops, the chest puffs out with the chin up, and
    /// the rear hand beckons twice ("come on, then") before both arms hang loose and the weight rolls
    /// from foot to foot; loops.
    /// </summary>
    public static AnimationClip Taunt { get; } = BuildTaunt();

    static AnimationClip BuildTaunt()
    {
        var loose = Stances.Guard.With(Hips, 0, 18, 0).With(Spine, -3, 0, 0).With(Chest, -8, -6, 0).With(Head, -12, -14, 4)
            .With(LeftUpperArm, 4, 0, -10).With(LeftLowerArm, -18, 0, 0).With(RightUpperArm, 4, 0, 10).With(RightLowerArm, -18, 0, 0)
            .With(LeftUpperLeg, -2, 0, -7).With(LeftLowerLeg, 4, 0, 0).With(LeftFoot, -2, 0, 0)
            .With(RightUpperLeg, -2, 0, 7).With(RightLowerLeg, 4, 0, 0).With(RightFoot, -2, 0, 0).WithRoot(0, -0.01f, 0);
        // The beckon: the rear forearm held out palm up, then curled back towards the chest.
        var reach = loose.With(RightUpperArm, -55, 0, 12).With(RightLowerArm, -25, 0, 0).With(Chest, -10, -10, 0).With(Head, -14, -8, 4);
        var curl = reach.With(RightLowerArm, -105, 0, 0);
        // Weight on the other foot: the hips shift and the shoulders roll the other way.
        var lean = loose.With(Hips, 0, 12, 5).With(Chest, -6, -2, -5).With(Head, -10, -18, -3)
            .With(LeftUpperArm, 8, 0, -12).With(RightUpperArm, 0, 0, 8).WithRoot(0.03f, -0.015f, 0);
        var c = Make("Taunt", 3f, loop: true);
        c.Pose(0f, loose).Pose(0.35f, reach).Pose(0.6f, curl).Pose(0.85f, reach).Pose(1.1f, curl)
            .Pose(1.5f, loose).Pose(2.2f, lean).Pose(3f, loose);
        return c.Freeze();
    }
}
