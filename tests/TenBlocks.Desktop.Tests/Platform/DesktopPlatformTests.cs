/*
 * Checks how the desktop services are put together: when house adverts may show, and how the
 * services are attached to one world. Create builds services from settings and options, and
 * Install ties them to a host's world. The static Platform properties answer for whichever world
 * was last made current, so MakeCurrent has to come before they are read.
 */
using TenBlocks.Desktop;
using TenBlocks.Game.Platform;

namespace TenBlocks.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    /// <summary>
    /// A null setting means the key was never written, and adverts then stay off. Only a stored 1
    /// without NoAds shows them; NoAds wins even over a stored 1.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, null, false)]
    [InlineData(true, 1, false)]
    public void House_adverts_follow_the_switch_and_the_setting(bool noAds, int? setting, bool shown)
    {
        var settings = SettingsStore.InMemory();
        if (setting is int v) settings.SetInt(HouseAds.SettingKey, v);
        var ads = DesktopPlatform.Create(settings, new DesktopOptions { NoAds = noAds }).Ads;

        ads.CooldownRemaining = 0f; // past the first five minutes
        Assert.Equal(shown, ads.IsReady("end"));
        // Both are asked for in the refused cases too, so the false rows prove that the requests
        // themselves do nothing there.
        ads.ShowBanner(top: true);
        ads.ShowInterstitial();

        Assert.Equal(shown, ads.Enabled);
        Assert.Equal(shown, ads.BannerVisible);
        Assert.Equal(shown, ads.InterstitialShowing);
    }

    [Fact]
    public void Install_gives_the_game_one_house_adverts_object_and_a_quit_that_stops_the_window_loop()
    {
        using var host = new HeadlessHost(settings: SettingsStore.InMemory());
        using var other = new HeadlessHost(settings: SettingsStore.InMemory());
        var services = DesktopPlatform.Install(host.World, new DesktopOptions());
        host.World.MakeCurrent();

        // Ads and Mediation must be one object, or the state set through one would not be seen
        // through the other.
        Assert.Same(services.Ads, TenBlocks.Game.Platform.Platform.Ads);
        Assert.Same(services.Ads, TenBlocks.Game.Platform.Platform.Mediation);
        Assert.IsType<SystemAddressOpener>(TenBlocks.Game.Platform.Platform.AddressOpener);
        Assert.False(DesktopPlatform.QuitRequested(host.World));

        TenBlocks.Game.Platform.Platform.AppQuit.Quit();

        Assert.True(services.AppQuit.Requested);
        Assert.True(DesktopPlatform.QuitRequested(host.World));
        // Another world keeps its recording fakes: its quit is only counted and its loop keeps running.
        other.World.MakeCurrent();
        Assert.IsType<RecordingAddressOpener>(TenBlocks.Game.Platform.Platform.AddressOpener);
        TenBlocks.Game.Platform.Platform.AppQuit.Quit();
        // This world was never given to Install, so even after Quit it reports no request.
        Assert.False(DesktopPlatform.QuitRequested(other.World));
    }
}
