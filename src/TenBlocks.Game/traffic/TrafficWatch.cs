using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// Keeps an eye on the traffic of the running scene for checks and benchmarks: how deep any two
/// car bodies are inside one another, and how long it is since any car last moved. Sample it once
/// a frame (or physics step); it reads the cars by their tag and changes nothing.
/// </summary>
public sealed class TrafficWatch
{
    /// <summary>A car that moved less than this since the last sample counts as standing.</summary>
    public const float MoveEpsilon = 0.01f;

    readonly List<GameObject> cars = new();
    readonly List<CarOutline> outlines = new();
    readonly Dictionary<GameObject, Vector3> last = new();
    double stillSince = double.NaN;

    /// <summary>Seconds since any car moved; counted from the first sample while no car has moved yet or none exists.</summary>
    public double SecondsStill => double.IsNaN(stillSince) ? 0 : Time.time - stillSince;

    /// <summary>The number of live cars at the last sample.</summary>
    public int CarCount { get; private set; }

    /// <summary>The deepest overlap of two car bodies seen at the last sample, in metres.</summary>
    public float Overlap { get; private set; }

    /// <summary>The deepest overlap of two car bodies over all samples so far.</summary>
    public float DeepestSoFar { get; private set; }

    /// <summary>Looks at every car once.</summary>
    public void Sample()
    {
        GameObject.FindGameObjectsWithTag(CarTemplates.CarTag, cars);
        CarCount = cars.Count;
        outlines.Clear();
        foreach (var car in cars)
            if (CarOutline.Of(car) is { } outline) outlines.Add(outline);
        Overlap = DeepestOverlap(outlines);
        DeepestSoFar = MathF.Max(DeepestSoFar, Overlap);

        bool moved = false;
        foreach (var car in cars)
        {
            var at = car.transform.position;
            if (last.TryGetValue(car, out var before) && Vector3.Distance(before, at) > MoveEpsilon) moved = true;
            last[car] = at;
        }
        if (last.Count > cars.Count * 2) Forget();
        if (moved || double.IsNaN(stillSince)) stillSince = Time.time;
    }

    /// <summary>Drops the remembered positions of cars that are gone.</summary>
    void Forget()
    {
        foreach (var gone in last.Keys.Where(k => !Object.Exists(k)).ToList()) last.Remove(gone);
    }

    /// <summary>How deep the two most deeply overlapping of <paramref name="bodies"/> are inside one another (0 when all are apart).</summary>
    public static float DeepestOverlap(IReadOnlyList<CarOutline> bodies)
    {
        float deepest = 0f;
        for (int a = 0; a < bodies.Count; a++)
            for (int b = a + 1; b < bodies.Count; b++)
                deepest = MathF.Max(deepest, CarOutline.Depth(bodies[a], bodies[b]));
        return deepest;
    }
}
