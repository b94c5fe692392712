namespace VORN.ReferenceTable;

/// <summary>A row of RefChestSponsorPointGroup: one possible amount of sponsor points of a chest; no client reader.</summary>
public class CRefChestSponsorPointGroup
{
    /// <summary>Group id (key).</summary>
    public int SponsorPointGroupID { get; set; }

    /// <summary>Sponsor points (the column keeps the experience table's name).</summary>
    public int SponsorEXPAmount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
