namespace TenBlocks.Game;

/// <summary>
/// Reads a replay file from disk, or says in words why it cannot be played. The command line, the
/// end card and the replays screen all read through here, so none of them opens a pipe (which would
/// wait for a writer for ever), a device or a file far too large to be a replay.
/// </summary>
public static class ReplayLoading
{
    /// <summary>The replay at <paramref name="path"/>, or null with the reason ("it is not a regular file", …).</summary>
    public static ReplayFile? Read(string path, out string? why, bool anyVersion = false)
    {
        why = null;
        try
        {
            if (StoreFiles.Disk.ProbeTarget(path) != StoreFiles.Entry.File) return Refuse("it is not a regular file", out why);
            if (new FileInfo(path).Length > ReplayFile.MaxFileBytes) return Refuse("it is far too large to be a replay", out why);
            return ReplayFile.Read(File.ReadAllBytes(path), out why, anyVersion);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Refuse($"it cannot be read ({ex.Message.TrimEnd('.')})", out why);
        }
    }

    /// <summary>As <see cref="Read"/>, with the file named in the one line the command line prints.</summary>
    public static ReplayFile? Load(string path, out string? error, bool anyVersion = false)
    {
        var file = Read(path, out string? why, anyVersion);
        error = file is null ? $"the replay '{path}' cannot be played: {why}" : null;
        return file;
    }

    static ReplayFile? Refuse(string reason, out string? why)
    {
        why = reason;
        return null;
    }
}
