using System.Diagnostics;
using Raylib_cs;

namespace TenBlocks.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Frames run before the benchmark starts counting (shader and buffer warm-up).</summary>
    const int BenchWarmUp = 30;

    int RunLoop()
    {
        var bench = options.BenchFrames is int n ? new FrameTimes() : null;
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !DesktopPlatform.QuitRequested)
        {
            HandleWindowKeys();
            double dt = frame == 0 ? 1.0 / 60.0 : Raylib.GetFrameTime();
            world.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Input.WindowFocused = Raylib.IsWindowFocused();
            foreach (var m in modules) m.BeforeFrame(world);

            long t0 = Stopwatch.GetTimestamp();
            world.BeginFrame(dt);
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            int calls = DrawFrame(frame);
            if (screenshotAsked && world.Settings.Folder is { } data) GameScreenshots.Take(data, world.Toasts);
            screenshotAsked = false;
            bool shot = options.ScreenshotPath is not null && world.Clock.UnscaledTime >= options.ScreenshotAfter;
            int shotResult = shot ? Screenshot.Save(options.ScreenshotPath!) : 0;
            Raylib.EndDrawing();
            long t2 = Stopwatch.GetTimestamp();
            world.EndFrame();

            double frameMs = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            last = Stopwatch.GetTimestamp();
            stats.Record(Ms(t0, t1), Ms(t1, t2), frameMs, calls);
            frame++;
            if (shot) return shotResult;
            if (bench is not null && frame > BenchWarmUp) bench.Add(frameMs, calls, Ms(t0, t1), Ms(t1, t2));
            if (bench is not null && bench.Count >= options.BenchFrames) return ReportBench(bench);
            if (options.Frames is int limit && frame >= limit) return 0;
        }
        return 0;
    }

    int DrawFrame(int frame)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        renderer.Draw(world, w, h);
        int calls = renderer.DrawCalls;
        foreach (var m in modules)
        {
            m.DrawOverlay(world, w, h);
            calls += m.DrawCalls;
        }
        stats.Draw(frame);
        return calls;
    }

    bool screenshotAsked;

    void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) screenshotAsked = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) windowMode.Toggle();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) stats.Visible = !stats.Visible;
    }

    /// <summary>Prints the scene's frame times, then those of an empty window measured right after in the same window.</summary>
    int ReportBench(FrameTimes scene)
    {
        var empty = new FrameTimes();
        int frames = options.BenchEmptyFrames ?? scene.Count;
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames + BenchWarmUp && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            double ms = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            last = Stopwatch.GetTimestamp();
            if (i >= BenchWarmUp) empty.Add(ms, 1);
        }
        Console.WriteLine(scene.Summary($"scene {world.Scenes.ActiveScene.name} ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()})"));
        Console.WriteLine(empty.Summary("empty window"));
        double ratio = empty.Percentile(50) > 0 ? scene.Percentile(50) / empty.Percentile(50) : 0;
        Console.WriteLine(FormattableString.Invariant($"ratio p50 scene / empty: {ratio:0.00}"));
        return 0;
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
