namespace TenBlocks.Game;

/// <summary>Writing a finished fight's replay on a worker thread, and taking in how it went on the main one.</summary>
public sealed partial class FightRecorder
{
    readonly object gate = new();
    Task? writing;
    string? lastSaved;
    readonly List<(string? Path, string? Problem)> outcomes = new();

    /// <summary>Waits for the replay being written (quitting, "Watch replay", a headless run's last line) and takes in how it went.</summary>
    public void WaitForWrites()
    {
        writing?.Wait();
        CollectWrites();
    }

    /// <summary>The game is closing: the replay being written reaches the disk first.</summary>
    protected override void Closing() => WaitForWrites();

    void CollectWrites()
    {
        (string? Path, string? Problem)[] done;
        lock (gate)
        {
            if (outcomes.Count == 0) return;
            done = [.. outcomes];
            outcomes.Clear();
        }
        foreach (var (path, problem) in done)
        {
            if (path is not null) { lastSaved = path; continue; }
            Debug.LogWarning(problem!);
            World.Toasts.Show("The replay could not be saved");
        }
    }

    void Finished((string? Path, string? Problem) outcome)
    {
        lock (gate) outcomes.Add(outcome);
    }

    /// <summary>
    /// On the worker: packs the replay and writes it as a new numbered file of the replays folder
    /// (never over another) and prunes the oldest, or replaces the --record file (a regular file or a new name only).
    /// </summary>
    static (string? Path, string? Problem) WriteOut(ReplayFile file, string? target, string? data)
    {
        string path = target ?? "";
        try
        {
            byte[] bytes = file.ToBytes();
            if (target is not null)
            {
                AtomicFile.Write(target, bytes);
                return (target, null);
            }
            if (ReplayFolder.RealFolder(data!, out string? why) is not { } folder) return (null, $"The replay was not saved: {why}.");
            Directory.CreateDirectory(folder);
            // Another game on the same folder may take a number at the same moment: the next one is free.
            for (int attempt = 0; ; attempt++)
            {
                path = ReplayFolder.NextPath(data!, file.Header.Level);
                try
                {
                    AtomicFile.Write(path, bytes, replace: false);
                    break;
                }
                catch (IOException) when (attempt < 50 && File.Exists(path)) { }
            }
            ReplayFolder.Prune(folder);
            return (path, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"The replay could not be saved to '{path}': {ex.Message}");
        }
    }
}
