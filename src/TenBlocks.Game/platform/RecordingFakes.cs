namespace TenBlocks.Game.Platform;

/// <summary>Ads and mediation that only write down what they were asked; headless runs and tests use them.</summary>
public sealed class RecordingAds : IAdsService, IAdMediation
{
    public CallLog Calls { get; } = new();
    public bool Supported { get; set; } = true;
    public bool Ready { get; set; } = true;
    public bool BannerVisible { get; private set; }

    public bool IsSupported { get { Calls.Add("IsSupported"); return Supported; } }
    public void Initialize(string gameId, bool testMode) => Calls.Add($"Initialize({gameId},{testMode})");
    public bool IsReady(string placement) { Calls.Add($"IsReady({placement})"); return Ready; }
    public void Show(string placement) => Calls.Add($"Show({placement})");

    public void Initialize() => Calls.Add("Mediation.Initialize");
    public void ShowBanner(bool top) { Calls.Add($"ShowBanner({(top ? "top" : "bottom")})"); BannerVisible = true; }
    public void HideBanner() { Calls.Add("HideBanner"); BannerVisible = false; }
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
}

/// <summary>Records the addresses it was asked to open, with the same https check as the real opener.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public bool Open(string url)
    {
        if (!SafeAddress.TryParseHttps(url, out var address)) { Refused.Add(url); return false; }
        Opened.Add(address);
        return true;
    }
}

/// <summary>Counts quit requests instead of ending the process.</summary>
public sealed class RecordingAppQuit : IAppQuit
{
    public int Requests { get; private set; }
    public void Quit() => Requests++;
}
