using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// The cars by the square of road they stand on, made once a frame (and again when a car comes or
/// goes), so a car looking down the road looks only at the cars in the stretch ahead of it instead
/// of at every car. Cars move in the navigation step, before any of them looks, so one frame's
/// squares hold for all of its looks.
/// </summary>
public sealed class TrafficGrid : WorldSystem
{
    /// <summary>The side of a square of road: about two car lengths.</summary>
    const float Side = 8f;

    readonly List<GameObject> cars = new();
    Entry[] entries = new Entry[16];
    int count;
    int frame = -1, version = -1;

    struct Entry
    {
        public long square;
        public int car;
    }

    /// <summary>
    /// The longest car's half diagonal as the squares were last filled: how far a body can reach
    /// from its middle.
    /// </summary>
    public float LongestReach { get; private set; }

    /// <summary>
    /// Fills <paramref name="into"/> with every car whose middle stands in the box (it may hold a few
    /// just outside it; a car with no body is left out).
    /// </summary>
    public void Near(Vector2 min, Vector2 max, List<GameObject> into)
    {
        Refresh();
        into.Clear();
        long x0 = Coord(min.X), x1 = Coord(max.X), z0 = Coord(min.Y), z1 = Coord(max.Y);
        for (long x = x0; x <= x1; x++)
        {
            // Squares of one column lie side by side in the sorted list.
            long last = Key(x, z1);
            for (int k = First(Key(x, z0)); k < count && entries[k].square <= last; k++) into.Add(cars[entries[k].car]);
        }
    }

    /// <summary>Refills the squares once a frame, or as soon as a car has come or gone.</summary>
    public void Refresh()
    {
        int now = GameObject.TagVersion(CarTemplates.CarTag);
        if (frame == Time.frameCount && version == now) return;
        frame = Time.frameCount;
        version = now;
        var outlines = World.GetSystem<TrafficOutlines>();
        GameObject.FindGameObjectsWithTag(CarTemplates.CarTag, cars);
        float longest = 0f;
        count = 0;
        if (entries.Length < cars.Count) entries = new Entry[Math.Max(cars.Count, entries.Length * 2)];
        for (int i = 0; i < cars.Count; i++)
        {
            if (!outlines.TryGet(cars[i], out var o)) continue;
            longest = MathF.Max(longest, MathF.Sqrt(o.halfLength * o.halfLength + o.halfWidth * o.halfWidth));
            entries[count++] = new Entry { car = i, square = Key(Coord(o.center.X), Coord(o.center.Y)) };
        }
        LongestReach = longest;
        entries.AsSpan(0, count).Sort(static (a, b) => a.square != b.square ? a.square.CompareTo(b.square) : a.car.CompareTo(b.car));
    }

    static long Coord(float v) => float.IsFinite(v) ? (long)Math.Clamp(MathF.Floor(v / Side), -1e9f, 1e9f) : 0;
    static long Key(long x, long z) => (x << 32) + z;

    int First(long key)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (entries[mid].square < key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    protected override void SceneUnloaded()
    {
        cars.Clear();
        count = 0;
        frame = -1;
    }
}
