using System.Security.Cryptography;
using TenBlocks.Game.Tests.EndToEnd;

namespace TenBlocks.Game.Tests.Replay;

/// <summary>
/// WATCH REPLAY as a player reaches it: a fight from the menu to its end card, the button pressed
/// by mouse, Enter or pad in the middle of a frame, the replay played to its end in the same world.
/// </summary>
public sealed class WatchFromTheCardTests
{
    public enum Press { Mouse, Enter, Pad }

    [Theory]
    [InlineData(true, Press.Mouse)]
    [InlineData(true, Press.Enter)]
    [InlineData(false, Press.Pad)]
    [InlineData(false, Press.Mouse)]
    public void The_fight_just_ended_plays_to_its_end_and_leaves_the_store_as_it_was(bool win, Press press)
    {
        using var f = EndedFight(win);
        var card = win ? f.Gm.levelCompletePanel : f.Gm.levelFailedPanel;
        string store = StoreHash(f);
        var replays = ReplayFiles(f);
        int cash = f.Store.GetInt(SavedKeys.Cash);
        var devices = f.Host.World.Input.Source;

        PressWatch(f, card, press);
        var player = f.Host.World.GetSystem<ReplayPlayer>();
        Assert.True(player.Watching, "the replay's scene was built at the end of the frame the button was pressed in");
        f.Ads.Calls.Clear();
        PlayOut(f, player);
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("Show", StringComparison.Ordinal));

        Assert.Null(player.Failure);
        Assert.True(player.Matched, "every checkpoint matched, to the last frame");
        Assert.True((win ? GameManager.instance.levelCompletePanel : GameManager.instance.levelFailedPanel).activeSelf, "it ends on the card its fight earned");
        Assert.False(GameManager.instance.rateUsPanel.activeSelf);
        Assert.Same(devices, f.Host.World.Input.Source);
        Assert.Equal(cash.ToString(System.Globalization.CultureInfo.InvariantCulture), GameManager.instance.cashTxt.text);
        f.Host.RunSeconds(3);
        Assert.Equal(cash, f.Store.GetInt(SavedKeys.Cash));
        Assert.Equal(store, StoreHash(f));
        Assert.Equal(replays, ReplayFiles(f));
    }

    [Fact]
    public void A_replay_that_differs_ends_on_its_card_with_a_notice_and_never_becomes_a_fight()
    {
        using var f = EndedFight(win: true);
        string path = FightRecorder.Current.LastSaved!;
        var file = ReplayFile.Read(File.ReadAllBytes(path), out _)!;
        var points = file.Checkpoints.ToList();
        points[3] = points[3] with { Hash = points[3].Hash ^ 1 };
        File.WriteAllBytes(path, new ReplayFile { Header = file.Header, Frames = file.Frames, Checkpoints = points, Result = file.Result, Pauses = file.Pauses }.ToBytes());
        string store = StoreHash(f);
        var replays = ReplayFiles(f);

        PressWatch(f, f.Gm.levelCompletePanel, Press.Mouse);
        var player = f.Host.World.GetSystem<ReplayPlayer>();
        PlayOut(f, player);

        Assert.StartsWith("the fight differs from its recording at second 4 ", player.Failure);
        Assert.StartsWith("The replay stopped", f.Host.World.Toasts.Current);
        var gm = GameManager.instance;
        Assert.True(gm.levelCompletePanel.activeSelf);
        Assert.False(gm.isGame);
        // The bot is back at the controls: whatever it does now, nothing is paid, opened or recorded.
        f.Host.RunSeconds(60);
        Assert.True(gm.levelCompletePanel.activeSelf);
        Assert.Equal(store, StoreHash(f));
        Assert.Equal(replays, ReplayFiles(f));
    }

    [Fact]
    public void Leaving_with_Escape_ends_on_the_card_and_the_key_goes_no_further()
    {
        using var f = EndedFight(win: true);
        string store = StoreHash(f);
        PressWatch(f, f.Gm.levelCompletePanel, Press.Mouse);
        var player = f.Host.World.GetSystem<ReplayPlayer>();
        f.Host.Step(120);

        // The window reads Escape itself while a replay plays and leaves it; the key is still down
        // when the game has its devices back.
        f.Host.Input.Press(KeyCode.Escape);
        f.Host.Step();
        player.StopWatching();
        f.Host.Step(5);
        f.Host.Input.Release(KeyCode.Escape);
        f.Host.Step(5);

        Assert.False(player.Watching);
        Assert.Equal(SceneIndex.Fight, f.ActiveScene);
        Assert.True(GameManager.instance.levelCompletePanel.activeSelf, "the card the watching came from, not the menu behind it");
        Assert.Equal(store, StoreHash(f));
    }

    [Fact]
    public void A_first_fight_watched_again_keeps_its_controls_hint_out_of_the_replay_bar()
    {
        // Lost standing still: the fight never dismissed the hint, so its replay starts with it wanted.
        using var f = EndedFight(win: false);
        PressWatch(f, f.Gm.levelFailedPanel, Press.Mouse);
        var player = f.Host.World.GetSystem<ReplayPlayer>();
        bool fought = false;
        for (int guard = 0; player.Watching && guard < ReplayFile.MaxFrames; guard++)
        {
            f.Host.Step(player.NextFrameTime ?? f.Host.FrameTime);
            if (!player.Watching) break;
            var gm = GameManager.instance;
            fought |= gm.isGame && gm.gamePlayPanel.activeInHierarchy;
            Assert.False(gm.gamePlayPanel.GetComponent<ControlsHint>()!.card.activeSelf, "the replay's own bar holds the keys along the bottom");
        }
        Assert.True(fought, "the replay reached the fight itself");
    }

    /// <summary>Level 1 from the menu, won by the bot or lost standing still, up to its end card and its replay saved.</summary>
    static GameLoopFixture EndedFight(bool win)
    {
        var f = new GameLoopFixture(bot: win);
        f.PickFighterAndLevel(fighter: 0, level: 1);
        f.WaitForFight();
        if (win) f.PlayToTheEnd();
        else
        {
            f.Click(f.Gm.introductionPanel, "Start");
            f.RunUntil(() => f.Gm.levelFailedPanel.activeSelf, 200, "the level fails");
        }
        f.RunUntil(() => FightRecorder.Current.LastSaved is not null, 1, "the replay is saved");
        if (f.Gm.rateUsPanel.activeSelf) f.Click(f.Gm.rateUsPanel, "Later");
        f.Host.Step(2);
        return f;
    }

    static void PressWatch(GameLoopFixture f, GameObject card, Press press)
    {
        var button = GameLoopFixture.ButtonOn(card, "Watch Replay");
        if (press == Press.Mouse)
        {
            f.Click(card, "Watch Replay");
            return;
        }
        // The player has moved the focus onto it with the arrows or the pad (a shown focus is what a key acts on).
        f.Host.World.GetSystem<UISystem>().Focus(button, movePointer: false);
        if (press == Press.Enter) f.Host.Input.Press(KeyCode.Return);
        else f.Host.Input.PressButton(GamepadNames.A);
        f.Host.Step();
        f.Host.Input.Release(KeyCode.Return);
        f.Host.Input.ReleaseButton(GamepadNames.A);
    }

    /// <summary>Runs each recorded frame with its own length until the watching is over.</summary>
    static void PlayOut(GameLoopFixture f, ReplayPlayer player)
    {
        for (int guard = 0; player.Watching && guard < ReplayFile.MaxFrames; guard++) f.Host.Step(player.NextFrameTime ?? f.Host.FrameTime);
        Assert.False(player.Watching);
    }

    static string StoreHash(GameLoopFixture f)
    {
        f.Host.World.Settings.Flush();
        return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(f.Host.DataFolder!, SettingsStore.FileName))));
    }

    static List<string> ReplayFiles(GameLoopFixture f) =>
        [.. Directory.GetFiles(ReplayFolder.PathIn(f.Host.DataFolder!)).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];
}
