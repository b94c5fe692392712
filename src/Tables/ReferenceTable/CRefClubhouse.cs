namespace VORN.ReferenceTable;

/// <summary>A row of RefClubhouse: one row per clubhouse; the item id of a clubhouse item is its ID.</summary>
public class CRefClubhouse
{
    /// <summary>Clubhouse id (key).</summary>
    public int ID { get; set; }

    /// <summary>Display flag (not read by the client; every clubhouse row gets a slot).</summary>
    public byte isDisplay { get; set; }

    /// <summary>Position of the clubhouse's slot in the manage and locker-room lists.</summary>
    public int sortID { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Localization key of the benefit description, shown in the expired-clubhouse popup.</summary>
    public string? utilityDesc { get; set; }

    /// <summary>Model asset of the clubhouse.</summary>
    public string? assetID { get; set; }

    /// <summary>Asset name of the icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>Item type of the benefit the clubhouse grants, an EItemType value; 0: no benefit.</summary>
    public byte rewardType { get; set; }

    /// <summary>Item id of the benefit, in the table of its type.</summary>
    public int rewardKey { get; set; }

    /// <summary>Amount of the benefit, shown as "X{0}".</summary>
    public int rewardAmount { get; set; }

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

    /// <summary>Rental length in days: above 0 the clubhouse is rented (the purchase reads as a rental of that many days, and an owned clubhouse shows its expiry); 0 or less an ordinary purchase.</summary>
    public short rewardDurationDay { get; set; }

    /// <summary>Bonus rate in percent shown with the benefit when it is at least 1; hidden otherwise.</summary>
    public int BonusRate_Displayed { get; set; }
}
