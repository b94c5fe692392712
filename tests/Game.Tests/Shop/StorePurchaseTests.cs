/*
 * Follows a real-money purchase from the shop's product list through the payment step to the
 * server's answer, and checks how payments left unfinished are picked up again. StartStore comes
 * first in nearly every case, after any extra offer row or other payment step is in place. Paid
 * puts a paid order at the store, and the Hub methods play the server's answers. A new purchase
 * needs the check's answer before the payment step is asked, and an order stays unfinished at the
 * store until the server has answered for it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// Real-money purchases through the store client: the products registered from the offer rows, each outcome of the
// payment step, and the restore of unfinished payments at start-up, one at a time, keyed by order id. What was sent is
// read from the messages the client sent and from the pending record; what was finished, from the store.
public sealed class StorePurchaseTests : StoreScene
{
    /// <summary>
    /// Product id of the row AddOffer appends, which the restore cases expect to find in the
    /// pending purchase.
    /// </summary>
    private const int TestOfferID = 9001;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    /// <summary>
    /// A running total for the current host, so a second request in the same case reads 2, not 1.
    /// </summary>
    private int PurchasesSent => SentMessages.OfCurrentHost.Count(C2GSProtocol.PurchaseProductReq);

    /// <summary>
    /// Registering replaces the whole table, so the loaded rows are copied and the new one is put
    /// at the end. Call it before StartStore, which registers the store's products from these rows.
    /// </summary>
    private static void AddOffer(string? iapID, string priceType = "4", string priceAmount = "999")
    {
        var references = DataManager.Instance.RefManager;
        var offers = references.GetRefShopOffers().Values.Cast<object>().ToList();
        offers.Add(new CRefShopOffer { productID = TestOfferID, tabID = 5, offerType = 2, itemType = (int)EItemType.Cash, itemAmount = 10, IAPID = iapID, priceType = priceType, priceAmount = priceAmount });
        Assert.True(references.RegistRefShopOffer(offers));
    }

    /// <summary>
    /// The id cash_small is already in the sample and must not be listed twice; "-1", empty and
    /// null all mean that the row has no store product.
    /// </summary>
    [Theory]
    // an extra row's store id | registered besides the sample's
    [InlineData("cash_small", null)]
    [InlineData("-1", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData(TestProduct, TestProduct)]
    public void InAppInit_RegistersEachStoreProductOnce_AndNothingForMinusOneOrEmpty(string? iapID, string? added)
    {
        AddOffer(iapID);

        StartStore();

        string[] sample = ["cash_small", "cash_large", "starter_pack", "premium_pass", "kingdom_pass", "cash_popup_small", "cash_popup_large"];
        Assert.Equal(added is null ? sample : [.. sample, added], Shop.m_ListProductid);
        // Both sides are sorted, because only the set of products matters at the store, while the
        // line above checks the order of the shop's own list.
        Assert.Equal(Shop.m_ListProductid.Order(), Store.Products.Order());
    }

    /// <summary>
    /// Type 4 is real money, and its amount is the one at the same place: "1,4" with "500,999"
    /// gives 999. One bad type or a missing amount spoils the whole row, so "x,4" restores nothing
    /// although its second pair is sound.
    /// </summary>
    [Theory]
    // price types | amounts | restored at
    [InlineData("1,4", "500,999", 999)]
    [InlineData("4", "250", 250)]
    [InlineData("1,2", "500,999", null)]
    [InlineData("x,4", "500,999", null)]
    [InlineData("1,4", "999", null)]
    [InlineData("-", "-", null)]
    public void Restore_TakesTheFirstRealMoneyPricePair_ElseDropsThePurchaseUnfinished(string types, string amounts, int? price)
    {
        AddOffer(TestProduct, types, amounts);
        StartStore();
        var order = Paid(TestProduct);

        // Called directly, as if the inventory check had just ended well; this is what starts the
        // restore.
        Shop.OnInvenCheckComplete(true);

        var pending = Shop.GetPurchaseInfo;
        if (price is { } restored)
        {
            Assert.Equal(1, PurchasesSent);
            Assert.Equal((5, TestOfferID, ECostType.IAP, restored, order.OrderID), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price, pending.InAppData!.OrderID));
        }
        else
        {
            Assert.Equal(0, PurchasesSent);
            // The payment leaves the client's list but, as checked below, stays unfinished at the
            // store, so it isn't lost.
            Assert.Empty(InApp.GetPurchasedList());
        }
        Assert.True(Store.IsUnfinished(order.OrderID));
    }

    /// <summary>
    /// Both payments are for the same product, so only the order id tells them apart. The restore
    /// has to wait for the first answer before it sends the second.
    /// </summary>
    [Fact]
    public void Restore_TwoPaymentsOfOneProduct_TheSecondGoesOnlyAfterTheFirstAnswer_EachReportsRevenueAndMarksAPayingUser()
    {
        StartStore();
        var first = Paid("cash_small");
        var second = Paid("cash_small");
        Assert.Equal([first.OrderID, second.OrderID], InApp.GetPurchasedList().Select(p => p.OrderID));

        Shop.OnInvenCheckComplete(true);
        // Frames alone must not send the second payment while the first has no answer.
        Tick(3);
        Assert.Equal((1, first.OrderID), (PurchasesSent, Shop.GetPurchaseInfo.InAppData!.OrderID));

        // The answer finishes the first order at the store, and the next frame sends the second
        // one.
        Hub.OnPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick();
        Assert.False(Store.IsUnfinished(first.OrderID));
        Assert.Equal((2, second.OrderID), (PurchasesSent, Shop.GetPurchaseInfo.InAppData!.OrderID));

        Hub.OnPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick(2);
        Assert.Empty(Store.Unfinished);
        // One entry for each order, 99 hundredths reported as 0.99.
        Assert.Equal([0.99, 0.99], GolfGame.Game.Tests.Platform.AttributionLog.Revenues);
        Assert.True(Account.IsPU);
        Assert.False(Shop.m_isRePurchaseProcessing);
    }

    /// <summary>
    /// Codes 7023 and 7026 finish the order at the store although the purchase was refused; 15
    /// leaves it there unfinished. In each case the restore goes on to the second order, which
    /// stays unfinished because it has no answer yet.
    /// </summary>
    [Theory]
    // answer code | the restored order is finished
    [InlineData(7023, true)]
    [InlineData(7026, true)]
    [InlineData(15, false)]
    public void Restore_Refused_OnlyTheAnsweredOrderLeavesTheList_AndTheNextOneGoes(int code, bool finished)
    {
        StartStore();
        var first = Paid("cash_small");
        var second = Paid("cash_large");
        Shop.OnInvenCheckComplete(true);

        Hub.OnPurchaseProductAck(new() { ErrorCode = (EErrorCode)code, ShopTabID = 5, ProductID = 2001 });
        Tick();

        Assert.Equal(finished, !Store.IsUnfinished(first.OrderID));
        Assert.Equal($"Error_{code}", Manager.LastNotice!.Term);
        Assert.Equal((2, second.OrderID), (PurchasesSent, Shop.GetPurchaseInfo.InAppData!.OrderID));
        Assert.True(Store.IsUnfinished(second.OrderID));
    }

    [Fact]
    public void Restore_StoppedByTheLogout_BeforeItsAnswer_TheNextLoginSendsTheSamePaymentAgain()
    {
        StartStore();
        var order = Paid("cash_small");
        Shop.OnInvenCheckComplete(true);
        Assert.Equal(1, PurchasesSent);

        // The connection was lost: the answer never comes, and the account logs out.
        Shop.Clear();
        Tick(3);
        Assert.Equal(1, PurchasesSent);
        // A new login sets up the products again before it checks the inventory, and the same
        // order id then goes out a second time.
        Shop.InAppInit();
        InApp.CheckInventory();
        Tick();

        Assert.Equal((2, order.OrderID), (PurchasesSent, Shop.GetPurchaseInfo.InAppData!.OrderID));
    }

    /// <summary>
    /// The payment is made while the store works, then the store is restarted and fails to start.
    /// Initialized but not available means that the start has ended, without success; the order
    /// must survive this untouched.
    /// </summary>
    [Fact]
    public void StoreStartFailed_TheCheckEndsFalse_NothingIsRestoredOrFinished()
    {
        StartStore();
        var order = Paid("cash_small");
        RestartStore();

        StartStore(succeeds: false);
        InApp.CheckInventory();
        Tick(2);

        Assert.True(InApp.IsInitialized);
        Assert.False(InApp.IsAvailable);
        Assert.Equal(0, PurchasesSent);
        Assert.True(Store.IsUnfinished(order.OrderID));
    }

    /// <summary>
    /// Nothing was sent before the restart, so the single request afterwards must come from the
    /// payment the store delivered again.
    /// </summary>
    [Fact]
    public void Restart_TheStoreDeliversItsUnfinishedPaymentsAgain_AndTheCheckRestoresThem()
    {
        StartStore();
        var order = Paid("cash_small");
        RestartStore();

        StartStore();
        InApp.CheckInventory();
        Tick();

        Assert.Equal((1, order.OrderID), (PurchasesSent, Shop.GetPurchaseInfo.InAppData!.OrderID));
    }

    [Theory]
    [InlineData(StorePaymentOutcome.Pay)]
    [InlineData(StorePaymentOutcome.Cancel)]
    [InlineData(StorePaymentOutcome.Fail)]
    public void Payment_Outcome_PaidIsSentWithItsOrder_CancelledOrFailedSendNothingAndClearSilently(StorePaymentOutcome outcome)
    {
        StartStore();
        // Holds the payment step open, so the case can see it waiting and then choose the outcome
        // itself.
        Payment.ThenHold();

        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        // Plays the server's consent to the purchase; only then is the payment step asked.
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick(2);
        Assert.True(Payment.IsHolding);
        Payment.Release(outcome);
        Tick(2);

        Assert.False(Shop.IsPurchasingIAPItem);
        if (outcome == StorePaymentOutcome.Pay)
        {
            var paid = Store.Unfinished.Single();
            Assert.Equal(1, PurchasesSent);
            Assert.Equal((paid.OrderId, "cash_small"), (Shop.GetPurchaseInfo.InAppData!.OrderID, Shop.GetPurchaseInfo.InAppData.ProductID));
            // The blocker stays up after paying, because the server's answer to the purchase is
            // still to come.
            Assert.True(Manager.IsInputDefence);
            return;
        }
        Assert.Equal(0, PurchasesSent);
        Assert.Empty(Store.Unfinished);
        // Without a payment no answer will follow, so the flags and the blocker have to be cleared
        // here or the player would be stuck.
        Assert.Equal((false, false, false), (Shop.IsPurchase, Shop.PurchaseCurrency, Manager.IsInputDefence));
        Assert.Null(Manager.LastNotice);
    }

    /// <summary>
    /// The server's check still passes, and the shop finds out only then that the store can't take
    /// a payment. It shows the notice and drops the purchase at once, with no frame needed.
    /// </summary>
    [Fact]
    public void Payment_StoreNotReady_ShowsTheInvalidNotice_AndAsksNoPayment()
    {
        StartStore(succeeds: false);
        Payment.ThenHold();

        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });

        Assert.Equal("Error_-300", Manager.LastNotice!.Term);
        Assert.False(Payment.IsHolding);
        Assert.False(Shop.IsPurchase);
    }

    /// <summary>
    /// The actions run inside the case, after StartStore, and not when the rows are built, so they
    /// act on the running shop.
    /// </summary>
    public static TheoryData<string, Action> NotThePendingPurchase => new()
    {
        { "nothing pending", () => { } },
        { "another product pending", () => Shop.SetPurchaseInfo(5, 2002, ECostType.IAP, 499, 5) },
    };

    [Theory]
    [MemberData(nameof(NotThePendingPurchase))]
    public void Payment_PaidForAProductNotPending_SendsNothing_AndStaysForTheRestore(string because, Action pend)
    {
        StartStore();
        pend();
        var paid = Paid("cash_small");

        // Reports a successful payment although the shop isn't waiting for this product. Sending
        // it could book it under the wrong purchase, so it is left for the restore.
        Shop.OnInAppPurchase(true, paid, string.Empty, false, 0);
        Tick();

        // The reason is passed as the message, so a failure names its row.
        Assert.True(PurchasesSent == 0, because);
        Assert.True(Store.IsUnfinished(paid.OrderID));
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void Payment_TheStoreDeliversAnotherProduct_ItIsListedForTheRestore_AndNothingIsSent()
    {
        StartStore();
        Payment.ThenHold();
        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });

        // Arrives while the payment for cash_small is still held. It is only listed, and the
        // purchase under way goes on.
        var other = Paid("cash_large");

        Assert.Equal([other.OrderID], InApp.GetPurchasedList().Select(p => p.OrderID));
        Assert.Equal(0, PurchasesSent);
        Assert.True(Shop.IsPurchasingIAPItem);
    }

    /// <summary>
    /// Before the store is ready, the listed 499 hundredths are shown as 4.99 behind "USD";
    /// afterwards the store's own text is used. The second form looks the price up by store id
    /// instead of product id.
    /// </summary>
    [Fact]
    public void GetPriceString_TheStoresOwnPriceOnceReady_ElseTheListedHundredths()
    {
        Assert.Equal(Utility.SafeStringFormat("USD{0}", UIUtility.GetNumberChange(4.99f, "N2")), Shop.GetPriceString(2002, 499));

        StartStore();

        Assert.Equal("$4.99", Shop.GetPriceString(2002, 499));
        Assert.Equal("$0.99", Shop.GetPriceString(99, "cash_small"));
    }

    [Fact]
    public void DeveloperRestore_FinishesEveryUnfinishedPaymentAtTheStore_WithoutARequest()
    {
        // The component has to exist before the check runs, as it finishes the payments the check
        // finds.
        new GolfGame.Engine.Core.SceneObject(Host, "Developer").AddComponent<TempInAppRestore>();
        // Sets up the store client directly and not through the shop, so the shop's own restore
        // isn't started.
        InApp.Init(["cash_small"]);
        Tick(2);
        Paid("cash_small");
        Paid("cash_small");

        InApp.CheckInventory();
        Tick(4);

        Assert.Empty(Store.Unfinished);
        Assert.Equal(0, PurchasesSent);
    }

    [Fact]
    public void PayPanel_CancelTapped_ClosesThePanel_AndSendsNothingAfterTheCheck()
    {
        var panel = new StorePayPanel(Host);
        // The panel takes the place of the scene's payment step and has to be set before the store
        // starts.
        UsePaymentStep(panel);
        StartStore();
        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick();
        Assert.NotNull(panel.Open);
        // The pay panel sits above the input blocker the payment raised.
        Assert.True(Manager.IsInputDefence);

        Click(panel.CancelButton!);
        Tick();

        // Cancelling leaves nothing behind: no panel, no request, no order at the store and no
        // pending purchase.
        Assert.Null(panel.Open);
        Assert.Equal(0, PurchasesSent);
        Assert.Empty(Store.Unfinished);
        Assert.False(Shop.IsPurchase);
    }

    // The pay panel's boxes are flat colours by design and its product line is labelled: the screen check finds none
    // of them a missing picture or a key.
    [Fact]
    public void PayPanel_Open_HoldsNoFindingOfTheScreenCheck()
    {
        var panel = new StorePayPanel(Host);
        UsePaymentStep(panel);
        StartStore();
        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick();

        // The check runs over the whole host, so only findings below the pay panel's own object
        // are kept.
        var findings = GolfGame.Game.UI.GameScreenCheck.Run(Host, "pay").Where(f => f.Path.StartsWith(StorePayPanel.ObjectName + "/", StringComparison.Ordinal)).Select(f => f.ToString());

        Assert.Empty(findings);
    }

    [Fact]
    public void PayPanel_PayTapped_TheOrderIsSentAndKept()
    {
        var panel = new StorePayPanel(Host);
        UsePaymentStep(panel);
        StartStore();
        Shop.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Hub.OnCheckPurchaseProductAck(new() { ShopTabID = 5, ProductID = 2001 });
        Tick();

        Click(panel.PayButton!);
        Tick();

        // Paying closes the panel and sends the order, which stays unfinished at the store because
        // no answer has come yet.
        Assert.Null(panel.Open);
        Assert.Equal(1, PurchasesSent);
        Assert.Equal(Store.Unfinished.Single().OrderId, Shop.GetPurchaseInfo.InAppData!.OrderID);
    }
}
