namespace VORN.ReferenceTable;

/// <summary>A row of RefCharacter: one row per character (face, hair and skin of a golfer); the item id of a character item is its ID.</summary>
public class CRefCharacter
{
    /// <summary>Character id (key).</summary>
    public int ID { get; set; }

    /// <summary>Non-zero: the character is listed in the locker room even when not owned.</summary>
    public byte isDisplay { get; set; }

    /// <summary>Position of the character in the locker-room list.</summary>
    public int sortID { get; set; }

    /// <summary>Gender, an EGender value (1 Male, 2 Female).</summary>
    public byte gender { get; set; }

    /// <summary>Rarity, an ERarity value; the grade shown.</summary>
    public byte rarity { get; set; }

    /// <summary>Localization key of the name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string? desc { get; set; }

    /// <summary>Face model asset of the character.</summary>
    public string? assetID { get; set; }

    /// <summary>Hair model asset of the character.</summary>
    public string? hairAssetID { get; set; }

    /// <summary>Skin colour number (from 1) among the skin colours of the character's gender, as configured in the common configuration.</summary>
    public byte skin { get; set; }

    /// <summary>Asset name of the icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>The character can come from the normal random box.</summary>
    public bool isInNormalRandomBox { get; set; }

    /// <summary>The character can come from the premium random box.</summary>
    public bool isInPremiumRandomBox { get; set; }

    /// <summary>The character can come from the promotion random box; when any of the three is set the information screen offers the random box beside the purchase.</summary>
    public bool isInPromotionRandomBox { get; set; }

    /// <summary>Pieces needed to unlock the character.</summary>
    public int piecesRequired { get; set; }

    /// <summary>Sale policy, a CommonDefine.SalePolicy value: on sale when Always (2), or SpecificPeriod (3) with the server clock inside the sale period, both ends included.</summary>
    public byte salePolicy { get; set; }

    /// <summary>Currency of the price.</summary>
    public short priceType { get; set; }

    /// <summary>Base price: the price of the character is priceBase plus pricePiece for every missing piece (pieces required minus pieces owned, not below 0).</summary>
    public short priceBase { get; set; }

    /// <summary>Price of one missing piece.</summary>
    public short pricePiece { get; set; }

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

    /// <summary>Club value that the character improves, a CommonDefine.ClubStatTypes value (0 none, 1 Power, 2 Accuracy, 3 TopSpin, 4 BackSpin, 5 SideSpin, 6 GuideLine, 7 Curl).</summary>
    public byte bonusStatType { get; set; }

    /// <summary>Size of the bonus.</summary>
    public float bonusStatAmount { get; set; }

    /// <summary>Club kind (EClubType) to which the bonus applies; the bonus counts only for a club of exactly that kind, and 0 gives no bonus.</summary>
    public byte bonusStatClubType { get; set; }
}
