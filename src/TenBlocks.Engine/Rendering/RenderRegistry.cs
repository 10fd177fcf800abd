namespace TenBlocks.Engine;

/// <summary>
/// What the window draws for one world: the shapes taking part in it (kept up to date as objects are
/// activated, deactivated and destroyed, so the renderer never scans the scene) and the scene's light.
/// </summary>
public sealed class RenderRegistry : WorldSystem
{
    readonly List<ShapeRenderer> shapes = new();
    readonly List<Behaviour> drawnPoses = new();

    /// <summary>The active shapes, in no particular order (removal swaps the last one in).</summary>
    public IReadOnlyList<ShapeRenderer> Shapes => shapes;

    /// <summary>Sun, ambient, fog and sky of the current scene; a new scene starts from the defaults.</summary>
    public SceneLighting Lighting { get; private set; } = new();

    internal void Add(ShapeRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = shapes.Count;
        shapes.Add(r);
    }

    internal void Remove(ShapeRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= shapes.Count || !ReferenceEquals(shapes[i], r)) return;
        int last = shapes.Count - 1;
        if (i != last)
        {
            shapes[i] = shapes[last];
            shapes[i].RegistryIndex = i;
        }
        shapes.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    /// <summary>Asks this behaviour for its pose before every drawn frame, while it is alive and enabled.</summary>
    public void AddDrawnPose<T>(T pose) where T : Behaviour, IDrawnPose
    {
        if (!drawnPoses.Contains(pose)) drawnPoses.Add(pose);
    }

    /// <summary>
    /// Poses that only the picture needs, set for the frame about to be drawn (the window calls this
    /// before gathering its draw list; headless, nothing does). Destroyed ones are dropped here.
    /// </summary>
    public void PoseForDrawing()
    {
        drawnPoses.RemoveAll(static b => !b.IsAlive);
        for (int i = 0; i < drawnPoses.Count; i++)
        {
            var b = drawnPoses[i];
            if (b.Activated) ((IDrawnPose)b).PoseForDrawing();
        }
    }

    protected internal override void SceneUnloaded()
    {
        Lighting = new SceneLighting();
        drawnPoses.Clear();
    }
}
