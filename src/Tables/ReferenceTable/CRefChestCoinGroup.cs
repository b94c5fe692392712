namespace VORN.ReferenceTable;

/// <summary>A row of RefChestCoinGroup: one possible coin amount of a chest.</summary>
public class CRefChestCoinGroup
{
    /// <summary>Group id (key).</summary>
    public int coinGroupID { get; set; }

    /// <summary>Coins.</summary>
    public int coinAmount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
