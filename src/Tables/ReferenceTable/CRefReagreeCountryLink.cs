namespace VORN.ReferenceTable;

/// <summary>A row of RefReagreeCountryLink: documents that announce updated terms, by country.</summary>
public class CRefReagreeCountryLink
{
    /// <summary>Row id (key).</summary>
    public short ID { get; set; }

    /// <summary>Code list of the countries to which the row applies.</summary>
    public string? countryCode { get; set; }

    /// <summary>Date of the update (not read by the client).</summary>
    public DateTime time { get; set; }

    /// <summary>Link of the update document that the terms-update popup downloads and shows.</summary>
    public string? link { get; set; }
}
