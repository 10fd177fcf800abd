namespace TenBlocks.Game;

/// <summary>The outside pages the menu opens, built from the app's package identifier.</summary>
public static class MenuLinks
{
    const string StoreDetails = "https://play.google.com/store/apps/details?id=";
    const string Sharer = "https://www.facebook.com/sharer/sharer.php?u=";

    /// <summary>The app's store page: the details page with id = the package identifier.</summary>
    public static string StorePage(string bundleId) => StoreDetails + Uri.EscapeDataString(bundleId);

    /// <summary>
    /// The share link: its u value is the store page with only the colon after the scheme
    /// percent-encoded, followed directly by the package identifier.
    /// </summary>
    public static string ShareLink(string bundleId) =>
        Sharer + StoreDetails.Replace("https:", "https%3A", StringComparison.Ordinal) + Uri.EscapeDataString(bundleId);
}
