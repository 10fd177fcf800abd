using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// The cars by the square of road they stand on, made once a frame (and again when a car comes or
/// goes), so a car looking down the road looks only at the cars near enough to be in its way instead
/// of at every car. Cars move in the navigation step, before any of them looks, so one frame's
/// squares hold for all of its looks.
/// </summary>
public sealed class TrafficGrid : WorldSystem
{
    /// <summary>
    /// Beyond its own length and the other's, no car further than this is in another's way: the
    /// clear road a car wants, the strip's margin and the swing of its turn, with room to spare.
    /// </summary>
    public const float Reach = NavigationScript.ClearRoad + NavigationScript.LaneMargin + NavigationScript.SwingStep + 1f;

    readonly List<GameObject> cars = new();
    Entry[] entries = new Entry[16];
    int count;
    int frame = -1, version = -1;
    float side = 1f;

    struct Entry
    {
        public long square;
        public int car;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every car that may lie within reach of the point (it may hold
    /// a few further off; a car with no body is left out).
    /// </summary>
    public void Near(Vector2 at, List<GameObject> into)
    {
        Refresh();
        into.Clear();
        long cx = Coord(at.X), cz = Coord(at.Y);
        for (long x = cx - 1; x <= cx + 1; x++)
        {
            // Squares of one column lie side by side in the sorted list.
            int k = First(Key(x, cz - 1));
            long last = Key(x, cz + 1);
            for (; k < count && entries[k].square <= last; k++) into.Add(cars[entries[k].car]);
        }
    }

    void Refresh()
    {
        int now = GameObject.TagVersion(CarTemplates.CarTag);
        if (frame == Time.frameCount && version == now) return;
        frame = Time.frameCount;
        version = now;
        var outlines = World.GetSystem<TrafficOutlines>();
        GameObject.FindGameObjectsWithTag(CarTemplates.CarTag, cars);
        // A square's side takes in the longest car twice over besides the reach, so the 3×3 squares round
        // a car's middle hold every body that can be in its way.
        float longest = 0f;
        count = 0;
        if (entries.Length < cars.Count) entries = new Entry[Math.Max(cars.Count, entries.Length * 2)];
        for (int i = 0; i < cars.Count; i++)
        {
            if (!outlines.TryGet(cars[i], out var o)) continue;
            longest = MathF.Max(longest, MathF.Sqrt(o.halfLength * o.halfLength + o.halfWidth * o.halfWidth));
            entries[count++] = new Entry { car = i };
        }
        side = Reach + 4f * longest;
        for (int k = 0; k < count; k++)
        {
            outlines.TryGet(cars[entries[k].car], out var o);
            entries[k].square = Key(Coord(o.center.X), Coord(o.center.Y));
        }
        entries.AsSpan(0, count).Sort(static (a, b) => a.square != b.square ? a.square.CompareTo(b.square) : a.car.CompareTo(b.car));
    }

    long Coord(float v) => float.IsFinite(v) ? (long)MathF.Floor(v / side) : 0;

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
