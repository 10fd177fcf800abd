using System.Diagnostics;
using Raylib_cs;

namespace TenBlocks.Desktop;

public sealed partial class DesktopHost
{
    int RunLoop()
    {
        using var bench = options.BenchFrames is int n ? new BenchRun(n, options.Quality) : null;
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !DesktopPlatform.QuitRequested(world))
        {
            // Frame times in whole tenths of a millisecond: no one sees the difference, and a replay,
            // which keeps every frame's time, takes a few of them over and over and packs small.
            double dt = frame == 0 ? 1.0 / 60.0 : Math.Max(1, Math.Round(Raylib.GetFrameTime() * 10000.0)) / 10000.0;
            world.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Input.WindowFocused = Raylib.IsWindowFocused();
            foreach (var m in modules) m.BeforeFrame(world);

            frameReport?.BeforeFrame(world);
            long t0 = Stopwatch.GetTimestamp();
            bool began = true;
            var watching = replay ?? WatchedInGame();
            if (watching is null) world.BeginFrame(dt);
            else
            {
                watching.ReadKeys();
                if (watching.LeaveAsked && replay is not null) return 0;
                if (watching.LeaveAsked) watching.Player.StopWatching();
                began = watching.RunFrames(dt);
                replay?.ReportEnd();
            }
            HandleWindowKeys(sampled: watching is null);
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            var preset = bench?.Preset ?? quality.Current;
            renderer.ViewOverride = watching?.Camera.View;
            int calls = DrawFrame(frame, preset);
            watching?.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), modules.OfType<UiRenderer>().FirstOrDefault()?.Fonts);
            // Into the player's data folder, also while a replay plays on a store of its own.
            if (screenshotAsked && dataFolder is { } data) GameScreenshots.Take(data, world.Toasts);
            screenshotAsked = false;
            bool shot = options.ScreenshotPath is not null && world.Clock.UnscaledTime >= options.ScreenshotAfter;
            int shotResult = shot ? Screenshot.Save(options.ScreenshotPath!) : 0;
            long swap = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long t2 = Stopwatch.GetTimestamp();
            if (began) world.EndFrame();
            if (sceneBuilt) { sceneBuilt = false; AfterLoad.Settle(); }
            // The fight's level stands once its first frame has run: a crowd for the bench joins its first wave.
            if (frame == 0 && options.Gang is int gang) Game.FightCrowd.FillFirstWave(gang);

            double frameMs = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            last = Stopwatch.GetTimestamp();
            stats.Record(Ms(t0, t1), Ms(t1, t2), frameMs, calls);
            if (botFrames is not null && world.Clock.UnscaledTime > 1.0) BotFrame(frameMs, calls);
            frameReport?.AfterFrame(world, frame, frameMs, Ms(t0, t1), Ms(t1, t2), sceneMs, overlayMs, Ms(swap, t2), renderer.FirstDraws, renderer.Instances);
            quality.Record(frameMs);
            frame++;
            if (shot) return shotResult;
            if (bench is not null && bench.Add(frameMs, calls, Ms(t0, t1), Ms(t1, t2), world.Clock.UnscaledTime, renderer))
            {
                Console.WriteLine(bench.Report(world.Scenes.ActiveScene.name, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                return 0;
            }
            // The bare replay may have drawn frames of its own in between; they are not this frame's.
            if (bench is not null) last = Stopwatch.GetTimestamp();
            if (options.Frames is int limit && frame >= limit) return 0;
            if (frameReport is { Done: true }) return 0;
        }
        return 0;
    }

    bool sceneBuilt;
    // How long the last frame's scene and its interface took to hand to the driver, for the frame report.
    double sceneMs, overlayMs;
    Scene? warmedScene;
    Rendering.Quality.QualityPreset warmedPreset;

    int DrawFrame(int frame, Rendering.Quality.QualityPreset preset)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A new scene (or preset) is first drawn in every state it may use, so no later frame pays for that.
        var scene = world.Scenes.ActiveScene;
        if (scene != warmedScene || preset != warmedPreset)
        {
            renderer.Prewarm(world, w, h, preset);
            (warmedScene, warmedPreset) = (scene, preset);
        }
        long start = Stopwatch.GetTimestamp();
        renderer.Draw(world, w, h, preset);
        long drawn = Stopwatch.GetTimestamp();
        int calls = renderer.DrawCalls;
        foreach (var m in modules)
        {
            m.DrawOverlay(world, w, h);
            calls += m.DrawCalls;
        }
        (sceneMs, overlayMs) = (Ms(start, drawn), Ms(drawn, Stopwatch.GetTimestamp()));
        stats.Draw(frame, preset, renderer.Batches.Culled);
        return calls;
    }

    readonly FrameReport? frameReport;

    // Every frame of a bot's run after the first second, for the one line printed at its end, and the end card's first frames.
    readonly FrameTimes? botFrames;
    readonly List<double> cardFrames = new();

    void BotFrame(double frameMs, int calls)
    {
        botFrames!.Add(frameMs, calls);
        var gm = Game.GameManager.instance;
        bool card = gm is not null && Object.Exists(gm) && (gm.ShowsWinCard || gm.levelFailedPanel.activeSelf);
        if (card && cardFrames.Count < 30) cardFrames.Add(frameMs);
    }

    /// <summary>A bot's run in the window ends with its frames' p50 and slowest, and the end card's slowest, so a hitch shows.</summary>
    void ReportBotFrames()
    {
        if (botFrames is not { Count: > 0 } t) return;
        double p50 = t.Percentile(50), max = t.Percentile(100);
        string card = cardFrames.Count == 0 ? "no end card" : FormattableString.Invariant($"the end card's slowest first frame {cardFrames.Max():0.00} ms ({cardFrames.Max() / p50:0.0}x p50)");
        Console.WriteLine(FormattableString.Invariant(
            $"window frames: {t.Count} after the first second, p50 {p50:0.00} ms, p99 {t.Percentile(99):0.00} ms, max {max:0.00} ms ({max / p50:0.0}x p50), {t.CountOver(3 * p50)} over 3x p50; {card}"));
    }

    ReplayControls? watchedInGame;

    /// <summary>"Watch replay" from an end panel: steered like a replay from the command line while it plays.</summary>
    ReplayControls? WatchedInGame()
    {
        var player = world.FindSystem<Game.ReplayPlayer>();
        if (player is { Watching: true }) return watchedInGame ??= new ReplayControls(player, world);
        // Over: the terminal hears how it ended, as it does for --replay.
        if (watchedInGame is not null && player is not null)
            if (player.Failure is { } failure) Console.Error.WriteLine($"Ten Blocks: replay: {failure}");
            else Console.WriteLine(player.Matched ? "replay: played to its end, every checkpoint matched" : "replay: left before its end");
        return watchedInGame = null;
    }

    bool screenshotAsked;

    /// <param name="sampled">
    /// The frame sampled the devices: its input has every tap since the last frame, also one pressed
    /// and let go in between, which polling what is down now would miss. A watched replay's frames
    /// play the recorded input, so then the keys are polled.
    /// </param>
    void HandleWindowKeys(bool sampled)
    {
        bool Pressed(KeyCode key, KeyboardKey raw) => sampled ? world.Input.GetKeyDown(key) : Raylib.IsKeyPressed(raw);
        if (Pressed(KeyCode.F12, KeyboardKey.F12)) screenshotAsked = true;
        if (Pressed(KeyCode.F3, KeyboardKey.F3)) stats.Visible = !stats.Visible;
    }

    /// <summary>
    /// The 1000.0 makes the division floating-point: 25,000 ticks at 10,000,000 per second give 2.5
    /// ms.
    /// </summary>
    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
