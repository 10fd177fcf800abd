namespace TenBlocks.Game.Platform;

/// <summary>
/// The platform services the game talks to. They start as recording fakes, so headless runs never
/// open a browser or quit the test process; the desktop executable puts its own in at start-up.
/// </summary>
public static class Platform
{
    public static IAdsService Ads { get; set; } = new RecordingAds();
    public static IAdMediation Mediation { get; set; } = (IAdMediation)Ads;
    public static IAddressOpener AddressOpener { get; set; } = new RecordingAddressOpener();
    public static IAppQuit AppQuit { get; set; } = new RecordingAppQuit();

    /// <summary>Puts fresh recording fakes in place and returns them.</summary>
    public static (RecordingAds Ads, RecordingAddressOpener Opener, RecordingAppQuit Quit) UseFakes()
    {
        var ads = new RecordingAds();
        var opener = new RecordingAddressOpener();
        var quit = new RecordingAppQuit();
        Ads = ads;
        Mediation = ads;
        AddressOpener = opener;
        AppQuit = quit;
        return (ads, opener, quit);
    }
}
