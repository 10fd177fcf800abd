using TenBlocks.Game.Platform;
using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Desktop;

/// <summary>The services a windowed run gives the game: house adverts, the system's browser, and a quit that closes the window.</summary>
public sealed record DesktopServices(HouseAds Ads, IAddressOpener AddressOpener, DesktopAppQuit AppQuit);

/// <summary>
/// Puts the desktop's own services behind the game's platform calls at start-up. Headless runs and
/// tests never call this, so they keep the recording fakes and never open a browser or quit.
/// </summary>
public static class DesktopPlatform
{
    /// <summary>The services for these settings and this command line (house adverts off with <c>--no-ads</c> or "houseAds" = 0).</summary>
    public static DesktopServices Create(SettingsStore settings, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string[] args = options.NoAds ? [HouseAds.NoAdsSwitch] : [];
        var ads = HouseAds.FromSettings(settings, args);
        ads.Promotions = new HousePromotions();
        return new DesktopServices(ads, new SystemAddressOpener(), new DesktopAppQuit());
    }

    /// <summary>Builds the services for this world's settings and puts them into the world; one house-adverts object serves both the ads service and the mediation layer.</summary>
    public static DesktopServices Install(World world, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        var services = Create(world.Settings, options);
        var platform = Services.In(world);
        platform.Ads = services.Ads;
        platform.Mediation = services.Ads;
        platform.AddressOpener = services.AddressOpener;
        platform.AppQuit = services.AppQuit;
        return services;
    }

    /// <summary>True once the game asked this world to quit; the window loop then ends and the host saves the settings on its way out.</summary>
    public static bool QuitRequested(World world) => Services.In(world).AppQuit is DesktopAppQuit { Requested: true };
}

/// <summary>Quitting from the menu: the window loop sees the request at the top of its next frame and closes cleanly.</summary>
public sealed class DesktopAppQuit : IAppQuit
{
    public bool Requested { get; private set; }

    public void Quit() => Requested = true;
}
