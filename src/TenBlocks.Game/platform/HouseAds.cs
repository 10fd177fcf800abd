namespace TenBlocks.Game.Platform;

/// <summary>
/// The desktop's own adverts: a house banner at the top and a short full-screen card that can be
/// skipped. It records every call; the renderer draws <see cref="BannerVisible"/> and the card while
/// <see cref="InterstitialRemaining"/> is above zero. The host advances it with real seconds, so a
/// paused game still counts the card down. Off unless the player sets "houseAds" = 1 (and never
/// with the <c>--no-ads</c> switch): off, it shows nothing and is never ready. On, a card comes at
/// most once in five minutes, the first one five minutes after the start.
/// </summary>
public sealed class HouseAds : IAdsService, IAdMediation
{
    public const string SettingKey = "houseAds";
    public const string NoAdsSwitch = "--no-ads";
    public const float InterstitialSeconds = 2f;

    const float Tolerance = 1e-4f;
    bool bannerWanted;

    public HouseAds(bool enabled = true) => Enabled = enabled;

    /// <summary>Seconds between two cards, and before the first.</summary>
    public const float CardSpacing = 300f;

    /// <summary>On only when the player asked for them ("houseAds" = 1) and the command line has no <c>--no-ads</c>.</summary>
    public static HouseAds FromSettings(SettingsStore settings, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(args);
        bool forcedOff = args.Contains(NoAdsSwitch);
        bool asked = settings.HasKey(SettingKey) && settings.GetInt(SettingKey) == 1;
        var ads = new HouseAds(asked && !forcedOff) { ForcedOff = forcedOff };
        ads.CooldownRemaining = ads.InterstitialCooldown;
        return ads;
    }

    public bool Enabled { get; set; }

    /// <summary>Set by <c>--no-ads</c>: the setting cannot switch the adverts back on for this run.</summary>
    public bool ForcedOff { get; init; }

    /// <summary>Follows the "houseAds" setting as the player changes it.</summary>
    public void FollowSetting(bool on)
    {
        Enabled = on && !ForcedOff;
        if (!Enabled && InterstitialShowing) Close();
    }
    public CallLog Calls { get; } = new();

    /// <summary>Seconds after a card closes before the next one may show.</summary>
    public float InterstitialCooldown { get; set; } = CardSpacing;

    public bool BannerVisible => Enabled && bannerWanted;
    public bool BannerAtTop { get; private set; } = true;
    public float InterstitialRemaining { get; private set; }
    public bool InterstitialShowing => InterstitialRemaining > 0f;
    public string? InterstitialPlacement { get; private set; }
    public float CooldownRemaining { get; set; }
    public int InterstitialsShown { get; private set; }

    /// <summary>What the adverts show and where their buttons lead; without it they show the game's name only.</summary>
    public IHousePromotions? Promotions { get; set; }

    /// <summary>The showing card's promotion.</summary>
    public HousePromotion? CardPromotion { get; private set; }

    /// <summary>The banner's promotion, chosen when the banner is asked for.</summary>
    public HousePromotion? BannerPromotion { get; private set; }

    /// <summary>The card's button: closes the card and goes where it promises.</summary>
    public void Act()
    {
        if (!InterstitialShowing) return;
        Calls.Add("Act");
        var go = CardPromotion?.Go;
        Close();
        go?.Invoke();
    }

    /// <summary>The banner's button.</summary>
    public void ActOnBanner()
    {
        if (!BannerVisible) return;
        Calls.Add("ActOnBanner");
        BannerPromotion?.Go();
    }

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode) => Calls.Add($"Initialize({gameId},{testMode})");

    public bool IsReady(string placement) => Enabled && !InterstitialShowing && CooldownRemaining <= 0f;

    public void Show(string placement)
    {
        Calls.Add($"Show({placement})");
        TryShowCard(placement);
    }

    public void Initialize() => Calls.Add("Mediation.Initialize");

    public void ShowBanner(bool top)
    {
        Calls.Add($"ShowBanner({(top ? "top" : "bottom")})");
        if (!bannerWanted) BannerPromotion = Promotions?.ForBanner();
        bannerWanted = true;
        BannerAtTop = top;
    }

    public void HideBanner()
    {
        Calls.Add("HideBanner");
        bannerWanted = false;
    }

    public void ShowInterstitial()
    {
        Calls.Add("ShowInterstitial");
        TryShowCard("interstitial");
    }

    /// <summary>Closes the card at once (the player pressed skip).</summary>
    public void Skip()
    {
        if (!InterstitialShowing) return;
        Calls.Add("Skip");
        Close();
    }

    /// <summary>Advances the card and the pause between cards by real (unscaled) seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime <= 0f) return;
        if (InterstitialShowing)
        {
            // Frame times do not add up exactly; a card within a tenth of a millisecond of its end is done.
            InterstitialRemaining -= unscaledDeltaTime;
            if (InterstitialRemaining <= Tolerance) Close();
        }
        else if (CooldownRemaining > 0f)
        {
            CooldownRemaining -= unscaledDeltaTime;
            if (CooldownRemaining <= Tolerance) CooldownRemaining = 0f;
        }
    }

    void TryShowCard(string placement)
    {
        if (!IsReady(placement)) return;
        InterstitialRemaining = InterstitialSeconds;
        InterstitialPlacement = placement;
        CardPromotion = Promotions?.ForCard();
        InterstitialsShown++;
    }

    void Close()
    {
        InterstitialRemaining = 0f;
        InterstitialPlacement = null;
        CardPromotion = null;
        CooldownRemaining = InterstitialCooldown;
    }
}
