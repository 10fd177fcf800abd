using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests;

public class HouseAdsTests
{
    static void Run(HouseAds ads, float seconds, float frame = 1f / 60f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) ads.Tick(frame);
    }

    [Fact]
    public void An_interstitial_card_shows_for_two_seconds_of_real_time_then_waits_out_the_cooldown()
    {
        var ads = new HouseAds();
        ads.ShowInterstitial();
        Assert.Equal(2f, ads.InterstitialRemaining);
        Run(ads, 1.5f);
        Assert.Equal(0.5f, ads.InterstitialRemaining, 3);
        ads.ShowInterstitial(); // asked again while showing: still the same card
        Run(ads, 0.5f);
        Assert.False(ads.InterstitialShowing);
        Assert.Equal(1, ads.InterstitialsShown);

        // Asked every frame, the next card still comes only five minutes later.
        for (int i = 0; i < 60 * 299; i++) { ads.ShowInterstitial(); ads.Tick(1f / 60f); }
        Assert.Equal(1, ads.InterstitialsShown);
        Run(ads, 1.1f);
        ads.ShowInterstitial();
        Assert.Equal(2, ads.InterstitialsShown);
    }

    [Fact]
    public void Skip_closes_the_card_at_once_and_a_zero_tick_changes_nothing()
    {
        var ads = new HouseAds { InterstitialCooldown = 0f };
        Assert.True(ads.IsReady("video"));
        ads.Show("video");
        Assert.Equal("video", ads.InterstitialPlacement);
        Assert.False(ads.IsReady("video"));
        ads.Tick(0f);
        Assert.Equal(2f, ads.InterstitialRemaining);
        ads.Skip();
        Assert.Equal(0f, ads.InterstitialRemaining);
        Assert.True(ads.IsReady("video"));
        Assert.Equal(new[] { "Show(video)", "Skip" }, ads.Calls);
    }

    [Fact]
    public void The_banner_follows_show_and_hide_and_every_call_is_recorded()
    {
        var ads = new HouseAds();
        ads.Initialize();
        ads.Initialize("1234", true);
        ads.ShowBanner(top: true);
        Assert.True(ads.BannerVisible);
        ads.HideBanner();
        Assert.False(ads.BannerVisible);
        Assert.Equal(new[] { "Mediation.Initialize", "Initialize(1234,True)", "ShowBanner(top)", "HideBanner" }, ads.Calls);
    }

    [Theory]
    [InlineData(null, new string[0], false)]
    [InlineData(1, new string[0], true)]
    [InlineData(0, new string[0], false)]
    [InlineData(null, new[] { "--seed", "2", "--no-ads" }, false)]
    [InlineData(1, new[] { "--no-ads" }, false)]
    public void Off_unless_asked_for_and_on_the_first_card_waits_five_minutes(int? setting, string[] args, bool enabled)
    {
        var store = SettingsStore.InMemory();
        if (setting is int s) store.SetInt(HouseAds.SettingKey, s);
        var ads = HouseAds.FromSettings(store, args);
        Assert.Equal(enabled, ads.Enabled);
        ads.ShowBanner(true);
        ads.ShowInterstitial();
        Assert.Equal(enabled, ads.BannerVisible);
        Assert.False(ads.InterstitialShowing);
        Run(ads, HouseAds.CardSpacing - 1f);
        ads.ShowInterstitial();
        Assert.False(ads.InterstitialShowing);
        Run(ads, 1.1f);
        ads.ShowInterstitial();
        Assert.Equal(enabled, ads.InterstitialShowing);
    }
}
