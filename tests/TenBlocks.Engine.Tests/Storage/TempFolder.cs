namespace TenBlocks.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tenblocks-store-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);
    public string Main => File(SettingsStore.FileName);
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";

    /// <summary>The files in the folder but the lock files saves take turns through.</summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Where(n => !n!.EndsWith(".lock", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed; exceptions other than
        // IOException still surface.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
