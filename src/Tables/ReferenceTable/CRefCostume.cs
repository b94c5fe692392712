namespace VORN.ReferenceTable;

/// <summary>A row of RefCostume: one row per costume piece; the item id of a costume item is its ID.</summary>
public class CRefCostume
{
    /// <summary>Costume id (key).</summary>
    public int ID { get; set; }

    /// <summary>Costume set (a RefCostumeSet id) that the piece belongs to; 0 or less: none. Only displayable pieces are counted as members of their set.</summary>
    public int setID { get; set; }

    /// <summary>Non-zero: the piece is listed in the locker room even when not owned.</summary>
    public byte isDisplay { get; set; }

    /// <summary>Position of the piece in the locker-room list.</summary>
    public int sortID { get; set; }

    /// <summary>Gender, an EGender value.</summary>
    public byte gender { get; set; }

    /// <summary>Body part, an ECostumePart value (1 Cap, 2 Accessories, 3 Top, 4 Pants, 5 Gloves, 6 Shoes, 7 Emote).</summary>
    public byte costumePart { get; set; }

    /// <summary>Rarity, an ERarity value.</summary>
    public byte rarity { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Model asset of the piece.</summary>
    public string? assetID { get; set; }

    /// <summary>Material of the piece: the key of its CRefMaterialData row; empty or "-": none.</summary>
    public string? materialID { get; set; }

    /// <summary>Asset name of the icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>The piece can come from the normal random box.</summary>
    public bool isInNormalRandomBox { get; set; }

    /// <summary>The piece can come from the premium random box.</summary>
    public bool isInPremiumRandomBox { get; set; }

    /// <summary>The piece can come from the promotion random box.</summary>
    public bool isInPromotionRandomBox { get; set; }

    /// <summary>Pieces needed to unlock the costume.</summary>
    public int piecesRequired { get; set; }

    /// <summary>Sale policy, a CommonDefine.SalePolicy value: on sale when Always (2), or SpecificPeriod (3) with the server clock inside the sale period, both ends included.</summary>
    public byte salePolicy { get; set; }

    /// <summary>Currency of the price.</summary>
    public short priceType { get; set; }

    /// <summary>Base price, as in CRefCharacter.</summary>
    public int priceBase { get; set; }

    /// <summary>Price of one missing piece.</summary>
    public int pricePiece { get; set; }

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

    /// <summary>Club value improved, as in CRefCharacter.</summary>
    public byte bonusStatType { get; set; }

    /// <summary>Size of the bonus.</summary>
    public float bonusStatAmount { get; set; }

    /// <summary>Club kind of the bonus, as in CRefCharacter.</summary>
    public byte bonusStatClubType { get; set; }

    /// <summary>Non-zero: the piece can be offered by the costume daily deal.</summary>
    public byte isInDailyDeal { get; set; }

    /// <summary>1: the piece is an emote included in the emote subscription of its gender (counted only when costumePart is 7).</summary>
    public byte isInSubscribe { get; set; }
}
