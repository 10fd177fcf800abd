namespace TenBlocks.Engine;

/// <summary>A scene as the game sees it: its name and build index (0 the menu, 1 the fight).</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => buildIndex >= 0;

    /// <summary>The scene's top-level objects while it is the running world's scene; none once it has been replaced.</summary>
    public GameObject[] GetRootGameObjects() =>
        World.Current.Scenes.ActiveScene == this
            ? [.. World.Current.Objects.Where(o => o.IsAlive && o.transform.parent is null)]
            : [];
}

/// <summary>Builds one scene's objects in code; registered under a build index.</summary>
public delegate void SceneBuilder(World world);

/// <summary>A background scene load: progress stops at 0.9 while activation is held.</summary>
public sealed class AsyncOperation : RoutineWait
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal bool Prepared;

    public bool allowSceneActivation { get; set; } = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
}
