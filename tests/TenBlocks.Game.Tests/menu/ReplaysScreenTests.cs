using TenBlocks.Game.Tests.EndToEnd;
using TenBlocks.Game.Tests.Replay;

namespace TenBlocks.Game.Tests.Menu;

public sealed class ReplaysScreenTests
{
    [Fact]
    public void The_screen_lists_the_folder_newest_first_plays_a_replay_and_comes_back_and_deletes_after_a_confirm()
    {
        using var f = new GameLoopFixture(bot: false);
        string folder = ReplayFolder.PathIn(f.Host.DataFolder!);
        Directory.CreateDirectory(folder);
        string older = Path.Combine(folder, "fight-000001-level-2.replay"), newer = Path.Combine(folder, "fight-000002-level-1.replay");
        var (file, _) = ReplayRuns.Record(older, level: 2, seed: 3, seconds: 4);
        File.WriteAllBytes(newer, new ReplayFile { Header = file.Header with { Release = "0.9.0", Level = 1 }, Frames = file.Frames, Checkpoints = file.Checkpoints }.ToBytes());
        File.SetLastWriteTimeUtc(older, new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(newer, new DateTime(2026, 5, 2, 10, 0, 0, DateTimeKind.Utc));
        f.Host.World.MakeCurrent();
        string store = File.ReadAllText(Path.Combine(f.Host.DataFolder!, SettingsStore.FileName));

        f.Click(f.Menu.mainMenuPanel, "Replays");
        var screen = f.Menu.replaysScreen!;
        Assert.True(screen.IsOpen);
        Assert.Equal([newer, older], screen.Entries.Select(e => e.Path));
        Assert.EndsWith("OTHER VERSION", screen.Entries[0].Describe());
        Assert.StartsWith("LEVEL 2  ", screen.Entries[1].Describe());
        Assert.False(screen.watchButton.interactable, "a replay of another version is not played");

        f.Click(screen.panel, "Replay Row 1");
        Assert.Equal(newer, screen.Selected?.Path);
        f.Click(screen.panel, "Delete");
        Assert.True(screen.confirmPanel.activeSelf);
        Assert.True(File.Exists(newer), "nothing goes before the confirm");
        f.Click(screen.confirmPanel, "Delete Yes");
        Assert.False(File.Exists(newer));
        Assert.Equal([older], screen.Entries.Select(e => e.Path));

        f.Click(screen.panel, "Replay Row 1");
        Assert.Equal(older, screen.Selected?.Path);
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

        f.Host.World.Settings.Flush();
        Assert.Equal(store, File.ReadAllText(Path.Combine(f.Host.DataFolder!, SettingsStore.FileName)));
    }
}
