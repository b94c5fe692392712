/*
 * Tests the events popup as a whole: which menu item is selected, when a detail request goes out,
 * what a countdown's end does, and how the overlay, Back and a claim behave. Requests are observed
 * through the name of the input blocker they raise, which Sent reads and then closes so that later
 * taps reach the popup. Server answers are played by calling OnEventDetailInfoAck or the network
 * manager's ack delegate directly. Each scenario fills the store before Open, since the popup
 * picks its selection, or closes again, as it opens. Running and GoldTiers also serve the page
 * tests.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// The events popup over the sample tables on a server clock the test moves, tapped through the UI's hit path: the
// left menu and its selection, the reuse of a detail answer, the countdowns, the overlay and the claim's guide.
public sealed class MultiEventPopupTests : QuestScreenScene
{
    /// <summary>
    /// Loads the sample terms, which the overlay test needs to read "Play points" as the title.
    /// </summary>
    public MultiEventPopupTests()
    {
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
    }

    private static PanelPopupMultiEvent Events => TemplateManager.panelPopupMultiEvent!;

    private static MultiEventManager Store => MultiEventManager.Instance;

    private static CNetworkManager N => CNetworkManager.Instance;

    /// <summary>
    /// Registers how many seconds a detail answer stays usable; null stands for no delay being
    /// configured. The number is written with the invariant culture because the table holds its
    /// values as text.
    /// </summary>
    private static void DetailDelay(int? seconds) =>
        Assert.True(CReferenceManager.Instance.RegistRefEventConfig([
            new CRefEventConfig { name = "AutoPopupOnoff", value = "0" },
            new CRefEventConfig { name = "EventPacketDelay", value = seconds?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "" },
        ]));

    /// <summary>
    /// Builds an event whose window is set relative to Noon, by default from one hour before to
    /// 86,400 seconds (one day) after. A negative startHours means it has already started;
    /// endSeconds is counted from Noon, not from the start.
    /// </summary>
    internal static CEventInfo Running(int id, EEventType type, double endSeconds = 86_400, double startHours = -1) =>
        new() { EventID = id, EventType = type, State = EEventState.Running, StartTime = Noon.AddHours(startHours), EndTime = Noon.AddSeconds(endSeconds) };

    /// <summary>
    /// A tier counts as claimed when RewardedTime is set. The coin reward equals the threshold, and
    /// no item ID is given, which the page test on item information relies on.
    /// </summary>
    internal static List<CEventGoldConsumptionRewardInfo> GoldTiers(params (int Threshold, bool Claimed)[] tiers) =>
        [.. tiers.Select(t => new CEventGoldConsumptionRewardInfo
        {
            GoldStandization = t.Threshold,
            RewardedTime = t.Claimed ? Noon : null,
            RewardInfos = [new CEventRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = t.Threshold } }],
        })];

    private void Open()
    {
        Manager.PlayPopup(Events, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Looks at active slots only, so a hidden slot is ignored whatever event it still holds.
    /// Single throws if the event has no visible item or more than one.
    /// </summary>
    private UIMultiEventLeftMenuBase Item(int eventID) => Events.m_listLeftMenuSlot.Single(i => i.SceneObject.ActiveSelf && i.GetInfo?.EventID == eventID);

    private void Select(int eventID) => Tap(Item(eventID).Btn);

    // The request the last tap sent, by the name its blocker was raised under; the blocker is closed as a reply would.
    private string Sent()
    {
        // The name has to be read before the blocker is closed, as closing clears it. An empty
        // name means no request was sent, and then there is nothing to close.
        string name = Manager.InputDefenceName;
        if (name.Length > 0)
            Manager.CloseTouchDefence();
        return name;
    }

    /// <summary>
    /// Compares the names of the pages really visible, an empty string meaning none.
    /// ActiveInHierarchy also takes the parents into account, so a page that is switched on under a
    /// hidden parent does not count.
    /// </summary>
    private void Pages(string shown)
    {
        var pages = new Dictionary<string, SceneObject?>
        {
            ["first"] = Events.uiFirstTimePaymentEvent?.SceneObject,
            ["gold"] = Events.uiCumulativeGoldEvent?.SceneObject,
            ["notice"] = Events.uiNotiEvent?.SceneObject,
            ["ball"] = Events.uiCumulativeBallEvent?.SceneObject,
            ["play"] = Events.uiPlayEvent?.SceneObject,
        };
        Assert.Equal(shown, string.Join(",", pages.Where(p => p.Value!.ActiveInHierarchy).Select(p => p.Key)));
    }

    [Fact]
    public void DetailAnswers_AreReusedForTheDelay_ThenAskedAgain_ANoticeNeverAsks()
    {
        DetailDelay(30);
        Store.SetEventInfos([Running(2, EEventType.GoldConsumption), Running(3, EEventType.Normal)]);
        Store.SetGoldConsumptionEventInfo(Store.GetEventInfos(2), 0, GoldTiers((100, false)));
        Open();
        // The badged gold event comes first and is selected on opening; its page waits for the answer.
        Assert.Equal(nameof(GolfNetworkManager.SendEventDetailInfoReq), Sent());
        Pages("");
        Events.OnEventDetailInfoAck(2);
        Pages("gold");

        Select(3);
        Assert.Equal("", Sent());
        Pages("notice");
        // With a delay of 30 seconds, the answer is 10 seconds old here and is reused. The next
        // step of 21 makes it 31 seconds old, past the delay, so selecting the same event asks
        // again.
        Advance(10);
        Select(2);
        Assert.Equal("", Sent());
        Pages("gold");
        Advance(21);
        Select(2);
        Assert.Equal(nameof(GolfNetworkManager.SendEventDetailInfoReq), Sent());
    }

    /// <summary>
    /// The first request comes from the selection made on opening, the second from tapping the item
    /// that is already selected; neither is held back when there is no delay.
    /// </summary>
    [Fact]
    public void WithoutADelay_EverySelectionOfAKindWithProgressAsks()
    {
        DetailDelay(null);
        Store.SetEventInfos([Running(4, EEventType.Play)]);
        Open();
        Assert.Equal(nameof(GolfNetworkManager.SendEventDetailInfoReq), Sent());
        Select(4);
        Assert.Equal(nameof(GolfNetworkManager.SendEventDetailInfoReq), Sent());
    }

    /// <summary>
    /// The preset must be given before opening. It goes back to -1 once used, so a later opening is
    /// not bound to event 9, and the selected item no longer shows its notification mark.
    /// </summary>
    [Fact]
    public void APresetSelection_IsTakenOnce_AndMarksItsItem()
    {
        Store.SetEventInfos([Running(5, EEventType.Normal, startHours: -1), Running(9, EEventType.Normal, startHours: -2)]);
        Events.SetFirstSelectID(9);

        Open();

        Assert.True(Item(9).objSelect!.ActiveSelf);
        Assert.False(Item(5).objSelect!.ActiveSelf);
        Assert.Equal(-1, Events.m_firstSelectID);
        Assert.False(Item(9).objNoti!.ActiveSelf);
    }

    [Fact]
    public void ACountdownEnding_HidesAnotherItem_OrClosesThePopupWhenItIsTheSelectedOne()
    {
        Store.SetEventInfos([Running(3, EEventType.Normal, startHours: -1), Running(999, EEventType.Normal, endSeconds: 5, startHours: -2)]);
        Open();
        Assert.True(Item(3).objSelect!.ActiveSelf);

        // Event 999 ends 5 seconds after Noon, so moving 6 seconds ends it while event 3, the
        // selected one, runs on and keeps the popup open.
        Advance(6, 130);

        Assert.True(Events.IsActive);
        Assert.DoesNotContain(Events.m_listLeftMenuSlot, i => i.SceneObject.ActiveSelf && i.GetInfo?.EventID == 999);
        Assert.Single(Events.m_listLeftMenuSlot, i => i.SceneObject.ActiveSelf);

        Manager.PlayPopup(Events, false, UIPopupLevel.Bottom);
        Events.OutNow();
        Store.Clear();
        // The clock already stands 6 seconds past Noon, so an end at 12 leaves the event running
        // when the popup opens. Another 7 seconds bring it to 13, and this time the selected event
        // is the one that ends.
        Store.SetEventInfos([Running(3, EEventType.Normal, endSeconds: 12)]);
        Open();
        Advance(7, 130);
        Assert.False(Events.IsActive);
    }

    // The play event's page with its info overlay opened by its button.
    private void OpenPlayInfo()
    {
        Store.SetEventInfos([Running(4, EEventType.Play)]);
        Open();
        // Called for its side effect: the blocker raised by the detail request would otherwise
        // catch the tap on the info button.
        Sent();
        Events.OnEventDetailInfoAck(4);
        Tap(Events.uiPlayEvent!.btnInfo);
    }

    [Fact]
    public void TheOverlay_IsALayerOverThePopup_WhoseControlsUnderItAreOutOfReach()
    {
        OpenPlayInfo();
        Tick(2);

        // Runs the general screen check and keeps the findings on nodes of the events popup,
        // leaving out missing sprites. A control under the overlay that could still be reached
        // would be listed here.
        var findings = GameScreenCheck.Run(Host, "info").Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString()).Where(f => f.Contains(" PanelPopupMultiEvent/", StringComparison.Ordinal)).ToList();
        Assert.Empty(findings);
        // A tap on the popup's close button under the overlay leaves the popup open.
        Tap(Events.btnClose!);
        Assert.True(Events.IsActive);
    }

    /// <summary>
    /// Back peels off one layer at a time: the first press hides the overlay and leaves the popup
    /// active, the second closes the popup.
    /// </summary>
    [Fact]
    public void Back_WhileTheOverlayShows_HidesOnlyTheOverlay()
    {
        OpenPlayInfo();
        Assert.True(Events.uiMultiEventPopupInfo!.SceneObject.ActiveSelf);
        Assert.Equal("Play points", Events.uiMultiEventPopupInfo.labelTitle!.Text);

        PressBack();
        Assert.False(Events.uiMultiEventPopupInfo.SceneObject.ActiveSelf);
        Assert.True(Events.IsActive);

        PressBack();
        Assert.False(Events.IsActive);
    }

    /// <summary>
    /// With 600 spent, the tier at 100 is already claimed and the one at 500 is reached, so the
    /// claim button to tap is on the second row, index 1.
    /// </summary>
    [Fact]
    public void AClaim_SendsTheTiersThreshold_ItsAnswerShowsTheGuide_WhoseOkOpensTheInboxAndClosesThePopup()
    {
        Store.SetEventInfos([Running(2, EEventType.GoldConsumption)]);
        Store.SetGoldConsumptionEventInfo(Store.GetEventInfos(2), 600, GoldTiers((100, true), (500, false)));
        Open();
        Sent();
        Events.OnEventDetailInfoAck(2);

        Tap(Events.uiCumulativeGoldEvent!.listSlots[1].btnClaim);
        Assert.Equal(nameof(GolfNetworkManager.SendRewardGoldConsumptionEventReq), Manager.InputDefenceName);
        // Plays the server's answer through the delegate the network layer would call, with the
        // event and threshold of the claim just made.
        N.RewardGoldConsumptionEventAckEvent!(new GS2CProtocolData.CRewardGoldConsumptionEventAck { EventID = 2, GoldStandization = 500 });
        Tick(2);

        var notice = TemplateManager.panelPopupCommon!;
        Assert.True(notice.IsActive);
        Assert.True(Events.IsActive);
        // The events popup stays active behind the guide until OK is tapped; that tap is what
        // opens the reward box and closes the events popup.
        Tap(notice.m_CenterOkBtn);
        Tick(2);
        Assert.True(TemplateManager.panelPopupRewardBox!.IsActive);
        Assert.False(Events.IsActive);
    }

    /// <summary>
    /// Nothing is put into the store, so the popup has no item to select and is inactive again
    /// after the opening ticks.
    /// </summary>
    [Fact]
    public void NoEvents_ClosesThePopupAsItOpens()
    {
        Open();

        Assert.False(Events.IsActive);
    }
}
