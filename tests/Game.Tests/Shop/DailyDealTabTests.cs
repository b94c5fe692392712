/*
 * Feeds deals, slot rows and account state into the shop, opens its daily-deal tab, and checks the
 * slots, the popup and the messages sent. The constructor gives each case one tab, four slot rows
 * and an account with only the first slot open. A case then adds its own config and deals, opens
 * the shop, and finds slots by their server slot number. Cases on expiry and refresh send a second
 * notice while the tab is already open.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Shop;

// The daily-deal tab in the open shop: the watch-video part by the day's allowance, the deals in the template's
// slots and clones of the first, lock labels, sold-out deals, the expiry, and the club popup refilled on a refresh.
public sealed class DailyDealTabTests : ShopScreenScene
{
    private const int TabID = 1;

    public DailyDealTabTests()
    {
        Tables([Tab(TabID, 1, EShopTabType.DailyDeal)]);
        var refs = CReferenceManager.Instance;
        Assert.True(refs.RegistRefShopDailyDealConfig([.. Enumerable.Range(1, 4).Select(static s => new CRefShopDailyDealConfig { SlotID = (short)s, activeStage = 1 })]));
        Account.UnlockContent(EUnlockContentType.DailyDealSlot, 1, true);
        Manager.CloseTouchDefence();
        Manager.ResetRecords();
        // Emptied last, so nothing sent during setup counts in the cases that expect no message or
        // exactly one.
        SentMessages.OfCurrentHost.Clear();
    }

    private static UIShopListDailyDeal List => (UIShopListDailyDeal)ListOf(TabID);

    private static PanelPopupShopEquipInfo Popup => TemplateManager.panelPopupShopEquipInfo!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    // The game messages the client sent.
    private static IReadOnlyList<EProtocolID> Sent => SentMessages.OfCurrentHost.GameIds;

    /// <summary>
    /// A null price clears the cost type along with the cost, which is how a deal without a next
    /// purchase is built.
    /// </summary>
    private static CDailyDealInfo Deal(byte slot, int club, short count = 0, int? price = 100) =>
        new() { Slot = slot, ClubID = club, PurchaseCnt = count, NextPurchaseCostType = price is null ? null : ECostType.Coin, NextPurchaseCost = price };

    /// <summary>
    /// The expiry lies two hours ahead on the server clock, so deals stay current until a case
    /// sends an earlier time. The video count is the number already used today.
    /// </summary>
    private static void Deals(byte videos, params CDailyDealInfo[] deals) =>
        Shop.SetDailyDealInfos(new CNotifyDailyDealInfos { VideoCnt = videos, ExpirationTime = CNetworkManager.Instance.ServerTime.AddHours(2), DailyDealInfos = [.. deals] });

    private static void ResetCount(string? value)
    {
        // For null the table holds only an unrelated row, so the lookup of the allowance finds no
        // row, which differs from a row reading "0".
        var rows = value is null ? [new CRefShopConfig { name = "Other", value = "1" }] : new List<object> { new CRefShopConfig { name = "DailyDeal_Reset_Count", value = value } };
        Assert.True(CReferenceManager.Instance.RegistRefShopConfig([.. rows]));
    }

    /// <summary>
    /// Searches by the deal's slot number, not by position in the list, and throws when no shown
    /// slot carries that deal.
    /// </summary>
    private static UIShopDailyDealSlot SlotOf(int slot) => Shown<UIShopDailyDealSlot>(List).First(s => s.DailyDealInfo?.Slot == slot);

    [Theory]
    [InlineData(null, 0, false, false)]
    [InlineData("0", 0, false, false)]
    [InlineData("2", 1, true, false)]
    [InlineData("2", 2, false, true)]
    public void WatchVideo_ByTheDaysAllowance_ShowsTheGroupAndItsLook(string? allowance, byte used, bool on, bool off)
    {
        ResetCount(allowance);
        Deals(used, Deal(1, 101));
        OpenShop();

        // Only the "2" rows allow videos. With 1 of 2 used the active button shows; with 2 of 2
        // used the off button replaces it. While the group is hidden the buttons' own states are
        // not checked.
        bool group = allowance is "2";
        Assert.Equal(group, List.m_objWatichVideo!.ActiveSelf);
        Assert.Equal(group, List.m_isWatchButton);
        if (group)
        {
            Assert.Equal(on, List.m_btnWatchVideo!.ActiveSelf);
            Assert.Equal(off, List.m_btnWatchVideoOff!.ActiveSelf);
        }
    }

    [Fact]
    public void WatchVideo_FinishedVideo_SendsTheRefreshAfterAVideo()
    {
        ResetCount("2");
        Deals(0, Deal(1, 101));
        OpenShop();
        // Installed before the click, so the case itself decides when the video ends and that it
        // was watched through.
        var video = Tests.Platform.ScriptedVideo.Install();

        Click(List.m_btnWatchVideo!);
        video.FinishShown(true);

        Assert.Contains(C2GSProtocol.RefreshDailyDealReq, Sent);
    }

    [Fact]
    public void Fill_MoreDealsThanChildSlots_ClonesTheFirstAndShowsEveryDeal()
    {
        Deals(0, Deal(1, 101), Deal(2, 202), Deal(3, 303), Deal(4, 404));
        OpenShop();

        var shown = Shown<UIShopDailyDealSlot>(List);
        Assert.Equal([1, 2, 3, 4], shown.Select(static s => (int)s.DailyDealInfo!.Slot));
        // Exactly four, so the fill leaves no surplus slot behind the four deals.
        Assert.Equal(4, List.ListSlots.Count);
        Assert.All(shown, s => Assert.Same(List.m_Grid!.Transform, s.Transform.Parent));
        // Laid out left to right.
        Assert.True(shown.Zip(shown.Skip(1)).All(static p => p.First.Transform.LocalPosition.X < p.Second.Transform.LocalPosition.X));
    }

    [Fact]
    public void Fill_DealsWithoutClubRowOrSlotRowOrStage_AreNotShown()
    {
        // Replaces the constructor's four rows: slot 1 needs stage 1, slot 2 needs stage 9, and
        // slots 3 and 4 have no row. Only deal 1 passes.
        Assert.True(CReferenceManager.Instance.RegistRefShopDailyDealConfig([new CRefShopDailyDealConfig { SlotID = 1, activeStage = 1 }, new CRefShopDailyDealConfig { SlotID = 2, activeStage = 9 }]));
        Deals(0, Deal(1, 101), Deal(2, 202), Deal(3, 303), Deal(4, 99999));
        OpenShop();

        Assert.Equal([1], Shown<UIShopDailyDealSlot>(List).Select(static s => (int)s.DailyDealInfo!.Slot));
    }

    [Theory]
    [InlineData(2, 900, "100 more trophies")]
    // The player has the trophies, but the server has not opened the slot yet: never a negative count.
    [InlineData(2, 1250, "0 more trophies")]
    // The sample's third slot opens at 1,500 trophies; no career step opens a fourth.
    [InlineData(3, 1250, "250 more trophies")]
    [InlineData(4, 0, "Available soon")]
    public void Lock_SlotNotOpened_ShowsTheTrophiesStillMissing(byte slot, int trophies, string label)
    {
        // The label is the slot's threshold less the trophies held, floored at zero. Slot 2 at 900
        // trophies gives 100 and so opens at 1,000; at 1,250 the difference would be -250 and
        // shows as 0.
        Account.SetStageInfos(new CNotifyStageRecordInfos { MaxUnlockStageID = 5, StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = trophies }] });
        TemplateManager.panelShop!.Refresh(false, EShopTabType.None);
        Deals(0, Deal(1, 101), Deal(slot, 202));
        OpenShop();
        // The account was given only the first slot.
        var locked = SlotOf(slot);

        Assert.True(locked.IsLock);
        Assert.True(locked.m_objLock!.SceneObject.ActiveSelf);
        Assert.Equal(label, locked.m_labelLockInfo!.Text);
        Assert.False(SlotOf(1).m_objLock!.SceneObject.ActiveSelf);

        // A tap on a locked slot's buy button must not reach the server.
        Click(locked.m_btnBuy!);
        Assert.Empty(Sent);
    }

    /// <summary>
    /// Either cause is enough alone: three purchases reach the limit although a price is still
    /// given, and one purchase is below the limit but has no next price.
    /// </summary>
    [Theory]
    [InlineData(3, 300)]
    [InlineData(1, null)]
    public void SoldOut_CountAtTheLimitOrNoNextPrice_IsSoldOutAndBuysNothing(short count, int? price)
    {
        Deals(0, Deal(1, 101, count, price));
        OpenShop();
        var slot = SlotOf(1);

        Assert.True(slot.IsSoldOut);
        Assert.True(slot.m_objSoldOut!.ActiveSelf);
        Click(slot.m_btnBuy!);
        Assert.Empty(Sent);
        // A sold-out deal still opens its popup, on the inactive buy button.
        Click(slot.m_btnSoldOut!);
        Tick(2);
        Assert.True(Popup.IsActive);
        Assert.True(Popup.m_btnBuyOff!.SceneObject.ActiveSelf);
        Assert.False(Popup.m_btnBuyOn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Buy_ConfirmedDeal_SendsTheCheckWithTheSlotAndTheServersPrice()
    {
        // With the confirmation off, the single click below goes straight to the check request.
        CommonDefine.EnableSoftPurchaseConfirm = false;
        Deals(0, Deal(1, 101, 1, 200));
        OpenShop();
        var slot = SlotOf(1);

        // One of three purchases is used, so two are left.
        Assert.Equal("2/3 left", slot.m_labelAvailableCount!.Text);
        Assert.Equal("200", slot.m_labelItemPrice!.Text);
        Click(slot.m_btnBuy!);
        Tick(2);

        Assert.Equal([C2GSProtocol.CheckPurchaseProductReq], Sent);
        var info = Shop.GetPurchaseInfo;
        // The product ID is the slot number 1, not club 101, and the price is the 200 from the
        // notice.
        Assert.Equal((TabID, 1, ECostType.Coin, 200), (info.ShowTabID, info.ProductID, info.CostType, info.Price));
    }

    [Fact]
    public void Expiry_WhileTheTabIsOpen_EverySlotSoldOutAndTheCountdownStops()
    {
        // Opens slot 2 as well, so neither slot is locked when the expiry is checked.
        Account.UnlockContent(EUnlockContentType.DailyDealSlot, 2, true);
        Deals(0, Deal(1, 101), Deal(2, 202));
        OpenShop();
        Assert.False(SlotOf(1).IsSoldOut);
        Assert.NotEqual(string.Empty, List.m_labelDailyDealTime!.Text);

        // A notice carrying no deal moves the expiry alone, into the past, and leaves the tab as it is.
        Shop.SetDailyDealInfos(new CNotifyDailyDealInfos { VideoCnt = 0, ExpirationTime = Now.AddSeconds(-1), DailyDealInfos = [] });
        // Waits out the manager's interval plus the slot's own check interval, rounded up to whole
        // frames, with one frame to spare.
        Tick((int)Math.Ceiling((ShopManagerTick + UIShopDailyDealSlot.TIME_CHECK) / Frame) + 1);

        Assert.All(Shown<UIShopDailyDealSlot>(List), static s => Assert.True(s.IsSoldOut));
        // The countdown has stopped: its label keeps its last text.
        string last = List.m_labelDailyDealTime.Text;
        Assert.NotEqual(string.Empty, last);
        // Two more seconds would change the label if the countdown were still running.
        Tick((int)Math.Ceiling(2f / Frame));
        Assert.Equal(last, List.m_labelDailyDealTime.Text);
    }

    /// <summary>
    /// In seconds, like the slot's check interval it is added to.
    /// </summary>
    private const float ShopManagerTick = 0.5f;

    [Fact]
    public void Refresh_PopupOpenOnSlot3_RefilledWithTheNewPrice()
    {
        Account.UnlockContent(EUnlockContentType.DailyDealSlot, 3, true);
        Deals(0, Deal(1, 101), Deal(2, 202), Deal(3, 303, 0, 300));
        OpenShop();
        // Clicks the slot itself rather than its buy button, which opens the popup.
        Click(SlotOf(3).SceneObject);
        Tick(2);
        Assert.True(Popup.IsActive);
        Assert.Equal((3, 300), (Popup.GetSlot(), Popup.Price));

        // The second notice carries slot 3 alone, with one purchase made and the price up from 300
        // to 600. The popup stays open, so the new price can only come from the refresh.
        Deals(0, Deal(3, 303, 1, 600));
        TemplateManager.panelShop!.Refresh(false, EShopTabType.DailyDeal);
        Tick(2);

        Assert.Equal((3, 600), (Popup.GetSlot(), Popup.Price));
        Assert.Equal("600", Popup.m_labelPrice!.Text);
        Assert.Contains("600", Popup.m_btnBuyOn!.m_labelCostNum!.Text);
    }

    [Theory]
    [InlineData(true, 4000f)]
    [InlineData(false, 190f)]
    public void Header_RowScrolledToItsEnd_StaysInsideTheRow(bool watch, float shift)
    {
        ResetCount(watch ? "2" : "0");
        Deals(0, Deal(1, 101));
        OpenShop();
        var header = List.m_DailyDealButton!.Transform;
        // The header's resting position, read before the row moves; both expectations below are
        // measured against it.
        float x0 = List.m_oriButtonPos.X;
        // The header is about 380 wide with the watch button and about 230 without it, so the
        // point where the row's end starts to push it differs.
        float w = watch ? List.m_ButtonWidth : List.m_ButtonMid;
        Assert.True(List.m_isInit);
        Assert.Equal(watch ? 380f : 230f, w, 1f);

        // The row moved left by a whole row: the header stops at the row's right end.
        var grid = List.m_Grid!.Transform;
        grid.LocalPosition -= new System.Numerics.Vector3(shift, 0f, 0f);
        // The case shifts the grid by hand, so it also makes the move callback run that
        // repositions the header.
        List.OnMove(List.m_Panel);
        System.Numerics.Vector3 end = default;
        Assert.True(List.SlotEndPos(ref end));
        // The header rests at x0 while the row's end is beyond its right edge; otherwise its right
        // edge sits on the row's end. With x0 at 0 and a width of 380, an end at 500 leaves it at
        // 0, and an end at 300 puts it at -80.
        float expected = end.X > x0 + w ? x0 : end.X - w;
        Assert.Equal(expected, header.Position.X, 1f);

        // Pulled right: the first slot's left edge pushes the header.
        grid.LocalPosition += new System.Numerics.Vector3(shift + 120f, 0f, 0f);
        List.OnMove(List.m_Panel);
        System.Numerics.Vector3 start = default;
        Assert.True(List.SlotStartPos(ref start, false));
        Assert.Equal(start.X, header.Position.X, 1f);
    }
}
