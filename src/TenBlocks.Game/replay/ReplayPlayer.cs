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

    /// <summary>
    /// A replay is loaded in the running world, to its last frame and the card it ends on: a watched
    /// fight's end is not a win or a loss (no reward, no rate counter, no level opened, no advert).
    /// </summary>
    public static bool PlayingNow => World.HasCurrent && World.Current.FindSystem<ReplayPlayer>() is { file: not null } p && p.Failure is null;

    /// <summary>Watched from an end card or the replays screen: the game's own devices and store come back when it ends.</summary>
    public bool Watching { get; private set; }

    /// <summary>Where a watched replay goes back to when it ends or stops.</summary>
    public WatchedFrom From { get; private set; }

    /// <summary>A replay watched from the replays screen has ended: the menu opens on that screen again.</summary>
    public bool ReturnToReplays { get; set; }

    /// <summary>The file of the replay watched last (the replays screen picks it again when the watching comes back).</summary>
    public string? WatchedPath { get; private set; }

    /// <summary>How the last watched replay ended: true when it played to its end with every checkpoint matching.</summary>
    public bool Matched { get; private set; }

    IInputSource? devices;
    SettingsStore? playersStore;
    ReplayFile? pending;

    /// <summary>
    /// "Watch replay": plays the file in the running game. It is read now; its scene is built at the
    /// end of this frame, between frames, exactly as a fight's scene is, so the click that asked for
    /// it and the rest of its frame belong to the game, not to the replay. It plays on a store of its
    /// own, so nothing it does reaches the player's. A file that cannot be played says so in a
    /// notice, and nothing changes.
    /// </summary>
    public static bool Watch(World world, string path, WatchedFrom from)
    {
        ArgumentNullException.ThrowIfNull(world);
        var file = ReplayLoading.Read(path, out string? error);
        if (file is null)
        {
            world.Toasts.Show($"The replay cannot be played: {error}");
            return false;
        }
        var player = world.GetSystem<ReplayPlayer>();
        if (player.Watching || player.pending is not null) return false;
        player.pending = file;
        player.From = from;
        player.WatchedPath = path;
        player.Matched = false;
        FightScene.Register(world);
        world.MakeCurrent();
        SceneManager.LoadScene(SceneIndex.Fight);
        return true;
    }

    /// <summary>
    /// Ends the watching and gives the devices and the store back to the player. A replay that played
    /// to its end leaves its card as it stands; one that stopped early (it differed, or the player
    /// left) ends on the card the watching came from, with its notice; from the replays screen, it
    /// goes back there.
    /// </summary>
    public void StopWatching()
    {
        if (!Watching) return;
        Watching = false;
        bool early = Failure is not null || Playing;
        if (Failure is { } failure) World.Toasts.Show($"The replay stopped: {failure}");
        file = null;
        if (playersStore is not null) World.SwapSettings(playersStore);
        playersStore = null;
        World.Input.Source = devices ?? World.Input.Source;
        var actions = World.GetSystem<ActionInput>();
        actions.Source = null;
        actions.Bindings.CopyFrom(ActionBindings.Load(World.Settings));
        // The viewer's keys steered the replay (Escape left it): what they hold now is not the game's.
        World.Input.CarryHeldIntoNextFrame();
        actions.HoldBackAtNextRead();
        World.GetSystem<FightRecorder>().Enabled = true;
        if (From == WatchedFrom.Menu)
        {
            ReturnToReplays = true;
            SceneManager.LoadScene(SceneIndex.Menu);
        }
        else if (early && GameManager.instance is { } gm && Object.Exists(gm)) gm.ShowCardAfterWatching(From == WatchedFrom.WonCard);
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
        player.restorePending = true;
        FightScene.Load(world, replay.Header.Level, replay.Header.Fighter, survival: SurvivalRecords.On);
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
    }

    /// <summary>
    /// The fight scene is being built: a watch asked for starts here, on a store of its own; the
    /// numbers, the clock and what was held stand where they stood when it was recorded.
    /// </summary>
    internal void SceneBuilding()
    {
        if (pending is { } asked)
        {
            pending = null;
            devices = World.Input.Source;
            playersStore = World.SwapSettings(SettingsStore.InMemory());
            // The fight shows the cash it cannot change: the player's own, not an empty store's 0.
            World.Settings.SetInt(SavedKeys.Cash, playersStore.GetInt(SavedKeys.Cash));
            Watching = true;
            Begin(asked, rerecord: false);
            restorePending = true;
        }
        if (!restorePending || file is null) return;
        restorePending = false;
        var header = file.Header;
        World.Clock.Restore(header.Clock);
        Random.State = header.Random;
        World.GetSystem<ActionInput>().Restore(new ActionFrame { held = header.HeldBefore });
        header.InterfaceBefore.Fill(World.Input.Current);
        World.Input.WindowFocused = header.InterfaceBefore.Focused;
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
            // The frame after the last (or the first after a stop): its final checkpoint, then the player's own devices again.
            Matched = Finish();
            StopWatching();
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
