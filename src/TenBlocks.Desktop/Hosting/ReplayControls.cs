using System.Globalization;
using Raylib_cs;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// Watching a replay in the window: it runs the recorded frames at the chosen speed (each with its
/// recorded length, however long the window's own frames are), passes through the stretches the
/// fight was paused in at once, pauses, skips ahead, lets the viewer look from a camera of their own,
/// and says on the bar along the bottom where it is and how to steer it. Escape leaves.
/// </summary>
public sealed class ReplayControls
{
    public static readonly double[] Speeds = [0.25, 0.5, 1, 2, 4];
    public const double SkipSeconds = 10;
    /// <summary>However slow the window is, no more than this many recorded frames run between two drawn ones.</summary>
    const int MaxFramesPerDraw = 16;
    /// <summary>Paused frames pass untimed, but no more than this many between two drawn ones, so the window stays alive.</summary>
    const int MaxPausedPerDraw = 2400;

    readonly ReplayPlayer player;
    readonly World world;
    readonly ReplayTimeline timeline;
    int speed = Array.IndexOf(Speeds, 1.0);
    double banked;
    bool paused, reported;

    public ReplayControls(ReplayPlayer player, World world)
    {
        this.player = player;
        this.world = world;
        timeline = new ReplayTimeline(player.File!);
    }

    public ReplayPlayer Player => player;
    public bool Paused => paused;
    public double Speed => Speeds[speed];
    public bool LeaveAsked { get; private set; }
    public FreeCamera Camera { get; } = new();

    /// <summary>Reads the viewer's keys (the window's own, not the recorded ones), every tap since the last frame.</summary>
    public void ReadKeys()
    {
        Apply(ReplayViewerKeys.Read(Raylib.GetKeyPressed));
        Camera.Steer(Raylib.GetFrameTime());
    }

    /// <summary>Steers the playback by the keys pressed since the last frame.</summary>
    public void Apply(ReplayViewerKeys keys)
    {
        if (keys.Leave) LeaveAsked = true;
        if (keys.Pauses % 2 == 1) paused = !paused;
        // The arrows steer the playback, so none of them is a key the free camera moves with.
        speed = Math.Clamp(speed - keys.Slower + keys.Faster, 0, Speeds.Length - 1);
        for (int i = 0; i < keys.Skips; i++) SkipAhead(SkipSeconds);
        if (keys.CameraSwitches % 2 == 1)
        {
            if (Camera.Active) Camera.Stop();
            else Camera.Start(TenBlocks.Engine.Camera.main);
        }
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
        SkipPaused();
        var frames = player.File!.Frames;
        double budget = banked + realDt * Speed;
        int due = 0;
        for (int i = player.Played; i < frames.Count && due < MaxFramesPerDraw && budget >= frames[i].Dt && !timeline.Paused(i); i++, due++) budget -= frames[i].Dt;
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

    /// <summary>The fight was paused here when it was recorded: those frames run at once, unseen.</summary>
    void SkipPaused()
    {
        for (int n = 0; n < MaxPausedPerDraw && player.Playing && timeline.Paused(player.Played) && player.NextFrameTime is double dt; n++)
            world.Frame(dt);
    }

    void SkipAhead(double seconds)
    {
        double until = timeline.FightTimeAt(player.Played) + seconds;
        while (player.NextFrameTime is double dt && timeline.FightTimeAt(player.Played) < until) world.Frame(dt);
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

    internal void Draw(int width, int height, UiFonts? fonts)
    {
        if (player.File is null) return;
        string state = player.Failure is not null ? "STOPPED" : !player.Playing ? "OVER" : paused ? "PAUSED" : $"{Speed.ToString("0.##", CultureInfo.InvariantCulture)}×";
        string line = string.Create(CultureInfo.InvariantCulture,
            $"REPLAY   {state}   {Clock(timeline.FightTimeAt(player.Played))} / {Clock(timeline.FightSeconds)}{(Camera.Active ? "   FREE CAMERA" : "")}");
        string help = Camera.Active
            ? "Drag: look   Right drag: orbit   Wheel, W A S D, Q E: move   C: fight camera   Space: pause   Right: skip 10 s   Esc: leave"
            : "Space: pause   Up / Down: speed   Right: skip 10 s   C: free camera   F12: screenshot   Esc: leave";
        ReplayBar.Draw(width, height, fonts, line, player.Failure ?? help, player.Failure is not null,
            timeline.Progress(player.Played), timeline.PauseMarks);
    }

    static string Clock(double seconds)
    {
        int s = (int)Math.Floor(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
