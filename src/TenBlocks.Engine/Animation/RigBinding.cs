namespace TenBlocks.Engine;

/// <summary>
/// The transforms an animator poses, one per <see cref="HumanBone"/>, with their rest pose. A pose's
/// rotations are relative to the rest rotation; its root offset moves the hips from their rest place.
/// </summary>
public sealed class RigBinding
{
    readonly Transform?[] bones = new Transform?[HumanBones.Count];
    readonly Quaternion[] restRotations = new Quaternion[HumanBones.Count];
    readonly Vector3[] restPositions = new Vector3[HumanBones.Count];

    public Transform? this[HumanBone bone] => bones[(int)bone];

    /// <summary>Binds a bone and takes its current local pose as the rest pose.</summary>
    public RigBinding Bind(HumanBone bone, Transform transform)
    {
        bones[(int)bone] = transform;
        restRotations[(int)bone] = transform.localRotation;
        restPositions[(int)bone] = transform.localPosition;
        return this;
    }

    public Vector3 RestPosition(HumanBone bone) => restPositions[(int)bone];

    /// <summary>Finds the bones by their object names (<see cref="HumanBones.NameOf"/>) among the descendants of a root.</summary>
    public static RigBinding? Find(Transform root)
    {
        var hips = root.FindDeep(HumanBones.NameOf(HumanBone.Hips));
        if (hips is null) return null;
        var binding = new RigBinding();
        binding.Bind(HumanBone.Hips, hips);
        for (int b = 1; b < HumanBones.Count; b++)
            if (hips.FindDeep(HumanBones.NameOf((HumanBone)b)) is { } t) binding.Bind((HumanBone)b, t);
        return binding;
    }

    internal void Apply(Pose pose, bool dropHorizontalRoot)
    {
        for (int b = 0; b < bones.Length; b++)
        {
            var t = bones[b];
            if (t is null || !t.IsAlive) continue;
            t.localRotation = restRotations[b] * pose.Rotations[b];
        }
        if (bones[0] is { } hips && hips.IsAlive)
        {
            var offset = dropHorizontalRoot ? new Vector3(0f, pose.Root.Y, 0f) : pose.Root;
            hips.localPosition = restPositions[0] + offset;
        }
    }
}
