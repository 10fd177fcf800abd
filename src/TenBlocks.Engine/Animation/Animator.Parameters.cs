/*
 * Holds the animator's parameter values and tests transitions against them. A name is hashed to an
 * id, and Index turns that id into the parameter's position in the controller, which is the slot
 * used in the value arrays. Setters and getters go through that lookup, while Holds and
 * ConsumeTriggers use the slots already stored on the transition. ResetParameters sizes the arrays
 * to the controller, so it has to run after the controller changes and before values are read or
 * written.
 */
namespace TenBlocks.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// The four arrays have equal length, one slot per controller parameter whatever its type, so a
    /// single index fits them all.
    /// </summary>
    float[] floats = [];
    int[] ints = [];
    bool[] flags = [];
    /// <summary>
    /// Speed that SmoothDamp carries from one damped call to the next, kept per parameter.
    /// </summary>
    float[] dampVelocity = [];
    /// <summary>
    /// Ids already warned about; created on the first warning, and not cleared by ResetParameters.
    /// </summary>
    HashSet<int>? warned;

    /// <summary>
    /// The name is passed along only for the warning text; without it the warning shows the numeric
    /// id.
    /// </summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves the float towards the value, smoothed over about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        int i = Index(id, AnimatorControllerParameterType.Float, null);
        if (i < 0) return;
        // Each call moves only part of the way, so the caller repeats it every frame; a dampTime
        // of zero or less jumps straight to the value.
        floats[i] = dampTime <= 0f ? value : FloatMath.SmoothDamp(floats[i], value, ref dampVelocity[i], dampTime, deltaTime);
    }

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) { int i = Index(id, AnimatorControllerParameterType.Float, null); return i < 0 ? 0f : floats[i]; }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public void SetInt(string name, int value) => SetInteger(name, value);
    public void SetInt(int id, int value) => SetInteger(id, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id) { int i = Index(id, AnimatorControllerParameterType.Int, null); return i < 0 ? 0 : ints[i]; }
    public int GetInt(string name) => GetInteger(name);
    public int GetInt(int id) => GetInteger(id);

    public void SetBool(string name, bool value) => SetFlag(StringToHash(name), value, AnimatorControllerParameterType.Bool, name);
    public void SetBool(int id, bool value) => SetFlag(id, value, AnimatorControllerParameterType.Bool, null);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    /// <summary>
    /// Also reads a trigger, since Index accepts either flag type for the other.
    /// </summary>
    public bool GetBool(int id) { int i = Index(id, AnimatorControllerParameterType.Bool, null); return i >= 0 && flags[i]; }

    /// <summary>Sets a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(StringToHash(name), true, AnimatorControllerParameterType.Trigger, name);
    public void SetTrigger(int id) => SetFlag(id, true, AnimatorControllerParameterType.Trigger, null);
    public void ResetTrigger(string name) => SetFlag(StringToHash(name), false, AnimatorControllerParameterType.Trigger, name);
    public void ResetTrigger(int id) => SetFlag(id, false, AnimatorControllerParameterType.Trigger, null);

    /// <summary>Whether the controller has a parameter with this name.</summary>
    public bool HasParameter(string name) => controller?.IndexOfParameter(StringToHash(name)) >= 0;

    void SetFloat(int id, float value, string? name)
    {
        int i = Index(id, AnimatorControllerParameterType.Float, name);
        // Clearing the speed makes a later damped set start from rest instead of continuing the
        // earlier motion.
        if (i >= 0) { floats[i] = value; dampVelocity[i] = 0f; }
    }

    void SetInteger(int id, int value, string? name)
    {
        int i = Index(id, AnimatorControllerParameterType.Int, name);
        if (i >= 0) ints[i] = value;
    }

    void SetFlag(int id, bool value, AnimatorControllerParameterType type, string? name)
    {
        int i = Index(id, type, name);
        if (i >= 0) flags[i] = value;
    }

    /// <summary>The parameter's index, or -1 with one warning per missing or mistyped parameter (bools and triggers share the flag slots).</summary>
    int Index(int id, AnimatorControllerParameterType type, string? name)
    {
        int i = controller?.IndexOfParameter(id) ?? -1;
        if (i >= 0)
        {
            var actual = controller!.parameters[i].type;
            bool flag = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            bool actualFlag = actual is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            // Numbers are not converted: SetFloat on an Int parameter warns and writes nothing.
            if (actual == type || (flag && actualFlag)) return i;
        }
        // Add returns false for a known id, so the same id misused later as another type stays
        // silent.
        if ((warned ??= new HashSet<int>()).Add(id))
            Debug.LogWarning($"{(IsAlive ? gameObject.name : "?")}: animator has no {type} parameter '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
        return -1;
    }

    void ResetParameters()
    {
        int n = controller?.parameters.Count ?? 0;
        floats = new float[n]; ints = new int[n]; flags = new bool[n]; dampVelocity = new float[n];
        for (int i = 0; i < n; i++)
        {
            var p = controller!.parameters[i];
            // A trigger starts unset even when its defaultBool is true.
            floats[i] = p.defaultFloat; ints[i] = p.defaultInt; flags[i] = p.defaultBool && p.type == AnimatorControllerParameterType.Bool;
        }
    }

    /// <summary>
    /// True when every condition passes, and so also for a transition with no conditions. Entry c
    /// of parameterIndices must be the slot of condition c's parameter.
    /// </summary>
    bool Holds(AnimatorStateTransition t)
    {
        for (int c = 0; c < t.conditions.Count; c++)
        {
            var cond = t.conditions[c];
            int i = t.parameterIndices[c];
            // Float comparisons are strict, so a value equal to the threshold passes neither way.
            // Int equality truncates the threshold but ordering does not: with 2.5, the value 2
            // passes Equals and also Less.
            bool ok = controller!.parameters[i].type switch
            {
                AnimatorControllerParameterType.Float => cond.mode == AnimatorConditionMode.Greater ? floats[i] > cond.threshold : floats[i] < cond.threshold,
                AnimatorControllerParameterType.Int => cond.mode switch
                {
                    AnimatorConditionMode.Greater => ints[i] > cond.threshold,
                    AnimatorConditionMode.Less => ints[i] < cond.threshold,
                    AnimatorConditionMode.Equals => ints[i] == (int)cond.threshold,
                    _ => ints[i] != (int)cond.threshold,
                },
                _ => cond.mode == AnimatorConditionMode.If ? flags[i] : !flags[i],
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>A transition that fires uses up the triggers it tested.</summary>
    void ConsumeTriggers(AnimatorStateTransition t)
    {
        // Bools share the flags array, so the type check keeps a tested bool from being cleared.
        // Run this only once the transition is chosen, because a trigger it required no longer
        // passes Holds afterwards.
        foreach (int i in t.parameterIndices)
            if (controller!.parameters[i].type == AnimatorControllerParameterType.Trigger) flags[i] = false;
    }
}
