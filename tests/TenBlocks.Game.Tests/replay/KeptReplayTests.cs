using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Replay;

/// <summary>KEEP REPLAY on the end card: a kept replay is never overwritten by a later one.</summary>
public sealed class KeptReplayTests
{
    [Fact]
    public void Keeping_the_replays_of_two_fights_in_a_row_keeps_both()
    {
        using var f = new FightFixture(level: 1);
        string replays = ReplayFolder.PathIn(f.Host.World.Settings.Folder!);
        f.WinLevelOne();
        f.Host.Step(2); // the card's frame hands the replay over; it is written off the frame
        f.Gm.KeepReplay();
        string first = FightRecorder.Current.LastSaved!;
        byte[] firstBytes = File.ReadAllBytes(first);

        f.Gm.LevelCompletePanel(2); // play again
        f.RunUntil(() => f.Gm.introductionPanel.activeSelf && !f.Gm.isGame && f.Levels.stringIndex > 0, 1, "the level reloaded");
        f.Host.RunSeconds(1); // a second fight, not the same frames
        f.WinLevelOne();
        f.Host.Step(2);
        f.Gm.KeepReplay();
        string second = FightRecorder.Current.LastSaved!;

        Assert.NotEqual(first, second);
        Assert.Equal(firstBytes, File.ReadAllBytes(first));
        var kept = Directory.GetFiles(replays, "kept-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "kept-fight-000001-level-1.replay", "kept-fight-000002-level-1.replay" }, kept);
        Assert.NotNull(ReplayFile.Read(File.ReadAllBytes(second), out _));
    }
}
