namespace VORN.ReferenceTable;

/// <summary>A row of RefCostumeDailyDeal: one daily-deal slot of the costume shop.</summary>
public class CRefCostumeDailyDeal
{
    /// <summary>Deal slot number (key), the slot of the server's costume deal record.</summary>
    public short slotID { get; set; }

    /// <summary>Gender of the slot's costumes, a CommonDefine.GenderTypes value.</summary>
    public byte gender { get; set; }

    /// <summary>No client reader.</summary>
    public int normalRate { get; set; }

    /// <summary>No client reader.</summary>
    public int rareRate { get; set; }

    /// <summary>No client reader.</summary>
    public int epicRate { get; set; }
}
