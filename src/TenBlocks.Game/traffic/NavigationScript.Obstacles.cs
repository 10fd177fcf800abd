namespace TenBlocks.Game;

public sealed partial class NavigationScript
{
    public const float ObstacleLookAhead = 25f;
    /// <summary>Behind another car the car stops this far from its tail…</summary>
    public const float CarGap = 2f;
    /// <summary>…and drives at its full cruising speed only with this much road clear in front.</summary>
    public const float ClearRoad = 10f;
    /// <summary>A car this far beside the car's own width still counts as in front of it.</summary>
    public const float LaneMargin = 0.8f;
    const float Crawl = 0.5f;
    /// <summary>How far on a car looks where its body will be once it has turned the way it is going.</summary>
    public const float SwingStep = 1f;

    // A buffer per thread, reused by one car at a time, so the search allocates nothing.
    [ThreadStatic] static List<GameObject>? traffic;
    BoxCollider? body;

    /// <summary>
    /// Looks down the road for the nearest car body in front (up to the look-ahead, in a strip a little
    /// wider than this car) and keeps a safe gap to it: full cruising speed on clear road, slower as
    /// the gap closes, so the car settles in behind a slower one, and a stop a couple of metres from
    /// its tail. Only cars whose middle is ahead of this one's count, so two cars never wait for each
    /// other.
    /// </summary>
    internal void LookForObstacle()
    {
        body ??= CarOutline.BodyOf(gameObject);
        if (body is null) return;
        var facing = CarOutline.Of(body);
        var going = Going(facing, agent);
        float nearest = NearestGap(facing, going, LookUpAhead(facing, going));
        float open = Math.Clamp((nearest - CarGap) / (ClearRoad - CarGap), 0f, 1f);
        float pace = speed * open;
        // Rather than creep up the last few centimetres, a car this slow stands.
        agent.speed = pace < Crawl ? 0f : pace;
    }

    /// <summary>The road clear in front up to the nearest of <paramref name="others"/> in the way (no limit when none is).</summary>
    internal float NearestGap(CarOutline facing, CarOutline going, List<GameObject> others)
    {
        float nearest = float.MaxValue;
        var outlines = World.Current.GetSystem<TrafficOutlines>();
        foreach (var other in others)
        {
            if (other == gameObject || !outlines.TryGet(other, out var theirs)) continue;
            float gap = GapTo(theirs, going, facing);
            if (gap >= ClearRoad) continue;
            // Two cars meeting where their lanes join would each wait for the other: the one further on
            // goes first.
            if (other.GetComponent<NavMeshAgent>() is { } theirAgent && GapTo(facing, Going(theirs, theirAgent), theirs) < ClearRoad
                && Vector2.Dot(theirs.center - going.center, going.forward) < Vector2.Dot(going.center - theirs.center, Going(theirs, theirAgent).forward))
                continue;
            nearest = MathF.Min(nearest, gap);
        }
        return nearest;
    }

    /// <summary>
    /// The cars that may be in the way: every one whose middle stands in a box round the road ahead,
    /// the way the car goes and the way it faces, as far as the clear road it wants and as wide as both
    /// cars' bodies with the strip's margin. Any car further off cannot make a gap under the clear road.
    /// </summary>
    internal List<GameObject> LookUpAhead(CarOutline facing, CarOutline going)
    {
        var grid = World.Current.GetSystem<TrafficGrid>();
        grid.Refresh();
        float own = MathF.Sqrt(facing.halfLength * facing.halfLength + facing.halfWidth * facing.halfWidth);
        float ahead = own + ClearRoad + SwingStep + 1f;
        float round = own + grid.LongestReach + LaneMargin + 1f;
        var c = facing.center;
        var a = c + going.forward * ahead;
        var b = c + facing.forward * ahead;
        var min = Vector2.Min(c, Vector2.Min(a, b)) - new Vector2(round);
        var max = Vector2.Max(c, Vector2.Max(a, b)) + new Vector2(round);
        var near = traffic ??= new();
        grid.Near(min, max, near);
        return near;
    }

    /// <summary>
    /// The car's outline turned the way it is about to go, towards the point it heads for: in a turn that
    /// is not quite the way it faces, and a car waiting at a corner looks round it, not at the car it
    /// turns away from.
    /// </summary>
    internal static CarOutline Going(CarOutline facing, NavMeshAgent agent)
    {
        var to = agent.steeringTarget - agent.transform.position;
        var flat = new Vector2(to.X, to.Z);
        return agent.hasPath && flat.LengthSquared() > 0.25f ? facing with { forward = Vector2.Normalize(flat) } : facing;
    }

    /// <summary>The road clear in front of the car up to another car's body (no limit when it is not in the way).</summary>
    static float GapTo(CarOutline other, CarOutline going, CarOutline facing)
    {
        float gap = float.MaxValue;
        if (Vector2.Dot(other.center - going.center, going.forward) > 0f)
        {
            if (going.GapTo(other, LaneMargin, ObstacleLookAhead) is { } ahead) gap = ahead;
            // A long car swinging round a tight turn sweeps its flank across the road: it stops rather
            // than turn into the body of one ahead of it.
            if (CarOutline.Depth(going with { center = going.center + going.forward * SwingStep }, other) > 0f) gap = 0f;
        }
        // Nor does it nose into a body right in front of its bumper while it swings round.
        if (Vector2.Dot(other.center - facing.center, facing.forward) > 0f && facing.GapTo(other, 0f, CarGap) is { } close)
            gap = MathF.Min(gap, close);
        return gap;
    }
}
