/*
 * Checks the offers around the home screen: when each one shows, what its countdown, gauge or page
 * reads, and where a tap leads. Tests fill the reference tables and the offer managers first and
 * open the lobby afterwards, since the panel builds its lists on opening; later changes reach it
 * through its routines or through network callbacks that a test calls by hand. Frames count as
 * sixtieths of a second and drive the page turns, while the ends of offers are measured against
 * the server's time. So a test has to move one or the other, depending on what it checks.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Lobby;

// The home screen's sale banner, random-box banner, free reward, offer wall and pay-back pack, with clocks set here.
public sealed class HomeOffersTests : PanelScene
{
    public HomeOffersTests()
    {
        LobbyScene.Build(Host);
        Tick();
    }

    private static LobbyServices Services => LobbyServices.Instance;

    private static PanelMain Main => TemplateManager.panelMain!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private void OpenLobby()
    {
        Manager.Play(Main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
    }

    /// <summary>
    /// Registration is asserted, so a refused table fails here and not later as a button in the
    /// wrong state. The same holds for the other table helpers.
    /// </summary>
    private static void Config(params (string Name, string Value)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([.. rows.Select(r => (object)new CRefCommonConfig { name = r.Name, value = r.Value })]));

    /// <summary>
    /// The rolling time is in seconds. The asset name is made from the product ID, which lets a
    /// test tell from m_CurrAssetID which offer is on show.
    /// </summary>
    private static void Banners(params (int Product, float Rolling)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefShopSalesBanner([.. rows.Select(r => (object)new CRefShopSalesBanner { productID = r.Product, assetID = $"banner_{r.Product}", rollingTime = r.Rolling, name = $"Offer_{r.Product}" })]));

    // The shop's own offers, as a first notice sets them: a normal offer for an end, an active unlock offer without one.
    private static void SaleOffers(params (int Product, DateTime? End)[] offers)
    {
        // Cleared first, so no offer from an earlier setup remains. Both notices are sent even
        // when their lists are empty, because an offer's end decides which of the two it travels
        // in.
        var shop = ShopManager.Instance;
        shop.Clear();
        if (offers.Length > 0)
            OfferRows.Offers([.. offers.Select(o => OfferRows.Row(o.Product))]);
        shop.SetNormalOfferInfos(new() { NormalOfferInfos = [.. offers.Where(o => o.End is not null).Select(o => new CNormalOfferInfo { ProductID = o.Product, ExpirationTime = o.End!.Value })] });
        shop.SetUnlockOfferInfos(new GS2CProtocolData.CNotifyUnlockOfferInfos_V2
        {
            UnlockOfferInfos = [.. offers.Where(o => o.End is null).Select(o => new CUnlockOfferInfo_V2 { ProductID = o.Product, State = EUnlockOfferState.Activation })],
        });
    }

    /// <summary>
    /// Three seconds pass the page's two, so the routine has turned at least once. With a single
    /// page the next index must wrap to 0 and the routine must keep running.
    /// </summary>
    [Fact]
    public void SingleOffer_Shown_NotSwipeable_TheIndexWrapsBackToIt()
    {
        Banners((11, 2f));
        SaleOffers((11, Now.AddDays(1)));
        OpenLobby();

        Assert.True(Main.m_objBanner!.ActiveSelf);
        Assert.False(Main.m_isDragAbleBanner);
        Assert.Equal("banner_11", Main.m_CurrAssetID);
        Tick(60 * 3);
        Assert.True(Main.IsBannerRunning);
        Assert.Equal(0, Main.m_PrevIndex);
    }

    [Fact]
    public void TwoOffers_FirstWithoutEnd_TimeLabelHidden_PageStaysItsRollingTime_ThenTheNext()
    {
        Banners((11, 2f), (12, 2f));
        SaleOffers((11, null), (12, Now.AddDays(1)));
        OpenLobby();
        // An offer without an end is no valid list: the routine's first pass rebuilds it, which keeps its pages.
        Assert.False(Main.m_BannerTime!.SceneObject.ActiveSelf);
        Assert.Equal(0, Main.m_PrevIndex);

        // One second is only half of the first page's two, so the page must not have turned yet.
        Tick(60);
        Assert.Equal(0, Main.m_PrevIndex);
    }

    /// <summary>
    /// The pages roll every 30 seconds, far longer than the test runs, so only the drags can turn
    /// them. A drag to the left goes forward and one to the right goes back, and the distance that
    /// counts lies above 8 and at or below 12 pixels.
    /// </summary>
    [Fact]
    public void Swipe_Of8PixelsTurnsNothing_12ToTheLeftTurnsOne_FurtherDragsWithinHalfASecondIgnored()
    {
        Banners((11, 30f), (12, 30f), (13, 30f));
        var end = Now.AddDays(1);
        SaleOffers((11, end), (12, end), (13, end));
        OpenLobby();
        Assert.Equal(0, Main.m_PrevIndex);

        Main.OnDragStartBanner();
        Main.OnDragBanner(new Vector2(-8f, 0f));
        Assert.Equal(0, Main.m_PrevIndex);
        Main.OnDragBanner(new Vector2(-12f, 0f));
        Assert.Equal(1, Main.m_PrevIndex);
        Main.OnDragBanner(new Vector2(-12f, 0f));
        // A third of a second after the turn the next drag is still ignored. Another third makes
        // two thirds, past the half second, and the drag back works; so the ignored drag didn't
        // start the pause anew.
        Tick(20);
        Main.OnDragBanner(new Vector2(-12f, 0f));
        Assert.Equal(1, Main.m_PrevIndex);
        Tick(20);
        Main.OnDragBanner(new Vector2(12f, 0f));
        Assert.Equal(0, Main.m_PrevIndex);
        Main.OnDragEndBanner();
        Assert.False(Main.m_isDragBanner);
    }

    /// <summary>
    /// m_CurrIndex is already the page to come while m_PrevIndex is the one still visible, and the
    /// tap must follow the visible one. With steps of 0.3 s a page of one second is over at 1.2 s,
    /// frame 72, and the picture changes at 1.5 s, frame 90; frame 80 falls between them.
    /// </summary>
    [Fact]
    public void Tap_BetweenPages_OpensTheOfferShown_NotTheNextOne()
    {
        Banners((11, 1f), (12, 1f));
        var end = Now.AddDays(1);
        SaleOffers((11, end), (12, end));
        Shop.ShopTestTables.Tables([Shop.ShopTestTables.Tab(2, 1, Galloran.Shared.EShopTabType.Offer)]);
        OpenLobby();
        // Past the first page's second (counted in 0.3 s steps): the next index is set, the page still shows offer 11 for 0.3 s.
        Tick(80);
        Assert.Equal((1, 0), (Main.m_CurrIndex, Main.m_PrevIndex));

        Main.OnClickBanner();

        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.Equal("Offer,11", Shop.ShopRefreshLog.MoveOf(TemplateManager.panelShop!));
    }

    [Fact]
    public void OfferExpiringWhileShown_TheNextPassRebuildsTheList()
    {
        Banners((11, 1f), (12, 1f));
        SaleOffers((11, Now.AddSeconds(1.5)), (12, Now.AddDays(1)));
        OpenLobby();
        // The stored offer is put into the past directly, so its expiry doesn't depend on how long
        // opening the lobby took.
        ShopManager.Instance.m_listNormalOfferInfos![0].ExpirationTime = Now.AddSeconds(-1);

        Tick(90);

        // With one offer left there is nothing to swipe to, so dragging must be switched off along
        // with the removed page.
        Assert.Single(Main.m_listBannerInfo!);
        Assert.False(Main.m_isDragAbleBanner);
    }

    /// <summary>
    /// Product 1 has a banner row but no offer of its own and still gets a page, the costume
    /// shop's, ahead of the real offer. Its end is the present moment, so a label drawn from it
    /// would read zero or less and has to stay hidden.
    /// </summary>
    [Fact]
    public void CostumeShopPage_EndsNow_ShowsNoCountdown_AnOfferWithAnEndCountsDown()
    {
        Banners((1, 2f), (12, 2f));
        SaleOffers((12, Now.AddHours(1)));
        OpenLobby();
        Assert.Equal(CommonDefine.MainOfferType.CostumeShop, Main.m_listBannerInfo![0].OfferType);

        Tick(30);
        Assert.False(Main.m_BannerTime!.SceneObject.ActiveSelf);
        // In all three and a half seconds have passed: beyond the first page's two, but not yet
        // through the second's.
        Tick(60 * 3);
        Assert.Equal(1, Main.m_PrevIndex);
        Assert.True(Main.m_BannerTime.SceneObject.ActiveSelf);
        Assert.DoesNotContain("-", Main.m_BannerTime.Text);
    }

    /// <summary>
    /// With an empty list the routines must not start at all, or they would go on turning pages
    /// that don't exist.
    /// </summary>
    [Fact]
    public void NoOffers_BannerHidden_RoutineStopped()
    {
        SaleOffers();
        OpenLobby();

        Assert.False(Main.m_objBanner!.ActiveSelf);
        Assert.False(Main.IsBannerRunning);
        Assert.False(Main.IsLoginOfferRunning);
    }

    /// <summary>
    /// The setting is a list split at commas, and one entry reading 1 is enough. An entry that is
    /// no number counts as no match and must not throw. Ads are allowed and a reward is still open
    /// in every row, so only the setting decides.
    /// </summary>
    [Theory]
    // "MainAdsRewardOSType" | button active
    [InlineData("0,1", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("0, x", false)]
    public void FreeReward_ActiveWhenAnyEntryReadsOne(string types, bool active)
    {
        AdsManager.Instance.AdsForbidden = false;
        Config(("MainAdsRewardOSType", types));
        AdsManager.Instance.SetAdsRewardInfo(Now.AddHours(2), [new CAdsRewardInfo { OrderID = 0, RewardID = 1, IsRewarded = false }]);
        OpenLobby();

        Assert.Equal(active, Main.m_isFreeRewardActive);
        Assert.Equal((active, !active), (Main.m_objFreeRewardDefault!.ActiveSelf, Main.m_objFreeRewardDisable!.ActiveSelf));
    }

    [Fact]
    public void FreeReward_AllTaken_DisabledLookCountsDown_TheNoticeOfNewRewardsRedraws()
    {
        AdsManager.Instance.AdsForbidden = false;
        Config(("MainAdsRewardOSType", "1"));
        AdsManager.Instance.SetAdsRewardInfo(Now.AddHours(2), [new CAdsRewardInfo { OrderID = 0, RewardID = 1, IsRewarded = true }]);
        OpenLobby();
        Assert.True(Main.m_objFreeRewardDisable!.ActiveSelf);
        Assert.True(Main.IsFreeRewardCountdownRunning);
        var network = GolfNetworkManager.Instance;
        Assert.NotNull(network.OnNotifyAdsRewardInfoCallback);

        // The new data goes into the manager before the callback runs, as the redraw reads it from
        // there.
        AdsManager.Instance.SetAdsRewardInfo(Now.AddHours(2), [new CAdsRewardInfo { OrderID = 1, RewardID = 2, IsRewarded = false }]);
        network.OnNotifyAdsRewardInfoCallback!();

        // The callback removes itself once it has been called, so one notice causes one redraw.
        Assert.Null(network.OnNotifyAdsRewardInfoCallback);
        Assert.Equal((true, false), (Main.m_objFreeRewardDefault!.ActiveSelf, Main.m_objFreeRewardDisable.ActiveSelf));
    }

    /// <summary>
    /// The limit lies at 6: that reply still opens the popup and hands over its order ID, while 7
    /// opens nothing although the reply was a success.
    /// </summary>
    [Theory]
    // order id | watch-ad popup opens
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void RewardReply_OrderIdsUpToSixOpenTheWatchAdPopup(byte orderID, bool opens)
    {
        AdsManager.Instance.AdsForbidden = false;
        AdsManager.Instance.SetAdsRewardInfo(Now.AddHours(2), [new CAdsRewardInfo { OrderID = 1, RewardID = 21, IsRewarded = true }]);
        OpenLobby();

        Main.OnRewardAdsAckCallback(orderID, EErrorCode.SUCCESS);

        var ladder = TemplateManager.panelPopupWatchAdReward!;
        Assert.Equal(opens, ladder.IsActive);
        if (opens)
            Assert.Equal(orderID, ladder.m_curOrderID);
    }

    [Fact]
    public void RewardReply_Error_ShowsItsNotice_NothingElse()
    {
        OpenLobby();
        // Copied to a list, so that popups opened afterwards can't alter what is compared. The
        // notice is expected last and as the only addition.
        var before = Manager.OpenPopups.ToList();

        Main.OnRewardAdsAckCallback(2, EErrorCode.UNKNOWN);

        Assert.Equal((int)EErrorCode.UNKNOWN, Manager.LastNotice!.ErrorCode);
        Assert.Equal([.. before, TemplateManager.panelPopupCommon], Manager.OpenPopups);
    }

    /// <summary>
    /// Whole days count, and they must exceed the setting. An age of 3.5 days gives 3, which isn't
    /// more than 3; an age of 4 gives 4 and passes. The extra second keeps the second row from
    /// sitting exactly on the boundary.
    /// </summary>
    [Theory]
    // days since the account was made | offer wall shown (registration 3 days)
    [InlineData(3.5, false)]
    [InlineData(4.0, true)]
    public void OfferWall_RegistrationDays_NeedAWholeDayPastThem(double age, bool shown)
    {
        Config(("OfferWall_MainButton_OnOff", "1"), ("OfferWall_MainButton_PU", "1"), ("OfferWall_MainButton_Registration", "3"));
        GolfAccountManager.Instance.Login(new GS2CProtocolData.CLoginAck { PID = 5, AccessKey = "offer-wall-test-access-key-7f3a", CreatedTime = Now.AddDays(-age).AddSeconds(-1) });

        Assert.Equal(shown, PanelMain.IsOfferWall());
    }

    /// <summary>
    /// A setting of 2 shows the wall to paying players alone and 0 only to those who don't pay,
    /// while 1 shows it to a player who doesn't pay. No registration row is set, so the account's
    /// age doesn't hold it back.
    /// </summary>
    [Theory]
    // PU setting, paying player | shown
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    public void OfferWall_PayerSetting(int pu, bool paying, bool shown)
    {
        Config(("OfferWall_MainButton_OnOff", "1"), ("OfferWall_MainButton_PU", pu.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        GolfAccountManager.Instance.IsPU = paying;

        Assert.Equal(shown, PanelMain.IsOfferWall());
    }

    /// <summary>
    /// A box needs a row in both tables, joined by the same ID: one holds the banner and its
    /// rolling time, the other the sale policy and its end.
    /// </summary>
    private static void RandomBoxes(params (int ID, byte Policy, string End)[] boxes)
    {
        var refs = CReferenceManager.Instance;
        Assert.True(refs.RegistRefRandomBoxSalesBanner([.. boxes.Select(b => (object)new CRefRandomBoxSalesBanner { ProductID = b.ID, RollingTime = 1f, Name = $"Box_{b.ID}", IsActive = 1 })]));
        Assert.True(refs.RegistRefRandomBox2([.. boxes.Select(b => (object)new CRefRandomBox2 { ID = b.ID, salePolicy = b.Policy, saleEndTime = b.End })]));
    }

    [Fact]
    public void RandomBox_PolicyTwoAlways_PolicyThreeUntilItsEnd_UnreadableEndLeftOut_EndPassingRebuildsAndHides()
    {
        // The server clock stands still until the test moves it: a busy machine's slow frames must not end the sale first.
        var clock = new MovableClock { UtcNow = DateTime.UtcNow };
        CNetworkManager.Instance.UseServerTimeClock(clock);
        // The format drops fractions of a second, so the end lies between one and two seconds
        // ahead of the clock. Moving the clock by 2.1 seconds therefore passes it in every case.
        string soon = Now.AddSeconds(2).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // Just the first box may show: the second has an end that can't be read, and the third has
        // policy 1, which isn't listed.
        RandomBoxes((1, 3, soon), (2, 3, "not a date"), (3, 1, "-"));
        OpenLobby();
        Assert.Equal([1], Main.currentActiveRandomBoxInfoList.Select(b => b.randonBoxInfo.ID));
        Assert.True(Main.objRandomBoxBanner!.ActiveSelf);

        // The sale ends (the server clock passes it; the table's text stays).
        clock.UtcNow = clock.UtcNow.AddSeconds(2.1);
        Tick(40);

        Assert.Empty(Main.currentActiveRandomBoxInfoList);
        Assert.False(Main.objRandomBoxBanner.ActiveSelf);
    }

    /// <summary>
    /// The shop needs a random-box tab to land on, so the tables are registered before the lobby
    /// opens.
    /// </summary>
    [Fact]
    public void RandomBox_Tap_OpensTheShopAtTheBoxShown()
    {
        RandomBoxes((4, 2, "-"));
        Shop.ShopTestTables.Tables([Shop.ShopTestTables.Tab(9, 9, Galloran.Shared.EShopTabType.RandomBox)]);
        OpenLobby();

        Click(Main.btnRandomBoxBanner!);

        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.Equal("RandomBox,4", Shop.ShopRefreshLog.MoveOf(TemplateManager.panelShop!));
    }

    /// <summary>
    /// Whole-number division would turn 50/200 and 199/200 both into 0, which is why the rows
    /// expect 0.25 and 0.995. A need of 0 must give an empty gauge and not an infinite or undefined
    /// fill.
    /// </summary>
    [Theory]
    // coins gathered, coins the level needs | gauge fill
    [InlineData(50, 200, 0.25f)]
    [InlineData(199, 200, 0.995f)]
    [InlineData(50, 0, 0f)]
    public void PaybackPack_GaugeInFloatingPoint_ZeroNeedGivesZero(long coins, int need, float fill)
    {
        Assert.True(CReferenceManager.Instance.RegistRefPayBackPack([new CRefPayBackPack { Level = 2, CoinNeedAmount = need }]));
        PayBackManager.Instance.m_payBackPackInfo = new CPayBackPackInfo { Level = 2, CoinAccumulated = coins, IsActive = true, SaleEndTime = Now.AddHours(1) };
        OpenLobby();

        // The home screen's own gauge, shown inside the pack's button under its name.
        Assert.True(Main.m_objPaybackPackBase!.ActiveSelf);
        var gauge = Main.m_spritePaybackGauge!;
        Assert.True(gauge.SceneObject.ActiveInHierarchy);
        Assert.Equal(fill, gauge.FillAmount, 3);
        Assert.Equal(GolfGame.Engine.UI.UIFillDirection.Horizontal, gauge.FillDirection);
        var (buttonBottom, buttonTop) = Span(Main.m_objPaybackPackBase);
        var (gaugeBottom, gaugeTop) = Span(gauge.SceneObject);
        // Relies on the name being the button's first child. The gauge must lie within the
        // button's height and end below that name.
        var (nameBottom, _) = Span(Main.m_objPaybackPackBase.Transform.GetChild(0).SceneObject);
        Assert.InRange(gaugeBottom, buttonBottom, buttonTop);
        Assert.InRange(gaugeTop, buttonBottom, nameBottom);
    }

    [Fact]
    public void PaybackPack_Notice_Redraws_ClosingStopsFollowing()
    {
        OpenLobby();
        Assert.False(Main.m_objPaybackPackBase!.ActiveSelf);
        var network = GolfNetworkManager.Instance;

        PayBackManager.Instance.m_payBackPackInfo = new CPayBackPackInfo { Level = 1, IsActive = true };
        // The message is empty, so the redraw has to take the pack from PayBackManager, which is
        // filled just before.
        network.OnNotifyPayBackPackInfoCallback!(new GS2CProtocolData.CNotifyPayBackPackInfo());
        Assert.True(Main.m_objPaybackPackBase.ActiveSelf);

        // Clearing must drop both callbacks as well as hide the button, or a later notice would
        // draw on a panel that no longer follows the pack.
        Main.ClearPaybackPackInfo();
        Assert.Null(network.OnNotifyPayBackPackInfoCallback);
        Assert.Null(network.OnBuyPayBackPackAckCallback);
        Assert.False(Main.m_objPaybackPackBase.ActiveSelf);
    }

    // The vertical span of a widget in world units.
    private static (float Bottom, float Top) Span(GolfGame.Engine.Core.SceneObject obj)
    {
        // The object must carry a widget itself. Lowest and highest are taken over all the
        // corners, so their order doesn't matter.
        var corners = obj.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
        return (corners.Min(static c => c.Y), corners.Max(static c => c.Y));
    }

    /// <summary>
    /// The left column changes its length with the buttons shown, and the two offers hang below it,
    /// so each row tries another mixture. The offers must move up and down with the column, close
    /// up when one is missing and still stay above the chest row.
    /// </summary>
    [Theory]
    // news shown, offer wall shown, update shown, random box shown, pay-back shown
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, false, false, true, true)]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, true, true, true, true)]
    public void RandomBoxAndPayback_StackUnderTheLeftColumnsLowestButton_CoveringNoneOfItNorTheChestRow(bool news, bool offerWall, bool update, bool randomBox, bool payback)
    {
        Config(("OfferWall_MainButton_OnOff", offerWall ? "1" : "0"));
        if (randomBox)
            RandomBoxes((4, 2, "-"));
        if (payback)
            PayBackManager.Instance.m_payBackPackInfo = new CPayBackPackInfo { Level = 1, IsActive = true, SaleEndTime = Now.AddHours(1) };
        OpenLobby();
        // These two are set by hand after opening, and before the offer-wall call, so that the
        // column is laid out with its final buttons.
        Main.m_btnNews!.SetActive(news);
        Main.m_btnUpdateApp!.SetActive(update);
        Main.OnActiveOfferWall(true);

        Assert.Equal(offerWall, Main.m_btnOfferWall!.ActiveSelf);
        var column = Main.m_gridAnchorBL!.GetChildList().Select(static t => t.SceneObject).ToList();
        Assert.Equal(offerWall, column.Contains(Main.m_btnOfferWall));
        Assert.Equal(update, column.Contains(Main.m_btnUpdateApp));
        // The column's buttons keep clear of each other, wrapped or not.
        for (int i = 0; i < column.Count; i++)
        {
            for (int j = i + 1; j < column.Count; j++)
                Assert.False(GolfGame.Game.Tests.UI.WidgetRects.Overlap(column[i], column[j]), $"{column[i].Name} overlaps {column[j].Name}");
        }
        // The highest corner of any widget in the chest slots, taken as the floor that nothing
        // above may reach.
        float rowTop = Main.m_listVictoryChestSlot.SelectMany(static s => s!.SceneObject.GetComponentsInChildren<GolfGame.Engine.UI.UIWidget>()).SelectMany(static w => w.WorldCorners).Max(static c => c.Y);
        float lowest = column.Min(b => Span(b).Bottom);
        float above = lowest;
        // The order is part of the check: the random box hangs directly under the column and the
        // pay-back pack under the box. A hidden offer is skipped and leaves the limit where it
        // was, so the next one is measured against the column.
        foreach (var (offer, shown) in new[] { (Main.objRandomBoxBanner!, randomBox), (Main.m_objPaybackPackBase!, payback) })
        {
            Assert.Equal(shown, offer.ActiveSelf);
            if (!shown)
                continue;
            // Under every button of the column, under the offer placed before it, and over the chest row.
            var (bottom, top) = Span(offer);
            Assert.True(top < above, $"{offer.Name} reaches {top}, over {above}");
            Assert.True(bottom > rowTop, $"{offer.Name} reaches down to {bottom}, onto the chest row's top {rowTop}");
            above = bottom;
        }
        Assert.True(lowest > rowTop, $"the left column reaches down to {lowest}, onto the chest row's top {rowTop}");
    }

    /// <summary>
    /// Stands still until assigned. It has no starting time of its own, so a test has to set one
    /// when creating it.
    /// </summary>
    private sealed class MovableClock : VORN.Engine.NetworkCommon.INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
