namespace GolfGame.Game.UI;

/// <summary>The one check for addresses that come from servers or data before they reach the system browser.</summary>
public static class WebLink
{
    /// <summary>True for an absolute http or https address; <paramref name="safe"/> is then its normal form.</summary>
    public static bool TryGetSafe(string? address, out string safe)
    {
        safe = string.Empty;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        safe = uri.AbsoluteUri;
        return true;
    }
}
