namespace TenBlocks.Engine;

/// <summary>
/// Two games on one data folder. Each save first takes in what the other saved since this one last
/// read or wrote the file: a key this game did not change takes the other's value, a key it changed
/// keeps its own, and a key that adds up (cash) gets this game's own change on top of the other's.
/// So neither game ever saves over the other's progress. Saves take turns through a lock file, and
/// the game that finds another already open on the folder says so.
/// </summary>
public sealed partial class SettingsStore
{
    public const string OwnerLockName = "owner.lock";
    public const string SaveLockName = "saving.lock";

    readonly HashSet<string> summedKeys = new(StringComparer.Ordinal);
    // The values as this game last read them from the main file or wrote them there.
    Dictionary<string, Value> onDisk = new(StringComparer.Ordinal);
    byte[]? lastDiskBytes;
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

    /// <summary>What was read at opening is what the main file held.</summary>
    void RememberDisk()
    {
        onDisk = new Dictionary<string, Value>(values, StringComparer.Ordinal);
        try { lastDiskBytes = files.Probe(MainPath) == StoreFiles.Entry.File ? files.Read(MainPath) : null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { lastDiskBytes = null; }
    }

    /// <summary>
    /// Takes in what another game saved to the main file since this one last read or wrote it. Called
    /// with the save lock held, just before the values are written.
    /// </summary>
    void MergeFromDisk()
    {
        byte[] bytes;
        try
        {
            if (files.Probe(MainPath) != StoreFiles.Entry.File || files.Length(MainPath) > MaxFileBytes) return;
            bytes = files.Read(MainPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
        if (lastDiskBytes is not null && bytes.AsSpan().SequenceEqual(lastDiskBytes)) return;
        if (SettingsFileFormat.TryRead(bytes) is not { } contents) return;
        var theirs = Parse(contents, new List<string>());
        var merged = new Dictionary<string, Value>(StringComparer.Ordinal);
        foreach (var key in theirs.Keys.Union(values.Keys).Union(onDisk.Keys))
        {
            bool hasMine = values.TryGetValue(key, out var mine);
            bool hasBase = onDisk.TryGetValue(key, out var before);
            bool hasTheirs = theirs.TryGetValue(key, out var other);
            bool changedHere = hasMine != hasBase || (hasMine && mine != before);
            if (!changedHere) { if (hasTheirs) merged[key] = other; continue; }
            if (!hasMine) continue;
            if (summedKeys.Contains(key) && mine.Kind == Kind.Int && hasTheirs && other.Kind == Kind.Int)
            {
                long sum = (long)other.Int + mine.Int - (hasBase && before.Kind == Kind.Int ? before.Int : 0);
                merged[key] = new Value(Kind.Int, (int)Math.Clamp(sum, int.MinValue, int.MaxValue), 0f, null);
                continue;
            }
            merged[key] = mine;
        }
        int taken = merged.Count(kv => !values.TryGetValue(kv.Key, out var v) || v != kv.Value);
        values.Clear();
        foreach (var kv in merged) values[kv.Key] = kv.Value;
        if (taken > 0) Debug.LogInfo($"Another game saved to '{MainPath}' meanwhile; {taken} of its value(s) were taken in before this save.");
    }

    /// <summary>A save reached the disk: what it wrote is what the main file holds now.</summary>
    void Saved(Dictionary<string, Value> snapshot, byte[] bytes)
    {
        onDisk = snapshot;
        lastDiskBytes = bytes;
    }
}
