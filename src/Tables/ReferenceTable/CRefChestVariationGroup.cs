namespace VORN.ReferenceTable;

/// <summary>A row of RefChestVariationGroup: the chest that a variation chest stands for at one stage.</summary>
public class CRefChestVariationGroup
{
    /// <summary>Variation id (key); the item id of a VariationChest item.</summary>
    public int variationGroupID { get; set; }

    /// <summary>Stage at which this row applies (a RefStage id).</summary>
    public int stageID { get; set; }

    /// <summary>The RefChest id that the variation chest stands for at that stage.</summary>
    public int chestID { get; set; }
}
