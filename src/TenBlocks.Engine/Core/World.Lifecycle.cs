namespace TenBlocks.Engine;

public sealed partial class World
{
    int constructionDepth;
    List<Component> pendingWake = new();
    readonly Stack<List<Component>> spareWakeLists = new();

    // Behaviours by the call-outs they override, in creation order.
    readonly List<Behaviour> updateList = new();
    readonly List<Behaviour> fixedList = new();
    readonly List<Behaviour> lateList = new();
    readonly List<Behaviour> triggerList = new();
    readonly List<Behaviour> startQueue = new();
    // Behaviours that woke while a phase was walking the lists; they join before the next phase.
    readonly List<Behaviour> joiningPhaseLists = new();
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

    /// <summary>True while a construction scope is open (components added now wake when it closes).</summary>
    public bool IsConstructing => constructionDepth > 0;

    internal void EndConstruction()
    {
        if (constructionDepth == 0) throw new InvalidOperationException("A construction scope was closed twice");
        if (--constructionDepth > 0) return;
        // Waking may build more objects in scopes of their own (a manager that creates the fighter):
        // those use a fresh list and wake before their Instantiate returns, while this batch carries on.
        var batch = pendingWake;
        pendingWake = spareWakeLists.Count > 0 ? spareWakeLists.Pop() : new List<Component>();
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            c.WakeQueued = false;
            if (c.IsAlive) UpdateComponentState(c);
        }
        batch.Clear();
        spareWakeLists.Push(batch);
    }

    void QueueWake(Component c)
    {
        if (c.WakeQueued) return;
        c.WakeQueued = true;
        pendingWake.Add(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b) b.Phases = BehaviourPhaseCache.Of(b);
        if (constructionDepth > 0) { QueueWake(c); return; }
        UpdateComponentState(c);
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        if (!b.IsAttached || !b.IsAlive || !b.Awoken && constructionDepth > 0) return;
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
        // Routines belong to their object: deactivation ends them.
        if (!shouldBe) Scheduler.StopAllOn(go);

        // Index loops: a call-out may add components or children; those are handled as they come.
        var components = go.Components;
        if (constructionDepth == 0 || !shouldBe)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i].IsAlive) UpdateComponentState(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) QueueWake(components[i]);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshActivation(children[i].gameObject);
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
            // Awake may have switched the object off or the behaviour on or off: read both again.
            bool shouldEnable = b.enabled && b.IsAlive && go.activeInHierarchy;
            if (shouldEnable && !b.Activated)
            {
                b.Activated = true;
                SetWorldActive(c, true);
                if (!b.Started && !b.StartQueued) { b.StartQueued = true; startQueue.Add(b); }
                if ((b.Phases & BehaviourPhases.OnEnable) != 0) Call(b, static x => x.OnEnable());
            }
            else if (!shouldEnable && b.Activated)
            {
                b.Activated = false;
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
        const BehaviourPhases listed = BehaviourPhases.Update | BehaviourPhases.FixedUpdate | BehaviourPhases.LateUpdate |
                                       BehaviourPhases.OnTriggerEnter | BehaviourPhases.OnTriggerExit;
        if ((b.Phases & listed) == 0) return;
        // Never insert into a list a phase is walking: the walk would see one behaviour twice.
        if (phaseDepth > 0) { joiningPhaseLists.Add(b); return; }
        InsertIntoPhaseLists(b);
    }

    void InsertIntoPhaseLists(Behaviour b)
    {
        if ((b.Phases & BehaviourPhases.Update) != 0) InsertSorted(updateList, b);
        if ((b.Phases & BehaviourPhases.FixedUpdate) != 0) InsertSorted(fixedList, b);
        if ((b.Phases & BehaviourPhases.LateUpdate) != 0) InsertSorted(lateList, b);
        if ((b.Phases & (BehaviourPhases.OnTriggerEnter | BehaviourPhases.OnTriggerExit)) != 0) InsertSorted(triggerList, b);
    }

    void JoinPendingPhaseLists()
    {
        if (joiningPhaseLists.Count == 0) return;
        for (int i = 0; i < joiningPhaseLists.Count; i++)
            if (joiningPhaseLists[i].IsAlive) InsertIntoPhaseLists(joiningPhaseLists[i]);
        joiningPhaseLists.Clear();
    }

    static void InsertSorted(List<Behaviour> list, Behaviour b)
    {
        // Almost always the newest behaviour: append without searching.
        if (list.Count == 0 || list[^1].InstanceId < b.InstanceId) { list.Add(b); return; }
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
