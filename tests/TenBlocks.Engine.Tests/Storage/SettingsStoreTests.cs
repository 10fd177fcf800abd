/*
 * Checks that settings survive a reopen exactly and that a broken file costs at most the last
 * save. Tests write through one SettingsStore, flush, and open a second one on the same temporary
 * folder, so the values must come from disk. The damage tests depend on how a save works: a
 * temporary file is written, the main file becomes the backup, and the temporary file becomes the
 * main one. Opening sorts out whatever an interrupted save left behind.
 */
namespace TenBlocks.Engine.Tests.Storage;

public class SettingsStoreTests
{
    /// <summary>
    /// These are values that a text form easily loses: negative zero, the smallest and largest
    /// floats, NaN, infinity, and 16777217, which a float already rounds to 16777216.
    /// </summary>
    public static TheoryData<float> Floats => new() { 0.3f, 0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1e-30f, float.NaN, float.PositiveInfinity, 16777217f, 123.456f };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_read_back_bit_for_bit_after_a_reopen(float value)
    {
        using var dir = new TempFolder();
        var store = SettingsStore.Open(dir.Path);
        store.SetFloat("f", value);
        store.Flush();
        float back = SettingsStore.Open(dir.Path).GetFloat("f");
        // The bits are compared because == would take -0 for 0 and would never find NaN equal to
        // itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Every_type_round_trips_across_a_reopen_and_wrong_type_reads_give_the_absent_value()
    {
        using var dir = new TempFolder();
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("money", -2147483648);
        store.SetInt("level", 7);
        store.SetFloat("sensitivity", 0.3f);
        // Tabs and line breaks have a meaning in the file format, so they must be escaped in
        // values, and in keys as well, as the odd key below checks.
        store.SetString("name", "Kim \\ \"Lee\"\ttab\nline\r\u00e9\u4e2d");
        store.SetString("empty", "");
        store.SetString("odd key\twith\nbreaks\\", "x");
        store.Flush();

        var back = SettingsStore.Open(dir.Path);
        Assert.Equal(-2147483648, back.GetInt("money"));
        Assert.Equal(7, back.GetInt("level"));
        Assert.True(back.GetFloat("sensitivity") == 0.3f);
        Assert.Equal("Kim \\ \"Lee\"\ttab\nline\r\u00e9\u4e2d", back.GetString("name"));
        // An empty string reads the same as an absent key, so only HasKey can tell them apart.
        Assert.True(back.HasKey("empty"));
        Assert.Equal("", back.GetString("empty"));
        Assert.Equal("x", back.GetString("odd key\twith\nbreaks\\"));

        // Absent keys, and keys read as another type than they were written.
        Assert.False(back.HasKey("missing"));
        Assert.Equal((0, 0f, ""), (back.GetInt("missing"), back.GetFloat("missing"), back.GetString("missing")));
        // There is no conversion between types: the int 7 read as a float gives 0, not 7.
        Assert.Equal((0f, ""), (back.GetFloat("level"), back.GetString("level")));
        Assert.Equal((0, ""), (back.GetInt("sensitivity"), back.GetString("sensitivity")));
        Assert.Equal((0, 0f), (back.GetInt("name"), back.GetFloat("name")));
    }

    [Fact]
    public void A_key_written_again_as_another_type_takes_that_type()
    {
        using var dir = new TempFolder();
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("k", 5);
        store.SetString("k", "five");
        store.Flush();
        var back = SettingsStore.Open(dir.Path);
        // A key holds one value with one type, so the earlier int is gone and reads as absent.
        Assert.Equal(("five", 0), (back.GetString("k"), back.GetInt("k")));
    }

    [Fact]
    public void Changes_are_saved_at_the_end_of_the_frame_in_one_write_keeping_the_previous_file_as_backup()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost(settings: SettingsStore.Open(dir.Path));
        Prefs.SetInt("coins", 1);
        host.Step();
        // The first save has no earlier main file to keep, so there is no backup yet.
        Assert.Equal(new[] { SettingsStore.FileName }, dir.Names());

        Prefs.SetInt("coins", 2);
        // Both changes must go out in one write. If each were saved by itself, the backup would
        // hold 2, but below it still holds 1.
        Prefs.SetInt("coins", 3);
        Assert.True(host.World.Settings.IsDirty);
        host.Step();
        Assert.False(host.World.Settings.IsDirty);
        Assert.Equal(3, SettingsStore.Open(dir.Path).GetInt("coins"));
        Assert.Equal(new[] { SettingsStore.FileName, SettingsStore.FileName + ".bak" }, dir.Names());

        // The backup holds the state before the last save.
        File.Delete(dir.Main);
        Assert.Equal(1, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    /// <summary>Two saves: the backup holds coins=1, the main file coins=2.</summary>
    internal static void TwoSaves(TempFolder dir)
    {
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
    }

    /// <summary>
    /// The first two are states that a save leaves when it stops partway; the others are a main
    /// file that was cut short, emptied or lost.
    /// </summary>
    public enum Tear { TempLeftBehindHalfWritten, TempCompleteMainNotYetRenamed, MainTruncatedMidway, MainTruncatedToNothing, MainMissing }

    /// <summary>
    /// The columns are the coins expected after opening and whether the main file is set aside as
    /// damaged. A missing main file is not damage, so it falls back to the backup without being set
    /// aside.
    /// </summary>
    [Theory]
    [InlineData(Tear.TempLeftBehindHalfWritten, 2, false)]
    [InlineData(Tear.TempCompleteMainNotYetRenamed, 3, false)]
    [InlineData(Tear.MainTruncatedMidway, 1, true)]
    [InlineData(Tear.MainTruncatedToNothing, 1, true)]
    [InlineData(Tear.MainMissing, 1, false)]
    public void A_torn_write_never_loses_the_last_complete_state(Tear tear, int expected, bool setAside)
    {
        using var dir = new TempFolder();
        TwoSaves(dir);
        byte[] main = File.ReadAllBytes(dir.Main);
        switch (tear)
        {
            case Tear.TempLeftBehindHalfWritten:
                // The main file is whole, so the half-written one is dropped and coins stays 2.
                File.WriteAllBytes(dir.Temp, main[..(main.Length / 2)]);
                break;
            case Tear.TempCompleteMainNotYetRenamed:
                // The save of coins=3 got as far as turning main into the backup.
                var third = SettingsStore.Open(dir.Path);
                third.SetInt("coins", 3);
                third.Flush();
                // This leaves the temporary file with 3, the backup with 2 and no main file.
                // Expecting 3 shows that a complete temporary file is preferred to the backup.
                File.Move(dir.Main, dir.Temp);
                break;
            case Tear.MainTruncatedMidway:
                File.WriteAllBytes(dir.Main, main[..(main.Length * 2 / 3)]);
                break;
            case Tear.MainTruncatedToNothing:
                // An empty file counts as damaged, not as a new store without settings; otherwise
                // the backup would be ignored.
                File.WriteAllBytes(dir.Main, []);
                break;
            case Tear.MainMissing:
                File.Delete(dir.Main);
                break;
        }

        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path);
        Assert.Equal(expected, store.GetInt("coins"));
        // Opening clears the temporary file in each case, whether it was taken over as the main
        // file or thrown away.
        Assert.False(File.Exists(dir.Temp));
        Assert.Equal(setAside, File.Exists(dir.Main + ".damaged"));
        Assert.Equal(setAside, log.Contains($"'{dir.Main}' is damaged"));

        // And the next save leaves a whole main file again.
        store.SetInt("coins", 9);
        store.Flush();
        // The save must also work straight after a recovery, when the main file may have been
        // moved away.
        Assert.Equal(9, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Random_bytes_are_set_aside_with_one_log_line_and_the_game_starts_from_the_backup_or_empty(bool withBackup)
    {
        using var dir = new TempFolder();
        TwoSaves(dir);
        if (!withBackup) File.Delete(dir.Backup);
        // Scribble from a fixed seed, so the test is the same every run.
        var junk = new byte[777];
        uint x = 2463534242;
        // An xorshift generator, keeping the low byte of each state. The bytes depend only on the
        // fixed start value.
        for (int i = 0; i < junk.Length; i++) { x ^= x << 13; x ^= x >> 17; x ^= x << 5; junk[i] = (byte)x; }
        File.WriteAllBytes(dir.Main, junk);

        using var log = new LogCapture();
        var store = SettingsStore.Open(dir.Path);

        Assert.Equal(withBackup ? 1 : 0, store.GetInt("coins"));
        // The damaged file is kept byte for byte, so its contents can still be examined or
        // rescued.
        Assert.Equal(junk, File.ReadAllBytes(dir.Main + ".damaged"));
        // The backup and set-aside names begin with the main path, so lines about them are caught
        // too and count towards the single line allowed.
        var lines = log.Entries.Where(e => e.Message.Contains(dir.Main, StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(dir.Main + ".damaged", line.Message, StringComparison.Ordinal);
        if (withBackup) Assert.Contains($"backup '{dir.Backup}' was loaded", line.Message, StringComparison.Ordinal);
        else Assert.Contains("no backup", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_set_aside()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.Main, "first junk");
        SettingsStore.Open(dir.Path);
        // The first opening moved the junk away, so this writes a new main file. The plain
        // ".damaged" name is now taken, and the second file gets a number.
        File.WriteAllText(dir.Main, "second junk");
        SettingsStore.Open(dir.Path);
        Assert.Equal("first junk", File.ReadAllText(dir.Main + ".damaged"));
        Assert.Equal("second junk", File.ReadAllText(dir.Main + ".damaged.1"));
    }

    [Theory]
    [InlineData("tenblocks-settings 1\nend\t0\t0000000000000000\n")] // wrong checksum
    [InlineData("tenblocks-settings 2\n")] // unknown header, no closing line
    public void A_file_that_fails_its_check_is_damaged(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.Main, content);
        SettingsStore.Open(dir.Path);
        // Neither file is read in part: a failed checksum or an unknown header sets the whole file
        // aside.
        Assert.True(File.Exists(dir.Main + ".damaged"));
    }
}
