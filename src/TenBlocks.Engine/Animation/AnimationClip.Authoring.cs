namespace TenBlocks.Engine;

public sealed partial class AnimationClip
{
    /// <summary>The key track of one bone: <c>clip.Bone(HumanBone.RightUpperArm).Key(0f, -50, -15, 0).Key(0.2f, -88, -5, 0)</c>.</summary>
    public BoneTrack Bone(HumanBone bone) => new(this, bone);

    /// <summary>Keys one bone's local rotation in Euler degrees (z, then x, then y) at a time.</summary>
    public AnimationClip Key(float time, HumanBone bone, float x, float y, float z)
    {
        AddKey(bone, time, new Vector3(x, y, z));
        return this;
    }

    /// <summary>Keys the hips offset (metres, in the fighter's own frame) at a time.</summary>
    public AnimationClip Root(float time, float x, float y, float z)
    {
        EnsureWritable();
        CheckTime(time);
        Insert(rootKeys, new EulerKey(time, new Vector3(x, y, z)));
        Invalidate();
        return this;
    }

    /// <summary>Keys every bone (and the root) that the pose names, at one time.</summary>
    public AnimationClip Pose(float time, KeyPose pose)
    {
        for (int i = 0; i < HumanBones.Count; i++)
            if (pose[(HumanBone)i] is { } euler) AddKey((HumanBone)i, time, euler);
        if (pose.Root is { } r) Root(time, r.X, r.Y, r.Z);
        return this;
    }

    public AnimationClip Event(float time, string functionName) => Event(new AnimationEvent(time, functionName));
    public AnimationClip Event(float time, string functionName, int value) => Event(AnimationEvent.WithInt(time, functionName, value));
    public AnimationClip Event(float time, string functionName, float value) => Event(AnimationEvent.WithFloat(time, functionName, value));
    public AnimationClip Event(float time, string functionName, string value) => Event(AnimationEvent.WithString(time, functionName, value));

    public AnimationClip Event(AnimationEvent e)
    {
        AddEventSorted(e);
        return this;
    }

    /// <summary>Changes the clip's length; keys and events past the new end are an error when sampled, so trim first.</summary>
    public AnimationClip WithLength(float seconds)
    {
        SetLength(seconds);
        return this;
    }

    internal void AddKey(HumanBone bone, float time, Vector3 euler)
    {
        EnsureWritable();
        CheckTime(time);
        var keys = boneKeys[(int)bone] ??= new List<EulerKey>();
        Insert(keys, new EulerKey(time, euler));
        Invalidate();
    }

    /// <summary>Keeps keys in time order; a key at the time of an existing one replaces it.</summary>
    static void Insert(List<EulerKey> keys, EulerKey key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time + 1e-5f) i--;
        if (i > 0 && MathF.Abs(keys[i - 1].Time - key.Time) <= 1e-5f) keys[i - 1] = key;
        else keys.Insert(i, key);
    }
}

/// <summary>Writes the keys of one bone; chains on to the next bone, the root and events.</summary>
public readonly struct BoneTrack(AnimationClip clip, HumanBone bone)
{
    public AnimationClip Clip => clip;
    public HumanBone BoneId => bone;

    /// <summary>The bone's local rotation at a time, as Euler degrees (z, then x, then y).</summary>
    public BoneTrack Key(float time, float x, float y, float z)
    {
        clip.AddKey(bone, time, new Vector3(x, y, z));
        return this;
    }

    public BoneTrack Bone(HumanBone next) => clip.Bone(next);
    public AnimationClip Root(float time, float x, float y, float z) => clip.Root(time, x, y, z);
    public AnimationClip Event(float time, string functionName) => clip.Event(time, functionName);
}
