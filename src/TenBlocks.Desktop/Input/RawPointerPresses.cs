using System.Runtime.InteropServices;

namespace TenBlocks.Desktop;

/// <summary>
/// Counts mouse button presses as the X display server records them, on a connection of our own, so
/// a click pressed and let go between two frames is not lost (the window itself only learns the state
/// the button is in when the frame starts). Elsewhere than X, or without the input extension, it is
/// not opened and clicks are read once a frame as before.
/// </summary>
public sealed unsafe class RawPointerPresses : IDisposable
{
    const int GenericEvent = 35;
    const int XI_RawButtonPress = 15;
    const int XIAllMasterDevices = 1;

    IntPtr display;
    readonly int opcode;

    RawPointerPresses(IntPtr display, int opcode) => (this.display, this.opcode) = (display, opcode);

    public static RawPointerPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0)
            {
                XCloseDisplay(d);
                return null;
            }
            int major = 2, minor = 1;
            if (XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new RawPointerPresses(d, op);
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    /// <summary>Presses of the left, right and middle buttons since the last call.</summary>
    public (int left, int right, int middle) TakePresses()
    {
        if (display == IntPtr.Zero) return default;
        // A round trip first: everything the server sent before now, which includes all the window has seen, is here.
        XSync(display, 0);
        int left = 0, right = 0, middle = 0;
        byte* ev = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != opcode) continue;
            if (XGetEventData(display, cookie) == 0) continue;
            if (cookie->evtype == XI_RawButtonPress)
            {
                int button = ((XIRawEvent*)cookie->data)->detail;
                if (button == 1) left++;
                else if (button == 3) right++;
                else if (button == 2) middle++;
            }
            XFreeEventData(display, cookie);
        }
        return (left, right, middle);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask { public int deviceid; public int mask_len; public byte* mask; }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int type; public nuint serial; public int send_event; public IntPtr display;
        public int extension; public int evtype; public uint cookie; public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent
    {
        public int type; public nuint serial; public int send_event; public IntPtr display;
        public int extension; public int evtype; public nuint time; public int deviceid; public int sourceid; public int detail;
    }

    // The calls whose result says nothing useful here are declared without one.
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern void XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int evt, out int err);
    [DllImport(X11)] static extern void XFlush(IntPtr display);
    [DllImport(X11)] static extern void XSync(IntPtr display, int discard);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern void XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern void XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
