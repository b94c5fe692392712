using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The locker room's costume shop: its tab toggles from the tab rows, the free daily-deal refresh, the random-box tab's
// listing, the box slot's price, sale row and countdown, and the ways out of the view.
public sealed class CostumeShopViewTests : EquipScene
{
    private static PanelCostume Locker => TemplateManager.panelCostume!;

    private static UIShopCostume View => Locker.ShopCostume!;

    private static UICostumeShopRandomBox BoxTab => View.m_uiCostumeRandomBox!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static List<UIShopCostumeRandomBoxSlot> ShownSlots =>
        [.. BoxTab.m_listSlot.Where(s => s is not null && s.SceneObject.ActiveSelf).Select(s => s!).OrderBy(s => s.SceneObject.Name, StringComparer.Ordinal)];


    private void OpenView()
    {
        Manager.Play(Locker);
        Tick();
        Locker.ActivateShopCostume();
        Tick(2);
    }

    private void LoadTabRows(string rows)
    {
        var sources = RefSourceFile.ReadFolder(TestArchives.SampleFolder())
            .Select(f => f.FileName == "RefCostumeShopTab.txt" ? f with { Text = "tabID;viewOrder;tabName;tabType\n" + rows } : f);
        var data = DataManager.Instance;
        data.ArchiveSource = new BytesArchive(RefDataBuilder.BuildBytes(sources));
        data.Clear();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
    }

    // Rows as "tabID;viewOrder;tabName;tabType" lines; the group of as many toggles as rows is used, in view order.
    [Theory]
    [InlineData("1;3;CostumeShopTab_DailyDeal;2\n2;1;CostumeShopTab_RandomBox;1\n3;2;CostumeShopTab_Emote;3\n", new[] { 1, 3, 2 })]
    [InlineData("7;1;CostumeShopTab_Emote;3\n", new[] { 3 })]
    public void TabRows_FillTheGroupOfTheirCount_InViewOrder_AndTheFirstTabShows(string rows, int[] types)
    {
        LoadTabRows(rows);
        OpenView();

        var groups = View.m_listToggleController;
        Assert.Equal(Enumerable.Range(0, groups.Count).Select(k => k == types.Length - 1), groups.Select(g => g!.SceneObject.ActiveSelf));
        var toggles = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().ToList();
        Assert.Equal(types, toggles.Select(t => (int)t.CostumeShopTabType));
        Assert.True(toggles[0].IsToggle);
        Assert.All(toggles.Skip(1), t => Assert.False(t.IsToggle));
        Assert.Equal((CommonDefine.CostumeShopTabType)types[0], View.m_curTabType);
        Assert.Equal(types[0] == 1, BoxTab.SceneObject.ActiveSelf);
        Assert.Equal(types[0] == 3, View.m_uiCostumeShopEmote!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TabToggle_Clicked_ShowsItsTab_AndClosesTheOthers()
    {
        OpenView();
        var toggles = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().ToList();
        var deals = toggles.First(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.CostumeDailyDeal);

        Click(deals.SceneObject);

        Assert.Equal(CommonDefine.CostumeShopTabType.CostumeDailyDeal, View.m_curTabType);
        Assert.False(BoxTab.SceneObject.ActiveSelf);
        Assert.True(View.m_uiCostumeShopDailyDeal!.SceneObject.ActiveSelf);
        Assert.False(View.m_uiCostumeShopEmote!.SceneObject.ActiveSelf);
    }

    // The free refresh is asked for only with a daily-deal tab and a counter from the server that reads 0.
    [Theory]
    [InlineData(true, true, 0, true)]
    [InlineData(true, true, 1, false)]
    [InlineData(true, false, 0, false)]
    [InlineData(false, true, 0, false)]
    public void Opening_AsksTheFreeDailyDealRefresh_OnlyWhenItApplies(bool dailyDealRow, bool infoArrived, int freeChanges, bool asks)
    {
        if (!dailyDealRow)
            LoadTabRows("2;1;CostumeShopTab_RandomBox;1\n3;2;CostumeShopTab_Emote;3\n");
        CostumeShopManager.Instance.m_costumeDailyDealManagingInfo = infoArrived ? new CCostumeDailyDealManagingInfo { FreeChangeCnt = (byte)freeChanges } : null;

        OpenView();

        Assert.Equal(asks ? 1 : 0, SentMessages.OfCurrentHost.Count(C2GSProtocol.RefreshCostumeDailyDealReq));
    }

    // On sale in the sample: box 1 (both shops), 2 (normal shop), 3 (costume shop, a daily hour), 4 (flag shop).
    [Theory]
    [InlineData(false, new[] { 1, 3 }, new[] { "0000000100", "0000000102" }, true)]
    [InlineData(true, new[] { 3, 1 }, new[] { "0000000002", "0000000100" }, false)]
    public void RandomBoxTab_ListsCostumeShopBoxesInTheirWindow_TheTutorialBoxFirstAndAlone(bool tutorialStepNext, int[] boxes, string[] names, bool scrolls)
    {
        var daily = CReferenceManager.Instance.FindRefRandomBox2(3)!;
        daily.activeStart = Now.AddMinutes(-30 - 1440 * 3);
        CommonDefine.TutorialRandomBox = 3;
        CommonDefine.IsCostumeTutorialOnOff = true;
        if (tutorialStepNext)
        {
            CommonDefine.IsTutorialSkip = false;
            CommonDefine.TutorialOnOff = true;
            Account.TutorialStep = EFTUEStep.StageOneClear;
        }
        else
        {
            boxes = [1];
            names = ["0000000100"];
        }
        OpenView();

        Assert.Equal(boxes, ShownSlots.Select(s => s.boxInfo!.ID));
        Assert.Equal(names, ShownSlots.Select(s => s.SceneObject.Name));
        Assert.Equal(scrolls, BoxTab.scrollView!.Enabled);
    }

    [Theory]
    [InlineData(-10.0, false)]
    [InlineData(5.0, true)]
    // The server clock runs on while the case runs, so the window's end is tried just inside it, not on it.
    [InlineData(9.95, true)]
    [InlineData(11.0, false)]
    [InlineData(65.0, true)]
    public void IsActiveSale_OnForTheFirstMinutesOfEveryInterval_FromItsStart(double minutesIn, bool active)
    {
        var box = new CRefRandomBox2 { activeStart = Now.AddMinutes(-minutesIn), activeInterval = 60, activeDuration = 10 };

        Assert.Equal(active, UICostumeShopRandomBox.IsActiveSale(box));
    }

    // A box of a 60-minute window every day, 30 minutes into today's: the countdown runs to the window's end; when it
    // ends both rows hide and the tab lists its boxes again, now without that box.
    [Fact]
    public void DailyWindow_CountsDownToItsEnd_ThenTheTabListsItsBoxesWithoutIt()
    {
        var daily = CReferenceManager.Instance.FindRefRandomBox2(3)!;
        var start = Now.AddMinutes(-30 - 1440 * 2);
        daily.activeStart = new DateTime(start.Year, start.Month, start.Day, start.Hour, start.Minute, start.Second, DateTimeKind.Utc);
        OpenView();
        var slot = ShownSlots.Single(s => s.boxInfo!.ID == 3);

        Assert.True(slot.timeGo!.ActiveSelf);
        Assert.Equal(daily.activeStart.AddMinutes(1440 * 2 + 60), slot.CountdownEnd);
        var left = slot.CountdownEnd!.Value - Now;
        Assert.InRange(left.TotalMinutes, 29.5, 30.0);
        Assert.Contains(slot.labelTime!.Text, new[] { UIUtility.GetTimeString(left), UIUtility.GetTimeString(left + TimeSpan.FromSeconds(1)) });

        // Half an hour later the window is over: the countdown's last tick finds no time left.
        daily.activeStart = daily.activeStart.AddMinutes(-31);
        var end = slot.TimeCheckRoutine(Now.AddSeconds(-1));
        while (end.MoveNext())
        {
        }

        Assert.False(slot.timeGo.ActiveSelf);
        Assert.False(slot.saleGo!.ActiveSelf);
        Assert.DoesNotContain(3, ShownSlots.Select(s => s.boxInfo!.ID));
    }

    // Rows shown on one slot: the price, the sale row with its share off, and a countdown only to a discount still ahead.
    [Theory]
    [InlineData((byte)2, 100, 70, null, "70", true, "30%", false)]
    [InlineData((byte)2, 0, 70, null, "70", false, "", false)]
    [InlineData((byte)3, 100, 70, -2.0, "70", false, "", false)]
    [InlineData((byte)3, 100, 70, 2.0, "70", true, "30%", true)]
    [InlineData((byte)1, 100, 70, null, "100", false, "", false)]
    public void BoxSlot_ShowsPriceSaleAndCountdown_ByItsDiscount(byte discount, int normal, int discounted, double? endHours, string cost, bool sale, string share, bool counts)
    {
        OpenView();
        var slot = ShownSlots[0];
        slot.labelSale!.Text = "";
        var row = new CRefRandomBox2
        {
            ID = 1, name = "RandomBox_Normal", assetID = "RandomBox_Normal", rewardCnt = 1, priceType = 1, priceNormal = normal, priceDiscounted = discounted,
            discountPolicy = discount, discountEndTime = endHours is { } h ? Now.AddHours(h).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : "-",
            activeStart = Now.AddDays(-1), activeInterval = -1,
        };

        slot.SetInfo(row);

        Assert.Equal(UIUtility.GetNumberChange(int.Parse(cost, System.Globalization.CultureInfo.InvariantCulture)), slot.labelCost!.Text);
        Assert.Equal(sale, slot.saleGo!.ActiveSelf);
        if (sale)
            Assert.Equal(share, slot.labelSale.Text);
        Assert.Equal(counts, slot.timeGo!.ActiveSelf);
        Assert.Equal(counts, slot.timeCheckRoutine is not null);
    }

    [Fact]
    public void BoxSlot_Tapped_OpensTheBoxInformationPopupOnItsBox()
    {
        OpenView();
        var slot = ShownSlots[0];

        Click(slot.slotBtn!);

        var info = TemplateManager.panelPopupRandomBoxInfo!;
        Assert.True(info.IsActive);
        Assert.Equal(slot.boxInfo!.ID, info.m_RandomBoxID);
    }

    [Fact]
    public void BackKey_ClosesTheDailyDealPopup_ThenTheEmoteList_ThenTheLockerRoom()
    {
        OpenView();
        View.m_objDailyDealBuyPopup!.SetActive(true);
        View.m_objSubsEmoteListPopup!.SetActive(true);

        Locker.OnBackButton();
        Assert.Equal((false, true, true), (View.m_objDailyDealBuyPopup.ActiveSelf, View.m_objSubsEmoteListPopup.ActiveSelf, Locker.IsActive));
        Locker.OnBackButton();
        Assert.Equal((false, true), (View.m_objSubsEmoteListPopup.ActiveSelf, Locker.IsActive));
    }

    [Fact]
    public void CloseButton_ClosesTheTabs_GivesTheLockerRoomItsMenuBack()
    {
        OpenView();
        Assert.False(Locker.m_btnZoomIn!.ActiveSelf || Locker.m_btnZoomOut!.ActiveSelf);
        CostumeManager.Instance.Clear();

        Click(View.btnX!);

        Assert.False(View.SceneObject.ActiveSelf);
        Assert.False(BoxTab.SceneObject.ActiveSelf);
        Assert.False(View.m_uiCostumeShopDailyDeal!.SceneObject.ActiveSelf);
        // The wardrobe was rebuilt from the account.
        Assert.True(CostumeManager.Instance.m_isCoustumDataActive);
        // The menu is back on the hats, with the zoom button of the zoom state (not zoomed: zoom in), not both in one place.
        Assert.Equal((PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Hat), (Locker.m_curCharMainMenu, Locker.m_currSubMenu));
        Assert.Equal((true, false), (Locker.m_btnZoomIn!.ActiveSelf, Locker.m_btnZoomOut!.ActiveSelf));
    }

    // The locker room's refresh hooks reach a tab only while the view shows that tab.
    [Theory]
    [InlineData(CommonDefine.CostumeShopTabType.CostumeDailyDeal, true, false)]
    [InlineData(CommonDefine.CostumeShopTabType.EmoteSubscribe, false, true)]
    [InlineData(CommonDefine.CostumeShopTabType.RandomBox, false, false)]
    public void RefreshHooks_ReachOnlyTheTabShown(CommonDefine.CostumeShopTabType shown, bool dealsRefilled, bool emotesRefilled)
    {
        OpenView();
        var toggle = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == shown);
        Click(toggle.SceneObject);

        // Offers arrive after the tab was filled: only a refill shows them.
        CostumeShopManager.Instance.OnCostumeDailyDealManagingInfo(new CCostumeDailyDealManagingInfo { FreeChangeCnt = 1, ExpirationTime = Now.AddHours(1), ResetTime = Now.AddHours(1) });
        CostumeShopManager.Instance.OnNotifyCostumeDailyDealInfos([new CCostumeDailyDealInfo { Slot = 1, CostumeID = 1101, Piece = 1 }]);
        CostumeShopManager.Instance.OnCostumeSubscribeInfos([new CCostumeSubscribeInfo { SubscribeID = 1, EndTime = Now.AddDays(1) }]);
        Locker.RefreshCostumeShopDailyDeal(true);
        Locker.RefreshCostumeShopEmote(false);

        Assert.Equal(dealsRefilled, View.m_uiCostumeShopDailyDeal!.m_listSlot.Any(static s => s.SceneObject.ActiveSelf));
        Assert.Equal(emotesRefilled, View.m_uiCostumeShopEmote!.m_listSlot.Any(static s => s.SceneObject.ActiveSelf && s.m_isPurcahsed));
    }

    // The costume shop opened as a player does: the Shop toggle of the locker room's sub menu.
    private void OpenViewByTap()
    {
        Manager.Play(Locker);
        Tick();
        Click(Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.CostumeShop]!.SceneObject);
        Tick(2);
        Assert.True(View.SceneObject.ActiveSelf);
    }

    // The server clock stands still at a whole minute, so that a window's boundary is met exactly.
    private static MovableServerClock StillServerClock()
    {
        var clock = new MovableServerClock { UtcNow = new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc) };
        CNetworkManager.Instance.UseServerTimeClock(clock);
        Assert.Equal(clock.UtcNow, Now);
        return clock;
    }

    // Only box 1 can be listed: its display, the minutes since its start (negative: ahead), and its window of
    // activeDuration minutes every activeInterval minutes (-1 always on, 0 once).
    [Theory]
    [InlineData(1, 60.0, -1, 0, false)]
    [InlineData(4, 60.0, -1, 0, false)]
    [InlineData(0, 60.0, -1, 0, false)]
    [InlineData(2, 60.0, -1, 0, true)]
    [InlineData(3, 60.0, -1, 0, true)]
    [InlineData(3, -5.0, -1, 0, false)]
    [InlineData(3, 0.0, -1, 0, false)]
    [InlineData(3, 0.5, 60, 10, true)]
    [InlineData(3, 10.0, 60, 10, true)]
    [InlineData(3, 10.5, 60, 10, false)]
    [InlineData(3, 59.0, 60, 10, false)]
    [InlineData(3, 60.0, 60, 10, true)]
    [InlineData(3, 70.0, 60, 10, true)]
    [InlineData(3, 71.0, 60, 10, false)]
    [InlineData(3, 9.0, 0, 10, true)]
    [InlineData(3, 10.0, 0, 10, false)]
    public void RandomBoxTab_ListsABox_ByItsShopDisplayAndActiveWindow_OnTheServerClock(int shopDisplay, double minutesIn, int interval, int duration, bool listed)
    {
        StillServerClock();
        var refs = CReferenceManager.Instance;
        foreach (int other in new[] { 2, 3, 4 })
            refs.FindRefRandomBox2(other)!.shopDisplay = 1;
        var box = refs.FindRefRandomBox2(1)!;
        (box.shopDisplay, box.activeStart, box.activeInterval, box.activeDuration) = (shopDisplay, Now.AddMinutes(-minutesIn), interval, duration);

        OpenViewByTap();

        Assert.Equal(listed ? [1] : Array.Empty<int>(), ShownSlots.Select(s => s.boxInfo!.ID));
        Assert.Equal(listed ? ["0000000100"] : Array.Empty<string>(), ShownSlots.Select(s => s.SceneObject.Name));
    }

    // The tutorial box only while its step is next: tutorials on and the recorded step the first stage's clear.
    [Theory]
    [InlineData(true, true, EFTUEStep.StageOneClear, true)]
    [InlineData(true, true, EFTUEStep.ShopCostumeBox, false)]
    [InlineData(true, false, EFTUEStep.StageOneClear, false)]
    [InlineData(false, true, EFTUEStep.StageOneClear, false)]
    public void RandomBoxTab_TheTutorialBox_FirstAndUnscrollable_OnlyDuringItsStep(bool tutorialsOn, bool costumeTutorialOn, EFTUEStep step, bool tutorialListed)
    {
        CommonDefine.TutorialRandomBox = 3;
        CReferenceManager.Instance.FindRefRandomBox2(3)!.activeInterval = -1;
        CommonDefine.IsCostumeTutorialOnOff = costumeTutorialOn;
        CommonDefine.IsTutorialSkip = !tutorialsOn;
        CommonDefine.TutorialOnOff = tutorialsOn;
        Account.TutorialStep = step;

        OpenViewByTap();

        Assert.Equal(tutorialListed ? [3, 1] : [1], ShownSlots.Select(s => s.boxInfo!.ID));
        Assert.Equal(tutorialListed ? "0000000002" : "0000000100", ShownSlots[0].SceneObject.Name);
        Assert.Equal(!tutorialListed, BoxTab.scrollView!.Enabled);
    }

    // Boxes at positions 0, 1 and 2 of the sale list, none the tutorial's, fill three new slots from an empty list.
    [Fact]
    public void RandomBoxTab_ThreeBoxes_FillThreeNewSlots_NamedFrom100()
    {
        var refs = CReferenceManager.Instance;
        foreach (int id in new[] { 1, 2, 3 })
            (refs.FindRefRandomBox2(id)!.shopDisplay, refs.FindRefRandomBox2(id)!.activeInterval) = (2, -1);
        refs.FindRefRandomBox2(4)!.shopDisplay = 4;
        Assert.Empty(BoxTab.m_listSlot);

        OpenViewByTap();

        Assert.Equal(3, BoxTab.m_listSlot.Count);
        Assert.Equal([1, 2, 3], ShownSlots.Select(s => s.boxInfo!.ID));
        Assert.Equal(["0000000100", "0000000101", "0000000102"], ShownSlots.Select(s => s.SceneObject.Name));
    }

    // A refresh while another tab shows lists nothing; the box tab shown again lists what is on sale then.
    [Fact]
    public void RandomBoxTab_RefreshWhileHidden_ChangesNothing_UntilTheTabShowsAgain()
    {
        OpenViewByTap();
        var toggles = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().ToList();
        Click(toggles.First(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.CostumeDailyDeal).SceneObject);
        Assert.False(BoxTab.SceneObject.ActiveSelf);
        var before = BoxTab.m_listSlot.Select(s => (s!.SceneObject.Name, s.SceneObject.ActiveSelf, s.boxInfo?.ID)).ToList();
        CReferenceManager.Instance.FindRefRandomBox2(2)!.shopDisplay = 2;

        BoxTab.RefreshRandomBoxList();
        Tick(2);

        Assert.False(BoxTab.SceneObject.ActiveSelf);
        Assert.Equal(before, BoxTab.m_listSlot.Select(s => (s!.SceneObject.Name, s.SceneObject.ActiveSelf, s.boxInfo?.ID)));
        Click(toggles.First(t => t.CostumeShopTabType == CommonDefine.CostumeShopTabType.RandomBox).SceneObject);
        Tick(2);
        Assert.Contains(2, ShownSlots.Select(s => s.boxInfo!.ID));
    }

    private sealed class MovableServerClock : VORN.Engine.NetworkCommon.INetClock
    {
        public DateTime UtcNow { get; set; }
    }

    private sealed class BytesArchive(byte[] bytes) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => bytes;
    }
}
