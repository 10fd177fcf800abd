using System.Reflection;
using System.Runtime.CompilerServices;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// Compiles the game's own code on a background thread ahead of its first call, to measure what the
/// fight's first frames would gain if the game did so while its menus and briefing show. It only
/// compiles: nothing is called, so the fight runs exactly as without it. The game does not do this:
/// code compiled this way is not counted for the optimised recompile, so about 200 of the fight's
/// hot methods stay unoptimised and the steady frame gets slower than the hitch it saves.
/// </summary>
public sealed class CodeWarmer
{
    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    readonly Thread thread;
    volatile int prepared;

    CodeWarmer(IReadOnlyList<Assembly> assemblies)
    {
        thread = new Thread(() => Prepare(assemblies)) { IsBackground = true, Name = "code warmer", Priority = ThreadPriority.BelowNormal };
    }

    /// <summary>Starts compiling every method of the given assemblies that can be compiled ahead of its first call.</summary>
    public static CodeWarmer Start(params Assembly[] assemblies)
    {
        var warmer = new CodeWarmer(assemblies);
        warmer.thread.Start();
        return warmer;
    }

    /// <summary>How many methods have been compiled so far.</summary>
    public int Prepared => prepared;

    /// <summary>Waits until every method is compiled (or the time is up); true when it finished.</summary>
    public bool Wait(TimeSpan timeout) => thread.Join(timeout);

    void Prepare(IReadOnlyList<Assembly> assemblies)
    {
        // The game's collections of its own value types (a list of hits, a table keyed by a struct) have
        // code of their own too: they are found in the fields that hold them.
        var collections = new HashSet<Type>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                // Open generic code has no one body to compile until it is used with its type arguments.
                if (type.ContainsGenericParameters) continue;
                PrepareType(type);
                foreach (var field in type.GetFields(All))
                    if (field.FieldType.IsConstructedGenericType && !field.FieldType.ContainsGenericParameters) collections.Add(field.FieldType);
            }
        }
        foreach (var type in collections) PrepareType(type);
    }

    void PrepareType(Type type)
    {
        foreach (var method in type.GetMethods(All))
            if (Compilable(method)) PrepareOne(method.MethodHandle, type);
        foreach (var constructor in type.GetConstructors(All))
            if (!constructor.IsStatic && Compilable(constructor)) PrepareOne(constructor.MethodHandle, type);
    }

    static bool Compilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null;

    void PrepareOne(RuntimeMethodHandle handle, Type owner)
    {
        try
        {
            if (owner.IsGenericType) RuntimeHelpers.PrepareMethod(handle, owner.GetGenericArguments().Select(a => a.TypeHandle).ToArray());
            else RuntimeHelpers.PrepareMethod(handle);
            prepared++;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or TypeLoadException or BadImageFormatException or NotSupportedException)
        {
            // A method the runtime will not compile ahead is simply compiled on its first call, as before.
        }
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.OfType<Type>(); }
    }
}
