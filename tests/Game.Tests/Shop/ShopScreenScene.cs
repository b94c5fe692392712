using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

/// <summary>
/// The shop scene with tables of its own: shop tabs and offer rows replace the sample's, with every rule the shop
/// applies open (window, store, audience, country), so a case states only what it is about.
/// </summary>
public abstract class ShopScreenScene : ShopScene
{
    // The sign-in leaves a tutorial request's blocker up, which would take every tap.
    protected ShopScreenScene() => Manager.CloseTouchDefence();

    protected static PanelShop ShopScreen => TemplateManager.panelShop!;

    protected static CRefShopTab Tab(int id, int order, EShopTabType type, bool visible = true) => new()
    {
        tabID = id, viewOrder = order, isTabVisible = visible, tabName = "ShopTab_" + type, tabType = (byte)type, storeType = "1,2",
        activeStart = new DateTime(2024, 1, 1), activeDuration = 52560000, allowedLocale = "all", notAllowedLocale = "none",
    };

    protected static CRefShopOffer Offer(int productID, int tabID, int sort = 1, string priceType = "2", string priceAmount = "10",
        int itemType = 1, int amount = 1000, string discount = "-1", short sticker = 0, short stage = 0, bool open = true) => new()
    {
        indexID = productID, productID = productID, tabID = tabID, sortID = sort, offerType = 2, priceType = priceType, priceAmount = priceAmount,
        IAPID = "-1", discountRate = discount, assetID = "Pack_" + productID, assetID2 = "Pack_" + productID + "_B", packageName = "Offer_CoinSmall",
        itemType = itemType, itemAmount = amount, storeType = "1,2", userIDCheck = "all", dowTypeCheck = "all", stageChck = stage, paiedUserCheck = 1,
        paidUserCheckMinDays = -1, paidUserCheckMaxDays = -1, CountryDisplayOn = "ALL", CountryDisplayOff = "NONE", EmphasisStickerType = sticker,
        activeStart = open ? new DateTime(2024, 1, 1) : new DateTime(2090, 1, 1), activeDuration = 52560000,
    };

    /// <summary>Replaces the shop's tabs and offer rows.</summary>
    protected static void Tables(CRefShopTab[] tabs, params CRefShopOffer[] offers)
    {
        var refs = CReferenceManager.Instance;
        Assert.True(refs.RegistRefShopTab([.. tabs]));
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

    /// <summary>Opens the shop and lets its section routine finish.</summary>
    protected void OpenShop()
    {
        Manager.Play(ShopScreen);
        Settle();
    }

    /// <summary>Frames enough for the section routine (0.1 s) and a spring of strength 10 to arrive.</summary>
    protected void Settle(int frames = 120) => Tick(frames);

    protected static UIShopListBase ListOf(int tabID) => ShopScreen.ListShopItemList.First(l => l is not null && l.ShopTabID == tabID)!;

    protected static UIShopCategorySlot TabOf(int tabID) => ShopScreen.ListCategorySlot.First(t => t is not null && t.m_refShopTab is not null && t.ShopTabID == tabID)!;

    protected static List<T> Shown<T>(UIShopListBase list) where T : UIShopSlotBase =>
        [.. list.ListSlots.OfType<T>().Where(s => s.SceneObject.ActiveSelf)];

    protected static SceneObject View => ShopScreen.m_scrollViewItemList!.SceneObject;
}
