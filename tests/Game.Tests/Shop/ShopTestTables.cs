using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

/// <summary>
/// Shop tabs and offer rows for a test, replacing the loaded ones, with every rule the shop applies open (window,
/// store, audience, country), so a case states only what it is about.
/// </summary>
public static class ShopTestTables
{
    public static CRefShopTab Tab(int id, int order, EShopTabType type, bool visible = true) => new()
    {
        tabID = id, viewOrder = order, isTabVisible = visible, tabName = "ShopTab_" + type, tabType = (byte)type, storeType = "1,2",
        activeStart = new DateTime(2024, 1, 1), activeDuration = 52560000, allowedLocale = "all", notAllowedLocale = "none",
    };

    public static CRefShopOffer Offer(int productID, int tabID, int sort = 1, string priceType = "2", string priceAmount = "10",
        int itemType = 1, int amount = 1000, string discount = "-1", short sticker = 0, short stage = 0, bool open = true) => new()
    {
        indexID = productID, productID = productID, tabID = tabID, sortID = sort, offerType = 2, priceType = priceType, priceAmount = priceAmount,
        IAPID = "-1", discountRate = discount, assetID = "Pack_" + productID, assetID2 = "Pack_" + productID + "_B", packageName = "Offer_CoinSmall",
        itemType = itemType, itemAmount = amount, storeType = "1,2", userIDCheck = "all", dowTypeCheck = "all", stageChck = stage, paiedUserCheck = 1,
        paidUserCheckMinDays = -1, paidUserCheckMaxDays = -1, CountryDisplayOn = "ALL", CountryDisplayOff = "NONE", EmphasisStickerType = sticker,
        activeStart = open ? new DateTime(2024, 1, 1) : new DateTime(2090, 1, 1), activeDuration = 52560000,
    };

    /// <summary>Replaces the shop's tabs and offer rows.</summary>
    public static void Tables(CRefShopTab[] tabs, params CRefShopOffer[] offers)
    {
        var refs = CReferenceManager.Instance;
        Assert.True(refs.RegistRefShopTab([.. tabs]));
        // The table takes no empty list; without rows of its own the loaded offers stay, grouped under no tab.
        if (offers.Length > 0)
            Assert.True(refs.RegistRefShopOffer([.. offers]));
        var data = DataManager.Instance;
        data.m_listShopTab.Clear();
        data.m_listShopTab.AddRange(tabs.OrderBy(t => t.viewOrder));
        data.m_dicShopOffers.Clear();
        foreach (var offer in offers)
        {
            if (!data.m_dicShopOffers.TryGetValue(offer.tabID, out var list))
                data.m_dicShopOffers[offer.tabID] = list = [];
            list.Add(offer);
        }
    }

    /// <summary>Only the popup tab of <paramref name="currency"/>, with one pack of it, so the currency popup opens for it and stays.</summary>
    public static void CurrencyPopup(ECostType currency) =>
        Tables([Tab(90, 90, (EShopTabType)((int)currency + 7), visible: false)], Offer(9001, 90, itemType: (int)currency));
}
