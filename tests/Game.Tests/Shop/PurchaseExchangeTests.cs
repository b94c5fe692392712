/*
 * Follows a shop purchase through its exchange: the check request records one pending purchase, a
 * matching check answer sends the purchase request, and the purchase answer takes the tab's step,
 * raises the success event and clears the record. The tests play the server by calling
 * OnCheckPurchaseProductAck and OnPurchaseProductAck directly. Results are read from the pending
 * record, the sent ids, the popups, the input blocker and the store. Real-money cases start the
 * store and take a paid order first, so that they can see whether an answer finishes it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The one pending purchase and its exchange: what the record holds, the check and purchase answers, the step each
// tab kind takes after a success, the real-money branch's finish at the store, and the faults
// mended (late answers, offer rows looked up on the wrong tabs, a record outliving its account).
public sealed class PurchaseExchangeTests : StoreScene
{
    /// <summary>
    /// Ids for the four tabs the constructor adds; they must not clash with tabs already in the
    /// reference table.
    /// </summary>
    private const int KingdomLifeTab = 81;
    private const int ArenaHeartTab = 82;
    private const int KingdomPassTab = 83;
    private const int CostumeDealTab = 84;

    /// <summary>
    /// Filled by the success event in the order it is raised, so an empty list means that no
    /// success was reported.
    /// </summary>
    private readonly List<EShopTabType> m_successes = [];

    public PurchaseExchangeTests()
    {
        var references = DataManager.Instance.RefManager;
        // The present rows are copied, extended and registered again as a whole, so the sample's
        // tabs, such as 3 and 5, stay usable beside the new ones.
        var tabs = references.GetRefShopTabs().Values.Cast<object>().ToList();
        tabs.Add(new CRefShopTab { tabID = KingdomLifeTab, tabType = (byte)EShopTabType.KingdomLife });
        tabs.Add(new CRefShopTab { tabID = ArenaHeartTab, tabType = (byte)EShopTabType.ArenaHeart });
        tabs.Add(new CRefShopTab { tabID = KingdomPassTab, tabType = (byte)EShopTabType.KingdomPass });
        tabs.Add(new CRefShopTab { tabID = CostumeDealTab, tabType = (byte)EShopTabType.CostumeDailyDeal });
        Assert.True(references.RegistRefShopTab(tabs));
        var offers = references.GetRefShopOffers().Values.Cast<object>().ToList();
        offers.Add(new CRefShopOffer { productID = 8101, tabID = KingdomLifeTab, offerType = 5, itemType = (int)EItemType.KingdomLife, itemAmount = 3 });
        offers.Add(new CRefShopOffer { productID = 8201, tabID = ArenaHeartTab, offerType = 5, itemType = (int)EItemType.Arenaheart, itemAmount = 2 });
        // Shares money tab 6 with pack 2101 but has another offer type, so a test can tell whether
        // the tab or the offer type brings the gain effect.
        offers.Add(new CRefShopOffer { productID = 2103, tabID = 6, offerType = 5, itemType = (int)EItemType.Coin, itemAmount = 500 });
        offers.Add(new CRefShopOffer { productID = 3004, tabID = 2, offerType = (int)EOfferType.ThreeTimesEntryFee, itemType = (int)EItemType.Coin, itemAmount = 500 });
        Assert.True(references.RegistRefShopOffer(offers));
        Shop.OnCompletePurchaseProductSuccessEvent += m_successes.Add;
        // Cleared at the end of the setup, because the tests compare the full list of sent ids and
        // an earlier message would break that.
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static PanelPopupCommonClaim Claim => TemplateManager.panelPopupCommonClaim!;

    // The game messages the client sent.
    private static IReadOnlyList<EProtocolID> Sent => SentMessages.OfCurrentHost.GameIds;

    [Fact]
    public void BallTab_TapCheckAndPurchase_TheClaimShowsX10WithTheBallsIcon_AndTheRecordClears()
    {
        OpenEquip();
        Equip.OnToggleClickBall(0, -1, null);
        Tick(2);
        Tap(Equip.m_EquipBallList!.m_listBallSlot[1]!.SceneObject);
        var package = Equip.m_BallLeft!.m_listShopBallInfo[0];
        Assert.Equal(6001, package.RefShopBall!.productID);

        Tap(package.Root);
        var pending = Shop.GetPurchaseInfo;
        // The tap alone fills the record, before any answer. The store id is empty because the
        // package is paid in coins.
        Assert.Equal((3, 6001, ECostType.Coin, 1000, 5, ""), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price, pending.UnlockStage, pending.IAPProductID));
        // A ball package is no offer row, though an offer could carry the same number.
        Assert.Equal((EShopTabType.Ball, null), ((EShopTabType)pending.RefShopTab!.tabType, pending.RefShopOffer));
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 3, ProductID = 6001 });
        // The matching check answer sends the second request within the same call, with no frame
        // in between; the exact list also shows that neither request went out twice.
        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq, C2GSProtocol.PurchaseProductReq], Sent);

        // The server's notices go first, then its answer.
        Account.SetBallInfos([new CBallInfo { ID = 101, IsAttached = true }, new CBallInfo { ID = 102, Amount = 15 }]);
        // The account already holds 15 of ball 102 at this point, so a claim of X10 can only be
        // the package's amount and not the new total.
        Hub.OnPurchaseProductAck(new() { ShopTabID = 3, ProductID = 6001 });
        Tick();

        Assert.True(Claim.IsActive);
        Assert.Equal(("X10", EItemType.Ball), (Claim.m_labelAmount!.Text, Claim.m_ItemType));
        Assert.Equal(RewardManager.Instance.GetRewardAssetID(EItemType.Ball, 102), Claim.m_AssetID);
        Assert.Contains("Distance", Claim.m_AssetID, StringComparison.Ordinal);
        Assert.Equal([EShopTabType.Ball], m_successes);
        Assert.False(Shop.IsPurchase);
        Assert.Contains("15", Equip.m_BallLeft.m_labelBallCount!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case differs from the pending purchase in one value, so the tab and the product both
    /// have to match before anything is sent.
    /// </summary>
    [Theory]
    // the answer's tab | product
    [InlineData(3, 6002)]
    [InlineData(4, 6001)]
    public void CheckAnswer_ForAnotherPurchase_SendsNothing_AndKeepsThePending(int tabID, int productID)
    {
        Shop.SendCheckPurchaseProductReq(3, 6001, ECostType.Coin, 1000);

        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = tabID, ProductID = productID });

        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq], Sent);
        Assert.Equal((3, 6001), (Shop.GetPurchaseInfo.ShowTabID, Shop.GetPurchaseInfo.ProductID));
    }

    /// <summary>
    /// The page is forced before the panel is handed back, since the caller plays it right away.
    /// </summary>
    private static UIPopupPanel? QuestScreenOnItsPassPage()
    {
        var quests = TemplateManager.panelPopupQuestSystem!;
        quests.SetForceOpen(GolfGame.Game.Quests.PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
        return quests;
    }

    /// <summary>
    /// A row gives the reason, the tab, the product, a popup to open beforehand or null, and what
    /// must hold one frame after the answer. Popups and conditions are functions because xUnit
    /// reads this data before it builds the scene; the panels must be looked up while the test
    /// runs.
    /// </summary>
    public static TheoryData<string, int, int, Func<UIPopupPanel?>?, Func<bool>> TabSteps => new()
    {
        { "ball: the package's balls", 3, 6002, null, () => Claim.IsActive && Claim.m_labelAmount!.Text == "X50" },
        { "kingdom lives: the offer's amount", KingdomLifeTab, 8101, null, () => Claim.IsActive && Claim.m_labelAmount!.Text == "X3" && Claim.m_ItemType == EItemType.KingdomLife },
        { "arena hearts: the offer's amount", ArenaHeartTab, 8201, null, () => Claim.IsActive && Claim.m_labelAmount!.Text == "X2" && Claim.m_ItemType == EItemType.Arenaheart },
        { "currency pack: the gain effect closes the not-enough popup", 6, 2101, () => TemplateManager.panelPopupSoftPurchase, () => !TemplateManager.panelPopupSoftPurchase!.IsActive },
        { "money tab, another offer type: no effect", 6, 2103, () => TemplateManager.panelPopupSoftPurchase, () => TemplateManager.panelPopupSoftPurchase!.IsActive },
        { "three-times offer: its popup closes", 2, 3004, () => TemplateManager.panelPopupOffer, () => !TemplateManager.panelPopupOffer!.IsActive },
        { "quest pass: the unlocked popup plays over the quest screen", 8, 4001, QuestScreenOnItsPassPage, () => TemplateManager.panelPopupPremiumPassUnlock is { IsActive: true } && TemplateManager.panelPopupQuestSystem!.IsActive },
        { "kingdom pass: the open kingdom popup stays", KingdomPassTab, 1, () => TemplateManager.panelPopupKingdom, () => TemplateManager.panelPopupKingdom!.IsActive },
        { "costume daily deal: the open locker room stays open", CostumeDealTab, 1, () => TemplateManager.panelCostume, () => TemplateManager.panelCostume!.IsActive && !Claim.IsActive },
        { "chest: nothing here", 4, 1001, null, () => !Claim.IsActive },
    };

    [Theory]
    [MemberData(nameof(TabSteps))]
    public void PurchaseAnswer_Success_TakesItsTabsStep_RaisesTheEventWithTheTabType_AndClears(string because, int tabID, int productID, Func<UIPopupPanel?>? open, Func<bool> done)
    {
        // Cases with no popup to open carry a null function and go straight to the request.
        if (open?.Invoke() is { } panel)
        {
            // The currency popup stays open only for a currency whose popup tab has packs.
            (panel as PanelPopupSoftPurchase)?.SetCostType(ECostType.Coin);
            Manager.PlayPopup(panel, false, UIPopupLevel.Middle);
        }
        // Creates the pending record. No check answer follows, so the purchase answer has to take
        // the step and clear the record by itself.
        Shop.SendCheckPurchaseProductReq(tabID, productID, ECostType.Coin, 10);

        Hub.OnPurchaseProductAck(new() { ShopTabID = tabID, ProductID = productID });
        Tick();

        Assert.True(done(), because);
        // The event reports the type from the tab's row and not the tab's id: a purchase on tab 81
        // gives KingdomLife.
        Assert.Equal([(EShopTabType)DataManager.Instance.RefManager.FindRefShopTab(tabID)!.tabType], m_successes);
        Assert.False(Shop.IsPurchase);
    }

    [Fact]
    public void PurchaseAnswer_NoTabRow_SkipsTheStepAndTheEvent_ButClears()
    {
        // Tab 99 has no reference row, so there is no type to choose a step by or to report. The
        // record must go all the same, or IsPurchase would stay true after the exchange has ended.
        Shop.SendCheckPurchaseProductReq(99, 6001, ECostType.Coin, 10);

        Hub.OnPurchaseProductAck(new() { ShopTabID = 99, ProductID = 6001 });

        Assert.Empty(m_successes);
        Assert.False(Shop.IsPurchase);
    }

    /// <summary>
    /// Two things have to hold for the order to be finished: the cost type is IAP and the code is
    /// 7026 or 7023. Code 15 fails the second and Coin the first, yet all four cases show their
    /// notice and clear the record.
    /// </summary>
    [Theory]
    // cost type | code | store purchase finished
    [InlineData(ECostType.IAP, 7026, true)]
    [InlineData(ECostType.IAP, 7023, true)]
    [InlineData(ECostType.IAP, 15, false)]
    [InlineData(ECostType.Coin, 7026, false)]
    public void PurchaseAnswer_Error_FinishesTheStoreOrderOnlyForRealMoneyAlreadySeen_ThenItsNotice(ECostType cost, int code, bool finished)
    {
        StartStore();
        var order = Paid("cash_small");
        // The record is written directly, without a check request, so the cost type can vary while
        // the same paid order is sent.
        Shop.SetPurchaseInfo(5, 2001, cost, 99, 5);
        Shop.SendPurchaseProductReq(order, false);

        Hub.OnPurchaseProductAck(new() { ErrorCode = (EErrorCode)code, ShopTabID = 5, ProductID = 2001 });

        Assert.Equal(finished, !Store.IsUnfinished(order.OrderID));
        Assert.Equal($"Error_{code}", Manager.LastNotice!.Term);
        Assert.False(Shop.IsPurchase);
        Assert.Empty(m_successes);
    }

    [Fact]
    public void PurchaseAnswer_RealMoneySuccess_FinishesTheStoreOrder_ReportsTheRevenue_AndMarksAPayingUser()
    {
        StartStore();
        var order = Paid("cash_small");
        // Set before the request, so that the answer finds tab 5 and product 2001 pending and can
        // be tied to this order.
        Shop.SetPurchaseInfo(5, 2001, ECostType.IAP, 99, 5);
        Shop.SendPurchaseProductReq(order, false);

        Hub.OnPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });

        Assert.False(Store.IsUnfinished(order.OrderID));
        // The price of 99 is in hundredths, which makes 0.99; the single entry shows that the
        // revenue was reported once.
        Assert.Equal([0.99], GolfGame.Game.Tests.Platform.AttributionLog.Revenues);
        Assert.True(Account.IsPU);
    }

    [Fact]
    public void PurchaseAnswer_LateForAnEarlierPurchase_TakesItsOwnStep_ButLeavesThePendingOneAlone()
    {
        StartStore();
        var order = Paid("cash_small");
        Shop.SetPurchaseInfo(5, 2001, ECostType.IAP, 99, 5);
        Shop.SendPurchaseProductReq(order, false);

        // The answer names tab 3 and product 6002 while tab 5 and product 2001 are pending. Its
        // balls are still claimed, but finishing the order or reporting revenue here would close a
        // purchase that the server has not answered yet.
        Hub.OnPurchaseProductAck(new() { ShopTabID = 3, ProductID = 6002 });
        Tick();

        Assert.True(Claim.IsActive);
        Assert.Equal("X50", Claim.m_labelAmount!.Text);
        Assert.Equal((5, 2001), (Shop.GetPurchaseInfo.ShowTabID, Shop.GetPurchaseInfo.ProductID));
        Assert.True(Store.IsUnfinished(order.OrderID));
        Assert.Empty(GolfGame.Game.Tests.Platform.AttributionLog.Revenues);
    }

    /// <summary>
    /// Product 2001 does exist as an offer row, so a lookup by number alone would find it in all
    /// four cases; the tab has to decide whether the number means an offer.
    /// </summary>
    [Theory]
    // tab | product | the offer row and store id are taken
    [InlineData(5, 2001, true)]
    [InlineData(1, 2001, false)]
    [InlineData(3, 2001, false)]
    [InlineData(9, 2001, false)]
    public void SetPurchaseInfo_OfferRowsOnlyOnTabsWhoseProductsAreOfferRows(int tabID, int productID, bool isOffer)
    {
        Shop.SetPurchaseInfo(tabID, productID, ECostType.IAP, 99, 5);

        var pending = Shop.GetPurchaseInfo;
        Assert.Equal(isOffer, pending.RefShopOffer is not null);
        Assert.Equal(isOffer ? "cash_small" : "", pending.IAPProductID);
    }

    [Theory]
    // tab: 5 the currency tab's own store id, 1 a daily-deal slot without one
    [InlineData(5)]
    [InlineData(1)]
    public void CheckAnswer_RealMoney_AStoreThatCannotStart_EndsWithTheInvalidNotice_AndNothingPending(int tabID)
    {
        Shop.SendCheckPurchaseProductReq(tabID, 2001, ECostType.IAP, 99);

        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = tabID, ProductID = 2001 });

        Assert.Equal($"Error_{(int)EErrorCode.INVALID}", Manager.LastNotice!.Term);
        // The store never started, so no purchase reaches the server.
        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq], Sent);
        // The blocker, the record and the store flag must all be released here, because no
        // purchase answer will come to release them later.
        Assert.False(Manager.IsInputDefence);
        Assert.False(Shop.IsPurchase);
        Assert.False(Shop.IsPurchasingIAPItem);
    }

    [Fact]
    public void States_IdleCheckingPurchasingIdle_EachRequestUnderItsOwnBlocker()
    {
        Assert.False(Shop.IsPurchase);
        Shop.SendCheckPurchaseProductReq(3, 6001, ECostType.Coin, 1000);
        // Each request blocks input under its own name, so the name tells which step is waiting.
        // The check answer replaces it with the purchase request's name, and the purchase answer
        // lifts the block.
        Assert.Equal((true, "SendCheckPurchaseProductReq", true), (Shop.IsPurchase, Manager.InputDefenceName, Manager.IsInputDefence));

        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 3, ProductID = 6001 });
        Assert.Equal((true, "SendPurchaseProductReq", true), (Shop.IsPurchase, Manager.InputDefenceName, Manager.IsInputDefence));

        Hub.OnPurchaseProductAck(new() { ShopTabID = 3, ProductID = 6001 });
        Assert.Equal((false, false), (Shop.IsPurchase, Manager.IsInputDefence));
    }

    [Fact]
    public void CheckAnswer_Error_ClearsTheRecordAndTheCurrencyFlag_AndShowsItsNotice()
    {
        // This call sets the currency flag along with the pending record, so an error on the check
        // has to undo both. The notice's number is that of NOT_ENOUGH_CASH, 15.
        Shop.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);

        Hub.OnCheckPurchaseProductAck(new() { ErrorCode = EErrorCode.NOT_ENOUGH_CASH, ShopTabID = 6, ProductID = 2101 });

        Assert.Equal("Error_15", Manager.LastNotice!.Term);
        Assert.Equal((false, false), (Shop.IsPurchase, Shop.PurchaseCurrency));
    }

    [Fact]
    public void PurchaseCurrency_OnlyForCurrencyPacks_HoldsThePreviousFigures_UntilTheAnswer()
    {
        // A ball package goes through the ordinary request, which leaves the currency flag off.
        Shop.SendCheckPurchaseProductReq(3, 6001, ECostType.Coin, 1000);
        Assert.False(Shop.PurchaseCurrency);

        Account.SetMoneyInfo(12345, 250, 40);
        Shop.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);
        Assert.True(Shop.PurchaseCurrency);
        // The new figures arrive while the flag is on: coins rise from 12345 to 13345 and cash
        // falls from 250 to 240, but the previous pair must stay at 12345 and 250 until the
        // purchase is answered.
        Account.SetMoneyInfo(13345, 240, 40);
        Assert.Equal((12345L, 250L), (Account.PrevCoin, Account.PrevCash));

        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 6, ProductID = 2101 });
        Hub.OnPurchaseProductAck(new() { ShopTabID = 6, ProductID = 2101 });
        Assert.False(Shop.PurchaseCurrency);
    }

    [Fact]
    public void Clear_AtLogout_ForgetsThePendingPurchase()
    {
        Shop.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);

        Shop.Clear();

        // The details are reset along with the flags, to tab 0 and an empty store id, so an answer
        // arriving after logout finds no purchase to match.
        Assert.Equal((false, false, 0, ""), (Shop.IsPurchase, Shop.PurchaseCurrency, Shop.GetPurchaseInfo.ShowTabID, Shop.GetPurchaseInfo.IAPProductID));
    }

    /// <summary>
    /// Product 0 finds no offer row, so the price itself is turned into text: 1999 divided by 100,
    /// with the dollar sign in front.
    /// </summary>
    [Theory]
    // product (0: no offer row) | price in hundredths | text
    [InlineData(2001, 99, "USD0.99")]
    [InlineData(0, 1999, "$19.99")]
    public void GetPriceString_TheStoresTextElseTheHundredthsInTheRowsFallback(int productID, int price, string text) =>
        Assert.Equal(text, Shop.GetPriceString(productID, price));
}
