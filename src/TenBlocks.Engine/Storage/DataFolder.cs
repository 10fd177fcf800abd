namespace TenBlocks.Engine;

/// <summary>
/// Where the game keeps its files: the folder given with <c>--data-dir</c>, else the
/// <c>TENBLOCKS_DATA_DIR</c> environment variable, else <c>$XDG_DATA_HOME/tenblocks</c>,
/// else <c>~/.local/share/tenblocks</c>; on Windows <c>%APPDATA%\TenBlocks</c> in their place.
/// </summary>
public static class DataFolder
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "TENBLOCKS_DATA_DIR";

    /// <summary>Resolves the folder from the <c>--data-dir</c> value (null when it was not given) and the environment.</summary>
    public static string Resolve(string? commandLine) => Resolve(commandLine, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>
    /// As <see cref="Resolve(string?)"/>, reading the environment through <paramref name="environment"/>,
    /// with Windows' default folder when <paramref name="windows"/>.
    /// </summary>
    public static string Resolve(string? commandLine, Func<string, string?> environment, bool windows = false)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        if (windows)
        {
            // The roaming application data folder, where Windows games keep saves and settings.
            var appData = environment("APPDATA");
            if (string.IsNullOrWhiteSpace(appData) || !Path.IsPathRooted(appData))
                appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, "TenBlocks");
        }
        // A relative XDG_DATA_HOME is not valid and is ignored, as the desktop conventions say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tenblocks");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tenblocks");
    }

    /// <summary>The value of <c>--data-dir DIR</c> or <c>--data-dir=DIR</c> among the arguments, or null.</summary>
    public static string? FindOption(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == Option && i + 1 < args.Count) return args[i + 1];
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal)) return args[i][(Option.Length + 1)..];
        }
        return null;
    }
}
