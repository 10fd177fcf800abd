using TenBlocks.Game.Platform;
using TenBlocks.Game.Tests.Support;
using TenBlocks.Game.Tests.Menu;

namespace TenBlocks.Game.Tests;

/// <summary>The house adverts promote what the player can do here, and their buttons lead there.</summary>
public class HousePromotionTests
{
    static HouseAds Ads() => new() { InterstitialCooldown = 0f, Promotions = new HousePromotions() };

    [Fact]
    public void The_cards_take_turns_between_a_fighter_the_open_level_and_a_tip()
    {
        using var f = new MenuFixture();
        var ads = Ads();
        var headlines = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            ads.ShowInterstitial();
            headlines.Add(ads.CardPromotion!.Headline);
            ads.Skip();
        }
        Assert.Equal(["MEET KENJI", "LEVEL 1 IS OPEN", "FIGHTING TIP"], headlines);

        ads.ShowBanner(top: true);
        Assert.Equal("FIGHTING TIP", ads.BannerPromotion!.Headline); // a banner never leads out of a fight
        Assert.Contains("Roll out of a crowd with Q", ads.BannerPromotion.Line); // in the player's own bindings
    }

    [Fact]
    public void A_fighter_card_pressed_in_the_menu_opens_the_showroom_on_that_fighter()
    {
        using var f = new MenuFixture(s => s.SetInt("Fighter_Kenji", 1));
        f.Click("Play");
        f.Click("Select");
        var ads = Ads();
        ads.ShowInterstitial();
        Assert.Equal("MEET MARCUS", ads.CardPromotion!.Headline);
        ads.Act();
        Assert.False(ads.InterstitialShowing);
        Assert.True(f.M.carSelectionPanel.activeSelf);
        Assert.False(f.M.levelSelectionPanel.activeSelf);
        Assert.Equal(2, f.M.currentSelectedCar);
        Assert.True(f.M.cars[2].activeSelf);
        Assert.True(f.M.Buycarbtn.activeSelf, "Marcus is for sale");
    }

    [Fact]
    public void A_fighter_card_pressed_as_a_fight_ends_takes_the_player_to_the_showroom()
    {
        using var f = new FightFixture(level: 1);
        f.Gm.PausePanel(3); // leaving for the menu, and yes, leave; the card shows
        f.Gm.ConfirmPanel(1);
        var ads = Ads();
        ads.ShowInterstitial();
        ads.Act();
        f.Host.Step();
        Assert.Equal(FightFixture.MenuSceneName, f.ActiveScene.name);
        Assert.Equal(SavedKeys.CarSelectionPanel, f.Host.World.Settings.GetString(SavedKeys.Panel));
        Assert.Equal(1, MainMenu_Manager.PendingFighter);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_level_card_plays_that_level_and_a_tip_card_opens_the_controls()
    {
        using var f = new MenuFixture(s => s.SetInt(SavedKeys.LevelUnlock(0), 1));
        var ads = Ads();
        ads.ShowInterstitial(); // the fighter
        ads.Skip();
        ads.ShowInterstitial();
        Assert.Equal("LEVEL 2 IS OPEN", ads.CardPromotion!.Headline);
        ads.Skip();
        ads.ShowInterstitial();
        ads.Act(); // the tip
        Assert.True(f.M.controlsScreen!.IsOpen);

        ads.ShowInterstitial();
        ads.Skip();
        ads.ShowInterstitial();
        Assert.Equal("LEVEL 2 IS OPEN", ads.CardPromotion!.Headline);
        ads.Act();
        f.Host.Step();
        Assert.Equal(2, f.Store.GetInt(SavedKeys.Level));
        Assert.Equal(SceneIndex.Fight, f.Host.World.Scenes.ActiveScene.buildIndex);
    }
}
