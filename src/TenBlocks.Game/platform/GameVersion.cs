using System.Reflection;

namespace TenBlocks.Game;

/// <summary>
/// The release this build is: the build stamps it into every assembly (a git tag, or a development
/// version with the commit), and the game shows it wherever a player may need to report it.
/// </summary>
public static class GameVersion
{
    /// <summary>The version as the build stamped it, for example "1.2.0" or "0.0.0-dev+1a2b3c4".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0-dev";
}
