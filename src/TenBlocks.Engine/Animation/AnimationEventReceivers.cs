using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenBlocks.Engine;

/// <summary>
/// Finds the method a clip event calls on a behaviour: by name, parameterless or taking one int,
/// float or string; the overload that takes the event's argument type wins. Cached per type.
/// </summary>
internal static class AnimationEventReceivers
{
    internal sealed record Receiver(MethodInfo Method, EventArgument Takes)
    {
        // Calls without an argument array; made once per receiver.
        public MethodInvoker Invoker { get; } = MethodInvoker.Create(Method);
    }

    // Event arguments boxed once each: clips fire the same few numbers over and over.
    static readonly ConcurrentDictionary<int, object> boxedInts = new();
    static readonly ConcurrentDictionary<float, object> boxedFloats = new();

    // Process-wide, filled once per type and name by whichever thread asks first.
    static readonly ConcurrentDictionary<(Type, string, EventArgument), Receiver?> cache = new();

    public static Receiver? For([DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type type, string name, EventArgument argument)
    {
        if (cache.TryGetValue((type, name, argument), out var found)) return found;
        found = Search(type, name, argument);
        return cache.GetOrAdd((type, name, argument), found);
    }

    static Receiver? Search([DynamicallyAccessedMembers(BehaviourMethods.Kept)] Type type, string name, EventArgument argument)
    {
        Receiver? parameterless = null, other = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = BehaviourMethods.BaseBelowBehaviour(t))
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { parameterless ??= new Receiver(m, EventArgument.None); continue; }
                if (ps.Length != 1) continue;
                var takes = ps[0].ParameterType == typeof(int) ? EventArgument.Int
                    : ps[0].ParameterType == typeof(float) ? EventArgument.Float
                    : ps[0].ParameterType == typeof(string) ? EventArgument.String : EventArgument.None;
                if (takes == EventArgument.None) continue;
                if (takes == argument) return new Receiver(m, takes);
                other ??= new Receiver(m, takes);
            }
        }
        return argument == EventArgument.None ? parameterless ?? other : parameterless ?? other;
    }

    /// <summary>Calls the receiver with the event's argument in the type it takes (a zero or "" when the event carries another type).</summary>
    public static void Call(Receiver r, Behaviour target, AnimationEvent e)
    {
        switch (r.Takes)
        {
            case EventArgument.Int: r.Invoker.Invoke(target, Boxed(boxedInts, e.argument == EventArgument.Int ? e.intParameter : 0)); break;
            case EventArgument.Float: r.Invoker.Invoke(target, Boxed(boxedFloats, e.argument == EventArgument.Float ? e.floatParameter : 0f)); break;
            case EventArgument.String: r.Invoker.Invoke(target, e.argument == EventArgument.String ? e.stringParameter ?? "" : ""); break;
            default: r.Invoker.Invoke(target); break;
        }
    }

    static object Boxed<T>(ConcurrentDictionary<T, object> cache, T value) where T : notnull =>
        cache.TryGetValue(value, out var boxed) ? boxed : cache.GetOrAdd(value, value);
}
