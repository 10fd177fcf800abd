/*
 * Alters a saved store file the way an editor or a copying tool might, then opens it again.
 * Changes of form made by Change must load in full with nothing set aside, while a change to the
 * body must fail the checksum and bring in the backup.
 */
namespace TenBlocks.Engine.Tests.Storage;

/// <summary>What an editor or a copy between systems does to a whole store still reads as that store.</summary>
public class TolerantReadingTests
{
    /// <summary>
    /// Each name selects an arm of Change. The last one has no arm of its own and falls to the
    /// default, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> Changes => new() { "crlf", "bom", "bom+crlf", "extra newlines", "no final newline", "bytes after the end" };

    static byte[] Change(byte[] file, string change)
    {
        var text = System.Text.Encoding.UTF8.GetString(file);
        byte[] bom = [0xEF, 0xBB, 0xBF];
        return change switch
        {
            "crlf" => System.Text.Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n", StringComparison.Ordinal)),
            "bom" => [.. bom, .. file],
            "bom+crlf" => [.. bom, .. System.Text.Encoding.UTF8.GetBytes(text.Replace("\n", "\r\n", StringComparison.Ordinal))],
            "extra newlines" => [.. file, (byte)'\n', (byte)'\n'],
            "no final newline" => file[..^1],
            _ => [.. file, .. "copied by a tool\0\0\x01"u8.ToArray()],
        };
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_whole_store_changed_only_in_form_reads_the_same_and_the_next_save_writes_the_game_s_own_form(string change)
    {
        using var dir = new TempFolder();
        var first = SettingsStore.Open(dir.Path);
        first.SetInt("Cash", 1300);
        first.SetInt("level3", 1);
        // The tab and line break inside the value check that it is stored escaped; written raw,
        // the crlf change would alter the value itself.
        first.SetString("name", "Kim\tLee\r\nline");
        first.Flush();
        byte[] canonical = File.ReadAllBytes(dir.Main);
        File.WriteAllBytes(dir.Main, Change(canonical, change)); // and no backup to fall back on

        var store = SettingsStore.Open(dir.Path);
        Assert.Equal((1300, 1, "Kim\tLee\r\nline"), (store.GetInt("Cash"), store.GetInt("level3"), store.GetString("name")));
        Assert.Equal(new[] { SettingsStore.FileName }, dir.Names()); // nothing set aside as damaged
        // No value was set since opening, yet this flush must still rewrite a file whose form
        // differs.
        store.Flush();
        Assert.Equal(canonical, File.ReadAllBytes(dir.Main));
    }

    [Theory]
    [InlineData("a changed value")]
    [InlineData("a line lost")]
    public void A_changed_body_still_fails_its_checksum_whatever_the_line_ends(string change)
    {
        using var dir = new TempFolder();
        SettingsStoreTests.TwoSaves(dir);
        string text = File.ReadAllText(dir.Main).Replace("\n", "\r\n", StringComparison.Ordinal);
        // The second case drops the integer lines but leaves the closing line as it was, so its
        // count and checksum no longer fit.
        text = change == "a changed value" ? text.Replace("coins\t2", "coins\t9", StringComparison.Ordinal) : string.Join("\r\n", text.Split("\r\n").Where(l => !l.StartsWith("i\t", StringComparison.Ordinal)));
        File.WriteAllText(dir.Main, text);
        Assert.Equal(1, SettingsStore.Open(dir.Path).GetInt("coins")); // the backup
        Assert.True(File.Exists(dir.Main + ".damaged"));
    }
}
