/*
 * Builds shop-offer rows with defaults and registers test rows in the shared reference manager,
 * asserting that each registration succeeds. Row only creates an object, so a lookup finds it only
 * after it has gone through Offers. The other helpers build and register their rows in one step
 * from short tuples. They write to CReferenceManager.Instance, so a test calls them before it runs
 * the code that reads those tables.
 */
using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// Offer rows that pass every audience rule, and the login-popup, banner and shop-configuration rows the offer lists read.
internal static class OfferRows
{
    /// <summary>
    /// The product id is also the index id and the suffix of both asset ids: Row(31) gives offer_31
    /// and offer_31_b, so a test can tell from the asset id which picture was chosen.
    /// </summary>
    public static CRefShopOffer Row(int product, int sortID = 0, int stock = 0, int tabID = 2, int unlockStage = 0, int activeMax = 0,
        string priceType = "2", string priceAmount = "50", string discount = "-1") => new()
    {
        productID = product, indexID = product, sortID = sortID, tabID = tabID, offerType = (int)EOfferType.Normal, stock = stock,
        unlockOfferStage = unlockStage, OfferActiveCountMax = activeMax, priceType = priceType, priceAmount = priceAmount, discountRate = discount,
        packageName = $"Offer_{product}", description = $"Offer_{product}_Desc", assetID = $"offer_{product}", assetID2 = $"offer_{product}_b",
        storeType = "1,2", userIDCheck = "all", dowTypeCheck = "all", paiedUserCheck = 1, paidUserCheckMinDays = -1, paidUserCheckMaxDays = -1,
        BundleVersionMiniOS = "-", BundleVersionMaxiOS = "-", BundleVersionMinGoogle = "-1", BundleVersionMaxGoogle = "-1",
        CountryDisplayOn = "ALL", CountryDisplayOff = "NONE", IAPID = "-1",
    };

    public static void Offers(params CRefShopOffer[] rows) => Assert.True(CReferenceManager.Instance.RegistRefShopOffer([.. rows]));

    /// <summary>
    /// viewOrder is the argument's position counted from 1, so the order in which a test passes the
    /// products decides it.
    /// </summary>
    public static void LoginPopups(params (int Product, bool IsPopup)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefLoginPopUp([.. rows.Select((r, i) => (object)new CRefLoginPopUp { viewOrder = i + 1, productID = r.Product, isPopup = r.IsPopup, assetID = $"login_{r.Product}" })]));

    public static void Banners(params (int Product, int ViewOrder, short ActiveMenu)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefShopSalesBanner([.. rows.Select(r => (object)new CRefShopSalesBanner { productID = r.Product, viewOrder = r.ViewOrder, activeMenu = r.ActiveMenu, assetID = $"banner_{r.Product}", rollingTime = 3f, name = $"Offer_{r.Product}" })]));

    public static void ShopConfig(params (string Name, string Value)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefShopConfig([.. rows.Select(r => (object)new CRefShopConfig { name = r.Name, value = r.Value })]));
}
