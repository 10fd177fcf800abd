using System.Reflection;
using System.Runtime.CompilerServices;

namespace TenBlocks.Desktop.Tests.Architecture;

/// <summary>The map's globals table names every class that holds a static field a run can change.</summary>
public class GlobalsTableTests
{
    static readonly Assembly[] Sources =
    [
        typeof(TenBlocks.Engine.World).Assembly,
        typeof(TenBlocks.ThirdPerson.ThirdPersonMotor).Assembly,
        typeof(TenBlocks.Game.GameManager).Assembly,
        typeof(SceneCatalog).Assembly,
    ];

    /// <summary>Static fields that are neither constant nor read-only, by declaring class (auto-properties by their property).</summary>
    static IEnumerable<(string type, string member)> WritableStatics()
    {
        foreach (var type in Sources.SelectMany(a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<', StringComparison.Ordinal)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly) continue;
                string name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)] : f.Name;
                yield return (type.Name, name);
            }
        }
    }

    [Fact]
    public void Every_class_with_a_writable_static_is_in_the_globals_table()
    {
        var doc = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        int start = doc.IndexOf("## Globals", StringComparison.Ordinal);
        int end = doc.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "the map has a globals section");
        var table = doc[start..end];
        var found = WritableStatics().ToList();
        Assert.Contains(found, s => s is ("World", "current"));
        var missing = found.Where(s => !table.Contains(s.type, StringComparison.Ordinal)).Select(s => $"{s.type}.{s.member}").Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the globals table of docs/architecture.md: " + string.Join(", ", missing));
    }

    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TenBlocks.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository root (TenBlocks.sln) was not found above the tests");
    }
}
