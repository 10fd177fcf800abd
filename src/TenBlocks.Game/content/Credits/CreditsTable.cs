namespace TenBlocks.Game.Content.Credits;

/// <summary>One piece of other people's work the game is built on, and the licence it comes under.</summary>
public sealed record CreditRow(string Name, string Use, string Licence);

/// <summary>What the CREDITS panel lists: the game's own licence and the libraries it uses.</summary>
public static class CreditsTable
{
    public const string GameLicence = "MIT licence";

    public static IReadOnlyList<CreditRow> Libraries { get; } =
    [
        new("Raylib-cs", "C# binding of raylib", "zlib licence"),
        new("raylib", "window, drawing, sound, input", "zlib licence"),
        new("System.CommandLine", "the command line", "MIT licence"),
        new(".NET runtime", "the runtime and its libraries", "MIT licence"),
        new("DejaVu fonts", "the lettering (LICENSE-DejaVu.txt)", "DejaVu licence (free)"),
    ];
}
