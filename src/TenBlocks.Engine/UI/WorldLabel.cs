namespace TenBlocks.Engine;

/// <summary>
/// Keeps an interface rectangle over a point in the world (a bar and a name over a head): when a frame
/// is drawn, the point is projected through the main camera onto the canvas and the
/// object's rectangle is placed there; behind the camera or too far away the object hides its
/// children by switching them off.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>What the label floats over; its own object's parent when not set.</summary>
    public Transform? target;
    /// <summary>Offset from the target in world space (height over the feet).</summary>
    public Vector3 offset = new(0f, 2.1f, 0f);
    /// <summary>Beyond this distance from the camera the label is hidden.</summary>
    public float maxDistance = 30f;

    /// <summary>
    /// Labels with this set never cover one another nor the interface's cards (<see cref="LabelKeepOut"/>):
    /// where one would, it moves to the nearest free place, preferably above, else beside or below.
    /// </summary>
    public bool keepApart;

    /// <summary>
    /// How far (canvas units, across plus up or down) keeping apart may move the label from its point:
    /// past this it stays by its owner, even over another label.
    /// </summary>
    public float maxDrift = float.PositiveInfinity;

    /// <summary>
    /// Two thin children (upright, then level) that draw a line from the label back to its point when
    /// keeping apart has moved it; sized by the placement, nothing when the label sits on its point.
    /// </summary>
    public UIRect? leaderUp, leaderAcross;

    /// <summary>Where the label's point fell on the canvas at the last placement, before keeping apart.</summary>
    internal Vector2 home;

    /// <summary>Whether the label was on screen at the last placement.</summary>
    public bool visible { get; private set; }

    /// <summary>Distance from the camera at the last placement (for stacking: nearer labels keep their place).</summary>
    internal float depth;

    bool placed;

    protected internal override void OnWorldActivate() => Home.GetSystem<WorldLabelSystem>().Add(this);
    protected internal override void OnWorldDeactivate() => Home.FindSystem<WorldLabelSystem>()?.Remove(this);
    protected internal override void OnWorldDestroy() => Home.FindSystem<WorldLabelSystem>()?.Remove(this);

    internal void Place(Camera? camera, Vector2 screen)
    {
        var anchor = target ?? transform.parent;
        var rect = GetComponent<UIRect>();
        bool show = false;
        if (camera is not null && anchor is not null && rect is not null
            && Project(camera, anchor.position + offset, screen, out var point))
        {
            rect.anchorMin = rect.anchorMax = Vector2.Zero;
            rect.anchoredPosition = point;
            home = point;
            depth = Vector3.Distance(camera.transform.position, anchor.position);
            show = true;
        }
        if (placed && show == visible) return;
        placed = true;
        visible = show;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(show);
    }

    /// <summary>World point to canvas units (y up from the lower-left) through a perspective camera with a vertical field of view.</summary>
    public bool Project(Camera camera, Vector3 world, Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        var cam = camera.transform;
        var local = Vector3.Transform(world - cam.position, Quaternion.Inverse(cam.rotation));
        if (local.Z <= camera.nearClipPlane || local.Z > maxDistance) return false;
        if (screen.X <= 0 || screen.Y <= 0) screen = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = screen.X / screen.Y;
        float nx = local.X / (local.Z * tanHalf * aspect);
        float ny = local.Y / (local.Z * tanHalf);
        if (MathF.Abs(nx) > 1.2f || MathF.Abs(ny) > 1.2f) return false;
        float s = Canvas.ScaleFor(screen);
        canvasPoint = new Vector2((nx + 1f) * 0.5f * screen.X / s, (ny + 1f) * 0.5f * screen.Y / s);
        return true;
    }
}
