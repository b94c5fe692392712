namespace VORN.ReferenceTable;

/// <summary>A row of RefRandomBox2: one row per random box; the id sent with the random-box purchase.</summary>
public class CRefRandomBox2
{
    /// <summary>Random-box id (key).</summary>
    public int ID { get; set; }

    /// <summary>Display order of the box in the shop lists (ascending).</summary>
    public int sortID { get; set; }

    /// <summary>Box kind; no client reader.</summary>
    public byte type { get; set; }

    /// <summary>Localization key of the box name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of the box description (costume shop).</summary>
    public string? desc { get; set; }

    /// <summary>Asset name of the box picture.</summary>
    public string? assetID { get; set; }

    /// <summary>Number of rewards that one opening gives, shown on the box screens.</summary>
    public byte rewardCnt { get; set; }

    /// <summary>RefRandomBoxRewardGroup group of the possible rewards.</summary>
    public int rewardGroupID { get; set; }

    /// <summary>No client reader.</summary>
    public int probability_WhatYouHaveCompleteAreExcluded { get; set; }

    /// <summary>No client reader.</summary>
    public int probability_WhatYouHavePartsAreIncluded { get; set; }

    /// <summary>Sale policy, a CommonDefine.SalePolicy value: on sale when Always (2), or SpecificPeriod (3) with the server clock inside the sale period, both ends included.</summary>
    public byte salePolicy { get; set; }

    /// <summary>Start of the sale period.</summary>
    public string? saleStartTime { get; set; }

    /// <summary>End of the sale period; also the end of the countdown shown for a box on sale for a period.</summary>
    public string? saleEndTime { get; set; }

    /// <summary>Currency of both prices, an ECostType value.</summary>
    public int priceType { get; set; }

    /// <summary>Price outside the discount period.</summary>
    public int priceNormal { get; set; }

    /// <summary>Discount policy, a CommonDefine.SalePolicy value for the discount period; a discount applies only while the item is on sale.</summary>
    public byte discountPolicy { get; set; }

    /// <summary>Price during the discount period.</summary>
    public int priceDiscounted { get; set; }

    /// <summary>Start of the discount period.</summary>
    public string? discountStartTime { get; set; }

    /// <summary>End of the discount period.</summary>
    public string? discountEndTime { get; set; }

    /// <summary>Discount in percent, shown on the discount label.</summary>
    public int discountRate { get; set; }

    /// <summary>Picture of the box's prize banner on the box information screen; an empty cell or "-" means none.</summary>
    public string? prizeBannerURL { get; set; }

    /// <summary>Where the box is sold, a CommonDefine.ShopDisplayType value: the normal shop lists boxes with NormalShopOnly (1) or NormalShopAndCostume (3), the costume shop those with CostumeOnly (2) or NormalShopAndCostume (3), the arena flag shop those with FlagShopOnly (4).</summary>
    public int shopDisplay { get; set; }

    /// <summary>Start of the active window.</summary>
    public DateTime activeStart { get; set; }

    /// <summary>Repeat period of the active window in minutes.</summary>
    public int activeInterval { get; set; }

    /// <summary>Length of the active window in minutes.</summary>
    public int activeDuration { get; set; }

    /// <summary>Players who see the box in the arena flag shop: empty for everyone; else comma-separated digits, and the box shows when one of them equals the last decimal digit of the player id.</summary>
    public string? userIDCheck { get; set; }
}
