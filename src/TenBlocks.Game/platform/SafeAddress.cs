namespace TenBlocks.Game.Platform;

/// <summary>The one check every address passes before it leaves the game.</summary>
public static class SafeAddress
{
    /// <summary>
    /// True for an absolute https address with a host, no user name or password, and no spaces or
    /// control characters anywhere in the text; <paramref name="address"/> is then the normalised form.
    /// </summary>
    public static bool TryParseHttps(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrEmpty(url) || url.Length > 2048) return false;
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0) return false;
        address = uri.AbsoluteUri;
        return true;
    }
}
