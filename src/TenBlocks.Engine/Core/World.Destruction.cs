namespace TenBlocks.Engine;

public sealed partial class World
{
    readonly record struct PendingDestroy(Object Target, double Due);
    readonly List<PendingDestroy> pendingDestroys = new();

    internal void ScheduleDestroy(Object o, float delay)
    {
        if (o is Transform) throw new InvalidOperationException("Destroy the object, not its transform");
        double due = Clock.Time + Math.Max(0f, delay);
        pendingDestroys.Add(new PendingDestroy(o, due));
        if (o is GameObject go && delay <= 0f) go.DestroyPending = true;
    }

    void ProcessDestroys()
    {
        if (pendingDestroys.Count == 0) { CompactLists(); return; }
        double now = Clock.Time;
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            var p = pendingDestroys[i];
            if (p.Due > now + 1e-7 || !p.Target.IsAlive) continue;
            if (p.Target is GameObject go) DestroyNow(go);
            else if (p.Target is Component c) DestroyComponentNow(c);
        }
        pendingDestroys.RemoveAll(p => !p.Target.IsAlive);
        CompactLists();
    }

    /// <summary>Destroys an object and everything under it at once: disable and destroy call-outs, then gone.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        go.DestroyPending = true;
        foreach (var child in go.transform.Children.ToArray()) DestroyNow(child.gameObject);
        Scheduler.StopAllOn(go);
        Invoker.CancelAllOn(go);
        if (go.ActiveInHierarchyCache) Tags.Remove(go);
        go.ActiveInHierarchyCache = false;
        foreach (var c in go.Components.ToArray()) RetireComponent(c);
        go.transform.DetachFromParentNow();
        go.IsAlive = false;
        objects.Remove(go);
    }

    void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        RetireComponent(c);
        c.gameObject.RemoveComponentNow(c);
    }

    void RetireComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Scheduler.StopAll(b);
            Invoker.Cancel(b, null);
            if (b.Enabled)
            {
                b.Enabled = false;
                SetWorldActive(c, false);
                if ((b.Phases & BehaviourPhases.OnDisable) != 0) Call(b, static x => x.OnDisable());
            }
            if (b.Awoken && (b.Phases & BehaviourPhases.OnDestroy) != 0) Call(b, static x => x.OnDestroy());
        }
        else
        {
            SetWorldActive(c, false);
        }
        try { c.OnWorldDestroy(); } catch (Exception ex) { Report(c, ex); }
        c.IsAlive = false;
        listsDirty = true;
    }

    bool listsDirty;

    void CompactLists()
    {
        if (!listsDirty) return;
        updateList.RemoveAll(static b => !b.IsAlive);
        fixedList.RemoveAll(static b => !b.IsAlive);
        lateList.RemoveAll(static b => !b.IsAlive);
        triggerList.RemoveAll(static b => !b.IsAlive);
        listsDirty = false;
    }

    /// <summary>Destroys every object of the current scene at once (a scene is being replaced).</summary>
    internal void DestroyAllObjects()
    {
        foreach (var go in objects.ToArray())
            if (go.IsAlive && go.transform.parent is null) DestroyNow(go);
        pendingDestroys.Clear();
        startQueue.Clear();
        Scheduler.Clear();
        Invoker.Clear();
        listsDirty = true;
        CompactLists();
        foreach (var s in systems) s.SceneUnloaded();
    }
}
