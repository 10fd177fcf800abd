using Raylib_cs;
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// The game in a window: opens it, builds the world and its first scene, and runs the same frame as
/// the headless host (input, world frame, drawing, end of frame) with the real frame time.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    public const string Title = "Ten Blocks";

    readonly DesktopOptions options;
    readonly World world;
    readonly List<IDesktopModule> modules;
    readonly Rendering.SceneRenderer renderer;
    readonly FrameStatistics stats = new();
    readonly WindowMode windowMode = new();
    readonly QualityControl quality;
    readonly ReplayControls? replay;
    readonly string? dataFolder;

    /// <summary>Opens the window and runs until it closes; returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        ReplayFile? watched = null;
        if (options.ReplayPath is { } path && (watched = ReplayLoading.Load(path, out string? error)) is null)
        {
            Console.Error.WriteLine($"Ten Blocks: {error}");
            return 65;
        }
        if (!DisplayCheck.HasDisplay(out var probe))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        LibraryLog.Install();
        // No multisampling on the window itself: the High preset smooths edges in a buffer of its own,
        // which can be switched off while the game runs.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // F12 is the game's own screenshot key (into the data folder), not the library's (into the working folder).
        LibraryScreenshotGuard.Install();
        Raylib.InitWindow(options.Width, options.Height, Title);
        // Only now, with the window library connected too, may our probe's connection go.
        probe?.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.WindowFailedMessage);
            return 2;
        }
        try
        {
            Branding.IconFiles.SetWindowIcon();
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back).
            // While the menu is up, a throwaway fight elsewhere gets the fight's code compiled.
            if (options.WarmUpFight) FightWarmUp.Start();
            using var host = new DesktopHost(options, watched);
            if (options.Fullscreen) host.windowMode.Toggle();
            return host.RunLoop();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    DesktopHost(DesktopOptions options, ReplayFile? watched)
    {
        this.options = options;
        stats.Visible = options.Stats;
        if (options.Autoplay || options.HumanBot) botFrames = new FrameTimes();
        if (options.FrameReport) frameReport = new FrameReport();
        var settings = SettingsStore.Open(DataFolder.Resolve(options.DataDir));
        dataFolder = settings.Folder;
        settings.SaveInBackground = true; // a slow disk never stalls a frame
        // A replay plays on settings of its own, so watching a fight never pays its reward again.
        if (watched is not null) settings = SettingsStore.InMemory();
        else settings.ClaimFolder();
        world = new World(settings, new ScriptedInput());
        world.RandomNumbers.InitState(options.Seed ?? Environment.TickCount);
        quality = new QualityControl(settings, options.Quality, measuring: options.BenchFrames is not null || options.ScreenshotPath is not null);
        SceneCatalog.Register(world, options);
        // Devices first (the interface reads the pointer they sampled), then sound, then the interface, the adverts and the toasts on top.
        modules = [new InputModule(), new WindowSettings(windowMode), new RaylibAudioModule(), new UiRenderer(), new HouseAdsOverlay(), new ToastOverlay()];
        foreach (var m in modules) m.Attach(world, options);
        world.Input.Source = BotSeat.Wrap(options, world, world.Input.Source);
        world.GetSystem<FightRecorder>().TargetPath = options.RecordPath;
        if (watched is not null)
        {
            replay = new ReplayControls(ReplayPlayer.Start(world, watched), world);
        }
        else
        {
            world.Scenes.SceneLoaded += _ => sceneBuilt = true;
            SceneCatalog.Open(world, options);
        }
        renderer = new Rendering.SceneRenderer();
        if (!renderer.Lit) Console.Error.WriteLine("Ten Blocks: drawing without the lit shader.");
    }

    public void Dispose()
    {
        ReportBotFrames();
        if (frameReport is not null) foreach (var line in frameReport.Lines()) Console.WriteLine(line);
        // A fight under way when the window closes is kept as far as it went.
        var recorder = world.GetSystem<FightRecorder>();
        recorder.Finish();
        if (options.RecordPath is not null && recorder.LastSaved is { } saved)
        {
            Console.WriteLine($"replay: saved to {saved}");
            if (FightSummary.Describe() is { } fight) Console.WriteLine(fight);
        }
        for (int i = modules.Count - 1; i >= 0; i--) modules[i].Detach();
        renderer.Dispose();
        stats.Dispose();
        world.Close();
    }
}
