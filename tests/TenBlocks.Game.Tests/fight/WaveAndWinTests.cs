/*
 * Level 1 is followed from a cleared enemy group through the wave change, the final move, the
 * reward and the victory pose to the end card, the rating question and the next level. Groups are
 * cleared by destroying their members through FightFixture, so no test depends on winning real
 * fights. Preferences outlive a scene reload within one fixture, which is how cash and the rating
 * counter are followed over several wins. Handlers such as LevelCompletePanel are sometimes called
 * directly with a button's code in place of a click.
 */
using TenBlocks.Game.Content.Levels;
using TenBlocks.ThirdPerson;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>
/// Events land on whole frames, so moments are checked against narrow ranges and not exact times.
/// </summary>
public class WaveAndWinTests
{
    /// <summary>One frame of the wave change as the player sees it.</summary>
    readonly record struct Frame(float time, bool fadeOn, float alpha, bool atPoint, bool released);

    [Fact]
    public void Clearing_group_zero_fades_out_holds_moves_the_fighter_releases_group_one_and_fades_back()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.PressStart();
        f.Host.RunSeconds(1);
        // Position and direction are read now because the wave point is destroyed by the end of
        // the change.
        var point = f.Points.GetChild(0);
        var target = point.position;
        var facing = point.forward;
        var fighter = vMeleeCombatInput.instance.transform;
        // The fighter has to start well away from the point, or the later checks that he has not
        // moved yet would mean nothing.
        Assert.True(Vector3.Distance(fighter.position, target) > 5f, "the wave point is in another street");
        Assert.False(f.Group(1).gameObject.activeSelf);
        Assert.Empty(FightFixture.OneShots(gm.waveEndSound));

        f.Clear(0);
        f.Host.Step(); // the group is gone at the end of this frame
        f.Host.Step(); // the next physics step sees no enemy
        // onetime stays true for as long as the change runs, while the wave number already goes up
        // at its start.
        Assert.True(gm.onetime);
        Assert.Equal(1, gm.wave);
        Assert.Single(FightFixture.OneShots(gm.waveEndSound));
        Assert.True(gm.fadingImage.gameObject.activeSelf);

        float begun = Time.time;
        var frames = new List<Frame>();
        while (gm.onetime)
        {
            // Stops the loop with a failure if the change never ends.
            Assert.True(Time.time - begun < 3f, "wave change over within 3 s");
            if (frames.Count > 0 && !frames[^1].released && f.Group(1).gameObject.activeSelf)
                Assert.Single(FightFixture.OneShots(gm.waveStartSound)); // the start sound comes with the group
            f.Host.Step();
            // Records the state after each step, so that the order of fade, move and release can
            // be checked afterwards.
            frames.Add(new(Time.time - begun, gm.fadingImage.gameObject.activeSelf, gm.fadingImage.color.a,
                Vector3.Distance(fighter.position, target) < 0.05f, f.Group(1).gameObject.activeSelf));
        }

        // The first frame with group 1 out splits the record in two: darkening and hold before it,
        // lightening from it on.
        int move = frames.FindIndex(x => x.released);
        var fadeOut = frames[..move];
        var fadeIn = frames[move..];
        // Dark within about a second, then held for 0.3 s before anything moves.
        Assert.True(fadeOut.Zip(fadeOut.Skip(1)).All(p => p.Second.alpha >= p.First.alpha), "darkens steadily");
        float dark = fadeOut.First(x => x.alpha >= 0.97f).time;
        Assert.InRange(dark, 0.95f, 1.05f);
        // The hold is timed from an alpha of 0.97 and not from full black, so the range reaches
        // further above 0.3 s than below it, to take in the rest of the fade.
        Assert.InRange(frames[move].time - dark, 0.28f, 0.38f);
        // Until the group is released the fighter must not be at the point, so the player never
        // sees him jump there.
        Assert.All(fadeOut, x => Assert.False(x.atPoint));
        // Moved, group 1 out, then light again within about a second.
        Assert.All(fadeIn, x => Assert.True(x.atPoint && x.released));
        // The dot product of two unit vectors is 1 when they point the same way; 0.999 allows
        // about 2.6 degrees.
        Assert.True(Vector3.Dot(fighter.forward, facing) > 0.999f, "fighter faces the wave point's way");
        // Once the image is switched off its alpha no longer shows, so those frames are let
        // through.
        Assert.True(fadeIn.Zip(fadeIn.Skip(1)).All(p => !p.Second.fadeOn || p.Second.alpha <= p.First.alpha), "lightens steadily");
        Assert.InRange(fadeIn[^1].time - frames[move].time, 0.95f, 1.1f);
        Assert.False(gm.fadingImage.gameObject.activeSelf);
        Assert.False(point.gameObject.IsAlive);
        // Only group 1 may be left under the enemy tag; a larger count would mean members of group
        // 0 survived the change.
        Assert.Equal(f.EnemiesOf(1).Count, GameObject.FindGameObjectsWithTag("Enemy").Length);
        Assert.True(gm.isGame);

        // The last group cleared: no further change starts, and the fight goes on until the final move.
        f.Clear(1);
        // Two steps, as above: the group goes at the end of the first, and the second would start
        // a change if another group followed.
        f.Host.Step(2);
        Assert.Equal(1, gm.wave);
        Assert.False(gm.onetime);
        Assert.False(gm.fadingImage.gameObject.activeSelf);
    }

    [Fact]
    public void A_last_group_cleared_before_the_final_move_completes_the_level_on_the_first_step_after_it()
    {
        using var f = new FightFixture(level: 1, before: () =>
        {
            Prefs.SetInt(SavedKeys.Cash, 50);
            Prefs.SetString(GameSettings.RateAddressKey, "https://games.example/rate"); // so the win counts towards the rating question
        });
        var gm = f.Gm;
        f.PressStart();
        f.Clear(0);
        f.RunUntil(() => f.Group(1).gameObject.activeSelf, 2, "group 1 released");
        float released = Time.time;
        // Cleared at once, so the level stands empty for about two seconds. That gap is where a
        // level completing too early would show up.
        f.Clear(1);
        f.RunUntil(() => gm.lastMove, 2.2, "the final move");
        // The final move is due two seconds after the release, whether or not enemies are left.
        Assert.InRange(Time.time - released, 1.98f, 2.04f);
        Assert.True(gm.isGame, "nothing completes before the final move");
        Assert.False(gm.levelCompletePanel.activeSelf || gm.rateUsPanel.activeSelf);

        f.Host.Step();
        Assert.False(gm.isGame);
        // The stored 50 plus the reward of 100.
        Assert.Equal(150, Prefs.GetInt(SavedKeys.Cash));
        // The key counts levels from zero, so winning level 1 writes "level0".
        Assert.Equal(1, Prefs.GetInt("level0"));
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Rate)); // counted with the reward: a win is one save, whenever the game is killed
        // Nothing is waiting to be written: cash, level and rating counter have already been saved
        // by the step that won.
        Assert.False(World.Current.Settings.IsDirty);
        Assert.Equal("100", gm.levelScoreTxt.text);
        Assert.Equal("50", gm.cashTxt.text); // the fight's cash label is not refreshed
        Assert.False(gm.gamePlayPanel.activeSelf);
        // The victory pose and its effects hold the screen; the card comes after them.
        Assert.False(gm.levelCompletePanel.activeSelf || gm.rateUsPanel.activeSelf);
        Assert.Equal(3, Object.FindObjectsOfType<Transform>().Count(t => t.gameObject.name.StartsWith("Victory confetti", StringComparison.Ordinal)));

        var rig = ThirdPersonCameraRig.instance!;
        // The camera changes hands for the victory: following and lock-on are switched off and
        // CameraLerp takes over.
        Assert.False(rig.enabled);
        Assert.False(rig.GetComponent<LockOnTarget>()!.enabled);
        Assert.True(rig.GetComponent<CameraLerp>()!.enabled);
        Assert.Single(FightFixture.OneShots(gm.levelCompleteSound));
        Assert.DoesNotContain("Show(video)", f.Ads.Calls); // no advert over the victory pose
        f.Host.Step();
        Assert.True(vMeleeCombatInput.instance.anim!.GetCurrentAnimatorStateInfo(0).IsName("Victory"));
        float won = Time.time;
        f.RunUntil(() => gm.levelCompletePanel.activeSelf, GameManager.VictoryHold + 0.1, "the card");
        // The clock was read one frame after the win, and the tolerance of 0.05 s, three frames at
        // 60 a second, covers that.
        Assert.InRange(Time.time - won, GameManager.VictoryHold - 0.05f, GameManager.VictoryHold + 0.05f);
        // The first win counts towards the rating question but does not ask it; no advert covers the card.
        Assert.False(gm.rateUsPanel.activeSelf);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Rate));
        Assert.True(gm.nextLevelButton!.activeInHierarchy, "a next level follows level 1");
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("Show", StringComparison.Ordinal));

        // Won once: more time and more empty steps change nothing.
        f.Host.RunSeconds(2);
        // A reward paid on every step without enemies would have pushed the cash past 150 by now.
        Assert.Equal(150, Prefs.GetInt(SavedKeys.Cash));
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("Show", StringComparison.Ordinal));
    }

    [Fact]
    public void The_second_win_asks_once_for_a_rating_and_a_no_is_final()
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetString(GameSettings.RateAddressKey, "https://games.example/rate"));
        f.WinLevelOne();
        Assert.True(f.Gm.levelCompletePanel.activeSelf);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Rate));

        // Replay reloads the same level; the second win asks.
        f.Gm.LevelCompletePanel(2);
        // The condition reads f.Gm anew on each frame, so it follows GameManager.instance across
        // the reload. It also waits for the briefing, since WinLevelOne begins by pressing Start
        // there.
        f.RunUntil(() => f.Gm.introductionPanel.activeSelf && !f.Gm.isGame && f.Levels.stringIndex > 0, 1, "the level reloaded");
        f.WinLevelOne();
        Assert.True(f.Gm.rateUsPanel.activeSelf);
        Assert.False(f.Gm.levelCompletePanel.activeSelf);
        // Asking uses up the counter: the second win sets it back to 0 instead of leaving it at 2.
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Rate));
        Assert.Equal(200, Prefs.GetInt(SavedKeys.Cash));

        // The mark is already set while the question is on screen, before any answer is given.
        Assert.True(Prefs.HasKey(SavedKeys.RateDone), "asked once, never again");
        f.Gm.RateUsPanel(2);
        Assert.Empty(f.Opener.Opened);

        // Said no: the counter stops and the prompt never returns.
        for (int win = 0; win < 2; win++)
        {
            // Code 2 replays the level, as above; the two steps let the reload happen before the
            // next win.
            f.Gm.LevelCompletePanel(2);
            f.Host.Step(2);
            f.WinLevelOne();
            Assert.True(f.Gm.levelCompletePanel.activeSelf);
            Assert.False(f.Gm.rateUsPanel.activeSelf);
            Assert.Equal(0, Prefs.GetInt(SavedKeys.Rate));
        }
        // Four wins at 100 each: refusing the rating does not affect the reward.
        Assert.Equal(400, Prefs.GetInt(SavedKeys.Cash));
    }

    /// <summary>
    /// Read the rows as state before and after one win. Unrated with a page, counter 0 goes to 1
    /// without a prompt, and counter 1 prompts and returns to 0. Once rated, or without a page,
    /// there is no prompt and the counter keeps its value.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, false, 1)]
    [InlineData(false, 1, true, true, 0)]
    [InlineData(true, 1, true, false, 1)]
    [InlineData(true, 0, true, false, 0)]
    [InlineData(false, 1, false, false, 1)]
    public void The_rate_prompt_follows_the_counter_and_needs_a_page(bool rated, int rate, bool page, bool prompt, int rateAfter)
    {
        using var f = new FightFixture(level: 1, before: () =>
        {
            Prefs.SetInt(SavedKeys.Rate, rate);
            // The key is written only for the rated cases, so in the others it is absent and not
            // merely 0.
            if (rated) Prefs.SetInt(SavedKeys.RateDone, 1);
            if (page) Prefs.SetString(GameSettings.RateAddressKey, "https://games.example/rate");
        });
        f.WinLevelOne();
        // Exactly one of the two panels may be up: the prompt takes the place of the card.
        Assert.Equal((prompt, !prompt, rateAfter), (f.Gm.rateUsPanel.activeSelf, f.Gm.levelCompletePanel.activeSelf, Prefs.GetInt(SavedKeys.Rate)));
    }

    [Fact]
    public void Next_level_plays_the_level_just_opened_and_after_the_last_level_there_is_none()
    {
        using (var f = new FightFixture(level: 1))
        {
            f.WinLevelOne();
            f.Click(FightFixture.ButtonOn(f.Gm.levelCompletePanel, "Next"));
            // Waits for the new level's briefing, because the old scene with its finished fight is
            // still there just after the click.
            f.RunUntil(() => f.Gm.introductionPanel.activeSelf && !f.Gm.isOver && f.Levels.stringIndex > 0, 2, "the next level loads");
            Assert.Equal(2, Prefs.GetInt(SavedKeys.Level));
            // The district list is indexed by level number here, so index 2 is level 2.
            Assert.Equal(City.Districts[2].level.mainString, f.Levels.mainString);
        }
        using (var f = new FightFixture(level: 10))
        {
            // Completes the level by a direct call, so level 10 need not be played through.
            f.Gm.LevelComplete();
            // The first win of the last level ends the story; the card follows, with no way on.
            f.RunUntil(() => f.Gm.closingPanel!.activeSelf, GameManager.VictoryHold + 0.5, "the closing screen");
            Assert.Equal(1, Prefs.GetInt(SavedKeys.GameFinished)); // decided and saved with the reward
            // Enter dismisses the closing screen, and the card waits behind it.
            f.TapKey(KeyCode.Return);
            Assert.True(f.Gm.levelCompletePanel.activeSelf);
            Assert.True(f.Gm.playAgainAfterWin!.firstFocus, "PLAY AGAIN is the main button after the last level");
            Assert.False(f.Gm.nextLevelButton!.activeSelf, "no level follows the last one");
            // Calls the card's handler even though the next-level button is hidden; the stored
            // level must stay at 10 and no load may begin.
            f.Gm.LevelCompletePanel(4);
            f.Host.Step(3);
            Assert.Equal(10, Prefs.GetInt(SavedKeys.Level));
            Assert.False(f.Gm.loadingPanel.activeSelf);
        }
        using (var again = new FightFixture(level: 10, before: () => Prefs.SetInt(SavedKeys.GameFinished, 1)))
        {
            // With the story already marked as finished, the end card must come up directly,
            // without the closing screen.
            again.Gm.ShowEndCard();
            Assert.False(again.Gm.closingPanel!.activeSelf, "free play: the story ended once");
            Assert.True(again.Gm.levelCompletePanel.activeSelf);
        }
    }
}
