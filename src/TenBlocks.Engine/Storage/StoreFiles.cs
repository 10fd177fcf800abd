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

    /// <summary>What is at a path: nothing, a file, or a folder.</summary>
    public enum Entry { Missing, File, Folder }

    public virtual Entry Probe(string path) =>
        File.Exists(path) ? Entry.File : Directory.Exists(path) ? Entry.Folder : Entry.Missing;

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(path);

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Writes a new file and flushes it to the disk before returning.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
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

    /// <summary>The file a symbolic link finally points at, or null when the path is no link.</summary>
    public virtual string? LinkTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return null;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
    }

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
