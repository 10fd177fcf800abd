namespace TenBlocks.Engine;

public sealed partial class World
{
    int constructionDepth;
    readonly List<Component> pendingWake = new();

    // Behaviours by the call-outs they override, in creation order.
    readonly List<Behaviour> updateList = new();
    readonly List<Behaviour> fixedList = new();
    readonly List<Behaviour> lateList = new();
    readonly List<Behaviour> triggerList = new();
    readonly List<Behaviour> startQueue = new();
    static readonly Comparer<Behaviour> ByCreation = Comparer<Behaviour>.Create((a, b) => a.InstanceId.CompareTo(b.InstanceId));

    /// <summary>
    /// Opens a construction scope: components added inside it wake only when the outermost scope
    /// closes, after their fields are set, the way a scene or a template is built.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // Waking can build more objects (a manager that creates the fighter): keep going until none is left.
        for (int i = 0; i < pendingWake.Count; i++)
        {
            var c = pendingWake[i];
            if (c.IsAlive) UpdateComponentState(c);
        }
        pendingWake.Clear();
    }

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b) b.Phases = BehaviourPhaseCache.For(b.GetType());
        if (constructionDepth > 0) { pendingWake.Add(c); return; }
        UpdateComponentState(c);
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        if (!b.IsAlive || !b.Awoken && constructionDepth > 0) return;
        UpdateComponentState(b);
    }

    internal void Reparented(GameObject go) => RefreshActivation(go);

    /// <summary>Recomputes active-in-hierarchy below an object and runs the call-outs that follow from it.</summary>
    internal void RefreshActivation(GameObject go)
    {
        var parent = go.transform.parent;
        bool shouldBe = go.activeSelf && go.IsAlive && (parent is null || parent.gameObject.activeInHierarchy);
        if (shouldBe == go.ActiveInHierarchyCache) return;
        go.ActiveInHierarchyCache = shouldBe;
        if (shouldBe) Tags.Add(go); else Tags.Remove(go);
        if (!shouldBe)
        {
            // Routines belong to their object: deactivation ends them.
            Scheduler.StopAllOn(go);
        }
        if (constructionDepth == 0 || !shouldBe)
        {
            foreach (var c in go.Components.ToArray())
                if (c.IsAlive) UpdateComponentState(c);
        }
        else
        {
            foreach (var c in go.Components)
                if (!pendingWake.Contains(c)) pendingWake.Add(c);
        }
        foreach (var child in go.transform.Children.ToArray())
            RefreshActivation(child.gameObject);
    }

    /// <summary>Brings one component's Awake/OnEnable/OnDisable state in line with its object and flag.</summary>
    void UpdateComponentState(Component c)
    {
        var go = c.gameObject;
        bool objectActive = go.activeInHierarchy && c.IsAlive;
        if (c is Behaviour b)
        {
            if (objectActive && !b.Awoken)
            {
                b.Awoken = true;
                AddToPhaseLists(b);
                if ((b.Phases & BehaviourPhases.Awake) != 0) Call(b, static x => x.Awake());
            }
            bool shouldEnable = objectActive && b.enabled && b.IsAlive && go.activeInHierarchy;
            if (shouldEnable && !b.Enabled)
            {
                b.Enabled = true;
                SetWorldActive(c, true);
                if ((b.Phases & BehaviourPhases.OnEnable) != 0) Call(b, static x => x.OnEnable());
                if (!b.Started && !startQueue.Contains(b)) startQueue.Add(b);
            }
            else if (!shouldEnable && b.Enabled)
            {
                b.Enabled = false;
                SetWorldActive(c, false);
                if ((b.Phases & BehaviourPhases.OnDisable) != 0) Call(b, static x => x.OnDisable());
            }
        }
        else
        {
            SetWorldActive(c, objectActive);
        }
    }

    static void SetWorldActive(Component c, bool active)
    {
        if (c.WorldActive == active) return;
        c.WorldActive = active;
        try
        {
            if (active) c.OnWorldActivate(); else c.OnWorldDeactivate();
        }
        catch (Exception ex) { Report(c, ex); }
    }

    void AddToPhaseLists(Behaviour b)
    {
        if ((b.Phases & BehaviourPhases.Update) != 0) InsertSorted(updateList, b);
        if ((b.Phases & BehaviourPhases.FixedUpdate) != 0) InsertSorted(fixedList, b);
        if ((b.Phases & BehaviourPhases.LateUpdate) != 0) InsertSorted(lateList, b);
        if ((b.Phases & (BehaviourPhases.OnTriggerEnter | BehaviourPhases.OnTriggerExit)) != 0) InsertSorted(triggerList, b);
    }

    static void InsertSorted(List<Behaviour> list, Behaviour b)
    {
        int i = list.BinarySearch(b, ByCreation);
        if (i < 0) list.Insert(~i, b);
    }

    internal static void Call(Behaviour b, Action<Behaviour> callout)
    {
        try { callout(b); }
        catch (Exception ex) { Report(b, ex); }
    }
}

/// <summary>Closes a construction scope on dispose; see <see cref="World.BeginConstruction"/>.</summary>
public readonly struct ConstructionScope(World world) : IDisposable
{
    public void Dispose() => world.EndConstruction();
}
