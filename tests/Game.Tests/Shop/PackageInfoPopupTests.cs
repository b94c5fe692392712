/*
 * Opens the package popup on chest offers and follows a purchase from the displayed price to the
 * message sent. Tests enter either through ShowPackageInfo, which picks the price from the row and
 * the player's balance, or through Open, which hands the popup a chosen cost type and price. A tap
 * on buy then branches by cost type and balance, and the tests tell the branches apart by which
 * popup is active, what Shop has pending and which message ids were recorded. The constructor adds
 * its own rows to the sample offers and clears the records, so only what a test causes is counted.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The package popup opened for an offer row of the sample tables, as the card-pack row opens it: the price shown by
// cost type, the buy button's road (confirmation, the currency popup when short, none for real money), sold out,
// a caller without a shop context, and the cleared state after the purchase request closes it.
public sealed class PackageInfoPopupTests : ShopScene
{
    private const int ChestTab = 4;

    public PackageInfoPopupTests()
    {
        var references = DataManager.Instance.RefManager;
        // The sample rows are read back and registered together with the new ones, so product 1001
        // stays available beside 1901 to 1904.
        var offers = references.GetRefShopOffers().Values.Cast<object>().ToList();
        offers.Add(new CRefShopOffer { productID = 1901, tabID = ChestTab, offerType = 5, priceType = "1", priceAmount = "99999", itemType = (int)EItemType.Chest, itemKey = 2 });
        offers.Add(new CRefShopOffer { productID = 1902, tabID = ChestTab, offerType = 5, priceType = "2,4", priceAmount = "9999,499", itemType = (int)EItemType.Chest, itemKey = 3 });
        // Chest 99 has no row, which is what makes ShowPackageInfo refuse this offer.
        offers.Add(new CRefShopOffer { productID = 1903, tabID = ChestTab, offerType = 5, priceType = "2", priceAmount = "60", itemType = (int)EItemType.Chest, itemKey = 99 });
        // Two price types with only one amount: the lists do not pair up, so no price can be in
        // force.
        offers.Add(new CRefShopOffer { productID = 1904, tabID = ChestTab, offerType = 5, priceType = "2,1", priceAmount = "60", itemType = (int)EItemType.Chest, itemKey = 2 });
        Assert.True(references.RegistRefShopOffer(offers));
        // The confirmation test depends on this static switch; with it on, a Cash purchase has to
        // be confirmed before anything is sent.
        CommonDefine.EnableSoftPurchaseConfirm = true;
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static PanelPopupPackageInfo Popup => TemplateManager.panelPopupPackageInfo!;

    // The game messages the client sent.
    private static IReadOnlyList<EProtocolID> Sent => SentMessages.OfCurrentHost.GameIds;

    /// <summary>
    /// Checks the whole parent chain, so a button inside a hidden buy area counts as hidden, as
    /// does a missing part.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    private static CRefShopOffer Offer(int productID) => DataManager.Instance.RefManager.FindRefShopOffer(productID)!;

    /// <summary>
    /// Only the chest key comes from the row. Cost type and price are the caller's, so product 1001
    /// can be shown at prices its row does not have. The popup is filled before it is played.
    /// </summary>
    private void Open(int showTabID, int productID, bool isSoldOut, ECostType cost, int price)
    {
        Assert.True(Popup.SetCardPack(showTabID, productID, isSoldOut, cost, price, Offer(productID).itemKey, EItemType.Chest));
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    [Fact]
    public void ShowPackageInfo_OpensTheRowsChest_AtBottomWithSound_AtThePriceTheRowsRuleChooses()
    {
        var opened = new OpenedScreens();
        Assert.True(Shop.ShowPackageInfo(ChestTab, Offer(1001)));
        Tick(2);

        Assert.Equal(["PlayPopup(PanelPopupPackageInfo,Bottom)"], opened.Read());
        // With sample offer 1001 the row's rule gives 60 gold bars, since Cash is the type shown
        // with the gold-bar icon.
        Assert.Equal((ChestTab, 1001, ECostType.Cash, 60), (Popup.m_ShowTabID, Popup.m_ProductID, Popup.m_CostType, Popup.m_Price));
        Assert.Equal(LocalizeUtility.Localize("Chest_Silver"), Popup.m_labelPackName!.Text);
        Assert.Equal(Popup.m_labelPackName.Text, Popup.m_ItemName);
        Assert.Equal("100~250", Popup.m_Coin!.m_label!.Text);
        Assert.Equal(("60", "GoldbarIcon"), (Popup.m_labelPrice!.Text, Popup.m_sprPriceIcon!.SpriteName));
        Assert.True(Shown(Popup.m_btnBuyOn));
    }

    /// <summary>
    /// Offer 1902 costs 9999 gold bars or 499 in real money. Holding 250 the first option is out of
    /// reach, so the second is taken; holding 10000 the first one wins. Offer 1901 has a single
    /// option and keeps it even when it is too dear. Offer 1904 has unpaired lists and ends at None
    /// and 0.
    /// </summary>
    [Theory]
    // product, gold bars held, cost type and price in force
    [InlineData(1902, 250, ECostType.IAP, 499)]
    [InlineData(1902, 10000, ECostType.Cash, 9999)]
    [InlineData(1901, 250, ECostType.Coin, 99999)]
    [InlineData(1904, 250, ECostType.None, 0)]
    public void ShowPackageInfo_PriceInForce_FirstRealMoneyOrAffordableOption_ElseTheFirst_NoneWhenUnpaired(int productID, long goldBars, ECostType cost, int price)
    {
        Account.SetMoneyInfo(12345, goldBars, 40);

        Assert.True(Shop.ShowPackageInfo(ChestTab, Offer(productID)));
        Assert.Equal((cost, price), (Popup.m_CostType, Popup.m_Price));
    }

    [Fact]
    public void ShowPackageInfo_OfAChestWithoutARow_OpensNothing()
    {
        var opened = new OpenedScreens();
        Assert.False(Shop.ShowPackageInfo(ChestTab, Offer(1903)));
        Tick();

        Assert.Empty(opened.Read());
        Assert.False(Popup.IsActive);
    }

    [Theory]
    // cost type, price, buy area shown, price text (null: the store's), icon shown with its sprite
    [InlineData(ECostType.Flag, 5, false, "", null)]
    [InlineData(ECostType.IAP, 499, true, null, null)]
    [InlineData(ECostType.Cash, 60, true, "60", "GoldbarIcon")]
    [InlineData(ECostType.Coin, 12000, true, "12,000", "CoinIcon")]
    public void Price_ShownByCostType(ECostType cost, int price, bool buyArea, string? text, string? icon)
    {
        Open(ChestTab, 1001, false, cost, price);

        Assert.True(Popup.IsActive);
        Assert.Equal("100~250", Popup.m_Coin!.m_label!.Text);
        // A Flag cost hides the whole buy area, so its price text and icon are not looked at
        // further.
        Assert.Equal(buyArea, Shown(Popup.m_btnBuyBase));
        if (!buyArea)
            return;
        // A null text in the case means real money, whose wording comes from the shop's price
        // string and not from the number itself.
        Assert.Equal(text ?? Shop.GetPriceString(1001, price), Popup.m_labelPrice!.Text);
        Assert.Equal(icon is not null, Shown(Popup.m_sprPriceIcon!.SceneObject));
        if (icon is not null)
            Assert.Equal(icon, Popup.m_sprPriceIcon.SpriteName);
    }

    [Fact]
    public void Buy_Affordable_AsksToConfirm_ThenSendsTheCheck_ClosesAndClears()
    {
        Open(ChestTab, 1001, false, ECostType.Cash, 60);

        Tap(Popup.m_btnBuyOn);
        var confirm = TemplateManager.panelPopupCommon!;
        Assert.True(confirm.IsActive);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ConfirmSoftPurchase_Body", LocalizeUtility.Localize("Chest_Silver")), confirm.m_NoticeLabel!.Text);
        // Opening the confirmation must not send anything; the request waits for the OK button.
        Assert.Empty(Sent);
        Click(confirm.m_RightOkBtn!);
        // The ticks let the confirmation close and the request go out before the results are read.
        Tick(30);

        var pending = Shop.GetPurchaseInfo;
        Assert.Equal((ChestTab, 1001, ECostType.Cash, 60), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price));
        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq], Sent);
        Assert.False(Popup.IsActive);
        // After the request each purchase field is back at its empty value, so a later tap cannot
        // repeat this purchase. The purchase itself now lives in Shop.GetPurchaseInfo.
        Assert.Equal((0, 0, ECostType.None, 0, string.Empty), (Popup.m_ShowTabID, Popup.m_ProductID, Popup.m_CostType, Popup.m_Price, Popup.m_ItemName));

        // Reopened for another product: its own values only.
        Open(ChestTab, 1902, false, ECostType.IAP, 499);
        Assert.Equal((1902, ECostType.IAP, 499), (Popup.m_ProductID, Popup.m_CostType, Popup.m_Price));
        Assert.Equal(LocalizeUtility.Localize("Chest_Gold"), Popup.m_labelPackName!.Text);
    }

    [Fact]
    public void Buy_RealMoney_SendsTheCheckWithoutAConfirmation()
    {
        Open(ChestTab, 1902, false, ECostType.IAP, 499);

        Tap(Popup.m_btnBuyOn);
        Tick();

        // The confirmation switch is on here too, so its absence comes from the IAP cost type and
        // not from the setting.
        Assert.False(TemplateManager.panelPopupCommon!.IsActive);
        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq], Sent);
        Assert.Equal((1902, ECostType.IAP), (Shop.GetPurchaseInfo.ProductID, Shop.GetPurchaseInfo.CostType));
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void Buy_CoinsShort_OpensTheCoinCurrencyPopup_SendsNothing_AndStays()
    {
        Open(ChestTab, 1901, false, ECostType.Coin, 99999);

        Tap(Popup.m_btnBuyOn);
        Tick();

        var soft = TemplateManager.panelPopupSoftPurchase!;
        // The currency popup is told which currency is short, here Coin, so it opens on the right
        // kind.
        Assert.Equal((true, ECostType.Coin), (soft.IsActive, soft.m_CostType));
        Assert.False(TemplateManager.panelPopupCommon!.IsActive);
        Assert.Empty(Sent);
        Assert.False(Shop.IsPurchase);
        Assert.True(Popup.IsActive);
    }

    [Fact]
    public void SoldOut_HidesTheBuyButton_AndShowsItsInactiveLook()
    {
        Open(ChestTab, 1001, true, ECostType.Cash, 60);

        // The buy area itself stays visible and only the two button looks swap, unlike the Flag
        // cost, which hides the area.
        Assert.Equal((true, false, true), (Shown(Popup.m_btnBuyBase), Shown(Popup.m_btnBuyOn), Shown(Popup.m_btnBuyOff)));
    }

    /// <summary>
    /// Either id being 0 is enough to count as having no shop context, even though the other one is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(0, 1001)]
    [InlineData(ChestTab, 0)]
    public void Buy_WithoutAShopContext_DoesNothing(int showTabID, int productID)
    {
        // Open is bypassed because it would look up a row for product 0. SetCardPack still accepts
        // the call, so the popup opens normally and the refusal comes only at the buy tap.
        Assert.True(Popup.SetCardPack(showTabID, productID, false, ECostType.Cash, 60, 2, EItemType.Chest));
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);

        Tap(Popup.m_btnBuyOn);
        Tick();

        Assert.Equal((true, false), (Popup.IsActive, TemplateManager.panelPopupCommon!.IsActive));
        Assert.Empty(Sent);
    }

    [Fact]
    public void Closing_KeepsThePopupsPosition_BackKeyAndCloseButton()
    {
        Open(ChestTab, 1001, false, ECostType.Cash, 60);
        // Moved away from its starting place so that a close which reset the position would be
        // noticed.
        Popup.Transform.LocalPosition = new Vector3(0f, 30f, 0f);

        PressBack();
        Tick(2);
        Assert.Equal((false, new Vector3(0f, 30f, 0f)), (Popup.IsActive, Popup.Transform.LocalPosition));

        // The second round leaves by the close button instead of the back key, and also checks
        // that the product id is cleared.
        Open(ChestTab, 1001, false, ECostType.Cash, 60);
        Tap(Popup.m_btnClose);
        Tick();
        Assert.Equal((false, 0), (Popup.IsActive, Popup.m_ProductID));
    }
}
