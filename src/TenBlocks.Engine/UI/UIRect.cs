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

    /// <summary>
    /// Enlarges the rectangle about its pivot and everything inside it with it (their offsets, sizes
    /// and lettering), as an interface-size option does for a card.
    /// </summary>
    public float scale = 1f;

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
    public Rect rect => Placement().rect;

    /// <summary>The product of this rectangle's scale and its parents': how much larger its contents are drawn.</summary>
    public float EffectiveScale => Placement().scale;

    /// <summary>
    /// Places the rectangle in its parent's; <paramref name="parentScale"/> (the parents' scales
    /// together) enlarges its offset and size, and its own scale enlarges it about its pivot.
    /// </summary>
    public Rect Resolve(Rect parent, float parentScale = 1f)
    {
        var amin = parent.min + parent.size * anchorMin;
        var amax = parent.min + parent.size * anchorMax;
        var size = (amax - amin + sizeDelta * parentScale) * scale;
        var pivotAt = Vector2.Lerp(amin, amax, pivot) + anchoredPosition * parentScale;
        var min = pivotAt - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    (Rect rect, float scale) Placement()
    {
        var (parent, parentScale) = ParentPlacement();
        return (Resolve(parent, parentScale), parentScale * scale);
    }

    (Rect rect, float scale) ParentPlacement()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) return (canvas.rect, 1f);
        var p = transform.parent;
        while (p is not null)
        {
            var r = p.GetComponent<UIRect>();
            if (r is not null) return r.Placement();
            var c = p.GetComponent<Canvas>();
            if (c is not null) return (c.rect, 1f);
            p = p.parent;
        }
        return (new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight), 1f);
    }

    /// <summary>The rectangle of an object: its own, or the canvas when it has none.</summary>
    public static Rect Of(GameObject go) =>
        go.GetComponent<UIRect>()?.rect ?? go.GetComponentInParent<Canvas>()?.rect ?? new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
}
