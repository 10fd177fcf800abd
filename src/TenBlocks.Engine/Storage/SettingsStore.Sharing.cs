namespace TenBlocks.Engine;

/// <summary>
/// Two games on one data folder. A save writes what the file holds with this game's own changes on
/// top: what the other game saved since this one last read or wrote the file stays, a key this game
/// changed takes its value, and a key that adds up (cash) gets this game's change added to the
/// other's. So neither game ever saves over the other's progress, and neither game's running
/// values (the level it plays, the fighter it chose) are changed under it. Saves take turns
/// through a lock file, and the game that finds another already open on the folder says so.
/// </summary>
public sealed partial class SettingsStore
{
    public const string OwnerLockName = "owner.lock";
    public const string SaveLockName = "saving.lock";

    readonly HashSet<string> summedKeys = new(StringComparer.Ordinal);
    // What the main file holds as this game last read or wrote it, and its own values at that moment.
    Dictionary<string, Value> fileHolds = new(StringComparer.Ordinal);
    Dictionary<string, Value> mineAtSave = new(StringComparer.Ordinal);
    byte[]? lastDiskBytes;
    // The keys this game changed since its last save.
    readonly HashSet<string> changed = new(StringComparer.Ordinal);
    FileStream? ownerLock;

    /// <summary>A key whose value adds up (cash): when another game saved in between, each game's change is added to the other's.</summary>
    public void MergeBySum(string key) => summedKeys.Add(key);

    /// <summary>True when another game was already open on this data folder as this one claimed it.</summary>
    public bool SharesFolder { get; private set; }

    /// <summary>
    /// Marks this game as the data folder's owner for as long as it runs (the hosts call it once). When
    /// another game holds the folder already, one line and a notice say so: both go on saving, and
    /// neither loses what the other saved.
    /// </summary>
    public void ClaimFolder()
    {
        if (Folder is null || ownerLock is not null || SharesFolder) return;
        ownerLock = OpenLock(OwnerLockName, out bool held);
        if (!held) return;
        SharesFolder = true;
        Debug.LogWarning($"Another Ten Blocks is running with the data folder '{Folder}'; both save there, and each save keeps the other's progress (cash earned in both adds up).");
        Notice("Another game is open on this data folder: both keep their progress");
    }

    /// <summary>Lets the folder go (a test's second game closing); the end of the process does it too.</summary>
    public void ReleaseFolder()
    {
        ownerLock?.Dispose();
        ownerLock = null;
    }

    /// <summary>
    /// An exclusive lock on a file of the game's own in the data folder; null with <paramref name="held"/>
    /// when another game holds it, null alone when no lock can be had here (a folder that cannot be
    /// written, a link or pipe in the way), in which case the game goes on without one.
    /// </summary>
    FileStream? OpenLock(string name, out bool held)
    {
        held = false;
        string path = Path.Combine(Folder!, name);
        if (files.Probe(path) is not (StoreFiles.Entry.Missing or StoreFiles.Entry.File)) return null;
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (files.Probe(path) == StoreFiles.Entry.File)
        {
            held = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>What was read at opening is what the main file holds.</summary>
    void RememberDisk()
    {
        fileHolds = new Dictionary<string, Value>(values, StringComparer.Ordinal);
        mineAtSave = new Dictionary<string, Value>(values, StringComparer.Ordinal);
        changed.Clear();
        try { lastDiskBytes = files.Probe(MainPath) == StoreFiles.Entry.File ? files.Read(MainPath) : null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { lastDiskBytes = null; }
    }

    /// <summary>
    /// What a save writes: the main file as it stands (taken in again when another game saved since)
    /// with this game's changes on top. Called with the save lock held.
    /// </summary>
    Dictionary<string, Value> ToWrite(Dictionary<string, Value?> changes)
    {
        var under = TheirsIfChanged() ?? fileHolds;
        var result = new Dictionary<string, Value>(under, StringComparer.Ordinal);
        foreach (var (key, change) in changes)
        {
            if (change is not { } mine) { result.Remove(key); continue; }
            if (summedKeys.Contains(key) && mine.Kind == Kind.Int)
            {
                long sum = (long)IntOf(under, key) + mine.Int - IntOf(mineAtSave, key);
                result[key] = new Value(Kind.Int, (int)Math.Clamp(sum, int.MinValue, int.MaxValue), 0f, null);
                continue;
            }
            result[key] = mine;
        }
        return result;
    }

    static int IntOf(Dictionary<string, Value> from, string key) => from.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : 0;

    /// <summary>The main file's values when another game wrote it since this one last read or wrote it; else null.</summary>
    Dictionary<string, Value>? TheirsIfChanged()
    {
        byte[] bytes;
        try
        {
            if (files.Probe(MainPath) != StoreFiles.Entry.File || files.Length(MainPath) > MaxFileBytes) return null;
            bytes = files.Read(MainPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        if (lastDiskBytes is not null && bytes.AsSpan().SequenceEqual(lastDiskBytes)) return null;
        if (SettingsFileFormat.TryRead(bytes) is not { } contents) return null;
        Debug.LogInfo($"Another game saved to '{MainPath}' since this one last did; its progress is kept under this save.");
        return Parse(contents, new List<string>());
    }

    /// <summary>A save reached the disk: the file holds what it wrote, and this game's changed values then are the ones its next changes count from.</summary>
    void Saved(Dictionary<string, Value> written, Dictionary<string, Value?> changes, byte[] bytes)
    {
        fileHolds = written;
        foreach (var (key, change) in changes)
        {
            if (change is { } mine) mineAtSave[key] = mine;
            else mineAtSave.Remove(key);
        }
        lastDiskBytes = bytes;
    }
}
