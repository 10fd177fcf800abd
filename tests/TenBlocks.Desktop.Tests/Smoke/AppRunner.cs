/*
 * Starts the app as a separate process, waits for it up to a time limit and hands back its exit
 * code and both output streams. HasDisplay and XvfbRun decide whether the command is plain dotnet
 * or dotnet wrapped in xvfb-run. With neither a display nor xvfb-run, Run still starts the app
 * directly and leaves it to the app to fail.
 */
using System.Diagnostics;

namespace TenBlocks.Desktop.Tests.Smoke;

/// <summary>Runs the built executable (the TenBlocks.dll copied next to the tests) in a real or virtual display.</summary>
public static class AppRunner
{
    /// <summary>
    /// A variable that is set but empty counts as no display.
    /// </summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "TenBlocks.dll");

    public sealed record Result(int ExitCode, string Stdout, string Stderr, bool TimedOut)
    {
        public override string ToString() => $"exit {ExitCode}{(TimedOut ? " (timed out)" : "")}\n--- stdout ---\n{Stdout}\n--- stderr ---\n{Stderr}";
    }

    /// <summary>Runs the app with these arguments, under xvfb-run when there is no display of our own.</summary>
    public static Result Run(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) psi.Environment[name] = value;
        if (!HasDisplay && XvfbRun is { } xvfb)
        {
            psi.FileName = xvfb;
            // These are xvfb-run's own options, and "dotnet" must come last: it is the command to
            // run, and what is added after it becomes its arguments.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        else psi.FileName = "dotnet";
        psi.ArgumentList.Add(AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start dotnet");
        // Both streams are drained while the app runs; a full pipe would block the app until the
        // timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool done = p.WaitForExit(timeout);
        // Under xvfb-run the app is a descendant of the process started here, so killing only that
        // one could leave it running.
        if (!done) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        // A timeout gives -1, so a check for exit code 0 fails for it too.
        return new Result(done ? p.ExitCode : -1, stdout.Result, stderr.Result, !done);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty entry would make the name relative to the working directory.
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
