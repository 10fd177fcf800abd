/*
 * Pausing, resuming and the pause panel's settings are driven here in the real fight scene, which
 * FightFixture boots headless. Input comes from scripted keys, touches, mouse and pad, or from
 * direct calls to GameManager; the tests then compare panels, Time.timeScale, listener volume and
 * stored preferences. The fixture's before callback runs ahead of the scene load, so preferences
 * that the scene reads at its start must be written there. The fixture leaves the game on the
 * briefing, so a test that needs a running fight presses Start first. Time, sound and preferences
 * are reached through static members, so each test builds and disposes its own fixture.
 */
using TenBlocks.Game.Tests.Support;
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Fight;

public class PauseTests
{
    /// <summary>
    /// The sound key is stored the other way round from what its name suggests: 0 means on and
    /// gives volume 1, 1 means off and gives volume 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void Pause_and_resume_through_the_buttons_stop_and_restore_time_and_sound(int sound, float volume)
    {
        // The menu leaves the listener silent when sound is off; the fight turns it up only for sound on.
        using var f = new FightFixture(level: 1, before: () =>
        {
            Prefs.SetInt(SavedKeys.Sound, sound);
            AudioListener.volume = 0f;
        });
        var gm = f.Gm;
        // The callback left the listener at 0, so in the first case a volume of 1 can only have
        // been set while the scene loaded.
        Assert.Equal(volume, AudioListener.volume);
        f.PressStart();
        f.Host.RunSeconds(1.5);
        int left = gm.time;

        // Silenced first, so that isPlaying after the tap proves the button itself started a
        // sound. The advert calls are cleared for the same reason: only calls made by the pause
        // are counted.
        gm.audioSource!.Stop();
        f.Ads.Calls.Clear();
        f.Tap(FightFixture.ButtonOn(gm.gamePlayPanel, "Pause"));
        Assert.Empty(f.Ads.Calls); // instant and clear: no advert card first, no banner over it
        Assert.True(gm.audioSource.isPlaying, "click sound");
        Assert.Equal((false, true), (gm.gamePlayPanel.activeSelf, gm.pausePanel.activeSelf));
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        f.Host.RunSeconds(3);
        Assert.Equal(left, gm.time); // the level timer stands still

        f.Ads.Calls.Clear();
        gm.audioSource.Stop();
        // With the pause panel up the mouse pointer works on buttons again, so this is a click and
        // not a touch.
        f.Click(FightFixture.ButtonOn(gm.pausePanel, "Resume"));
        Assert.Empty(f.Ads.Calls);
        Assert.True(gm.audioSource.isPlaying, "click sound");
        Assert.Equal((true, false), (gm.gamePlayPanel.activeSelf, gm.pausePanel.activeSelf));
        // Resuming returns to the stored setting and not simply to full volume: with sound stored
        // as 1 the listener stays at 0.
        Assert.Equal((1f, volume), (Time.timeScale, AudioListener.volume));
        // The timer is a whole number, so the run has to last just over a second for a drop to be
        // visible.
        f.Host.RunSeconds(1.1);
        Assert.True(gm.time < left, "the timer runs again");
    }

    [Fact]
    public void Escape_pauses_and_resumes_the_fight_and_the_briefing()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        // Sent before Start, so it is the briefing that gets paused. The second Escape must bring
        // back the briefing and not the HUD, which is why resuming has to remember what was
        // interrupted.
        f.TapKey(KeyCode.Escape);
        Assert.Equal((false, true, 0f), (gm.introductionPanel.activeSelf, gm.pausePanel.activeSelf, Time.timeScale));
        f.TapKey(KeyCode.Escape);
        Assert.Equal((true, false, 1f), (gm.introductionPanel.activeSelf, gm.pausePanel.activeSelf, Time.timeScale));
        Assert.False(gm.isGame, "resuming the briefing does not start the fight");

        f.PressStart();
        f.TapKey(KeyCode.Escape);
        Assert.Equal((true, 0f), (gm.pausePanel.activeSelf, Time.timeScale));
        f.TapKey(KeyCode.Escape);
        Assert.Equal((false, true, 1f), (gm.pausePanel.activeSelf, gm.gamePlayPanel.activeSelf, Time.timeScale));
    }

    /// <summary>
    /// Two ways through the pad: Start both opens and closes the pause, while Back opens it and B
    /// closes it.
    /// </summary>
    [Theory]
    [InlineData(GamepadNames.Start, GamepadNames.Start)]
    [InlineData(GamepadNames.Back, GamepadNames.B)]
    public void The_pad_pauses_and_goes_back_to_the_fight(string pause, string resume)
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.PressStart();
        f.TapPad(pause);
        Assert.Equal((true, 0f), (gm.pausePanel.activeSelf, Time.timeScale));
        f.TapPad(resume);
        Assert.Equal((false, true, 1f), (gm.pausePanel.activeSelf, gm.gamePlayPanel.activeSelf, Time.timeScale));
    }

    [Fact]
    public void Pulling_out_the_pad_in_use_pauses_the_fight_and_pulling_out_an_idle_one_does_not()
    {
        using var f = new FightFixture(level: 1);
        f.PressStart();
        // The step lets the game see the pad as connected before it is pulled out. No pad button
        // was pressed, so the loss must not interrupt a keyboard player.
        f.Host.Input.ConnectPad(true);
        f.Host.Step();
        f.Host.Input.ConnectPad(false); // the player was on the keyboard
        f.Host.Step();
        Assert.False(f.Gm.pausePanel.activeSelf);

        f.Host.Input.ConnectPad(true);
        // One tapped button makes the pad the device in use, and that alone turns the same
        // disconnection into a pause on the next frame.
        f.TapPad(GamepadNames.X);
        f.Host.Input.ConnectPad(false);
        f.Host.Step();
        Assert.Equal((true, 0f), (f.Gm.pausePanel.activeSelf, Time.timeScale));
    }

    [Fact]
    public void The_pad_button_that_starts_or_resumes_the_fight_does_not_also_jump_or_roll()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        var cc = vMeleeCombatInput.instance.cc!;
        // The button stays down for five frames, so the fight is already running while A is still
        // held. The held press must remain spent on the menu and not be read again as a jump.
        f.Host.Input.PressButton(GamepadNames.A); // the first press acts: focus starts on FIGHT!
        f.Host.Step(5);
        Assert.True(gm.isGame);
        Assert.False(cc.isJumping, "A started the fight, it did not jump");
        f.Host.Input.ReleaseButton(GamepadNames.A);
        // Frames with the button up end the spent press before the next one begins.
        f.Host.Step(2);

        f.TapPad(GamepadNames.Start);
        Assert.True(gm.pausePanel.activeSelf);
        f.Host.Input.PressButton(GamepadNames.B);
        f.Host.Step(5);
        Assert.True(gm.gamePlayPanel.activeSelf);
        Assert.False(cc.isRolling, "B resumed, it did not roll");
        f.Host.Input.ReleaseButton(GamepadNames.B);
        f.Host.Step();
        // B was released in between, so this is a new press. It shows that only the press that
        // resumed was swallowed and that rolling still works.
        f.TapPad(GamepadNames.B);
        Assert.True(cc.isRolling, "a fresh B rolls");
    }

    [Fact]
    public void After_resuming_the_camera_holds_still_until_the_mouse_rests_then_turns_again()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        var rig = ThirdPersonCameraRig.instance!;
        f.PressStart();
        // Calls the panel handlers directly, so that no pointer movement from a real click mixes
        // with the mouse movement fed in below.
        gm.GamePlayPanel(1);
        gm.PausePanel(1);
        Assert.True(gm.isPassued);

        float heading = rig.mouseX;
        // Movement on each frame keeps the isPassued flag set, and while it is set the heading
        // must not follow the mouse.
        for (int i = 0; i < 3; i++)
        {
            f.Host.Input.MoveMouse(new Vector2(40f, 0f)); // the hand still on the mouse from clicking resume
            f.Host.Step();
        }
        Assert.Equal(heading, rig.mouseX);
        Assert.True(gm.isPassued);

        // The first still camera pass clears the flag (the camera reads its input on frames with a physics step).
        f.RunUntil(() => !gm.isPassued, 3 / 60.0, "the flag cleared by a still mouse");
        // The pass that clears the flag must not apply the movement held back before it, or the
        // view would jump on resuming.
        Assert.Equal(heading, rig.mouseX);
        for (int i = 0; i < 3; i++)
        {
            f.Host.Input.MoveMouse(new Vector2(40f, 0f));
            f.Host.Step();
        }
        // The same three movements of 40 that were ignored above now turn the camera.
        Assert.NotEqual(heading, rig.mouseX);
    }

    /// <summary>
    /// Music is stored like sound: 0 is on, 1 is off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_fight_music_starts_only_when_music_is_on(int music, bool playing)
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetInt(SavedKeys.Music, music));
        f.Host.Step();
        Assert.Equal(playing, ThirdPersonCameraRig.instance!.musicSource.isPlaying);
    }

    [Theory]
    [InlineData(1, 0.3f, "low")]
    [InlineData(2, 0.5f, "medium")]
    [InlineData(3, 1.0f, "high")]
    public void A_sensitivity_button_stores_lights_and_applies_its_value(int code, float value, string lit)
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetFloat(SavedKeys.Sensitivity, 0.5f));
        var gm = f.Gm;
        // One call has three effects checked below: the value is saved, handed to the fighter's
        // input at once, and shown by swapping the indicator sprites.
        gm.Sensitivity(code);
        Assert.Equal(value, Prefs.GetFloat(SavedKeys.Sensitivity));
        Assert.Equal(value, vMeleeCombatInput.instance.Sensitivity);
        // The expected row is built from the name, so "medium" gives false, true, false in the
        // order low, medium, high.
        Assert.Equal(
            [lit == "low", lit == "medium", lit == "high"],
            new[] { gm.lowSensitivity, gm.mediumSensitivity, gm.highSensitivity }.Select(i => i.sprite == gm.OnSprite));
        // An unlit indicator must carry the off sprite; merely lacking the on sprite, for example
        // by having none, is not enough.
        Assert.All(new[] { gm.lowSensitivity, gm.mediumSensitivity, gm.highSensitivity }, i => Assert.True(i.sprite == gm.OnSprite || i.sprite == gm.OffSprite));
    }

    /// <summary>
    /// The second number is the index of the lit image. For 0.4 it is -1, which no index equals, so
    /// all three must be dark.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1.0f, 2)]
    [InlineData(0.4f, -1)]
    public void The_stored_sensitivity_lights_its_indicator_at_the_start_and_any_other_value_none(float stored, int lit)
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetFloat(SavedKeys.Sensitivity, stored));
        var gm = f.Gm;
        var images = new[] { gm.lowSensitivity, gm.mediumSensitivity, gm.highSensitivity };
        for (int i = 0; i < 3; i++) Assert.Equal(i == lit, images[i].sprite == gm.OnSprite);
        // A value without a button of its own, such as 0.4, is still used as stored and is not
        // rounded to the nearest button.
        Assert.Equal(stored, vMeleeCombatInput.instance.Sensitivity); // still the camera's sensitivity

        // Codes other than 1 to 3 change nothing.
        gm.Sensitivity(0);
        // Tries the codes just outside both ends of the range, 0 and 4; neither may touch the
        // store or the indicators.
        gm.Sensitivity(4);
        Assert.Equal(stored, Prefs.GetFloat(SavedKeys.Sensitivity));
        for (int i = 0; i < 3; i++) Assert.Equal(i == lit, images[i].sprite == gm.OnSprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lit_sensitivity_button_draws_no_icon_over_its_caption(int code)
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        gm.Sensitivity(code);
        // Inactive objects are included because the pause panel has not been opened here. Buttons
        // without a caption are left out, and a button without a sprite counts as having no icon.
        var captioned = gm.pausePanel.GetComponentsInChildren<Button>(true)
            .Where(b => b.gameObject.GetComponentsInChildren<Text>(true).Any(t => t.text.Length > 0))
            .Select(b => (b.gameObject.name, icon: ((Image)b.targetGraphic!).sprite?.look.icon ?? SpriteIcon.None))
            .ToList();
        // Guards the next check, which would pass on an empty list.
        Assert.Contains(captioned, c => c.name == "Medium");
        // The name is compared along with the icon so that a failure tells which button is wrong.
        Assert.All(captioned, c => Assert.Equal((c.name, SpriteIcon.None), c));
    }

    [Fact]
    public void Pausing_during_a_wave_change_shows_the_pause_panel_over_the_fade()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.PressStart();
        f.Clear(0);
        // Waits until the fade is more than half dark, so the pause opens in the middle of the
        // wave change.
        f.RunUntil(() => gm.fadingImage.gameObject.activeSelf && gm.fadingImage.color.a > 0.5f, 3, "the screen fades to black");
        f.TapKey(KeyCode.Escape);
        Assert.True(gm.pausePanel.activeSelf);
        // Graphics are painted in list order, so a higher index lies on top.
        var drawn = World.Current.GetSystem<UISystem>().BuildDrawList().ToList();
        int fade = drawn.IndexOf(gm.fadingImage);
        // Finds the first graphic of the pause panel; if that one comes after the fade, so does
        // the rest of the panel. A missing graphic gives -1 and fails the check below.
        int pause = drawn.FindIndex(g => g.transform.IsChildOf(gm.pausePanel.transform));
        Assert.True(fade >= 0 && pause > fade, $"the pause panel ({pause}) is drawn over the fade ({fade})");
    }

    /// <summary>Opened straight from the command line: no menu before it has turned the listener down.</summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    public void A_fight_opened_directly_follows_the_stored_sound_setting(int sound, float volume)
    {
        using var f = new FightFixture(level: 1, before: () =>
        {
            Prefs.SetInt(SavedKeys.Sound, sound);
            // Starts the listener at the opposite of the expected volume. With sound stored as 1
            // it begins at 1 and must come down to 0, so a scene that left it alone would fail.
            AudioListener.volume = 1f - volume;
        });
        Assert.Equal(volume, AudioListener.volume);
        f.PressStart();
        f.Host.RunSeconds(1);
        // Checked again after a second of play, because starting the fight must not override the
        // setting either.
        Assert.Equal(volume, AudioListener.volume);
    }
}
