using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Account;

// The turns of a running match: the local player's inputs, shot and turn result going out; the server's turn
// starts, the opponent's relayed inputs, turn-result syncs, the shoot-out start and the end of the match coming in.
public partial class GolfNetworkManager
{
    /// <summary>Sends an action event of the turn this client plays.</summary>
    public void SendNotifyActionEventInfo(EActionEventType type, float time) =>
        _Send(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = type, Time = time } });

    /// <summary>Sends a camera pose sample.</summary>
    public void SendNotifyCameraActionInfo(float posX, float posY, float posZ, float rotX, float rotY, float rotZ, float time) =>
        _Send(new C2GSProtocolData.CNotifyCameraActionInfo
        {
            CameraActionInfo = new CCameraActionInfo
            {
                Pos = Utility.ToCVector(new Vector3(posX, posY, posZ)),
                Rotation = Utility.ToCVector(new Vector3(rotX, rotY, rotZ)),
                Time = time,
            },
        });

    /// <summary>Sends an aim-marker sample.</summary>
    public void SendNotifyTargetPointActionInfo(float posX, float posY, float posZ, float time) =>
        _Send(new C2GSProtocolData.CNotifyTargetPointActionInfo
        {
            TargetPointActionInfo = new CTargetPointActionInfo { TargetPos = Utility.ToCVector(new Vector3(posX, posY, posZ)), Time = time },
        });

    /// <summary>Sends a ball and spin popup sample.</summary>
    public void SendNotifyBallSpinActionInfo(int slot, int ballID, float scrollbar, float pointX, float pointY, float pointZ,
        EBallSpinActionType action, float time) =>
        _Send(new C2GSProtocolData.CNotifyBallSpinActionInfo
        {
            BallSpinActionInfo = new CBallSpinActionInfo
            {
                Slot = slot,
                BallID = ballID,
                Scrollbar = scrollbar,
                PointPos = Utility.ToCVector(new Vector3(pointX, pointY, pointZ)),
                BallSpinActionType = action,
                Time = time,
            },
        });

    /// <summary>Sends an indicator pull sample.</summary>
    public void SendNotifyIndicatorActionInfo(float power, float angle, float time) =>
        _Send(new C2GSProtocolData.CNotifyIndicatorActionInfo { IndicatorActionInfo = new CIndicatorActionInfo { Power = power, Angle = angle, Time = time } });

    /// <summary>Sends a club or ball change of the turn.</summary>
    public void SendNotifyChangeEquipInMatchActionInfo(EClubSlot slot, int ballID) =>
        _Send(new C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo { ChangeEquipActionInfo = new CChangeEquipActionInfo { ClobSlot = slot, BallID = ballID } });

    /// <summary>Sends the shot: the club in hand, the power and the precomputed path.</summary>
    public void SendNotifyMatchSwingInfo(ClubEquipment? activeClub, float powerRate) =>
        _Send(new C2GSProtocolData.CNotifyMatchSwingInfo { SwingInfo = SwingInfoBuilder.Build(activeClub, powerRate) });

    /// <summary>Reports the end of a turn (0: the current turn), with the shot log on the local player's own turn.</summary>
    public void SendNotifyMatchTurnResultInfo(bool isTimeout, int totalTurn, bool isFavorite) =>
        _Send(new C2GSProtocolData.CNotifyMatchTurnResultInfo { TurnResultInfo = _TurnResult(isTimeout, ref totalTurn, isFavorite), TurnResultLogInfo = _TurnLog(totalTurn) });

    /// <summary>Confirms a turn result the server asked about; nothing for my own turn of a simultaneous shoot-out with a live opponent.</summary>
    public void SendCSyncMatchTurnResultAck(long pid)
    {
        var players = GolfPlayerManager.Instance;
        var isMine = GolfAccountManager.Instance.IsMyPidCheck(pid);
        var isLike = TemplateManager.panelEmoticon?.IsLike ?? false;
        var turn = players.CurrTurn % 256;
        if (!RoundManager.Instance.IsShootOutSameTurn || players.m_MatchingAIType != EMatchingAIType.None)
        {
            _Send(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn, IsFavorite = !isMine && isLike });
            return;
        }

        if (!isMine)
            _Send(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn - 1, IsFavorite = isLike });
    }

    /// <summary>Starts a turn in the match subsystem; the first turn, while matching, enters the match phase.</summary>
    public void StartMatchTurn(bool isShootout, long currentPID)
    {
        var round = RoundManager.Instance;
        var phases = PhaseManager.Instance;
        if (round.IsReEntryMatching)
        {
            if (!round.m_isForceReEntrRound)
                AIManager.Instance.StartMatchTurnInfo(currentPID);
            if (!round.IsReEntryMatchingReady)
                return;
            round.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingPlay;
            GolfPlayerManager.Instance.StartReEntryInGame();
            if (isShootout)
                phases.MovePhaseShootout(true);
            else
                phases.MovePhaseGolfGame();
            return;
        }

        AIManager.Instance.StartMatchTurnInfo(currentPID);
        if (phases.IsInGameReady())
            phases.MovePhaseGolfGame();
    }

    /// <summary>Hands the turn's expiry and number to the players; a change of the shoot-out flag is stored and passed on.</summary>
    public void SetStartTurnInfo(DateTime turnTime, int totalTurn, bool isShootout, bool isCorrectTimeCheck)
    {
        var round = RoundManager.Instance;
        var isStart = false;
        if (isShootout != round.m_isShootOut)
        {
            round.m_isShootOut = isShootout;
            isStart = isShootout;
        }

        GolfPlayerManager.Instance.StartPlayerTurn(turnTime, totalTurn, isStart, isCorrectTimeCheck);
    }

    /// <summary>Prepares the shoot-out of a level match; nothing for type None.</summary>
    public void ReadyToShootOut(EShootOutType shootOutType, List<long>? turnOrders)
    {
        if (shootOutType == EShootOutType.None)
            return;
        RoundManager.Instance.m_ShootOutType = shootOutType;
        RoundManager.Instance.IsShootOutSameTurn = shootOutType == EShootOutType.Simultaneous;
        if (turnOrders is null)
            GolfPlayerManager.Instance.ShootoutSwichOrderIndex();
        else
            GolfPlayerManager.Instance.ShootoutSwichOrderIndex(turnOrders);
        OnReadyToShootOutCallback?.Invoke();
    }

    /// <summary>The server starts a turn.</summary>
    public void OnNotifyStartMatchTurnInfo(GS2CProtocolData.CNotifyStartMatchTurnInfo? record)
    {
        if (record is null)
            return;
        SetStartTurnInfo(record.ExpireTurnTime, record.TotalTurn, record.IsShootOut, true);
        StartMatchTurn(record.IsShootOut, record.CurPlayerPID);
        var network = VORN.Engine.NetClient.CNetworkManager.Instance;
        if ((record.ExpireTurnTime - network.ServerTime).TotalSeconds <= 20d)
        {
            ExceptionHandler.Instance.SendAnalyticsMsg("TurnTime000000!!!!!!", string.Format(CultureInfo.InvariantCulture,
                "1111_CurPlayerPID_{0}_IsShootOut_{1}_totalTurn_{2}_expireTime_{3}_serverTime{4}_sendTime{5}_last{6}_avg{7}",
                record.CurPlayerPID, record.IsShootOut, record.TotalTurn, record.ExpireTurnTime, network.ServerTime, record.TurnStartTime,
                network.LastLatencyMs, network.AvgLatencyMs), true);
        }
    }

    /// <summary>The server asks for the shoot-out.</summary>
    public void OnReadyToShootOutReq(GS2CProtocolData.CReadyToShootOutReq? record)
    {
        if (record is not null)
            ReadyToShootOut(record.ShootOutType, record.MyTurnOrders);
    }

    /// <summary>The opponent's action event.</summary>
    public void OnNotifyActionEventInfo(GS2CProtocolData.CNotifyActionEventInfo? record) => AIManager.Instance.RecvActionEventInfo(record);

    /// <summary>The opponent's camera sample.</summary>
    public void OnNotifyCameraActionInfo(GS2CProtocolData.CNotifyCameraActionInfo? record) => AIManager.Instance.RecvCameraActionInfo(record);

    /// <summary>The opponent's aim-marker sample.</summary>
    public void OnNotifyTargetPointActionInfo(GS2CProtocolData.CNotifyTargetPointActionInfo? record) => AIManager.Instance.RecvTargetPointActionInfo(record);

    /// <summary>The opponent's ball and spin sample.</summary>
    public void OnNotifyBallSpinActionInfo(GS2CProtocolData.CNotifyBallSpinActionInfo? record) => AIManager.Instance.RecvBallSpinActionInfo(record);

    /// <summary>The opponent's indicator sample.</summary>
    public void OnNotifyIndicatorActionInfo(GS2CProtocolData.CNotifyIndicatorActionInfo? record) => AIManager.Instance.RecvIndicatorActionInfo(record);

    /// <summary>The opponent's shot.</summary>
    public void OnNotifyMatchSwingInfo(GS2CProtocolData.CNotifyMatchSwingInfo? record) => AIManager.Instance.RecvMatchSwingInfo(record);

    /// <summary>The opponent's club or ball change.</summary>
    public void OnNotifyChangeEquipInMatchActionInfo(GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo? record) =>
        AIManager.Instance.RecvChangeEquipActionInfo(record);

    /// <summary>The balls a player used up.</summary>
    public void OnNotifyConsumedBallInMatchInfo(GS2CProtocolData.CNotifyConsumedBallInMatchInfo? record) => GolfPlayerManager.Instance.ConsumeBallInfo(record);

    /// <summary>The opponent's equipment change, applied when its turn result is.</summary>
    public void OnNotifyChangeEquipInMatchInfo(GS2CProtocolData.CNotifyChangeEquipInMatchInfo? record)
    {
        if (record is not null)
            GolfPlayerManager.Instance.SetOpponentChangeEquip(record);
    }

    /// <summary>The server's turn result: to the match phase while it plays; kept during a re-entry, and confirmed at once when ready and not yet applied.</summary>
    public void OnSyncMatchTurnResultReq(GS2CProtocolData.CSyncMatchTurnResultReq? record)
    {
        if (record is null)
            return;
        var round = RoundManager.Instance;
        if (round.IsMatchingPlay)
        {
            OnSyncMatchTurnResultCallback?.Invoke(record);
            return;
        }

        round.SetMatchTurnResultInfo(record);
        if (round.IsReEntryMatchingReady && !round.CheckMatchTurnResult(record.TotalTurn, record.PID))
            SendCSyncMatchTurnResultAck(record.PID);
    }

    /// <summary>The end of the match.</summary>
    public void OnNotifyEndMatchInfo(GS2CProtocolData.CNotifyEndMatchInfo? record)
    {
        if (record is null)
            return;
        RoundManager.Instance.SetGameResult(record.MatchResultInfos, record.RemainRematchCnt, record.NextRematchCost, record.Prize,
            record.MatchClanResultInfos, null, record.MatchGoldenChallengeResultInfos);
        _EndMatch(OnNotifyEndMatchCallback is { } slot ? () => slot(record) : null, true);
    }

    /// <summary>The end of a tournament match.</summary>
    public void OnCNotifyEndTournamentMatchInfo(GS2CProtocolData.CNotifyEndTournamentMatchInfo? record)
    {
        if (record is null)
            return;
        RoundManager.Instance.SetGameResult(record.MatchResultInfos, record.RemainRematchCnt, record.NextRematchCost, record.Prize,
            record.MatchClanResultInfos, record.MatchScoreInfo, null);
        _EndMatch(OnOnNotifyEndTournamentMatchCallback is { } slot ? () => slot(record) : null, false);
    }

    /// <summary>The match's replay history; nothing reads it.</summary>
    public void OnNotifyMatchReplayRecordHistoryInfos(GS2CProtocolData.CNotifyMatchReplayRecordHistoryInfos? record)
    {
    }

    /// <summary>An emoticon of a player.</summary>
    public void OnNotifyEmoticonInfoEvent(GS2CProtocolData.CNotifyEmoticonInfo? record)
    {
        if (record?.EmoticonInfo is { } emoticon)
            UIPopupPanelManager.Instance.ShowPlayerEmoticon(emoticon.EmoticonID, record.PID, false);
    }

    /// <summary>The match no longer exists on the server: the match room is forgotten (the round's report field stays).</summary>
    public void OnNotifyDestroyMatchInfo(GS2CProtocolData.CNotifyDestroyMatchInfo? record)
    {
        if (record is not null && record.FieldID == RoundManager.Instance.m_MatchRoomID)
            RoundManager.Instance.m_MatchRoomID = 0;
    }

    /// <summary>The rematch reply; the next ready-to-start request carries the rematch.</summary>
    public void OnRematchAck(GS2CProtocolData.CRematchAck? record)
    {
    }

    /// <summary>The server took the local player's equipment change: the golfer changes and the opponent is told.</summary>
    public void OnChangeEquipInMatchAck(GS2CProtocolData.CChangeEquipInMatchAck? record)
    {
        if (record is null)
            return;
        if (!_CloseAndCheck(record.ErrorCode))
        {
            OnChangeEquipInMatchCallback?.Invoke();
            return;
        }

        GolfPlayerManager.Instance.ChangeIngameEquipment(GolfAccountManager.Instance.PID, CommonDefine.GetClubType(record.ClubSlot),
            CommonDefine.GetSlotIndex(record.ClubSlot), record.BallID, true);
        var ai = AIManager.Instance;
        ai.SendPlayEventType(EActionEventType.ChangeEquip);
        ai.SendChangeEquip(record.ClubSlot, record.BallID);
    }

    // An end notice goes to the phase's slot while the match plays. One that comes while the match is still being
    // set up (the opponent left while loading) finds no slot: the set-up stops and the result phase opens, so the
    // player is not left on a matching screen without a cancel button. A re-entry that is ready takes the notice
    // as its result.
    private void _EndMatch(Action? slot, bool isArenaCase)
    {
        var round = RoundManager.Instance;
        var phases = PhaseManager.Instance;
        if (round.IsMatchingPlay)
        {
            if (slot is not null)
            {
                slot();
                return;
            }

            if (phases.IsInGameReady())
            {
                StopRoutine(m_ReadytoStartRoutine);
                m_ReadytoStartRoutine = null;
                phases.MovePhaseGolfResult();
            }

            return;
        }

        if (round.IsReEntryMatchingReady && phases.IsInGameReady())
        {
            round.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingResult;
            phases.MovePhaseGolfResult();
        }

        if (isArenaCase && GolfPlayerManager.Instance.IsArenaMatch())
            phases.MovePhaseGolfResult();
    }

    private static CTurnResultInfo _TurnResult(bool isTimeout, ref int totalTurn, bool isFavorite)
    {
        var players = GolfPlayerManager.Instance;
        if (totalTurn == 0)
            totalTurn = players.CurrTurn;
        var ball = GolfBallController.Instance.GetGolfBall(players.GetCurrentPlayerPID(totalTurn));
        return new CTurnResultInfo
        {
            IsTimeOut = isTimeout,
            BallState = ball?.m_InStageType ?? EBallState.None,
            Pos = Utility.ToCVector(ball?._position ?? Vector3.Zero),
            RandomValueIndex = Utility.m_RandomIndex,
            TotalTurn = totalTurn,
            IsFavorite = isFavorite,
        };
    }

    private static CTurnResultLogInfo? _TurnLog(int totalTurn)
    {
        var players = GolfPlayerManager.Instance;
        if (!players.m_isMyTurn)
            return null;
        var ball = GolfBallController.Instance.GetGolfBall(players.GetCurrentPlayerPID(totalTurn));
        var screen = TemplateManager.panelInGameUI;
        var pos = ball?._position ?? Vector3.Zero;
        var start = ball?.m_StartPosition ?? pos;
        var data = DataManager.Instance;
        return new CTurnResultLogInfo
        {
            Curl = screen?.m_PullAngle ?? 0f,
            OverPower = screen?.m_PullPowerRate ?? 0f,
            Distance = data.ChangeToYard(Vector3.Distance(start with { Y = 0f }, pos with { Y = 0f })),
            DistanceFromHole = data.ChangeToYard(Vector3.Distance(RoundManager.Instance.m_HoleCheckPos, pos)),
            FieldType = (int)(ball?.m_InStageType ?? EBallState.None),
        };
    }
}
