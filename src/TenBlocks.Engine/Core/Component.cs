namespace TenBlocks.Engine;

/// <summary>A part of a game object: a transform, a body, a collider, a behaviour.</summary>
public abstract class Component : Object
{
    GameObject? owner;
    Transform? ownerTransform;

    // The getters stay small enough to be inlined into the hot loops; the throw lives apart.
    public GameObject gameObject => owner ?? NotAttached<GameObject>();
    public Transform transform => ownerTransform ?? NotAttached<Transform>();

    [System.Diagnostics.CodeAnalysis.DoesNotReturn, System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    T NotAttached<T>() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T[] GetComponentsInChildren<T>() where T : class => gameObject.GetComponentsInChildren<T>();

    /// <summary>The world this component's object lives in, which need not be the current one.</summary>
    internal World Home => gameObject.Owner;

    internal void Attach(GameObject go)
    {
        owner = go;
        ownerTransform = go.transform;
    }
    internal bool IsAttached => owner is not null;

    /// <summary>Whether this component takes part in the world right now (its object is active and, for behaviours, it is enabled).</summary>
    public virtual bool isActiveAndEnabled => owner is not null && IsAlive && owner.activeInHierarchy;

    internal bool WorldActive;
    internal bool WakeQueued; // waiting for the construction scope to close

    /// <summary>
    /// Engine hooks for subsystem components (bodies, colliders, animators, agents, sources):
    /// called when the component starts or stops taking part in the world.
    /// </summary>
    internal protected virtual void OnWorldActivate() { }
    internal protected virtual void OnWorldDeactivate() { }
    internal protected virtual void OnWorldDestroy() { }
}
