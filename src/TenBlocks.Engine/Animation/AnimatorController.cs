namespace TenBlocks.Engine;

/// <summary>
/// A controller asset: parameters and layers of states, built in code with <see cref="Create"/>.
/// It is shared by every animator that plays it; each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, int> parameterIndex = new();

    internal AnimatorController(string name, List<AnimatorControllerParameter> parameters, List<AnimatorControllerLayer> layers)
    {
        this.name = name;
        this.parameters = parameters;
        this.layers = layers;
        // Names are compared by hash, so two different names that hash alike are refused too. This
        // loop must finish before the next one, whose lookups read the map.
        for (int i = 0; i < parameters.Count; i++)
            if (!parameterIndex.TryAdd(parameters[i].nameHash, i))
                throw new ArgumentException($"Controller '{name}' has two parameters named '{parameters[i].name}'");
        foreach (var layer in layers)
        {
            if (layer.states.Count == 0) throw new ArgumentException($"Layer '{layer.name}' of controller '{name}' has no state");
            // A default marked through the builder stays; otherwise the first state added is used,
            // which the check above guarantees to exist.
            layer.defaultState ??= layer.states[0];
            foreach (var s in layer.states)
            {
                if (s.motion is BlendTree1D blend) blend.parameterIndex = Require(blend.parameter, AnimatorControllerParameterType.Float);
                if (s.motion is BlendTree2D plane)
                {
                    plane.indexX = Require(plane.parameterX, AnimatorControllerParameterType.Float);
                    plane.indexY = Require(plane.parameterY, AnimatorControllerParameterType.Float);
                }
                foreach (var t in s.transitions) Resolve(t);
            }
            foreach (var t in layer.anyStateTransitions) Resolve(t);
        }
    }

    public static AnimatorControllerBuilder Create(string name) => new(name);

    /// <summary>
    /// Bakes every clip its states play, once (a clip baked stays baked until its keys change). An
    /// animator given the controller calls it, so the baking is done while the scene is built and not
    /// on the frame a fight first plays a blow, a fall or the victory.
    /// </summary>
    public void BakeClips()
    {
        foreach (var layer in layers)
            foreach (var state in layer.states)
                switch (state.motion)
                {
                    case ClipMotion one: one.clip.EnsureBaked(); break;
                    case BlendTree1D line: foreach (var child in line.children) child.clip.EnsureBaked(); break;
                    case BlendTree2D plane: foreach (var child in plane.children) child.clip.EnsureBaked(); break;
                }
    }

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters { get; }
    public IReadOnlyList<AnimatorControllerLayer> layers { get; }

    /// <summary>Index of the parameter with this name hash, or -1.</summary>
    public int IndexOfParameter(int hash) => parameterIndex.TryGetValue(hash, out int i) ? i : -1;

    void Resolve(AnimatorStateTransition t)
    {
        // Runs parallel to conditions: entry i belongs to condition i. It is sized and filled
        // here, so the conditions must be complete before the controller is built.
        t.parameterIndices = new int[t.conditions.Count];
        for (int i = 0; i < t.conditions.Count; i++)
        {
            var c = t.conditions[i];
            int index = IndexOfParameter(c.parameterHash);
            if (index < 0) throw new ArgumentException($"Controller '{name}': a transition to '{t.destination.name}' tests unknown parameter '{c.parameter}'");
            var type = parameters[index].type;
            bool numeric = type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int;
            // If and IfNot suit Bool and Trigger, the other modes suit Float and Int. Greater on a
            // Bool gives numeric false but wantsNumber true, and throws.
            bool wantsNumber = c.mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot);
            if (numeric != wantsNumber)
                throw new ArgumentException($"Controller '{name}': condition {c.mode} does not suit {type} parameter '{c.parameter}'");
            if (type == AnimatorControllerParameterType.Float && c.mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual)
                throw new ArgumentException($"Controller '{name}': float parameter '{c.parameter}' can only be tested with Greater or Less");
            t.parameterIndices[i] = index;
        }
    }

    int Require(string parameter, AnimatorControllerParameterType type)
    {
        // An unknown name and a known one of another type fail alike, so an Int parameter cannot
        // drive a blend.
        int index = IndexOfParameter(Animator.StringToHash(parameter));
        if (index < 0 || parameters[index].type != type)
            throw new ArgumentException($"Controller '{name}' needs a {type} parameter '{parameter}'");
        return index;
    }

    public override string ToString() => name;
}
