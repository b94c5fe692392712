/*
 * Feeds offer notices straight into the shop singleton and checks both the raw lists it keeps and
 * the filtered lists it answers with. The constructor clears the shop and lays down the offer rows
 * and banners; a test then adds any popup rows or config it needs, pushes notices through the
 * helpers and reads the result. Offers and rows meet by product ID, so an offer's state comes from
 * the notice while its stock, sort order, stage and re-activation maximum come from the row. Shop
 * and account are shared singletons, so what a test sets on them can outlive the call that set it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Shop;

// The server's offer lists as the shop keeps them: the merges of each notice, the showable-now rules and the lobby's
// lists built from them, over offer rows that pass every audience rule.
public sealed class ShopOffersTests : ShopScene
{
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// Expiry is an offset from the server clock, so negative hours make an offer that has already
    /// ended.
    /// </summary>
    private static CNormalOfferInfo Normal(int product, int count = 0, double hours = 1) => new() { ProductID = product, PurchaseCnt = count, ExpirationTime = Now.AddHours(hours) };

    /// <summary>
    /// With no hours given the expiry stays null, which the rules read as an offer without an end.
    /// </summary>
    private static CUnlockOfferInfo_V2 Unlock(int product, EUnlockOfferState state = EUnlockOfferState.Activation, double? hours = null, int reactivations = 0) =>
        new() { ProductID = product, State = state, ExpirationTime = hours is { } h ? Now.AddHours(h) : null, ReactivationCnt = reactivations };

    private static CPurchaseConditionOfferInfo Condition(int product, EPurchaseConditionOfferState state = EPurchaseConditionOfferState.Activation) =>
        new() { ProductID = product, State = state };

    private static void PushNormal(List<int>? deleted, params CNormalOfferInfo[] offers) =>
        Shop.SetNormalOfferInfos(new GS2CProtocolData.CNotifyNormalOfferInfos { DeletedProductIDs = deleted, NormalOfferInfos = [.. offers] });

    private static void PushUnlock(params CUnlockOfferInfo_V2[] offers) => Shop.SetUnlockOfferInfos(new GS2CProtocolData.CNotifyUnlockOfferInfos_V2 { UnlockOfferInfos = [.. offers] });

    private static void PushCondition(params CPurchaseConditionOfferInfo[] offers) =>
        Shop.SetPurchaseConditionOfferInfos(new GS2CProtocolData.CNotifyPurchaseConditionOfferInfos { PurchaseConditionOfferInfos = [.. offers] });

    public ShopOffersTests()
    {
        Shop.Clear();
        // The differences between rows are what the tests turn on: 9 can be bought once, 10 allows
        // one re-activation, and 10 and 11 share stage 3 with sort IDs 2 and 1.
        OfferRows.Offers(OfferRows.Row(7), OfferRows.Row(8), OfferRows.Row(9, stock: 1), OfferRows.Row(10, sortID: 2, activeMax: 1, unlockStage: 3),
            OfferRows.Row(11, sortID: 1, unlockStage: 3), OfferRows.Row(12, sortID: 5, unlockStage: 1), OfferRows.Row(13, sortID: 3));
        // The second number orders the popup and banner lists, so 7 comes before 9 whatever order
        // their offers arrive in.
        OfferRows.Banners((9, 2, 0), (7, 1, 0));
    }

    [Fact]
    public void NormalNotice_SecondDeletes7AndUpdates9_9MovesToTheEndWithItsNewValues()
    {
        PushNormal(null, Normal(7), Normal(9), Normal(8));
        // Deleting 7 leaves 9, 8; the updated 9 is then taken out and appended, giving 8, 9 with
        // the new purchase count on the last entry.
        PushNormal([7], Normal(9, count: 1, hours: 5));

        Assert.True(Shop.IsInitNormalOffer);
        Assert.Equal([8, 9], Shop.m_listNormalOfferInfos!.Select(o => o.ProductID));
        Assert.Equal(1, Shop.m_listNormalOfferInfos![^1].PurchaseCnt);
    }

    [Fact]
    public void LimitedAndPurchaseConditionNotices_MergeAsTheirKindsSay()
    {
        Shop.SetLimitedProductOfferInfos(new() { LimitedProductOfferInfos = [new() { ProductID = 7 }, new() { ProductID = 8 }] });
        Shop.SetLimitedProductOfferInfos(new() { DeletedProductIDs = [8], LimitedProductOfferInfos = [new() { ProductID = 7, PurchaseCnt = 2 }] });
        PushCondition(Condition(7), Condition(8));
        // The update of 7 goes behind 8 just as a normal offer's does. Being purchased does not
        // remove it from the raw list; GetPurchaseConditionOffer filters it out on reading, which
        // is why the two assertions below differ.
        PushCondition(Condition(7, EPurchaseConditionOfferState.Purchased), Condition(13));

        Assert.Equal([(7, 2)], Shop.GetLimitedProductOfferInfos!.Select(o => (o.ProductID, o.PurchaseCnt)));
        Assert.Equal([8, 7, 13], Shop.PurchaseConditionOfferInfos!.Select(o => o.ProductID));
        Assert.Equal([8, 13], Shop.GetPurchaseConditionOffer().Select(o => o.ProductID));
    }

    [Theory]
    // purchases | with the reset | showable
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void StockOneOffer_SoldOutOnlyCountsWithTheReset(int count, bool reset, bool showable)
    {
        // Row 9 has a stock of 1, so a count of 1 is sold out and a count of 0 is not. The flag
        // decides whether that matters: with true the sold-out offer is hidden, with false it is
        // still listed.
        PushNormal(null, Normal(9, count));

        Assert.Equal(showable, Shop.GetAbleNormalOffer(reset).Count == 1);
    }

    [Fact]
    public void NormalOffers_NoneBeforeTheConfiguredConnectionCount_NoneExpired()
    {
        PushNormal(null, Normal(7), Normal(8, hours: -1));
        Assert.Equal([7], Shop.GetAbleNormalOffer(true).Select(o => o.ProductID));

        // One more than the present connection count puts the player just short of the threshold,
        // so even the unexpired offer 7 disappears. The sum must fit in a byte for this to hold.
        Shop.m_SessionForOffer = (byte)(GolfAccountManager.Instance.GameConnectCount + 1);
        Assert.Empty(Shop.GetAbleNormalOffer(false));
    }

    [Theory]
    // state | re-activations (maximum 1) | hours left (none: no end) | showable
    [InlineData(EUnlockOfferState.ReActivation, 1, null, true)]
    [InlineData(EUnlockOfferState.ReActivation, 2, null, false)]
    [InlineData(EUnlockOfferState.Activation, 0, 1.0, true)]
    [InlineData(EUnlockOfferState.Activation, 0, -1.0, false)]
    [InlineData(EUnlockOfferState.Purchased, 0, null, false)]
    [InlineData(EUnlockOfferState.DeActivation, 0, null, false)]
    public void UnlockOffer_ShowableByStateEndAndReactivationMaximum(EUnlockOfferState state, int reactivations, double? hours, bool showable)
    {
        // Row 10 sets the maximum of 1, and the limit is inclusive: one re-activation still shows,
        // two do not. Purchased and deactivated offers stay hidden even though they have no end.
        PushUnlock(Unlock(10, state, hours, reactivations));

        Assert.Equal(showable, Shop.GetAbleUnlockOffer().Count == 1);
    }

    [Fact]
    public void LoginPopup_OnceIsEmptyWhenNoMatchingRowPopsUp_OtherwiseSortedByBanner()
    {
        // The flag beside each product says whether its row pops up. Asked with true, the list is
        // empty unless a live offer has a flagged row; asked with false, the flags are not
        // consulted.
        OfferRows.LoginPopups((9, false), (7, false), (8, false));
        PushNormal(null, Normal(7), Normal(9));

        Assert.Empty(Shop.GetLoginPopup(true));
        Assert.Equal([7, 9], Shop.GetLoginPopup(false).Select(o => o.ProductID));

        // One flagged row is enough to bring back the whole list, so 7 appears although its own
        // flag is false, and it still precedes 9 by banner order.
        OfferRows.LoginPopups((9, true), (7, false));
        Assert.Equal([7, 9], Shop.GetLoginPopup(true).Select(o => o.ProductID));
    }

    [Fact]
    public void UnlockOnlyRow_AddsNothingToTheLoginPopup_ButAnUnlockEntryToTheHomePopup()
    {
        OfferRows.LoginPopups((10, true), (13, true));
        // An empty notice, so no normal offer can mix into either popup list.
        PushNormal(null);
        PushUnlock(Unlock(10));
        PushCondition(Condition(13));

        Assert.Equal([CommonDefine.MainOfferType.PurchaseCondition], Shop.GetLoginPopup(false).Select(o => o.OfferType));
        var home = Shop.GetHomePopup()!;
        // The sort IDs 2 and 3 come from rows 10 and 13, not from the notices.
        Assert.Equal([(10, CommonDefine.MainOfferType.Unlock, 2), (13, CommonDefine.MainOfferType.PurchaseCondition, 3)], home.Select(o => (o.ProductID, o.OfferType, o.sortID)));
        Assert.True(Shop.IsUnlockAndPurchaseConditionAvailabe());
    }

    [Theory]
    // re-interval | offers already shown | home popup
    [InlineData("-1", new[] { 10 }, new[] { 11, 10 })]
    [InlineData("0", new[] { 10 }, new[] { 11 })]
    [InlineData("-2", new int[0], new int[0])]
    public void HomePopup_TheReintervalKeepsOrDropsOffersAlreadyShown(string interval, int[] shown, int[] expected)
    {
        // With -1 an offer already shown comes back, with 0 it is dropped, and with -2 the popup
        // is empty even when nothing was shown. That last answer is an empty list, not null.
        OfferRows.ShopConfig(("MainPopUpOfferReIntervalPlayCount", interval));
        OfferRows.LoginPopups((10, true), (11, true));
        // Row 11 sorts at 1 and row 10 at 2, so 11 leads although 10 is pushed first.
        PushUnlock(Unlock(10), Unlock(11));
        GolfAccountManager.Instance.ExposedHomePopupProductIDList.AddRange(shown);

        Assert.Equal(expected, Shop.GetHomePopup()!.Select(o => o.ProductID));
    }

    [Fact]
    public void HomePopup_ShownOnceWithOneCandidate_AnswersNone()
    {
        OfferRows.ShopConfig(("MainPopUpOfferReIntervalPlayCount", "-1"));
        OfferRows.LoginPopups((10, true));
        PushUnlock(Unlock(10));
        Assert.Single(Shop.GetHomePopup()!);

        // The offer and config are unchanged, so the count alone turns the single entry into null.
        // Callers have to handle null as well as an empty list.
        GolfAccountManager.Instance.HomePopupCount = 1;

        Assert.Null(Shop.GetHomePopup());
    }

    [Fact]
    public void SaleBanner_ProductOneWithoutOffer_IsACostumeShopEntryWithoutData_EndingNow()
    {
        // Product 1 gets a banner but no offer and is listed all the same, while 8 has a live
        // offer and is left out because of its third value, 2.
        OfferRows.Banners((1, 1, 0), (7, 2, 0), (8, 3, 2));
        PushNormal(null, Normal(7), Normal(8));

        var banners = Shop.GetSaleBannerOffer();

        Assert.Equal([1, 7], banners.Select(o => o.ProductID));
        var costume = banners[0];
        Assert.Equal(CommonDefine.MainOfferType.CostumeShop, costume.OfferType);
        Assert.False(costume.IsValidData);
        Assert.True(costume.ValidExpireTime());
        // The clock is read again here, so the end time is compared within five seconds either way
        // instead of exactly.
        Assert.InRange(costume.ExpireTime!.Value, Now.AddSeconds(-5), Now.AddSeconds(5));
    }

    [Theory]
    // stage | offer
    [InlineData(1, 0)]
    [InlineData(3, 10)]
    [InlineData(4, 0)]
    public void StageUnlockOffer_TheHighestRowSortOfTheStage_NoneForStageOne(int stage, int expected)
    {
        // For stage 3 both 10 and 11 qualify and 10 wins with sort ID 2 against 1. Row 12 belongs
        // to stage 1 and is active, yet stage 1 answers none; no row unlocks at stage 4.
        PushUnlock(Unlock(10), Unlock(11), Unlock(12), Unlock(13, EUnlockOfferState.Purchased));

        Assert.Equal(expected, Shop.GetStageUnlockOffer(stage)?.ProductID ?? 0);
    }

    [Fact]
    public void ThreeTimesOffer_ReadTwice_TheIdThenNone()
    {
        Shop.m_ThreeTimesOfferProductID = 3012;

        // Reading the property uses the value up, so the order of these two assertions matters.
        Assert.Equal(3012, Shop.ThreeTimesOfferProductID);
        Assert.Equal(0, Shop.ThreeTimesOfferProductID);
    }

    [Fact]
    public void Clear_ForgetsTheListsAndFlags_TheNextFirstNoticeReplaces()
    {
        PushNormal(null, Normal(7));
        PushUnlock(Unlock(10));
        Shop.m_ThreeTimesOfferProductID = 3012;

        Shop.Clear();
        // The deletion names an offer from before the clear. Neither it nor the old list has any
        // effect, and 8 is left alone.
        PushNormal([7], Normal(8));

        Assert.Equal([8], Shop.m_listNormalOfferInfos!.Select(o => o.ProductID));
        Assert.Null(Shop.m_listUnlockOfferInfos);
        Assert.False(Shop.IsInitUnlockOffer);
        // Reads the field, because the property would consume the ID. Clear leaves this value in
        // place although it drops the lists.
        Assert.Equal(3012, Shop.m_ThreeTimesOfferProductID);
    }
}
