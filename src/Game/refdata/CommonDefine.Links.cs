using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Service-page links by the player's country or language, and the language tag sent at login.
public static partial class CommonDefine
{
    private const byte LinkByCountry = 1;
    private const byte LinkByLanguage = 2;

    private static readonly string[] s_LanguageTags =
    [
        "Af", "Ar", "Ba", "Be", "Bu", "Ca", "Ch", "Cz", "Da", "Du", "En", "Es", "Fa", "Fi", "Fr", "Ge", "Gr", "He", "Hu", "Ic", "In",
        "It", "Ja", "Ko", "La", "Li", "No", "En", "En", "Ro", "Ru", "Se", "En", "En", "Sp", "Sw", "Th", "Tu", "Uk", "Vi", "Ch", "Ch",
    ];

    /// <summary>
    /// The link of a service-page category for the player's country (rows of kind 1) or language (kind 2), in table
    /// order; otherwise the last "US" or "EN" row seen; the empty string when there is neither.
    /// </summary>
    public static string GetServicePageURL(int category)
    {
        if (category is < short.MinValue or > short.MaxValue)
            return string.Empty;
        var rows = CReferenceManager.Instance.FindRefTermsCountryLink((short)category);
        if (rows is null || rows.Count == 0)
            return string.Empty;

        string result = string.Empty;
        string fallback = string.Empty;
        bool matched = false;
        foreach (var row in rows)
        {
            if (row.countryCode is null)
                continue;
            string own;
            string fallbackCode;
            if (row.type == LinkByCountry)
            {
                own = Services.CountryCode ?? string.Empty;
                fallbackCode = "US";
            }
            else if (row.type == LinkByLanguage)
            {
                own = Services.CurrentLanguageCode ?? string.Empty;
                fallbackCode = "EN";
            }
            else
            {
                continue;
            }

            string[] codes = row.countryCode.Contains(',') ? row.countryCode.Split(',') : [row.countryCode];
            foreach (string code in codes)
            {
                // An empty part of a list names no country; it must not match a player whose code is not known yet.
                if (code.Length == 0)
                    continue;
                if (_IsFallbackCode(code, fallbackCode))
                    fallback = row.link ?? string.Empty;
                if (code == own || code == own.ToUpperInvariant())
                {
                    result = row.link ?? string.Empty;
                    matched = true;
                    break;
                }
            }
            if (matched)
                break;
        }
        return result.Length > 0 ? result : fallback;
    }

    /// <summary>The two-letter language tag of the engine's system-language number; "En" for a number outside the table.</summary>
    public static string ConvertToLanguageCode(int systemLanguage) =>
        systemLanguage >= 0 && systemLanguage < s_LanguageTags.Length ? s_LanguageTags[systemLanguage] : "En";

    // The upper-case code and the two other spellings the tables use ("US", "us", "Us").
    private static bool _IsFallbackCode(string code, string upper) =>
        code == upper || code == upper.ToLowerInvariant() || code == string.Concat(upper[..1], upper[1..].ToLowerInvariant());
}
