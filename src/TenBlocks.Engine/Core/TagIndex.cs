namespace TenBlocks.Engine;

/// <summary>
/// Active-in-hierarchy objects by tag, in creation order. Kept up to date on create, destroy,
/// tag change and activation, so a search costs the number of tagged objects, not the scene's size.
/// </summary>
internal sealed class TagIndex
{
    readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    // A number that changes whenever a tag's list does, so a reader may keep what it worked out
    // from the list until then; drawn from one counter, so a list made again never repeats one.
    readonly Dictionary<string, int> versions = new(StringComparer.Ordinal);
    int changes;
    static readonly Comparer<GameObject> ByCreation = Comparer<GameObject>.Create((a, b) => a.InstanceId.CompareTo(b.InstanceId));

    List<GameObject> ListFor(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<GameObject>();
        return list;
    }

    public void Add(GameObject go)
    {
        var list = ListFor(go.tag);
        int i = list.BinarySearch(go, ByCreation);
        if (i < 0)
        {
            list.Insert(~i, go);
            versions[go.tag] = ++changes;
        }
    }

    public void Remove(GameObject go) => Remove(go, go.tag);

    void Remove(GameObject go, string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        int i = list.BinarySearch(go, ByCreation);
        if (i >= 0)
        {
            list.RemoveAt(i);
            versions[tag] = ++changes;
        }
    }

    public void Retag(GameObject go, string oldTag)
    {
        if (!go.ActiveInHierarchyCache || !go.IsAlive) return;
        Remove(go, oldTag);
        Add(go);
    }

    public GameObject[] Find(string tag) => byTag.TryGetValue(tag, out var list) ? list.ToArray() : Array.Empty<GameObject>();

    public int Find(string tag, List<GameObject> results)
    {
        results.Clear();
        if (byTag.TryGetValue(tag, out var list)) results.AddRange(list);
        return results.Count;
    }

    /// <summary>The index's own list for a tag, for a read that must not copy it; callers never change it.</summary>
    public List<GameObject>? Peek(string tag) => byTag.GetValueOrDefault(tag);

    public int Count(string tag) => byTag.TryGetValue(tag, out var list) ? list.Count : 0;

    public GameObject? First(string tag) => byTag.TryGetValue(tag, out var list) && list.Count > 0 ? list[0] : null;

    /// <summary>Changes whenever an object joins or leaves the tag's list (0 before the first does).</summary>
    public int Version(string tag) => versions.GetValueOrDefault(tag);

    public void Clear()
    {
        // Every list is empty now, as it was before its first object: version 0 again.
        byTag.Clear();
        versions.Clear();
    }
}
