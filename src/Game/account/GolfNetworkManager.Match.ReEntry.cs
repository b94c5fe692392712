using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The return to a match after a lost connection: the server's offer, the player's answer, and the resume from the
// match's state as the server kept it (the turn, the balls and the current turn's relayed play).
public partial class GolfNetworkManager
{
    /// <summary>The server has a match waiting for this player: it is set up again and offered, entered at once, or forgotten.</summary>
    public void OnNotifyWaitingReEntryMatchInfo(GS2CProtocolData.CNotifyWaitingReEntryMatchInfo? notice)
    {
        m_ReEntryMachingPacket = notice;
        var info = notice?.MatchInfo;
        switch (CommonDefine.ReEntryMatchingType)
        {
            case CommonDefine.ReEntryMatchingTypes.OKCancel when info is null:
                SendCompleteReEntryMatchReq(false);
                break;
            case CommonDefine.ReEntryMatchingTypes.OKCancel:
                _StartReEntrySetUp(notice!);
                UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReEntryMaching, NoticeButtonType.CancelOk,
                    OKCompleteReEntryMatch, SendCancelCompleteReEntryMatchReq, UIPopupLevel.Top);
                break;
            case CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching when info is not null:
                _StartReEntrySetUp(notice!);
                OKCompleteReEntryMatch();
                break;
            default:
                RoundManager.Instance.ClearReEntryMatchingInfo(true);
                break;
        }
    }

    /// <summary>The player (or the client on its own) re-enters: the matching phase opens and the set-up confirms once the round is built.</summary>
    public void OKCompleteReEntryMatch()
    {
        var round = RoundManager.Instance;
        if (m_ReEntryMachingPacket is null)
        {
            _StopReEntrySetUp();
            round.ClearReEntryMatchingInfo(true);
            return;
        }

        round.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting;
        PhaseManager.Instance.MovePhaseGolfReady(GolfPlayerManager.Instance.IsGoldenChallengeMatch()
            ? CommonDefine.MatchTypes.GoldenChallenge
            : CommonDefine.MatchTypes.OneVsOne);
    }

    /// <summary>The current confirmation reply: an error ends the re-entry, success resumes the match.</summary>
    public void OnCompleteReEntryMatchV2Ack(GS2CProtocolData.CCompleteReEntryMatchAck_V2? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            _ReEntryFailed(record.ErrorCode);
            return;
        }

        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        round.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady;
        ReadyToShootOut(record.ShootOutType, record.MySHootOutTurnOrders);
        GolfGame.Game.UI.Common.Utility.SetRandomIndex(record.CurRandomValueIndex);
        players.SetActiveClubSlot(record.DicClubTypesUsing2ndSlot, 2);
        players.SetActiveClubSlot(record.DicClubTypesUsing3rdSlot, 3);
        SetStartTurnInfo(record.ExpireTurnTime ?? CNetworkManager.Instance.ServerTime, record.TotalTurn, record.ShootOutType != EShootOutType.None, false);
        if (round.IsShootOutSameTurn && players.m_MatchingAIType == EMatchingAIType.None)
            ReEntryShootOutSameTurnReady(record);
        else
            ReEntryStartTunrReady(record);
    }

    /// <summary>The older confirmation reply: only its error codes are acted on; success is carried by the current form.</summary>
    public void OnCompleteReEntryMatchAck(GS2CProtocolData.CCompleteReEntryMatchAck? record)
    {
        _CloseTouchDefence();
        if (record is not null && record.ErrorCode != EErrorCode.SUCCESS)
            _ReEntryFailed(record.ErrorCode);
    }

    /// <summary>The oldest confirmation reply: as the older one, an error ends the re-entry and success does nothing more.</summary>
    public void OnCompleteReEntryMatchOldAck(GS2CProtocolData.CCompleteReEntryMatchAck_Old? record)
    {
        _CloseTouchDefence();
        if (record is not null && record.ErrorCode != EErrorCode.SUCCESS)
            _ReEntryFailed(record.ErrorCode);
    }

    /// <summary>Resumes a turn-by-turn match at its current turn from the confirmation reply.</summary>
    public void ReEntryStartTunrReady(GS2CProtocolData.CCompleteReEntryMatchAck_V2 record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var turn = record.TotalTurn;
        var pid = players.GetCurrentPlayPIDCalculate(turn);
        players.SetBallPosAndState(record.DicFieldBallInfo, turn, pid);
        round.ReEntryFieldPlayerState = record.CurFieldPlayerState;
        var isMine = GolfAccountManager.Instance.IsMyPidCheck(pid);
        var isSender = players.ValidSendActionPacket() || isMine;
        var play = record.DicCurTurnPlayInfo?.GetValueOrDefault(pid);
        switch (record.CurFieldPlayerState)
        {
            case EFieldPlayerState.EndTurn or EFieldPlayerState.ReadyToShootOut:
                if (isSender)
                {
                    if (play?.ActionEventInfos is { Count: > 0 } events && events[^1]?.ActionEventType == EActionEventType.TimeOut)
                        SendCSyncMatchTurnResultAck(pid);
                }
                else if (!round.CheckMatchTurnResult(turn, pid))
                {
                    SendCSyncMatchTurnResultAck(pid);
                }

                break;
            case EFieldPlayerState.PlayTurn:
                AIManager.Instance.SetReEntryMatching(record.DicCurTurnPlayInfo);
                if (play?.BallSimulateInfos is { Count: > 0 })
                {
                    players.SetBallPosAndState(pid, play, true);
                    if (isSender)
                        _ReportResumedShot(turn);
                    else
                        round.CheckMatchTurnResult(turn, pid);
                    return;
                }

                if (play is null && round.CheckMatchTurnResult(turn, pid))
                    return;
                round.m_isForceReEntrRound = true;
                StartMatchTurn(record.ShootOutType != EShootOutType.None, pid);
                break;
        }
    }

    /// <summary>Resumes a shoot-out turn that both players play at once: the first player's part, then the second's.</summary>
    public void ReEntryShootOutSameTurnReady(GS2CProtocolData.CCompleteReEntryMatchAck_V2 record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var ai = AIManager.Instance;
        var turn = record.TotalTurn;
        var pid = players.GetCurrentPlayPIDCalculate(turn);
        players.SetBallPosAndState(record.DicFieldBallInfo, turn, pid);
        round.ReEntryFieldPlayerState = record.CurFieldPlayerState;
        var isSender = players.ValidSendActionPacket() || GolfAccountManager.Instance.IsMyPidCheck(pid);
        var play = record.DicCurTurnPlayInfo?.GetValueOrDefault(pid);
        switch (record.CurFieldPlayerState)
        {
            case EFieldPlayerState.EndTurn:
                if (isSender && play is not null)
                {
                    players.SetBallPosAndState(pid, play, true);
                    if (play.ActionEventInfos is { Count: > 0 } events && events[^1]?.ActionEventType == EActionEventType.TimeOut)
                        SendCSyncMatchTurnResultAck(pid);
                }

                break;
            case EFieldPlayerState.PlayTurn:
                ai.SetReEntryMatching(record.DicCurTurnPlayInfo);
                if (play is null)
                {
                    if (!round.CheckMatchTurnResult(turn, pid))
                    {
                        round.m_isForceReEntrRound = true;
                        StartMatchTurn(true, pid);
                    }

                    return;
                }

                if (play.BallSimulateInfos is not { Count: > 0 })
                {
                    round.m_isForceReEntrRound = true;
                    StartMatchTurn(true, pid);
                    return;
                }

                players.SetBallPosAndState(pid, play, true);
                if (isSender)
                    _ReportResumedShot(turn);
                else
                    round.CheckMatchTurnResult(turn, pid);
                break;
            default:
                return;
        }

        // A client started afresh has the turn only as the next one: made current first, the move on is to the
        // second player of this turn (and its confirmation names this turn), not of the client's first.
        players.SetNextTurn();
        players.NextPlayer(false, false);
        var second = players.GetCurrentPlayerPID(0);
        if (round.CheckMatchTurnResult(turn, second))
        {
            SendCSyncMatchTurnResultAck(second);
            return;
        }

        ai.SetReEntryMatching(record.DicCurTurnPlayInfo);
        if (record.DicCurTurnPlayInfo?.GetValueOrDefault(second) is { BallSimulateInfos.Count: > 0 } secondPlay)
        {
            players.SetBallPosAndState(second, secondPlay, true);
            SendCSyncMatchTurnResultAck(second);
            return;
        }

        round.m_isForceReEntrRound = true;
        StartMatchTurn(true, second);
    }

    // The shot of the interrupted turn had flown: its result goes out as if the turn had just ended here.
    private void _ReportResumedShot(int turn)
    {
        if (GolfPlayerManager.Instance.m_MatchType == CommonDefine.MatchTypes.Arena)
        {
            var result = _TurnResult(false, ref turn, false);
            _Send(new C2GSProtocolData.CNotifyArenaPlayTurnResultInfo { TurnResultInfo = result, TurnResultLogInfo = _TurnLog(turn) });
        }
        else
        {
            SendNotifyMatchTurnResultInfo(false, turn, false);
        }
    }

    // An error answer ends the re-entry whatever its form: a stopped set-up can never go on to report ready for a
    // match the server no longer holds, and the re-entry is forgotten so the next matching starts afresh.
    private void _ReEntryFailed(EErrorCode code)
    {
        var round = RoundManager.Instance;
        var phases = PhaseManager.Instance;
        _StopReEntrySetUp();
        if (code == EErrorCode.MATCH_CANCEL_REENTRY_MATCH)
        {
            round.ClearReEntryMatchingInfo(true);
            if (GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.FirstStageWithAI, false) != 0)
            {
                if (phases.IsInGameReady() || phases.IsTitle())
                    phases.MovePhaseMain();
                return;
            }

            SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, false);
            phases.MovePhaseMain();
            return;
        }

        round.ClearReEntryMatchingInfo(true);
        var toLobby = code == EErrorCode.MATCH_ENDED_MATCH || phases.IsInGameReady();
        UIPopupPanelManager.Instance.SetNoticeError((int)code, NoticeButtonType.Ok,
            toLobby ? () => PhaseManager.Instance.MovePhaseMain() : null, null, UIPopupLevel.Top);
    }

    private void _StartReEntrySetUp(GS2CProtocolData.CNotifyWaitingReEntryMatchInfo notice)
    {
        if (notice.MatchInfo is { } info)
            RoundManager.Instance.SetGolfStage(info.StageID, true);
        StopRoutine(m_ReadytoStartRoutine);
        m_ReadytoStartRoutine = StartRoutine(ReadyToStartRoutine(notice.MatchInfo, notice.FieldPlayerSponsorshipInfo,
            notice.FieldPlayerSponsorActiveInfo, notice.EntryFee, notice.PlayerGoldenChallengeWinCointInfo, notice.StageType,
            notice.FieldPlayerKingdomInfo, notice.FieldPlayerOtherInfo));
    }

    private void _StopReEntrySetUp()
    {
        StopRoutine(m_ReadytoStartRoutine);
        m_ReadytoStartRoutine = null;
    }
}
