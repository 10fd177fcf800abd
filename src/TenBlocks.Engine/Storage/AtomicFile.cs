namespace TenBlocks.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content: the new
/// bytes go to a temporary file beside it, are flushed to the disk, and the temporary file is
/// renamed over the old one; then the folder itself is flushed, so the rename survives a power cut.
/// Only regular files are ever replaced: a link, a pipe or a device in the way is left as it is.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a write goes through, beside the file it replaces.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="path"/>. With <paramref name="keepPreviousAs"/>,
    /// the file it replaces is first renamed to that name (a backup), unless something other than a
    /// regular file stands there. With <paramref name="replace"/> false an existing file is never
    /// replaced (an <see cref="IOException"/> says so). <paramref name="temp"/> names the temporary
    /// file (it must be free); by default the first free name beside the file is taken. Throws what
    /// the file system throws; a temporary file left half-written by a failed write is removed.
    /// </summary>
    public static void Write(string path, byte[] bytes, string? keepPreviousAs = null, StoreFiles? files = null, bool replace = true, string? temp = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        files ??= StoreFiles.Disk;
        var there = files.Probe(path);
        if (there is not (StoreFiles.Entry.Missing or StoreFiles.Entry.File))
            throw new IOException($"'{path}' is not a regular file; it is left as it is");
        if (!replace && there != StoreFiles.Entry.Missing) throw new IOException($"'{path}' already exists; it is left as it is");
        temp ??= FreeTempPath(path, files);
        if (files.Probe(temp) != StoreFiles.Entry.Missing) throw new IOException($"'{temp}' is in the way of the save; it is left as it is");
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            files.WriteDurably(temp, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { if (files.Probe(temp) == StoreFiles.Entry.File) files.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
        if (keepPreviousAs is not null && files.Probe(path) == StoreFiles.Entry.File &&
            files.Probe(keepPreviousAs) is StoreFiles.Entry.File or StoreFiles.Entry.Missing)
            files.Move(path, keepPreviousAs, overwrite: true);
        try
        {
            files.Move(temp, path, overwrite: replace);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { files.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
        files.FlushFolder(folder);
    }

    /// <summary>The first of <c>PATH.tmp</c>, <c>PATH.tmp.1</c>, … that nothing occupies.</summary>
    public static string FreeTempPath(string path, StoreFiles? files = null)
    {
        files ??= StoreFiles.Disk;
        string temp = TempPathFor(path);
        for (int n = 1; files.Probe(temp) != StoreFiles.Entry.Missing; n++) temp = $"{TempPathFor(path)}.{n}";
        return temp;
    }
}
