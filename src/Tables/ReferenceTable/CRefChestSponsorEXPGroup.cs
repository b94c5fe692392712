namespace VORN.ReferenceTable;

/// <summary>A row of RefChestSponsorEXPGroup: one possible amount of sponsor experience of a chest; no client reader.</summary>
public class CRefChestSponsorEXPGroup
{
    /// <summary>Group id (key).</summary>
    public int SponsorEXPGroupID { get; set; }

    /// <summary>Sponsor experience.</summary>
    public int SponsorEXPAmount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
