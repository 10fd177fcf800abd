using System.Runtime.InteropServices;

namespace TenBlocks.Engine;

/// <summary>
/// What a path names, without opening it: opening a named pipe waits for a writer and a device can
/// read for ever, so the store asks first. On Linux the answer comes from statx (whose layout is the
/// same on every processor); elsewhere from what .NET can tell (no pipes or devices to fear there).
/// </summary>
internal static class FileKinds
{
    const int AtFdCwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint StatxType = 0x1;
    const int ModeOffset = 28;
    const int NoEntry = 2, NotADirectory = 20, LinkLoop = 40;
    const int TypeMask = 0xF000, Regular = 0x8000, Directory = 0x4000, Link = 0xA000;

    /// <summary>The kind of the entry itself (a link is a link), or of what it finally points at.</summary>
    public static StoreFiles.Entry Of(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var buffer = new byte[256];
                int rc = statx(AtFdCwd, System.Text.Encoding.UTF8.GetBytes(path + "\0"), followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer);
                if (rc != 0)
                {
                    // Nothing there (or a loop of links): missing. Any other failure (a kernel without
                    // statx, a sandbox that refuses it) must not pass for "missing": .NET is asked instead.
                    int errno = Marshal.GetLastPInvokeError();
                    if (errno is NoEntry or NotADirectory or LinkLoop) return StoreFiles.Entry.Missing;
                    return Portable(path, followLinks);
                }
                int mode = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
                return mode switch
                {
                    Regular => StoreFiles.Entry.File,
                    Directory => StoreFiles.Entry.Folder,
                    Link => StoreFiles.Entry.Link,
                    _ => StoreFiles.Entry.Special,
                };
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return Portable(path, followLinks);
    }

    static StoreFiles.Entry Portable(string path, bool followLinks)
    {
        FileSystemInfo info = System.IO.Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (!info.Exists && info.LinkTarget is null) return StoreFiles.Entry.Missing;
        if (info.LinkTarget is not null)
        {
            if (!followLinks) return StoreFiles.Entry.Link;
            var final = info.ResolveLinkTarget(returnFinalTarget: true);
            if (final is null || !final.Exists) return StoreFiles.Entry.Missing;
            return final is DirectoryInfo ? StoreFiles.Entry.Folder : StoreFiles.Entry.File;
        }
        return info is DirectoryInfo ? StoreFiles.Entry.Folder : StoreFiles.Entry.File;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, byte[] nulTerminatedPath, int flags, uint mask, byte[] buffer);
}
