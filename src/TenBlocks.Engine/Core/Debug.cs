namespace TenBlocks.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line the engine or the game wrote to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The log. Lines go to every sink attached in the flow that writes them (the thread that attached
/// it and the work that thread starts); with none attached they go to standard error, so a headless
/// run still shows what went wrong. Tests attach a <see cref="LogCapture"/>, which hears its own
/// test alone while other tests run beside it.
/// </summary>
public static class Debug
{
    // Copied on every change, so a flow that inherited the sinks never sees another's list change.
    static readonly AsyncLocal<Action<LogEntry>[]?> sinks = new();

    /// <summary>Lowest level written to standard error when no sink is attached.</summary>
    public static LogLevel ConsoleLevel { get; } = LogLevel.Warning;

    public static void Log(string message) => Write(LogLevel.Debug, message);
    public static void LogInfo(string message) => Write(LogLevel.Info, message);
    public static void LogWarning(string message) => Write(LogLevel.Warning, message);
    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var current = sinks.Value;
        var entry = new LogEntry(level, message);
        if (current is null || current.Length == 0)
        {
            if (level >= ConsoleLevel) Console.Error.WriteLine($"[{level}] {message}");
            return;
        }
        foreach (var sink in current) sink(entry);
    }

    /// <summary>Attaches a sink for this flow; dispose the result, in the same flow, to detach it.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        sinks.Value = [.. sinks.Value ?? [], sink];
        return new Detach(() => sinks.Value = sinks.Value?.Where(s => s != sink).ToArray());
    }

    sealed class Detach(Action undo) : IDisposable
    {
        Action? undo = undo;
        public void Dispose() { undo?.Invoke(); undo = null; }
    }
}

/// <summary>Collects log lines while it is alive; dispose it to detach.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();
    readonly IDisposable registration;

    public LogCapture() => registration = Debug.AddSink(e => { lock (entries) entries.Add(e); });

    public IReadOnlyList<LogEntry> Entries { get { lock (entries) return entries.ToArray(); } }
    public IEnumerable<string> Messages => Entries.Select(e => e.Message);
    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => registration.Dispose();
}
