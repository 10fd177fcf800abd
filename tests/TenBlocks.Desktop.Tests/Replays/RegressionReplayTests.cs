using TenBlocks.Game;

namespace TenBlocks.Desktop.Tests.Replays;

/// <summary>
/// Recorded fights, by the bot and by hand, kept with the summary each ended on: each is played
/// headless and must match every checkpoint and end the same. A rule change that alters them on
/// purpose records them again with rerecord.sh, in the same commit.
/// </summary>
public class RegressionReplayTests
{
    static string Folder => Path.Combine(AppContext.BaseDirectory, "Replays");

    public static TheoryData<string, string> Recordings()
    {
        var data = new TheoryData<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(Folder, "expected.txt")))
        {
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            data.Add(line[..space], line[(space + 1)..]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_kept_fight_replays_to_its_recorded_end(string name, string expected)
    {
        var file = ReplayLoading.Load(Path.Combine(Folder, "Recordings", name), out string? error);
        Assert.True(file is not null, error);

        var (player, matched, fight, _) = HeadlessRun.PlayReplay(new DesktopOptions(), file!);

        Assert.Null(player.Failure);
        Assert.True(matched, "every checkpoint is reached");
        Assert.Equal(expected, fight);
    }
}
