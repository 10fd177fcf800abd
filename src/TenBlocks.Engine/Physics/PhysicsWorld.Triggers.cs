namespace TenBlocks.Engine;

/// <summary>
/// Trigger contacts: a trigger reports every collider it overlaps once one of the two moves (a
/// body, or a collider whose transform has moved): static geometry never reports to a static
/// trigger. Enter and exit are called after the step, once per contact start and end, on the
/// behaviours of both objects (and of each side's body object when the collider sits below it).
/// A collider that is destroyed, deactivated or disabled ends its contacts without a call.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly record struct ColliderPair(Collider A, Collider B)
    {
        public static ColliderPair Of(Collider x, Collider y) => x.InstanceId < y.InstanceId ? new(x, y) : new(y, x);
        public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
    }

    readonly record struct TriggerEvent(ColliderPair Pair, bool Enter);

    HashSet<ColliderPair> currentPairs = new();
    HashSet<ColliderPair> previousPairs = new();
    List<ColliderPair> currentList = new();
    List<ColliderPair> previousList = new();
    readonly List<TriggerEvent> events = new();
    readonly List<Collider> triggerCandidates = new();

    /// <summary>How many trigger contacts are open right now.</summary>
    public int TriggerContactCount => previousList.Count;

    void FindTriggerContacts()
    {
        currentPairs.Clear();
        currentList.Clear();
        RefreshMoverShapes();
        for (int i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            float right = a.Shape.Max.X;
            for (int j = i + 1; j < movers.Count && movers[j].Shape.Min.X <= right; j++)
            {
                var b = movers[j];
                if (a.isTrigger || b.isTrigger) TryTrigger(a, b);
            }
        }
        foreach (var m in movers)
        {
            if (!m.isTrigger && staticTriggers == 0) continue;
            triggerCandidates.Clear();
            grid.Query(m.Shape.Min, m.Shape.Max, triggerCandidates);
            foreach (var s in triggerCandidates)
                if (m.isTrigger || s.isTrigger) TryTrigger(m, s);
        }
    }

    void TryTrigger(Collider a, Collider b)
    {
        if (!a.Shape.BoundsOverlap(b.Shape) || !CanTouch(a, b) || !ShapeContact.Overlaps(a.Shape, b.Shape)) return;
        var pair = ColliderPair.Of(a, b);
        if (currentPairs.Add(pair)) currentList.Add(pair);
    }

    void DispatchTriggers()
    {
        events.Clear();
        foreach (var p in previousList)
            if (!currentPairs.Contains(p)) events.Add(new TriggerEvent(p, false));
        foreach (var p in currentList)
            if (!previousPairs.Contains(p)) events.Add(new TriggerEvent(p, true));
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        (previousList, currentList) = (currentList, previousList);
        currentPairs.Clear();
        currentList.Clear();

        foreach (var e in events)
        {
            var (a, b) = (e.Pair.A, e.Pair.B);
            // An earlier call-out may have switched one of them off: its contacts are gone, and so is this call.
            if (a.Registered != this || b.Registered != this) continue;
            if (e.Enter && !previousPairs.Contains(e.Pair)) continue;
            Send(a, b, e.Enter);
            if (a.Registered != this || b.Registered != this) continue;
            Send(b, a, e.Enter);
        }
        events.Clear();
    }

    static void Send(Collider self, Collider other, bool enter)
    {
        var target = self.gameObject;
        World.SendTrigger(target, other, enter);
        var body = self.AttachedBody;
        if (body is not null && !ReferenceEquals(body.gameObject, target) && body.IsAlive) World.SendTrigger(body.gameObject, other, enter);
    }

    /// <summary>Forgets a collider's open contacts without calling anyone.</summary>
    void DropContacts(Collider c)
    {
        if (previousList.Count == 0 && currentList.Count == 0) return;
        for (int i = previousList.Count - 1; i >= 0; i--)
        {
            var p = previousList[i];
            if (!p.Involves(c)) continue;
            previousList.RemoveAt(i);
            previousPairs.Remove(p);
        }
        for (int i = currentList.Count - 1; i >= 0; i--)
        {
            var p = currentList[i];
            if (!p.Involves(c)) continue;
            currentList.RemoveAt(i);
            currentPairs.Remove(p);
        }
    }
}
