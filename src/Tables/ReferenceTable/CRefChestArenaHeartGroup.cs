namespace VORN.ReferenceTable;

/// <summary>A row of RefChestArenaHeartGroup: one possible amount of arena hearts of a chest.</summary>
public class CRefChestArenaHeartGroup
{
    /// <summary>Group id (key).</summary>
    public int GroupID { get; set; }

    /// <summary>Arena hearts.</summary>
    public int Amount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
