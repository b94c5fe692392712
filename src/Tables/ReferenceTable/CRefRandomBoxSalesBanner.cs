namespace VORN.ReferenceTable;

/// <summary>A row of RefRandomBoxSalesBanner: one random-box banner of the lobby.</summary>
public class CRefRandomBoxSalesBanner
{
    /// <summary>No client reader.</summary>
    public int ViewOrder { get; set; }

    /// <summary>The RefRandomBox2 id of the box (key).</summary>
    public int ProductID { get; set; }

    /// <summary>No client reader.</summary>
    public float RollingTime { get; set; }

    /// <summary>No client reader.</summary>
    public string? Name { get; set; }

    /// <summary>The banner is used only when it is not 0.</summary>
    public short IsActive { get; set; }
}
