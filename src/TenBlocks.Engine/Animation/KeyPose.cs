namespace TenBlocks.Engine;

/// <summary>
/// A still pose written as Euler degrees per bone (and an optional hips offset), to key many bones
/// at once: <c>clip.Pose(0f, Stance.Guard)</c>. Immutable; <see cref="With"/> makes a changed copy.
/// </summary>
public sealed class KeyPose
{
    readonly Vector3?[] bones = new Vector3?[HumanBones.Count];
    Vector3? root;

    public static KeyPose Empty { get; } = new();

    /// <summary>The Euler angles given for a bone, if any.</summary>
    public Vector3? this[HumanBone bone] => bones[(int)bone];

    /// <summary>The hips offset given, if any.</summary>
    public Vector3? Root => root;

    public KeyPose With(HumanBone bone, float x, float y, float z)
    {
        var copy = Clone();
        copy.bones[(int)bone] = new Vector3(x, y, z);
        return copy;
    }

    public KeyPose WithRoot(float x, float y, float z)
    {
        var copy = Clone();
        copy.root = new Vector3(x, y, z);
        return copy;
    }

    /// <summary>This pose with every bone and the root of <paramref name="other"/> laid over it.</summary>
    public KeyPose Over(KeyPose other)
    {
        var copy = Clone();
        for (int i = 0; i < HumanBones.Count; i++)
            if (other.bones[i] is { } v) copy.bones[i] = v;
        if (other.root is { } r) copy.root = r;
        return copy;
    }

    /// <summary>The same pose seen in a mirror: left and right swapped, turns and sideways tilts reversed.</summary>
    public KeyPose Mirrored()
    {
        var copy = new KeyPose();
        for (int i = 0; i < HumanBones.Count; i++)
            if (bones[i] is { } v) copy.bones[(int)HumanBones.Mirror((HumanBone)i)] = AnimationClip.MirrorEuler(v);
        if (root is { } r) copy.root = new Vector3(-r.X, r.Y, r.Z);
        return copy;
    }

    KeyPose Clone()
    {
        var copy = new KeyPose();
        Array.Copy(bones, copy.bones, bones.Length);
        copy.root = root;
        return copy;
    }
}
