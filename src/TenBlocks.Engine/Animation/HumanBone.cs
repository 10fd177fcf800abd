namespace TenBlocks.Engine;

/// <summary>
/// The bones of the humanoid rig. Every clip, mask and pose speaks in these; the values index
/// fixed-size pose arrays, so keep them dense and starting at 0.
/// </summary>
public enum HumanBone
{
    Hips, Spine, Chest, Neck, Head,
    LeftUpperArm, LeftLowerArm, LeftHand,
    RightUpperArm, RightLowerArm, RightHand,
    LeftUpperLeg, LeftLowerLeg, LeftFoot,
    RightUpperLeg, RightLowerLeg, RightFoot,
}

/// <summary>Facts about the rig's bones: how many, their parents, and their mirror images.</summary>
public static class HumanBones
{
    public const int Count = 17;

    static readonly HumanBone?[] parents =
    [
        null, HumanBone.Hips, HumanBone.Spine, HumanBone.Chest, HumanBone.Neck,
        HumanBone.Chest, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm,
        HumanBone.Chest, HumanBone.RightUpperArm, HumanBone.RightLowerArm,
        HumanBone.Hips, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg,
        HumanBone.Hips, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg,
    ];

    static readonly string[] names = Enum.GetNames<HumanBone>();

    /// <summary>The bone this one hangs from; the hips hang from the fighter root.</summary>
    public static HumanBone? ParentOf(HumanBone bone) => parents[(int)bone];

    /// <summary>The name of the bone's object in the rig ("LeftUpperArm").</summary>
    public static string NameOf(HumanBone bone) => names[(int)bone];

    /// <summary>The same bone on the other side; centre bones are their own mirror.</summary>
    public static HumanBone Mirror(HumanBone bone) => bone switch
    {
        >= HumanBone.LeftUpperArm and <= HumanBone.LeftHand => bone + 3,
        >= HumanBone.RightUpperArm and <= HumanBone.RightHand => bone - 3,
        >= HumanBone.LeftUpperLeg and <= HumanBone.LeftFoot => bone + 3,
        >= HumanBone.RightUpperLeg and <= HumanBone.RightFoot => bone - 3,
        _ => bone,
    };
}
