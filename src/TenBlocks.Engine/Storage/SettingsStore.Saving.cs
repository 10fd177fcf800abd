namespace TenBlocks.Engine;

/// <summary>
/// Saving the store: within the frame, or on a worker thread when a slow disk must not stall one.
/// A failed save keeps the last good file as it is, tells the player once, and is tried again at
/// the next change and on quit.
/// </summary>
public sealed partial class SettingsStore
{
    // A file that must not be replaced (it could not be read, or not set aside): saves wait while it stands.
    string? keepOut;
    // keepOut is there because it could not be read: each save attempt tries it again.
    bool keptOutUnreadable;
    // The backup could not be read: saves replace the main file without rotating it into the backup.
    bool keepBackup;
    // The last save failed, or was held; the next change or Flush tries again.
    bool unsaved;
    bool failureShown;

    readonly object saveGate = new();
    Task? writer;
    bool writing;
    (bool Ready, string? Error) writerOutcome;
    // The save under way on the worker thread.
    SaveJob? inFlight;
    // The last save waits its turn: another game is saving to the folder, or this game's last save is still under way.
    bool deferred;

    /// <summary>
    /// Saves go to a worker thread, so a slow disk never stalls a frame (the desktop turns this on;
    /// tests and headless runs save within the frame, so what they read back is exact).
    /// </summary>
    public bool SaveInBackground { get; set; }

    /// <summary>True when the store could not save its last change (a full disk, a folder it may not write, a file it must not replace).</summary>
    public bool HasUnsavedChanges => unsaved || dirty;

    /// <summary>Saves when something changed since the last save (the engine calls this at the end of every frame).</summary>
    public void FlushIfDirty()
    {
        CollectWriterOutcome();
        if (!dirty) return;
        dirty = false;
        Save();
    }

    void Save()
    {
        deferred = false;
        if (Folder is null) return;
        if (keepOut is not null && !KeptOutFileGone() && !KeptOutFileReadsAgain()) { unsaved = true; return; }
        lock (saveGate) if (writing) { Defer(); return; }
        // Only the keys changed since the last save travel with it: the file as it stands is read under the lock.
        var job = new SaveJob(changed.ToDictionary(k => k, k => values.TryGetValue(k, out var v) ? v : (Value?)null, StringComparer.Ordinal));
        changed.Clear();
        if (!SaveInBackground)
        {
            // Saves take turns with another game on the folder: the lock is held from reading what it saved to writing.
            var saveLock = OpenLock(SaveLockName, out bool othersTurn);
            if (othersTurn) { changed.UnionWith(job.Changes.Keys); Defer(); return; }
            string? error = Perform(job);
            saveLock?.Dispose();
            Took(error, job);
            return;
        }
        lock (saveGate)
        {
            inFlight = job;
            writing = true;
            writer = Task.Run(WriterJob);
        }
    }

    /// <summary>One save: the keys this game changed since its last, with their values (null: gone).</summary>
    sealed record SaveJob(Dictionary<string, Value?> Changes);

    /// <summary>
    /// The save itself, with the lock held: the file as it stands with this game's changes on top,
    /// written whole. Null when it worked, else what went wrong. On the worker thread in the background mode.
    /// </summary>
    string? Perform(SaveJob job)
    {
        var written = ToWrite(job.Changes);
        byte[] bytes = SettingsFileFormat.Write(Entries(written));
        if (bytes.Length > MaxFileBytes) return $"the settings have grown past {MaxFileBytes / 1024} KB";
        string? error = Write(bytes);
        if (error is null) Saved(written, job.Changes, bytes);
        return error;
    }

    /// <summary>How a save went: a failed one leaves its keys to be saved again.</summary>
    void Took(string? error, SaveJob job)
    {
        if (error is not null) changed.UnionWith(job.Changes.Keys);
        Outcome(error);
    }

    /// <summary>Tried again at the end of the next frame.</summary>
    void Defer()
    {
        deferred = true;
        dirty = true;
    }

    /// <summary>The file saves had to leave alone was moved away by the player: saving is safe again.</summary>
    bool KeptOutFileGone()
    {
        if (files.Probe(keepOut!) != StoreFiles.Entry.Missing) return false;
        Debug.LogInfo($"'{keepOut}' is gone; saving the settings again");
        keepOut = null;
        return true;
    }

    /// <summary>
    /// The file that could not be read reads again (its rights were mended): it is renamed aside as it
    /// is, so the progress it may hold stays on the disk, and saving resumes beside it.
    /// </summary>
    bool KeptOutFileReadsAgain()
    {
        if (!keptOutUnreadable) return false;
        try { files.Read(keepOut!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
        if (SetAside(keepOut!, out _, "unread") is not { } aside) return false;
        Debug.LogWarning($"The settings file '{keepOut}' can be read again; it was kept as '{aside}' and this session's settings are saved from now on.");
        Notice("Your progress can be saved again");
        keepOut = null;
        keptOutUnreadable = false;
        return true;
    }

    /// <summary>One whole save; null when it worked, else what went wrong. Runs on the worker thread in the background mode.</summary>
    string? Write(byte[] bytes)
    {
        try
        {
            files.CreateFolder(Path.GetDirectoryName(MainPath)!);
            // A whole temporary file left by a save cut off is this game's own (saves take turns): it goes.
            if (files.Probe(TempPath) == StoreFiles.Entry.File) files.Delete(TempPath);
            AtomicFile.Write(MainPath, bytes, keepBackup ? null : BackupPath, files, temp: TempPath);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    void WriterJob()
    {
        var job = inFlight!;
        // Another game saving to the folder holds the lock for a moment: wait for it, within reason.
        FileStream? saveLock = null;
        bool othersTurn = false;
        for (int turn = 0; turn < 2000; turn++)
        {
            saveLock = OpenLock(SaveLockName, out othersTurn);
            if (!othersTurn) break;
            Thread.Sleep(5);
        }
        string? error = othersTurn ? "another game has held the folder's save lock for ten seconds" : Perform(job);
        saveLock?.Dispose();
        lock (saveGate)
        {
            writerOutcome = (true, error);
            writing = false;
        }
    }

    void CollectWriterOutcome()
    {
        (bool Ready, string? Error) o;
        SaveJob? job;
        lock (saveGate)
        {
            if (writing) return;
            o = writerOutcome;
            job = inFlight;
            writerOutcome = default;
            inFlight = null;
        }
        if (!o.Ready || job is null) return;
        Took(o.Error, job);
    }

    /// <summary>Waits for the worker thread's save to finish and takes in how it went.</summary>
    void WaitForSaves()
    {
        Task? running;
        lock (saveGate) running = writing ? writer : null;
        running?.Wait();
        CollectWriterOutcome();
    }

    void Outcome(string? error)
    {
        if (error is null)
        {
            if (failureShown) Notice("Progress saved again");
            unsaved = failureShown = false;
            return;
        }
        unsaved = true;
        // Say it once, not at every change while the disk stays full.
        if (failureShown) return;
        failureShown = true;
        Problem($"Could not save the settings to '{MainPath}': {error}. The last good file is kept; the game tries again at the next change.",
            "Progress could not be saved (is the disk full?): the game keeps trying");
    }
}
