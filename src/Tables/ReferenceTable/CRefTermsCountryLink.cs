namespace VORN.ReferenceTable;

/// <summary>A row of RefTermsCountryLink: links of service pages such as the terms and the privacy policy, one list per page category.</summary>
public class CRefTermsCountryLink
{
    /// <summary>Page category (key).</summary>
    public short categoryID { get; set; }

    /// <summary>What the codes name: 1 country codes, matched against the account's country; 2 language codes, matched against the current language; other values make the row ignored.</summary>
    public byte type { get; set; }

    /// <summary>Code list; in type 1 rows the code "US" (also written "us" or "Us") marks the fallback link, in type 2 rows the code "EN" (also "en" or "En").</summary>
    public string? countryCode { get; set; }

    /// <summary>Link of the page.</summary>
    public string? link { get; set; }
}
