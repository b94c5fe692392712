namespace VORN.ReferenceTable;

/// <summary>A row of RefChestKingdomLifeGroup: one possible amount of kingdom lives of a chest.</summary>
public class CRefChestKingdomLifeGroup
{
    /// <summary>Group id (key).</summary>
    public int GroupID { get; set; }

    /// <summary>Kingdom lives.</summary>
    public int Amount { get; set; }

    /// <summary>Draw chance of the row within its group; no client reader.</summary>
    public int proc { get; set; }
}
