using System.Runtime.CompilerServices;

namespace TenBlocks.Engine;

/// <summary>
/// The services one world holds by type: the game's singletons, the fight's shared parts, the
/// platform. Each service type owns a fixed slot number, so a read is an array index rather than a
/// lookup; the singletons are read many times a frame.
/// </summary>
public sealed class WorldServices
{
    object?[] slots = new object?[ServiceSlot.Count + 8];

    /// <summary>The service of this type, or null while none is registered.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        int i = ServiceSlot<T>.Index;
        var s = slots;
        return (uint)i < (uint)s.Length ? Unsafe.As<T>(s[i]) : null;
    }

    /// <summary>The service of this type, made with its parameterless constructor on first use.</summary>
    public T GetOrAdd<T>() where T : class, new() => Get<T>() ?? Set(new T())!;

    /// <summary>Registers (or replaces, or with null clears) the service of this type; returns it.</summary>
    public T? Set<T>(T? service) where T : class
    {
        int i = ServiceSlot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = service;
        return service;
    }
}

/// <summary>Hands out slot numbers, one per service type, the first time a type is asked for.</summary>
static class ServiceSlot
{
    static int count;

    public static int Count => Volatile.Read(ref count);

    public static int Next() => Interlocked.Increment(ref count) - 1;
}

static class ServiceSlot<T> where T : class
{
    public static readonly int Index = ServiceSlot.Next();
}
