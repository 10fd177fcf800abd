using System.Reflection;

namespace TenBlocks.Engine;

/// <summary>
/// Finds the method a clip event calls on a behaviour: by name, parameterless or taking one int,
/// float or string; the overload that takes the event's argument type wins. Cached per type.
/// </summary>
internal static class AnimationEventReceivers
{
    internal sealed record Receiver(MethodInfo Method, EventArgument Takes);

    static readonly Dictionary<(Type, string, EventArgument), Receiver?> cache = new();

    public static Receiver? For(Type type, string name, EventArgument argument)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name, argument), out var found)) return found;
            found = Search(type, name, argument);
            cache[(type, name, argument)] = found;
            return found;
        }
    }

    static Receiver? Search(Type type, string name, EventArgument argument)
    {
        Receiver? parameterless = null, other = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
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

    public static object?[]? Arguments(Receiver r, AnimationEvent e) => r.Takes switch
    {
        EventArgument.Int => [e.argument == EventArgument.Int ? e.intParameter : 0],
        EventArgument.Float => [e.argument == EventArgument.Float ? e.floatParameter : 0f],
        EventArgument.String => [e.argument == EventArgument.String ? e.stringParameter ?? "" : ""],
        _ => null,
    };
}
