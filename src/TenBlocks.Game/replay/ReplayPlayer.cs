using System.Globalization;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game;

/// <summary>
/// Plays a recorded fight: builds its scene from the same settings, random numbers and clock, then
/// stands in for the devices, frame by frame: the recorded panel input as the raw devices, the
/// recorded actions at the action layer. The host runs each frame with its recorded length. Every
/// checkpoint is compared as it comes; at the first that differs the playback stops and says when.
/// </summary>
public sealed class ReplayPlayer : WorldSystem, IInputSource, IActionSource
{
    ReplayFile? file;
    int index, checkpoint;
    bool restorePending;

    // After the recorder (11), which stays silent while a replay plays.
    public override int Order => 12;

    public ReplayFile? File => file;

    /// <summary>Set when a checkpoint differed: one line saying at which second of the fight.</summary>
    public string? Failure { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int Played => index;

    /// <summary>True while recorded frames remain and nothing has differed.</summary>
    public bool Playing => file is not null && Failure is null && index < file.Frames.Count;

    /// <summary>The recorded length of the next frame; null once the replay is over or has stopped.</summary>
    public double? NextFrameTime => Playing ? file!.Frames[index].Dt : null;

    /// <summary>Seconds of the fight played so far and in all.</summary>
    public double PlayedSeconds => World.Clock.UnscaledTime - (file?.Header.Clock.UnscaledTime ?? 0);

    /// <summary>A replay is playing in the running world (a watched fight pays no reward again).</summary>
    public static bool PlayingNow => World.HasCurrent && World.Current.FindSystem<ReplayPlayer>() is { Playing: true };

    /// <summary>Watched from the end panels: the game's own devices come back when it ends.</summary>
    public bool Watching { get; private set; }

    IInputSource? devices;

    /// <summary>
    /// "Watch replay": plays the file in the running game. Its end leaves the fight's end panel with
    /// the player's own devices back; <see cref="StopWatching"/> leaves earlier. A file that cannot be
    /// played says so in a notice, and nothing changes.
    /// </summary>
    public static bool Watch(World world, string path)
    {
        ArgumentNullException.ThrowIfNull(world);
        ReplayFile? file;
        string? error;
        try { file = ReplayFile.Read(System.IO.File.ReadAllBytes(path), out error); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { (file, error) = (null, ex.Message); }
        if (file is null)
        {
            world.Toasts.Show($"The replay cannot be played: {error}");
            return false;
        }
        var player = world.GetSystem<ReplayPlayer>();
        player.devices = world.Input.Source;
        player.Watching = true;
        player.Begin(file, rerecord: false);
        return true;
    }

    /// <summary>Gives the devices back to the player; with <paramref name="toMenu"/>, leaves for the menu too.</summary>
    public void StopWatching(bool toMenu)
    {
        if (!Watching) return;
        Watching = false;
        if (Failure is { } failure) World.Toasts.Show($"The replay stopped: {failure}");
        file = null;
        World.Input.Source = devices ?? World.Input.Source;
        World.GetSystem<ActionInput>().Source = null;
        World.GetSystem<ActionInput>().Bindings.CopyFrom(ActionBindings.Load(World.Settings));
        World.GetSystem<FightRecorder>().Enabled = true;
        if (toMenu) SceneManager.LoadScene(SceneIndex.Menu);
    }

    /// <summary>Starts playing <paramref name="replay"/> in this world: its fight scene is built now.</summary>
    /// <param name="rerecord">
    /// Play the recorded input without checking it, and record the fight it makes now: a replay made
    /// again after the rules changed on purpose.
    /// </param>
    public static ReplayPlayer Start(World world, ReplayFile replay, bool rerecord = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(replay);
        var player = world.GetSystem<ReplayPlayer>();
        player.Begin(replay, rerecord);
        return player;
    }

    bool rerecording;

    void Begin(ReplayFile replay, bool rerecord)
    {
        // Reading the file has checked them already.
        if (!ActionBindings.TryParse(replay.Header.Bindings, out var bindings, out string error))
            throw new ArgumentException($"The replay's bindings are damaged ({error})", nameof(replay));
        file = replay;
        index = checkpoint = 0;
        Failure = null;
        rerecording = rerecord;
        World.GetSystem<FightRecorder>().Enabled = rerecord;
        ReplaySettings.Apply(replay.Header, World.Settings);
        var actions = World.GetSystem<ActionInput>();
        actions.Bindings.CopyFrom(bindings);
        actions.Source = this;
        World.Input.Source = this;
        restorePending = true;
        FightScene.Load(World, replay.Header.Level, replay.Header.Fighter, survival: World.Settings.GetInt(SavedKeys.Survival) == 1);
    }

    /// <summary>The fight scene is being built: the numbers and the clock stand where they stood when it was recorded.</summary>
    internal void SceneBuilding()
    {
        if (!restorePending || file is null) return;
        restorePending = false;
        World.Clock.Restore(file.Header.Clock);
        Random.State = file.Header.Random;
    }

    void IInputSource.Sample(InputSnapshot snapshot)
    {
        if (!Playing)
        {
            snapshot.Clear();
            return;
        }
        var ui = file!.Frames[index].Interface;
        ui.Fill(snapshot);
        World.Input.WindowFocused = ui.Focused;
    }

    void IActionSource.Fill(ref ActionFrame frame) => frame = Playing ? file!.Frames[index].Actions : default;

    protected override void FrameStart(float unscaledDt)
    {
        if (file is null) return;
        if (Playing)
        {
            Check();
            index++;
        }
        else if (Watching)
        {
            // The frame after the last: its final checkpoint, then the player's own devices again.
            Finish();
            StopWatching(toMenu: false);
        }
    }

    /// <summary>Checks the last checkpoint, after the last frame has run; true when the whole replay matched.</summary>
    public bool Finish()
    {
        if (file is null) return false;
        if (Failure is null && index == file.Frames.Count) Check();
        return Failure is null && index == file.Frames.Count && (rerecording || checkpoint == file.Checkpoints.Count);
    }

    void Check()
    {
        var points = file!.Checkpoints;
        while (!rerecording && Failure is null && checkpoint < points.Count && points[checkpoint].Frame == index)
        {
            var gm = GameManager.instance;
            ulong now = gm is not null && Object.Exists(gm) ? FightStateHash.Of(gm) : 0;
            if (now != points[checkpoint].Hash)
                Failure = string.Create(CultureInfo.InvariantCulture,
                    $"the fight differs from its recording at second {Math.Max(1, (int)Math.Floor(PlayedSeconds))} (frame {index}); playback stopped");
            checkpoint++;
        }
    }
}
