/*
 * Finds the benchmark classes by reflection, sorts them by name and runs the chosen ones in turn,
 * handing each the full argument list.
 */
namespace TenBlocks.Bench;

/// <summary>
/// Runs the benchmarks: all of them, or those named on the command line
/// (<c>dotnet run -c Release --project bench/TenBlocks.Bench -- core physics</c>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A new benchmark needs no registration, only a concrete class with a public parameterless
        // constructor.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

        if (args.Contains("--list") || args.Contains("--help"))
        {
            foreach (var b in all) Console.WriteLine($"{b.Name,-12} {b.Description}");
            return 0;
        }

        // Arguments with a leading dash are options for the benchmarks, so "fight --level=3"
        // selects only "fight". With no names, all of them run.
        var names = args.Where(a => !a.StartsWith('-')).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var chosen = names.Count == 0 ? all : all.Where(b => names.Contains(b.Name)).ToList();
        var unknown = names.Where(n => all.All(b => !string.Equals(b.Name, n, StringComparison.OrdinalIgnoreCase))).ToList();
        // One unknown name stops everything with exit code 2 before any benchmark starts.
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}. Use --list to see them.");
            return 2;
        }
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}: {b.Description}");
            b.Run(args);
        }
        return 0;
    }
}
