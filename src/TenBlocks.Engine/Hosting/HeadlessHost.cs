namespace TenBlocks.Engine;

/// <summary>
/// Runs the frame loop with a fixed frame time, no window, scripted input and silent audio.
/// Tests drive it frame by frame, so every run is exact and repeatable.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? ownedDataFolder;

    public HeadlessHost(double frameTime = 1.0 / 60.0, int seed = 1, SettingsStore? settings = null)
    {
        FrameTime = frameTime;
        if (settings is null)
        {
            ownedDataFolder = Path.Combine(Path.GetTempPath(), "tenblocks-test-" + Guid.NewGuid().ToString("N"));
            settings = SettingsStore.Open(ownedDataFolder);
        }
        Input = new ScriptedInput();
        World = new World(settings, Input);
        World.RandomNumbers.InitState(seed);
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public double FrameTime { get; set; }
    public string? DataFolder => World.Settings.Folder;

    /// <summary>Runs one frame of <see cref="FrameTime"/> (or the given real time).</summary>
    public void Step(double? realDelta = null) => World.Frame(realDelta ?? FrameTime);

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        Step(frames);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the timeout (real seconds of frames).</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        World.Close();
        if (ownedDataFolder is not null && Directory.Exists(ownedDataFolder))
        {
            try { Directory.Delete(ownedDataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
