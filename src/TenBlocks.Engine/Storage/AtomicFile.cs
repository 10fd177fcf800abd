namespace TenBlocks.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content: the new
/// bytes go to a temporary file beside it, are flushed to the disk, and the temporary file is
/// renamed over the old one; then the folder itself is flushed, so the rename survives a power cut.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a write goes through, beside the file it replaces.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="path"/>. With <paramref name="keepPreviousAs"/>,
    /// the file it replaces is first renamed to that name (a backup). Throws what the file system
    /// throws; a temporary file left half-written by a failed write is removed.
    /// </summary>
    public static void Write(string path, byte[] bytes, string? keepPreviousAs = null, StoreFiles? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        files ??= StoreFiles.Disk;
        string temp = TempPathFor(path);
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
        if (keepPreviousAs is not null && files.Probe(path) == StoreFiles.Entry.File) files.Move(path, keepPreviousAs, overwrite: true);
        files.Move(temp, path, overwrite: true);
        files.FlushFolder(folder);
    }
}
