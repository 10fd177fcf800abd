/*
 * Opens SettingsStore on a real temporary folder while FaultyFiles makes chosen reads or writes
 * fail, then checks the bytes left on disk and what the player and the log are told. Many tests
 * start from TwoSaves, which leaves coins=2 in the main file and coins=1 in the backup, so the
 * value read back tells which file was loaded. A second SettingsStore.Open without the faulty
 * layer then shows that a value reached the disk and not just the first store's memory. Where
 * loading itself should log something, LogCapture has to be created before the store is opened.
 */
namespace TenBlocks.Engine.Tests.Storage;

/// <summary>The store on a disk that misbehaves: progress is never lost and nothing throws.</summary>
public class StoreFaultTests
{
    /// <summary>
    /// The returned list stays attached, so notices raised by later calls on the store show up in
    /// it too.
    /// </summary>
    static List<string> Notices(SettingsStore store)
    {
        var list = new List<string>();
        store.AttachNotices(list.Add);
        return list;
    }

    /// <summary>
    /// The flag picks between two ways a read can fail, and the store has to react the same to
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_main_file_is_never_renamed_or_overwritten_and_saving_resumes_once_it_is_gone(bool ioError)
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        // Raw bytes are kept rather than values, so even a rewrite with equal content in another
        // form would be caught.
        byte[] main = File.ReadAllBytes(dir.Main), backup = File.ReadAllBytes(dir.Backup);
        var files = new FaultyFiles { UnreadableAsIoError = ioError };
        // Only the main path fails, so the backup can still be read and supplies coins=1.
        files.Unreadable.Add(dir.Main);

        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path, files);
        var notices = Notices(store);
        Assert.Equal(1, store.GetInt("coins")); // plays on from the backup
        // Each pass tries a save that must be held back. Three passes also let the Single check
        // below prove that the notice is not repeated for each failed save.
        for (int i = 0; i < 3; i++) // a menu visit, a fight, a purchase
        {
            store.SetInt("coins", 10 + i);
            store.Flush();
        }
        Assert.Equal(main, File.ReadAllBytes(dir.Main));
        Assert.Equal(backup, File.ReadAllBytes(dir.Backup));
        // The exact list also rules out a stray .tmp, .damaged or .unread file, since Names leaves
        // out only lock files.
        Assert.Equal(new[] { SettingsStore.FileName, SettingsStore.FileName + ".bak" }, dir.Names());
        Assert.Single(notices, n => n.Contains("could not be read", StringComparison.Ordinal));
        Assert.True(log.Contains("--reset-progress"));
        Assert.True(store.HasUnsavedChanges);

        // The player moves the file away: the next change is saved.
        File.Move(dir.Main, dir.File("moved-away"));
        // The path is still listed as unreadable in the faulty layer. What lets this save through
        // is that no file is there any more to be lost.
        store.SetInt("coins", 20);
        store.Flush();
        Assert.Equal(20, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void An_unreadable_main_file_that_reads_again_is_kept_aside_and_saving_resumes_at_the_next_change()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        byte[] main = File.ReadAllBytes(dir.Main);
        var files = new FaultyFiles();
        files.Unreadable.Add(dir.Main);
        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path, files);
        var notices = Notices(store);
        Assert.True(store.IsHeldUnreadable);
        // The change lives only in memory: while the main file is held, Flush must leave its bytes
        // alone.
        store.SetInt("coins", 10);
        store.Flush();
        Assert.Equal(main, File.ReadAllBytes(dir.Main));

        files.Unreadable.Clear(); // the player mends its rights
        // A new change comes before the flush because saving is expected to resume with the next
        // change, not by the file becoming readable alone.
        store.SetInt("coins", 11);
        store.Flush();
        Assert.False(store.IsHeldUnreadable);
        Assert.False(store.HasUnsavedChanges);
        // The store played on from the backup and never took in coins=2 from this file, so
        // replacing it outright would lose that progress. It gets a name of its own instead.
        Assert.Equal(main, File.ReadAllBytes(dir.Main + ".unread")); // the progress it held is still on the disk
        Assert.Equal(11, SettingsStore.Open(dir.Path).GetInt("coins"));
        Assert.Contains("Your progress can be saved again", notices);
    }

    [Fact]
    public void Starting_afresh_in_the_game_renames_every_file_aside_and_saves_again()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        // A leftover temporary file makes the third of the three files counted below, next to main
        // and backup.
        File.WriteAllText(dir.Main + ".tmp", "unfinished");
        byte[] main = File.ReadAllBytes(dir.Main), backup = File.ReadAllBytes(dir.Backup);
        var files = new FaultyFiles();
        files.Unreadable.Add(dir.Main);
        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path, files);

        // The main file still cannot be read here, so setting it aside has to work by renaming
        // alone.
        var moved = store.StartAfresh("reset-1");
        Assert.Equal(3, moved.Count);
        Assert.Equal(main, File.ReadAllBytes(dir.Main + ".reset-1"));
        Assert.Equal(backup, File.ReadAllBytes(dir.Backup + ".reset-1"));
        Assert.False(store.IsHeldUnreadable);
        // The values in memory must go as well, or the coins=1 loaded from the backup would be
        // written back by the next save.
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 3);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_leaves_every_file_alone_and_the_backup_plays()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        // This file can be read but makes no sense as a store, which is a different case from one
        // whose read fails.
        File.WriteAllText(dir.Main, "scribbled");
        // The text given here is the error the failing disk reports, and the log line is later
        // searched for it.
        var files = new FaultyFiles { WritesFail = "Read-only file system" };

        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path, files);
        var notices = Notices(store);
        Assert.Equal(1, store.GetInt("coins"));
        store.SetInt("coins", 5);
        store.Flush();

        // A damaged main file would normally be renamed to .damaged. Here that cannot happen
        // either, so it must stay under its own name with its content intact.
        Assert.Equal("scribbled", File.ReadAllText(dir.Main));
        // Single returns the one matching entry, so the cause and both remedies checked next must
        // stand in the same line, not be spread over several.
        var line = Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(dir.Main, StringComparison.Ordinal));
        Assert.Contains("Read-only file system", line.Message, StringComparison.Ordinal);
        Assert.Contains($"make '{dir.Path}' writable", line.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", line.Message, StringComparison.Ordinal);
        Assert.Contains(notices, n => n.Contains("cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_gives_one_line_naming_it_and_the_game_runs_unsaved()
    {
        using var dir = new TempFolder();
        // No folder can be created beneath a plain file, so creation fails on the real disk
        // without any faulty layer.
        File.WriteAllText(dir.File("not-a-folder"), "a file where the folder should be");
        string folder = Path.Combine(dir.File("not-a-folder"), "tenblocks");

        using var log = new LogCapture();
        var store = SettingsStore.Open(folder);
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(3, store.GetInt("coins"));
        var line = Assert.Single(log.Entries, e => e.Message.Contains("Could not create the data folder", StringComparison.Ordinal));
        Assert.Contains($"'{folder}'", line.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", line.Message, StringComparison.Ordinal);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void One_bad_value_under_a_good_checksum_costs_only_that_key()
    {
        using var dir = new TempFolder();
        var lines = new SettingsFileFormat.Entry[]
        {
            new('i', "Cash", "500"),
            new('i', "Level", "99999999999"), // past an int
            new('q', "odd", "1"),             // a kind no store writes
            new('s', "name", "bad\\escape"),    // an escape no store writes
            new('f', "Sensitivity", "0.5"),
        };
        byte[] bytes = SettingsFileFormat.Write(lines);
        // The writer escapes the backslash; put the bad escape back as a hand edit would, and fix the checksum.
        string text = System.Text.Encoding.UTF8.GetString(bytes).Replace("bad\\\\escape", "bad\\escape", StringComparison.Ordinal);
        // The search runs from the end so that only the closing line is cut off, whatever the
        // values before it contain. The body keeps its last line break, which the checksum covers.
        string body = text[..(text.LastIndexOf("end\t", StringComparison.Ordinal))];
        File.WriteAllBytes(dir.Main, Resealed(body));

        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path);
        Assert.Equal(500, store.GetInt("Cash"));
        // Exact comparison works because 0.5 has an exact binary form.
        Assert.True(store.GetFloat("Sensitivity") == 0.5f);
        Assert.False(store.HasKey("Level"));
        Assert.False(store.HasKey("name"));
        // The file as it was is kept, so the three values dropped can still be looked up by hand.
        Assert.True(File.Exists(dir.Main + ".damaged"));
        var line = Assert.Single(log.Entries, e => e.Message.Contains("could not be read and start empty", StringComparison.Ordinal));
        foreach (var key in new[] { "'Level'", "'odd'", "'name'" }) Assert.Contains(key, line.Message, StringComparison.Ordinal);

        store.Flush(); // the good keys are saved as the main file again
        Assert.Equal(500, SettingsStore.Open(dir.Path).GetInt("Cash"));
    }

    /// <summary>A file body with a correct closing line, as a careful hand edit would leave it.</summary>
    static byte[] Resealed(string body)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // For each byte the XOR comes before the multiplication, and the product must wrap at 64
        // bits. Swapping the two steps gives another sum and the store would reject the whole
        // file.
        ulong h = 14695981039346656037UL; // the file's own checksum, FNV-1a
        foreach (byte b in bytes) { h ^= b; h *= 1099511628211UL; }
        // One line of the body is not counted as an entry, so six non-empty lines give a count of
        // 5.
        int count = body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1;
        // The x16 format pads the sum with leading zeros to sixteen lower-case digits, so the
        // field has a fixed width.
        return [.. bytes, .. System.Text.Encoding.UTF8.GetBytes($"end\t{count}\t{h:x16}\n")];
    }

    /// <summary>
    /// Either garbage stands at the main path or a folder does. The folder cannot be opened as a
    /// file at all, yet it too must be moved out of the way before a save can succeed.
    /// </summary>
    public enum Leftover { MainDamaged, MainIsAFolder }

    [Theory]
    [InlineData(Leftover.MainDamaged)]
    [InlineData(Leftover.MainIsAFolder)]
    public void A_complete_temporary_file_newer_than_the_backup_is_tried_before_it(Leftover leftover)
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        // After this third save main holds 3 and the backup 2, so reading 2 later would mean the
        // temporary file was passed over.
        var third = SettingsStore.Open(dir.Path);
        third.SetInt("coins", 3);
        third.Flush();
        File.Move(dir.Main, dir.Temp); // the save of coins=3, cut off before its last rename
        // Saves made in quick succession can carry nearly equal times, so the backup is set a
        // minute back to make the order certain.
        File.SetLastWriteTimeUtc(dir.Backup, File.GetLastWriteTimeUtc(dir.Temp).AddMinutes(-1));
        if (leftover == Leftover.MainDamaged) File.WriteAllText(dir.Main, "torn");
        else Directory.CreateDirectory(dir.Main);

        var store = SettingsStore.Open(dir.Path);
        Assert.Equal(3, store.GetInt("coins"));
        // Once loaded, the temporary file must not linger, or a later start could take its old
        // values for an unfinished save.
        Assert.False(File.Exists(dir.Temp));
        Assert.True(File.Exists(dir.Main + ".damaged") || Directory.Exists(dir.Main + ".damaged"));
        store.SetInt("coins", 4);
        store.Flush();
        Assert.Equal(4, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void A_store_far_larger_than_any_the_game_writes_is_set_aside_unread()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        // OpenWrite does not truncate, so the good content stays at the front and the file only
        // grows to one byte over the limit. Its size alone must therefore be what gets it set
        // aside.
        using (var fs = File.OpenWrite(dir.Main)) fs.SetLength(SettingsStore.MaxFileBytes + 1);
        var store = SettingsStore.Open(dir.Path);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.True(File.Exists(dir.Main + ".damaged"));
    }

    [Fact]
    public void A_slow_save_runs_off_the_frame_and_quitting_waits_for_it()
    {
        using var dir = new TempFolder();
        // The gate starts closed and holds back writes made through FaultyFiles. If FlushIfDirty
        // wrote on the calling thread, the test would hang at the first call.
        using var gate = new ManualResetEventSlim(false);
        var files = new FaultyFiles { WriteGate = gate };
        var store = SettingsStore.Open(dir.Path, files);
        store.SaveInBackground = true;
        store.SetInt("coins", 1);
        store.FlushIfDirty(); // returns although the disk has not answered
        store.SetInt("coins", 2);
        store.FlushIfDirty();
        // This cannot race with the background save, since no write gets past the closed gate.
        Assert.False(File.Exists(dir.Main));

        // The gate must open before Flush, because Flush waits for the save under way and would
        // otherwise block for good. It must also write coins=2, which was set while the first save
        // was pending.
        gate.Set();
        store.Flush();
        Assert.Equal(2, SettingsStore.Open(dir.Path).GetInt("coins"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_good_file_says_so_once_and_saves_at_the_next_change_when_space_returns()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        byte[] main = File.ReadAllBytes(dir.Main);
        // Only writing content fails here; the store can still delete, which it needs to do to
        // clear its temporary file.
        var files = new FaultyFiles { WritesOfBytesFail = "No space left on device" };
        var store = SettingsStore.Open(dir.Path, files);
        var notices = Notices(store);
        using var log = new LogCapture();

        for (int i = 0; i < 5; i++)
        {
            store.SetInt("coins", 10 + i);
            store.FlushIfDirty();
        }
        Assert.Equal(main, File.ReadAllBytes(dir.Main));
        Assert.False(File.Exists(dir.Temp)); // the half-written temporary file is cleared away
        // Five failed saves in a row must give one notice and one error line, not five of each.
        Assert.Single(notices);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("No space left on device", StringComparison.Ordinal));
        Assert.True(store.HasUnsavedChanges);

        files.WritesOfBytesFail = null;
        store.SetInt("coins", 20);
        store.FlushIfDirty();
        Assert.Equal(20, SettingsStore.Open(dir.Path).GetInt("coins"));
        Assert.Equal("Progress saved again", notices[^1]);
    }

    [Fact]
    public void A_save_flushes_the_file_before_its_renames_and_the_folder_after_them()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        var files = new FaultyFiles();
        var store = SettingsStore.Open(dir.Path, files);
        store.SetInt("coins", 3);
        store.Flush();
        string name = SettingsStore.FileName;
        // The order is the point: the new content is complete under the temporary name before the
        // old main becomes the backup, so a cut at any step leaves a whole file under some name.
        // The folder is flushed last so that the renames themselves last through a power cut.
        Assert.Equal(new[] { $"write {name}.tmp", $"move {name} {name}.bak", $"move {name}.tmp {name}", "flush folder" }, files.Changes);
        // This goes to the real disk, not the faulty layer. A false result is accepted only on
        // systems other than Linux.
        Assert.True(StoreFiles.Disk.FlushFolder(dir.Path) || !OperatingSystem.IsLinux());
    }

    [Fact]
    public void Starting_afresh_renames_every_store_file_aside_and_deletes_nothing()
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        File.WriteAllText(dir.Temp, "unfinished");
        // Content is recorded under each file's name so that it can be matched with the renamed
        // file below.
        var before = dir.Names().ToDictionary(n => n, n => File.ReadAllBytes(dir.File(n)));

        var moved = SettingsStore.SetAsideAll(dir.Path, "reset-1");
        Assert.Equal(3, moved.Count);
        // A missing key reads as 0, so neither the main file's 2 nor the backup's 1 was picked up.
        Assert.Equal(0, SettingsStore.Open(dir.Path).GetInt("coins"));
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(dir.File(name + ".reset-1")));
        SettingsStore.SetAsideAll(dir.Path, "reset-1"); // nothing left to move: no error
    }
}
