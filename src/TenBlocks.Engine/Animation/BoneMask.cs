/*
 * Packs the rig's bones into one int, bit n standing for the bone whose enum value is n, so that
 * combining masks and testing a bone are plain bit operations.
 */
namespace TenBlocks.Engine;

/// <summary>A set of rig bones, as a bit set: the bones a layer overrides.</summary>
public readonly record struct BoneMask(int Bits)
{
    public static BoneMask None => new(0);
    /// <summary>
    /// With 17 bones this is (1 &lt;&lt; 17) - 1 = 131071, which sets bits 0 to 16.
    /// </summary>
    public static BoneMask All => new((1 << HumanBones.Count) - 1);

    public static BoneMask LeftArm => Of(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
    public static BoneMask RightArm => Of(HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
    public static BoneMask Arms => LeftArm | RightArm;
    public static BoneMask Legs => Of(HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot,
        HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
    /// <summary>Spine, chest, neck, head and both arms: everything above the hips.</summary>
    public static BoneMask UpperBody => Arms | Of(HumanBone.Spine, HumanBone.Chest, HumanBone.Neck, HumanBone.Head);

    public static BoneMask Of(params ReadOnlySpan<HumanBone> bones)
    {
        int bits = 0;
        // A repeated bone changes nothing, and an empty list gives None.
        foreach (var b in bones) bits |= 1 << (int)b;
        return new BoneMask(bits);
    }

    public bool Contains(HumanBone bone) => (Bits & (1 << (int)bone)) != 0;
    public bool Contains(int boneIndex) => (Bits & (1 << boneIndex)) != 0;

    public static BoneMask operator |(BoneMask a, BoneMask b) => new(a.Bits | b.Bits);
    public static BoneMask operator &(BoneMask a, BoneMask b) => new(a.Bits & b.Bits);
    /// <summary>
    /// Masking with All clears the bits above the last bone, so ~None equals All when the records
    /// are compared.
    /// </summary>
    public static BoneMask operator ~(BoneMask a) => new(~a.Bits & All.Bits);
    public BoneMask Without(BoneMask other) => new(Bits & ~other.Bits);
}
