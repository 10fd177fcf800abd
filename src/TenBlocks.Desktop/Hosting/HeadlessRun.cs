using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>--headless: the headless host's frame loop for N frames, then one line of figures.</summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options)
    {
        var settings = options.DataDir is null ? null : SettingsStore.Open(DataFolder.Resolve(options.DataDir));
        using var host = new HeadlessHost(seed: options.Seed ?? 1, settings: settings);
        SceneCatalog.Register(host.World, options);
        host.World.Input.Source = BotSeat.Wrap(options, host.World, host.World.Input.Source);
        SceneCatalog.Open(host.World, options);
        int frames = options.Frames ?? 1;
        long start = Stopwatch.GetTimestamp();
        host.Step(frames);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var w = host.World;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames, {w.Clock.Time:0.000} s simulated, scene {w.Scenes.ActiveScene.name}, " +
            $"{w.Objects.Count} objects, {w.GetSystem<ParticleWorld>().Count} particles, {ms / frames:0.000} ms per frame"));
        if (FightSummary.Describe() is { } fight) Console.WriteLine(fight);
        return 0;
    }
}
