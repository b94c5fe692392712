namespace VORN.ReferenceTable;

/// <summary>A row of RefCostumeSet: one row per costume set; its pieces are the RefCostume rows whose setID is the set's ID.</summary>
public class CRefCostumeSet
{
    /// <summary>Set id (key).</summary>
    public int ID { get; set; }

    /// <summary>Non-zero: the set is listed in the locker room.</summary>
    public byte isDisplay { get; set; }

    /// <summary>Position of the set in the locker-room list.</summary>
    public int sortID { get; set; }

    /// <summary>Gender, an EGender value.</summary>
    public byte gender { get; set; }

    /// <summary>Rarity, an ERarity value.</summary>
    public byte rarity { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Asset name of the set's icon.</summary>
    public string? assetID { get; set; }

    /// <summary>Sale policy, a CommonDefine.SalePolicy value: on sale when Always (2), or SpecificPeriod (3) with the server clock inside the sale period, both ends included.</summary>
    public byte salePolicy { get; set; }

    /// <summary>Currency of the set price; the price itself is the sum, over the set's pieces that are not yet complete, of priceBase plus pricePiece for every missing piece (all pieces required when not owned).</summary>
    public short priceType { get; set; }

    /// <summary>Start of the sale period.</summary>
    public string? saleStartTime { get; set; }

    /// <summary>End of the sale period.</summary>
    public string? saleEndTime { get; set; }

    /// <summary>Discount policy, a CommonDefine.SalePolicy value for the discount period; a discount applies only while the item is on sale.</summary>
    public byte discountPolicy { get; set; }

    /// <summary>Discount in percent.</summary>
    public int discountRate { get; set; }

    /// <summary>Start of the discount period.</summary>
    public string? discountStartTime { get; set; }

    /// <summary>End of the discount period.</summary>
    public string? discountEndTime { get; set; }

    /// <summary>Discount percent shown on the label.</summary>
    public int discountRateDisplayed { get; set; }

    /// <summary>Sticker policy, a CommonDefine.StickerPolicy value for the sticker period.</summary>
    public byte stickerPolicy { get; set; }

    /// <summary>Sticker kind.</summary>
    public short stickerType { get; set; }

    /// <summary>Start of the sticker period.</summary>
    public string? stickerStartTime { get; set; }

    /// <summary>End of the sticker period.</summary>
    public string? stickerEndTime { get; set; }

    /// <summary>The description is shown on the information screen.</summary>
    public bool descSwitch { get; set; }
}
