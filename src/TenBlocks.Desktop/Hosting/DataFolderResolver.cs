/*
 * Picks the data folder by trying the sources in order and taking the first usable one. It only
 * builds a path: the folder is neither created nor checked here.
 */
namespace TenBlocks.Desktop;

/// <summary>
/// Where the settings file lives: the command line's --data-dir, then TENBLOCKS_DATA_DIR, then
/// $XDG_DATA_HOME/tenblocks, then ~/.local/share/tenblocks.
/// </summary>
public static class DataFolderResolver
{
    public static string Resolve(string? commandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        var own = environment("TENBLOCKS_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is passed over, while the two choices above resolve a relative
        // path against the working folder.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tenblocks");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tenblocks");
    }

    public static string Resolve(string? commandLine) => Resolve(commandLine, Environment.GetEnvironmentVariable);
}
