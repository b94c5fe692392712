/*
 * Fills the server-driven offer lists of several managers, opens the shop and reads back the slots
 * that the Offer tab shows. Each test first registers its tabs and rows with Tables, then supplies
 * the offer infos, and only then calls OpenShop, because the lists are filled as the shop opens. A
 * row alone is not enough to be listed: it also needs a matching info from its family's manager.
 * The arena and kingdom tests add season state, which closes their offers, and the kingdom test
 * fills a separately created list instead of the tab's own.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The shop's Offer tab: the server's offers of every family listed on their own tab in sort order, their discount and
// time labels, the sold-out state and the taps; and the offer lists of the kingdom-lives and arena-ticket popups.
public sealed class OfferTabTests : ShopScreenScene
{
    private const int OfferTab = 2;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// Price type 4 with amount 299 is what the purchase check later reports as ECostType.IAP at
    /// 299. The type, stock and description are set afterwards on the row that the base helper
    /// returns.
    /// </summary>
    private static CRefShopOffer Row(int product, int sort, EOfferType type = EOfferType.Normal, int tab = OfferTab, string discount = "-1", int stock = 0)
    {
        var row = Offer(product, tab, sort, priceType: "4", priceAmount: "299", discount: discount);
        row.offerType = (int)type;
        row.stock = stock;
        row.description = "Offer_StarterPack_Desc";
        return row;
    }

    private static void PushNormal(params CNormalOfferInfo[] offers) =>
        Shop.SetNormalOfferInfos(new GS2CProtocolData.CNotifyNormalOfferInfos { NormalOfferInfos = [.. offers] });

    /// <summary>
    /// Read again from the scene on each access, so a result taken before a refill must not be
    /// reused after it.
    /// </summary>
    private static List<UIShopOfferSlot> Slots => Shown<UIShopOfferSlot>(ListOf(OfferTab));

    [Fact]
    public void EveryFamily_ListedOnItsOwnTabInSortOrder_AnExpiredTournamentOfferAndAnotherTabsOfferLeftOut()
    {
        // The sort ids are deliberately out of product order, so a list in registration or product
        // order would fail. Row 16 has a valid normal offer but sits on tab 6, and row 15 differs
        // from row 14 in its end time as well as its sort id.
        Tables([Tab(OfferTab, 1, EShopTabType.Offer), Tab(6, 2, EShopTabType.Money)],
            Row(11, 3), Row(12, 1, EOfferType.UnlockStage), Row(13, 2, EOfferType.PurchaseCondition), Row(14, 4, EOfferType.Tournament),
            Row(15, 5, EOfferType.Tournament), Row(16, 6, tab: 6));
        PushNormal(new CNormalOfferInfo { ProductID = 11, ExpirationTime = Now.AddHours(1) }, new CNormalOfferInfo { ProductID = 16, ExpirationTime = Now.AddHours(1) });
        Shop.SetUnlockOfferInfos(new GS2CProtocolData.CNotifyUnlockOfferInfos_V2 { UnlockOfferInfos = [new() { ProductID = 12, State = EUnlockOfferState.Activation }] });
        Shop.SetPurchaseConditionOfferInfos(new GS2CProtocolData.CNotifyPurchaseConditionOfferInfos { PurchaseConditionOfferInfos = [new() { ProductID = 13, State = EPurchaseConditionOfferState.Activation }] });
        // Tournament offers are assigned straight to their manager instead of arriving through a
        // shop notification. Offer 15 ended one second ago, so it is dropped while 14, with two
        // hours left, stays.
        TournamentManager.Instance.m_listOfferInfos = [new() { ProductID = 14, ExpirationTime = Now.AddHours(2) }, new() { ProductID = 15, ExpirationTime = Now.AddSeconds(-1) }];

        OpenShop();

        // Sort ids 1, 2, 3 and 4 belong to products 12, 13, 11 and 14, which gives this order
        // across the four families.
        Assert.Equal([12, 13, 11, 14], Slots.Select(s => s.TableID));
        Assert.All(Slots, s => Assert.Equal(OfferTab, s.ShowTabID));
        // The countdown families show their time; the unlock and purchase-condition offers without an end do not.
        Assert.Equal([false, false, true, true], Slots.Select(s => s.m_labelTime!.SceneObject.ActiveSelf));
        // Filled as the shop opened, the countdowns run once the slots are shown.
        Assert.All(Slots.Skip(2), s => Assert.NotNull(s.m_TimeUpdateRoutine));
        // The ticks give the countdown routines time to write their first text.
        Tick(30);
        Assert.All(Slots.Skip(2), s => Assert.NotEqual(string.Empty, s.m_labelTime!.Text));
        Assert.Equal("A costume and a head start for new golfers.", Slots[0].m_labelDesc!.Text);
    }

    [Theory]
    // discount term | badge shown | corner text
    [InlineData("-1", false, "")]
    [InlineData("Offer_Discount_50", true, "50% OFF")]
    public void NormalOffer_TheBadgeOnlyWithADiscount_TextInTheCorner(string discount, bool badge, string corner)
    {
        Tables([Tab(OfferTab, 1, EShopTabType.Offer)], Row(11, 1, discount: discount));
        PushNormal(new CNormalOfferInfo { ProductID = 11, ExpirationTime = Now.AddHours(1) });

        OpenShop();

        var slot = Slots.Single();
        Assert.Equal(badge, slot.m_objDiscount!.ActiveSelf);
        Assert.Equal(corner, slot.m_labelDiscount!.Text);
        // The corner label stays active even with the discount term -1; its text is then empty and
        // only the badge is hidden.
        Assert.True(slot.m_labelDiscount.SceneObject.ActiveSelf);
        Assert.False(slot.m_labelCenterDiscount!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NormalOfferUsedUp_KeptSoldOutWhileTheListStaysShown_DroppedAtTheShopsNextRefill_ItsBuyDoingNothing()
    {
        // Row 11 may be bought once. Row 12 keeps stock 0 and is still listed at the end, so a
        // stock of 0 does not count as used up.
        Tables([Tab(OfferTab, 1, EShopTabType.Offer)], Row(11, 1, stock: 1), Row(12, 2));
        PushNormal(new CNormalOfferInfo { ProductID = 11, ExpirationTime = Now.AddHours(1) }, new CNormalOfferInfo { ProductID = 12, ExpirationTime = Now.AddHours(1) });
        OpenShop();
        Assert.False(Slots[0].IsSoldOut);

        // One purchase against a stock of 1 uses the offer up. Only product 11 is named, yet 12 is
        // still listed afterwards, so the notification updates the offers it names and keeps the
        // others.
        PushNormal(new CNormalOfferInfo { ProductID = 11, PurchaseCnt = 1, ExpirationTime = Now.AddHours(1) });
        // A refill of the list that stayed shown does not ask for the stock filter again.
        ListOf(OfferTab).SetItemSlot(ShopScreen.m_baseSlotOffer);
        var used = Slots.Single(s => s.TableID == 11);
        Assert.True(used.IsSoldOut);
        Assert.True(used.m_objSoldOut!.ActiveSelf);
        // The tap goes through the real button, and IsPurchase staying false shows that no
        // purchase was started.
        Click(used.m_btnBuy!);
        Assert.False(Shop.IsPurchase);

        // The shop's own refill hides its lists first, which asks for the filter again.
        ShopScreen.InitTabItemList(false, EShopTabType.None);
        Assert.Equal([12], Slots.Select(s => s.TableID));
    }

    [Fact]
    public void Taps_TheBuyButtonSendsTheCheck_ThePictureOpensTheContentsAtLevelTop()
    {
        var row = Row(11, 1);
        (row.itemType, row.itemKey, row.isDetailPopup) = ((int)EItemType.Chest, 2, true);
        Tables([Tab(OfferTab, 1, EShopTabType.Offer)], row);
        // The picture tap opens the contents of chest 2, the row's itemKey, so that chest needs a
        // row of its own.
        Assert.True(CReferenceManager.Instance.RegistRefChest([new CRefChest { chestID = 2, chestName = "Chest_Gold" }]));
        PushNormal(new CNormalOfferInfo { ProductID = 11, ExpirationTime = Now.AddHours(1) });
        OpenShop();
        var slot = Slots.Single();
        Assert.True(slot.m_btnInfo!.ActiveSelf);

        // Taken before the tap so that the later check measures the one popup added, whatever was
        // already open at this level.
        int top = Manager.OpenPopupCount(UIPopupLevel.Top);
        Click(slot.m_btnInfoTexture!);
        Assert.True(TemplateManager.panelPopupPackageInfo!.IsActive);
        Assert.Equal(top + 1, Manager.OpenPopupCount(UIPopupLevel.Top));
        // The contents popup is closed and given two ticks to go before the buy button underneath
        // is tapped.
        TemplateManager.panelPopupPackageInfo.OutNow();
        Tick(2);

        Click(slot.m_btnBuy!);
        Assert.True(Shop.IsPurchase);
        Assert.Equal((OfferTab, 11, ECostType.IAP, 299), (Shop.GetPurchaseInfo.ShowTabID, Shop.GetPurchaseInfo.ProductID, Shop.GetPurchaseInfo.CostType, Shop.GetPurchaseInfo.Price));
    }

    /// <summary>
    /// Each unlisted case changes just one condition of the first case: the sort id becomes 0, the
    /// season has ended, or the offer type is not Arena.
    /// </summary>
    [Theory]
    // season runs | offer type | sort id | listed
    [InlineData(true, EOfferType.Arena, 5, true)]
    [InlineData(true, EOfferType.Arena, 0, false)]
    [InlineData(false, EOfferType.Arena, 5, false)]
    [InlineData(true, EOfferType.FlagShop, 5, false)]
    public void ArenaOffers_OnlyArenaRowsWithASortIdDuringTheSeason(bool season, EOfferType type, int sort, bool listed)
    {
        Tables([Tab(OfferTab, 1, EShopTabType.Offer)], Row(11, 1), Row(21, sort, type));
        // Offer 11 keeps the tab from being empty in the cases where the arena offer is left out.
        PushNormal(new CNormalOfferInfo { ProductID = 11, ExpirationTime = Now.AddHours(1) });
        var arena = ArenaManager.Instance;
        GolfGame.Game.Tests.Modes.ArenaStates.Config();
        // Both states get the same time arguments, so the season state alone separates the listed
        // case from the ended one.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(season ? ERankingSeasonState.Running : ERankingSeasonState.End, -24, 48);
        arena.UpdateArenaOfferInfo(new() { ArenaOfferInfos = [new CArenaOfferInfo { ProductID = 21 }] });

        OpenShop();

        Assert.Equal(listed, Slots.Any(s => s.TableID == 21));
        if (listed)
        {
            var slot = Slots.Single(s => s.TableID == 21);
            // The arena info is given no end time here, yet the time label shows. Unlike a normal
            // offer, the discount uses the centre label.
            Assert.True(slot.m_labelTime!.SceneObject.ActiveSelf);
            Assert.True(slot.m_labelCenterDiscount!.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Only product 31 has a row and an info. It is listed when the id text contains 31 and the
    /// season still has time: "31,32" with 3600 seconds passes, "31" with -5 fails on time, and
    /// "32" fails on the id.
    /// </summary>
    [Theory]
    // configured product ids | season seconds left (the offers close with the season) | listed | time shown
    [InlineData("", 3600, false, false)]
    [InlineData("31,32", 3600, true, true)]
    [InlineData("31", -5, false, false)]
    [InlineData("32", 3600, false, false)]
    public void KingdomLivesPopupList_OnlyTheConfiguredOffers_TheSeasonsTimeWhileItRuns(string ids, int secondsLeft, bool listed, bool time)
    {
        // The row sits on tab 40, which is not among the registered tabs, so this list does not
        // depend on the offer's tab being one of the shop's.
        Tables([Tab(OfferTab, 1, EShopTabType.Offer)], Row(31, 1, EOfferType.Kingdom, tab: 40));
        var kingdom = KingdomManager.Instance;
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Config(("KingdomOffer_PopUp_ProductID", ids), ("KingdomOpenMaxUnlockedStage", "0"));
        // The helper takes hours, so 3600 seconds becomes 1 and -5 becomes a small negative
        // fraction. The state stays Running throughout, which leaves the end time alone to close
        // the offers.
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(Galloran.Shared.ERankingSeasonState.Running, -24, secondsLeft / 3600d);
        kingdom.kingdomOfferInfos = [new CKingdomOfferInfo { ProductID = 31 }];
        OpenShop();
        // A new list made from the shop's template, apart from the lists OpenShop filled, so the
        // slots found in it come only from the popup fill below.
        var list = ShopScreen.CreateList(ShopScreen.m_baseListOffer!)!.GetComponent<UIShopListOffer>()!;
        list.SceneObject.SetActive(true);

        list.SetKingdomLifeOfferPopupItemSlot(ShopScreen.m_baseSlotOffer);

        var shown = Shown<UIShopOfferSlot>(list);
        // A single slot is expected when listed: id 32 in "31,32" has no row and adds nothing.
        Assert.Equal(listed, shown.Count == 1);
        if (listed)
        {
            // The slot carries the row's own tab id, not the id of the Offer tab.
            Assert.Equal(40, shown[0].ShowTabID);
            Assert.Equal(time, shown[0].m_labelTime!.SceneObject.ActiveSelf);
        }
    }
}
