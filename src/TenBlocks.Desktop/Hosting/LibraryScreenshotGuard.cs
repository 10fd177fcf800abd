using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// The window library has an F12 screenshot of its own, built in, which writes "screenshotNNN.png"
/// into the working folder. Every file the library writes passes through this guard: that one is
/// dropped, and anything else is written as asked (the game's own pictures are written by .NET).
/// </summary>
public static unsafe class LibraryScreenshotGuard
{
    public static void Install() => Raylib.SetSaveFileDataCallback(&Save);

    /// <summary>The library's own screenshot file name: "screenshot" and three digits.</summary>
    public static bool IsLibraryScreenshot(string fileName)
    {
        string name = Path.GetFileName(fileName);
        return name.Length == "screenshot000.png".Length && name.StartsWith("screenshot", StringComparison.Ordinal) &&
               name.EndsWith(".png", StringComparison.Ordinal) && name.AsSpan(10, 3).IndexOfAnyExceptInRange('0', '9') < 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static CBool Save(sbyte* fileName, void* data, int size)
    {
        string path = Marshal.PtrToStringUTF8((nint)fileName) ?? "";
        if (IsLibraryScreenshot(path)) return true; // quietly "saved": nothing is written
        try
        {
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, Math.Max(0, size)));
            return true;
        }
        catch (Exception)
        {
            return false; // nothing may escape into the library's frame; it reports the failure itself
        }
    }
}
