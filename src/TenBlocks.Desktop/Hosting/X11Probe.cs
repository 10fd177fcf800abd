using System.Runtime.InteropServices;

namespace TenBlocks.Desktop;

/// <summary>
/// Asks the X server named in DISPLAY whether it will talk to us, before the window library is
/// asked: that library crashes the process outright when the display cannot be opened.
/// </summary>
public static class X11Probe
{
    /// <summary>True or false when the X library answered; null when there is no X library to ask.</summary>
    public static unsafe bool? CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var openAddress) ||
            !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var closeAddress)) return null;
        var open = (delegate* unmanaged<nint, nint>)openAddress;
        var close = (delegate* unmanaged<nint, int>)closeAddress;
        nint display = open(0); // null: the display named by DISPLAY
        if (display == 0) return false;
        close(display);
        return true;
    }
}
