namespace TenBlocks.Engine.Tests.Storage;

/// <summary>
/// The real disk with faults put in where the tests run with every right (as root a file of mode
/// 000 still reads): files that cannot be read, a folder that cannot be written, a full disk. Every
/// operation that changes the disk is recorded, in order.
/// </summary>
internal sealed class FaultyFiles : StoreFiles
{
    public HashSet<string> Unreadable { get; } = new(StringComparer.Ordinal);
    /// <summary>Unreadable files fail as an I/O error rather than as a refused right.</summary>
    public bool UnreadableAsIoError { get; set; }
    /// <summary>Renames, writes and deletes fail with this message (a read-only file system, a folder the player may not write).</summary>
    public string? WritesFail { get; set; }
    /// <summary>Writing new bytes fails with this message (a full disk); renames still work.</summary>
    public string? WritesOfBytesFail { get; set; }
    /// <summary>When set, a write waits for it (a slow disk).</summary>
    public ManualResetEventSlim? WriteGate { get; set; }

    public List<string> Changes { get; } = new();

    public override byte[] Read(string path)
    {
        if (Unreadable.Contains(path))
            throw UnreadableAsIoError ? new IOException("Input/output error") : new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        return base.Read(path);
    }

    public override void WriteDurably(string path, byte[] bytes)
    {
        WriteGate?.Wait();
        Fail(WritesFail);
        lock (Changes) Changes.Add($"write {Name(path)}");
        if (WritesOfBytesFail is not null)
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]); // what a full disk leaves
            throw new IOException(WritesOfBytesFail);
        }
        base.WriteDurably(path, bytes);
    }

    public override void Move(string from, string to, bool overwrite)
    {
        Fail(WritesFail);
        lock (Changes) Changes.Add($"move {Name(from)} {Name(to)}");
        base.Move(from, to, overwrite);
    }

    public override void Delete(string path)
    {
        Fail(WritesFail);
        lock (Changes) Changes.Add($"delete {Name(path)}");
        base.Delete(path);
    }

    public override bool FlushFolder(string path)
    {
        lock (Changes) Changes.Add("flush folder");
        return base.FlushFolder(path);
    }

    static void Fail(string? message)
    {
        if (message is not null) throw new IOException(message);
    }

    static string Name(string path) => System.IO.Path.GetFileName(path);
}
