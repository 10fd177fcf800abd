namespace TenBlocks.Engine;

/// <summary>Loads scenes by build index; the swap always happens at the end of a frame.</summary>
public static class SceneManager
{
    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);

    public static Scene GetActiveScene() => World.Current.Scenes.ActiveScene;

    public static int sceneCountInBuildSettings => World.Current.Scenes.Count;
}

/// <summary>The world's registered scenes and the load in progress.</summary>
public sealed class SceneManagerState(World world)
{
    readonly SortedDictionary<int, (string Name, SceneBuilder Build)> registered = new();
    readonly List<AsyncOperation> loads = new();

    public Scene ActiveScene { get; private set; } = new("(none)", -1);
    public int Count => registered.Count;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, SceneBuilder build) => registered[buildIndex] = (name, build);

    internal AsyncOperation LoadAsync(int buildIndex)
    {
        if (!registered.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered under build index {buildIndex}");
        var op = new AsyncOperation(buildIndex);
        loads.Add(op);
        return op;
    }

    /// <summary>Builds a scene now, replacing whatever is there (hosts use it for the first scene).</summary>
    public void LoadNow(int buildIndex)
    {
        var (name, build) = registered.TryGetValue(buildIndex, out var entry)
            ? entry : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered under build index {buildIndex}");
        world.DestroyAllObjects();
        ActiveScene = new Scene(name, buildIndex);
        using (world.BeginConstruction()) build(world);
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal void EndOfFrame()
    {
        if (loads.Count == 0) return;
        // Loading finishes within a frame; activation waits for permission.
        foreach (var op in loads)
            if (!op.Prepared) { op.Prepared = true; op.progress = 0.9f; }
        var ready = loads.FindLast(op => op.allowSceneActivation);
        if (ready is null) return;
        loads.Clear();
        LoadNow(ready.BuildIndex);
        ready.progress = 1f;
        ready.isDone = true;
    }
}
