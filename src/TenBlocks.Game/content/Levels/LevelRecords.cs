namespace TenBlocks.Game.Content.Levels;

// Level layouts are plain data. Positions are on the ground plane (x, z) in metres, local to the
// level root; y is up and the ground's top is at 0. Yaw is in degrees about +y.

/// <summary>An axis-aligned rectangle on the ground: centre and full extents.</summary>
public readonly record struct Footprint(Vector2 center, Vector2 size)
{
    public bool Contains(Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X - center.X) < size.X * 0.5f + margin && MathF.Abs(p.Y - center.Y) < size.Y * 0.5f + margin;

    /// <summary>Distance from a point to the rectangle's edge (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        float dx = MathF.Max(0, MathF.Abs(p.X - center.X) - size.X * 0.5f);
        float dz = MathF.Max(0, MathF.Abs(p.Y - center.Y) - size.Y * 0.5f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

/// <summary>A block of building: box footprint, height, wall colour, window pattern and roof colour.</summary>
public sealed record BuildingPlan(Vector2 center, Vector2 size, float height, Color color, string windows, Color roof, Color? neon = null)
{
    public Footprint footprint => new(center, size);
}

/// <summary>A straight, axis-aligned street from one end to the other, with its lane count.</summary>
public sealed record RoadPlan(Vector2 from, Vector2 to, float width, int lanes)
{
    public bool runsAlongZ => MathF.Abs(to.X - from.X) < 0.01f;
    public float length => Vector2.Distance(from, to);
    public Footprint footprint => new((from + to) * 0.5f,
        runsAlongZ ? new Vector2(width, length) : new Vector2(length, width));
}

public enum PropKind
{
    LampPost, Bench, Bin, Hydrant, Crate, ParkedCar, Fence, Tree, Barrel, Container, Bollard,
    MarketStall, FuelPump, Canopy, CanopyPillar, Chimney, Fountain, Hedge, Planter,
}

/// <summary>A street prop. Yaw is a multiple of 90 so its footprint stays axis-aligned.</summary>
public sealed record PropPlan(PropKind kind, Vector2 position, float yaw, Color color)
{
    public Footprint footprint => FootprintOf(kind, position, yaw);

    public static Footprint FootprintOf(PropKind kind, Vector2 position, float yaw)
    {
        var s = PropShapes.Footprint(kind);
        bool turned = ((int)MathF.Round(yaw / 90f) & 1) == 1;
        return new Footprint(position, turned ? new Vector2(s.Y, s.X) : s);
    }
}

/// <summary>Where the fighter starts the level.</summary>
public sealed record SpawnPointPlan(Vector2 position, float yaw);

/// <summary>Where the fighter is put when the next wave group is released.</summary>
public sealed record WavePointPlan(Vector2 position, float yaw);

/// <summary>An enemy slot: who stands there (name and kind), facing where, and the pieces of the district's gang he wears (none for no district's).</summary>
public sealed record EnemySlotPlan(string name, Vector2 position, float yaw, GangKind kind, Enemies.GangPieces? pieces = null)
{
    public bool masked => kind == GangKind.Masked;
}

/// <summary>A wave group: the gang members released together. The last group also carries the final-move marker.</summary>
public sealed record EnemyGroupPlan(IReadOnlyList<EnemySlotPlan> slots);

/// <summary>
/// A road path for the traffic: way points in road order (first point is the path root), some tagged
/// "Charye". A closed path is a loop: its last point leads back to its first. Detours are short cuts
/// past side streets, taken while a fight blocks the street.
/// </summary>
public sealed record TrafficRoute(string name, IReadOnlyList<Vector3> points, IReadOnlyList<int> charyePoints,
    bool closed = false, IReadOnlyList<TrafficDetour>? detours = null);

/// <summary>
/// A short cut of a traffic loop: from way point <paramref name="leave"/> along its own points to way
/// point <paramref name="rejoin"/>, skipping the side street whose ground is <paramref name="street"/>.
/// </summary>
public sealed record TrafficDetour(int leave, int rejoin, IReadOnlyList<Vector3> points, Footprint street);

/// <summary>One district of the city laid out as its level, as the level root is built from it; <see cref="district"/> is what it was laid out from.</summary>
public sealed record LevelLayout(
    int level,
    string name,
    string character,
    Vector3 origin,
    float size,
    Color ground,
    IReadOnlyList<RoadPlan> roads,
    IReadOnlyList<BuildingPlan> buildings,
    IReadOnlyList<PropPlan> props,
    SpawnPointPlan spawn,
    IReadOnlyList<WavePointPlan> wavePoints,
    IReadOnlyList<EnemyGroupPlan> groups,
    TrafficRoute traffic,
    District district,
    IReadOnlyList<BuildingPlan>? backdrop = null)
{
    /// <summary>Everything solid a fighter cannot stand in: buildings and props with colliders.</summary>
    public IEnumerable<(string what, Footprint area)> Obstacles()
    {
        for (int i = 0; i < buildings.Count; i++) yield return ($"building {i}", buildings[i].footprint);
        for (int i = 0; i < props.Count; i++)
            if (PropShapes.IsSolid(props[i].kind)) yield return ($"{props[i].kind} {i}", props[i].footprint);
    }
}
