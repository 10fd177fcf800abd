/*
 * Checks that a recorded fight plays back to the same state, and that files and folders which must
 * not be used are turned down. A fight is recorded headless, either through ReplayRuns or by
 * setting the recorder's TargetPath before the scene loads; Finish has to run before the file is
 * read back with ReplayFile.Read and, in the playback tests, handed to ReplayRuns.Play. The other
 * tests spoil or rebuild such files, fill a replays folder by hand, or look at the header and the
 * pauses. xUnit builds a new instance for each test case, so each case has a temporary folder of
 * its own, which Dispose deletes.
 */
namespace TenBlocks.Game.Tests.Replay;

public sealed class ReplayTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tenblocks-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PathFor(string name) => Path.Combine(folder, name + ReplayFile.Extension);

    /// <summary>
    /// Each row gives level, seed, uneven window frame times or steady ones, start from the menu or
    /// straight in the scene, and which bot plays. Playback runs on a fresh host with in-memory
    /// settings and no bot attached, so whatever the fight depended on has to come out of the file.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, false)]
    [InlineData(5, 3, true, false, false)]
    [InlineData(10, 5, true, false, false)]
    // From the menu the clock, the random numbers and the bindings stand wherever the menu left them.
    [InlineData(1, 7, true, true, false)]
    [InlineData(3, 5, true, false, true)]
    public void A_recorded_fight_replays_to_the_same_state(int level, int seed, bool windowFrames, bool fromMenu, bool humanlike)
    {
        var (file, recorded) = ReplayRuns.Record(PathFor("fight"), level, seed, seconds: 12, windowFrames, fromMenu, humanlike);
        Assert.True(file.Checkpoints.Count >= 12, $"a checkpoint a second, and one at the end; {file.Checkpoints.Count} kept");

        var (player, matched, played) = ReplayRuns.Play(file);

        Assert.Null(player.Failure);
        Assert.True(matched);
        // Outcome is a record struct, so this compares by value: the state hash together with
        // wave, time left, health and the won, lost and playing flags.
        Assert.Equal(recorded, played);
    }

    [Fact]
    public void A_checkpoint_that_differs_stops_the_playback_at_its_second()
    {
        var (file, _) = ReplayRuns.Record(PathFor("fight"), level: 1, seed: 2, seconds: 6);
        var points = file.Checkpoints.ToList();
        // Flips the lowest bit of one hash and leaves the frames alone, so the fight itself plays
        // as recorded and only the comparison can fail. Checkpoints come once a second, so index 2
        // is the one at second 3, which the message must name.
        points[2] = points[2] with { Hash = points[2].Hash ^ 1 };
        // Writing the altered file out and reading it again gives it a checksum that fits the new
        // hash; the mismatch therefore shows during playback and not already in Read.
        var changed = ReplayFile.Read(new ReplayFile { Header = file.Header, Frames = file.Frames, Checkpoints = points }.ToBytes(), out _)!;

        var (player, matched, _) = ReplayRuns.Play(changed);

        Assert.False(matched);
        Assert.StartsWith("the fight differs from its recording at second 3 ", player.Failure);
        Assert.True(player.Played < file.Frames.Count, "the playback stops there");
    }

    /// <summary>
    /// Each row holds a name, a function that makes bad bytes from the good ones or from the parsed
    /// file, and the exact error expected. Rows that go through ToBytes carry a valid checksum, so
    /// they reach the checks on version, frame count and length; the first row changes the stored
    /// bytes directly and must fail on the checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], ReplayFile, byte[]>, string> DamagedFiles => new()
    {
        { "a changed byte", (b, _) => { b[b.Length / 2] ^= 0x10; return b; }, "it is damaged (its checksum does not match)" },
        { "a cut-off file", (b, _) => b[..(b.Length - 40)], "it is damaged (it ends early)" },
        { "another version", (_, f) => new ReplayFile { Header = f.Header with { GameVersion = "tenblocks-replay-0" }, Frames = f.Frames, Checkpoints = f.Checkpoints }.ToBytes(),
            $"it was recorded by another version of the game (tenblocks-replay-0; this one plays {ReplayFile.CurrentVersion})" },
        { "not a replay", (_, _) => "[settings]\nLevel=3\n"u8.ToArray(), "it is not a replay file" },
        { "empty", (_, _) => [], "it is not a replay file" },
        { "a hostile frame count", (_, f) => HostileCount(f), "it is damaged (its frame count is out of range)" },
        { "frames of a second each, for longer than any fight", (_, f) => HostileLength(f), "it is damaged (it lasts longer than any fight can)" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_gives_one_line(string what, Func<byte[], ReplayFile, byte[]> spoil, string expected)
    {
        var (file, _) = ReplayRuns.Record(PathFor("fight"), level: 1, seed: 1, seconds: 2);
        // The bytes are read from disk afresh, so a row may change the array in place without
        // touching the parsed file it is also given.
        var bytes = spoil(File.ReadAllBytes(PathFor("fight")), file);

        Assert.Null(ReplayFile.Read(bytes, out string? error));
        // Assert.True is used for its message, which names the failing row and the error it really
        // gave.
        Assert.True(expected == error, $"{what}: {error}");
    }

    /// <summary>A small, well-sealed file of frames a second long each: an hour and more of fight.</summary>
    static byte[] HostileLength(ReplayFile f)
    {
        // At one second a frame, MaxSeconds + 10 frames last ten seconds too long. Their number
        // must stay within MaxFrames, or the frame count would be refused first and the row would
        // get the other message.
        var frames = Enumerable.Repeat(f.Frames[0] with { Dt = 1f }, (int)ReplayFile.MaxSeconds + 10).ToList();
        return new ReplayFile { Header = f.Header, Frames = frames, Checkpoints = [] }.ToBytes();
    }

    /// <summary>A well-sealed file whose frame count claims far more frames than any fight has.</summary>
    static byte[] HostileCount(ReplayFile f)
    {
        var huge = new ReplayFile { Header = f.Header, Frames = f.Frames, Checkpoints = [] };
        // Frames are written after the header; a count past the limit is refused before any is read.
        var frames = Enumerable.Repeat(f.Frames[0], ReplayFile.MaxFrames + 1).ToList();
        return new ReplayFile { Header = huge.Header, Frames = frames, Checkpoints = [] }.ToBytes();
    }

    [Fact]
    public void The_folder_keeps_the_newest_twenty_and_every_kept_one_whose_number_is_never_given_again()
    {
        string replays = ReplayFolder.PathIn(folder);
        Directory.CreateDirectory(replays);
        // NextPath takes its number from the files already there, so each file must be written
        // before the next path is asked for; the loop yields fights 1 to 24.
        for (int i = 1; i <= 24; i++) File.WriteAllBytes(ReplayFolder.NextPath(folder, level: 3), [1]);
        string kept = ReplayFolder.Keep(Path.Combine(replays, "fight-000002-level-3.replay"));
        // Names the game never writes, and a link to a replay outside: never removed, never counted.
        string[] strangers = ["fight-7-holiday.replay", "fight-000001-level-3.replay.txt", "my-fight-000003-level-3.replay"];
        foreach (var name in strangers) File.WriteAllBytes(Path.Combine(replays, name), [2]);

        ReplayFolder.Prune(replays);

        var left = Directory.GetFiles(replays).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Fights 5 to 24 are the newest twenty and the kept one makes 21; the strangers come on
        // top because pruning passes them over.
        Assert.Equal(21 + strangers.Length, left.Count);
        Assert.Contains("fight-000005-level-3.replay", left);
        Assert.DoesNotContain("fight-000004-level-3.replay", left);
        Assert.Contains(Path.GetFileName(kept), left);
        Assert.All(strangers, s => Assert.Contains(s, left));
        // The number runs on across levels: 24 is the highest present, so level 7 gets 25.
        Assert.EndsWith("fight-000025-level-7.replay", ReplayFolder.NextPath(folder, level: 7));

        // Every fight-* gone but the kept one: the next number still passes it, and keeping never overwrites.
        foreach (var f in Directory.GetFiles(replays, "fight-0*")) File.Delete(f);
        // Only the kept fight 2 still counts, hence 3. Had the strangers left behind counted,
        // fight-7-holiday would have led to 8 and my-fight-000003 to 4.
        Assert.EndsWith("fight-000003-level-1.replay", ReplayFolder.NextPath(folder, level: 1));
        File.WriteAllBytes(Path.Combine(replays, "fight-000002-level-3.replay"), [3]); // the same name once more, by hand
        string second = ReplayFolder.Keep(Path.Combine(replays, "fight-000002-level-3.replay"));
        Assert.NotEqual(kept, second);
        // The single byte in each file tells them apart: 1 is from the first fight 2, 3 from the
        // one written by hand.
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(kept));
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(second));
    }

    [Fact]
    public void A_replays_folder_that_is_a_link_out_of_the_data_folder_is_never_written_or_pruned()
    {
        if (!OperatingSystem.IsLinux()) return;
        // This folder lies outside the test's own, so Dispose does not reach it and the finally
        // block has to delete it.
        string outside = Path.Combine(Path.GetTempPath(), "tenblocks-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            // Twenty-five files are five more than pruning keeps, so if Prune followed the link
            // the count below would drop to 20.
            for (int i = 1; i <= 25; i++) File.WriteAllBytes(Path.Combine(outside, $"fight-{i:000000}-level-1.replay"), [1]);
            Directory.CreateSymbolicLink(ReplayFolder.PathIn(folder), outside);
            Assert.Null(ReplayFolder.RealFolder(folder, out string? why));
            Assert.Contains("link", why, StringComparison.Ordinal);
            ReplayFolder.Prune(ReplayFolder.PathIn(folder));
            Assert.Equal(25, Directory.GetFiles(outside).Length);
        }
        finally { Directory.Delete(outside, true); }
    }
}

public sealed class WatchReplayTests : IDisposable
{
    readonly string path = Path.Combine(Directory.CreateTempSubdirectory("tenblocks-watch-").FullName, "won" + ReplayFile.Extension);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

    [Fact]
    public void A_replay_that_cannot_be_read_is_a_notice_and_changes_nothing()
    {
        File.WriteAllText(path, "not a replay");
        using var host = new HeadlessHost();
        var devices = host.World.Input.Source;

        // An unreadable file is answered with false and a notice, not an exception.
        Assert.False(ReplayPlayer.Watch(host.World, path, WatchedFrom.WonCard));
        // One frame passes before the checks, so a change put off until the next step would show
        // too.
        host.Step();
        Assert.Same(devices, host.World.Input.Source);
        Assert.False(host.World.GetSystem<ReplayPlayer>().Watching);
        Assert.StartsWith("The replay cannot be played: it is not a replay file", host.World.Toasts.Current);
    }
}

public sealed class ReplayHeaderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tenblocks-header-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// After the name, which also names the file, and the function that fills the store come the
    /// expected invert, shake and sensitivity values. The empty row thus pins the defaults: 0, 1
    /// and Medium.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, int, int, float> Stores => new()
    {
        // Nothing stored: every setting goes in all the same, at the value the fight plays with.
        { "empty", _ => { }, 0, 1, SensitivityLevels.Medium },
        { "set", s => { s.SetInt(GameOptions.InvertY, 1); s.SetInt(GameOptions.CameraShake, 0); s.SetFloat(SavedKeys.Sensitivity, 1.5f); }, 1, 0, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Every_setting_the_fight_reads_is_in_the_header_stored_or_not(string store, Action<SettingsStore> fill, int invertY, int shake, float sensitivity)
    {
        string path = Path.Combine(folder, store + ReplayFile.Extension);
        using (var host = new HeadlessHost())
        {
            Platform.Platform.UseFakes();
            // The store is filled before the scene loads, so the fight starts with these values.
            fill(host.World.Settings);
            host.World.GetSystem<FightRecorder>().TargetPath = path;
            TenBlocks.Game.Content.Scenes.FightScene.Load(host.World, 2, 0);
            host.Step(30);
            host.World.GetSystem<FightRecorder>().Finish();
        }
        var header = ReplayFile.Read(File.ReadAllBytes(path), out string? error)?.Header ?? throw new InvalidOperationException(error);

        var settings = header.Settings.ToDictionary(s => s.Key);
        // ToDictionary throws on a repeated key, so an equal count means that many different
        // settings and none written twice.
        Assert.Equal(ReplaySettings.Count, settings.Count);
        Assert.Equal(invertY, settings[GameOptions.InvertY].Whole);
        Assert.Equal(shake, settings[GameOptions.CameraShake].Whole);
        Assert.Equal(sensitivity, settings[SavedKeys.Sensitivity].Number);
        Assert.Equal(GameVersion.Text, header.Release);
    }
}

public sealed class ReplayPauseTests : IDisposable
{
    readonly string path = Path.Combine(Directory.CreateTempSubdirectory("tenblocks-pause-").FullName, "paused" + ReplayFile.Extension);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

    /// <summary>
    /// Takes two frames. The key is up for the second, so a following tap of the same key counts as
    /// a new press.
    /// </summary>
    static void Tap(HeadlessHost host, KeyCode key)
    {
        host.Input.Press(key);
        host.Step();
        host.Input.Release(key);
        host.Step();
    }

    [Fact]
    public void A_paused_stretch_is_kept_as_such_takes_no_fight_time_and_still_replays()
    {
        using (var host = new HeadlessHost())
        {
            Platform.Platform.UseFakes();
            // The time scale is static, so it is set to a known value here; the check after the
            // second Escape expects 1 again.
            Time.timeScale = 1f;
            host.World.GetSystem<FightRecorder>().TargetPath = path;
            TenBlocks.Game.Content.Scenes.FightScene.Load(host.World, 1, 0);
            host.Step(2);
            // Enter puts the focus on FIGHT!, then presses it: the recording holds both.
            Tap(host, KeyCode.Return);
            Tap(host, KeyCode.Return);
            Assert.True(GameManager.instance.isGame, "the fight is on");
            host.RunSeconds(2);
            Tap(host, KeyCode.Escape);
            Assert.True(GameManager.instance.pausePanel.activeSelf, "Escape pauses the fight");
            host.RunSeconds(3);
            Tap(host, KeyCode.Escape);
            Assert.Equal(1f, Time.timeScale);
            host.RunSeconds(2);
            host.World.GetSystem<FightRecorder>().Finish();
        }
        var file = ReplayFile.Read(File.ReadAllBytes(path), out string? error) ?? throw new InvalidOperationException(error);

        var pause = Assert.Single(file.Pauses);
        // From and To are frame numbers, and the headless host steps 60 a second. Three seconds
        // are 180 frames and the Escape taps add one or two, so about 3.02 to 3.03 seconds; the
        // range allows up to 186 frames.
        double pausedSeconds = (pause.To - pause.From) / 60.0;
        Assert.InRange(pausedSeconds, 3.0, 3.1);
        var timeline = new ReplayTimeline(file);
        Assert.Equal(file.Seconds - pausedSeconds, timeline.FightSeconds, 3);
        Assert.Equal(timeline.FightTimeAt(pause.From), timeline.FightTimeAt(pause.To));
        // The stretch is half-open: From is its first paused frame, To the first frame after it.
        Assert.True(timeline.Paused(pause.From) && !timeline.Paused(pause.To));
        // The pause starts about 2 seconds in. That is near 0.29 of the 7 seconds recorded and
        // near 0.5 of the 4 seconds fought, and the range takes in both.
        Assert.InRange(Assert.Single(timeline.PauseMarks), 0.2f, 0.6f);

        var (player, matched, _) = ReplayRuns.Play(file);
        Assert.Null(player.Failure);
        Assert.True(matched);
    }
}
