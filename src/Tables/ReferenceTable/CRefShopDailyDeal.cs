namespace VORN.ReferenceTable;

/// <summary>A row of RefShopDailyDeal: prices of the equipment shop's daily deals; the client reads only the number of rows.</summary>
public class CRefShopDailyDeal
{
    /// <summary>Row id (key).</summary>
    public short ID { get; set; }

    /// <summary>Currency of the price of a Common deal; no client reader.</summary>
    public short normalPriceType { get; set; }

    /// <summary>Price of a Common deal; no client reader.</summary>
    public int normalPrice { get; set; }

    /// <summary>Currency of the price of a Rare deal; no client reader.</summary>
    public short rarePriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int rarePrice { get; set; }

    /// <summary>Currency of the price of an Epic deal; no client reader.</summary>
    public short epicPriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int epicPrice { get; set; }

    /// <summary>Currency of the extra price of a Common deal; no client reader.</summary>
    public short extraNormalPriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int extraNormalPrice { get; set; }

    /// <summary>No client reader.</summary>
    public short extraRarePriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int extraRarePrice { get; set; }

    /// <summary>No client reader.</summary>
    public short extraEpicPriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int extraEpicPrice { get; set; }

    /// <summary>No client reader.</summary>
    public short extraLegendaryPriceType { get; set; }

    /// <summary>No client reader.</summary>
    public int extraLegendaryPrice { get; set; }
}
