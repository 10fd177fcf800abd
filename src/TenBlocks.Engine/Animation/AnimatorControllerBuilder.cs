namespace TenBlocks.Engine;

/// <summary>
/// Writes a controller in code:
/// <code>
/// var b = AnimatorController.Create("Enemy").Bool("walk").Trigger("punch1");
/// var layer = b.Layer("Base");
/// var idle = layer.State("Idle", clips.Idle);
/// var punch = layer.State("Punch1", clips.Jab).Tag("Attack");
/// idle.To(punch).If("punch1").Duration(0.1f);
/// punch.To(idle).ExitTime(0.9f);
/// var controller = b.Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    readonly string name;
    readonly List<AnimatorControllerParameter> parameters = new();
    readonly List<AnimatorControllerLayer> layers = new();

    internal AnimatorControllerBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public AnimatorControllerBuilder Float(string parameter, float value = 0f) => Add(new(parameter, AnimatorControllerParameterType.Float, defaultFloat: value));
    public AnimatorControllerBuilder Int(string parameter, int value = 0) => Add(new(parameter, AnimatorControllerParameterType.Int, defaultInt: value));
    public AnimatorControllerBuilder Bool(string parameter, bool value = false) => Add(new(parameter, AnimatorControllerParameterType.Bool, defaultBool: value));
    public AnimatorControllerBuilder Trigger(string parameter) => Add(new(parameter, AnimatorControllerParameterType.Trigger));

    AnimatorControllerBuilder Add(AnimatorControllerParameter p)
    {
        ArgumentException.ThrowIfNullOrEmpty(p.name);
        parameters.Add(p);
        return this;
    }

    /// <summary>The next layer (the first is the base layer). Higher layers override the bones of their mask.</summary>
    public LayerBuilder Layer(string layerName, float weight = 1f, BoneMask? mask = null)
    {
        var layer = new AnimatorControllerLayer(layerName, layers.Count) { defaultWeight = layers.Count == 0 ? 1f : weight, mask = mask ?? BoneMask.All };
        layers.Add(layer);
        return new LayerBuilder(layer);
    }

    /// <summary>Up to the given layer index, adds empty layers (a state that plays nothing) so the game's layer numbers line up.</summary>
    public AnimatorControllerBuilder PadLayersTo(int index)
    {
        while (layers.Count < index) Layer("Layer" + layers.Count).State("Empty");
        return this;
    }

    public AnimatorController Build()
    {
        if (layers.Count == 0) throw new InvalidOperationException($"Controller '{name}' has no layer");
        return new AnimatorController(name, parameters, layers);
    }
}

public sealed class LayerBuilder
{
    internal LayerBuilder(AnimatorControllerLayer layer) => Layer = layer;

    public AnimatorControllerLayer Layer { get; }

    /// <summary>A state playing a clip (or nothing). The first state is the default unless another is marked.</summary>
    public StateBuilder State(string stateName, AnimationClip? clip = null) =>
        Add(stateName, clip is null ? null : new ClipMotion(clip));

    /// <summary>A state blending clips by a float parameter: <c>Blend("Free Locomotion", "InputMagnitude", (0, idle), (0.5f, walk), (1, run))</c>.</summary>
    public StateBuilder Blend(string stateName, string parameter, params (float threshold, AnimationClip clip)[] children) =>
        Add(stateName, new BlendTree1D(parameter, children));

    /// <summary>A state blending clips placed on the plane of two float parameters: <c>Blend2D("Strafe", "InputHorizontal", "InputVertical", (0, 0, idle), (-1, 0, left), (1, 0, right))</c>.</summary>
    public StateBuilder Blend2D(string stateName, string parameterX, string parameterY, params (float x, float y, AnimationClip clip)[] children) =>
        Add(stateName, new BlendTree2D(parameterX, parameterY, children));

    StateBuilder Add(string stateName, Motion? motion)
    {
        ArgumentException.ThrowIfNullOrEmpty(stateName);
        if (Layer.states.Any(s => s.name == stateName)) throw new ArgumentException($"Layer '{Layer.name}' already has a state '{stateName}'");
        var state = new AnimatorState(stateName, Layer.name, motion);
        Layer.states.Add(state);
        return new StateBuilder(this, state);
    }

    /// <summary>A transition taken from whatever state the layer is in.</summary>
    public TransitionBuilder FromAny(StateBuilder destination)
    {
        var t = new AnimatorStateTransition(destination.State) { duration = 0.1f };
        Layer.anyStateTransitions.Add(t);
        return new TransitionBuilder(t);
    }
}

public sealed class StateBuilder
{
    internal StateBuilder(LayerBuilder layer, AnimatorState state) { Owner = layer; State = state; }

    public LayerBuilder Owner { get; }
    public AnimatorState State { get; }

    public StateBuilder Speed(float speed) { State.speed = speed; return this; }

    public StateBuilder Tag(string tag)
    {
        State.tag = tag;
        State.tagHash = Animator.StringToHash(tag);
        return this;
    }

    public StateBuilder Default() { Owner.Layer.defaultState = State; return this; }

    public TransitionBuilder To(StateBuilder destination)
    {
        var t = new AnimatorStateTransition(destination.State);
        State.transitions.Add(t);
        return new TransitionBuilder(t);
    }
}

/// <summary>Conditions, exit time and duration of one transition.</summary>
public sealed class TransitionBuilder
{
    internal TransitionBuilder(AnimatorStateTransition transition) => Transition = transition;

    public AnimatorStateTransition Transition { get; }

    public TransitionBuilder When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Transition.conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>A bool that is true, or a trigger that is set (and is then consumed).</summary>
    public TransitionBuilder If(string parameter) => When(parameter, AnimatorConditionMode.If);
    public TransitionBuilder IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);
    public TransitionBuilder Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);
    public TransitionBuilder Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);
    public TransitionBuilder Equal(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
    public TransitionBuilder NotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>Waits until the source has played to this normalised time.</summary>
    public TransitionBuilder ExitTime(float normalisedTime)
    {
        Transition.hasExitTime = true;
        Transition.exitTime = normalisedTime;
        return this;
    }

    /// <summary>Cross-fade length in seconds.</summary>
    public TransitionBuilder Duration(float seconds)
    {
        Transition.duration = MathF.Max(0f, seconds);
        Transition.hasFixedDuration = true;
        return this;
    }

    /// <summary>Cross-fade length as a fraction of the source state's length.</summary>
    public TransitionBuilder NormalisedDuration(float fraction)
    {
        Transition.duration = MathF.Max(0f, fraction);
        Transition.hasFixedDuration = false;
        return this;
    }

    public TransitionBuilder Offset(float normalisedTime) { Transition.offset = normalisedTime; return this; }
    public TransitionBuilder ToSelf(bool allowed = true) { Transition.canTransitionToSelf = allowed; return this; }
}
