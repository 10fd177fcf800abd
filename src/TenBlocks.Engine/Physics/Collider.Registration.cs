namespace TenBlocks.Engine;

/// <summary>How a collider joins the physics world, and its placed shape cached by transform version.</summary>
public abstract partial class Collider
{
    internal PhysicsWorld? Registered;
    internal Rigidbody? AttachedBody;
    internal WorldShape Shape;
    int shapeVersion = -1;
    bool shapeDirty = true;

    /// <summary>Set once the collider has moved or belonged to a body: it never goes back into the static index.</summary>
    internal bool Moved;
    internal bool InGrid;
    /// <summary>The transform version the static index saw; a change promotes the collider to a mover.</summary>
    internal int IndexedVersion;
    /// <summary>Marks a collider already gathered by the current grid query.</summary>
    internal int Stamp;

    internal abstract WorldShape BuildShape();

    /// <summary>The shape where the collider stands now, rebuilt only when its transform or size changed.</summary>
    internal ref readonly WorldShape CurrentShape()
    {
        var t = transform;
        if (shapeDirty || t.version != shapeVersion)
        {
            Shape = BuildShape();
            shapeVersion = t.version;
            shapeDirty = false;
        }
        return ref Shape;
    }

    /// <summary>The physics moved the collider's body by this much: move the cached shape with it.</summary>
    internal void TranslateShape(Vector3 delta) => Shape.Translate(delta);

    private protected void ShapeChanged()
    {
        shapeDirty = true;
        if (InGrid) Registered?.StaticsChanged();
    }

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb.IsAlive && (Registered is null || rb.Registered is not null)) return rb;
        }
        return null;
    }

    internal void RefreshRegistration()
    {
        bool wanted = WorldActive && enabledValue && IsAlive;
        if (wanted && Registered is null) gameObject.Owner.GetSystem<PhysicsWorld>().Add(this);
        else if (!wanted && Registered is not null) Registered.Remove(this);
    }

    protected internal override void OnWorldActivate() => RefreshRegistration();
    protected internal override void OnWorldDeactivate() => RefreshRegistration();
    protected internal override void OnWorldDestroy() => Registered?.Remove(this);
}
