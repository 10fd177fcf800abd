using System.Runtime.InteropServices;

namespace TenBlocks.Desktop;

/// <summary>
/// Asks the X server named in DISPLAY whether it will talk to us, before the window library is
/// asked: that library crashes the process outright when the display cannot be opened.
/// </summary>
public static class X11Probe
{
    const int RetryCount = 20, RetryMilliseconds = 100;

    /// <summary>
    /// Opens a connection to the display and keeps it until disposed: false when the server did not
    /// answer, null when there is no X library to ask. The connection must stay open until the window
    /// library has connected too, because a virtual server (as xvfb-run starts it) resets when its last
    /// client leaves, and a window opened during that reset fails.
    /// </summary>
    public static unsafe bool? TryHold(out IDisposable? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var openAddress) ||
            !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var closeAddress)) return null;
        var open = (delegate* unmanaged<nint, nint>)openAddress;
        nint display = open(0); // null: the display named by DISPLAY
        // A virtual server resetting after its previous client left refuses for a moment: ask again.
        for (int tries = 0; display == 0 && tries < RetryCount; tries++)
        {
            Thread.Sleep(RetryMilliseconds);
            display = open(0);
        }
        if (display == 0) return false;
        connection = new Connection(display, closeAddress);
        return true;
    }

    sealed unsafe class Connection(nint display, nint closeAddress) : IDisposable
    {
        nint display = display;

        public void Dispose()
        {
            if (display == 0) return;
            ((delegate* unmanaged<nint, int>)closeAddress)(display);
            display = 0;
        }
    }
}
