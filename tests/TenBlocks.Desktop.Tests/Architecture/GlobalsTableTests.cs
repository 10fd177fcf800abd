/*
 * Scans the static fields of four assemblies by reflection and fails when one that can change has
 * not been declared. ChangingStatics yields the candidates, and both tests consume it. The first
 * compares them with the Allowed list in both directions, so that neither an unlisted static nor a
 * stale entry passes. The second looks for their class names in the globals section of
 * docs/architecture.md, which it finds through RepositoryRoot. Adding a process-wide static
 * therefore means updating the list and the document together.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TenBlocks.Desktop.Tests.Architecture;

/// <summary>
/// Everything a run changes lives in its world. The few process-wide statics that may still change
/// are named here, each with its reason, and the map's globals table names every one of them.
/// </summary>
public class GlobalsTableTests
{
    /// <summary>
    /// One type from an assembly is enough to bring the whole assembly into the scan; code in an
    /// assembly that is not reached from here goes unchecked.
    /// </summary>
    static readonly Assembly[] Sources =
    [
        typeof(TenBlocks.Engine.World).Assembly,
        typeof(TenBlocks.ThirdPerson.ThirdPersonMotor).Assembly,
        typeof(TenBlocks.Game.GameManager).Assembly,
        typeof(SceneCatalog).Assembly,
    ];

    /// <summary>The process-wide statics that may change after start-up, and why each may.</summary>
    static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["World.current"] = "the current world, one per thread",
        ["ServiceSlot.count"] = "the registry's slot numbers, one per service type, handed out with Interlocked",
        ["BehaviourPhaseCache.cache"] = "reflection once per type, concurrent",
        ["AnimationEventReceivers.cache"] = "reflection once per type and name, concurrent",
        ["AnimationEventReceivers.boxedInts"] = "clip-event arguments boxed once each, concurrent",
        ["AnimationEventReceivers.boxedFloats"] = "clip-event arguments boxed once each, concurrent",
        ["Invoker.methods"] = "reflection once per type and name, concurrent",
        ["GenericInput.keyCache"] = "key names parsed once each, concurrent",
        ["SpriteCatalog.sprites"] = "the named sprites, only ever added with their one look, behind a lock",
    };

    /// <summary>Containers whose contents change while the field stays the same.</summary>
    static readonly Type[] Mutable = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(ConcurrentDictionary<,>)];

    /// <summary>Static fields a run can change: writable ones, and read-only ones holding a changing container; auto-properties by their property.</summary>
    static IEnumerable<(string type, string member, FieldInfo field)> ChangingStatics()
    {
        foreach (var type in Sources.SelectMany(a => a.GetTypes()))
        {
            // Closure and lambda-cache classes hold static fields that nobody wrote by hand, so
            // they would show up as strays with unusable names.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<', StringComparison.Ordinal)) continue;
            // DeclaredOnly reports a static under the class that declares it, which keeps the
            // "Type.member" keys stable.
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Constants are static fields to reflection as well, but they cannot change.
                if (f.IsLiteral) continue;
                // Type arguments are stripped before comparing, so a Dictionary<string, int> field
                // matches the open Dictionary<,> in Mutable.
                bool container = f.FieldType.IsGenericType && Mutable.Contains(f.FieldType.GetGenericTypeDefinition());
                // A readonly field still counts when it holds one of those containers, because its
                // contents can change although the reference cannot.
                if (f.IsInitOnly && !container) continue;
                // An auto-property's backing field is named like "<Count>k__BackingField"; cutting
                // from index 1 to the '>' leaves "Count", the name a reader would look for.
                string name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)] : f.Name;
                yield return (type.Name, name, f);
            }
        }
    }

    /// <summary>A buffer of one thread, reused by one call at a time.</summary>
    static bool ThreadScratch(FieldInfo f) =>
        f.IsDefined(typeof(ThreadStaticAttribute)) && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>);

    [Fact]
    public void No_static_that_changes_after_start_up_lives_outside_the_world_but_the_named_few()
    {
        var found = ChangingStatics().ToList();
        // A known hit proves that the scan really finds fields; an empty result would otherwise
        // leave no strays to report.
        Assert.Contains(found, s => s is ("World", "current", _));
        // Keys use the simple type name without its namespace, so an entry covers that member in
        // any scanned class of the same name.
        var stray = found.Where(s => !ThreadScratch(s.field) && !Allowed.ContainsKey($"{s.type}.{s.member}"))
            .Select(s => $"{s.type}.{s.member}").Distinct().ToList();
        Assert.True(stray.Count == 0, "process-wide state outside the world (move it into the world's services, make it a Lazy or a frozen table, or name it with its reason): " + string.Join(", ", stray));
        // The reverse check: an entry whose field was renamed, removed or made constant has to
        // leave the list.
        var gone = Allowed.Keys.Where(k => !found.Any(s => $"{s.type}.{s.member}" == k)).ToList();
        Assert.True(gone.Count == 0, "named as allowed but no longer there (take it off the list): " + string.Join(", ", gone));
    }

    [Fact]
    public void Every_class_with_a_changing_static_is_in_the_globals_table()
    {
        var doc = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        int start = doc.IndexOf("## Globals", StringComparison.Ordinal);
        // Starting at start + 1 skips the heading itself, and stays a valid index when start is
        // -1. The space after "##" means that "###" subheadings do not end the section. Another
        // second-level heading must follow, or end is -1 and the assertion below fails.
        int end = doc.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "the map has a globals section");
        var table = doc[start..end];
        // Only the class name has to appear in the section. Thread scratch buffers are not
        // filtered out here, so their classes need a mention too, although the first test lets
        // them pass.
        var missing = ChangingStatics().Where(s => !table.Contains(s.type, StringComparison.Ordinal)).Select(s => $"{s.type}.{s.member}").Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the globals table of docs/architecture.md: " + string.Join(", ", missing));
    }

    static string RepositoryRoot()
    {
        // Tests run from a build output folder, so the search climbs from there until a folder
        // holds the solution file.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TenBlocks.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository root (TenBlocks.sln) was not found above the tests");
    }
}
