namespace VORN.ReferenceTable;

/// <summary>A row of RefClanCrown: crowns awarded to clans by final clan-league rank.</summary>
public class CRefClanCrown
{
    /// <summary>Crown id (key), as the server gives it in a clan's crown list.</summary>
    public int MedalID { get; set; }

    /// <summary>First rank that earns the crown (not read by the client).</summary>
    public short ConditionRankStart { get; set; }

    /// <summary>Last rank that earns the crown (not read by the client).</summary>
    public short ConditionRankEnd { get; set; }

    /// <summary>Localization key of the crown name.</summary>
    public string? CrownName { get; set; }

    /// <summary>Localization key of the crown description (not read by the client).</summary>
    public string? CrownDesc { get; set; }

    /// <summary>Picture of the crown: the built-in texture at the path "Clan" joined with this value.</summary>
    public string? CrownAssetID { get; set; }
}
