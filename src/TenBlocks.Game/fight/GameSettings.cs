namespace TenBlocks.Game;

/// <summary>
/// The game's identities in outside services. Kept as settings: a value in the store under the
/// same name overrides the built-in one, so a build can be pointed elsewhere without a code change.
/// </summary>
public static class GameSettings
{
    const string DefaultAdsGameId = "3417361";
    const string DefaultBundleId = "com.tenblocks.streetfight";
    const string DefaultMoreGames1 = "https://tenblocks.example/games";
    const string DefaultMoreGames2 = "https://tenblocks.example/studio";

    public static string AdsGameId => Read("adsGameId", DefaultAdsGameId);
    public static string BundleId => Read("bundleID", DefaultBundleId);
    public static string MoreGamesAddress1 => Read("moreGames1", DefaultMoreGames1);
    public static string MoreGamesAddress2 => Read("moreGames2", DefaultMoreGames2);

    /// <summary>The app's store page: the details page with the query key id set to the package identifier.</summary>
    public static string StorePageAddress => MenuLinks.StorePage(BundleId);

    static string Read(string key, string fallback)
    {
        var value = Prefs.GetString(key);
        return value.Length > 0 ? value : fallback;
    }
}
