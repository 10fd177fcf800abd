namespace TenBlocks.Game;

/// <summary>
/// Records every fight: as its scene is built, where the random numbers, the clock and the settings
/// stand; then every frame's length, actions after binding and panel input, with the fight's
/// fingerprint each second. When the fight ends (won, lost, left, or the game closes) the replay
/// is written in one piece, off the main thread so the end card's frame is as quick as any other:
/// into the data folder's replays, or where <see cref="TargetPath"/> says.
/// </summary>
public sealed partial class FightRecorder : WorldSystem
{
    List<ReplayFrame>? frames;
    List<ReplayCheckpoint> checkpoints = new();
    List<ReplayPause> pauses = new();
    int pausedFrom = -1;
    ReplayHeader? header;
    double startedAt;
    int nextSecond;

    /// <summary>The recorder of the running world.</summary>
    public static FightRecorder Current => World.Current.GetSystem<FightRecorder>();

    // Right after the action layer (10) has read the frame.
    public override int Order => 11;

    /// <summary>Where the replays go instead of the replays folder (the command line's --record).</summary>
    public string? TargetPath { get; set; }

    /// <summary>Off while a replay plays: watching a fight records nothing.</summary>
    public bool Enabled { get; set; } = true;

    public bool Recording => frames is not null;

    /// <summary>The file of the last fight recorded, for "Watch replay" and "Keep replay"; waits for a write still under way.</summary>
    public string? LastSaved
    {
        get
        {
            WaitForWrites();
            return lastSaved;
        }
    }

    /// <summary>The last replay was renamed to be kept; "Watch replay" still finds it.</summary>
    public void Kept(string path) => lastSaved = path;

    /// <summary>The fight scene is being built: the replay starts from exactly here.</summary>
    public static void FightBuilding(World world)
    {
        world.FindSystem<ReplayPlayer>()?.SceneBuilding();
        world.GetSystem<FightRecorder>().Begin();
    }

    void Begin()
    {
        if (!Enabled) return;
        var settings = World.Settings;
        var actions = World.GetSystem<ActionInput>();
        header = new ReplayHeader(ReplayFile.CurrentVersion, GameVersion.Text,
            Math.Clamp(settings.GetInt(SavedKeys.Level), SavedValues.FirstLevel, SavedValues.LastLevel),
            Math.Clamp(settings.GetInt(SavedKeys.CurrentSelectedCar), 0, 63),
            ReplaySettings.EffectiveDifficulty(),
            ReplaySettings.Capture(),
            actions.Bindings.Format(),
            Random.State,
            World.Clock.State,
            actions.Frame.held,
            InterfaceInput.From(World.Input));
        frames = new List<ReplayFrame>(4096);
        checkpoints = new List<ReplayCheckpoint>();
        pauses = new List<ReplayPause>();
        pausedFrom = -1;
        startedAt = World.Clock.UnscaledTime;
        nextSecond = 1;
    }

    protected override void FrameStart(float unscaledDt)
    {
        CollectWrites();
        if (frames is null) return;
        var gm = GameManager.instance;
        bool fightThere = gm is not null && Object.Exists(gm);
        if (fightThere && frames.Count > 0 && IsOver(gm!))
        {
            End();
            return;
        }
        if (fightThere && World.Clock.UnscaledTime - startedAt >= nextSecond)
        {
            checkpoints.Add(new ReplayCheckpoint(frames.Count, FightStateHash.Of(gm!)));
            nextSecond++;
        }
        if (frames.Count >= ReplayFile.MaxFrames || World.Clock.UnscaledTime - startedAt >= ReplayFile.MaxSeconds) { End(); return; }
        // A frame that begins with the fight paused (only the pause stops its clock) is skipped when the replay is watched.
        bool paused = fightThere && Time.timeScale == 0f;
        if (paused && pausedFrom < 0) pausedFrom = frames.Count;
        else if (!paused) ClosePause();
        frames.Add(new ReplayFrame(World.Clock.UnscaledDeltaTime, World.GetSystem<ActionInput>().Frame, InterfaceInput.From(World.Input)));
    }

    /// <summary>A left fight is kept as far as it went.</summary>
    protected override void SceneUnloaded() => Save(finalHash: null);

    /// <summary>Ends the fight's recording now (the game is closing) and waits until it is written.</summary>
    public void Finish()
    {
        End();
        WaitForWrites();
    }

    /// <summary>Ends the fight's recording and hands it to the worker that writes it.</summary>
    void End()
    {
        if (frames is null) return;
        var gm = GameManager.instance;
        Save(gm is not null && Object.Exists(gm) ? FightStateHash.Of(gm) : null);
    }

    void ClosePause()
    {
        if (pausedFrom >= 0 && frames is not null && frames.Count > pausedFrom) pauses.Add(new ReplayPause(pausedFrom, frames.Count));
        pausedFrom = -1;
    }

    static ReplayResult ResultNow()
    {
        var gm = GameManager.instance;
        if (gm is null || !Object.Exists(gm)) return ReplayResult.Left;
        if (gm.levelFailedPanel.activeSelf) return ReplayResult.Lost;
        return gm.ShowsWinCard ? ReplayResult.Won : ReplayResult.Left;
    }

    static bool IsOver(GameManager gm) => gm.ShowsWinCard || gm.levelFailedPanel.activeSelf;

    void Save(ulong? finalHash)
    {
        if (frames is null || header is null) return;
        if (finalHash is ulong h && (checkpoints.Count == 0 || checkpoints[^1].Frame != frames.Count))
            checkpoints.Add(new ReplayCheckpoint(frames.Count, h));
        ClosePause();
        var file = new ReplayFile { Header = header, Frames = frames, Checkpoints = checkpoints, Result = ResultNow(), Pauses = pauses };
        frames = null;
        header = null;
        string? target = TargetPath, data = World.Settings.Folder;
        if (target is null && data is null) return;
        // The bytes are packed and written on a worker; one replay after another, in the order the fights ended.
        var before = writing ?? Task.CompletedTask;
        writing = before.ContinueWith(_ => Finished(WriteOut(file, target, data)), TaskScheduler.Default);
    }
}
