/*
 * Covers how the client hub handles an interrupted match that the server offers to resume. Tests
 * start a logged-in harness, put RoundManager into the waiting step with Waiting, and then call
 * the hub's reply handlers directly with prepared records. They check the re-entry state, the
 * set-up routine, the phase and the notices on the client, and the requests recorded by the
 * server's hooks. Before asserting that something was or was not sent, they use
 * AllSentArrivedAsync to let the socket traffic arrive.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>The hub's side of a re-entry against the local server: the offer by the re-entry setting, the error answers, the resume of a finished turn.</summary>
public class HubReEntryTests
{
    // A host made in an async method does not flow back: the harness is activated after the await.
    private static async Task<HubHarness> StartAsync()
    {
        var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        return hub;
    }

    /// <summary>
    /// Puts the client in the state where a re-entry answer is expected. It must run after
    /// StartAsync and before a test touches a manager's Instance, since it activates the harness in
    /// the calling test's own context.
    /// </summary>
    private static void Waiting(HubHarness hub)
    {
        hub.Activate();
        // The server's answer to a decline would end the re-entry, so it is held back; the tests
        // then see only what the client does by itself or on the reply they hand in.
        hub.Server.Hooks.Ignore(Ids.CompleteReEntryMatchReq);
        RoundManager.Instance.m_ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting;
    }

    [Theory]
    // setting, with match information: what goes to the server, whether the notice asks, whether the re-entry stays
    // (a decline waits for the server's answer, which ends the re-entry)
    [InlineData(CommonDefine.ReEntryMatchingTypes.OKCancel, false, "False", false, true)]
    [InlineData(CommonDefine.ReEntryMatchingTypes.OKCancel, true, "", true, true)]
    [InlineData(CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching, false, "", false, false)]
    [InlineData(CommonDefine.ReEntryMatchingTypes.NotReEntry, true, "", false, false)]
    [InlineData(CommonDefine.ReEntryMatchingTypes.None, true, "", false, false)]
    public async Task WaitingMatchNotice_BySetting_DeclinesAsksOrForgets(CommonDefine.ReEntryMatchingTypes setting, bool withInfo, string sent, bool asks, bool stays)
    {
        await using var hub = await StartAsync();
        Waiting(hub);
        // The setting is static, so each row assigns it before the notice arrives.
        CommonDefine.ReEntryMatchingType = setting;

        hub.Hub.OnNotifyWaitingReEntryMatchInfo(new GS2CProtocolData.CNotifyWaitingReEntryMatchInfo
        {
            MatchInfo = withInfo ? new CNormalMatchInfo { StageID = 1, MapID = 1101, FieldID = 9 } : null,
        });
        await hub.PumpFramesAsync(20);
        await AllSentArrivedAsync(hub);

        // Joining the answers checks value and count at once: an empty string means no request was
        // sent, "False" one decline, and a repeated decline would read "False,False".
        Assert.Equal(sent, string.Join(",", hub.Server.Hooks.RequestsOf<C2GSProtocolData.CCompleteReEntryMatchReq>().Select(r => r.IsReEntryOK)));
        // Only a re-entry notice counts here; another kind of notice is treated as none.
        var notice = (HubHarness.Popups.LastNotice is { } n && (n.Type == NoticeType.ReEntryMaching) ? n : null);
        Assert.Equal(asks, notice is not null);
        if (notice is not null)
            Assert.Equal((NoticeButtonType.CancelOk, UIPopupLevel.Top), (notice.ButtonType, notice.Level));
        Assert.Equal(stays, RoundManager.Instance.IsReEntryMatching);
    }

    /// <summary>
    /// The first value picks the handler in the test's switch, where "old" takes the default
    /// branch. SUCCESS is listed only for the old form, whose success must leave everything as it
    /// was.
    /// </summary>
    public static TheoryData<string, EErrorCode> Replies => new()
    {
        { "V2", EErrorCode.MATCH_CANCEL_REENTRY_MATCH },
        { "V2", EErrorCode.MATCH_ENDED_MATCH },
        { "V2", EErrorCode.INVALID },
        { "20187", EErrorCode.MATCH_ENDED_MATCH },
        { "20187", EErrorCode.INVALID },
        { "old", EErrorCode.INVALID },
        { "old", EErrorCode.SUCCESS },
    };

    // Every error forgets the re-entry and stops the set-up, whatever the form; 1008's notice leads to the lobby,
    // as does any error notice shown on the matching screen. Success of an older form does nothing.
    [Theory]
    [MemberData(nameof(Replies))]
    public async Task ConfirmationError_AnyForm_ForgetsTheReEntryAndStopsTheSetUp(string form, EErrorCode code)
    {
        await using var hub = await StartAsync();
        Waiting(hub);
        // With the tutorial off, the cancel row has no missing tutorial step to report.
        CommonDefine.TutorialOnOff = false;
        // A routine that never ends stands for the set-up, so the field can become null only if
        // the handler stops it.
        hub.Hub.m_ReadytoStartRoutine = hub.Hub.StartRoutine(Forever());

        switch (form)
        {
            case "V2":
                hub.Hub.OnCompleteReEntryMatchV2Ack(new GS2CProtocolData.CCompleteReEntryMatchAck_V2 { ErrorCode = code });
                break;
            case "20187":
                hub.Hub.OnCompleteReEntryMatchAck(new GS2CProtocolData.CCompleteReEntryMatchAck { ErrorCode = code });
                break;
            default:
                hub.Hub.OnCompleteReEntryMatchOldAck(new GS2CProtocolData.CCompleteReEntryMatchAck_Old { ErrorCode = code });
                break;
        }

        if (code == EErrorCode.SUCCESS)
        {
            Assert.NotNull(hub.Hub.m_ReadytoStartRoutine);
            Assert.True(RoundManager.Instance.IsReEntryMatching);
            Assert.False(HubHarness.Popups.LastNotice is { } n && (n.ErrorCode != 0));
            return;
        }

        Assert.Null(hub.Hub.m_ReadytoStartRoutine);
        Assert.False(RoundManager.Instance.IsReEntryMatching);
        // A cancelled re-entry has no notice to check here; its phase and tutorial report are
        // covered by the next test.
        if (code == EErrorCode.MATCH_CANCEL_REENTRY_MATCH)
            return;
        var notice = HubHarness.Popups.LastNotice!;
        // Only the ended match gives the notice an OK action. For INVALID it is null, so the
        // invoke below does nothing and no phase is checked.
        Assert.Equal(code == EErrorCode.MATCH_ENDED_MATCH, notice.OkAction is not null);
        notice.OkAction?.Invoke();
        await hub.PumpFramesAsync(5);
        if (code == EErrorCode.MATCH_ENDED_MATCH)
            Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
    }

    [Theory]
    [InlineData(true, false, CommonDefine.Phase.GolfMain)]
    [InlineData(false, true, CommonDefine.Phase.GolfMain)]
    public async Task Cancelled_1012_TheTutorialStepIsReportedOnlyWhenMissing_TheReEntryIsForgottenEitherWay(bool stepRecorded, bool reported, CommonDefine.Phase after)
    {
        await using var hub = await StartAsync();
        Waiting(hub);
        // The switch is the inverse of the row's first value: a step not yet recorded means the
        // tutorial is still on, and then CompleteTutorialReq is expected.
        CommonDefine.TutorialOnOff = !stepRecorded;
        // Starts from the matching phase, so that ending in GolfMain shows a real change.
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfReady, false, false, false);
        await hub.PumpFramesAsync(3);

        hub.Hub.OnCompleteReEntryMatchV2Ack(new GS2CProtocolData.CCompleteReEntryMatchAck_V2 { ErrorCode = EErrorCode.MATCH_CANCEL_REENTRY_MATCH });
        await hub.PumpFramesAsync(20);
        await AllSentArrivedAsync(hub);

        Assert.False(RoundManager.Instance.IsReEntryMatching);
        Assert.Equal(after, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(reported, hub.Server.Hooks.Received.Contains(Ids.CompleteTutorialReq));
    }

    // A resume in EndTurn on my own turn confirms it only when that turn ended by a time-out.
    [Theory]
    [InlineData(EActionEventType.TimeOut, true)]
    [InlineData(EActionEventType.Shot, false)]
    [InlineData(EActionEventType.IndicatorCatch, false)]
    public async Task ResumeInEndTurn_MyTurn_ConfirmsOnlyAfterATimeOut(EActionEventType last, bool confirms)
    {
        await using var hub = await StartAsync();
        Waiting(hub);
        var me = HubHarness.Account.PID;
        var players = GolfPlayerManager.Instance;
        // The stage type and both players are set up first, because the resume below has to tell
        // my turn from the rival's.
        players.SetStageType(CommonDefine.StageTypes.Multi);
        players.RegisterPlayer(me, "me", 1, 0, null, "US", 0, [], null, false, CommonDefine.AITypes.None);
        players.RegisterPlayer(me + 1, "rival", 1, 0, null, "US", 1, [], null, false, CommonDefine.AITypes.UserOpponent);

        // The play info holds events for my PID alone, a turn start followed by the row's event.
        // That last event is the only thing that differs between rows, so it alone decides whether
        // SyncMatchTurnResultAck goes out.
        hub.Hub.OnCompleteReEntryMatchV2Ack(new GS2CProtocolData.CCompleteReEntryMatchAck_V2
        {
            ErrorCode = EErrorCode.SUCCESS,
            TotalTurn = 1,
            ExpireTurnTime = DateTime.UtcNow.AddSeconds(30),
            CurFieldPlayerState = EFieldPlayerState.EndTurn,
            DicCurTurnPlayInfo = new()
            {
                [me] = new CMatchPlayRecordInfo.CTurnPlayInfo { ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TurnStart }, new CActionEventInfo { ActionEventType = last, Time = 3f }] },
            },
        });
        // Needed above all for the rows that expect no confirmation: without the wait, one still
        // on its way would go unnoticed.
        await AllSentArrivedAsync(hub);

        Assert.Equal(CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady, RoundManager.Instance.m_ReEntryMatchingStep);
        Assert.Equal(EFieldPlayerState.EndTurn, RoundManager.Instance.m_ReEntryFieldPlayerState);
        Assert.Equal(confirms, hub.Server.Hooks.Received.Contains(Ids.SyncMatchTurnResultAck));
    }

    // A marker request after what the client sent: once the server has it, everything sent before it has arrived, however
    // many frames the socket round trip takes.
    private static async Task AllSentArrivedAsync(HubHarness hub)
    {
        // The count is taken before sending, so that an earlier marker in the list is skipped and
        // cannot satisfy the wait. With 7 requests recorded, only the eighth and later ones are
        // searched.
        int before = hub.Server.Hooks.Requests.Count;
        hub.Hub.SendRecommendClanReq();
        await hub.PumpUntilAsync(() => hub.Server.Hooks.Requests.Skip(before).Any(r => r.ID == Ids.RecommendClanReq), "marker request");
    }

    /// <summary>
    /// Yields on each frame without finishing, so the routine ends only when it is stopped from
    /// outside.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
