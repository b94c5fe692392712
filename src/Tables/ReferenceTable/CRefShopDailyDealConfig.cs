namespace VORN.ReferenceTable;

/// <summary>A row of RefShopDailyDealConfig: one daily-deal slot of the equipment shop.</summary>
public class CRefShopDailyDealConfig
{
    /// <summary>Deal slot number (key), the slot of the server's deal record.</summary>
    public short SlotID { get; set; }

    /// <summary>No client reader.</summary>
    public int EquipGroupID { get; set; }

    /// <summary>No client reader.</summary>
    public bool isAllowNormal { get; set; }

    /// <summary>No client reader.</summary>
    public bool isAllowRare { get; set; }

    /// <summary>No client reader.</summary>
    public bool isAllowEpic { get; set; }

    /// <summary>No client reader.</summary>
    public bool isAllowLegendary { get; set; }

    /// <summary>No client reader.</summary>
    public bool isAllowNewEquip { get; set; }

    /// <summary>No client reader.</summary>
    public int newPrice { get; set; }

    /// <summary>No client reader.</summary>
    public int minGuaranteedStage { get; set; }

    /// <summary>No client reader.</summary>
    public int maxGuaranteedStage { get; set; }

    /// <summary>The slot is shown only when the player's highest unlocked stage is at least this stage.</summary>
    public int activeStage { get; set; }
}
