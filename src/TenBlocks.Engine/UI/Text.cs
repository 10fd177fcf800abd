namespace TenBlocks.Engine;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A label: wrapped to its rectangle, with a soft shadow so it reads over the street.</summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Letter height in canvas units.</summary>
    public float fontSize = 24f;
    public TextAlignment alignment = TextAlignment.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public bool shadow = true;
    /// <summary>A text wider than its rectangle is drawn smaller until it fits (large numbers in small boxes).</summary>
    public bool shrinkToFit;

    public Text() => raycastTarget = false;
}
