namespace TenBlocks.Game;

/// <summary>
/// The game's identities and pages in outside services. Each is a setting with no built-in value:
/// a build or a player that has a page for the game puts it in the store under the key below; a
/// button whose page is not set is not shown.
/// </summary>
public static class GameSettings
{
    public const string AdsGameIdKey = "adsGameId";
    public const string RateAddressKey = "rateAddress";
    public const string ShareAddressKey = "shareAddress";
    public const string MoreGames1Key = "moreGames1";
    public const string MoreGames2Key = "moreGames2";

    public static string AdsGameId => Read(AdsGameIdKey);

    /// <summary>Where RATE US and the rating question lead.</summary>
    public static string RateAddress => Read(RateAddressKey);

    /// <summary>Where SHARE leads.</summary>
    public static string ShareAddress => Read(ShareAddressKey);

    public static string MoreGamesAddress1 => Read(MoreGames1Key);
    public static string MoreGamesAddress2 => Read(MoreGames2Key);

    static string Read(string key) => Prefs.GetString(key).Trim();
}
