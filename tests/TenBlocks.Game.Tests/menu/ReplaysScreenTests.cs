using TenBlocks.Game.Tests.EndToEnd;
using TenBlocks.Game.Tests.Replay;

namespace TenBlocks.Game.Tests.Menu;

public sealed class ReplaysScreenTests
{
    [Theory]
    [InlineData(false, "LEVEL 1  HARBOUR DOCKS   JAKE   ")]
    [InlineData(true, "SURVIVAL 1  HARBOUR DOCKS   JAKE   ")]
    public void A_survival_runs_row_says_survival_not_a_level(bool survival, string start)
    {
        string path = Path.Combine(Path.GetTempPath(), $"tb-row-{Guid.NewGuid():N}.replay");
        try
        {
            var (file, _) = ReplayRuns.Record(path, level: 1, seed: 3, seconds: 2, survival: survival);
            var row = new ReplayEntry(path, file, null, new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc)).Describe();
            Assert.StartsWith(start, row);
            Assert.DoesNotContain(survival ? "LEVEL" : "SURVIVAL", row);
        }
        finally { File.Delete(path); }
    }

    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void A_full_page_of_rows_keeps_clear_of_the_page_buttons_and_the_actions(int interfaceSize)
    {
        using var f = new GameLoopFixture(bot: false);
        Prefs.SetInt(GameOptions.InterfaceScale, interfaceSize);
        f.Click(f.Menu.mainMenuPanel, "Replays");
        f.Host.Step(2);
        var screen = f.Menu.replaysScreen!;
        var rows = screen.rows.Select(r => UIRect.Of(r.gameObject)).ToList();
        string[] foot = ["Page", "Previous Page", "Next Page", "Watch", "Keep", "Delete", "Replays Back"];
        var card = screen.panel.transform.Find("Replays Card")!;
        foreach (var name in foot)
        {
            var piece = UIRect.Of(card.Find(name)!.gameObject);
            Assert.All(rows, (row, i) => Assert.False(Overlap(row, piece), $"row {i + 1} {row} lies on {name} {piece}"));
        }
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.False(Overlap(pair.First, pair.Second)));
    }

    [Fact]
    public void The_screen_lists_the_folder_newest_first_plays_a_replay_comes_back_and_still_takes_clicks()
    {
        using var f = new GameLoopFixture(bot: false);
        string folder = ReplayFolder.PathIn(f.Host.DataFolder!);
        Directory.CreateDirectory(folder);
        string ours = Path.Combine(folder, "fight-000001-level-2.replay"), otherRelease = Path.Combine(folder, "fight-000002-level-2.replay"),
            otherFormat = Path.Combine(folder, "fight-000003-level-2.replay");
        var (file, _) = ReplayRuns.Record(ours, level: 2, seed: 3, seconds: 4);
        File.WriteAllBytes(otherRelease, new ReplayFile { Header = file.Header with { Release = "0.9.0-dev+b86323af7d456720484d81fa9c32b7c965990fe9" }, Frames = file.Frames, Checkpoints = file.Checkpoints }.ToBytes());
        File.WriteAllBytes(otherFormat, new ReplayFile { Header = file.Header with { GameVersion = "tenblocks-replay-0" }, Frames = file.Frames, Checkpoints = file.Checkpoints }.ToBytes());
        File.SetLastWriteTimeUtc(ours, new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(otherRelease, new DateTime(2026, 5, 2, 10, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(otherFormat, new DateTime(2026, 5, 3, 10, 0, 0, DateTimeKind.Utc));
        f.Host.World.MakeCurrent();
        string store = File.ReadAllText(Path.Combine(f.Host.DataFolder!, SettingsStore.FileName));

        f.Click(f.Menu.mainMenuPanel, "Replays");
        var screen = f.Menu.replaysScreen!;
        Assert.True(screen.IsOpen);
        Assert.Equal([otherFormat, otherRelease, ours], screen.Entries.Select(e => e.Path));
        Assert.Contains("another version of the game", screen.Entries[0].Describe());
        Assert.False(screen.watchButton.interactable, "a replay of another format is not played");
        Assert.EndsWith("RELEASE 0.9.0-dev+b86323a", screen.Entries[1].Describe());
        Assert.StartsWith("LEVEL 2  ", screen.Entries[2].Describe());
        Assert.DoesNotContain("RELEASE", screen.Entries[2].Describe());

        // Another release in the same format plays: its checkpoints would say if that release fought otherwise.
        f.Click(screen.panel, "Replay Row 2");
        Assert.Equal(otherRelease, screen.Selected?.Path);
        Assert.True(screen.watchButton.interactable);
        f.Click(screen.panel, "Watch");
        var player = f.Host.World.GetSystem<ReplayPlayer>();
        Assert.True(player.Watching);
        for (int i = 0; player.Watching && i < 10000; i++) f.Host.Step(player.NextFrameTime ?? f.Host.FrameTime);
        Assert.True(player.Matched, player.Failure ?? $"played {player.Played} of {file.Frames.Count}");
        f.WaitForMenu();
        f.Host.Step();
        screen = f.Menu.replaysScreen!;
        Assert.True(screen.IsOpen, "back on the replays screen");
        Assert.Equal(otherRelease, screen.Selected?.Path);

        // The watched fight ended while it was on, with the pointer captured: the screen still takes the mouse.
        f.Click(screen.panel, "Replay Row 3");
        Assert.Equal(ours, screen.Selected?.Path);
        f.Click(screen.panel, "Delete");
        Assert.True(screen.confirmPanel.activeSelf);
        Assert.True(File.Exists(ours), "nothing goes before the confirm");
        f.Click(screen.confirmPanel, "Delete Yes");
        Assert.False(File.Exists(ours));
        Assert.Equal([otherFormat, otherRelease], screen.Entries.Select(e => e.Path));

        f.Host.World.Settings.Flush();
        Assert.Equal(store, File.ReadAllText(Path.Combine(f.Host.DataFolder!, SettingsStore.FileName)));
    }
}
