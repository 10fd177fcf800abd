/*
 * Survival is tested at three depths: a whole run played by the bot, the rules for storing best
 * runs, and a recorded run played back. In the bot's run the wave counters are sampled after each
 * frame, and the final score must then be the one SurvivalRecords holds for that district. The
 * record tests need no fight, since they work on stored text and plain scores. The replay test
 * writes its file into a temporary folder that lives as long as the test object.
 */
using TenBlocks.Game.Tests.Replay;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>Survival: growing waves round the fighter, a clock that counts up, and the best run kept per district.</summary>
public sealed class SurvivalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share this folder,
    /// and Dispose removes it with whatever was recorded inside.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tenblocks-survival-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The bot survives on Hard in the second district until it goes down.</summary>
    [Fact]
    public void Waves_grow_round_the_fighter_until_he_goes_down_and_the_run_is_kept_as_the_best()
    {
        using var f = new FightFixture(level: 2, difficulty: 2, bot: true, survival: true);
        var survival = f.Gm.survival!;
        Assert.NotNull(survival);
        var gang = new List<GameObject>();
        f.Step();
        Assert.Equal(0, GameObject.FindGameObjectsWithTag("Enemy", gang)); // the district's own gang stays out
        // Nothing presses Start here: the bot gets through the briefing itself, so the test only
        // waits for the fight to begin.
        f.RunUntil(() => f.Gm.isGame, 60, "the start");

        var sizes = new List<int>();
        int mostStanding = 0, lastWave = 0, sentBefore = 0;
        f.Step();
        Assert.Equal(1, survival.wave); // the first wave comes with the start
        // The limit is 54,000 frames, 15 minutes at 60 frames a second, so a bot that never goes
        // down fails the test instead of hanging it.
        for (int frame = 0; frame < 60 * 900 && !f.Gm.isOver; frame++)
        {
            // The first pass does not step, so the opening wave is recorded from the state just
            // checked.
            if (frame > 0) f.Step();
            int standing = GameObject.FindGameObjectsWithTag("Enemy", gang);
            mostStanding = Math.Max(mostStanding, standing);
            if (survival.wave != lastWave)
            {
                // A wave's size is how far the total sent has risen since the previous wave began.
                // For the first wave that is the total itself, as sentBefore starts at 0.
                sizes.Add(survival.sent - sentBefore);
                sentBefore = survival.sent;
                lastWave = survival.wave;
                Assert.All(gang, g => Assert.True(g.GetComponent<EnemyAI_2>()!.enabled, $"{g.name} is awake"));
            }
        }
        Assert.True(f.Gm.isOver, "the run ended");
        Assert.True(f.Gm.levelFailedPanel.activeSelf);
        Assert.True(sizes.Count >= 3, $"{sizes.Count} waves");
        // Sizes must grow in equal steps: FirstWave, then FirstWave + Growth, then FirstWave + 2 *
        // Growth, for as many waves as were seen.
        Assert.Equal([.. Enumerable.Range(0, sizes.Count).Select(k => SurvivalWaves.FirstWave + SurvivalWaves.Growth * k)], sizes);
        Assert.InRange(mostStanding, 1, SurvivalWaves.MostStanding);

        var run = survival.final!.Value;
        // Members still standing at the end were sent but not beaten, so they are subtracted from
        // the total.
        Assert.True(run.felled > 0 && run.felled == survival.sent - GameObject.FindGameObjectsWithTag("Enemy", gang));
        Assert.True(run.seconds > 20, $"the clock counted {run.seconds} s up");
        Assert.Equal(run, SurvivalRecords.Best(2));
        // The run belongs to district 2 alone; its neighbour must still have no record.
        Assert.Null(SurvivalRecords.Best(3));
        Assert.Contains("NEW BEST", survival.cardText!.text);
        Assert.Equal("SURVIVAL OVER", survival.cardTitle!.text);
    }

    [Fact]
    public void A_level_played_after_a_survival_run_is_the_level_again()
    {
        // The survival mark is 1 when the callback ends, but this fixture does not ask for
        // survival. The fight must be a plain level with its own gang, and the mark must be back
        // at 0.
        using var f = new FightFixture(level: 2, before: () => Prefs.SetInt(SavedKeys.Survival, 1));
        Assert.Null(f.Gm.survival);
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Survival));
        Assert.True(f.LevelGang().Count > 0);
    }

    /// <summary>The stored best runs, as a player or a damaged file may leave them.</summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("2:14:95", "2:14:95")]
    [InlineData("3:1:10;2:14:95", "2:14:95;3:1:10")]
    [InlineData("2:14:95;junk;11:3:3;0:1:1;4:-2:5;5:7;6:1:2:3;7:x:1", "2:14:95")]
    [InlineData(" 9:40:600 ; 9:41:1 ", "9:41:1")]
    public void The_best_runs_read_every_sound_entry_and_drop_the_rest(string? stored, string kept) =>
        Assert.Equal(kept, SurvivalRecords.Write(SurvivalRecords.Read(stored)));

    /// <summary>
    /// Members felled decide first and seconds only break a tie, so 9 felled in 900 seconds still
    /// loses to 10 felled in 100.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 11, 5, true)]    // more felled wins, however short
    [InlineData(10, 100, 10, 101, true)]  // as many felled: the longer run
    [InlineData(10, 100, 10, 100, false)] // the same run is no better
    [InlineData(10, 100, 9, 900, false)]
    public void A_run_is_kept_only_when_it_beats_the_districts_best(int felled, int seconds, int runFelled, int runSeconds, bool kept)
    {
        using var host = new HeadlessHost();
        SurvivalRecords.Record(4, new SurvivalScore(felled, seconds));
        Assert.Equal(kept, SurvivalRecords.Record(4, new SurvivalScore(runFelled, runSeconds)));
        // A rejected run must also leave the earlier best untouched, not just report false.
        Assert.Equal(kept ? new SurvivalScore(runFelled, runSeconds) : new SurvivalScore(felled, seconds), SurvivalRecords.Best(4));
    }

    [Fact]
    public void A_survival_run_replays_to_the_same_state()
    {
        var (file, recorded) = ReplayRuns.Record(Path.Combine(folder, "run" + ReplayFile.Extension), level: 3, seed: 4, seconds: 40, survival: true);
        // The mode travels in the file's header settings; without it the playback would start an
        // ordinary level.
        Assert.Contains(file.Header.Settings, s => s.Key == SavedKeys.Survival && s.Whole == 1);
        var (player, matched, played) = ReplayRuns.Play(file);
        Assert.Null(player.Failure);
        Assert.True(matched);
        Assert.Equal(recorded, played);
        // Equal states alone would not show which mode was played; a live survival object with at
        // least one wave does.
        Assert.True(GameManager.instance.survival is { wave: >= 1 }, "the playback was a survival run");
    }
}
