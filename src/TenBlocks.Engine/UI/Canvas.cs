namespace TenBlocks.Engine;

/// <summary>
/// The root of an interface: laid out at a reference size of 1280×720 and scaled with the window
/// (the smaller of the two ratios, so nothing is cut off; the other direction gets more room).
/// Objects under it are drawn in hierarchy order, later on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    /// <summary>Canvases with a higher order are drawn over (and hit before) lower ones.</summary>
    public int sortingOrder;

    internal int RegistrationIndex;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => ScaleFor(Screen);

    /// <summary>The canvas in its own units: 1280×720 at 16:9, wider or taller otherwise.</summary>
    public Rect rect
    {
        get
        {
            var screen = Screen;
            float s = ScaleFor(screen);
            return new Rect(0, 0, screen.X / s, screen.Y / s);
        }
    }

    /// <summary>The window of the canvas's own world.</summary>
    Vector2 Screen => gameObject.Owner.Input.ScreenSize;

    public static float ScaleFor(Vector2 screen) =>
        screen.X <= 0 || screen.Y <= 0 ? 1f : MathF.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight);

    /// <summary>Window pixels (y down from the top-left) to canvas units (y up from the lower-left).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels)
    {
        var screen = Screen;
        float s = ScaleFor(screen);
        return new Vector2(pixels.X / s, (screen.Y - pixels.Y) / s);
    }

    protected internal override void OnWorldActivate() => Home.GetSystem<UISystem>().AddCanvas(this);
    protected internal override void OnWorldDeactivate() => Home.FindSystem<UISystem>()?.RemoveCanvas(this);
    protected internal override void OnWorldDestroy() => Home.FindSystem<UISystem>()?.RemoveCanvas(this);
}
