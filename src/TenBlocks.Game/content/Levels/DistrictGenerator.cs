namespace TenBlocks.Game.Content.Levels;

/// <summary>
/// Turns a district plan into its full layout: streets, built-up blocks, pavement props, the open
/// square with the spawn point, wave points in other streets, wave groups, the traffic loop and the
/// city beyond the district's edge.
/// Variation comes from a fixed hash of the level and the item's index, so a layout never changes.
/// </summary>
public static partial class DistrictGenerator
{
    /// <summary>Level roots stand side by side so their colliders never overlap.</summary>
    public const float DistrictSpacing = 200f;

    const float Pavement = 3f;

    /// <summary>The layout of <paramref name="district"/> played as level <paramref name="level"/>.</summary>
    public static LevelLayout Generate(int level, District district)
    {
        ArgumentNullException.ThrowIfNull(district);
        var plan = district.plan;
        var square = SquareCentre(plan);

        var spawn = new SpawnPointPlan(position: square, yaw: 0f);
        var wavePoints = WavePoints(plan, district.level.waves);
        var groups = Groups(level, district, spawn, wavePoints);

        var roads = Roads(plan);
        var buildings = Buildings(level, plan);
        var fightSpots = FightSpots(spawn, wavePoints, groups);
        var traffic = TrafficLoop(level, plan);
        var props = new List<PropPlan>();
        foreach (var p in plan.squareProps) props.Add(p with { position = p.position + square });
        props.AddRange(StreetProps(level, plan, fightSpots, buildings, props, traffic));

        return new LevelLayout(
            level, plan.name, plan.character,
            new Vector3((level - 1) * DistrictSpacing, 0, 0),
            plan.size, plan.ground, roads, buildings, props, spawn, wavePoints, groups,
            traffic, district, Backdrop(level, plan));
    }

    /// <summary>The centre of the block the four streets enclose: the open square.</summary>
    public static Vector2 SquareCentre(DistrictPlan plan) =>
        new((plan.streetsX[0] + plan.streetsX[^1]) * 0.5f, (plan.streetsZ[0] + plan.streetsZ[^1]) * 0.5f);

    static List<RoadPlan> Roads(DistrictPlan plan)
    {
        float h = plan.size * 0.5f;
        var roads = new List<RoadPlan>();
        foreach (var x in plan.streetsX) roads.Add(new RoadPlan(from: new(x, -h), to: new(x, h), width: plan.roadWidth, lanes: 2));
        foreach (var z in plan.streetsZ) roads.Add(new RoadPlan(from: new(-h, z), to: new(h, z), width: plan.roadWidth, lanes: 2));
        return roads;
    }

    /// <summary>Intervals between the streets (and the district edges) along one axis.</summary>
    internal static List<(float lo, float hi, bool loIsRoad, bool hiIsRoad)> Spans(float size, float[] streets, float width)
    {
        var spans = new List<(float, float, bool, bool)>();
        float lo = -size * 0.5f; bool loRoad = false;
        foreach (var s in streets)
        {
            spans.Add((lo, s - width * 0.5f, loRoad, true));
            lo = s + width * 0.5f; loRoad = true;
        }
        spans.Add((lo, size * 0.5f, loRoad, false));
        return spans;
    }

    /// <summary>A fixed value in [0, 1) for the item'th thing of a level: designed variety, not chance.</summary>
    internal static float Vary(int level, int item, int salt = 0)
    {
        uint h = (uint)(level * 73856093) ^ (uint)(item * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFF) / 65536f;
    }

    internal static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
}
