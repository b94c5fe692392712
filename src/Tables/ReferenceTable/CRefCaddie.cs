namespace VORN.ReferenceTable;

/// <summary>A row of RefCaddie: one row per caddie; the item id of a caddie item is its ID.</summary>
public class CRefCaddie
{
    /// <summary>Caddie id (key).</summary>
    public int ID { get; set; }

    /// <summary>Display flag (not read by the client; every caddie row gets a slot).</summary>
    public byte isDisplay { get; set; }

    /// <summary>Position of the caddie's slot in the manage and locker-room lists.</summary>
    public int sortID { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Localization key of the benefit description (not read by the client for caddies).</summary>
    public string? utilityDesc { get; set; }

    /// <summary>Model of the caddie: the asset of that name in the bundle of the same name (the two joined with "^").</summary>
    public string? assetID { get; set; }

    /// <summary>Asset name of the icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>Chest-wait reductions that owning the caddie grants; the player's total is the sum of the positive values of all owned caddies.</summary>
    public int chestWaitReductionChancesGiven { get; set; }

    /// <summary>Sale policy, a CommonDefine.SalePolicy value: on sale when Always (2), or SpecificPeriod (3) with the server clock inside saleStartTime to saleEndTime, both ends included.</summary>
    public byte salePolicy { get; set; }

    /// <summary>Currency of the price.</summary>
    public short priceType { get; set; }

    /// <summary>Price.</summary>
    public int priceNormal { get; set; }

    /// <summary>Start of the sale period.</summary>
    public string? saleStartTime { get; set; }

    /// <summary>End of the sale period.</summary>
    public string? saleEndTime { get; set; }

    /// <summary>Discount policy, with the SalePolicy values, for the period discountStartTime to discountEndTime; a discount shows only while the item is on sale.</summary>
    public byte discountPolicy { get; set; }

    /// <summary>Price during a running discount; below 1 the price is (100 - discountRate) x priceNormal / 100, rounded to the nearest whole number with halves going to the even number.</summary>
    public int priceDiscounted { get; set; }

    /// <summary>Start of the discount period.</summary>
    public string? discountStartTime { get; set; }

    /// <summary>End of the discount period.</summary>
    public string? discountEndTime { get; set; }

    /// <summary>Discount in percent.</summary>
    public int discountRate { get; set; }

    /// <summary>Sticker policy, a CommonDefine.StickerPolicy value, for the period stickerStartTime to stickerEndTime; a sticker shows only when stickerType is not 0.</summary>
    public byte stickerPolicy { get; set; }

    /// <summary>Sticker kind.</summary>
    public short stickerType { get; set; }

    /// <summary>Start of the sticker period.</summary>
    public string? stickerStartTime { get; set; }

    /// <summary>End of the sticker period.</summary>
    public string? stickerEndTime { get; set; }
}
