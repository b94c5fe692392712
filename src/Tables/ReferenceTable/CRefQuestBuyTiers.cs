namespace VORN.ReferenceTable;

/// <summary>A row of RefQuestBuyTiers: a product that buys tiers of the quest pass.</summary>
public class CRefQuestBuyTiers
{
    /// <summary>Product id (key); the purchase popup lists the rows in file order and names the bought product by it.</summary>
    public byte ID { get; set; }

    /// <summary>Sort position of the product (not read by the client).</summary>
    public byte sortID { get; set; }

    /// <summary>Currency of the price, an ECostType value; it selects the price icon.</summary>
    public byte priceType { get; set; }

    /// <summary>Price.</summary>
    public int priceAmount { get; set; }

    /// <summary>Localization key of the product's bonus label; the value "-1" hides the label.</summary>
    public string? discountRate { get; set; }

    /// <summary>Picture of the product (not read by the client).</summary>
    public string? assetID { get; set; }

    /// <summary>Store package of the product (not read by the client).</summary>
    public string? packageName { get; set; }

    /// <summary>Tiers that the product unlocks; below 2 the slot shows "QuestPass_BuyTier1", otherwise "QuestPass_BuyTier1orMore" with the count, and always "+{0}" with the count; the product is locked when fewer tiers than this remain above the highest unlocked tier.</summary>
    public byte getTierCnt { get; set; }
}
