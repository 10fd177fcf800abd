namespace TenBlocks.Engine;

/// <summary>A named state of a layer: it plays a clip, a 1-D blend of clips, or nothing.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, string layerName, Motion? motion)
    {
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
    }

    public string name { get; }
    public int nameHash { get; }
    public int fullPathHash { get; }
    public Motion? motion { get; internal set; }
    public float speed { get; internal set; } = 1f;
    public string tag { get; internal set; } = "";
    public int tagHash { get; internal set; }
    public List<AnimatorStateTransition> transitions { get; } = new();

    public override string ToString() => name;
}

/// <summary>What a state plays: one clip or a blend.</summary>
public abstract class Motion
{
    internal abstract bool AnimatesRoot { get; }
    internal abstract bool Looping { get; }
}

/// <summary>A clip played by a state.</summary>
public sealed class ClipMotion(AnimationClip clip) : Motion
{
    public AnimationClip clip { get; } = clip;
    internal override bool AnimatesRoot => clip.hasRootOffset;
    internal override bool Looping => clip.isLooping;
}

/// <summary>Clips placed along a float parameter; the two nearest the parameter's value play, blended, in step.</summary>
public sealed class BlendTree1D : Motion
{
    internal BlendTree1D(string parameter, (float threshold, AnimationClip clip)[] children)
    {
        if (children.Length == 0) throw new ArgumentException("A blend needs at least one clip", nameof(children));
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
        this.children = children.OrderBy(c => c.threshold).ToArray();
    }

    public string parameter { get; }
    public int parameterHash { get; }
    public IReadOnlyList<(float threshold, AnimationClip clip)> children { get; }
    internal int parameterIndex = -1;

    internal override bool AnimatesRoot => children.Any(c => c.clip.hasRootOffset);
    internal override bool Looping => children[0].clip.isLooping;

    /// <summary>The two clips to play for a value and the weight of the second.</summary>
    internal void Pick(float value, out int a, out int b, out float weight)
    {
        var c = children;
        if (value <= c[0].threshold || c.Count == 1) { a = b = 0; weight = 0f; return; }
        for (int i = 0; i < c.Count - 1; i++)
        {
            if (value > c[i + 1].threshold) continue;
            a = i; b = i + 1;
            float span = c[b].threshold - c[a].threshold;
            weight = span > 0f ? (value - c[a].threshold) / span : 1f;
            return;
        }
        a = b = c.Count - 1; weight = 0f;
    }
}
