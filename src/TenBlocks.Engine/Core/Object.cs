namespace TenBlocks.Engine;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// A destroyed thing reads as gone through <see cref="IsAlive"/> and <see cref="Exists"/>;
/// equality is never overloaded for it.
/// </summary>
public abstract class Object
{
    /// <summary>Counted per world in creation order (the frame orders behaviours and contacts by it).</summary>
    internal long InstanceId { get; } = World.Current.NextObjectId();

    /// <summary>False from the end of the frame in which its destruction took effect.</summary>
    public bool IsAlive { get; internal set; } = true;

    public abstract string name { get; set; }

    /// <summary>True only for a live, non-null reference.</summary>
    public static bool Exists(Object? o) => o is not null && o.IsAlive;

    /// <summary>Destroys an object or component at the end of this frame.</summary>
    public static void Destroy(Object? o) => Destroy(o, 0f);

    /// <summary>Destroys an object or component at the end of the frame in which the scaled delay ends.</summary>
    public static void Destroy(Object? o, float delay)
    {
        if (o is null || !o.IsAlive) return;
        World.Current.ScheduleDestroy(o, delay);
    }

    /// <summary>Builds a fresh copy of a template at the given pose; its behaviours have woken before this returns.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(Vector3.Zero, Quaternion.Identity, null);

    /// <summary>
    /// Every component of type T on an active object, in creation order. A disabled behaviour on an
    /// active object counts; nothing on an inactive object does.
    /// </summary>
    public static T[] FindObjectsOfType<T>() where T : Component => World.Current.FindComponents<T>();

    /// <summary>As <see cref="FindObjectsOfType{T}()"/>, filling the caller's list without allocating; returns the count.</summary>
    public static int FindObjectsOfType<T>(List<T> results) where T : Component => World.Current.FindComponents(results);

    public static T? FindObjectOfType<T>() where T : Component
    {
        var world = World.Current;
        if (world.HoldsNone(typeof(T))) return null;
        foreach (var go in world.Objects)
        {
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => name;
}
