namespace TenBlocks.Engine;

public enum TextAnchor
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
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public bool shadow = true;

    public Text() => raycastTarget = false;
}
