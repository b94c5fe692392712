namespace VORN.ReferenceTable;

/// <summary>A row of RefChestCreditGroup: one possible credit amount of a chest.</summary>
public class CRefChestCreditGroup
{
    /// <summary>Group id (key).</summary>
    public int creditGroupID { get; set; }

    /// <summary>Credit.</summary>
    public int creditAmount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
