/*
 * Drives the shared event store directly, as the server's pushes would, and checks what it then
 * reports: which events are kept, which are badged, which are running and whether the popup opens
 * by itself. Two clocks are put in place first: the server's decides whether an event is over, the
 * device's dates the day marks. Those marks are integers in the host's settings, so the tests read
 * and write them there, outside the store itself. The automatic opening also depends on the event
 * config and on the count of home visits.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// The event store as the pushes leave it: the merge that keeps a known event's first values, the badges by kind and
// day mark, the running test against the server clock, and the once-a-day automatic opening on the device's date.
public sealed class MultiEventManagerTests : PanelScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly MovableClock m_Server = new() { UtcNow = Noon };
    /// <summary>
    /// The device stands at 5 December and the server at 30 December, so a stored mark of 20261205
    /// proves that the device's date was used.
    /// </summary>
    private readonly RecordingDetailServices m_Device = new() { UtcNow = new DateTime(2026, 12, 5, 9, 0, 0, DateTimeKind.Utc) };

    /// <summary>
    /// Both clocks and the config must be in place before the store is asked anything. The default
    /// config switches automatic opening on with no stage requirement.
    /// </summary>
    public MultiEventManagerTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(m_Server);
        GolfAccountManager.Instance.DetailServices = m_Device;
        Config(auto: 1);
    }

    private static MultiEventManager Events => MultiEventManager.Instance;

    /// <summary>
    /// By default the event is running, having started five hours before Noon and ending five hours
    /// after it. Hours are offsets from Noon, so an end of 0 is the server's present time.
    /// </summary>
    internal static CEventInfo Event(int id, EEventType type = EEventType.Normal, double endHours = 5, EEventState state = EEventState.Running, double startHours = -5) =>
        new() { EventID = id, EventType = type, StartTime = Noon.AddHours(startHours), EndTime = Noon.AddHours(endHours), State = state };

    /// <summary>
    /// The config table holds its values as text, so numbers are written in the invariant culture.
    /// A later call in a test registers new values in place of the constructor's.
    /// </summary>
    private static void Config(int auto, int stageMin = 0) =>
        Assert.True(CReferenceManager.Instance.RegistRefEventConfig([
            new CRefEventConfig { name = "AutoPopupOnoff", value = auto.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new CRefEventConfig { name = "EventDisplayUnlockStageMin", value = stageMin.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        ]));

    /// <summary>
    /// A single tier, reached at the threshold. A null time means its reward has not been claimed.
    /// </summary>
    private static List<CEventGoldConsumptionRewardInfo> GoldTiers(int threshold, DateTime? rewarded) => [new() { GoldStandization = threshold, RewardInfos = [], RewardedTime = rewarded }];

    /// <summary>
    /// Reads a day mark in yyyyMMdd form. A key never written gives 0, which the tests use to show
    /// that nothing was stored.
    /// </summary>
    private int StoredMark(string key) => Host.Settings.GetInt(key);

    [Fact]
    public void ALaterList_OnlyAddsUnknownEvents_AKnownOneKeepsItsFirstValues_AndAnEmptyOneChangesOnlyTheFlag()
    {
        var a = Event(1, endHours: 2);
        Events.SetEventInfos([a, Event(2)]);
        // Event 1 comes again with a later end. The store must keep the very object it already
        // has, still ending at two hours, and take only event 3 from this list.
        Events.SetEventInfos([Event(1, endHours: 9), Event(3)]);

        Assert.Equal([1, 2, 3], Events.GetListEventInfos.Select(e => e.EventID));
        Assert.Same(a, Events.GetEventInfos(1));
        Assert.Equal(Noon.AddHours(2), Events.GetEventInfos(1)!.EndTime);

        Events.Clear();
        Assert.False(Events.IsEventInfo);
        Events.SetEventInfos([Event(4)]);
        // The flag is lowered by hand while event 4 stays stored, to show that an empty list still
        // raises it and removes nothing.
        Events.m_isEventInfo = false;
        Events.SetEventInfos([]);
        Assert.True(Events.IsEventInfo);
        Assert.Equal([4], Events.GetListEventInfos.Select(e => e.EventID));
    }

    [Fact]
    public void NoticeEvents_KeepTheirDayMarksOnTheirOwnKeys()
    {
        // Ordinary events add their id to the key, so seeing 17 writes only the mark ending in
        // "17" and leaves 18 badged.
        var seen = Event(17);
        var other = Event(18);
        Events.SetEventInfos([seen, other]);

        Events.SetDayNoti(seen);

        Assert.False(Events.IsNoti(seen));
        Assert.True(Events.IsNoti(other));
        Assert.Equal(20261205, StoredMark(MultiEventManager.playerpref_Normal_MultiEvent + "17"));
        Assert.Equal(0, StoredMark(MultiEventManager.playerpref_Normal_MultiEvent + "18"));
    }

    // A reached, unclaimed tier badges the gold event whatever its mark; once claimed the mark decides again.
    [Theory]
    [InlineData(1000, false, false, true)]
    [InlineData(1000, false, true, true)]
    [InlineData(1000, true, true, false)]
    [InlineData(1000, true, false, true)]
    [InlineData(999, false, true, false)]
    public void GoldEvent_BadgedByAReachedUnclaimedTier_ElseByItsDayMark(int consumed, bool isClaimed, bool isSeenToday, bool isBadge)
    {
        var gold = Event(2, EEventType.GoldConsumption);
        // With a threshold of 1000, consuming 1000 reaches the tier and 999 does not. The
        // unclaimed 999 case, seen today, has neither reason for a badge. A claimed tier gives no
        // badge of its own, so only an event not yet seen today is badged.
        Events.SetGoldConsumptionEventInfo(gold, consumed, GoldTiers(1000, isClaimed ? Noon : null));
        if (isSeenToday)
            Events.SetDayNoti(gold);

        Assert.Equal(isBadge, Events.IsNoti(gold));
    }

    [Fact]
    public void ADayMarkOfTheOlderDayOfMonthForm_FromTheFifthOfLastMonth_IsNotToday_ButTheFifthOfThisMonthIs()
    {
        var play = Event(4, EEventType.Play);
        m_Device.UtcNow = new DateTime(2027, 1, 5, 9, 0, 0, DateTimeKind.Utc);
        // The full date 20261205 ends in the same day of the month as 5 January. Comparing only
        // the day would hide the badge for the whole of that day.
        Host.Settings.SetInt(MultiEventManager.playerpref_Play_MultiEvent, 20261205);

        Assert.True(Events.IsNoti(play));

        // A bare 5 is the older form and can be compared only by day of the month, so on 5 January
        // it counts as today. Reading it also rewrites the mark as 20270105, so a month later it
        // no longer matches.
        Host.Settings.SetInt(MultiEventManager.playerpref_Play_MultiEvent, 5);
        Assert.False(Events.IsNoti(play));
        Assert.Equal(20270105, StoredMark(MultiEventManager.playerpref_Play_MultiEvent));
    }

    [Fact]
    public void AutoPopup_OnceADay_NotOnALaterHomeVisit_WhoseAnswerStoresNoDay()
    {
        Events.SetEventInfos([Event(1)]);
        GolfAccountManager.Instance.InMainHomeCount = 1;

        // Asking is not free of effects: a true answer stores the day, so the same question
        // straight afterwards gives false.
        Assert.True(Events.IsAutoPoup());
        Assert.False(Events.IsAutoPoup());

        // It is a new day, so only the second home visit can explain the refusal. The mark must
        // stay on the old day, or the first visit below would be refused as well.
        m_Device.UtcNow = m_Device.UtcNow.AddDays(1);
        GolfAccountManager.Instance.InMainHomeCount = 2;
        Assert.False(Events.IsAutoPoup());
        Assert.Equal(20261205, StoredMark(MultiEventManager.playerpref_AutoPopup_MultiEvent));

        GolfAccountManager.Instance.InMainHomeCount = 1;
        Assert.True(Events.IsAutoPoup());
    }

    // The lobby's automatic opening makes the events popup only on the day it opens it, and marks that day only then.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheLobbysAutomaticOpening_MakesTheEventsPopupOnlyOnTheDayItOpens(int homeVisit, bool opens)
    {
        Events.SetEventInfos([Event(1)]);
        GolfAccountManager.Instance.InMainHomeCount = homeVisit;

        // Goes through the lobby's own path with an empty popup queue, so it covers the decision
        // and the opening together.
        new DisplayPopupSources().OpenMultiEvent(isQueueEmpty: true);

        // FindCached looks the popup up without making it, so null on the second visit shows that
        // none was built just to be left closed.
        var popup = TemplateManager.Instance.FindCached("UI/PanelPopupMultiEvent");
        Assert.Equal(opens, popup is UIPopupPanel { IsActive: true });
        if (!opens)
            Assert.Null(popup);
        Assert.Equal(opens ? 20261205 : 0, StoredMark(MultiEventManager.playerpref_AutoPopup_MultiEvent));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    public void AutoPopup_SwitchedOffOrBelowTheStage_NeverOpens(int auto, int stageMin)
    {
        // Each row has a single obstacle: the switch at 0, or a minimum stage of 5 that the
        // account has not reached. An event is stored in both, so its absence cannot be the
        // reason, and the refusal must not use up the day.
        Config(auto, stageMin);
        Events.SetEventInfos([Event(1)]);

        Assert.False(Events.IsAutoPoup());
        Assert.Equal(0, StoredMark(MultiEventManager.playerpref_AutoPopup_MultiEvent));
    }

    // End times against the server clock: an end equal to it is over; the earliest running end is counted down.
    [Theory]
    [InlineData(0.0, EEventState.Running, false)]
    [InlineData(1.0 / 3600, EEventState.Running, true)]
    [InlineData(1.0, EEventState.End, false)]
    [InlineData(-1.0, EEventState.Running, false)]
    public void Running_NeedsTheRunningStateAndAnEndAfterTheServerTime(double endHours, EEventState state, bool isRunning)
    {
        // The server stands at Noon. One second left (1.0 / 3600 of an hour) still counts as
        // running, zero does not, and an event marked End is over even with an hour left.
        Events.SetEventInfos([Event(1, endHours: endHours, state: state)]);

        Assert.Equal(isRunning, Events.IsEventActive());
        Assert.Equal(isRunning ? 1 : null, Events.GetMainHomeLeftTimeEvent()?.EventID);
    }

    [Fact]
    public void TheLeftTimeEvent_IsTheRunningOneEndingFirst_TheEarlierInTheListOnATie()
    {
        // Event 4 ends first but is not running, so it is passed over. Events 2 and 3 end
        // together, and the one earlier in the list wins.
        Events.SetEventInfos([Event(1, endHours: 8), Event(2, endHours: 3), Event(3, endHours: 3), Event(4, endHours: 1, state: EEventState.Dormancy)]);

        Assert.Equal(2, Events.GetMainHomeLeftTimeEvent()!.EventID);
    }

    [Fact]
    public void TheHomeBadge_ShowsForAnEndedEventNotSeenToday_WhileNothingRuns()
    {
        // The home badge does not depend on an event running: an ended one still calls for
        // attention until its day mark is set.
        Events.SetEventInfos([Event(7, endHours: -1, state: EEventState.End)]);

        Assert.False(Events.IsEventActive());
        Assert.True(Events.IsMainHomeNoti());

        Events.SetDayNoti(Events.GetEventInfos(7));
        Assert.False(Events.IsMainHomeNoti());
    }

    [Fact]
    public void Sorting_PutsBadgedEventsFirst_EachGroupLatestStartFirst()
    {
        var seenOld = Event(1, startHours: -9);
        var seenNew = Event(2, startHours: -1);
        // The list is mixed on purpose. Events 3 and 4 stay badged and come first, 4 having
        // started later (-2 against -8 hours). The seen ones follow by the same rule, 2 at -1 hour
        // before 1 at -9.
        Events.SetEventInfos([seenOld, Event(3, startHours: -8), seenNew, Event(4, startHours: -2)]);
        Events.SetDayNoti(seenOld);
        Events.SetDayNoti(seenNew);

        Events.SortEventInfos();

        Assert.Equal([4, 3, 2, 1], Events.GetListEventInfos.Select(e => e.EventID));
    }

    [Fact]
    public void FirstPurchase_BadgedWhileAchievedAndUnclaimed_ClearForgetsEverythingButTheDayMarks()
    {
        var first = Event(1, EEventType.FirstPurchase);
        // The day mark is set first, so it cannot be the source of the badge. Only the last
        // argument, achieved or not, differs between the two calls, and true brings the badge back
        // in spite of the mark.
        Events.SetDayNoti(first);
        Events.SetFirstPurchaseEventInfo(first, new CEventFirstPurchaseRewardInfo { RewardInfos = [] }, false);
        Assert.False(Events.IsNoti(first));
        Events.SetFirstPurchaseEventInfo(first, new CEventFirstPurchaseRewardInfo { RewardInfos = [] }, true);
        Assert.True(Events.IsNoti(first));

        Events.Clear();

        Assert.Equal((false, null, 0), (Events.IsFirstPurchaseAchieve, Events.FirstPurchaseRewardInfo, Events.GoldConsumptionRewardInfos.Count));
        // The marks are kept in the settings and survive Clear, so an event seen today is not
        // badged afresh when the store is filled again.
        Assert.NotEqual(0, StoredMark(MultiEventManager.playerpref_Noti_FirstPurchase_MultiEvent));
    }

    /// <summary>
    /// A clock that moves only when a test sets it, which keeps every comparison with an end time
    /// exact.
    /// </summary>
    private sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
