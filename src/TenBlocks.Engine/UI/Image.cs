namespace TenBlocks.Engine;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (by its catalogue name) tinted by a colour. A filled image shows only <see cref="fillAmount"/>
/// of itself: from the left for horizontal, from the bottom for vertical, clockwise from the top for radial.
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool fillClockwise = true;

    public float fillAmount { get => fill; set => fill = FloatMath.Clamp01(value); }

    /// <summary>Sets the sprite by its catalogue name.</summary>
    public string spriteName { get => sprite?.name ?? ""; set => sprite = SpriteCatalog.Get(value); }
}
