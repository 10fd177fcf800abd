using System.Collections.Concurrent;
namespace TenBlocks.Engine;

/// <summary>
/// Base of every game behaviour. Override only the call-outs you use: the engine keeps
/// per-phase lists of the behaviours that override each one and never calls an empty one.
/// </summary>
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(BehaviourMethods.Kept)]
public abstract partial class Behaviour : Component
{
    bool enabledSelf = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Activated; // OnEnable has run and OnDisable has not
    internal BehaviourPhases Phases;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            // Before it is attached the flag is all there is; attaching reads it.
            if (IsAttached) gameObject.Owner.RefreshBehaviour(this);
        }
    }

    public override bool isActiveAndEnabled => enabledSelf && base.isActiveAndEnabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
}

/// <summary>Which frame call-outs a behaviour type overrides.</summary>
[Flags]
internal enum BehaviourPhases
{
    None = 0,
    Awake = 1, OnEnable = 2, Start = 4, Update = 8, FixedUpdate = 16, LateUpdate = 32,
    OnDisable = 64, OnDestroy = 128, OnTriggerEnter = 256, OnTriggerExit = 512,
}

internal static class BehaviourPhaseCache
{
    // Process-wide, filled once per type by whichever thread asks first.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, BehaviourPhases> cache = new();

    public static BehaviourPhases Of(Behaviour behaviour) => For(behaviour.GetType());

    public static BehaviourPhases For([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type type)
    {
        if (cache.TryGetValue(type, out var phases)) return phases;
        phases = BehaviourPhases.None;
        foreach (var phase in Enum.GetValues<BehaviourPhases>())
        {
            if (phase == BehaviourPhases.None) continue;
            var method = FindOverride(type, phase.ToString());
            if (method is not null && method.DeclaringType != typeof(Behaviour)) phases |= phase;
        }
        return cache.GetOrAdd(type, phases);
    }

    static System.Reflection.MethodInfo? FindOverride([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type type, string name)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Behaviour); t = BehaviourMethods.BaseBelowBehaviour(t))
        {
            foreach (var m in t.GetMethods(flags | System.Reflection.BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return m;
        }
        return null;
    }
}
