namespace TenBlocks.Engine;

/// <summary>
/// Opening the store on disk. Every save writes a temporary file, flushes it to the disk and
/// renames it over the main file, after the previous main file has become the backup; so at any
/// moment one of main, temporary or backup holds the last complete state. On opening, a file that
/// fails its check is renamed aside (never overwritten or deleted) and the next good one is used;
/// a file that cannot be read at all is left exactly as it is, and nothing is saved over it.
/// </summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.tbs";
    /// <summary>A settings file larger than this is not the game's own: it is treated as damaged.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly StoreFiles files = StoreFiles.Disk;
    string mainPath = "";

    string MainPath => mainPath;
    string TempPath => MainPath + ".tmp";
    string BackupPath => MainPath + ".bak";

    SettingsStore(string folder, StoreFiles files) : this(folder)
    {
        this.files = files;
        mainPath = Path.Combine(folder, FileName);
    }

    /// <summary>Opens (or creates) the store kept in a folder, recovering from a torn, damaged or unreadable file.</summary>
    public static SettingsStore Open(string folder) => Open(folder, StoreFiles.Disk);

    /// <summary>As <see cref="Open(string)"/>, through the given file operations.</summary>
    public static SettingsStore Open(string folder, StoreFiles files)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(files);
        var store = new SettingsStore(Path.GetFullPath(folder), files);
        try
        {
            files.CreateFolder(store.Folder!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            store.Problem($"Could not create the data folder '{store.Folder}' ({ex.Message}): progress will not be saved. Choose a folder you can write with --data-dir DIR or TENBLOCKS_DATA_DIR.",
                "Your progress cannot be saved: the data folder could not be created");
            return store;
        }
        store.LoadFromDisk();
        store.RememberDisk();
        return store;
    }

    /// <summary>Writes now if anything changed, and waits for any save under way (the host calls it on quit).</summary>
    public void Flush()
    {
        // Another game saving to the same folder holds its lock for a moment: wait for it, within reason.
        for (int turn = 0; ; turn++)
        {
            if (unsaved) dirty = true;
            FlushIfDirty();
            WaitForSaves();
            if (!deferred) return;
            if (turn == 2000)
            {
                Problem($"Could not save the settings to '{MainPath}': another game has held the folder's save lock for ten seconds.",
                    "Progress could not be saved: another game is holding the data folder");
                unsaved = true;
                return;
            }
            Thread.Sleep(5);
        }
    }

    void LoadFromDisk()
    {
        string main = MainPath;
        if (keepOut is not null) { LoadFallback(); return; }
        SetAsideStrangers();
        if (files.Probe(main) is StoreFiles.Entry.Link or StoreFiles.Entry.Special) { LoadInPlaceOfStranger(); return; }

        var read = Read(main);
        switch (read.State)
        {
            case ReadState.Missing:
            {
                // A save cut off between its two renames leaves no main file but a complete temporary one.
                var (then, quiet) = LoadFallback();
                if (!quiet) Debug.LogWarning($"The settings file was missing and {then}.");
                return;
            }
            case ReadState.Whole when read.Bad.Count == 0:
                DiscardUnfinished();
                // Line ends, a byte-order mark or bytes after the end changed by an editor: the next save writes it in the game's own form.
                if (!read.Canonical) { dirty = true; Debug.LogInfo($"The settings file '{main}' was changed by an editor (line ends, a byte-order mark or bytes after its end) but reads whole; it is saved in the game's own form."); }
                return;
            case ReadState.Whole:
            {
                // Keep every value that reads; the file as it was stays beside it.
                string keys = string.Join(", ", read.Bad.Select(k => $"'{k}'"));
                string? aside = SetAside(main, out string? error);
                if (aside is null) keepOut = main;
                string kept = aside is not null ? $"the file as it was is kept as '{aside}'" : CannotSetAside(error!);
                Report(aside is not null, $"{read.Bad.Count} saved value(s) in '{main}' could not be read and start empty: {keys}. Every other value was kept, and {kept}.",
                    "Some saved settings were damaged and start from their defaults");
                DiscardUnfinished();
                dirty = keepOut is null;
                return;
            }
            case ReadState.Unreadable:
            {
                // Never touch a file we could not read: it may hold the newest progress.
                keepOut = main;
                keptOutUnreadable = true;
                var (then, _) = LoadFallback();
                Problem($"The settings file '{main}' could not be read ({read.Error}); it is left untouched and nothing is saved until it can be read (or you start afresh: START AFRESH on the main menu, or --reset-progress), and {then}.",
                    "Your saved progress could not be read, so this session is not saved");
                return;
            }
            default:
            {
                string? aside = SetAside(main, out string? error);
                if (aside is null) keepOut = main; // before the fallback: nothing may be saved over it
                string what = aside is not null ? $"it was set aside as '{aside}'" : CannotSetAside(error!);
                var (then, _) = LoadFallback();
                Report(aside is not null, $"The settings file '{main}' is damaged ({read.Error}); {what}, and {then}.",
                    "Saved progress was damaged: it was set aside");
                return;
            }
        }
    }

    string CannotSetAside(string error) =>
        $"it could not be set aside ({error}), so it is left as it is and nothing is saved over it: make '{Path.GetDirectoryName(MainPath)}' writable, or choose another folder with --data-dir DIR";

    /// <summary>A damaged file set aside is a warning; one that could not be (nothing will be saved) is an error, and the window says so.</summary>
    void Report(bool setAside, string logLine, string notice)
    {
        if (setAside) { Debug.LogWarning(logLine); Notice(notice); }
        else Problem(logLine, FolderNotice);
    }

    const string FolderNotice = "Your progress cannot be saved: the data folder cannot be written";

    /// <summary>
    /// Loads the newer whole one of the temporary file and the backup. Returns what was loaded, for
    /// the log line, and whether it was the ordinary end of a save cut off (nothing worth saying).
    /// </summary>
    (string Then, bool Quiet) LoadFallback()
    {
        string main = MainPath, temp = TempPath, backup = BackupPath;
        bool tempFirst = files.Probe(temp) == StoreFiles.Entry.File &&
            (files.Probe(backup) != StoreFiles.Entry.File || files.LastWriteUtc(temp) >= files.LastWriteUtc(backup));
        var backupState = ReadState.Missing;
        foreach (var path in tempFirst ? new[] { temp, backup } : new[] { backup, temp })
        {
            var read = Read(path);
            if (path == backup) backupState = read.State;
            if (read.State != ReadState.Whole) continue;
            if (read.Bad.Count > 0) Debug.LogWarning($"{read.Bad.Count} value(s) in '{path}' could not be read and start empty: {string.Join(", ", read.Bad)}");
            if (keepOut is null)
            {
                // A whole temporary file is the last save, cut off before its final rename: finish it.
                if (path == temp) { if (!TryMove(temp, main)) dirty = true; }
                else { dirty = true; DiscardUnfinished(); }
            }
            return path == temp ? ($"the unfinished last save '{temp}' was loaded", true) : ($"the backup '{backup}' was loaded", true);
        }
        if (keepOut is null) DiscardUnfinished();
        switch (backupState)
        {
            case ReadState.Damaged:
                return SetAside(backup, out _) is { } aside
                    ? ($"the backup was damaged too (set aside as '{aside}'), so settings start empty", false)
                    : ("the backup was damaged too, so settings start empty", false);
            case ReadState.Unreadable:
                keepBackup = true;
                return ("the backup could not be read either (it is left untouched), so settings start empty", false);
            default:
                return ("there is no backup, so settings start empty", true);
        }
    }

    enum ReadState { Missing, Whole, Damaged, Unreadable }
    readonly record struct ReadResult(ReadState State, List<string> Bad, string Error, bool Canonical = true);

    /// <summary>Reads one file; a whole file's values are taken into the store.</summary>
    ReadResult Read(string path)
    {
        var bad = new List<string>();
        byte[] bytes;
        try
        {
            // A link is read through; what it points at must be a regular file too. Nothing else is opened.
            var here = files.Probe(path);
            switch (here == StoreFiles.Entry.Link ? files.ProbeTarget(path) : here)
            {
                case StoreFiles.Entry.Missing when here == StoreFiles.Entry.Link: return new(ReadState.Damaged, bad, "a link to nothing");
                case StoreFiles.Entry.Missing: return new(ReadState.Missing, bad, "");
                case StoreFiles.Entry.Folder: return new(ReadState.Damaged, bad, "it is a folder, not a file");
                case StoreFiles.Entry.Special: return new(ReadState.Damaged, bad, "a named pipe or a device, not a file");
            }
            long length = files.Length(path);
            if (length > MaxFileBytes) return new(ReadState.Damaged, bad, $"{length} bytes, far more than a settings file holds");
            bytes = files.Read(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new(ReadState.Unreadable, bad, ex.Message); // the caller's one line says it, with what happens next
        }
        if (SettingsFileFormat.TryRead(bytes) is not { } contents) return new(ReadState.Damaged, bad, "torn or changed outside the game");
        Adopt(contents, bad);
        return new(ReadState.Whole, bad, "", contents.Canonical);
    }

    /// <summary>Renames a damaged file to a name no other file has; null (and the reason) when even that fails.</summary>
    string? SetAside(string path, out string? error, string label = "damaged")
    {
        error = null;
        try
        {
            string target = $"{path}.{label}";
            for (int n = 1; files.Probe(target) != StoreFiles.Entry.Missing; n++) target = $"{path}.{label}.{n}";
            files.Move(path, target, overwrite: false);
            files.FlushFolder(Path.GetDirectoryName(path)!);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// The settings file is a link or a pipe or device: it is not the game's to replace. A link is read
    /// through (its target left untouched) and a pipe or device not read at all; either is renamed aside
    /// as it is, so saves go to a regular file of the game's own, and when the link held no whole
    /// store the folder's own backup loads.
    /// </summary>
    void LoadInPlaceOfStranger()
    {
        string main = MainPath;
        bool link = files.Probe(main) == StoreFiles.Entry.Link;
        string pointsAt = link ? $"a link to '{LinkTargetText(main)}'" : "a named pipe or a device, not a file";
        var read = link ? Read(main) : new ReadResult(ReadState.Damaged, new List<string>(), "");
        string? aside = SetAside(main, out string? error, link ? "link" : "special");
        if (aside is null) keepOut = main;
        string where = aside is not null ? $"it was renamed '{aside}' as it is" : CannotSetAside(error!);
        if (read.State == ReadState.Whole)
        {
            if (read.Bad.Count > 0) Debug.LogWarning($"{read.Bad.Count} value(s) behind '{main}' could not be read and start empty: {string.Join(", ", read.Bad)}");
            DiscardUnfinished();
            dirty = keepOut is null;
            Report(aside is not null, $"The settings file '{main}' is {pointsAt}: its progress was read, the file it points at is left untouched, {where}, and saves go to a file of the game's own.",
                "Saved progress was read through a link; it is saved in the data folder from now on");
            return;
        }
        string why = !link ? "" : read.State switch
        {
            ReadState.Unreadable => ", which cannot be read",
            ReadState.Damaged when read.Error.StartsWith("torn", StringComparison.Ordinal) => ", which holds no settings of the game's",
            _ => $" ({read.Error})",
        };
        var (then, _) = LoadFallback();
        Report(aside is not null, $"The settings file '{main}' is {pointsAt}{why}; it was not {(link ? "used" : "read")}, {where}, and {then}.",
            "The settings file was not the game's own: it was set aside");
    }

    string LinkTargetText(string path)
    {
        try { return files.LinkTarget(path) ?? path; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return "a place that cannot be followed"; }
    }

    /// <summary>A backup or temporary file that is a link, a pipe or a device is renamed aside unread, so no save writes through it.</summary>
    void SetAsideStrangers()
    {
        foreach (var path in new[] { BackupPath, TempPath })
        {
            var kind = files.Probe(path);
            if (kind is not (StoreFiles.Entry.Link or StoreFiles.Entry.Special)) continue;
            string what = kind == StoreFiles.Entry.Link ? "a link" : "a named pipe or a device";
            if (SetAside(path, out string? error, kind == StoreFiles.Entry.Link ? "link" : "special") is { } aside)
                Debug.LogWarning($"'{path}' is {what}, not a file the game wrote; it was not read but renamed '{aside}' as it is.");
            else
            {
                if (path == BackupPath) keepBackup = true;
                Debug.LogWarning($"'{path}' is {what}, not a file the game wrote; it is not read and saves leave it alone ({error}).");
            }
        }
    }

    /// <summary>A temporary file left by a save that did not finish, or that lost to the main file.</summary>
    void DiscardUnfinished()
    {
        string temp = TempPath;
        switch (files.Probe(temp))
        {
            case StoreFiles.Entry.File:
                try { files.Delete(temp); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
                break;
            case StoreFiles.Entry.Folder:
                // Saves write their temporary file here: a folder in the way is moved aside.
                if (SetAside(temp, out var error) is { } aside) Debug.LogWarning($"A folder stood in the way of saves at '{temp}'; it was set aside as '{aside}'.");
                else Debug.LogError($"A folder stands in the way of saves at '{temp}' and could not be moved ({error}); move it away so progress can be saved.");
                break;
        }
    }

    bool TryMove(string from, string to)
    {
        try { files.Move(from, to, overwrite: false); files.FlushFolder(Path.GetDirectoryName(to)!); return true; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    static string Capitalise(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
