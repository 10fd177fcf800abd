namespace TenBlocks.Engine;

/// <summary>
/// Holds the level's baked grid and moves the navigation agents. Agents move in the physics
/// step, after every FixedUpdate (where the game sets destinations and speeds) and before the
/// physics world resolves contacts, so bodies and walls get the last word on where a body ends.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    readonly List<NavMeshAgent> agents = new();
    readonly AgentSeparation separation = new();

    /// <summary>Before the physics world step, which runs at order 0.</summary>
    public override int Order => -100;

    public NavigationGrid? Grid { get; private set; }
    internal GridPathfinder? Pathfinder { get; private set; }

    /// <summary>
    /// Re-plans of paths already being walked allowed per physics step; the rest wait a step and walk
    /// their old path meanwhile, so a target that jumps does not make every agent search at once.
    /// </summary>
    public int maxRepathsPerStep = 4;

    int repathsLeft = int.MaxValue;

    /// <summary>Full path searches the agents have made so far (for tuning and benchmarks).</summary>
    public long PathsPlanned { get; internal set; }

    /// <summary>The agents taking part in the world, in the order they joined.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal void SetGrid(NavigationGrid? baked)
    {
        Grid = baked;
        Pathfinder = baked is null ? null : new GridPathfinder(baked);
        foreach (var a in agents) a.GridChanged();
    }

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);

    protected internal override void PhysicsStep(float dt)
    {
        if (Grid is null) return;
        for (int i = 0; i < agents.Count; i++) agents[i].Plan(dt);
        separation.Resolve(agents, Grid);
        for (int i = 0; i < agents.Count; i++) agents[i].Commit(dt);
        repathsLeft = maxRepathsPerStep;
    }

    /// <summary>Takes one re-plan from this step's allowance; false when it is used up.</summary>
    internal bool TakeRepath()
    {
        if (repathsLeft <= 0) return false;
        repathsLeft--;
        return true;
    }

    protected internal override void SceneUnloaded()
    {
        agents.Clear();
        SetGrid(null);
    }
}
