using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenBlocks.Engine;

/// <summary>
/// Delayed and repeating invocation of a behaviour's parameterless method by name, in scaled time.
/// A name with no such method is an error at the call, never a silent no-op.
/// </summary>
internal sealed class Invoker(World world)
{
    const double Epsilon = 1e-7;
    // Process-wide, filled once per type and name by whichever thread asks first.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo> methods = new();

    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        public double Repeat;
        public long Order;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new();
    long nextOrder;

    public int Count => entries.Count;

    public void Schedule(Behaviour owner, string name, float delay, float repeat)
    {
        var method = Resolve(owner.GetType(), name);
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        entries.Add(new Entry
        {
            Owner = owner, Name = name, Call = call,
            Due = world.Clock.Time + Math.Max(0f, delay), Repeat = repeat, Order = nextOrder++,
        });
    }

    static MethodInfo Resolve([DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var found)) return found;
        for (var t = type; t is not null; t = BehaviourMethods.BaseBelowBehaviour(t))
            if (Declared(t, name) is { } m) return methods.GetOrAdd((type, name), m);
        if (type != typeof(Behaviour) && Declared(typeof(Behaviour), name) is { } own) return methods.GetOrAdd((type, name), own);
        throw new MissingMethodException($"{type.Name} has no parameterless method '{name}' to invoke");
    }

    static MethodInfo? Declared([DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes)
            is { } m && m.ReturnType == typeof(void) ? m : null;

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public void CancelAllOn(GameObject go)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Owner.gameObject, go)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) return true;
        return false;
    }

    public void Clear() => entries.Clear();

    /// <summary>Calls everything that is due, earliest first; a repeating call catches up within the frame.</summary>
    public void RunDue()
    {
        // Delays count scaled time: while the game is paused nothing is invoked, not even a zero delay.
        if (world.Clock.TimeScale == 0f) return;
        double now = world.Clock.Time;
        while (true)
        {
            Entry? next = null;
            foreach (var e in entries)
            {
                if (e.Cancelled || e.Due > now + Epsilon) continue;
                if (next is null || e.Due < next.Due - Epsilon || (Math.Abs(e.Due - next.Due) <= Epsilon && e.Order < next.Order)) next = e;
            }
            if (next is null) break;
            if (next.Repeat > 0) next.Due += next.Repeat; else next.Cancelled = true;
            if (!next.Owner.IsAlive) { next.Cancelled = true; continue; }
            try { next.Call(); }
            catch (Exception ex) { World.Report(next.Owner, ex); }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }
}
