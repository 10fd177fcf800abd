using System.Runtime.InteropServices;

namespace TenBlocks.Engine;

/// <summary>
/// The file operations the store makes, in one place, so a test can make any of them fail the way
/// a real disk does (a file the player may not read, a folder that cannot be written, a full disk)
/// even where it runs with every right. <see cref="Disk"/> is the real thing.
/// </summary>
public class StoreFiles
{
    public static readonly StoreFiles Disk = new();

    /// <summary>
    /// What is at a path: nothing, a regular file, a folder, a symbolic link, or something special
    /// (a named pipe, a device, a socket) that is never opened.
    /// </summary>
    public enum Entry { Missing, File, Folder, Link, Special }

    /// <summary>What the path itself is; a link is reported as a link.</summary>
    public virtual Entry Probe(string path) => FileKinds.Of(path, followLinks: false);

    /// <summary>What a path finally names, through any links (Missing for a broken link).</summary>
    public virtual Entry ProbeTarget(string path) => FileKinds.Of(path, followLinks: true);

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// Writes a new file and flushes it to the disk before returning. The name must be free: a file,
    /// link or pipe already there is never opened, truncated or written through.
    /// </summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to, bool overwrite)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite);
    }

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>What a symbolic link says it points at, or null when the path is no link.</summary>
    public virtual string? LinkTarget(string path) => new FileInfo(path).LinkTarget;

    /// <summary>
    /// Flushes a folder's own entries (the names a rename changed) to the disk, where the system
    /// allows it: on Linux and the BSDs an fsync of the folder. Elsewhere, and when the file system
    /// refuses, renames are as durable as the system makes them.
    /// </summary>
    /// <returns>True when the folder was flushed.</returns>
    public virtual bool FlushFolder(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            int fd = Native.open(System.Text.Encoding.UTF8.GetBytes(path + "\0"), 0 /* O_RDONLY */);
            if (fd < 0) return false;
            bool flushed = Native.fsync(fd) == 0;
            return Native.close(fd) == 0 && flushed;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    static class Native
    {
        [DllImport("libc", SetLastError = true)]
        internal static extern int open(byte[] nulTerminatedPath, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        internal static extern int close(int fd);
    }
}
