using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>--headless: the headless host's frame loop for N frames (or a replay's), then one line of figures.</summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options)
    {
        if (options.ReplayPath is { } replay) return Replay(options, replay);
        // Without --data-dir or TENBLOCKS_DATA_DIR a headless run keeps nothing: it plays on a folder of its own that goes with it.
        string? named = options.DataDir ?? NonBlank(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));
        var settings = named is null ? null : SettingsStore.Open(DataFolder.Resolve(named));
        settings?.ClaimFolder();
        // As in the window, a save never stalls a frame; closing waits for it.
        if (settings is not null) settings.SaveInBackground = true;
        using var host = new HeadlessHost(seed: options.Seed ?? 1, settings: settings);
        SceneCatalog.Register(host.World, options);
        host.World.Input.Source = BotSeat.Wrap(options, host.World, host.World.Input.Source);
        var recorder = host.World.GetSystem<FightRecorder>();
        recorder.TargetPath = options.RecordPath;
        SceneCatalog.Open(host.World, options);
        int frames = options.Frames ?? 1;
        long start = Stopwatch.GetTimestamp();
        host.Step(frames);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        recorder.Finish();
        var w = host.World;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames, {w.Clock.Time:0.000} s simulated, scene {w.Scenes.ActiveScene.name}, " +
            $"{w.Objects.Count} objects, {w.GetSystem<ParticleWorld>().Count} particles, {ms / frames:0.000} ms per frame"));
        if (recorder.LastSaved is { } saved)
            Console.WriteLine(settings is null && options.RecordPath is null
                ? "replay: not kept (this run has no data folder: give --data-dir DIR or --record FILE to keep it)"
                : $"replay: saved to {saved}");
        if (FightSummary.Describe() is { } fight) Console.WriteLine(fight);
        return 0;
    }

    static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    /// <summary>Plays a replay to its end, checking every checkpoint, and prints how the fight ended.</summary>
    static int Replay(DesktopOptions options, string path)
    {
        // Recording a replay's input again reads one of an older version too.
        if (ReplayLoading.Load(path, out string? error, anyVersion: options.RecordPath is not null) is not { } file)
        {
            Console.Error.WriteLine($"Ten Blocks: {error}");
            return 65;
        }
        var (player, matched, fight, saved) = PlayReplay(options, file);
        if (player.Failure is { } failure)
        {
            Console.Error.WriteLine($"Ten Blocks: replay: {failure}");
            return 1;
        }
        Console.WriteLine(options.RecordPath is not null
            ? $"replay: its input played again and recorded to {saved}"
            : string.Create(CultureInfo.InvariantCulture,
                $"replay: {player.Played} frames, {player.PlayedSeconds:0.000} s, {file.Checkpoints.Count} checkpoints {(matched ? "all matched" : "not all reached")}"));
        if (fight is not null) Console.WriteLine(fight);
        return matched ? 0 : 1;
    }

    /// <summary>
    /// Plays a replay headless to its end: the player (its verdict), whether every checkpoint matched,
    /// the fight's summary line, and with --record the replay made again.
    /// </summary>
    public static (ReplayPlayer Player, bool Matched, string? Fight, string? Saved) PlayReplay(DesktopOptions options, ReplayFile file)
    {
        // A replay runs on settings of its own: the player's progress is never touched by it.
        using var host = new HeadlessHost(settings: SettingsStore.InMemory());
        SceneCatalog.Register(host.World, options);
        var recorder = host.World.GetSystem<FightRecorder>();
        recorder.TargetPath = options.RecordPath;
        var player = ReplayPlayer.Start(host.World, file, rerecord: options.RecordPath is not null);
        while (player.NextFrameTime is double dt) host.Step(dt);
        bool matched = player.Finish();
        recorder.Finish();
        return (player, matched, FightSummary.Describe(), recorder.LastSaved);
    }
}
