/*
 * Drives the daily-deal tab through taps and server pushes. Holds prepares the account, Period and
 * Offers push state into CostumeShopManager, and OpenDeals then opens the locker, the shop and the
 * tab, so the pushes must come first for the tab to open on them. Outcomes are read from the live
 * view objects and from Manager.InputDefenceName, which carries the name of the request just sent.
 * The clock stands at Noon until a test moves it, which makes every expiry exact.
 */
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Modes;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Costume.Locker;

// The costume shop's daily-deal tab as a player opens and taps it, on a server clock the test moves. Sample rows: slots
// 1 and 3 offer men's costumes, 2 and 4 women's; rarity 1 pieces cost 100 coins each, rarity 2 200; the golfer is a man.
public sealed class CostumeShopDailyDealTests : LockerScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = Noon };

    /// <summary>
    /// The clock is swapped in the constructor, before a test opens any view, so the first
    /// countdown already measures against m_Clock.
    /// </summary>
    public CostumeShopDailyDealTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    private static UIShopCostume View => Locker.ShopCostume!;

    private static UICostumeShopDailyDeal Tab => View.m_uiCostumeShopDailyDeal!;

    private static UICostumeShopDailyDealBuyPopup BuyPopup => Tab.m_uiCostumeShopDailyDealBuyPopup!;

    /// <summary>
    /// Hidden slots stay in m_listSlot, so they are filtered out here. The ordinal order of the
    /// scene object names stands in for the order on screen, whatever order the list has.
    /// </summary>
    private static List<UICostumeShopDailyDealSlot> ShownSlots => [.. Tab.m_listSlot.Where(static s => s.SceneObject.ActiveSelf).OrderBy(static s => s.SceneObject.Name, StringComparer.Ordinal)];

    /// <summary>
    /// The defaults describe a running period: no paid change yet, reward not collected, six hours
    /// left. Both times get the same value, and a negative hoursLeft gives a period already over:
    /// -1 ends it at 11:00.
    /// </summary>
    private static void Period(int paid = 0, int free = 1, int collected = 0, double hoursLeft = 6) =>
        CostumeShopManager.Instance.OnCostumeDailyDealManagingInfo(new CCostumeDailyDealManagingInfo
        {
            FreeChangeCnt = (byte)free, PaidChangeCnt = (byte)paid, CollectedReward = (byte)collected,
            ExpirationTime = Noon.AddHours(hoursLeft), ResetTime = Noon.AddHours(hoursLeft),
        });

    private static void Offers(params (int Slot, int Costume, int Piece, int Purchased)[] offers) =>
        CostumeShopManager.Instance.OnNotifyCostumeDailyDealInfos([.. offers.Select(o => new CCostumeDailyDealInfo { Slot = (byte)o.Slot, CostumeID = o.Costume, Piece = o.Piece, Purchased = (byte)o.Purchased })]);

    /// <summary>
    /// The toggles belong to the shop view, so they are looked up only after it is activated and
    /// two frames have run.
    /// </summary>
    private void OpenDeals()
    {
        Open();
        Locker.ActivateShopCostume();
        Tick(2);
        var toggle = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.CostumeDailyDeal);
        Tap(toggle.SceneObject);
    }

    private static bool IsShown(GolfGame.Engine.Core.SceneObject? obj) => obj is { ActiveInHierarchy: true };

    [Fact]
    public void BeforeTheFirstPush_ShowsTheRestockView_WithoutResetButtonOrCountdown()
    {
        Holds("1:w");
        // Clear sets the period back to null, the state before any push.
        CostumeShopManager.Instance.Clear();
        OpenDeals();

        Assert.True(IsShown(Tab.m_uiCostumeShipDailyInfoPopup!.m_objRestock));
        Assert.False(IsShown(Tab.m_btnResetTime));
        Assert.False(IsShown(Tab.m_objResetTime));
        Assert.False(Tab.IsCountingDown);
    }

    /// <summary>
    /// A paid change removes only the button. An end one hour before Noon swaps the list for the
    /// restock view and stops the countdown, yet keeps the button.
    /// </summary>
    [Theory]
    // paid changes, hours left in the period; reset button, list shown, restock shown
    [InlineData(0, 6, true, true, false)]
    [InlineData(1, 6, false, true, false)]
    [InlineData(0, -1, true, false, true)]
    public void Period_ShowsTheListOrTheRestockView_AndTheResetButtonUntilAPaidList(int paid, double hours, bool button, bool list, bool restock)
    {
        Holds("1:w");
        Period(paid, hoursLeft: hours);
        Offers((1, 1101, 3, 0), (2, 1201, 3, 0));
        OpenDeals();

        Assert.Equal(button, IsShown(Tab.m_btnResetTime));
        Assert.Equal(list, ShownSlots.Count == 2);
        Assert.Equal(restock, IsShown(Tab.m_uiCostumeShipDailyInfoPopup!.m_objRestock));
        Assert.Equal(list, Tab.IsCountingDown);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void EveryOfferableCostumeOwned_ShowsTheRewardUntilCollected_ThenTheRestockView(int collected, bool reward)
    {
        // These IDs are the whole set the deal can offer in the sample rows. With all of them
        // owned, even the pushed offer for 1101 is not listed.
        Holds("1:w", "1101 1102 1103 1104 1105 1201 1202 1203 1206");
        Period(collected: collected);
        Offers((1, 1101, 3, 0));
        OpenDeals();

        var info = Tab.m_uiCostumeShipDailyInfoPopup!;
        Assert.Equal(reward, IsShown(info.m_objAllPossession));
        Assert.Equal(!reward, IsShown(info.m_objRestock));
        Assert.Empty(ShownSlots);
        if (reward)
        {
            Tap(info.m_btnAllPossession);
            Assert.Equal("SendCollectedCostumeRewardReq", Manager.InputDefenceName);
        }
    }

    [Fact]
    public void Slots_ListTheGolfersGenderFirst_MarkBoughtAndOwned_AndTheOtherGendersBuyToastsThenOpensThePopup()
    {
        // The toast's text as the player reads it, not an empty term.
        GolfGame.Game.Tests.RefData.TestArchives.ImportSampleTerms(Host);
        Holds("1:w", "1102");
        Period();
        // Pushed out of order on purpose of the check below: the men's slots 1 and 3 come first,
        // then the women's 2 and 4, so gender outranks the slot number.
        Offers((4, 1206, 3, 0), (2, 1201, 3, 0), (3, 1102, 3, 0), (1, 1101, 3, 1));
        OpenDeals();

        Assert.Equal([1101, 1102, 1201, 1206], ShownSlots.Select(s => s.m_info!.CostumeID));
        Assert.Equal(LocalizeUtility.Localize("CostumeShop_Purchased"), ShownSlots[0].m_labelPurchased!.Text);
        Assert.Equal(LocalizeUtility.Localize("CostumeShop_Owned"), ShownSlots[1].m_labelPurchased!.Text);
        Assert.False(IsShown(ShownSlots[2].m_objPurchased));

        // This offer was pushed as purchased, so tapping it must leave the popup closed.
        Tap(ShownSlots[0].m_btnBuy);
        Assert.False(BuyPopup.SceneObject.ActiveSelf);
        Tap(ShownSlots[2].m_btnBuy);
        Assert.True(BuyPopup.SceneObject.ActiveSelf);
        // The toast is only a notice: the popup is already open when its text is checked.
        Assert.Contains(LocalizeUtility.Localize("CostumeShop_OtherGender"), ToastWatch.Now());
    }

    [Fact]
    public void BuyPopup_ThreeRarePieces_CostThreeTimesTheRarePrice_AndBuyingSendsThatSlot()
    {
        Holds("1:w");
        Period();
        Offers((1, 1104, 3, 0));
        OpenDeals();

        Tap(ShownSlots[0].m_btnBuy);
        // Three pieces of a rarity 2 costume at 200 coins each give 600.
        Assert.Equal((ECostType.Coin, 600, 1), (BuyPopup.m_CostType, BuyPopup.m_price, BuyPopup.m_slotID));
        Assert.Equal(600.ToString("n0", UIUtility.CultureInfo), BuyPopup.m_labelBuyValue!.Text);
        Tap(BuyPopup.m_btnBuy);
        Assert.Equal("SendCheckPurchaseProductReq", Manager.InputDefenceName);
        // ProductID holds the deal's slot, 1, and not the costume's ID, 1104; the price goes along
        // as the popup worked it out.
        Assert.Equal((40, 1, ECostType.Coin, 600), (ShopManager.Instance.m_PurchaseInfo.ShowTabID, ShopManager.Instance.m_PurchaseInfo.ProductID, ShopManager.Instance.m_PurchaseInfo.CostType, ShopManager.Instance.m_PurchaseInfo.Price));
    }

    [Fact]
    public void BuyPopup_RarityWithoutPrice_ShowsNotForSale_AndSendsNothing()
    {
        Holds("1:w");
        Period();
        Offers((1, 1104, 3, 0), (3, 1101, 3, 0));
        // Rarity 9 has no price in the sample rows. The table row is changed before the tab opens,
        // so the popup later meets it as it stands.
        DataManager.Instance.RefManager.FindRefCostume(1101)!.rarity = 9;
        OpenDeals();

        // A priced offer is opened first, so the popup has shown its buy button and a price of
        // 600. The second opening must undo both, not merely start out without them.
        Tap(ShownSlots[0].m_btnBuy);
        Assert.True(IsShown(BuyPopup.m_btnBuy));
        Tap(BuyPopup.m_btnClose);
        // Looked up by costume ID, so the check does not depend on where the slot is drawn.
        Tap(ShownSlots.Single(s => s.m_info!.CostumeID == 1101).m_btnBuy);
        Assert.False(BuyPopup.IsForSale);
        Assert.False(IsShown(BuyPopup.m_btnBuy));
        Assert.True(IsShown(BuyPopup.m_objNotSale));
        Assert.Equal(0, BuyPopup.m_price);
    }

    [Fact]
    public void Countdown_AsksForTheFreeListOnce_OneSecondAfterShowingZero()
    {
        Holds("1:w");
        // Two seconds written as a fraction of an hour; the double literal keeps the division from
        // giving 0.
        Period(hoursLeft: 2.0 / 3600);
        Offers((1, 1101, 3, 0));
        OpenDeals();
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromSeconds(2)), Tab.m_labelResetTime!.Text);

        // The clock jumps straight to the end of the period. The first 61 frames bring the label
        // to zero with no request sent, and the next 61 send the request and end the countdown.
        m_Clock.UtcNow = Noon.AddSeconds(2);
        Tick(61);
        Assert.Equal(LocalizeUtility.LocalizeFormat("PublicTimeS", 0), Tab.m_labelResetTime.Text);
        Assert.NotEqual("SendRefreshCostumeDailyDealReq", Manager.InputDefenceName);
        Tick(61);
        Assert.Equal("SendRefreshCostumeDailyDealReq", Manager.InputDefenceName);
        Assert.False(Tab.IsCountingDown);
    }

    [Fact]
    public void PaidList_WithTooLittleCash_OpensTheNotEnoughPopup_AndSendsNothing()
    {
        Holds("1:w");
        // The balance is set too low for a paid change, so confirming the purchase must lead to
        // the shortage popup.
        Account.SetMoneyInfo(12345, 5, 40);
        Period();
        Offers((1, 1101, 3, 0));
        OpenDeals();

        Tap(Tab.m_btnResetTime);
        var common = TemplateManager.panelPopupCommonBuy;
        Assert.True(common is { IsActive: true });
        Tap(common!.m_CenterBuy);
        // No request may go out: the shortage is caught on the client, before the server is asked.
        Assert.Equal(string.Empty, Manager.InputDefenceName);
        Assert.True(TemplateManager.panelPopupSoftPurchase is { IsActive: true });
    }
}
