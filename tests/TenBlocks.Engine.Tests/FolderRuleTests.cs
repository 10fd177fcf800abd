using System.Text.RegularExpressions;

namespace TenBlocks.Engine.Tests;

/// <summary>
/// The repository's folder rule (see the README): no two paths that differ only in case, lower case for
/// the game's subsystem folders and PascalCase for every other, and every source file's namespace is
/// its project's name or the project's name followed by its folder path.
/// </summary>
public partial class FolderRuleTests
{
    static readonly string Root = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TenBlocks.sln"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository");
    }

    /// <summary>Every project folder: src/X, tests/X and bench/X, each named after its root namespace.</summary>
    static IEnumerable<DirectoryInfo> Projects() =>
        new[] { "src", "tests", "bench" }.SelectMany(top => new DirectoryInfo(Path.Combine(Root, top)).EnumerateDirectories());

    static IEnumerable<string> Sources(DirectoryInfo project) =>
        Directory.EnumerateFiles(project.FullName, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(project.FullName, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal));

    [Fact]
    public void No_two_paths_differ_only_in_case()
    {
        // Files and the folders that hold them (an empty folder left behind by a move does not count).
        var files = Projects().SelectMany(p => Directory.EnumerateFiles(p.FullName, "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal));
        var paths = files.SelectMany(f => f.Split('/').Select((_, i) => string.Join('/', f.Split('/').Take(i + 1)))).Distinct();
        var clashes = paths.GroupBy(p => p.ToUpperInvariant()).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g));
        Assert.Empty(clashes);
    }

    [Fact]
    public void The_game_s_subsystem_folders_are_lower_case_and_every_other_folder_is_PascalCase()
    {
        string[] gameProjects = ["TenBlocks.Game", "TenBlocks.Game.Tests"];
        string[] projectHelpers = ["EndToEnd", "Support"];
        var wrong = new List<string>();
        foreach (var project in Projects())
            foreach (var file in Sources(project))
            {
                var folders = Path.GetDirectoryName(file)!.Split('/', StringSplitOptions.RemoveEmptyEntries);
                for (int i = 0; i < folders.Length; i++)
                {
                    bool subsystem = i == 0 && gameProjects.Contains(project.Name) && !projectHelpers.Contains(folders[0]);
                    bool ok = subsystem ? !folders[i].Any(char.IsUpper) : char.IsUpper(folders[i][0]);
                    if (!ok) wrong.Add($"{project.Name}/{string.Join('/', folders.Take(i + 1))}");
                }
            }
        Assert.Empty(wrong.Distinct());
    }

    [Fact]
    public void Every_namespace_is_the_project_or_the_project_and_its_folder_path()
    {
        var wrong = new List<string>();
        foreach (var project in Projects())
            foreach (var file in Sources(project))
            {
                var declared = NamespaceLine().Match(File.ReadAllText(Path.Combine(project.FullName, file)));
                if (!declared.Success) continue; // assembly attributes and top-level files
                string ns = declared.Groups[1].Value;
                var folders = Path.GetDirectoryName(file)!.Split('/', StringSplitOptions.RemoveEmptyEntries);
                string byPath = string.Join('.', folders.Prepend(project.Name).Select(Capitalised));
                if (ns != project.Name && ns != byPath) wrong.Add($"{project.Name}/{file}: {ns} (expected {project.Name} or {byPath})");
            }
        Assert.Empty(wrong);
    }

    static string Capitalised(string folder) => char.ToUpperInvariant(folder[0]) + folder[1..];

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
