namespace TenBlocks.Engine.Tests.Storage;

/// <summary>Two games on one data folder: neither ever saves over what the other saved.</summary>
public class TwoGamesTests
{
    static SettingsStore Open(TempFolder dir, bool background = false)
    {
        var store = SettingsStore.Open(dir.Path);
        store.MergeBySum("Cash");
        store.SaveInBackground = background;
        return store;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_games_wins_are_kept_whichever_saves_last(bool background)
    {
        using var dir = new TempFolder();
        var setup = Open(dir);
        setup.SetInt("Cash", 1000);
        setup.SetInt("music", 0);
        setup.Flush();

        var a = Open(dir, background);
        var b = Open(dir, background);
        // Each plays and wins its own level; b also turns the music off and spends on a fighter.
        a.SetInt("Level", 1);
        b.SetInt("Level", 4);
        a.Flush();
        b.Flush();
        a.SetInt("Cash", a.GetInt("Cash") + 100);
        a.SetInt("level0", 1);
        a.Flush();
        b.SetInt("Cash", b.GetInt("Cash") + 300);
        b.SetInt("level3", 1);
        b.SetInt("music", 1);
        b.Flush();
        b.SetInt("Cash", b.GetInt("Cash") - 250);
        b.SetInt("Fighter2", 1);
        b.Flush();
        a.SetInt("rate", 1); // a saves last, with a stale view of everything b did
        a.Flush();

        var back = SettingsStore.Open(dir.Path);
        Assert.Equal(1000 + 100 + 300 - 250, back.GetInt("Cash"));
        Assert.Equal((1, 1, 1, 1, 1), (back.GetInt("level0"), back.GetInt("level3"), back.GetInt("Fighter2"), back.GetInt("music"), back.GetInt("rate")));
        // Neither game's running values changed under it: each plays on with its own level.
        Assert.Equal((1100, 1), (a.GetInt("Cash"), a.GetInt("Level")));
        Assert.Equal((1050, 4), (b.GetInt("Cash"), b.GetInt("Level")));
    }

    [Fact]
    public void The_second_game_on_a_folder_says_so_once_and_the_first_does_not()
    {
        using var dir = new TempFolder();
        var first = Open(dir);
        var second = Open(dir);
        var notices = new List<string>();
        second.AttachNotices(notices.Add);
        using var log = new LogCapture();
        first.ClaimFolder();
        second.ClaimFolder();
        second.ClaimFolder();
        try
        {
            Assert.False(first.SharesFolder);
            Assert.True(second.SharesFolder);
            Assert.Single(notices);
            Assert.Single(log.Entries, e => e.Message.Contains("Another Ten Blocks is running", StringComparison.Ordinal) && e.Message.Contains(dir.Path, StringComparison.Ordinal));
        }
        finally { first.ReleaseFolder(); }
        var third = Open(dir);
        third.ClaimFolder();
        Assert.False(third.SharesFolder);
        third.ReleaseFolder();
    }
}
