namespace TenBlocks.Engine;

/// <summary>
/// The physics of one world: its bodies and colliders, the static index, contacts and triggers.
/// Colliders without a body that never move are static and live in a grid; colliders of bodies,
/// and colliders without a body that have moved (agents, cars moved by their transform), are
/// movers and are paired with each other by sweep and prune. Static pairs are never tested.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
{
    readonly List<Collider> colliders = new();
    readonly List<Collider> statics = new();
    readonly List<Collider> movers = new();
    readonly List<Collider> previousStatics = new();
    readonly List<Rigidbody> bodies = new();
    readonly StaticGrid grid = new();
    readonly uint[] layerMasks = new uint[32];
    bool staticsDirty, attachmentsDirty;
    // Set when the transform of an indexed static changed since the last look.
    bool staticMoved;
    /// <summary>Transforms that may no longer hold a static, let go at the next rebuild of the index.</summary>
    readonly List<Transform> unwatched = new();
    int staticTriggers;

    /// <summary>Gravity for every body with <see cref="Rigidbody.useGravity"/>: 9.81 down.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report triggers when they say <see cref="TriggerQuery.UseGlobal"/>.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Size of the static grid's cells in metres.</summary>
    public float gridCellSize { get => grid.CellSize; set { grid.CellSize = value; staticsDirty = true; } }

    public int ColliderCount => colliders.Count;
    public int StaticCount => statics.Count;
    public int BodyCount => bodies.Count;

    public PhysicsWorld()
    {
        Array.Fill(layerMasks, uint.MaxValue);
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "Layers run from 0 to 31");
        if (ignore) { layerMasks[layer1] &= ~(1u << layer2); layerMasks[layer2] &= ~(1u << layer1); }
        else { layerMasks[layer1] |= 1u << layer2; layerMasks[layer2] |= 1u << layer1; }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (layerMasks[layer1] & (1u << layer2)) == 0;

    internal bool LayersCollide(Collider a, Collider b)
    {
        int la = a.gameObject.layer & 31, lb = b.gameObject.layer & 31;
        return (layerMasks[la] & (1u << lb)) != 0;
    }

    internal void Add(Collider c)
    {
        c.Registered = this;
        c.AttachedBody = null;
        colliders.Add(c);
        attachmentsDirty = true;
    }

    internal void Remove(Collider c)
    {
        if (c.Registered != this) return;
        colliders.Remove(c);
        if (c.InGrid) { statics.Remove(c); unwatched.Add(c.transform); c.InGrid = false; staticsDirty = true; if (c.isTrigger) staticTriggers--; }
        else movers.Remove(c);
        c.AttachedBody?.Colliders.Remove(c);
        c.AttachedBody = null;
        c.Registered = null;
        DropContacts(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        rb.Registered = this;
        bodies.Add(rb);
        attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Registered != this) return;
        bodies.Remove(rb);
        foreach (var c in rb.Colliders) c.AttachedBody = null;
        rb.Colliders.Clear();
        rb.Registered = null;
        rb.Simulated = false;
        attachmentsDirty = true;
    }

    internal void StaticsChanged() => staticsDirty = true;

    /// <summary>Settles which body moves which collider after bodies came or went (before the next step would).</summary>
    internal void EnsureAttachments()
    {
        if (attachmentsDirty) Reattach();
    }

    /// <summary>The body moving a collider, with bodies added or removed since the last step already counted.</summary>
    internal Rigidbody? BodyOf(Collider c)
    {
        if (attachmentsDirty) Reattach();
        return c.AttachedBody;
    }

    /// <summary>Brings bodies, movers and the static index in line with what changed since the last look.</summary>
    internal void Refresh()
    {
        if (attachmentsDirty) Reattach();
        // A static that moved becomes a mover for good: whatever moves it will likely move it again.
        // Only a static's own transform tells of a move, so most queries need not look at all.
        if (staticMoved || staticsDirty) ScanMovedStatics();
        if (staticsDirty)
        {
            // Transforms that held a static before are watched again only if they still hold one.
            foreach (var t in unwatched) t.StaticsWatcher = null;
            unwatched.Clear();
            foreach (var c in statics) { c.CurrentShape(); c.IndexedVersion = c.transform.version; c.transform.StaticsWatcher = this; }
            grid.Build(statics);
            staticsDirty = false;
        }
    }

    /// <summary>Told by the transform of an indexed static that it changed.</summary>
    internal void StaticMoved() => staticMoved = true;

    void ScanMovedStatics()
    {
        staticMoved = false;
        for (int i = statics.Count - 1; i >= 0; i--)
        {
            var c = statics[i];
            if (c.transform.version == c.IndexedVersion) continue;
            statics.RemoveAt(i);
            unwatched.Add(c.transform);
            c.InGrid = false;
            c.Moved = true;
            if (c.isTrigger) staticTriggers--;
            movers.Add(c);
            staticsDirty = true;
        }
    }

    void Reattach()
    {
        attachmentsDirty = false;
        foreach (var rb in bodies) { rb.Colliders.Clear(); rb.Simulated = false; }
        // Only the first body of an object moves it.
        foreach (var rb in bodies) rb.Simulated = FirstBodyOf(rb.gameObject) == rb;
        previousStatics.Clear();
        previousStatics.AddRange(statics);
        statics.Clear();
        movers.Clear();
        staticTriggers = 0;
        foreach (var c in colliders)
        {
            // A static that moved since it was indexed has become a mover; a new one starts where it was placed.
            if (c.InGrid && c.transform.version != c.IndexedVersion) c.Moved = true;
            var body = c.FindBody();
            if (body is not null && !body.Simulated) body = FirstBodyOf(body.gameObject);
            c.AttachedBody = body;
            if (body is not null) { body.Colliders.Add(c); c.Moved = true; }
            if (body is null && !c.Moved)
            {
                c.InGrid = true;
                c.IndexedVersion = c.transform.version;
                c.transform.StaticsWatcher = this;
                statics.Add(c);
                if (c.isTrigger) staticTriggers++;
            }
            else
            {
                c.InGrid = false;
                movers.Add(c);
            }
        }
        // A body joining or leaving leaves the buildings where they were: keep the grid then.
        if (!statics.SequenceEqual(previousStatics))
        {
            staticsDirty = true;
            foreach (var c in previousStatics) unwatched.Add(c.transform);
        }
    }

    static Rigidbody? FirstBodyOf(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Rigidbody rb && rb.Registered is not null) return rb;
        return null;
    }

    protected internal override void SceneUnloaded()
    {
        currentPairs.Clear();
        currentList.Clear();
        previousPairs.Clear();
        previousList.Clear();
    }
}
