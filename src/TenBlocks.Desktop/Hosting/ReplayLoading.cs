/*
 * Turns a path into a parsed replay, or into null plus one printable sentence: Load checks the
 * size before reading, and rejections by ReplayFile.Read and I/O or permission errors alike go
 * through Fail.
 */
using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>Reads the replay the command line named, or says in one line why it cannot be played.</summary>
public static class ReplayLoading
{
    public static ReplayFile? Load(string path, out string? error, bool anyVersion = false)
    {
        error = null;
        try
        {
            var info = new FileInfo(path);
            // Length throws FileNotFoundException for a missing file, an IOException that the
            // catch below words.
            if (info.Length > ReplayFile.MaxFileBytes) return Fail(path, "it is far too large to be a replay", out error);
            var file = ReplayFile.Read(File.ReadAllBytes(path), out string? why, anyVersion);
            return file ?? Fail(path, why!, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail(path, $"it cannot be read ({ex.Message.TrimEnd('.')})", out error);
        }
    }

    static ReplayFile? Fail(string path, string why, out string error)
    {
        error = $"the replay '{path}' cannot be played: {why}";
        return null;
    }
}
