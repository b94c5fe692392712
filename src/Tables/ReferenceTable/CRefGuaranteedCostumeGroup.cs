namespace VORN.ReferenceTable;

/// <summary>A row of RefGuaranteedCostumeGroup: a costume that a chest guarantees besides its cards.</summary>
public class CRefGuaranteedCostumeGroup
{
    /// <summary>Guaranteed group (key), named by a chest.</summary>
    public int guaranteedCostumeGroupID { get; set; }

    /// <summary>Draw category of the row; a group with rows of more than one category gives its items by chance.</summary>
    public int categoryGroup { get; set; }

    /// <summary>Costume (a RefCostume id).</summary>
    public int costumeID { get; set; }

    /// <summary>Amount of the item.</summary>
    public int costumeAmount { get; set; }

    /// <summary>Draw chance; no client reader.</summary>
    public int proc { get; set; }
}
