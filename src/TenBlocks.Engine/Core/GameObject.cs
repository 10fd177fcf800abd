using System.Runtime.CompilerServices;

namespace TenBlocks.Engine;

/// <summary>A thing in the scene: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed partial class GameObject : Object
{
    readonly List<Component> components = new();
    string objectName;
    string objectTag = "Untagged";
    bool activeSelfValue = true;

    internal bool ActiveInHierarchyCache;
    internal bool DestroyPending;
    /// <summary>Where the object stands in its world's list of objects (kept exact for the living).</summary>
    internal int ListIndex;
    internal readonly World Owner;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        objectName = name;
        Owner = World.Current;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        Owner.Register(this, parent);
    }

    public Transform transform { get; }
    public override string name { get => objectName; set => objectName = value; }
    public int layer { get; set; }
    public Scene scene => Owner.Scenes.ActiveScene;

    public string tag
    {
        get => objectTag;
        set
        {
            if (objectTag == value) return;
            string old = objectTag;
            objectTag = value;
            Owner.Tags.Retag(this, old);
        }
    }

    public bool CompareTag(string t) => string.Equals(objectTag, t, StringComparison.Ordinal);

    public bool activeSelf => activeSelfValue;
    public bool activeInHierarchy => ActiveInHierarchyCache;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        activeSelfValue = value;
        Owner.RefreshActivation(this);
    }

    // A list, not an interface: the walks over it are hot, and a list is indexed without a dispatch.
    internal List<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        ComponentsChanged();
        Owner.CountIn(component);
        Owner.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentNow(Component c)
    {
        components.Remove(c);
        ComponentsChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        nint type = RuntimeTypeHandle.ToIntPtr(typeof(T).TypeHandle);
        if (Remembered(type, out var known)) return Unsafe.As<T>(known);
        T? result = null;
        foreach (var c in components)
            if (c is T t && c.IsAlive) { result = t; break; }
        Remember(type, Unsafe.As<Component>(result));
        return result;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills the caller's list with this object's live components of type T; returns the count.</summary>
    public int GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && c.IsAlive) results.Add(t);
        return results.Count;
    }

    /// <summary>
    /// Depth-first, this object first. The object itself is always searched; below it, inactive
    /// objects (and everything under them) are skipped unless asked for.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        return SearchChildren(this, includeInactive);

        static T? SearchChildren(GameObject go, bool inactive)
        {
            var children = go.transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i].gameObject;
                if (!inactive && !child.activeSelf) continue;
                var found = child.GetComponent<T>() ?? SearchChildren(child, inactive);
                if (found is not null) return found;
            }
            return null;
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills the caller's list, depth-first with this object first; returns the count.</summary>
    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);
        return results.Count;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            foreach (var c in go.components)
                if (c is T t && c.IsAlive) into.Add(t);
            foreach (var child in go.transform.Children)
                if (inactive || child.gameObject.activeSelf) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The active objects with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Tags.Find(tag);

    /// <summary>Fills <paramref name="results"/> with the active objects with this tag, in creation order, without allocating.</summary>
    public static int FindGameObjectsWithTag(string tag, List<GameObject> results) => World.Current.Tags.Find(tag, results);

    public static GameObject? FindWithTag(string tag) => World.Current.Tags.First(tag);

    /// <summary>
    /// A number that changes whenever an object with this tag is made, destroyed, switched on or off or
    /// retagged: while it stays the same, <see cref="FindGameObjectsWithTag(string, List{GameObject})"/> finds the same objects.
    /// </summary>
    public static int TagVersion(string tag) => World.Current.Tags.Version(tag);

    /// <summary>The first active object with this name, searched from the scene's roots.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);
}
