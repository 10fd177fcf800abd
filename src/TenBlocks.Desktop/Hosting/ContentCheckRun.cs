using TenBlocks.Game.Content.Checks;

namespace TenBlocks.Desktop;

/// <summary>--check-content: the content check as a lint, for CI and for whoever adds a district or a fighter.</summary>
public static class ContentCheckRun
{
    /// <summary>Exit code for content that breaks a contract (as for a damaged input file).</summary>
    public const int Faulty = 65;

    public static int Run(TextWriter? output = null)
    {
        output ??= Console.Out;
        // A world to build in, on a data folder of its own that is deleted afterwards: the player's is never read.
        using var host = new HeadlessHost();
        var problems = ContentCheck.All();
        foreach (var problem in problems) output.WriteLine($"content: {problem}");
        if (problems.Count > 0) return Faulty;
        output.WriteLine("content: ok");
        return 0;
    }
}
