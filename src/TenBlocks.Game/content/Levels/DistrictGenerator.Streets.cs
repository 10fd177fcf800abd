/*
 * Furnishes a district's streets once its buildings, square props, fight spots and traffic loop
 * are known. StreetProps walks each street in fixed steps and offers candidates for both pavements
 * and the kerb; TryAdd keeps one only if it stays clear of fights, buildings and narrow slots.
 * Kept solids become obstacles for later candidates, so the order of the walk decides who gets a
 * contested place. The same level and plan give the same props.
 */
namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictGenerator
{
    const float PropStep = 9f;
    const float FightClearance = 2.5f;

    /// <summary>
    /// Two solid things either touch or leave at least this much room between them, so the heaviest
    /// fighter and a gang agent walk through instead of wedging in a slot.
    /// </summary>
    public const float NarrowestPassage = 1.2f;

    /// <summary>Lamp posts and the district's street furniture along both pavements of every street, and parked cars at the kerb.</summary>
    static List<PropPlan> StreetProps(int level, DistrictPlan plan, List<Vector2> fightSpots, List<BuildingPlan> buildings, List<PropPlan> placed, TrafficRoute traffic)
    {
        var props = new List<PropPlan>();
        // A list of its own, since TryAdd extends it; the props in placed act as obstacles but are
        // not returned again.
        var solids = buildings.Select(b => b.footprint).Concat(placed.Where(p => PropShapes.IsSolid(p.kind)).Select(p => p.footprint)).ToList();
        float h = plan.size * 0.5f, w = plan.roadWidth;
        int cars = 0, k = 0;
        for (int r = 0; r < plan.streetsX.Length + plan.streetsZ.Length; r++)
        {
            bool alongZ = r < plan.streetsX.Length;
            float c = alongZ ? plan.streetsX[r] : plan.streetsZ[r - plan.streetsX.Length];
            var crossings = alongZ ? plan.streetsZ : plan.streetsX;
            // k runs on across streets and over skipped steps: with size 100, t goes from -46 to
            // 44 in eleven steps, so the second street starts at k = 11.
            for (float t = -h + 4; t < h - 3; t += PropStep, k++)
            {
                if (crossings.Any(x => MathF.Abs(t - x) < w * 0.5f + 2.5f)) continue;
                for (int sideSign = -1; sideSign <= 1; sideSign += 2)
                {
                    // Odd k gives both sides a lamp post; even k gives them successive entries of
                    // streetProps, wrapping round: with three kinds and k = 4, entry 2 on the
                    // negative side and entry 0 opposite.
                    var kind = (k + sideSign) % 2 == 0 ? PropKind.LampPost : plan.streetProps[(k / 2 + (sideSign + 1) / 2) % plan.streetProps.Length];
                    float lateral = c + sideSign * (w * 0.5f + 0.7f);
                    var at = alongZ ? new Vector2(lateral, t) : new Vector2(t, lateral);
                    float yaw = alongZ ? 90 : 0;
                    TryAdd(new PropPlan(kind, position: at, yaw: yaw, color: PropColour(kind, level, k)));
                }
                if (cars < plan.parkedCars && k % 3 == 1)
                {
                    float lateral = c + (k % 2 == 0 ? 1 : -1) * (w * 0.5f - 1.2f);
                    var at = alongZ ? new Vector2(lateral, t + PropStep * 0.5f) : new Vector2(t + PropStep * 0.5f, lateral);
                    // The car stands half a step past t, so it needs its own crossing test. TryAdd
                    // comes last because it changes the lists, and only a kept car counts.
                    if (!crossings.Any(x => MathF.Abs((alongZ ? at.Y : at.X) - x) < w * 0.5f + 3f)
                        && ClearOfTraffic(PropPlan.FootprintOf(PropKind.ParkedCar, at, alongZ ? 0 : 90), traffic)
                        && TryAdd(new PropPlan(PropKind.ParkedCar, position: at, yaw: alongZ ? 0 : 90, color: PropColour(PropKind.ParkedCar, level, k))))
                        cars++;
                }
            }
        }
        return props;

        bool TryAdd(PropPlan p)
        {
            var area = p.footprint;
            if (fightSpots.Any(s => area.DistanceTo(s) < FightClearance)) return false;
            if (buildings.Any(b => Overlaps(b.footprint, area))) return false;
            // LeavesSlot lets overlapping footprints through, as their gap is 0, hence the
            // separate overlap test for buildings above.
            if (PropShapes.IsSolid(p.kind) && solids.Any(s => LeavesSlot(s, area))) return false;
            props.Add(p);
            if (PropShapes.IsSolid(p.kind)) solids.Add(area);
            return true;
        }
    }

    /// <summary>Apart, but by less than a walkable way: a slot to wedge in.</summary>
    static bool LeavesSlot(Footprint a, Footprint b)
    {
        // Up to 0.01 counts as touching, which absorbs rounding.
        float gap = Gap(a, b);
        return gap > 0.01f && gap < NarrowestPassage;
    }

    /// <summary>The clear distance between two footprints (0 when they touch or overlap).</summary>
    public static float Gap(Footprint a, Footprint b)
    {
        // An axis on which the footprints overlap contributes 0, so the other alone sets the
        // distance; 3 and 4 apart give 5.
        float dx = MathF.Max(0f, MathF.Abs(a.center.X - b.center.X) - (a.size.X + b.size.X) * 0.5f);
        float dz = MathF.Max(0f, MathF.Abs(a.center.Y - b.center.Y) - (a.size.Y + b.size.Y) * 0.5f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Cars park only where the widest traffic car passes with room to spare.</summary>
    const float ParkingClearance = 1.6f;

    static bool ClearOfTraffic(Footprint area, TrafficRoute traffic)
    {
        var points = traffic.points;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            for (int s = 0; s < 8; s++)
            {
                // Way points lie at most about 4 apart, so this samples roughly every half metre;
                // the segment's end is left to the next one, which starts there.
                var p = Vector3.Lerp(a, b, s / 8f);
                if (area.DistanceTo(new Vector2(p.X, p.Z)) < ParkingClearance) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The comparisons are strict, so a prop may stand flush against a wall.
    /// </summary>
    static bool Overlaps(Footprint a, Footprint b) =>
        MathF.Abs(a.center.X - b.center.X) < (a.size.X + b.size.X) * 0.5f &&
        MathF.Abs(a.center.Y - b.center.Y) < (a.size.Y + b.size.Y) * 0.5f;

    static readonly Color[] CarColours =
        [Color.FromHex("C62828"), Color.FromHex("1565C0"), Color.FromHex("F9A825"), Color.FromHex("ECEFF1"), Color.FromHex("212121"), Color.FromHex("2E7D32")];

    /// <summary>
    /// Vary stays below 1, so the cast gives a valid index: 0.5 with six car colours picks entry 3.
    /// </summary>
    static Color PropColour(PropKind kind, int level, int k) => kind switch
    {
        PropKind.ParkedCar => CarColours[(int)(Vary(level, k, 5) * CarColours.Length)],
        PropKind.LampPost => Color.FromHex("37474F"),
        PropKind.Bench => Color.FromHex("6D4C41"),
        PropKind.Bin => Color.FromHex("2E7D32"),
        PropKind.Hydrant => Color.FromHex("D32F2F"),
        PropKind.Crate => Color.FromHex("A1887F"),
        PropKind.Barrel => Color.FromHex("1565C0"),
        PropKind.Tree => Color.FromHex("5D4037"),
        PropKind.Bollard => Color.FromHex("FBC02D"),
        PropKind.Planter => Color.FromHex("795548"),
        _ => Color.FromHex("808080"),
    };
}
