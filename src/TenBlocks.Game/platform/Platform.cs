namespace TenBlocks.Game.Platform;

/// <summary>
/// The platform services the game talks to, those of the current world. A world starts with
/// recording fakes, so headless runs never open a browser or quit the test process; the desktop
/// executable puts its own into the world it makes.
/// </summary>
public static class Platform
{
    static PlatformServices Current => In(World.Current);

    public static IAdsService Ads { get => Current.Ads; set => Current.Ads = value; }
    public static IAdMediation Mediation { get => Current.Mediation; set => Current.Mediation = value; }
    public static IAddressOpener AddressOpener { get => Current.AddressOpener; set => Current.AddressOpener = value; }
    public static IAppQuit AppQuit { get => Current.AppQuit; set => Current.AppQuit = value; }

    /// <summary>The services of this world (its recording fakes until others are put in).</summary>
    public static PlatformServices In(World world) => world.Services.GetOrAdd<PlatformServices>();

    /// <summary>Puts fresh recording fakes into the current world and returns them.</summary>
    public static (RecordingAds Ads, RecordingAddressOpener Opener, RecordingAppQuit Quit) UseFakes()
    {
        var fakes = new PlatformServices();
        World.Current.Services.Set(fakes);
        return ((RecordingAds)fakes.Ads, (RecordingAddressOpener)fakes.AddressOpener, (RecordingAppQuit)fakes.AppQuit);
    }
}

/// <summary>One world's platform services; made with recording fakes, one recording-ads object serving both the ads and the mediation.</summary>
public sealed class PlatformServices
{
    public PlatformServices()
    {
        var ads = new RecordingAds();
        Ads = ads;
        Mediation = ads;
    }

    public IAdsService Ads { get; set; }
    public IAdMediation Mediation { get; set; }
    public IAddressOpener AddressOpener { get; set; } = new RecordingAddressOpener();
    public IAppQuit AppQuit { get; set; } = new RecordingAppQuit();
}
