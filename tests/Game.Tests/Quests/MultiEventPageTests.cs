/*
 * Checks what the events popup's detail pages show for a given event state. A test puts the event
 * and its detail into the MultiEventManager store, plays the popup, and then calls
 * OnEventDetailInfoAck by hand where the kind of event waits for a server answer. The order
 * matters: the detail setters take the entry that GetEventInfos returns, so SetEventInfos has to
 * run first. ShowGold wraps that sequence for the gold tests, while Segment and Row turn widget
 * states into short words that can be compared as one string. The event and tier builders are
 * borrowed from MultiEventPopupTests.
 */
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// The events popup's pages as the per-kind notices leave them: the gold gauge's segments and rows, the top threshold,
// the first purchase's three states, and the notice page's button functions.
public sealed class MultiEventPageTests : QuestScreenScene
{
    /// <summary>
    /// Loads the sample terms before a page is built; the notice test expects the readable title
    /// "Course week" for the key Event_Notice_Title, which needs a filled localization source.
    /// </summary>
    public MultiEventPageTests()
    {
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
    }

    private static PanelPopupMultiEvent Events => TemplateManager.panelPopupMultiEvent!;

    private static MultiEventManager Store => MultiEventManager.Instance;

    private static UICumulativeGoldEvent Gold => Events.uiCumulativeGoldEvent!;

    /// <summary>
    /// Brings the gold page up for event 2 with the given spending and tiers. Opening the popup
    /// requests the detail and raises an input blocker, so the blocker is closed and the answer
    /// delivered by hand; without the answer the page would not be shown.
    /// </summary>
    private void ShowGold(int spent, params (int Threshold, bool Claimed)[] tiers)
    {
        Store.SetEventInfos([MultiEventPopupTests.Running(2, EEventType.GoldConsumption)]);
        Store.SetGoldConsumptionEventInfo(Store.GetEventInfos(2), spent, MultiEventPopupTests.GoldTiers(tiers));
        Manager.PlayPopup(Events, false, UIPopupLevel.Bottom);
        Tick(2);
        Manager.CloseTouchDefence();
        Events.OnEventDetailInfoAck(2);
        Tick();
    }

    /// <summary>
    /// Gives the bar's fill with at most two decimals, then the first state object found active in
    /// the order opened, activated, inactivated. A "?" means none of the three is on, so it can
    /// never match an expected string; a hidden slot gives "-".
    /// </summary>
    private static string Segment(UICumulativeGoldRewardGaugeSlot s) =>
        !s.SceneObject.ActiveSelf ? "-" : $"{s.uiBar!.Value:0.##}:{(s.objOpened!.ActiveSelf ? "opened" : s.objActivated!.ActiveSelf ? "activated" : s.objInactivated!.ActiveSelf ? "inactivated" : "?")}";

    /// <summary>
    /// Reads the row in the order claimed, claimable, not reached, so an earlier state wins if two
    /// objects were on together.
    /// </summary>
    private static string Row(UICumulativeGoldRewardSlot r) =>
        !r.SceneObject.ActiveSelf ? "-" : r.btnGetted!.ActiveSelf ? "claimed" : r.btnClaim!.ActiveSelf ? "claimable" : r.objNotAchieve!.ActiveSelf ? "not reached" : "?";

    /// <summary>
    /// A segment fills from the tier before it to its own: 2,000 spent between 1,000 and 3,000
    /// gives (2000 - 1000) / (3000 - 1000) = 0.5, and 500 of a first tier of 1,000 is also 0.5. The
    /// third case has four tiers but three slots, so the amount reads against 3,000, the last tier
    /// shown, and not 9,000.
    /// </summary>
    public static TheoryData<int, (int, bool)[], string, string, string> GoldCases => new()
    {
        { 3000, [(1000, true), (3000, false), (6000, false)], "1:opened 1:activated 0:inactivated", "claimed claimable not reached", "3,000/6,000" },
        { 2000, [(1000, false), (3000, false), (6000, false)], "1:activated 0.5:inactivated 0:inactivated", "claimable not reached not reached", "2,000/6,000" },
        { 1500, [(1000, false), (2000, false), (3000, false), (9000, false)], "1:activated 0.5:inactivated 0:inactivated", "claimable not reached not reached", "1,500/3,000" },
        { 500, [(1000, false)], "0.5:inactivated - -", "not reached - -", "500/1,000" },
    };

    [Theory]
    [MemberData(nameof(GoldCases))]
    public void GoldPage_SegmentsRowsAndTopThreshold_FollowTheTiersShown(int spent, (int, bool)[] tiers, string segments, string rows, string amount)
    {
        ShowGold(spent, tiers);

        Assert.Equal(segments, string.Join(" ", Gold.listGaugeslots.Select(Segment)));
        Assert.Equal(rows, string.Join(" ", Gold.listSlots.Select(Row)));
        Assert.Equal(amount, Gold.labelCurGold!.Text);
    }

    [Fact]
    public void AnEventWithFewerTiers_LeavesNoRowOfTheEventBefore_AndItsClaimSendsItsOwnThreshold()
    {
        ShowGold(9000, [(1000, false), (3000, false), (6000, false)]);
        // Replaces the three tiers with a single one at 200 while the popup stays open; the second
        // answer then redraws the page over rows that were already filled. The claim button must
        // carry 200 and not the 1,000 its row held before.
        Store.SetGoldConsumptionEventInfo(Store.GetEventInfos(2), 9000, MultiEventPopupTests.GoldTiers((200, false)));
        Events.OnEventDetailInfoAck(2);
        Tick();

        Assert.Equal("claimable - -", string.Join(" ", Gold.listSlots.Select(Row)));
        Tap(Gold.listSlots[0].btnClaim);
        Assert.Equal(200, Gold.listSlots[0].m_Standization);
        Assert.Equal(nameof(GolfGame.Game.Account.GolfNetworkManager.SendRewardGoldConsumptionEventReq), Manager.InputDefenceName);
    }

    /// <summary>
    /// Without a reward bundle no button shows, even when the purchase is achieved. With one, the
    /// page moves from shop to claim to claimed, where a non-null RewardedTime is what marks the
    /// reward as claimed.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "shop")]
    [InlineData(true, true, false, "claim")]
    [InlineData(true, true, true, "claimed")]
    [InlineData(false, true, false, "none")]
    public void FirstPurchasePage_ShowsOneOfItsButtonsByState(bool hasBundle, bool isAchieved, bool isClaimed, string shown)
    {
        Store.SetEventInfos([MultiEventPopupTests.Running(1, EEventType.FirstPurchase)]);
        var bundle = hasBundle
            ? new CEventFirstPurchaseRewardInfo { RewardInfos = [new CEventRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 100 } }], RewardedTime = isClaimed ? Noon : null }
            : null;
        Store.SetFirstPurchaseEventInfo(Store.GetEventInfos(1), bundle, isAchieved);
        Manager.PlayPopup(Events, false, UIPopupLevel.Bottom);
        Tick(2);
        Manager.CloseTouchDefence();
        Events.OnEventDetailInfoAck(1);
        Tick();

        var page = Events.uiFirstTimePaymentEvent!;
        string state = page.btnGetted!.ActiveSelf ? "claimed" : page.btnClaim!.ActiveSelf ? "claim" : page.btnGoShop!.ActiveSelf ? "shop" : "none";
        Assert.Equal(shown, state);
        // The bundle holds one reward, so one reward slot is active with it and none without it.
        Assert.Equal(hasBundle ? 1 : 0, page.listSlots.Count(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Function 10 moves the lobby to stage selection; 0 and 42 both leave it on Equip. In all
    /// three cases the popup closes. No answer is fed in here, because a notice page shows without
    /// a detail request.
    /// </summary>
    [Theory]
    [InlineData(10, CommonDefine.MainStateTypes.SelectStage)]
    [InlineData(0, CommonDefine.MainStateTypes.Equip)]
    [InlineData(42, CommonDefine.MainStateTypes.Equip)]
    public void NoticeButton_ActsByItsFunction_ThenClosesThePopup(int function, CommonDefine.MainStateTypes lobbyAfter)
    {
        // The reference row's ID has to equal the running event's ID, 7, for the page to find its
        // title and button function.
        Assert.True(CReferenceManager.Instance.RegistRefEvent([new CRefEvent { ID = 7, EventType = 3, TitleLocalKey = "Event_Notice_Title", NormalNoticeMsgLocalID = "Event_Notice_Msg", NormalNoticeButtonLocalID = "Event_Go", NormalNoticeButtonFunction = function }]));
        Store.SetEventInfos([MultiEventPopupTests.Running(7, EEventType.Normal)]);
        Manager.PlayPopup(Events, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal("Course week", Events.uiNotiEvent!.labelTitle!.Text);

        Tap(Events.uiNotiEvent.btnGo);

        Assert.False(Events.IsActive);
        Assert.Equal(lobbyAfter, PanelMainLeft.MainStateType);
        Assert.False(TemplateManager.panelPopupSponsor!.IsActive);
    }

    /// <summary>
    /// The tiers from GoldTiers set an item type and an amount but no item ID. The popup count is
    /// taken after the page is up, so the events popup is in both numbers and a change could come
    /// from the tap alone.
    /// </summary>
    [Fact]
    public void ARewardWithoutAnItemID_OpensNoInformation()
    {
        ShowGold(0, [(100, false)]);
        int open = Manager.OpenPopupCount(UIPopupLevel.Bottom);

        Tap(Gold.listSlots[0].listSlots[0].btnItem);

        Assert.Equal(open, Manager.OpenPopupCount(UIPopupLevel.Bottom));
    }
}
