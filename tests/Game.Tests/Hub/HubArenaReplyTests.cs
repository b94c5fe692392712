/*
 * Checks the hub's handling of arena messages, mostly through a table. Each row raises one handler
 * and states whether the blocker closes, which notice appears, which calls reach the screens and
 * which callbacks hear the reply. The row is played by the base fixture's Run, with Arrange
 * preparing the screens or state and Then checking what was stored. Below the table, separate
 * tests cover what a row can't show: starting a match or rematch from the play reply, and what
 * requests record or block as they are sent. Match tests load the sample reference data first,
 * because the map id is looked up there.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Hub;

/// <summary>Every arena reply and notice: blocker, notice, what the arena manager and screens are told, and the slots.</summary>
public sealed class HubArenaReplyTests : HubReplyFixture
{
    private const EErrorCode ERR = EErrorCode.INVALID;
    /// <summary>
    /// The notice term is "Error_" followed by the number of the code in ERR, so the two constants
    /// have to change together.
    /// </summary>
    private const string ERR_TERM = "Error_-300";

    /// <summary>
    /// Builds a row from its required parts. A null notice means that none may appear, and an empty
    /// seams or heard list means that no such call may happen, so a row also fails on an extra
    /// call. Arrange and Then are added with a with expression where a case needs them.
    /// </summary>
    private static HandlerCase C(string name, Action<GolfNetworkManager> raise, bool closes, string? notice, string[] seams, params string[] heard) =>
        new(name, raise, closes, notice, seams, heard);

    private static ArenaManager Arena => ArenaManager.Instance;

    // Hearts far from full, so that the refill popup stays open to be looked at.
    private static DateTime FarRefill => VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddMinutes(90);

    /// <summary>
    /// Many handlers update the arena screen only while it is showing, so rows come in pairs with
    /// it open and closed.
    /// </summary>
    private static void ArenaOpen() => Show(TemplateManager.panelArena);

    private static void MatchingOpen() => Show(TemplateManager.panelMatching);

    // The refill popup stays open only while the season runs and hearts are missing.
    private static void RefillOpen()
    {
        GolfGame.Game.Tests.Modes.ArenaStates.Config();
        // Season and hearts are set before the popup is shown, since it looks at them when it
        // opens and would close again without them.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.Running);
        GolfGame.Game.Tests.Modes.ArenaStates.Hearts(2, 90);
        Show(TemplateManager.panelPopupArenaRefill);
    }

    /// <summary>
    /// A heard entry gives the callback with its argument, then the state at the moment of the
    /// call: blocked or open for the blocker, and the notices shown so far. "Season ranking"
    /// expects blocked, so its callback runs before the blocker is taken down. "Play refused"
    /// expects open and notices=1, so there the blocker is down and the error shown before the
    /// callback. Moving a callback within a handler breaks its row even when the end state is the
    /// same. "Cancel refused" has a null notice: that error is reported through its callback alone.
    /// </summary>
    public static TheoryData<HandlerCase> Cases => new()
    {
        C("season ranking", h => h.OnSearchArenaSeasonRankingRecordAckEvent(new() { ArenaSeasonRankingRecordInfo = new() { RankingRecordInfos = new() { [1101] = [] } } }), true, null, [],
            "OnSearchArenaSeasonRankingRecordAckCallback(CSearchArenaSeasonRankingRecordAck) blocked notices=0")
            with { Then = () => Arena.ArenaSeasonReplayRecordInfo is not null && Arena.ArenaSeasonReplayRecordInfoDic?.ContainsKey(1101) == true },
        C("season ranking without records", h => h.OnSearchArenaSeasonRankingRecordAckEvent(new()), true, null, [],
            "OnSearchArenaSeasonRankingRecordAckCallback(CSearchArenaSeasonRankingRecordAck) blocked notices=0"),
        C("season ranking refused", h => h.OnSearchArenaSeasonRankingRecordAckEvent(new() { ErrorCode = ERR, ArenaSeasonRankingRecordInfo = new() }), true, ERR_TERM, []),
        C("previous seasons on the lobby", h => h.OnNotifyPrevArenaSeasonResultInfoEvent(new() { PrevSeasonRankingRecordInfos = [new(), new()] }), false, null,
            ["Popups.PlayPopup(PanelPopupArenaResult,Bottom)"])
            with { Arrange = () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain, Then = () => Arena.prevSeasonRankingRecordInfoList?.Count == 2 },
        C("previous seasons in a match", h => h.OnNotifyPrevArenaSeasonResultInfoEvent(new() { PrevSeasonRankingRecordInfos = [new()] }), false, null, [])
            with { Arrange = () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Arena, Then = () => Arena.prevSeasonRankingRecordInfoList?.Count == 1 },
        C("previous seasons without list", h => h.OnNotifyPrevArenaSeasonResultInfoEvent(new()), false, null, [])
            with { Arrange = () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain, Then = () => Arena.prevSeasonRankingRecordInfoList is null },
        C("season joined", h => h.OnParticipateArenaSeasonAckEvent(new() { DivisionID = 2, LeagueID = 3 }), true, null, [])
            with { Arrange = ArenaOpen, Then = () => Arena.ArenaParticipationInfo is { DivisionID: 2, LeagueID: 3 } && TemplateManager.panelArena!.currentTabType == PanelArena.TabType.Arena },
        C("season joined, arena closed", h => h.OnParticipateArenaSeasonAckEvent(new() { DivisionID = 2, LeagueID = 3 }), true, null, [])
            with { Then = () => Arena.ArenaParticipationInfo is { DivisionID: 2, LeagueID: 3 } && TemplateManager.panelArena!.currentTabType == PanelArena.TabType.None },
        C("season join refused", h => h.OnParticipateArenaSeasonAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, []) with { Arrange = ArenaOpen },
        C("ranking tabs", h => h.OnSearchArenaSeasonRankingTapInfoAckEvent(new() { ArenaSeasonRankingTapRecordInfos = new() { LeagueID = 4 } }), true, null, [],
            "OnSearchArenaSeasonRankingTapInfoAckCallback(CSearchArenaSeasonRankingTapInfoAck) open notices=0") with { Then = () => Arena.ArenaSeasonRankingTapRecordInfo?.LeagueID == 4 },
        C("ranking tabs refused", h => h.OnSearchArenaSeasonRankingTapInfoAckEvent(new() { ErrorCode = ERR, ArenaSeasonRankingTapRecordInfos = new() }), true, ERR_TERM, [])
            with { Then = () => Arena.ArenaSeasonRankingTapRecordInfo is null },
        C("play", h => h.OnPlayArenaAckEvent(new() { MapID = 1101 }), true, null, ["PanelMatching.Cancelable(False)"], "OnPlayArenaAckCallback(CPlayArenaAck,SUCCESS) open notices=0")
            with { Arrange = MatchingOpen, Then = () => GolfNetworkManager.Instance.m_readyToStartArenaRoutine is not null },
        C("play, matching closed", h => h.OnPlayArenaAckEvent(new() { MapID = 1101 }), true, null, [], "OnPlayArenaAckCallback(CPlayArenaAck,SUCCESS) open notices=0")
            with { Then = () => GolfNetworkManager.Instance.m_readyToStartArenaRoutine is not null },
        C("play refused", h => h.OnPlayArenaAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, [], "OnPlayArenaAckCallback(CPlayArenaAck,INVALID) open notices=1")
            with { Arrange = MatchingOpen, Then = () => GolfNetworkManager.Instance.m_readyToStartArenaRoutine is null },
        C("end", h => h.OnEndArenaAckEvent(new()), true, null, [], "OnEndArenaCallback(CEndArenaAck,SUCCESS) open notices=0"),
        C("end refused", h => h.OnEndArenaAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, [], "OnEndArenaCallback(CEndArenaAck,INVALID) open notices=1"),
        C("cancel", h => h.OnCancelArenaAckEvent(new()), true, null, ["PanelMatching.CancelMatching()"], "OnCancelArenaAckCallback(CCancelArenaAck,SUCCESS) open notices=0")
            with { Arrange = MatchingOpen },
        C("cancel, matching closed", h => h.OnCancelArenaAckEvent(new()), true, null, [], "OnCancelArenaAckCallback(CCancelArenaAck,SUCCESS) open notices=0"),
        C("cancel refused", h => h.OnCancelArenaAckEvent(new() { ErrorCode = ERR }), true, null, [], "OnCancelArenaAckCallback(CCancelArenaAck,INVALID) open notices=0")
            with { Arrange = MatchingOpen },
        C("turn result in a matched round", h => h.OnNotifyArenaPlayTurnResultInfoEvent(new()), false, null, [],
            "OnNotifyArenaPlayTurnResultInfoCallback(CNotifyArenaPlayTurnResultInfo) blocked notices=0"),
        C("turn result outside a matched round", h => h.OnNotifyArenaPlayTurnResultInfoEvent(new()), false, null, [])
            with { Arrange = () => RoundManager.Instance.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady },
        C("turn result refused", h => h.OnNotifyArenaPlayTurnResultInfoEvent(new() { ErrorCode = ERR }), false, ERR_TERM, []),
        C("equipment changed", h => h.OnChangeEquipInArenaAckEvent(new() { ClubSlot = EClubSlot.Wood2, BallID = 105 }), true, null, [])
            with { Arrange = Outbox.SendingMyTurn, Then = () => Outbox.PlayEvents()[^1] == EActionEventType.ChangeEquip },
        C("equipment change refused", h => h.OnChangeEquipInArenaAckEvent(new() { ErrorCode = ERR, ClubSlot = EClubSlot.Wood2, BallID = 105 }), true, ERR_TERM, [],
            "OnChangeEquipInMatchCallback() open notices=1"),
        C("occupied holes", h => h.OnSearchArenaOccupyInfoAckEvent(new() { OccupyHoleCount = 3 }), false, null, []),
        C("occupied holes refused", h => h.OnSearchArenaOccupyInfoAckEvent(new() { ErrorCode = ERR }), false, ERR_TERM, []),
        C("best replays", h => h.OnSearchArenaBestReplayInfoAckEvent(new() { ArenaBestReplayInfos = new() { [1101] = [new()] } }), true, null, [],
            "OnSearchArenaBestReplayInfoCallback(CSearchArenaBestReplayInfoAck) open notices=0") with { Then = () => Arena.ArenaBestReplayInfo?.ContainsKey(1101) == true },
        C("best replays refused", h => h.OnSearchArenaBestReplayInfoAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, []),
        C("participation", h => h.OnNotifyArenaParticipationInfoEvent(new() { ArenaParticipationInfo = new() { DivisionID = 0 } }), false, null, [])
            with { Arrange = ArenaOpen, Then = () => Arena.ArenaParticipationInfo is { DivisionID: 0 } && TemplateManager.panelArena!.currentTabType == PanelArena.TabType.Join },
        C("participation, arena closed", h => h.OnNotifyArenaParticipationInfoEvent(new()), false, null, []) with { Then = () => Arena.ArenaParticipationInfo is null },
        C("heart spent", h => h.OnConsumeArenaHeartAckEvent(new()), false, null, []),
        C("heart spend refused", h => h.OnConsumeArenaHeartAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, []),
        C("hearts bought", h => h.OnBuyArenaHeartAckEvent(new()), false, null, [])
            with { Arrange = () => Arena.IsArenaHeartBuyReq = true, Then = () => Arena.IsArenaHeartBuyReq },
        C("heart purchase refused", h => h.OnBuyArenaHeartAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, [])
            with { Arrange = () => Arena.IsArenaHeartBuyReq = true, Then = () => !Arena.IsArenaHeartBuyReq },
        C("arena profile", h => h.OnNotifyArenaProfileInfoEvent(new() { ArenaHoleOuts = 4 }), false, null, []) with { Then = () => Arena.arenaProfileInfo?.ArenaHoleOuts == 4 },
        C("hearts, refill closed", h => h.OnNotifyArenaHeartInfoEvent(new() { ArenaHeartInfo = new() { Count = 2, RefillTime = FarRefill } }), true, null, [])
            with
            {
                // A purchase is pending but the refill popup is closed. The heart label still
                // changes to X2, while the purchase stays pending and no toast appears.
                Arrange = () => { ArenaOpen(); Arena.IsArenaHeartBuyReq = true; },
                Then = () => Arena.IsArenaHeartBuyReq && !Toasts().Any() && Arena.ArenaHeartInfo is { Count: 2 } && TemplateManager.panelArena!.labelHeartNumber!.Text == "X2",
            },
        C("hearts, refill open", h => h.OnNotifyArenaHeartInfoEvent(new() { ArenaHeartInfo = new() { Count = 2, RefillTime = FarRefill } }), true, null, [])
            with { Arrange = RefillOpen, Then = () => TemplateManager.panelPopupArenaRefill!.IsActive && !Toasts().Any() && TemplateManager.panelPopupArenaRefill.labelHeartOwnNumber!.Text == "X2" },
        C("hearts bought, refill open", h => h.OnNotifyArenaHeartInfoEvent(new() { ArenaHeartInfo = new() { Count = 2, RefillTime = FarRefill } }), true, null, [])
            with
            {
                // The same notice with the refill popup open completes the purchase: the pending
                // mark is cleared, the popup closes and a toast names the new count, 2. The row
                // above, without a pending purchase, leaves the popup open.
                Arrange = () => { RefillOpen(); Arena.IsArenaHeartBuyReq = true; },
                Then = () => !Arena.IsArenaHeartBuyReq && !TemplateManager.panelPopupArenaRefill!.IsActive && Toasts().SequenceEqual(["Hearts refilled/2"]),
            },
        C("hearts, empty notice", h => h.OnNotifyArenaHeartInfoEvent(null), true, null, []) with { Arrange = RefillOpen },
        C("flags", h => h.OnNotifyFlagInfoEvent(new() { Flag = 9 }), false, null, [], "OnNotifyFlagInfoCallback(CNotifyFlagInfo) blocked notices=0")
            with { Then = () => GolfAccountManager.Instance.Flag == 9 },
        C("flags, empty notice", h => h.OnNotifyFlagInfoEvent(null), false, null, [], "OnNotifyFlagInfoCallback(null) blocked notices=0")
            with { Arrange = () => GolfAccountManager.Instance.SetFlagInfo(5), Then = () => GolfAccountManager.Instance.Flag == 5 },
        C("arena offers", h => h.OnNotifyArenaOfferInfosEvent(new() { ArenaOfferInfos = [new()] }), false, null,
            ["PanelShop.Refresh(False,Offer)"], "OnNotifyArenaOfferInfosCallback(CNotifyArenaOfferInfos) blocked notices=0")
            with { Arrange = () => { ArenaOpen(); Show(TemplateManager.panelShop); }, Then = () => Arena.ArenaOfferList is { Count: 1 } },
        C("arena offers, empty notice", h => h.OnNotifyArenaOfferInfosEvent(null), false, null, [], "OnNotifyArenaOfferInfosCallback(null) blocked notices=0") with { Arrange = ArenaOpen },
    };

    /// <summary>
    /// Run is the fixture's shared procedure, so a new reply is covered by adding a row to the
    /// table, not a method.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Reply_Handled_BlockerNoticeSeamsAndSlotsAsItsRowSays(HandlerCase c) => Run(c);

    [Fact]
    public void OnPlayArenaAckEvent_Success_PutsTheRepliesMapAndWindsOnTheGame()
    {
        SampleRefData.Load();
        // Leftovers of an earlier game: a score, a ball state and a forfeit. The reply has to
        // clear all three, or the new hole would start with the old result.
        Arena.InGameMyScore = 4.5;
        Arena.InGameHoleState = EBallState.Green;
        Arena.IsArenaMatchForfeited = true;
        List<Galloran.Shared.CWindInfo> winds = [new() { Power = 12 }, new() { Power = 3 }];

        Hub.OnPlayArenaAckEvent(new() { MapID = 1202, WindInfos = winds });

        var round = RoundManager.Instance;
        // The reply names the map and no stage; stage 2 comes from the sample data's entry for map
        // 1202.
        Assert.Equal((1202, 2), (round.CurrMapID, round.CurrStageID));
        Assert.Equal(CommonDefine.MatchTypes.Arena, GolfPlayerManager.Instance.m_MatchType);
        Assert.Equal((0d, EBallState.None, false, 1202), (Arena.InGameMyScore, Arena.InGameHoleState, Arena.IsArenaMatchForfeited, Arena.selectedMapID));
        // The manager keeps the reply's own list, not a copy, so changing that list afterwards
        // would change the winds of the round.
        Assert.Same(winds, WindManager.Instance.m_listWindInfos);
    }

    [Fact]
    public void OnPlayArenaAckEvent_UnknownMap_StopsBeforeTheHolesStateAndWinds()
    {
        SampleRefData.Load();
        // A known earlier choice, to show that the handler stops before it replaces the selected
        // map.
        Arena.selectedMapID = 1101;

        Hub.OnPlayArenaAckEvent(new() { MapID = 4242, WindInfos = [new()] });

        // Map 4242 is not in the sample data, so the lookup leaves no map data and the handler
        // goes no further.
        Assert.Null(RoundManager.Instance.CurrMapData);
        Assert.Equal(1101, Arena.selectedMapID);
        // The reply's list has one entry, so any other count, or no list at all, shows that its
        // winds were not taken over.
        Assert.NotEqual(1, WindManager.Instance.m_listWindInfos?.Count);
    }

    [Fact]
    public void OnPlayArenaAckEvent_Rematch_ClearsTheLastGameAndEntersTheArenasReadyPhaseAgain()
    {
        SampleRefData.Load();
        var loader = new Match.ScriptedCourseLoader(Host) { PollsToComplete = -1 };
        // The scripted loader notes its calls and takes the place of real course loading. It must
        // be in place before the reply, which leads to the load.
        RoundManager.Instance.CourseLoader = loader;
        // Both ready phases are added to the scene before any phase change, so that the phase
        // manager has them to enter.
        new GolfGame.Engine.Core.SceneObject(Host, nameof(PhaseArenaReady)).AddComponent<PhaseArenaReady>();
        new GolfGame.Engine.Core.SceneObject(Host, nameof(PhaseGolfReady)).AddComponent<PhaseGolfReady>();
        var phases = PhaseManager.Instance;
        // A rematch starts from the result screen, so the test goes there first; the change to
        // ArenaReady is then a real one.
        phases.ChangePhase(CommonDefine.Phase.GolfResult, false, true, true);
        // A player left over from the last game. The reply must remove it, or the golfer
        // registered on the next tick would be the second in the list.
        GolfPlayerManager.Instance.RegisterPlayer(5, "Last", 1, 0, null, "KR", 0, [], null, false, CommonDefine.AITypes.None);
        // Marks the next play reply as a rematch, which makes the handler clear the last game and
        // change the phase itself.
        RoundManager.Instance.m_isRematch = true;

        Hub.OnPlayArenaAckEvent(new() { MapID = 1101, WindInfos = [new()] });

        // Checked before any tick: the phase change and the emptied player list are the work of
        // the reply handler, not of a later update.
        Assert.Equal(CommonDefine.Phase.ArenaReady, phases.CurrentPhase);
        Assert.Empty(GolfPlayerManager.Instance.Players);
        // The hole is seen through the match camera rig, built on entering as for any match.
        Assert.NotNull(GolfFollowCamera.Instance_noneCreate?.SceneObject.GetComponent<GolfGame.Engine.Rendering.Camera>());
        Assert.Equal((1101, CommonDefine.MatchTypes.Arena), (RoundManager.Instance.CurrMapID, GolfPlayerManager.Instance.m_MatchType));
        var ready = (PhaseArenaReady)phases.GetPhaseBase(CommonDefine.Phase.ArenaReady)!;
        // One tick lets the ready phase run its update, which reports the match as found and
        // registers the golfer, so the count goes from 0 to 1.
        Host.Tick(1f / 60f);
        // The rematched hole is built as after a first reply: the golfer registered again, the reply's course loading.
        Assert.Equal(CommonDefine.MatchingState.Success, ready.m_MatchingState);
        Assert.Single(GolfPlayerManager.Instance.Players);
        // Further ticks give the phase time to start loading. The list must hold exactly one load,
        // so a phase that asked again on a later tick would fail here.
        for (var i = 0; i < 5; i++)
            Host.Tick(1f / 60f);
        Assert.Equal(["Load(Map_Meadow_01)"], loader.Calls.Where(c => c.StartsWith("Load(", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The distance is cut, not rounded: 12.349 gives 12.34 and not 12.35, and 0.009 gives 0. A
    /// holed ball stores 0 wherever it lies, so the same 12.3456 that scores 12.34 on the green
    /// counts as 0 with HoleIn.
    /// </summary>
    [Theory]
    // state | position (hole at the origin, 1 yard a metre) | score stored
    [InlineData(EBallState.Green, 12.3456f, 12.34)]
    [InlineData(EBallState.Green, 12.349f, 12.34)]
    [InlineData(EBallState.Fairway, 0.009f, 0.0)]
    [InlineData(EBallState.HoleIn, 12.3456f, 0.0)]
    public void SendEndArenaReq_RecordsTheYardsLeftCutToTwoDecimals(EBallState state, float x, double score)
    {
        int mark = SentMessages.OfCurrentHost.Mark;
        Hub.SendEndArenaReq(new System.Numerics.Vector3(x, 0f, 0f), state);

        // The score is in the arena manager as soon as the request is sent; no reply is needed for
        // it.
        Assert.Equal((score, state), (Arena.InGameMyScore, Arena.InGameHoleState));
        Assert.Equal([C2GSProtocol.EndArenaReq], SentMessages.OfCurrentHost.GameIdsSince(mark));
        Assert.True(Popups.IsInputDefence);
    }

    [Fact]
    public void SendCancelArenaReq_GivesTheHoleUpBeforeItLeaves()
    {
        // A score and a ball state are set first, so the zero and None found afterwards must come
        // from the request. No reply is raised here, so the forfeit mark too is set on sending.
        Arena.InGameMyScore = 3.5;
        Arena.InGameHoleState = EBallState.Green;

        Hub.SendCancelArenaReq();

        Assert.Equal((0d, EBallState.None, true), (Arena.InGameMyScore, Arena.InGameHoleState, Arena.IsArenaMatchForfeited));
    }

    [Theory]
    // arena screen shown: the ranking-tab and the best-replay searches raise the blocker; both are sent either way
    [InlineData(false)]
    [InlineData(true)]
    public void ArenaScreenSearches_BlockOnlyWhileTheArenaShows(bool isShown)
    {
        // The screen has to be open before the first request, because whether to raise the blocker
        // is decided as each search is sent.
        if (isShown)
            ArenaOpen();
        int mark = SentMessages.OfCurrentHost.Mark;

        Hub.SendSearchArenaSeasonRankingTapInfoReq();
        Assert.Equal(isShown, Popups.IsInputDefence);
        Hub.SendSearchArenaBestReplayInfoReq();

        // With the arena open, the second search puts its name over the first one's. With it
        // closed neither raises a blocker, and the name stays empty.
        Assert.Equal(isShown ? nameof(Hub.SendSearchArenaBestReplayInfoReq) : string.Empty, Popups.InputDefenceName);
        Assert.Equal([C2GSProtocol.SearchArenaSeasonRankingTapInfoReq, C2GSProtocol.SearchArenaBestReplayInfoReq],
            SentMessages.OfCurrentHost.GameIdsSince(mark));
    }

    [Fact]
    public void SeasonRankingReply_RequestWithoutIcon_StillClosesWhicheverBlockerIsUp()
    {
        // False asks for no loading icon, so this request goes out without a blocker of its own.
        Hub.SendSearchArenaSeasonRankingRecordReq(false);
        Assert.False(Popups.IsInputDefence);
        // Raises a blocker that belongs to the heart request. The ranking reply below takes it
        // down all the same, because its handler doesn't check whose blocker is up.
        Hub.SendConsumeArenaHeartReq();
        Assert.True(Popups.IsInputDefence);

        Hub.OnSearchArenaSeasonRankingRecordAckEvent(new());

        Assert.False(Popups.IsInputDefence);
    }

    [Fact]
    public void HeartNotice_WhileRefillClosed_LeavesThePurchasePendingUntilANoticeFindsItOpen()
    {
        // Sending the purchase sets the pending mark; the test does not set it itself.
        Hub.SendBuyArenaHeartReq();
        // The popup is closed for this first notice, so the purchase is left pending. The second
        // notice, the same but with the popup open, clears the mark and closes the popup. A change
        // that clears the mark on the first notice would leave the popup standing when it is next
        // found open.
        Hub.OnNotifyArenaHeartInfoEvent(new() { ArenaHeartInfo = new() });
        Assert.True(Arena.IsArenaHeartBuyReq);

        RefillOpen();
        Hub.OnNotifyArenaHeartInfoEvent(new() { ArenaHeartInfo = new() });

        Assert.False(Arena.IsArenaHeartBuyReq);
        Assert.False(TemplateManager.panelPopupArenaRefill!.IsActive);
    }
}
