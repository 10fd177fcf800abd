namespace TenBlocks.Engine;

/// <summary>
/// A template: a named factory that builds a fresh hierarchy. Building runs inside a construction
/// scope, so the factory sets its behaviours' fields before any of them wakes.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> build)
{
    public string name { get; } = name;

    /// <summary>Builds a copy at a pose; Awake and OnEnable of its active behaviours have run when this returns.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        GameObject root;
        using (world.BeginConstruction())
        {
            root = build();
            if (parent is not null) root.transform.SetParent(parent, false);
            root.transform.position = position;
            root.transform.rotation = rotation;
        }
        return root;
    }

    public override string ToString() => name;
}
