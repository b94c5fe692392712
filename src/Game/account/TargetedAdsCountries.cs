namespace GolfGame.Game.Account;

/// <summary>Whether the targeted-ads consent rules apply to a country, from the configured country list.</summary>
internal static class TargetedAdsCountries
{
    private const string All = "ALL";
    private const string None = "NONE";

    /// <summary>
    /// True for "ALL", false for an empty list or "NONE"; otherwise true when one of the comma-separated codes is
    /// <paramref name="countryCode"/>. Codes are compared trimmed and without regard to case, so a list written
    /// "DE, FR" or a server code "de" still asks for consent.
    /// </summary>
    public static bool Contains(string? configuredList, string? countryCode)
    {
        string list = configuredList?.Trim() ?? string.Empty;
        if (list.Length == 0 || list.Equals(None, StringComparison.OrdinalIgnoreCase))
            return false;
        if (list.Equals(All, StringComparison.OrdinalIgnoreCase))
            return true;
        string code = countryCode?.Trim() ?? string.Empty;
        if (code.Length == 0)
            return false;
        foreach (string piece in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.Equals(code, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
