/*
 * Feeds ShopManager hand-built notices and GolfNetworkManager hand-made answers, then advances the
 * scene frame by frame and reads the due flag, the panels and the count of refresh requests sent.
 * The managers are singletons and the lobby's state is static, so the constructor brings up the
 * lobby and empties the message records before each test. A typical path is a notice with an
 * expiry relative to server time, a wait of 0.6 seconds for the due flag, a call to the shop
 * button, then the server's notice followed by its answer. Nothing here talks to a real server, so
 * an answer arrives exactly when a test calls it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Shop;

// The daily deals: the notice and its slots, the expiry against the server clock, the lobby's shop button with and
// without a due refresh, its marker, and the pacing of the open shop's refresh requests.
public sealed class DailyDealTests : PanelScene
{
    private const EProtocolID Refresh = C2GSProtocol.RefreshDailyDealReq;

    /// <summary>
    /// The records are cleared last because bringing up the lobby may itself send messages or show
    /// notices, and the tests compare absolute request counts such as 0 and 1.
    /// </summary>
    public DailyDealTests()
    {
        LobbyScene.Build(Host);
        Tick();
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static ShopManager Shop => ShopManager.Instance;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static PanelMainLeft Left => TemplateManager.panelMainLeft!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static int Requests => SentMessages.OfCurrentHost.Count(Refresh);

    /// <summary>
    /// Builds a server notice with the given slots. The video count is fixed at 1, which the
    /// future-expiry test reads back.
    /// </summary>
    private static CNotifyDailyDealInfos Notice(DateTime expiry, params (byte Slot, int Club)[] deals) =>
        new() { VideoCnt = 1, ExpirationTime = expiry, DailyDealInfos = [.. deals.Select(static d => new CDailyDealInfo { Slot = d.Slot, ClubID = d.Club })] };

    /// <summary>
    /// Rounds the frame count up, so at least the given time passes; rounding down could stop just
    /// short of a threshold under test.
    /// </summary>
    private void Frames(float seconds) => Tick((int)Math.Ceiling(seconds / Frame));

    /// <summary>
    /// The two waits bracket the delay: still fresh after 0.3 seconds, due after 0.7 in total. An
    /// expiry five seconds in the past does not set the flag at once.
    /// </summary>
    [Fact]
    public void Notice_PastExpiry_DueAboutHalfASecondLater()
    {
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-5), (1, 101)));
        Frames(0.3f);
        Assert.False(Shop.IsRefreshDailyDeal);

        Frames(0.4f);

        Assert.True(Shop.IsRefreshDailyDeal);
        Assert.True(Shop.DailyDealTimeSpan <= TimeSpan.Zero);
        // The shop is closed: being due sends nothing by itself.
        Assert.Equal(0, Requests);
    }

    [Fact]
    public void Notice_FutureExpiry_CountsTheTimeLeftAndStaysFresh()
    {
        // Before a notice arrives the time left reads MinValue, so a caller can tell "no deals
        // yet" from an expiry that has just passed.
        Assert.Equal(TimeSpan.MinValue, Shop.DailyDealTimeSpan);

        Shop.SetDailyDealInfos(Notice(Now.AddHours(2), (1, 101)));
        Frames(1.2f);

        Assert.False(Shop.IsRefreshDailyDeal);
        // A range, since the clock moves on while frames run: two hours less a little over a
        // second lies just below 120 minutes.
        Assert.InRange(Shop.DailyDealTimeSpan.TotalMinutes, 110, 120);
        Assert.Equal(1, Shop.DailDealVideoCount);
    }

    [Fact]
    public void LaterNotice_OnlySlot2_ReplacesSlot2AndKeepsTheOthers()
    {
        Shop.SetDailyDealInfos(Notice(Now.AddHours(1), (1, 101), (2, 201), (3, 301)));

        Shop.SetDailyDealInfos(Notice(Now.AddHours(1), (2, 205)));

        // The order matters: the old slot 2 entry is taken out and the new one is appended, so 1,
        // 2, 3 becomes 1, 3, 2. Look up a deal by its slot number, not by its place in the list.
        Assert.Equal([(1, 101), (3, 301), (2, 205)], Shop.ListDailyDeal!.Select(static d => ((int)d.Slot, d.ClubID)));
        Assert.Equal(205, Shop.GetDailyDealSlot(2)!.ClubID);
        Assert.Null(Shop.GetDailyDealSlot(4));
    }

    [Fact]
    public void ShopButton_NothingDue_OpensTheShopAtOnceWithoutARequest()
    {
        Shop.SetDailyDealInfos(Notice(Now.AddHours(1), (1, 101)));

        Shop.OpenShopOrSendRefreshDailyDeal(true);

        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.Equal(0, Requests);
    }

    /// <summary>
    /// One notice is enough for the whole test: the deals stay due while the lobby is elsewhere, so
    /// the marker comes back one tick after the return without a new notice or wait.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MainStateTypes.SelectStage)]
    [InlineData(CommonDefine.MainStateTypes.Kingdom)]
    public void Marker_Due_HeldOffOutsideTheTabStatesAndBackOnTheReturn(CommonDefine.MainStateTypes away)
    {
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        Frames(0.6f);
        Assert.True(Left.m_objDailyDealNoti!.ActiveSelf);

        // The state is a static value, so a tick must pass before the panel's marker follows it.
        PanelMainLeft.MainStateType = away;
        Tick();
        Assert.False(Left.m_objDailyDealNoti.ActiveSelf);

        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Equip;
        Tick();
        Assert.True(Left.m_objDailyDealNoti.ActiveSelf);
    }

    // The shop tab shows its plain bag while nothing is due; the marker takes its place while deals are due, and the
    // bag comes back wherever the marker is held off.
    [Fact]
    public void ShopTab_ShowsItsPlainIcon_UnlessTheMarkerShows()
    {
        var icon = Left.m_goBtnShopOffIcon!;
        Assert.Equal(PanelMainLeft.ShopIconSprite, icon.GetComponent<GolfGame.Engine.UI.UISprite>()!.SpriteName);
        Shop.SetDailyDealInfos(Notice(Now.AddHours(1), (1, 101)));
        Frames(0.6f);
        // Each pair reads icon, then marker; in every step below exactly one of the two is on.
        Assert.Equal((true, false), (icon.ActiveInHierarchy, Left.m_objDailyDealNoti!.ActiveSelf));
        // The atlas is not built beside these tests: the icon's place is checked, not its picture.
        var findings = GameScreenCheck.Run(Host, "home").Where(f => f.Path.Contains("/TabShop", StringComparison.Ordinal)
            && f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));

        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        Frames(0.6f);
        Assert.Equal((false, true), (icon.ActiveSelf, Left.m_objDailyDealNoti.ActiveSelf));

        // The deals are still due here, but this state holds the marker off, so the plain icon has
        // to return or the tab would show neither.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.SelectStage;
        Tick();
        Assert.Equal((true, false), (icon.ActiveSelf, Left.m_objDailyDealNoti.ActiveSelf));
    }

    [Fact]
    public void ShopButton_Due_AsksAtOnceAndOpensOnTheAnswer_TheMarkerShowsUntilTheNextNotice()
    {
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        Frames(0.6f);
        Assert.True(Left.m_objDailyDealNoti!.ActiveSelf);

        // With deals due the call sends the request and leaves the lobby on Home; the shop opens
        // when the answer runs the stored callback.
        Shop.OpenShopOrSendRefreshDailyDeal(true);

        Assert.Equal(1, Requests);
        Assert.Equal(CommonDefine.MainStateTypes.Home, PanelMainLeft.MainStateType);
        // The server sends the fresh deals before its answer.
        Hub.OnNotifyDailyDealInfos(Notice(Now.AddHours(1), (1, 102)));
        Hub.OnRefreshDailyDealAck(new());
        Tick();
        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.False(Left.m_objDailyDealNoti.ActiveSelf);
        // The callback is dropped once used, so a later answer, for example to a paced request,
        // does not open the shop again.
        Assert.Null(Hub.OnRefreshDailyDealAckOpenShopCallback);
    }

    /// <summary>
    /// No notice is given here, so the due state asserted at the end comes from the calls
    /// themselves and not from an expiry. A refusal must leave it set, because no fresh deals have
    /// arrived.
    /// </summary>
    [Fact]
    public void ShopButton_RefreshRefused_BackHomeWithTheNotice_StillDue()
    {
        Shop.OpenShopOrSendRefreshDailyDeal(false);
        Shop.OpenShopOrSendRefreshDailyDeal(true);

        // The error code reaches the player as the notice term Error_7008.
        Hub.OnRefreshDailyDealAck(new() { ErrorCode = EErrorCode.SHOP_DAILY_DEAL_HAS_NOT_EXPIRED });

        Assert.NotEqual(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.Equal("Error_7008", Manager.LastNotice!.Term);
        Assert.True(Shop.IsRefreshDailyDeal);
    }

    [Fact]
    public void OpenShop_DealsExpireAgainAndAgain_RequestsAtLeastSixtySecondsApart()
    {
        // With the shop panel playing, a due flag leads to requests without a tap, unlike in the
        // tests that leave it closed.
        Manager.Play(TemplateManager.panelShop!);
        Tick();
        var sentAt = new List<float>();
        int seen = 0;
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        // At 60 frames a second this is 150 seconds: room for requests near 0, 60 and 120 seconds,
        // while a fourth would fall near 180.
        for (int frame = 0; frame < 150 * 60; frame++)
        {
            Tick();
            // A changed count marks the frame of a new request, so each request gets one answer
            // and one recorded time.
            if (Requests == seen)
                continue;
            seen = Requests;
            sentAt.Add(TimeHelper.time);
            // The server answers with deals that have already run out again.
            Hub.OnNotifyDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
            Hub.OnRefreshDailyDealAck(new());
        }

        Assert.Equal(3, sentAt.Count);
        // Neighbouring times are paired, giving two gaps for three requests. The 0.01 allows for
        // rounding in the summed float time.
        Assert.All(sentAt.Zip(sentAt.Skip(1)), p => Assert.True(p.Second - p.First >= ShopManager.Refresh_SendServerTIme - 0.01f, $"{p.First} then {p.Second}"));
    }

    /// <summary>
    /// Two paths can ask for a refresh, the open shop's paced one and the button's immediate one.
    /// Fresh deals won by the button must also cancel the paced request still waiting.
    /// </summary>
    [Fact]
    public void OpenShop_PacedRefreshOvertakenByTheShopButton_AsksNothingMoreOnceTheDealsAreFresh()
    {
        Manager.Play(TemplateManager.panelShop!);
        Tick();
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        Frames(0.6f);
        Assert.Equal(1, Requests);
        // The server answers with deals that have run out again: the open shop's next request waits for its minute.
        Hub.OnNotifyDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 102)));
        Hub.OnRefreshDailyDealAck(new());
        Frames(2f);
        Assert.True(Shop.IsRefreshDailyDeal);
        Assert.Equal(1, Requests);

        // The lobby's shop button asks at once and gets fresh deals.
        Shop.OpenShopOrSendRefreshDailyDeal(true);
        Assert.Equal(2, Requests);
        Hub.OnNotifyDailyDealInfos(Notice(Now.AddHours(1), (1, 103)));
        Hub.OnRefreshDailyDealAck(new());
        // Waits one second beyond the full pacing interval, so a leftover request would have gone
        // out by now.
        Frames(ShopManager.Refresh_SendServerTIme + 1f);

        Assert.Equal(2, Requests);
        Assert.False(Shop.IsRefreshDailyDeal);
    }

    [Fact]
    public void OpenShop_PurchasePending_RefreshWaitsForItsAnswer()
    {
        Manager.Play(TemplateManager.panelShop!);
        Tick();
        // Marks a purchase as pending; while it is, the refresh asked for below is held back.
        Shop.SetPurchaseInfo(4, 5, ECostType.Coin, 100, 1);

        Shop.OpenShopOrSendRefreshDailyDeal(false);
        Frames(2f);
        Assert.Equal(0, Requests);

        // Ending the purchase releases the held refresh within 0.4 seconds and without a second
        // call, so the request was kept and not dropped.
        Shop.InitPurchaseInfo();
        Frames(0.4f);
        Assert.Equal(1, Requests);
    }

    [Fact]
    public void Clear_ForgetsTheDealsAndTheDueFlag()
    {
        Shop.SetDailyDealInfos(Notice(Now.AddSeconds(-1), (1, 101)));
        Frames(0.6f);

        Shop.Clear();
        // Waits as long as a due notice needs, so an expiry that survived Clear would raise the
        // flag again and fail the test.
        Frames(0.6f);

        Assert.Null(Shop.ListDailyDeal);
        Assert.False(Shop.IsRefreshDailyDeal);
        Assert.False(Shop.IsInitDailyDeal);
        Assert.Equal(DateTime.MinValue, Shop.DailyDealExpirationTime);
    }
}
