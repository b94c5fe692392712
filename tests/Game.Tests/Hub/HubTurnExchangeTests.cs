/*
 * Checks what the hub does with the messages of a running match. The binding tests find events on
 * CNetworkManager by name and inspect or invoke what is bound there; the other tests call the
 * hub's handlers directly with a hand-built record. Results are read back from the process-wide
 * managers for round, player, phase and AI, and from the popup records, the outbox and the hub's
 * callbacks. A test therefore first puts the managers into the state its handler branches on, then
 * calls, then asserts.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using VORN.Engine.NetClient;
using Steps = GolfGame.Game.RefData.CommonDefine.ReEntryMatchingSteps;

namespace GolfGame.Game.Tests.Hub;

/// <summary>The turns of a running match as the hub receives them: bindings, routing to the phase or the re-entry, and the end of a match.</summary>
public sealed class HubTurnExchangeTests : HubReplyFixture
{
    /// <summary>
    /// Pairs an event property of CNetworkManager with the name of the hub method bound to it. Both
    /// are plain strings checked through reflection, so a rename on either side still compiles and
    /// fails here at run time; a row must repeat the member's spelling exactly.
    /// </summary>
    public static TheoryData<string, string> Bindings => new()
    {
        { "NotifyStartMatchTurnInfoEvent", "OnNotifyStartMatchTurnInfo" },
        { "NotifyActionEventInfoEvent", "OnNotifyActionEventInfo" },
        { "NotifyCameraActionInfoEvent", "OnNotifyCameraActionInfo" },
        { "NotifyTargetPointActionInfoEvent", "OnNotifyTargetPointActionInfo" },
        { "NotifyBallSpinActionInfoEvent", "OnNotifyBallSpinActionInfo" },
        { "NotifyIndicatorActionInfoEvent", "OnNotifyIndicatorActionInfo" },
        { "NotifyChangeEquipInMatchActionInfoEvent", "OnNotifyChangeEquipInMatchActionInfo" },
        { "NotifyMatchSwingInfoEvent", "OnNotifyMatchSwingInfo" },
        { "SyncMatchTurnResultReqEvent", "OnSyncMatchTurnResultReq" },
        { "NotifyEndMatchInfoEvent", "OnNotifyEndMatchInfo" },
        { "NotifyConsumedBallInMatchInfoEvnet", "OnNotifyConsumedBallInMatchInfo" },
        { "ReadyToShootOutReqEvent", "OnReadyToShootOutReq" },
        { "LeaveMatchAckEvent", "OnLeaveMatchAck" },
        { "NotifyMatchReplayRecordHistoryInfosEvent", "OnNotifyMatchReplayRecordHistoryInfos" },
        { "NotifyEmoticonInfoEvent", "OnNotifyEmoticonInfoEvent" },
        { "NotifyDestroyMatchInfoEvent", "OnNotifyDestroyMatchInfo" },
        { "RematchAckEvent", "OnRematchAck" },
        { "NotifyOpponentRematchStateInfoEvent", "OnNotifyOpponentRematchStateInfo" },
        { "ChangeEquipInMatchAckEvent", "OnChangeEquipInMatchAck" },
        { "NotifyChangeEquipInMatchInfoEvent", "OnNotifyChangeEquipInMatchInfo" },
        { "NotifyEndTournamentMatchInfoEvent", "OnCNotifyEndTournamentMatchInfo" },
    };

    private static Delegate? BoundTo(string eventName) =>
        (Delegate?)typeof(CNetworkManager).GetProperty(eventName)!.GetValue(CNetworkManager.Instance);

    [Theory]
    [MemberData(nameof(Bindings))]
    public void Init_EachEvent_BoundOnceToItsHandler_AlsoAfterASecondInit(string eventName, string handler)
    {
        // The first pass checks the bindings as the test set-up left them, the second after one
        // more Init. An Init that added its handler without replacing the earlier one would leave
        // two entries in the invocation list, and Assert.Single would fail.
        for (int run = 0; run < 2; run++)
        {
            var only = Assert.Single(BoundTo(eventName)!.GetInvocationList());
            Assert.Same(Hub, only.Target);
            Assert.Equal(handler, only.Method.Name);
            Hub.Init();
        }
    }

    [Theory]
    [MemberData(nameof(Bindings))]
    public void Handler_EmptyBody_ChangesNothing(string eventName, string handler)
    {
        // The blocker is raised first so that a handler closing it becomes visible below;
        // otherwise IsInputDefence could not tell the leave reply from the rest.
        Popups.SetInputDefenceLoadingIcon(PENDING, 0f, 1f, null);
        var phase = PhaseManager.Instance.CurrentPhase;

        // The one-element array passes a single null argument, the missing message. A bare null
        // would mean no arguments at all, and the call would fail on the parameter count before
        // reaching the handler.
        BoundTo(eventName)!.DynamicInvoke([null]);

        Assert.Null(Popups.LastNotice);
        Assert.Equal(phase, PhaseManager.Instance.CurrentPhase);
        // The leave reply closes the blocker its request raised, whatever it carries.
        Assert.Equal(handler != "OnLeaveMatchAck", Popups.IsInputDefence);
        Assert.Empty(AIManager.Instance.CurrTurnInfo?.ActionEventInfos ?? []);
    }

    [Theory]
    // The handler reads the clock again after the turn's set-up: on a loaded machine a second or more can pass, which
    // only shortens what is left, so the case above the line keeps a margin.
    [InlineData(20d, true)]
    [InlineData(30d, false)]
    public void TurnStart_TwentySecondsOrLessLeft_SendsTheDiagnostic(double secondsLeft, bool reported)
    {
        // The list of sent messages may already hold entries; the count taken here lets the check
        // skip them and look at what this call added.
        var sent = ExceptionHandler.SentMessages.Count;

        Hub.OnNotifyStartMatchTurnInfo(new GS2CProtocolData.CNotifyStartMatchTurnInfo
        {
            TotalTurn = 3,
            CurPlayerPID = 2,
            ExpireTurnTime = CNetworkManager.Instance.ServerTime.AddSeconds(secondsLeft),
        });

        Assert.Equal(reported, ExceptionHandler.SentMessages.Skip(sent).Any(m => m.Condition == "TurnTime000000!!!!!!"));
        Assert.Equal(3, GolfPlayerManager.Instance.m_NextTurn);
        Assert.True(GolfPlayerManager.Instance.m_isNextPlayPossible);
    }

    /// <summary>
    /// Turn 7 becomes the extra start when the flag goes from off to on. Staying off, or going from
    /// on to off, leaves the extra start at 0, while the flag itself follows the message in all
    /// three rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 7)]
    [InlineData(false, true, 0)]
    public void SetStartTurnInfo_OnlyAChangeToTheShootOutStartsIt(bool isShootout, bool wasShootout, int extraStart)
    {
        RoundManager.Instance.m_isShootOut = wasShootout;

        Hub.SetStartTurnInfo(DateTime.UtcNow.AddSeconds(40), 7, isShootout, false);

        Assert.Equal(isShootout, RoundManager.Instance.m_isShootOut);
        Assert.Equal(extraStart, GolfPlayerManager.Instance.m_ExtraStartTurn);
    }

    [Fact]
    public void ReadyToShootOut_TypeNone_CallsNothing()
    {
        var called = 0;
        Hub.OnReadyToShootOutCallback = () => called++;

        Hub.OnReadyToShootOutReq(new GS2CProtocolData.CReadyToShootOutReq { ShootOutType = EShootOutType.None });
        Assert.Equal(0, called);
        // The same callback now counts one call, which shows that the zero above came from the
        // None type and not from a callback that was not wired.
        Hub.OnReadyToShootOutReq(new GS2CProtocolData.CReadyToShootOutReq { ShootOutType = EShootOutType.Normal, MyTurnOrders = [] });
        Assert.Equal(1, called);
        Assert.Equal(EShootOutType.Normal, RoundManager.Instance.m_ShootOutType);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, true)]
    [InlineData(EErrorCode.MATCH_NOT_EXIST_FIELD, true)]
    [InlineData(EErrorCode.INVALID, false)]
    public void LeaveAck_SuccessOrTheMatchAlreadyGone(EErrorCode code, bool success)
    {
        // Null means the callback was not called, so a missing call also fails the row that
        // expects false.
        bool? told = null;
        Hub.OnSendLeaveMatchReqCallback = s => told = s;

        Hub.OnLeaveMatchAck(new GS2CProtocolData.CLeaveMatchAck { ErrorCode = code });

        Assert.Equal(success, told);
        Assert.Null(Popups.LastNotice);
    }

    [Theory]
    [InlineData(Steps.None, true, false)]
    [InlineData(Steps.ReEntryMatchingPlay, true, false)]
    [InlineData(Steps.ReEntryMatchingReady, false, true)]
    [InlineData(Steps.ReEntryMatchingWaiting, false, true)]
    public void TurnResultSync_ToThePhaseWhilePlaying_KeptDuringAReEntry(Steps step, bool toPhase, bool kept)
    {
        var heard = 0;
        Hub.OnSyncMatchTurnResultCallback = _ => heard++;
        RoundManager.Instance.ReEntryMatchingStep = step;

        Hub.OnSyncMatchTurnResultReq(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 5, TotalTurn = 2 });

        Assert.Equal(toPhase ? 1 : 0, heard);
        // The dictionary may still be null when nothing was kept, hence the comparison with true.
        // The key is the PID of the message, 5.
        Assert.Equal(kept, RoundManager.Instance.m_dicMatchTurnResultInfo?.ContainsKey(5) == true);
    }

    [Fact]
    public void EndNotice_WhileTheMatchIsSetUp_StopsTheSetUpAndOpensTheResult()
    {
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfReady);

        Hub.OnNotifyEndMatchInfo(new GS2CProtocolData.CNotifyEndMatchInfo
        {
            MatchResultInfos = [new CMatchResultInfo { PID = 5, ResultType = EMatchResultType.Win, IsLeft = false }],
        });

        Assert.Equal(CommonDefine.Phase.GolfResult, PhaseManager.Instance.CurrentPhase);
        Assert.Null(Hub.m_ReadytoStartRoutine);
        Assert.Equal(5, RoundManager.Instance.m_WinnerPID);
    }

    /// <summary>
    /// In the ready step of a re-entry the notice bypasses the end callback, so the count stays 0,
    /// while the result mark is set and the phase still changes.
    /// </summary>
    [Fact]
    public void EndNotice_DuringAReadyReEntry_MarksTheResultStepAndOpensTheResult()
    {
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfReady);
        RoundManager.Instance.ReEntryMatchingStep = Steps.ReEntryMatchingReady;
        var heard = 0;
        Hub.OnNotifyEndMatchCallback = _ => heard++;

        Hub.OnNotifyEndMatchInfo(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = [] });

        Assert.Equal(0, heard);
        Assert.True(RoundManager.Instance.IsMatchingResult);
        Assert.Equal(CommonDefine.Phase.GolfResult, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>
    /// A notice for field 77 matches the room and sets it to 0; a notice for 78 leaves 77 in place.
    /// FieldID keeps 77 in both rows, so it can still be read after the room is gone.
    /// </summary>
    [Theory]
    [InlineData(77, 0)]
    [InlineData(78, 77)]
    public void DestroyNotice_OnlyForTheMatchRoom_ForgetsTheRoomNotTheReportField(long field, long left)
    {
        RoundManager.Instance.MatchRoomID = 77;
        RoundManager.Instance.FieldID = 77;

        Hub.OnNotifyDestroyMatchInfo(new GS2CProtocolData.CNotifyDestroyMatchInfo { FieldID = field });

        Assert.Equal(left, RoundManager.Instance.m_MatchRoomID);
        Assert.Equal(77, RoundManager.Instance.FieldID);
    }

    [Fact]
    public void Relays_OnTheOpponentsTurn_ReachTheRecord_OnMyTurnAreDropped()
    {
        var players = GolfPlayerManager.Instance;
        players.SetStageType(CommonDefine.StageTypes.Multi);
        AIManager.Instance.StartMatchTurnInfo(5);
        var relay = new GS2CProtocolData.CNotifyActionEventInfo { PID = 5, ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TopView, Time = 1f } };

        Hub.OnNotifyActionEventInfo(relay);
        players.m_isMyTurn = true;
        Hub.OnNotifyActionEventInfo(relay);

        // One entry after two identical relays: the first was recorded, the second, delivered
        // after the turn became this player's, was dropped.
        Assert.Single(AIManager.Instance.CurrTurnInfo!.ActionEventInfos!);
    }

    [Fact]
    public void ChangeEquipAck_Success_RelaysTheEventThenTheChange()
    {
        Outbox.SendingMyTurn();
        Popups.SetInputDefenceLoadingIcon(PENDING, 0f, 1f, null);

        Hub.OnChangeEquipInMatchAck(new GS2CProtocolData.CChangeEquipInMatchAck { ClubSlot = EClubSlot.Wood2, BallID = 105 });

        // PlayEvents filters the outbox to action event messages, so the last entry is the last
        // play event, whatever other messages were sent after it.
        Assert.Equal(EActionEventType.ChangeEquip, Outbox.PlayEvents()[^1]);
        Assert.False(Popups.IsInputDefence);
    }
}
