namespace VORN.ReferenceTable;

/// <summary>A row of RefChestCashGroup: one possible cash amount of a chest.</summary>
public class CRefChestCashGroup
{
    /// <summary>Group id (key).</summary>
    public int cashGroupID { get; set; }

    /// <summary>Cash.</summary>
    public int cashAmount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
