namespace TenBlocks.Game.Tests.Menu;

/// <summary>Saved progress the game cannot read: the menu offers to start afresh, and nothing is lost either way.</summary>
public sealed class UnreadableProgressTests : IDisposable
{
    /// <summary>The real disk, but the main settings file refuses to be read (as a file of mode 000 would).</summary>
    sealed class LockedMain(string main) : StoreFiles
    {
        public override byte[] Read(string path) =>
            path == main ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.Read(path);
    }

    readonly string dir = Directory.CreateTempSubdirectory("tenblocks-unreadable-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    MenuFixture OpenLocked()
    {
        var first = SettingsStore.Open(dir);
        first.SetInt(SavedKeys.Cash, 500);
        first.Flush();
        first.SetInt(SavedKeys.Cash, 900);
        first.Flush(); // 900 in the main file, 500 in the backup
        return new MenuFixture(settings: SettingsStore.Open(dir, new LockedMain(Path.Combine(dir, SettingsStore.FileName))));
    }

    [Fact]
    public void Start_afresh_asks_first_then_sets_the_files_aside_and_the_menu_starts_empty()
    {
        using var f = OpenLocked();
        byte[] main = File.ReadAllBytes(Path.Combine(dir, SettingsStore.FileName));
        Assert.True(f.M.UnreadableNoticeShown);
        Assert.Equal("500", f.M.coinTxt.text); // plays on from the backup

        f.Click("Start Afresh");
        Assert.True(f.M.UnreadableNoticeShown);
        Assert.Equal(MainMenu_Manager.ConfirmAfreshMessage, f.M.unreadableText!.text);
        Assert.Equal([SettingsStore.FileName, SettingsStore.FileName + ".bak"], Directory.GetFiles(dir).Select(Path.GetFileName).Where(n => !n!.EndsWith(".lock", StringComparison.Ordinal)).Order(StringComparer.Ordinal)); // nothing renamed yet

        f.Click("Start Afresh");
        f.Host.Step();
        f.Host.Step();
        Assert.False(f.Store.IsHeldUnreadable);
        Assert.False(f.M.UnreadableNoticeShown); // the menu reloaded and has nothing to say
        Assert.Equal("0", f.M.coinTxt.text);
        var aside = Directory.GetFiles(dir, SettingsStore.FileName + ".reset-*");
        Assert.Equal(main, File.ReadAllBytes(Assert.Single(aside))); // the newest progress, renamed, not lost
        Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".bak.reset-*"));
    }

    [Theory]
    [InlineData(false)] // Escape
    [InlineData(true)]  // the KEEP WAITING button
    public void Keep_waiting_closes_the_notice_and_touches_nothing(bool button)
    {
        using var f = OpenLocked();
        byte[] main = File.ReadAllBytes(Path.Combine(dir, SettingsStore.FileName));
        if (button) f.Click("Keep Waiting");
        else f.Tap(KeyCode.Escape);
        Assert.False(f.M.UnreadableNoticeShown);
        Assert.True(f.M.mainMenuPanel.activeSelf);
        Assert.True(f.Store.IsHeldUnreadable);
        Assert.Equal(main, File.ReadAllBytes(Path.Combine(dir, SettingsStore.FileName)));
    }
}
