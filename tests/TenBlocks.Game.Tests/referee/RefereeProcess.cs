using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game.Referee;

namespace TenBlocks.Game.Tests.Referee;

/// <summary>
/// Whole fights under the referee, each in a process of its own: the fight's worlds, singletons and
/// random numbers are process-wide, so fights that share a process cannot run side by side, while
/// processes can. The test assembly is the program: started with "referee L:S …" it plays those
/// fights one after the other and prints one line per fight and one per breach.
/// </summary>
public static class RefereeProcess
{
    public const string Command = "referee";

    /// <summary>The child's side: plays the fights named on its command line.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] != Command) return 2;
        foreach (var pair in args.Skip(1))
        {
            var parts = pair.Split(':');
            int level = int.Parse(parts[0], CultureInfo.InvariantCulture), seed = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var report = RefereeRun.Play(level, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fight {level} {seed} {report.outcome}"));
            foreach (var b in report.breaches) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"breach {level} {seed} {b}"));
        }
        return 0;
    }

    /// <summary>One fight's ending as a child process told it.</summary>
    public sealed record Result(int Level, int Seed, FightOutcome Outcome, List<string> Breaches);

    /// <summary>Plays the fights in <paramref name="processes"/> child processes at once, dealt out in turn.</summary>
    public static List<Result> PlayAll(IReadOnlyList<(int level, int seed)> fights, int processes)
    {
        var shares = Enumerable.Range(0, processes).Select(p => fights.Where((_, i) => i % processes == p).ToList()).Where(s => s.Count > 0).ToList();
        var outputs = new string[shares.Count];
        Parallel.For(0, shares.Count, new ParallelOptions { MaxDegreeOfParallelism = shares.Count }, p =>
            outputs[p] = Run(shares[p].Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.level}:{f.seed}"))));
        var results = new Dictionary<(int, int), Result>();
        foreach (var line in outputs.SelectMany(o => o.Split('\n', StringSplitOptions.RemoveEmptyEntries)))
        {
            var words = line.Split(' ', 4);
            if (words.Length < 4) continue;
            var key = (int.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[2], CultureInfo.InvariantCulture));
            if (words[0] == "fight") results[key] = new Result(key.Item1, key.Item2, Enum.Parse<FightOutcome>(words[3].Trim()), []);
            else if (words[0] == "breach" && results.TryGetValue(key, out var r)) r.Breaches.Add(words[3].Trim());
        }
        return [.. fights.Select(f => results.GetValueOrDefault(f) ?? new Result(f.level, f.seed, FightOutcome.Unfinished, ["the fight's process told nothing of it"]))];
    }

    static string Run(IEnumerable<string> pairs)
    {
        // The dotnet host that runs the tests runs the test assembly as a program too.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(RefereeProcess).Assembly.Location);
        start.ArgumentList.Add(Command);
        foreach (var p in pairs) start.ArgumentList.Add(p);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"a fight process ended with {process.ExitCode}: {error.Result}");
        return output;
    }
}
