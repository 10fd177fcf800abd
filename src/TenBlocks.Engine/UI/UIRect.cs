namespace TenBlocks.Engine;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle by anchors (fractions
/// of the parent, lower-left 0,0), a pivot (fraction of itself), an offset of the pivot from the
/// anchors and a size added to the anchors' span. Canvas units, y up.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Fills the parent completely.</summary>
    public UIRect Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), with a fixed size.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Where this rectangle is on its canvas right now.</summary>
    public Rect rect => Resolve(ParentRect());

    public Rect Resolve(Rect parent)
    {
        var amin = parent.min + parent.size * anchorMin;
        var amax = parent.min + parent.size * anchorMax;
        var size = amax - amin + sizeDelta;
        var pivotAt = Vector2.Lerp(amin, amax, pivot) + anchoredPosition;
        var min = pivotAt - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    Rect ParentRect()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) return canvas.rect;
        var p = transform.parent;
        while (p is not null)
        {
            var r = p.GetComponent<UIRect>();
            if (r is not null) return r.rect;
            var c = p.GetComponent<Canvas>();
            if (c is not null) return c.rect;
            p = p.parent;
        }
        return new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    }

    /// <summary>The rectangle of an object: its own, or the canvas when it has none.</summary>
    public static Rect Of(GameObject go) =>
        go.GetComponent<UIRect>()?.rect ?? go.GetComponentInParent<Canvas>()?.rect ?? new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
}
