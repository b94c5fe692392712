using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// A product by its store id, a shop tab by kind, the price chosen from a row's cost lists and the name-change price.
public sealed partial class DataManager
{
    /// <summary>The first offer row of a store product id (exact text); null when none has it.</summary>
    public CRefShopOffer? GetProductInfo(string iapID) =>
        m_RefManager.GetRefShopOffers().Values.FirstOrDefault(row => string.Equals(row.IAPID, iapID, StringComparison.Ordinal));

    /// <summary>The first shop tab of a kind, by view order; null when none is of that kind.</summary>
    public CRefShopTab? FindShopTab(EShopTabType tabType) => m_listShopTab.Find(tab => tab.tabType == (byte)tabType);

    /// <summary>
    /// Chooses the price of an item from a row's comma-separated cost types and prices, walked as pairs: a store or
    /// flag price is taken at once; a coin, cash or credit price is taken when the shop's cost check passes for the
    /// price held in <paramref name="price"/> on entry (not the pair's own price).
    /// </summary>
    /// <returns>The chosen <see cref="ECostType"/> value, with <paramref name="price"/> set to its price; 0, leaving
    /// <paramref name="price"/> as it was, when the lists do not pair up, hold a non-number or no pair is taken.</returns>
    /// <remarks>The buying screen checks affordability of the chosen price again at purchase time.</remarks>
    public int GetCost(string? szCostTypes, string? szPrice, ref int price)
    {
        if (string.IsNullOrEmpty(szCostTypes) || string.IsNullOrEmpty(szPrice))
            return 0;
        string[] costTypes = szCostTypes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        string[] prices = szPrice.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (costTypes.Length == 0 || costTypes.Length != prices.Length)
            return 0;
        for (int i = 0; i < costTypes.Length; i++)
        {
            if (!CRefCellConverter.TryInt(costTypes[i], out int costType) || !CRefCellConverter.TryInt(prices[i], out int pairPrice))
                return 0;
            bool taken = costType is (int)ECostType.IAP or (int)ECostType.Flag || QueryServices.ValidCostCheck((ECostType)costType, price);
            if (taken)
            {
                price = pairPrice;
                return costType;
            }
        }
        return 0;
    }

    /// <summary>The coin price of the next name change after <paramref name="count"/> earlier ones: a start price rising by a step per change, up to a cap.</summary>
    public int GetChangeNickCost(int count)
    {
        long cost = GetCommonConfig<int>("PlayerName_Change_PriceStart_Gold") + (long)count * GetCommonConfig<int>("PlayerName_Change_PriceIncrement_Gold");
        // Counted in 64 bits so that a long history reaches the cap instead of wrapping round.
        return (int)Math.Clamp(cost, int.MinValue, GetCommonConfig<int>("PlayerName_Change_PriceMax_Gold"));
    }
}
