/*
 * Places objects in a tree and converts between local and world space. Only the local position,
 * rotation and scale are set directly; a world setter first converts its value through the parent,
 * then stores it as local. Each local change goes through MarkDirty, which flags the transforms
 * below and bumps versions, and the next world read calls Refresh, which pulls from the parent
 * upward. Reparenting also reports to the world, which recomputes activation, while creation and
 * destruction use quieter paths that leave activation to World.
 */
namespace TenBlocks.Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with ordered children.
/// World values are cached and recomputed lazily after a change anywhere above.
/// </summary>
public sealed partial class Transform : Component
{
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    Transform? parentValue;
    readonly List<Transform> children = new();

    // Cached world pose; valid while !dirty. If a transform is clean, so are its ancestors.
    bool dirty = true;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;

    /// <summary>Bumped on every change of this transform's world pose (used by renderers and physics to skip work).</summary>
    public int version { get; private set; }

    /// <summary>The physics world whose static index holds a collider here: told when this pose changes, so it need not look.</summary>
    internal PhysicsWorld? StaticsWatcher;

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root { get { var t = this; while (t.parentValue is not null) t = t.parentValue; return t; } }
    public int childCount => children.Count;
    /// <summary>
    /// The live list, not a copy: World walks it by index, and its destruction loop ends because
    /// each child detaches itself from it.
    /// </summary>
    internal List<Transform> Children => children;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// A root has no list to be found in and reports 0.
    /// </summary>
    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? 0;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first live match and never backtracks: with two children named A where
            // only the second holds B, "A/B" gives null.
            foreach (var c in current.children)
                if (c.gameObject.name == part && c.IsAlive) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Searches every descendant, depth first, for an object of this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a shallower one. The starting transform itself is not tested.
            if (c.gameObject.name == name) return c;
            var found = c.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse parenting to itself.
        for (var t = this; t is not null; t = t.parentValue)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentValue)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant '{newParent.name}'");
        // Read before the links change, because the getters resolve through the current parent.
        var pos = position; var rot = rotation;
        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        // Only position and rotation are carried over. The local scale stays as it was, so world
        // size can change under a scaled parent.
        if (worldPositionStays) { position = pos; rotation = rot; }
        MarkDirty();
        // Last, because this may run OnEnable or OnDisable at once, and those call-outs must see
        // the finished links.
        gameObject.Owner.Reparented(gameObject);
    }

    internal void DetachFromParentNow()
    {
        parentValue?.children.Remove(this);
        parentValue = null;
    }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        // Undoes the parent's matrix: under an unrotated parent at x = 5 with scale 2, world x = 7
        // is stored as local x = 1.
        set => localPosition = parentValue is null ? value : parentValue.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        // Refresh computes world as parent * local, so local is the parent's inverse * world, in
        // that order.
        set => localRotation = parentValue is null ? value : Quaternion.Inverse(parentValue.rotation) * value;
    }

    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }
    public Vector3 localEulerAngles { get => localRotation.eulerAngles; set => localRotation = Quaternion.Euler(value); }

    /// <summary>
    /// A per-axis product up the chain that ignores rotation between levels.
    /// </summary>
    public Vector3 lossyScale => parentValue is null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics multiplies).</summary>
    public Matrix4x4 localToWorldMatrix { get { Refresh(); return worldMatrix; } }

    public Vector3 forward { get => rotation * Vector3.UnitZ; set => rotation = Quaternion.LookRotation(value, Vector3.UnitY); }
    public Vector3 right => rotation * Vector3.UnitX;
    public Vector3 up => rotation * Vector3.UnitY;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    /// <summary>
    /// Rotation only: unlike TransformPoint, neither position nor scale affects the result.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    /// <summary>
    /// A zero scale on any axis leaves the matrix without an inverse; then only the position is
    /// subtracted.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 p) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? Vector3.Transform(p, inverse) : p - position;

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    void MarkDirty()
    {
        version++;
        StaticsWatcher?.StaticMoved();
        // Already dirty, yet the direct children still get their version bump and watcher call for
        // this change.
        if (dirty) { MarkChildrenDirty(); return; }
        dirty = true;
        MarkChildrenDirty();
    }

    void MarkChildrenDirty()
    {
        foreach (var c in children)
        {
            c.version++;
            c.StaticsWatcher?.StaticMoved();
            // Descends only into clean children: everything beneath a dirty one is dirty already.
            if (!c.dirty) { c.dirty = true; c.MarkChildrenDirty(); }
        }
    }

    void Refresh()
    {
        if (!dirty) return;
        // With row vectors the leftmost factor applies first: scale, then rotation, then
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) *
                    Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue is null)
        {
            worldMatrix = local;
            worldRotation = localRotationValue;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so no transform becomes clean under
            // a dirty ancestor.
            worldMatrix = local * parentValue.localToWorldMatrix;
            // Composed from rotations rather than taken from the matrix, which also carries scale;
            // normalizing stops rounding drift from building up down the chain.
            worldRotation = Quaternion.Normalize(parentValue.rotation * localRotationValue);
        }
        dirty = false;
    }
}

public sealed partial class Transform
{
    /// <summary>Parents a newly created object without moving it or touching activation.</summary>
    internal void SetParentSilently(Transform parentTransform)
    {
        // Expects a transform without a parent: no old link is removed and no cycle check is made.
        // Local values stay, and World.Register sets the activation state afterwards.
        parentValue = parentTransform;
        parentTransform.children.Add(this);
        MarkDirty();
    }
}
