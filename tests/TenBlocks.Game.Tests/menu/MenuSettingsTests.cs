/*
 * Checks that the settings buttons and outside links act on the store, the images, the audio and
 * the recording platform services together. Each fixture is seeded with a value that differs from
 * the expected one, so a button that does nothing fails its test. Images are judged by sprite
 * name, on or off. Sound checks depend on time: half a second is run first wherever silence is
 * asserted, so an earlier click cannot be heard as the button's own.
 */
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Tests.Menu;

public class MenuSettingsTests
{
    const string On = MenuStyle.OnSpriteName, Off = MenuStyle.OffSpriteName;

    [Fact]
    public void Music_on_while_music_is_on_changes_and_writes_nothing()
    {
        using var f = new MenuFixture();
        f.Click("Settings");
        f.Click("Music On");
        // A missing key shows that no write took place, not even of the value already in force.
        Assert.False(f.Store.HasKey(SavedKeys.Music));
        Assert.True(f.Music.isPlaying);
        Assert.Equal((On, Off), (f.SpriteOf(f.M.MusicON), f.SpriteOf(f.M.MusicOFF)));
    }

    // Each settings button from the opposite state: the stored value, the four images
    // (music on, music off, sound on, sound off), the music and the listener volume.
    [Theory]
    [InlineData("Music Off", "music", 0, 1, "off,on,on,off", false, 1f)]
    [InlineData("Music On", "music", 1, 0, "on,off,on,off", true, 1f)]
    [InlineData("Sound Off", "sound", 0, 1, "on,off,off,on", true, 0f)]
    [InlineData("Sound On", "sound", 1, 0, "on,off,on,off", true, 1f)]
    public void A_settings_button_sets_its_images_key_and_volume(string button, string key, int before, int after, string images, bool music, float volume)
    {
        using var f = new MenuFixture(s => s.SetInt(key, before));
        f.Click("Settings");
        f.Host.RunSeconds(0.5);
        f.Click(button);

        Assert.Equal(after, f.Store.GetInt(key));
        var m = f.M;
        // A sprite that is neither on nor off comes back under its own name, so a failure shows
        // which image was wrong.
        string Look(Image i) => f.SpriteOf(i) == On ? "on" : f.SpriteOf(i) == Off ? "off" : f.SpriteOf(i);
        Assert.Equal(images, string.Join(",", Look(m.MusicON), Look(m.MusicOFF), Look(m.SoundON), Look(m.SoundOFF)));
        Assert.Equal(music, f.Music.isPlaying);
        // Volume and playback are separate: with sound off the volume is 0 while the music goes on
        // playing.
        Assert.Equal(volume, AudioListener.volume);
        // The four settings buttons make no interface sound of their own.
        Assert.False(m.audioSource.isPlaying);
    }

    [Theory]
    [InlineData("Low Sensitivity", 0.3f, "on,off,off")]
    [InlineData("Medium Sensitivity", 0.5f, "off,on,off")]
    [InlineData("High Sensitivity", 1.0f, "off,off,on")]
    public void A_sensitivity_button_writes_its_value_and_lights_only_itself(string button, float value, string lit)
    {
        // 0.4 is none of the three button values, so each row has to write to pass.
        using var f = new MenuFixture(s => s.SetFloat(SavedKeys.Sensitivity, 0.4f));
        f.Click("Settings");
        f.Click(button);
        Assert.Equal(value, f.Store.GetFloat(SavedKeys.Sensitivity));
        var m = f.M;
        string Look(Image i) => f.SpriteOf(i) == On ? "on" : "off";
        Assert.Equal(lit, string.Join(",", Look(m.lowSensitivity), Look(m.mediumSensitivity), Look(m.highSensitivity)));
    }

    [Fact]
    public void Outside_links_come_from_the_settings_and_an_unset_one_has_no_button()
    {
        // Disposed before the second fixture starts, because the menu is reached through a static
        // instance.
        using (var bare = new MenuFixture())
        {
            foreach (var name in new[] { "Rate", "Share", "More Games 1", "More Games 2", "More Games Label" })
                Assert.False(bare.Find(name).activeSelf, name);
            // The column closes up over the hidden buttons: CREDITS follows SETTINGS.
            var settings = UIRect.Of(bare.Find("Settings"));
            var credits = UIRect.Of(bare.Find("Credits"));
            // Y grows upward here, so this is the gap between the bottom of SETTINGS and the top
            // of CREDITS: below 0 they overlap, above 20 a hole is left.
            Assert.InRange(settings.yMin - credits.yMax, 0f, 20f);
        }

        // The second more-games address is left out on purpose: its button must stay hidden on the
        // exit panel while the first one shows.
        using var f = new MenuFixture(s =>
        {
            s.SetString(GameSettings.RateAddressKey, "https://games.example/ten-blocks/rate");
            s.SetString(GameSettings.ShareAddressKey, "https://games.example/ten-blocks/share");
            s.SetString(GameSettings.MoreGames1Key, "https://games.example/more");
        });
        f.Click("Rate");
        Assert.Same(f.M.buttonClick, f.M.audioSource.clip);
        f.Click("Share");
        Assert.Equal(["https://games.example/ten-blocks/rate", "https://games.example/ten-blocks/share"], f.Opener.Opened);

        f.Click("Exit");
        // Lets the sound of the Exit click end, as the link button is then checked to be silent.
        f.Host.RunSeconds(0.5);
        Assert.False(f.Find("More Games 2").activeSelf);
        f.Click("More Games 1");
        Assert.Equal("https://games.example/more", f.Opener.Opened.Last());
        Assert.False(f.M.audioSource.isPlaying);

        f.Click("Quit");
        // The fake only counts the request, so the test run survives it.
        Assert.Equal(1, f.Quit.Requests);
        Assert.Same(f.M.nextClip, f.M.audioSource.clip);
    }
}
