namespace VORN.ReferenceTable;

/// <summary>A row of RefPayBackPack: one level of the pay-back pack.</summary>
public class CRefPayBackPack
{
    /// <summary>Pack level (key), the level in the server's pay-back record.</summary>
    public short Level { get; set; }

    /// <summary>Coins that the player must accumulate at this level before the pack can be bought; the progress shown is the accumulated coins divided by this amount, in percent cut to a whole number, and any value above 99 is shown as "100%".</summary>
    public int CoinNeedAmount { get; set; }

    /// <summary>The RefChest row of the pack's contents, shown as a card pack.</summary>
    public int ChestID { get; set; }

    /// <summary>Price of the pack, in cash.</summary>
    public int Price { get; set; }

    /// <summary>No client reader.</summary>
    public int SellDuration { get; set; }

    /// <summary>No client reader.</summary>
    public int ReActiveCooltime { get; set; }
}
