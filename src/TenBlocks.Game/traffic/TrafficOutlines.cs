namespace TenBlocks.Game;

/// <summary>
/// The outline of every car body, kept per car and worked out again only once the car has moved (or
/// its box changed), so the cars looking down the road at one another share the work.
/// </summary>
public sealed class TrafficOutlines : WorldSystem
{
    sealed class Entry
    {
        public BoxCollider? body;
        public int version = -1;
        public Vector3 center, size;
        public CarOutline outline;
    }

    readonly Dictionary<GameObject, Entry> entries = new();

    /// <summary>The outline of a car's solid box as it stands now; false when the car has none.</summary>
    public bool TryGet(GameObject car, out CarOutline outline)
    {
        if (!entries.TryGetValue(car, out var e))
        {
            if (entries.Count >= 256) entries.Clear(); // cars come and go: forget the gone ones now and then
            entries[car] = e = new Entry();
        }
        var body = e.body;
        if (body is null || !body.IsAlive || body.isTrigger || body.gameObject != car)
        {
            e.body = body = CarOutline.BodyOf(car);
            e.version = -1;
        }
        if (body is null)
        {
            outline = default;
            return false;
        }
        if (e.version != body.transform.version || e.center != body.center || e.size != body.size)
        {
            e.outline = CarOutline.Of(body);
            e.version = body.transform.version;
            e.center = body.center;
            e.size = body.size;
        }
        outline = e.outline;
        return true;
    }

    protected override void SceneUnloaded() => entries.Clear();
}
