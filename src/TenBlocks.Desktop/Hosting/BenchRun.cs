using System.Diagnostics;
using Raylib_cs;
using TenBlocks.Desktop.Rendering;
using TenBlocks.Desktop.Rendering.Quality;

namespace TenBlocks.Desktop;

/// <summary>
/// --bench N: the scene measured in every quality preset (or the one asked for) in turns of a few
/// dozen frames, so the machine's moods fall on all alike; after each turn of the first preset its
/// frames' draw lists are replayed bare. Frames of the first second of the scene and of each preset's
/// first use are not counted.
/// </summary>
public sealed class BenchRun : IDisposable
{
    const int Turn = 10, WarmUp = 30;
    const double SceneSettleSeconds = 1.0;

    readonly int frames;
    readonly QualityPreset[] presets;
    readonly FrameTimes[] times;
    readonly FrameTimes bare = new();
    readonly BareReplay replay = new();
    int current, inTurn, warm;

    public BenchRun(int frames, QualityPreset? only)
    {
        this.frames = frames;
        presets = only is { } p ? [p] : QualityPresets.All;
        times = presets.Select(_ => new FrameTimes()).ToArray();
    }

    public QualityPreset Preset => presets[current];

    /// <summary>Takes one frame just drawn; true when every preset has its frames (then print <see cref="Report"/>).</summary>
    public bool Add(double frameMs, int calls, double simulation, double drawing, double sceneSeconds, SceneRenderer renderer)
    {
        if (sceneSeconds < SceneSettleSeconds) return false;
        if (warm < WarmUp * presets.Length)
        {
            // Each preset draws a few frames first, so its buffers and shaders are made before timing.
            current = warm++ / WarmUp;
            if (warm == WarmUp * presets.Length) current = 0;
            return false;
        }
        times[current].Add(frameMs, calls, simulation, drawing);
        if (current == 0) replay.Record(renderer);
        if (++inTurn < Turn && times[current].Count < frames) return false;
        inTurn = 0;
        if (current == 0) replay.Replay(renderer.Meshes, bare);
        for (int step = 1; step <= presets.Length; step++)
        {
            int next = (current + step) % presets.Length;
            if (times[next].Count < frames) { current = next; return false; }
        }
        return true;
    }

    /// <summary>The figures: each preset, the bare replay, an empty window measured now, and the ratios between them.</summary>
    public string Report(string sceneName, int width, int height)
    {
        var empty = MeasureEmpty(Math.Min(frames, 300));
        var lines = new List<string>();
        for (int i = 0; i < presets.Length; i++)
            lines.Add(times[i].Summary($"scene {sceneName} ({width}x{height}) {QualityPresets.Name(presets[i])}"));
        lines.Add(bare.Summary($"bare same draw list ({QualityPresets.Name(presets[0])})"));
        lines.Add(empty.Summary("empty window"));
        var first = times[0];
        lines.Add(Line($"ratio p50 scene / bare same draw list: {Ratio(first.Percentile(50), bare.Percentile(50)):0.00}"));
        lines.Add(Line($"ratio p50 scene / empty: {Ratio(first.Percentile(50), empty.Percentile(50)):0.00}"));
        for (int i = 1; i < presets.Length; i++)
            lines.Add(Line($"ratio p50 {QualityPresets.Name(presets[i])} / {QualityPresets.Name(presets[0])}: {Ratio(times[i].Percentile(50), first.Percentile(50)):0.00}"));
        for (int i = 0; i < presets.Length; i++)
        {
            var t = times[i];
            double p50 = t.Percentile(50);
            lines.Add(Line($"{QualityPresets.Name(presets[i])}: p99 / p50 {Ratio(t.Percentile(99), p50):0.00}, frames over 3x p50: {t.CountOver(3 * p50)}, worst {t.Percentile(100):0.00} ms"));
        }
        // The bare replay has nothing of ours in it: its spread is the machine's own.
        lines.Add(Line($"bare: p99 / p50 {Ratio(bare.Percentile(99), bare.Percentile(50)):0.00}, frames over 3x p50: {bare.CountOver(3 * bare.Percentile(50))}"));
        return string.Join(Environment.NewLine, lines);
    }

    static string Line(FormattableString s) => FormattableString.Invariant(s);

    static double Ratio(double a, double b) => b > 0 ? a / b : 0;

    static FrameTimes MeasureEmpty(int count)
    {
        var empty = new FrameTimes();
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < count + WarmUp && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            double ms = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            last = Stopwatch.GetTimestamp();
            if (i >= WarmUp) empty.Add(ms, 1);
        }
        return empty;
    }

    public void Dispose() => replay.Dispose();
}
