using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game.Referee;

public sealed partial class FightReferee
{
    /// <summary>Two car bodies further inside one another than this have collided.</summary>
    public const float CarOverlapDepth = 0.2f;
    /// <summary>The traffic is dead when no car has moved for this long…</summary>
    public const float TrafficStillLimit = 10f;
    /// <summary>…or when one car has stood this long with no character near it and no car ahead of it to wait for.</summary>
    public const float CarStandLimit = 20f;
    /// <summary>A car standing with a character (or the car it queues behind) this close may be waiting for him.</summary>
    public const float CarWaitDistance = 12f;
    /// <summary>Slower than this a car is standing.</summary>
    const float MovingSpeed = 0.5f;

    sealed class CarWatch
    {
        public Vector3 last;
        public float stillSince;
        public bool reported;
    }

    readonly List<GameObject> cars = new();
    readonly List<BoxCollider?> bodies = new();
    readonly Dictionary<GameObject, CarWatch> carWatch = new();
    readonly HashSet<(GameObject, GameObject)> overlapping = new();
    float trafficMovedAt = -1f;
    bool trafficDeadReported;

    void WatchTraffic()
    {
        GameObject.FindGameObjectsWithTag(CarTemplates.CarTag, cars);
        bodies.Clear();
        foreach (var car in cars) bodies.Add(Body(car));
        WatchCarOverlaps();
        WatchCarMotion();
    }

    static BoxCollider? Body(GameObject car)
    {
        foreach (var box in car.GetComponents<BoxCollider>())
            if (!box.isTrigger) return box;
        return null;
    }

    void WatchCarOverlaps()
    {
        for (int i = 0; i < cars.Count; i++)
            for (int j = i + 1; j < cars.Count; j++)
            {
                if (bodies[i] is null || bodies[j] is null) continue;
                var pair = (cars[i], cars[j]);
                float depth = FootprintOverlap.Depth(FootprintOverlap.Of(bodies[i]!), FootprintOverlap.Of(bodies[j]!));
                if (depth <= CarOverlapDepth) { overlapping.Remove(pair); continue; }
                if (overlapping.Add(pair))
                    Record(RefereeRule.CarsOverlap, $"{cars[i].name} and {cars[j].name} {Metres(depth)} inside one another at {Where(cars[i].transform.position)}");
            }
        if (overlapping.Count > 0) overlapping.RemoveWhere(p => !Object.Exists(p.Item1) || !Object.Exists(p.Item2));
    }

    /// <summary>Some car must be driving; and no car may stand for good unless someone is near it.</summary>
    void WatchCarMotion()
    {
        float now = Time.time, dt = Time.fixedDeltaTime;
        if (trafficMovedAt < 0f) trafficMovedAt = now;
        if (carWatch.Count > 4 * cars.Count + 8)
            foreach (var gone in carWatch.Keys.Where(c => !Object.Exists(c)).ToList()) carWatch.Remove(gone);
        foreach (var car in cars)
        {
            var p = car.transform.position;
            if (!carWatch.TryGetValue(car, out var w))
            {
                carWatch[car] = new CarWatch { last = p, stillSince = now };
                continue;
            }
            bool moving = Flat(p, w.last) > MovingSpeed * dt;
            w.last = p;
            if (moving || SomeoneNear(p) || CarAhead(car)) { w.stillSince = now; w.reported = false; }
            if (moving) trafficMovedAt = now;
            if (!w.reported && now - w.stillSince > CarStandLimit)
            {
                w.reported = true;
                Record(RefereeRule.TrafficDead, $"{car.name} has stood {CarStandLimit:0} s at {Where(p)} with nobody and no car in its way");
            }
        }
        if (now - trafficMovedAt <= TrafficStillLimit) { trafficDeadReported = false; return; }
        if (trafficDeadReported) return;
        trafficDeadReported = true;
        Record(RefereeRule.TrafficDead, cars.Count == 0
            ? $"no traffic for {TrafficStillLimit:0} s"
            : $"none of the {cars.Count} cars has moved for {TrafficStillLimit:0} s");
    }

    /// <summary>A car queuing behind another one: the queue waits for whatever stopped its first car.</summary>
    bool CarAhead(GameObject car)
    {
        var t = car.transform;
        foreach (var other in cars)
        {
            if (ReferenceEquals(other, car)) continue;
            var to = other.transform.position - t.position;
            to.Y = 0f;
            float d = to.Length();
            if (d < CarWaitDistance && Vector3.Dot(to, t.forward) > 0.7f * d) return true;
        }
        return false;
    }

    bool SomeoneNear(Vector3 p)
    {
        if (Flat(vMeleeCombatInput.instance.transform.position, p) < CarWaitDistance) return true;
        foreach (var e in gang)
            if (Flat(e.transform.position, p) < CarWaitDistance) return true;
        return false;
    }
}
