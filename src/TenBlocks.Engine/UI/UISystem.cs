namespace TenBlocks.Engine;

/// <summary>
/// The interface of a world: its canvases, the order everything is drawn and hit in (canvas sorting
/// order, then hierarchy order, later on top; only active objects), pointer events and focus. It runs
/// right after input is sampled, so its events do not depend on the time scale.
/// </summary>
public sealed partial class UISystem : WorldSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> drawList = new();
    readonly List<Selectable> selectables = new();
    int registrations;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Raised by Escape (or the pad's B): the menus go back a step.</summary>
    public UIEvent onBack { get; } = new();

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = registrations++;
        canvases.Add(c);
        canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex));
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Every graphic to draw this frame, bottom first.</summary>
    public IReadOnlyList<Graphic> BuildDrawList()
    {
        drawList.Clear();
        selectables.Clear();
        canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex));
        foreach (var c in canvases)
            if (c.IsAlive && c.gameObject.activeInHierarchy) Collect(c.transform);
        return drawList;
    }

    void Collect(Transform t)
    {
        if (!t.gameObject.activeSelf) return;
        // Index loop: a foreach over the read-only list would box its enumerator for every object.
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var comp = components[i];
            if (comp is Graphic g && g.enabled && g.IsAlive) drawList.Add(g);
            else if (comp is Selectable s && s.enabled && s.IsAlive) selectables.Add(s);
        }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i));
    }

    /// <summary>
    /// Set while a screen waits for a key or button to bind: the interface then takes no keys, pad
    /// buttons or clicks (and raises no back), so the press goes to the binding alone.
    /// </summary>
    public bool InputCaptured { get; set; }

    protected internal override void FrameStart(float unscaledDt)
    {
        if (InputCaptured)
        {
            World.Input.PointerOverUI = true;
            World.Input.MouseOverUI = true;
            return;
        }
        // The order of the interface is what pointers hit and keys move focus through: it is built
        // only in a frame that has a pointer to follow or a key for the focus (a fight with the
        // mouse captured has neither, and walking a crowd's bars every frame is dear).
        var (dir, submit) = FocusKeys();
        if (Pointing || dir != Vector2.Zero || submit) BuildDrawList();
        UpdatePointers();
        UpdateFocus(dir, submit);
    }

    protected internal override void SceneUnloaded()
    {
        onBack.RemoveAllListeners();
        selected = null;
        InputCaptured = false;
        pointers.Clear();
    }

    /// <summary>The topmost graphic that takes the pointer at this canvas position, or null.</summary>
    public Graphic? HitTest(Vector2 canvasPosition)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.raycastTarget && g.IsAlive && UIRect.Of(g.gameObject).Contains(canvasPosition)) return g;
        }
        return null;
    }

    /// <summary>Window pixels (y down) to canvas units (y up), for the current window size.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels)
    {
        var screen = World.Input.ScreenSize;
        float s = Canvas.ScaleFor(screen);
        return new Vector2(pixels.X / s, (screen.Y - pixels.Y) / s);
    }

    /// <summary>Canvas units (y up) to window pixels (y down), for the current window size.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var screen = World.Input.ScreenSize;
        float s = Canvas.ScaleFor(screen);
        return new Vector2(canvas.X * s, screen.Y - canvas.Y * s);
    }
}
