namespace VORN.ReferenceTable;

/// <summary>A row of RefClanLocation: places that a clan can name as its location.</summary>
public class CRefClanLocation
{
    /// <summary>Location code (key), as clans carry it; search results are ordered by it, ascending, while the full list keeps map order.</summary>
    public short ClanLocationCode { get; set; }

    /// <summary>Localization key of the location name; the location search keeps a row when the key's text in any language, lowered, contains the lowered search text.</summary>
    public string? ClanLocationKey { get; set; }

    /// <summary>Country code of the flag picture; the value "ANY" marks the entry for any location.</summary>
    public string? ClanLocationFlag { get; set; }

    /// <summary>Group of the location (not read by the client).</summary>
    public short ClanLocationGroup { get; set; }
}
