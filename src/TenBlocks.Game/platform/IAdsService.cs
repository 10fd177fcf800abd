namespace TenBlocks.Game.Platform;

/// <summary>The full-screen advert service: asked whether it runs here, started once with the game's id, then shown when ready.</summary>
public interface IAdsService
{
    bool IsSupported { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placement);
    void Show(string placement);
}

/// <summary>The ad mediation layer: a banner at the top of the screen and interstitial adverts.</summary>
public interface IAdMediation
{
    void Initialize();
    void ShowBanner(bool top);
    void HideBanner();
    void ShowInterstitial();
}

/// <summary>Opens a web address in the system's browser; only https addresses are opened.</summary>
public interface IAddressOpener
{
    /// <summary>True when the address was handed to the system's opener.</summary>
    bool Open(string url);
}

/// <summary>Ends the application.</summary>
public interface IAppQuit
{
    void Quit();
}
