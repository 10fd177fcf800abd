namespace TenBlocks.Engine;

public sealed partial class World
{
    readonly record struct PendingDestroy(Object Target, double Due);
    readonly List<PendingDestroy> pendingDestroys = new();
    bool listsDirty;
    bool objectsDirty;
    /// <summary>No object before this index has died since the list was last compacted.</summary>
    int firstDeadObject = int.MaxValue;

    internal void ScheduleDestroy(Object o, float delay)
    {
        if (o is Transform) throw new InvalidOperationException("Destroy the object, not its transform");
        double due = Clock.Time + Math.Max(0f, delay);
        pendingDestroys.Add(new PendingDestroy(o, due));
        if (o is GameObject go && delay <= 0f) go.DestroyPending = true;
    }

    void ProcessDestroys()
    {
        if (pendingDestroys.Count > 0)
        {
            double now = Clock.Time;
            // Index loop: an OnDestroy may ask for more destructions; due ones go this frame too.
            for (int i = 0; i < pendingDestroys.Count; i++)
            {
                var p = pendingDestroys[i];
                if (p.Due > now + 1e-7 || !p.Target.IsAlive) continue;
                if (p.Target is GameObject go) DestroyNow(go);
                else if (p.Target is Component c) DestroyComponentNow(c);
            }
            pendingDestroys.RemoveAll(static p => !p.Target.IsAlive);
        }
        CompactLists();
    }

    /// <summary>Destroys an object and everything under it at once: disable and destroy call-outs, then gone.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive) return;
        go.DestroyPending = true;
        var children = go.transform.Children;
        while (children.Count > 0)
        {
            var child = children[0];
            if (child.gameObject.IsAlive) DestroyNow(child.gameObject);
            else child.DetachFromParentNow();
        }
        Scheduler.StopAllOn(go);
        Invoker.CancelAllOn(go);
        if (go.ActiveInHierarchyCache) Tags.Remove(go);
        go.ActiveInHierarchyCache = false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) RetireComponent(components[i]);
        go.transform.DetachFromParentNow();
        go.IsAlive = false;
        objectsDirty = true;
        // Noted in the world whose list holds it, which need not be the one destroying it.
        go.Owner.firstDeadObject = Math.Min(go.Owner.firstDeadObject, go.ListIndex);
    }

    void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        RetireComponent(c);
        c.gameObject.RemoveComponentNow(c);
    }

    void RetireComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            Scheduler.StopAll(b);
            Invoker.Cancel(b, null);
            if (b.Activated)
            {
                b.Activated = false;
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
        if (c.IsAttached)
        {
            c.gameObject.ComponentsChanged();
            c.gameObject.Owner.CountOut(c);
        }
        listsDirty = true;
    }

    /// <summary>
    /// Drops the dead objects, keeping the order. Those before the first that died stay where they
    /// are, so the walk starts there rather than at the first object of the level.
    /// </summary>
    void CompactObjects()
    {
        int count = objects.Count, write = Math.Clamp(firstDeadObject, 0, count);
        for (int read = write; read < count; read++)
        {
            var go = objects[read];
            if (!go.IsAlive) continue;
            go.ListIndex = write;
            objects[write++] = go;
        }
        objects.RemoveRange(write, count - write);
        firstDeadObject = int.MaxValue;
    }

    void CompactLists()
    {
        // Never while a phase walks the lists; the next end of frame catches up.
        if (phaseDepth > 0) return;
        if (objectsDirty)
        {
            CompactObjects();
            objectsDirty = false;
        }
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
        // Every tagged object goes: drop the index in one piece rather than one entry at a time.
        Tags.Clear();
        // An OnDestroy may create objects; they belong to the old scene too. A few rounds catch them.
        for (int round = 0; round < 4; round++)
        {
            bool any = false;
            for (int i = 0; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.IsAlive) continue;
                any = true;
                if (go.transform.parent is null) DestroyNow(go);
            }
            if (!any) break;
            Tags.Clear();
        }
        pendingDestroys.Clear();
        startQueue.Clear();
        joiningPhaseLists.Clear();
        Scheduler.Clear();
        Invoker.Clear();
        listsDirty = true;
        CompactLists();
        foreach (var s in systemArray) s.SceneUnloaded();
    }
}
