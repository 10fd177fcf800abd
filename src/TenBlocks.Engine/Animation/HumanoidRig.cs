namespace TenBlocks.Engine;

/// <summary>
/// A humanoid skeleton of bone transforms under a fighter root; the game hangs the shapes the
/// renderer draws on its bones.
/// The rig stands on y = 0 at the root, faces +z, and its rest pose is upright with the arms hanging
/// and the legs straight, so every clip rotation is a bend away from that.
///
/// Bend signs (left-handed, y up, +x right, +z forward): a positive x turn leans the spine and head
/// forward and swings a hanging limb backwards, so raising an arm or a thigh to the front is negative
/// x, bending an elbow is negative x and bending a knee is positive x. A positive z turn swings a
/// hanging limb towards +x (right arm out, left arm in) and tilts the spine towards the left. A
/// positive y turn turns to the right.
/// </summary>
public sealed partial class HumanoidRig
{
    readonly Transform[] bones = new Transform[HumanBones.Count];

    HumanoidRig(Transform root, RigProportions proportions, RigBinding binding)
    {
        Root = root;
        Proportions = proportions;
        Binding = binding;
    }

    public Transform Root { get; }

    /// <summary>Joint places and limb lengths of this body, for dressing it.</summary>
    public RigProportions Proportions { get; }

    /// <summary>The bones for the animator (set as its <see cref="Animator.binding"/>).</summary>
    public RigBinding Binding { get; }

    public Transform this[HumanBone bone] => bones[(int)bone];
    public Transform Bone(HumanBone bone) => bones[(int)bone];

    /// <summary>
    /// Builds the skeleton under <paramref name="root"/>, after the children it already has, and points
    /// the root's animator (if any) at it. Height is in metres, soles to crown; bulk 1 is an average
    /// build, 1.3 heavy-set, 0.85 wiry (it widens the body, not the height).
    /// </summary>
    public static HumanoidRig Build(Transform root, float height = 1.8f, float bulk = 1f)
    {
        var p = new RigProportions(height, bulk);
        var rig = new HumanoidRig(root, p, new RigBinding());
        rig.Place(HumanBone.Hips, root, new Vector3(0, p.HipsHeight, 0));
        rig.Place(HumanBone.Spine, rig[HumanBone.Hips], new Vector3(0, p.SpineRise, 0));
        rig.Place(HumanBone.Chest, rig[HumanBone.Spine], new Vector3(0, p.ChestRise, 0));
        rig.Place(HumanBone.Neck, rig[HumanBone.Chest], new Vector3(0, p.NeckRise, 0));
        rig.Place(HumanBone.Head, rig[HumanBone.Neck], new Vector3(0, p.HeadRise, 0));
        foreach (int side in new[] { -1, 1 })
        {
            var (upperArm, lowerArm, hand) = side < 0
                ? (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand)
                : (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
            rig.Place(upperArm, rig[HumanBone.Chest], new Vector3(side * p.ShoulderHalfWidth, p.ShoulderRise, 0));
            rig.Place(lowerArm, rig[upperArm], new Vector3(0, -p.UpperArm, 0));
            rig.Place(hand, rig[lowerArm], new Vector3(0, -p.LowerArm, 0));
            var (upperLeg, lowerLeg, foot) = side < 0
                ? (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot)
                : (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
            rig.Place(upperLeg, rig[HumanBone.Hips], new Vector3(side * p.HipHalfWidth, -p.HipDrop, 0));
            rig.Place(lowerLeg, rig[upperLeg], new Vector3(0, -p.UpperLeg, 0));
            rig.Place(foot, rig[lowerLeg], new Vector3(0, -p.LowerLeg, 0));
        }
        if (root.GetComponent<Animator>() is { } animator) animator.binding = rig.Binding;
        return rig;
    }

    void Place(HumanBone bone, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(HumanBones.NameOf(bone), parent);
        go.layer = parent.gameObject.layer;
        go.transform.localPosition = localPosition;
        bones[(int)bone] = go.transform;
        Binding.Bind(bone, go.transform);
    }
}

/// <summary>Joint places and limb thicknesses for a height and build (average build at 1.8 m is the reference).</summary>
public readonly struct RigProportions(float height, float bulk)
{
    readonly float s = height / 1.8f;
    readonly float w = height / 1.8f * bulk;

    public float HipsHeight => 0.98f * s;
    public float SpineRise => 0.12f * s;
    public float ChestRise => 0.18f * s;
    public float NeckRise => 0.22f * s;
    public float HeadRise => 0.09f * s;
    public float ShoulderHalfWidth => 0.19f * w;
    public float ShoulderRise => 0.18f * s;
    public float UpperArm => 0.29f * s;
    public float LowerArm => 0.26f * s;
    public float HipHalfWidth => 0.095f * w;
    public float HipDrop => 0.06f * s;
    public float UpperLeg => 0.43f * s;
    public float LowerLeg => 0.41f * s;
    public float Scale => s;
    public float Width => w;
}
