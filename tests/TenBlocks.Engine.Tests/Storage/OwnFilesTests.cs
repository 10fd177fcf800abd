/*
 * Puts links, pipes and foreign files where the store or AtomicFile would read or write, then
 * checks that they survive untouched. The two settings tests follow one path: make a store with
 * two saves, replace one of its files, snapshot an outside folder, then open, save twice and
 * compare. The stranger must end up renamed beside its old place, with the latest coins readable
 * from a fresh open. The last test checks AtomicFile directly, without a store.
 */
namespace TenBlocks.Engine.Tests.Storage;

/// <summary>
/// The store writes, renames and deletes only regular files it made in its own folder: a link is
/// read through and never written through, and a pipe or device is never opened.
/// </summary>
public class OwnFilesTests
{
    /// <summary>
    /// What may stand at the main file's name. The broken link's target is never created, so a
    /// write through it would show up as a new file in the outside folder.
    /// </summary>
    public enum Stranger { LinkToAStore, LinkToAnotherFile, LinkToADevice, LinkToAPipe, BrokenLink, Pipe }

    /// <summary>
    /// Coins of 1 mean the store fell back to the backup, since the main file gave nothing usable.
    /// Only the link to another store yields 7, because that link is read through.
    /// </summary>
    [Theory]
    [InlineData(Stranger.LinkToAStore, 7)]
    [InlineData(Stranger.LinkToAnotherFile, 1)]
    [InlineData(Stranger.LinkToADevice, 1)]
    [InlineData(Stranger.LinkToAPipe, 1)]
    [InlineData(Stranger.BrokenLink, 1)]
    [InlineData(Stranger.Pipe, 1)]
    public void A_settings_file_that_is_no_file_of_ours_is_read_at_most_set_aside_as_it_is_and_its_target_never_changes(Stranger stranger, int coinsLoaded)
    {
        // Elsewhere than on Linux the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        using var outside = new TempFolder();
        SettingsStoreTests.TwoSaves(dir); // main 2, backup 1
        File.Delete(dir.Main);
        string target = stranger switch
        {
            Stranger.LinkToAStore => outside.Main,
            Stranger.LinkToAnotherFile => outside.File(".profile"),
            Stranger.LinkToADevice => "/dev/zero",
            Stranger.LinkToAPipe => outside.File("pipe"),
            Stranger.BrokenLink => outside.File("gone"),
            _ => "",
        };
        if (stranger == Stranger.LinkToAStore) { var o = SettingsStore.Open(outside.Path); o.SetInt("coins", 7); o.Flush(); }
        if (stranger == Stranger.LinkToAnotherFile) File.WriteAllText(target, "export PATH=$HOME/bin:$PATH\n");
        if (stranger == Stranger.LinkToAPipe) PipesAndDevices.MakePipe(target);
        if (stranger == Stranger.Pipe) PipesAndDevices.MakePipe(dir.Main);
        else File.CreateSymbolicLink(dir.Main, target);
        // Taken after the targets are set up and before the store opens, so any difference later
        // comes from the store.
        var outsideBefore = Snapshot(outside.Path);

        // Opening a pipe that has no writer blocks, and reading /dev/zero never ends, so the open
        // runs under a time limit to fail rather than hang.
        var store = PipesAndDevices.WithinSeconds(() => SettingsStore.Open(dir.Path));
        Assert.Equal(coinsLoaded, store.GetInt("coins"));
        // Two saves, so that writing is tried both where the stranger stood and over the store's
        // own new file.
        store.SetInt("coins", 9);
        store.Flush();
        store.SetInt("coins", 10);
        store.Flush();

        Assert.Equal(outsideBefore, Snapshot(outside.Path));
        // The suffix tells what was set aside. The link must keep its target and the pipe must
        // still be a pipe, which shows that they were renamed and not copied.
        string aside = dir.Main + (stranger == Stranger.Pipe ? ".special" : ".link");
        if (stranger == Stranger.Pipe) Assert.True(PipesAndDevices.IsPipe(aside));
        else Assert.Equal(target, new FileInfo(aside).LinkTarget);
        Assert.Equal(StoreFiles.Entry.File, StoreFiles.Disk.Probe(dir.Main));
        Assert.Equal(10, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    [Theory]
    [InlineData(".bak", false)]
    [InlineData(".bak", true)]
    [InlineData(".tmp", false)]
    [InlineData(".tmp", true)]
    public void A_backup_or_temporary_file_that_is_a_link_or_a_pipe_is_never_written_through(string suffix, bool pipe)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        using var outside = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        string path = dir.Main + suffix, target = outside.File("notes.txt");
        File.WriteAllText(target, "the player's own notes\n");
        // Two saves leave a backup behind, and its name must be free before a pipe or link can be
        // made there.
        if (File.Exists(path)) File.Delete(path);
        if (pipe) PipesAndDevices.MakePipe(path);
        else File.CreateSymbolicLink(path, target);
        var outsideBefore = Snapshot(outside.Path);

        var store = PipesAndDevices.WithinSeconds(() => SettingsStore.Open(dir.Path));
        // The main file is intact here, so its 2 is loaded whatever stands at the other name.
        Assert.Equal(2, store.GetInt("coins"));
        for (int coins = 3; coins <= 4; coins++) { store.SetInt("coins", coins); store.Flush(); }

        Assert.Equal(outsideBefore, Snapshot(outside.Path));
        Assert.Equal(4, SettingsStore.Open(dir.Path).GetInt("coins"));
        string aside = path + (pipe ? ".special" : ".link");
        Assert.True(pipe ? PipesAndDevices.IsPipe(aside) : new FileInfo(aside).LinkTarget == target);
    }

    [Fact]
    public void A_write_never_truncates_or_replaces_what_stands_at_its_temporary_name()
    {
        using var dir = new TempFolder();
        string path = dir.File("out.replay"), theirs = AtomicFile.TempPathFor(path);
        File.WriteAllText(theirs, "someone else's file");
        // The usual temporary name is taken, so the write has to go through another one and still
        // succeed.
        AtomicFile.Write(path, [1, 2, 3]);
        Assert.Equal("someone else's file", File.ReadAllText(theirs));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        // With replace off, an existing target makes the write throw and keeps its bytes. The
        // final listing also shows that neither write left a temporary file of its own.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, [4], replace: false));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        Assert.Equal(new[] { "out.replay", "out.replay.tmp" }, dir.Names());
    }

    /// <summary>Every entry of a folder with what it is and holds (links by their target, never opened).</summary>
    internal static Dictionary<string, string> Snapshot(string folder)
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(folder))
        {
            // The kind is probed before anything is read, because reading a pipe could block.
            // Regular files are compared by hash, so a changed byte shows; entries other than
            // files and links are recorded by kind alone.
            var kind = StoreFiles.Disk.Probe(path);
            all[Path.GetFileName(path)] = kind switch
            {
                StoreFiles.Entry.File => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path))),
                StoreFiles.Entry.Link => "link " + new FileInfo(path).LinkTarget,
                _ => kind.ToString(),
            };
        }
        return all;
    }
}
