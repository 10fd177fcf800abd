namespace TenBlocks.Desktop;

/// <summary>Frame times of a measured run, and the percentiles the benchmark prints.</summary>
public sealed class FrameTimes
{
    readonly List<double> milliseconds = new();
    long drawCalls;
    double simulationMs, drawingMs;

    public int Count => milliseconds.Count;

    /// <summary>One frame: its whole time, draw calls, and optionally the simulation and drawing parts of it.</summary>
    public void Add(double ms, int calls, double simulation = 0, double drawing = 0)
    {
        milliseconds.Add(ms);
        drawCalls += calls;
        simulationMs += simulation;
        drawingMs += drawing;
    }

    public double AverageDrawCalls => Count == 0 ? 0 : (double)drawCalls / Count;

    /// <summary>The nearest-rank percentile (p in 0–100) of the recorded times; 0 when nothing was recorded.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 100) / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>How many recorded frames took longer than the given time.</summary>
    public int CountOver(double ms) => milliseconds.Count(t => t > ms);

    public string Summary(string label)
    {
        var line = FormattableString.Invariant(
            $"{label}: {Count} frames, p50 {Percentile(50):0.00} ms, p95 {Percentile(95):0.00} ms, p99 {Percentile(99):0.00} ms, {AverageDrawCalls:0.0} draw calls per frame");
        if (simulationMs <= 0 || Count == 0) return line;
        return line + FormattableString.Invariant($", mean simulation {simulationMs / Count:0.00} ms, drawing {drawingMs / Count:0.00} ms");
    }
}
