namespace TenBlocks.Engine;

public sealed partial class Animator
{
    /// <summary>Switches the layer to the state at once (layer -1: the first layer that has it).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Fades to the state over a fraction of the current state's length; 0 switches at once.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset, stateName);

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(stateHashName, normalizedTransitionDuration, layer, normalizedTimeOffset, null);

    /// <summary>Fades to the state over a number of seconds; 0 switches at once.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFadeFixed(StringToHash(stateName), fixedTransitionDuration, layer, normalizedTimeOffset, stateName);

    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFadeFixed(stateHashName, fixedTransitionDuration, layer, normalizedTimeOffset, null);

    public bool HasState(int layer, int stateId) => layer >= 0 && layer < layers.Length && layers[layer].Def.FindState(stateId) is not null;

    /// <summary>Whether the layer is fading between states; false for a layer the controller does not have.</summary>
    public bool IsInTransition(int layer) => layer >= 0 && layer < layers.Length && layers[layer].InTransition;

    /// <summary>The layer's current state; during a transition, the state it is leaving.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        layer >= 0 && layer < layers.Length ? Info(layers[layer].Current) : default;

    /// <summary>The state a transition is heading to; empty when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        layer >= 0 && layer < layers.Length && layers[layer].InTransition ? Info(layers[layer].Next) : default;

    AnimatorStateInfo Info(Playback p)
    {
        if (p.State is not { } s) return default;
        float len = MotionLength(s);
        float rate = MathF.Abs(s.speed * speed);
        return new AnimatorStateInfo(s.nameHash, s.fullPathHash, s.tagHash, p.Norm, rate > 0f ? len / rate : len, s.speed, s.motion?.Looping ?? false);
    }

    void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (Find(hash, layer, name) is not var (l, state)) return;
        var runtime = layers[l];
        if (runtime.InTransition) runtime.SwapToNext();
        runtime.Current.Enter(state, normalizedTime);
    }

    void CrossFade(int hash, float normalized, int layer, float offset, string? name)
    {
        if (Find(hash, layer, name) is not var (l, state)) return;
        StartFade(layers[l], state, normalized * CurrentLength(layers[l]), offset);
    }

    void CrossFadeFixed(int hash, float seconds, int layer, float offset, string? name)
    {
        if (Find(hash, layer, name) is not var (l, state)) return;
        StartFade(layers[l], state, seconds, offset);
    }

    (int, AnimatorState)? Find(int hash, int layer, string? name)
    {
        for (int l = layer < 0 ? 0 : layer; l < layers.Length && (layer < 0 || l == layer); l++)
            if (layers[l].Def.FindState(hash) is { } s) return (l, s);
        Debug.LogWarning($"{(IsAlive ? gameObject.name : "?")}: animator has no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'{(layer >= 0 ? $" on layer {layer}" : "")}");
        return null;
    }

    /// <summary>Begins a fade; a fade already running is cut short and the new one starts from the pose it had reached.</summary>
    static void StartFade(LayerRuntime layer, AnimatorState state, float seconds, float offset)
    {
        if (seconds <= 0f)
        {
            if (layer.InTransition) layer.SwapToNext();
            layer.Current.Enter(state, offset);
            return;
        }
        if (layer.InTransition)
        {
            layer.Frozen.CopyFrom(layer.Output);
            (layer.Current, layer.Next) = (layer.Next, layer.Current);
            layer.FrozenSource = true;
        }
        layer.Next.Enter(state, offset);
        layer.InTransition = true;
        layer.Elapsed = 0f;
        layer.Duration = seconds;
    }

    /// <summary>Seconds of one pass of the state's motion at speed 1 (an empty state counts as one second).</summary>
    float MotionLength(AnimatorState s) => s.motion switch
    {
        ClipMotion c => c.clip.length,
        BlendTree1D b => BlendLength(b),
        BlendTree2D b => b.Length(PointOf(b)),
        _ => 1f,
    };

    float BlendLength(BlendTree1D b)
    {
        b.Pick(floats[b.parameterIndex], out int i, out int j, out float w);
        return FloatMath.LerpUnclamped(b.children[i].clip.length, b.children[j].clip.length, w);
    }

    Vector2 PointOf(BlendTree2D b) => new(floats[b.indexX], floats[b.indexY]);

    float CurrentLength(LayerRuntime layer) => layer.Current.State is { } s ? MotionLength(s) : 1f;
}
