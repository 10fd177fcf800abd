using System.Runtime.InteropServices;

namespace TenBlocks.Desktop;

/// <summary>
/// The Windows package is a windowed program, so a double click opens no console; started from a
/// console (--version, --help, --headless), it writes into that console instead of nowhere.
/// </summary>
static partial class WindowsConsole
{
    const int AttachParentProcess = -1;
    const int StandardOutput = -11;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output already going somewhere (a pipe, a file, a console of its own) is left alone.
        if (GetStdHandle(StandardOutput) != 0) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
