/*
 * Checks the state the menu builds from the store when its scene loads: panels, cash, audio,
 * images, level buttons and fighters. Most cases fill the store through the MenuFixture
 * constructor, which loads the menu and runs one frame before it returns, so the checks can follow
 * at once. The last test loads the menu a second time to see what it does with a time scale left
 * at zero.
 */
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Tests.Menu;

public class MenuStartTests
{
    const string On = MenuStyle.OnSpriteName, Off = MenuStyle.OffSpriteName;

    [Fact]
    public void First_start_with_an_empty_store()
    {
        using var f = new MenuFixture();
        var m = f.M;

        Assert.True(m.mainMenuPanel.activeSelf);
        Assert.Equal("0", m.coinTxt.text);
        // The comparison is exact, so another call at start, or the banner hidden before the
        // mediation is initialised, fails here.
        Assert.Equal(["Mediation.Initialize", "HideBanner"], f.Ads.Calls);

        // Music and sound on, their images lit.
        Assert.True(f.Music.isPlaying);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal((On, Off, On, Off), (f.SpriteOf(m.MusicON), f.SpriteOf(m.MusicOFF), f.SpriteOf(m.SoundON), f.SpriteOf(m.SoundOFF)));

        // Medium sensitivity lit and written.
        Assert.Equal((Off, On, Off), (f.SpriteOf(m.lowSensitivity), f.SpriteOf(m.mediumSensitivity), f.SpriteOf(m.highSensitivity)));
        // The store was empty, so the start itself has written the default of 0.5.
        Assert.Equal(0.5f, f.Store.GetFloat(SavedKeys.Sensitivity));

        // Only level 1 open.
        Assert.True(f.Find("Level 1").GetComponent<Button>()!.interactable);
        // Level 1 is looked up by name because this list holds only the nine buttons from level 2
        // on.
        Assert.Equal(9, m.levelButtons.Count);
        foreach (var b in m.levelButtons)
        {
            Assert.False(b.interactable, b.name);
            Assert.False(b.transform.GetChild(0).gameObject.activeSelf, b.name);
            Assert.True(b.transform.GetChild(1).gameObject.activeSelf, b.name);
        }

        // Fighter 0 selectable, every other one locked with its price.
        f.Click("Play");
        Assert.True(m.carSelectionPanel.activeSelf);
        Assert.False(m.mainMenuPanel.activeSelf);
        Assert.Equal(0, m.currentSelectedCar);
        Assert.True(m.playbtn.activeSelf);
        Assert.False(m.Buycarbtn.activeSelf || m.CarLockImage.activeSelf || m.cashBG.activeSelf);
        Assert.Equal("", m.carPriceTxt.text);
        // Each click moves on by one, so the showroom index keeps pace with i, and locked fighters
        // can be browsed without cash.
        for (int i = 1; i < m.cars.Count; i++)
        {
            f.Click("Next Fighter");
            Assert.Equal(i, m.currentSelectedCar);
            Assert.True(m.Buycarbtn.activeSelf && m.CarLockImage.activeSelf && m.cashBG.activeSelf, $"fighter {i}");
            Assert.False(m.playbtn.activeSelf, $"fighter {i}");
            Assert.Equal(m.carPrice[i] + "$", m.carPriceTxt.text);
            Assert.Equal(m.names[i], m.nameTxt.text);
        }
    }

    [Fact]
    public void Stored_settings_are_applied_and_an_odd_sensitivity_lights_nothing()
    {
        using var f = new MenuFixture(s =>
        {
            // 1 means off for both keys, so the music is stopped and the listener volume is 0.
            s.SetInt(SavedKeys.Music, 1);
            s.SetInt(SavedKeys.Sound, 1);
            s.SetFloat(SavedKeys.Sensitivity, 0.4f);
            s.SetInt(SavedKeys.Cash, 2750);
        });
        var m = f.M;
        Assert.False(f.Music.isPlaying);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal((Off, On, Off, On), (f.SpriteOf(m.MusicON), f.SpriteOf(m.MusicOFF), f.SpriteOf(m.SoundON), f.SpriteOf(m.SoundOFF)));
        Assert.Equal((Off, Off, Off), (f.SpriteOf(m.lowSensitivity), f.SpriteOf(m.mediumSensitivity), f.SpriteOf(m.highSensitivity)));
        // A stored value that fits no button is kept as it is; the default of 0.5 is for a store
        // without one.
        Assert.Equal(0.4f, f.Store.GetFloat(SavedKeys.Sensitivity));
        Assert.Equal("2750", m.coinTxt.text);
    }

    [Fact]
    public void A_return_to_the_fighter_selection_opens_it_at_once_and_clears_the_request()
    {
        using var f = new MenuFixture(s => s.SetString(SavedKeys.Panel, SavedKeys.CarSelectionPanel));
        Assert.True(f.M.carSelectionPanel.activeSelf);
        Assert.False(f.M.mainMenuPanel.activeSelf);
        Assert.True(f.M.cars[0].activeSelf);
        Assert.Same(f.M.nextClip, f.M.audioSource.clip);
        Assert.Equal("", f.Store.GetString(SavedKeys.Panel));
        // The key stays in the store and only its value is cleared, so code that looks for a
        // request must read the value and not merely ask whether the key exists.
        Assert.True(f.Store.HasKey(SavedKeys.Panel));
    }

    [Fact]
    public void A_menu_reached_from_a_paused_fight_runs_at_normal_speed()
    {
        using var f = new MenuFixture();
        // Set after the fixture has started its first menu, so only the second load can bring the
        // scale back to 1.
        Time.timeScale = 0f;
        f.Host.World.Scenes.LoadNow(SceneIndex.Menu);
        f.Host.Step();
        Assert.Equal(1f, Time.timeScale);
    }
}
