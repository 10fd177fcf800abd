namespace TenBlocks.Engine;

/// <summary>Something the interface draws in its object's rectangle: a text or an image.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>Whether the pointer hits this graphic (and so the buttons and controls on it or above it).</summary>
    public bool raycastTarget = true;

    public UIRect rectTransform => GetComponent<UIRect>() ?? gameObject.AddComponent<UIRect>();

    /// <summary>The tint the interface adds on top of <see cref="color"/> (hover and pressed looks of a button).</summary>
    public Color stateTint
    {
        get
        {
            var s = GetComponentInParent<Selectable>();
            return s is not null && ReferenceEquals(s.targetGraphic, this) ? s.CurrentTint : Color.white;
        }
    }
}
