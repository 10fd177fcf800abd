namespace TenBlocks.Game.Tests.Menu;

/// <summary>The options screen writes every choice to the store at once and applies it.</summary>
public class OptionsScreenTests
{
    static MenuFixture Open()
    {
        var f = new MenuFixture();
        f.Click("Settings");
        f.Click("More Options");
        Assert.True(f.M.optionsScreen!.IsOpen);
        return f;
    }

    [Theory]
    [InlineData("Invert ON", GameOptions.InvertY, 1)]
    [InlineData("Shake OFF", GameOptions.CameraShake, 0)]
    [InlineData("Window FULL SCREEN", GameOptions.WindowMode, 1)]
    [InlineData("VSync OFF", GameOptions.VSync, 0)]
    [InlineData("Adverts OFF", GameOptions.HouseAds, 0)]
    [InlineData("Difficulty HARD", SavedKeys.Difficulty, 2)]
    [InlineData("Quality LOW", GameOptions.Quality, 0)]
    [InlineData("Music OFF", SavedKeys.Music, 1)]
    [InlineData("Sound OFF", SavedKeys.Sound, 1)]
    public void A_choice_is_stored_at_once_and_lit(string button, string key, int stored)
    {
        using var f = Open();
        f.Click(button);
        Assert.Equal(stored, f.Store.GetInt(key));
        Assert.Equal(MenuStyleOn, f.SpriteOf(f.Find(button).GetComponent<Image>()!));
    }

    [Theory]
    [InlineData("Options Panel Clicks", "Invert ON")]
    [InlineData("Options Panel Clicks", "Options Back")]      // closes the screen it belongs to
    [InlineData("Options Panel Clicks", "Options Controls")]
    [InlineData("Controls Panel Clicks", "Controls Reset")]
    [InlineData("Controls Panel Clicks", "Controls Back")]
    public void The_screens_buttons_click_like_the_menus(string clicks, string button)
    {
        using var f = Open();
        if (clicks.StartsWith("Controls", StringComparison.Ordinal)) f.Click("Options Controls");
        var source = f.Find(clicks).GetComponent<AudioSource>()!;
        source.Stop();
        f.Click(button);
        Assert.True(source.isPlaying, button);
        Assert.Equal(f.M.buttonClick, source.clip);
    }

    const string MenuStyleOn = TenBlocks.Game.Content.Scenes.MenuStyle.OnSpriteName;

    [Fact]
    public void Music_and_sound_off_silence_at_once_and_the_settings_panel_shows_it_on_return()
    {
        using var f = Open();
        Assert.True(f.Music.isPlaying);
        f.Click("Music OFF");
        f.Click("Sound OFF");
        Assert.False(f.Music.isPlaying);
        Assert.Equal(0f, AudioListener.volume);
        f.Tap(KeyCode.Escape);
        Assert.Equal(MenuStyleOn, f.SpriteOf(f.M.MusicOFF));
        Assert.Equal(MenuStyleOn, f.SpriteOf(f.M.SoundOFF));
    }

    [Fact]
    public void The_volume_sliders_set_the_levels_of_music_and_of_the_other_sounds()
    {
        using var f = Open();
        var audio = f.Host.World.GetSystem<AudioSystem>();
        Drag(f, "Music Volume", 0.3f);
        Drag(f, "Sound Volume", 0.8f);
        Assert.Equal(30, f.Store.GetInt(GameOptions.MusicVolume));
        Assert.Equal(80, f.Store.GetInt(GameOptions.SoundVolume));
        Assert.Equal((VolumeTaper.Gain(30), VolumeTaper.Gain(80)), (audio.MusicVolume, audio.EffectsVolume));
        Assert.Equal("30", f.M.optionsScreen!.musicVolumeText.text);
    }

    [Fact]
    public void The_sensitivity_slider_writes_a_fine_value_and_the_buttons_light_only_their_own()
    {
        using var f = Open();
        var o = f.M.optionsScreen!;
        Drag(f, "Sensitivity", 0.25f);
        float fine = f.Store.GetFloat(SavedKeys.Sensitivity);
        Assert.InRange(fine, 0.55f, 0.62f);
        Assert.Equal(-1, o.sensitivityLevels.Lit);

        f.Click("Sensitivity HIGH");
        Assert.Equal(SensitivityLevels.High, f.Store.GetFloat(SavedKeys.Sensitivity));
        Assert.Equal(2, o.sensitivityLevels.Lit);
        Assert.Equal(SensitivityLevels.High, o.sensitivity.value);

        Drag(f, "Sensitivity", 0.25f);
        f.Tap(KeyCode.Escape); // back on the settings panel none of the three claims the fine value
        Assert.All(new[] { f.M.lowSensitivity, f.M.mediumSensitivity, f.M.highSensitivity }, i => Assert.NotEqual(MenuStyleOn, f.SpriteOf(i)));
    }

    [Fact]
    public void The_window_size_steps_through_the_sizes_that_fit_the_monitor_stops_at_the_ends_and_leaves_full_screen()
    {
        using var f = Open();
        WindowRoom.Current.Monitor = (1920, 1080);
        f.Click("Window FULL SCREEN");
        f.Click("Larger");
        Assert.Equal((1600, 900, 0), (f.Store.GetInt(GameOptions.WindowWidth), f.Store.GetInt(GameOptions.WindowHeight), f.Store.GetInt(GameOptions.WindowMode)));
        f.Click("Larger");
        f.Click("Larger"); // 2560 x 1440 would not fit: the largest stays
        Assert.Equal((1920, 1080), (f.Store.GetInt(GameOptions.WindowWidth), f.Store.GetInt(GameOptions.WindowHeight)));
        Assert.Equal("1920 x 1080", f.M.optionsScreen!.windowSizeText.text);

        // On a 1280 x 720 screen "<" never wraps round to a size that does not fit.
        WindowRoom.Current.Monitor = (1280, 720);
        f.Click("Smaller");
        Assert.Equal(1280, f.Store.GetInt(GameOptions.WindowWidth));
        f.Click("Smaller");
        f.Click("Smaller");
        Assert.Equal((1024, 576), (f.Store.GetInt(GameOptions.WindowWidth), f.Store.GetInt(GameOptions.WindowHeight)));
    }

    [Fact]
    public void The_open_screen_follows_a_mode_changed_behind_it()
    {
        using var f = Open();
        var mode = f.M.optionsScreen!.windowMode;
        Assert.Equal(0, mode.Lit);
        f.Store.SetInt(GameOptions.WindowMode, 1); // F11, as the desktop stores it
        f.Host.Step();
        Assert.Equal(1, mode.Lit);
    }

    [Theory]
    [InlineData(1280, 720, 2560, 1440, 1280, 720)]
    [InlineData(1920, 1200, 2560, 1440, 1920, 1080)]
    [InlineData(1920, 1080, 1600, 900, 1600, 900)]
    [InlineData(800, 600, 1280, 720, 1024, 576)]
    public void A_size_too_big_for_the_monitor_fits_to_the_largest_that_does(int mw, int mh, int w, int h, int fw, int fh)
    {
        using var f = new MenuFixture();
        var room = WindowRoom.Current;
        room.Monitor = (mw, mh);
        Assert.Equal((fw, fh), room.Fit((w, h)));
        Assert.All(room.Offered, s => Assert.True(s.width <= Math.Max(mw, 1024) && s.height <= Math.Max(mh, 576)));
    }

    /// <summary>Presses a slider at a fraction of its length.</summary>
    static void Drag(MenuFixture f, string slider, float at)
    {
        var r = UIRect.Of(f.Find(slider));
        f.Host.Input.PointAt(new Vector2(r.x + r.width * at, Canvas.ReferenceHeight - r.center.Y));
        f.Host.Input.Press(KeyCode.Mouse0);
        f.Host.Step();
        f.Host.Input.Release(KeyCode.Mouse0);
        f.Host.Step();
    }
}
