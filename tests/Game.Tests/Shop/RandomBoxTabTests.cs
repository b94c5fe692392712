/*
 * Tests the shop tab that lists random boxes and the popup that shows a single box, on reference
 * rows built for each case. Box and Entry make the rows, and Boxes and Groups register them; this
 * has to happen before OpenTab or OpenPopup shows the screen. The price shown depends on the row's
 * sale policy, its discount policy and their periods, measured against the current time. The
 * closing test follows a purchase from the tap to the values ChestManager keeps for it.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The RandomBox tab and the box information popup, by taps: which boxes are listed, the price looks of a discount
// and a timed sale, the popup's price groups, content rows and availability, and its buy step.
public sealed class RandomBoxTabTests : ShopScreenScene
{
    private const int BoxTab = 500;
    private const int TutorialBox = 70;
    /// <summary>
    /// A period from Always to Far is running and one that ends at Past is over, so a case chooses
    /// its state by the end time alone.
    /// </summary>
    private const string Always = "2024-01-01 00:00:00", Far = "2099-12-31 23:59:59", Past = "2025-01-01 00:00:00";

    private static PanelPopupRandomBoxInfo Popup => TemplateManager.panelPopupRandomBoxInfo!;

    public RandomBoxTabTests()
    {
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Shop;
        Tables([Tab(BoxTab, 1, EShopTabType.RandomBox)]);
        CommonDefine.TutorialRandomBox = TutorialBox;
        // Box points to reward group 1 by default, and the popup closes when a box's group has no
        // rows, so this one entry keeps it open.
        Groups(Entry(1, 1, EItemType.Coin, 0, 0, 500));
    }

    /// <summary>
    /// The defaults give a box on sale at its normal 3000. The discounted 2000 is in the row as
    /// well, so a price of 3000 shows that the discount was held back. In the cases below, sale
    /// policy 1 keeps a box off the tab and 3 ties it to the sale period; discount policy 1 gives
    /// no discount, 2 gives one without a period, and 3 ties it to the discount period.
    /// </summary>
    private static CRefRandomBox2 Box(int id, byte sale = 2, byte discount = 1, int display = 1, int priceType = 1, int normal = 3000, int discounted = 2000,
        string saleEnd = Far, string discountEnd = Far, int group = 1) => new()
    {
        ID = id, sortID = id, name = "RandomBox_Normal", desc = "RandomBox_Normal_Desc", assetID = "RandomBox_Normal", rewardCnt = 3, rewardGroupID = group,
        salePolicy = sale, saleStartTime = Always, saleEndTime = saleEnd, priceType = priceType, priceNormal = normal, discountPolicy = discount,
        priceDiscounted = discounted, discountStartTime = Always, discountEndTime = discountEnd, discountRate = 33, prizeBannerURL = "-", shopDisplay = display,
    };

    /// <summary>
    /// The group must equal a box's rewardGroupID for the entry to appear in that box's popup. With
    /// key 0 the entry names no single item, and its label comes from the club type or the item
    /// type.
    /// </summary>
    private static CRefRandomBoxRewardGroup Entry(int group, int sort, EItemType type, int key, short rarity, int amount, byte clubType = 0, bool highlighted = false) => new()
    {
        ID = group, sortID = sort, rewardType = (byte)type, rewardKey = key, rewardRarity = rarity, rewardAmount = amount, rewardClubType = clubType, isHighlighted = highlighted,
        probability = 1, probabilityForFirstTry = 1,
    };

    /// <summary>
    /// The assertion stops a case at the registration itself, so refused rows do not turn up later
    /// as a puzzling empty tab.
    /// </summary>
    private static void Boxes(params CRefRandomBox2[] rows) => Assert.True(DataManager.Instance.RefManager.RegistRefRandomBox2([.. rows.Cast<object>()]));

    private static void Groups(params CRefRandomBoxRewardGroup[] rows) => Assert.True(DataManager.Instance.RefManager.RegistRefRandomBoxRewardGroup([.. rows.Cast<object>()]));

    private List<UIShopRandomBoxSlot> OpenTab()
    {
        OpenShop();
        return Shown<UIShopRandomBoxSlot>(ListOf(BoxTab));
    }

    private void OpenPopup(int id)
    {
        // The id goes in before the popup plays, since it decides which box the popup shows.
        Popup.SetRandomBoxID(id);
        UIPopupPanelManager.Instance.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    [Theory]
    // costume tutorial on | its shop step next | the tutorial box (shown in the costume shop only) is listed
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Tab_TheTutorialBox_OnlyWhileItsStepIsNext_EvenWhenItBelongsToTheCostumeShop(bool tutorialOn, bool stepNext, bool listed)
    {
        CommonDefine.IsCostumeTutorialOnOff = tutorialOn;
        // The stored step is the last one done: ShopCostumeBox - 1 makes the costume box the next
        // step, while ShopCostumeBox means that it is already behind the player.
        GolfAccountManager.Instance.TutorialStep = stepNext ? EFTUEStep.ShopCostumeBox - 1 : EFTUEStep.ShopCostumeBox;
        // Display 2 keeps a box out of this tab, so the tutorial rule is the one way for box 70 to
        // be listed.
        Boxes(Box(1), Box(TutorialBox, display: 2));

        var slots = OpenTab();

        Assert.Equal(listed ? [1, TutorialBox] : [1], slots.Select(s => s.TableID));
        Assert.Equal(listed, slots.Any(s => s.IsTutorialBox));
    }

    [Fact]
    public void Tab_ShopDisplay_CostumeShopOnlyIsNotListed_TheShopAndBothAre()
    {
        // Box 4 has the default display of 1 and would be listed by it; its sale policy keeps it
        // out.
        Boxes(Box(1, display: 1), Box(2, display: 2), Box(3, display: 3), Box(4, sale: 1));

        Assert.Equal([1, 3], OpenTab().Select(s => s.TableID));
    }

    [Fact]
    public void Slot_AnAlwaysDiscountOnATimedSale_ShowsBadgeAndBothPrices_NoDiscountTime_PricesRaised()
    {
        // Discount policy 2 has no period, so its end can be a bare dash; the sale policy of 3 is
        // what brings the sale time.
        Boxes(Box(1, sale: 3, discount: 2, discountEnd: "-"));

        var slot = OpenTab().Single();

        Assert.True(slot.m_objDiscount!.ActiveSelf);
        Assert.True(slot.m_labelOriPrice!.SceneObject.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(3000), slot.m_labelOriPrice.Text);
        Assert.Equal(UIUtility.GetNumberChange(2000), slot.m_labelItemPrice!.Text);
        Assert.False(slot.m_labelDiscountTime!.SceneObject.ActiveSelf);
        // The expected places are worked out from the slot's own anchors, 20 units up, so moving
        // the anchors in the layout does not break the check.
        Assert.Equal(slot.m_PriceLeftPos!.LocalPosition + new Vector3(0f, 20f, 0f), slot.m_labelOriPrice.Transform.LocalPosition);
        Assert.Equal(slot.m_PriceRightPos!.LocalPosition + new Vector3(0f, 20f, 0f), slot.m_labelItemPrice.Transform.LocalPosition);
        Assert.True(slot.m_objSaleTime!.ActiveSelf);
        Assert.Equal((ECostType.Coin, 2000), (slot.CurrCostType, slot.CurrPrice));
    }

    [Fact]
    public void Slot_ATimedDiscountWhoseEndPassesWhileShown_DropsTheBadge_AndShowsTheNormalPrice()
    {
        // Kept in a variable because the test later changes this very row, and the slot has to
        // read the new end from it.
        var row = Box(1, sale: 3, discount: 3);
        Boxes(row);
        var slot = OpenTab().Single();
        Assert.True(slot.m_objDiscount!.ActiveSelf);

        // The countdowns restart with the slot; the discount's end now lies behind the clock.
        row.discountEndTime = Past;
        slot.SceneObject.SetActive(false);
        slot.SceneObject.SetActive(true);
        Tick(2);

        Assert.False(slot.m_objDiscount.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(3000), slot.m_labelItemPrice!.Text);
        Assert.Equal(3000, slot.CurrPrice);
        // The sale itself still runs to Far, so the box stays on offer at its normal price.
        Assert.False(slot.IsSoldOut);
    }

    [Fact]
    public void Slot_ATimedSaleWhoseEndPassesWhileShown_TurnsSoldOut_AndSaysSo()
    {
        var row = Box(1, sale: 3);
        Boxes(row);
        var slot = OpenTab().Single();
        Assert.False(slot.IsSoldOut);

        // Here the sale ends and not a discount, so the slot must stop selling instead of changing
        // its price.
        row.saleEndTime = Past;
        slot.SceneObject.SetActive(false);
        slot.SceneObject.SetActive(true);
        Tick(2);

        Assert.True(slot.IsSoldOut);
        Assert.Equal(LocalizeUtility.Localize("Shop_SoldOut"), slot.m_labelSalTime!.Text);
    }

    [Fact]
    public void Slot_ABoxNotOnSale_ShowsNoPrice()
    {
        // The sale of box 2 is over, so the tab builds a slot for box 1 alone. That slot is then
        // handed row 2 directly, which is how a box not on sale gets into a slot at all.
        Boxes(Box(1), Box(2, sale: 3, saleEnd: Past));
        var slot = OpenTab().Single();

        slot.SetSlotInfo(DataManager.Instance.RefManager.FindRefRandomBox2(2), 0, false);

        Assert.Equal((ECostType.None, 0), (slot.CurrCostType, slot.CurrPrice));
        Assert.False(slot.m_objDiscount!.ActiveSelf);
    }

    [Theory]
    // cost type | the real-money look of the regular price | its icon
    [InlineData(ECostType.IAP, true, false)]
    [InlineData(ECostType.Cash, false, true)]
    public void Slot_ADiscount_TheRegularPriceLooksByItsCostType(ECostType cost, bool moneyLook, bool icon)
    {
        // The discount is what brings up the regular price beside the reduced one; the cost type
        // then chooses between m_objIOriPPrice and the icon.
        Boxes(Box(1, discount: 2, priceType: (int)cost, normal: 200, discounted: 100));

        var slot = OpenTab().Single();

        Assert.Equal((moneyLook, icon), (slot.m_objIOriPPrice!.ActiveSelf, slot.m_sprOriPrice!.SceneObject.ActiveSelf));
    }

    [Theory]
    // flags held | the buy button | the unavailable button
    [InlineData(50, true, false)]
    [InlineData(49, false, true)]
    public void Slot_AFlagBox_ShowsTheBuyButtonOnlyWhileTheFlagsPay_AndTheFlagNoticeLooksAgain(long flags, bool buy, bool unavailable)
    {
        // The price is 50 flags, so holding exactly 50 is enough and 49 is one short.
        Boxes(Box(1, priceType: (int)ECostType.Flag, normal: 50));
        GolfAccountManager.Instance.SetFlagInfo(flags);

        var slot = OpenTab().Single();
        Assert.Equal((buy, unavailable), (slot.m_btnBuy!.ActiveSelf, slot.m_btnUnavailable!.ActiveSelf));

        // The account is updated before the notice is raised, because the slot answers the notice
        // by looking at the flags again.
        GolfAccountManager.Instance.SetFlagInfo(100);
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback?.Invoke(new GS2CProtocolData.CNotifyFlagInfo { Flag = 100 });
        Assert.Equal((true, false), (slot.m_btnBuy.ActiveSelf, slot.m_btnUnavailable.ActiveSelf));
    }

    [Fact]
    public void Slot_ATap_OpensTheBoxsInformationPopup_AndSendsNothing()
    {
        Boxes(Box(2));
        var slot = OpenTab().Single();

        // A tap on the slot leads to the popup and no further; the purchase starts from the
        // popup's own button.
        Tap(slot.SceneObject);
        Tick(2);

        Assert.True(Popup.IsActive);
        Assert.Equal(2, Popup.boxInfo!.ID);
        Assert.False(Shop.IsPurchase);
    }

    /// <summary>
    /// With sale policy 2 the discount chooses between the normal and the discounted group. With
    /// policy 3 the timed group takes the place of both, and the discount still lowers its price to
    /// 2000.
    /// </summary>
    [Theory]
    // sale policy | discount policy | sale end | the normal, discounted and timed groups | the price
    [InlineData(2, 3, Far, false, true, false, 2000)]
    [InlineData(2, 1, Far, true, false, false, 3000)]
    [InlineData(3, 2, Far, false, false, true, 2000)]
    public void Popup_PriceGroups_ByTheSaleAndDiscountPolicies(byte sale, byte discount, string saleEnd, bool normal, bool discounted, bool timed, int price)
    {
        Boxes(Box(1, sale: sale, discount: discount, saleEnd: saleEnd));

        OpenPopup(1);

        Assert.Equal((normal, discounted, timed), (Popup.m_normalPriceBase!.ActiveSelf, Popup.m_salePriceBase!.ActiveSelf, Popup.m_randomBoxPriceBase!.ActiveSelf));
        Assert.Equal(price, Popup.price);
        if (discounted)
            Assert.Equal((UIUtility.GetNumberChange(3000), UIUtility.GetNumberChange(2000)), (Popup.m_labelSalePriceLeft!.Text, Popup.m_labelSalePriceRight!.Text));
    }

    [Fact]
    public void Popup_ATimedDiscountIsPricedByItsOwnPeriod_NotByTheSaleEnd()
    {
        // The sale runs on, the discount period is over: the normal price, as the tab and buy again ask it.
        Boxes(Box(1, sale: 3, discount: 3, discountEnd: Past));

        OpenPopup(1);

        Assert.Equal(3000, Popup.price);
        Assert.Equal(UIUtility.GetNumberChange(3000), Popup.m_labelRandomBoxPrice!.Text);
    }

    [Fact]
    public void Popup_ATimedSaleWhoseEndHasPassed_ClosesWithinASecond()
    {
        Boxes(Box(1, sale: 3, saleEnd: Past));

        OpenPopup(1);
        Tick(70);

        Assert.False(Popup.IsActive);
        // Closing also forgets the box, so an id has to be set again before the popup is next
        // played.
        Assert.Equal(0, Popup.m_RandomBoxID);
    }

    [Fact]
    public void Popup_Rows_SortedBySortID_ARandomWedgeReadsItsClubType_ANamelessCurrencyItsItemType()
    {
        // The entries are registered in the order 3, 1, 2, so the rows can come out as 1, 2, 3
        // only if the popup sorts them.
        Groups(Entry(5, 3, EItemType.Coin, 0, 0, 500), Entry(5, 1, EItemType.Club, 0, 3, 10, clubType: (byte)EClubType.Wedge), Entry(5, 2, EItemType.Cash, 0, 0, 50, highlighted: true));
        Boxes(Box(1, group: 5));

        OpenPopup(1);

        // Unused rows are hidden and left out. The rest are read in the order of their object
        // names, so the names have to follow the sort order for the check to pass.
        var rows = Popup.m_listReward.Where(r => r.SceneObject.ActiveSelf).OrderBy(r => r.SceneObject.Name, StringComparer.Ordinal).ToList();
        Assert.Equal([1, 2, 3], rows.Select(r => r.boxInfo!.sortID));
        var wedge = rows[0];
        Assert.True(wedge.m_objRarityitem!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("ClubType_Wedge"), wedge.m_labelItemName!.Text);
        Assert.Equal(ERarity.Epic, wedge.Rarity);
        Assert.Equal("X10", wedge.m_labelItemCount!.Text);
        var cash = rows[1];
        Assert.True(cash.m_objNotRarityItem!.ActiveSelf);
        Assert.True(cash.m_objSpecial!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("ItemType_Cash"), cash.m_labelNoRarityItemName!.Text);
    }

    [Fact]
    public void Popup_AGroupWithoutRows_Closes()
    {
        // The constructor fills group 1 alone, so group 404 has nothing to show.
        Boxes(Box(1, group: 404));

        OpenPopup(1);
        Tick(2);

        Assert.False(Popup.IsActive);
    }

    [Theory]
    // flags held | the buy button | the unavailable button
    [InlineData(50, true, false)]
    [InlineData(10, false, true)]
    public void Popup_AFlagBox_PricesCarryAnX_TheButtonsFollowTheFlags_AndTheFlagNotice(long flags, bool buy, bool unavailable)
    {
        Boxes(Box(1, priceType: (int)ECostType.Flag, normal: 50));
        GolfAccountManager.Instance.SetFlagInfo(flags);

        OpenPopup(1);
        Assert.Equal((buy, unavailable), (Popup.m_btnBuy!.ActiveSelf, Popup.m_btnUnavailable!.ActiveSelf));
        Assert.Equal("X50", Popup.m_labelNormalPrice!.Text);

        GolfAccountManager.Instance.SetFlagInfo(60);
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback?.Invoke(new GS2CProtocolData.CNotifyFlagInfo { Flag = 60 });
        Assert.Equal((true, false), (Popup.m_btnBuy.ActiveSelf, Popup.m_btnUnavailable.ActiveSelf));
        // The notice refreshes the popup, and the price must keep its X through that.
        Assert.Equal("X50", Popup.m_labelNormalPrice.Text);
    }

    [Theory]
    // the box | the popup stays open | the input blocker's name
    [InlineData(1, true, "SendCheckPurchaseProductReq")]
    [InlineData(TutorialBox, false, PanelPopupRandomBoxInfo.TUTORIAL_BLOCK)]
    public void Popup_BuyingConfirmed_StartsThePurchase_TheTutorialBoxBlocksAndCloses(int boxID, bool staysOpen, string blocker)
    {
        // With the confirmation off, the tap starts the purchase directly and no question comes
        // between.
        CommonDefine.EnableSoftPurchaseConfirm = false;
        Boxes(Box(1, discount: 3), Box(TutorialBox));
        OpenPopup(boxID);

        Tap(Popup.m_btnBuy);
        Tick(2);

        Assert.Equal(staysOpen, Popup.IsActive);
        // ChestManager must hold the box and the tutorial mark once the tap is handled, even for
        // the tutorial box, whose popup is closed by then.
        Assert.Equal((boxID, boxID == TutorialBox), (ChestManager.Instance.CurrRandomBoxRef!.ID, ChestManager.Instance.m_isTutorialRandomBox));
        Assert.Equal((PanelPopupRandomBoxInfo.RANDOM_BOX_TAB, ECostType.Coin), (ChestManager.Instance.m_ShowTabID, ChestManager.Instance.m_CostType));
        // The discounted price of the discount period is asked: the tab, the popup and buy again agree on it.
        Assert.Equal(boxID == 1 ? 2000 : 3000, ChestManager.Instance.m_Price);
        // An ordinary box is blocked by the check request under that request's name; the tutorial
        // box shows its own block instead.
        Assert.Equal(blocker, UIPopupPanelManager.Instance.InputDefenceName);
        Assert.False(Popup.m_tutorialObj!.ActiveSelf);
    }
}
