using System.Diagnostics;

namespace TenBlocks.Bench.Fight.Balance;

/// <summary>
/// Runs fights in worker processes of this same benchmark program, as many at once as there are
/// cores. The engine keeps one current world, one random generator and the game's singletons in
/// statics, so two fights never share a process; each worker plays a few fights one after another.
/// </summary>
static class BalanceRunner
{
    public const string WorkerFlag = "--worker";
    const string JobsOption = "--jobs=";
    const int FightsPerWorker = 4;

    /// <summary>A worker: plays the fights named on its command line and prints one line for each.</summary>
    public static bool RunAsWorker(string[] args)
    {
        if (!args.Contains(WorkerFlag)) return false;
        var jobs = args.Single(a => a.StartsWith(JobsOption, StringComparison.Ordinal))[JobsOption.Length..].Split(',');
        foreach (var job in jobs)
            foreach (var line in BalanceFight.Play(BalanceJob.Parse(job)).ToLines()) Console.WriteLine(line);
        return true;
    }

    public static List<BalanceOutcome> RunAll(IReadOnlyList<BalanceJob> jobs, int processes, Action<int> progress)
    {
        // Longest fights first (the late levels), so no worker is left with a long one at the end.
        var queue = new Queue<BalanceJob[]>(jobs.OrderByDescending(j => j.level).Chunk(FightsPerWorker));
        var results = new List<BalanceOutcome>();
        var failures = new List<string>();
        var gate = new object();
        var workers = Enumerable.Range(0, processes).Select(_ => new Thread(() =>
        {
            while (true)
            {
                BalanceJob[] batch;
                lock (gate)
                {
                    if (queue.Count == 0) return;
                    batch = queue.Dequeue();
                }
                var (outcomes, error) = RunWorker(batch);
                lock (gate)
                {
                    results.AddRange(outcomes);
                    if (error is not null) failures.Add(error);
                    progress(results.Count);
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        if (failures.Count > 0) throw new InvalidOperationException("balance workers failed:\n" + string.Join('\n', failures));
        return results;
    }

    static (List<BalanceOutcome>, string?) RunWorker(BalanceJob[] batch)
    {
        var start = SelfStart();
        start.ArgumentList.Add("balance");
        start.ArgumentList.Add(WorkerFlag);
        start.ArgumentList.Add(JobsOption + string.Join(',', batch.Select(j => j.ToString())));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        var outcomes = BalanceOutcome.FromLines(lines);
        string? error = process.ExitCode != 0 || outcomes.Count != batch.Length
            ? $"{string.Join(',', batch.Select(j => j.ToString()))}: exit {process.ExitCode}, {outcomes.Count} of {batch.Length} fights; {errors.Result.Trim()}"
            : null;
        return (outcomes, error);
    }

    /// <summary>This program again: its own executable, or the dotnet host with this assembly.</summary>
    static ProcessStartInfo SelfStart()
    {
        var path = Environment.ProcessPath!;
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(BalanceRunner).Assembly.Location);
        return start;
    }
}
