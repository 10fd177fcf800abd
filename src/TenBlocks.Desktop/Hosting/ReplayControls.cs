using System.Globalization;
using Raylib_cs;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// Watching a replay in the window: it runs the recorded frames at the chosen speed (each with its
/// recorded length, however long the window's own frames are), pauses, skips ahead, and says on
/// screen where it is and how to steer it. Escape leaves.
/// </summary>
public sealed class ReplayControls(ReplayPlayer player, World world)
{
    public ReplayPlayer Player => player;

    public static readonly double[] Speeds = [0.25, 0.5, 1, 2, 4];
    public const double SkipSeconds = 10;
    /// <summary>However slow the window is, no more than this many recorded frames run between two drawn ones.</summary>
    const int MaxFramesPerDraw = 16;

    int speed = Array.IndexOf(Speeds, 1.0);
    double banked;
    bool paused, reported;

    public bool Paused => paused;
    public double Speed => Speeds[speed];
    public bool LeaveAsked { get; private set; }

    /// <summary>Reads the viewer's keys (the window's own, not the recorded ones).</summary>
    public void ReadKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) LeaveAsked = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.Down)) speed = Math.Max(0, speed - 1);
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.Up)) speed = Math.Min(Speeds.Length - 1, speed + 1);
        if (Raylib.IsKeyPressed(KeyboardKey.S)) SkipAhead(SkipSeconds);
    }

    /// <summary>
    /// Runs the recorded frames that fall due in <paramref name="realDt"/> at the chosen speed; the
    /// last of them only up to drawing. True when a frame was begun (the host then ends it after drawing).
    /// </summary>
    public bool RunFrames(double realDt)
    {
        if (!player.Playing && player.Watching)
        {
            // Watched in the game and over: one frame of the game's own hands the devices back.
            world.BeginFrame(realDt);
            return true;
        }
        if (paused || !player.Playing) { banked = 0; return false; }
        var frames = player.File!.Frames;
        double budget = banked + realDt * Speed;
        int due = 0;
        for (int i = player.Played; i < frames.Count && due < MaxFramesPerDraw && budget >= frames[i].Dt; i++, due++) budget -= frames[i].Dt;
        banked = due == MaxFramesPerDraw ? 0 : budget;
        for (int k = 0; k < due; k++)
        {
            if (player.NextFrameTime is not double dt) return false;
            if (k < due - 1) world.Frame(dt);
            else
            {
                world.BeginFrame(dt);
                return true;
            }
        }
        return false;
    }

    void SkipAhead(double seconds)
    {
        double skipped = 0;
        while (skipped < seconds && player.NextFrameTime is double dt)
        {
            world.Frame(dt);
            skipped += dt;
        }
    }

    /// <summary>Once the replay is over or has stopped, says so on the terminal, once.</summary>
    public void ReportEnd()
    {
        if (reported || player.Playing) return;
        reported = true;
        bool matched = player.Finish();
        if (player.Failure is { } failure) Console.Error.WriteLine($"Ten Blocks: replay: {failure}");
        else Console.WriteLine($"replay: played to its end{(matched ? ", every checkpoint matched" : "")}");
        if (FightSummary.Describe() is { } fight) Console.WriteLine(fight);
    }

    public void Draw(int width, int height)
    {
        if (player.File is null) return;
        double total = player.File!.Frames.Sum(f => (double)f.Dt);
        string state = player.Failure is not null ? "STOPPED" : !player.Playing ? "OVER" : paused ? "PAUSED" : $"{Speed.ToString("0.##", CultureInfo.InvariantCulture)}x";
        string line = string.Create(CultureInfo.InvariantCulture, $"REPLAY  {state}  {player.PlayedSeconds:0.0} / {total:0.0} s");
        const string help = "Space pause   Left/Right speed   S skip 10 s   Esc leave";
        // Along the bottom, clear of the fight's own bars and timer.
        int top = height - 58;
        Raylib.DrawRectangle(0, top, width, 58, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawText(line, 16, top + 8, 24, Raylib_cs.Color.RayWhite);
        Raylib.DrawText(player.Failure ?? help, 16, top + 36, 16, player.Failure is null ? Raylib_cs.Color.LightGray : Raylib_cs.Color.Orange);
    }
}
