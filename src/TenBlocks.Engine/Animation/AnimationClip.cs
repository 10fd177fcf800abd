namespace TenBlocks.Engine;

/// <summary>How a clip moves between its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>A smooth curve through the keys that never overshoots them (a held key stays held).</summary>
    Smooth,
    /// <summary>Straight lines between keys.</summary>
    Linear,
}

/// <summary>
/// Keyframed local rotations of the humanoid rig's bones (Euler degrees, relative to the rest pose),
/// an optional hips offset track, and events at fixed times. Written by hand with
/// <see cref="Bone"/>, <see cref="Root"/>, <see cref="Pose"/> and <see cref="Event(float, string)"/>;
/// a shared clip is frozen, and a copy is made to change it.
/// </summary>
public sealed partial class AnimationClip
{
    internal readonly List<EulerKey>?[] boneKeys = new List<EulerKey>?[HumanBones.Count];
    internal readonly List<EulerKey> rootKeys = new();
    readonly List<AnimationEvent> events = new();
    bool frozen;
    bool looping;
    float clipLength;
    KeyInterpolation curve;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length");
        this.name = name;
        clipLength = length;
        looping = loop;
    }

    public string name { get; }

    /// <summary>Seconds from the first frame to the last.</summary>
    public float length => clipLength;

    /// <summary>A looping clip starts again from its beginning when it reaches its end.</summary>
    public bool isLooping
    {
        get => looping;
        set { EnsureWritable(); looping = value; Invalidate(); }
    }

    public KeyInterpolation interpolation
    {
        get => curve;
        set { EnsureWritable(); curve = value; Invalidate(); }
    }

    /// <summary>Whether the clip moves the hips away from their rest place (falls, get-ups, crouches).</summary>
    public bool hasRootOffset => rootKeys.Count > 0;

    public bool isFrozen => frozen;

    /// <summary>The clip's events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Whether any key was given for the bone.</summary>
    public bool Animates(HumanBone bone) => boneKeys[(int)bone] is { Count: > 0 };

    /// <summary>The time of the first event of that name, or null.</summary>
    public float? EventTime(string functionName)
    {
        foreach (var e in events)
            if (e.functionName == functionName) return e.time;
        return null;
    }

    /// <summary>Makes the clip read-only, so that shared library clips cannot be changed by accident.</summary>
    public AnimationClip Freeze()
    {
        frozen = true;
        return this;
    }

    public override string ToString() => $"{name} ({length:0.###}s{(looping ? ", loop" : "")})";

    internal void EnsureWritable()
    {
        if (frozen) throw new InvalidOperationException($"Clip '{name}' is shared and frozen: change a Copy() of it");
    }

    internal void CheckTime(float time)
    {
        if (!(time >= 0f && time <= clipLength + 1e-5f))
            throw new ArgumentOutOfRangeException(nameof(time), $"Time {time} is outside clip '{name}' (0 to {clipLength})");
    }

    void AddEventSorted(AnimationEvent e)
    {
        EnsureWritable();
        CheckTime(e.time);
        int i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
    }

    void SetLength(float value)
    {
        EnsureWritable();
        if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{name}' needs a positive length");
        clipLength = value;
        Invalidate();
    }
}

/// <summary>One key of a bone or root track: a time and three values (Euler degrees or an offset).</summary>
internal readonly record struct EulerKey(float Time, Vector3 Value);
