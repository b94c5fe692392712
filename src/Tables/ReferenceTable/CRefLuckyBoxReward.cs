namespace VORN.ReferenceTable;

/// <summary>A row of RefLuckyBoxReward: one offer of the lucky box; the server names the current row by its id.</summary>
public class CRefLuckyBoxReward
{
    /// <summary>Lucky-box reward id (key); sent with the lucky-box purchase request.</summary>
    public int ID { get; set; }

    /// <summary>No client reader.</summary>
    public int RewardGroupID { get; set; }

    /// <summary>Item kind, an EItemType value; the lucky-box screen shows a currency view for kinds 1 to 3 (Coin, Cash, Credit), a card-pack view for 10 and 11 (Chest, VariationChest) and a ball view for 5 (Ball).</summary>
    public int itemType { get; set; }

    /// <summary>Item id (the chest, variation chest or ball).</summary>
    public int itemKey { get; set; }

    /// <summary>Amount given.</summary>
    public int itemAmount { get; set; }

    /// <summary>Currency of the price, a CommonDefine.LuckyBoxPriceType value; Free (0) shows the free button and no price.</summary>
    public int priceType { get; set; }

    /// <summary>Price before the sale, shown as the old price.</summary>
    public int priceBeforeAmount { get; set; }

    /// <summary>Price actually charged; the purchase is refused on the client when the player cannot pay it.</summary>
    public int priceAfterAmount { get; set; }

    /// <summary>Sale percent, shown as "-{0}%" when 1 or more, otherwise nothing.</summary>
    public int SaleRate { get; set; }

    /// <summary>No client reader.</summary>
    public int Prob { get; set; }

    /// <summary>No client reader.</summary>
    public int ItemGroup { get; set; }

    /// <summary>Asset name of the picture of a currency reward.</summary>
    public string? CurrencyRewardUIType { get; set; }
}
