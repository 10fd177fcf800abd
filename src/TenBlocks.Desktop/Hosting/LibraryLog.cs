using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// The window library's log lines, warnings and worse, on standard error as before, but without the
/// one its own (switched off) F12 screenshot leaves behind.
/// </summary>
public static unsafe class LibraryLog
{
    public static void Install() => Raylib.SetTraceLogCallback(&Write);

    /// <summary>A line that comes only from the library's own screenshot, which the game replaces.</summary>
    public static bool IsOwnScreenshotLine(string line) =>
        line.Contains("Screenshot could not be saved", StringComparison.Ordinal) ||
        line.Contains("Screenshot taken successfully", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string line = Logging.GetLogMessage((nint)format, (nint)args);
        if (IsOwnScreenshotLine(line)) return;
        string prefix = level switch { (int)TraceLogLevel.Warning => "WARNING", (int)TraceLogLevel.Error => "ERROR", _ => "FATAL" };
        Console.Error.WriteLine($"{prefix}: {line}");
    }
}
