using System.Collections;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Account;

// The arena group's requests and the relays of the local player's arena turn.
public partial class GolfNetworkManager
{
    /// <summary>Finds the season's ranking; the loading icon shows at once when asked for.</summary>
    public void SendSearchArenaSeasonRankingRecordReq(bool loadingIcon)
    {
        if (loadingIcon)
            _RaiseInputDefence(nameof(SendSearchArenaSeasonRankingRecordReq), ICON_NOW);
        _Send(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
    }

    /// <summary>Joins the arena season.</summary>
    public void SendParticipateArenaSeasonReq() =>
        _SendBlocked(nameof(SendParticipateArenaSeasonReq), ICON_NOW, new C2GSProtocolData.CParticipateArenaSeasonReq());

    /// <summary>Finds the season's ranking tabs; input is blocked only while the arena screen shows.</summary>
    public void SendSearchArenaSeasonRankingTapInfoReq()
    {
        if (_IsArenaPanelActive())
            _RaiseInputDefence(nameof(SendSearchArenaSeasonRankingTapInfoReq), ICON_NOW);
        _Send(new C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq());
    }

    /// <summary>Asks to play a hole of the arena on a map.</summary>
    public void SendPlayArenaReq(int mapID) => _Send(new C2GSProtocolData.CPlayArenaReq { MapID = mapID });

    /// <summary>Ends the arena hole where the ball came to rest, recording its score first.</summary>
    public void SendEndArenaReq(Vector3 pos, EBallState state)
    {
        var arena = ArenaManager.Instance;
        arena.InGameHoleState = state;
        arena.InGameMyScore = state == EBallState.HoleIn ? 0d : _ToArenaScore(DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(pos, true)));
        _SendBlocked(nameof(SendEndArenaReq), ICON_LATER, new C2GSProtocolData.CEndArenaReq { BallPos = Utility.ToCVector(pos), BallState = state });
    }

    /// <summary>The yards left to the hole, cut (not rounded) to two decimals.</summary>
    private static double _ToArenaScore(float yards) => Math.Truncate(yards * 100.0) / 100.0;

    /// <summary>Gives the arena hole up.</summary>
    public void SendCancelArenaReq()
    {
        var arena = ArenaManager.Instance;
        arena.InGameHoleState = EBallState.None;
        arena.InGameMyScore = 0d;
        arena.IsArenaMatchForfeited = true;
        _SendBlocked(nameof(SendCancelArenaReq), ICON_LATER, new C2GSProtocolData.CCancelArenaReq());
    }

    /// <summary>Changes club or ball during the arena hole.</summary>
    public void SendChangeEquipInArenaReq(EClubSlot clubSlot, int ballID) =>
        _SendBlocked(nameof(SendChangeEquipInArenaReq), ICON_LATER, new C2GSProtocolData.CChangeEquipInArenaReq { ClubSlot = clubSlot, BallID = ballID });

    /// <summary>Finds how many holes the player occupies.</summary>
    public void SendSearchArenaOccupyInfoReq() => _Send(new C2GSProtocolData.CSearchArenaOccupyInfoReq());

    /// <summary>Finds the best replays; input is blocked only while the arena screen shows.</summary>
    public void SendSearchArenaBestReplayInfoReq()
    {
        if (_IsArenaPanelActive())
            _RaiseInputDefence(nameof(SendSearchArenaBestReplayInfoReq), ICON_LATER);
        _Send(new C2GSProtocolData.CSearchArenaBestReplayInfoReq());
    }

    /// <summary>Buys hearts; the heart notice that follows ends the purchase.</summary>
    public void SendBuyArenaHeartReq()
    {
        ArenaManager.Instance.IsArenaHeartBuyReq = true;
        _SendPurchaseBlocked(nameof(SendBuyArenaHeartReq), ICON_LATER, new C2GSProtocolData.CBuyArenaHeartReq());
    }

    /// <summary>Spends a heart on the hole; the heart notice that follows closes the blocker.</summary>
    public void SendConsumeArenaHeartReq() =>
        _SendBlocked(nameof(SendConsumeArenaHeartReq), ICON_LATER, new C2GSProtocolData.CConsumeArenaHeartReq());

    /// <summary>Relays an input event of the arena turn.</summary>
    public void SendNotifyArenaActionEventInfo(EActionEventType type, float time) =>
        _Send(new C2GSProtocolData.CNotifyArenaActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = type, Time = time } });

    /// <summary>Relays the camera of the arena turn.</summary>
    public void SendNotifyArenaCameraActionInfo(Vector3 pos, Vector3 rot, float time) =>
        _Send(new C2GSProtocolData.CNotifyArenaCameraActionInfo
        {
            CameraActionInfo = new CCameraActionInfo { Pos = Utility.ToCVector(pos), Rotation = Utility.ToCVector(rot), Time = time },
        });

    /// <summary>Relays the aim point of the arena turn.</summary>
    public void SendNotifyArenaTargetPointActionInfo(Vector3 pos, float time) =>
        _Send(new C2GSProtocolData.CNotifyArenaTargetPointActionInfo { TargetPointActionInfo = new CTargetPointActionInfo { TargetPos = Utility.ToCVector(pos), Time = time } });

    /// <summary>Relays the ball and spin choice of the arena turn.</summary>
    public void SendNotifyArenaBallSpinActionInfo(int slot, int ballID, float scrollbar, Vector3 pointPos, EBallSpinActionType action, float time) =>
        _Send(new C2GSProtocolData.CNotifyArenaBallSpinActionInfo
        {
            BallSpinActionInfo = new CBallSpinActionInfo
            {
                Slot = slot, BallID = ballID, Scrollbar = scrollbar, PointPos = Utility.ToCVector(pointPos), BallSpinActionType = action, Time = time,
            },
        });

    /// <summary>Relays the power and angle indicator of the arena turn.</summary>
    public void SendNotifyArenaIndicatorActionInfo(float power, float angle, float time) =>
        _Send(new C2GSProtocolData.CNotifyArenaIndicatorActionInfo { IndicatorActionInfo = new CIndicatorActionInfo { Power = power, Angle = angle, Time = time } });

    /// <summary>Relays the released swing of the arena turn.</summary>
    public void SendNotifyArenaPlaySwingInfo(ClubEquipment? _active_club, float power_rate) =>
        _Send(new C2GSProtocolData.CNotifyArenaPlaySwingInfo { SwingInfo = SwingInfoBuilder.Build(_active_club, power_rate) });

    /// <summary>Reports the end of the arena turn: the time-out flag, the current turn, the like mark.</summary>
    public void SendNotifyArenaPlayTurnResultInfo(bool isTimeout, int totalTurn, bool isFavorite) =>
        _Send(new C2GSProtocolData.CNotifyArenaPlayTurnResultInfo { TurnResultInfo = _TurnResult(isTimeout, ref totalTurn, isFavorite), TurnResultLogInfo = _TurnLog(totalTurn) });

    /// <summary>Relays an equipment change of the arena turn.</summary>
    public void SendNotifyArenaChangeEquipInPlayActionInfo(EClubSlot slot, int ballID) =>
        _Send(new C2GSProtocolData.CNotifyArenaChangeEquipInPlayActionInfo { ChangeEquipActionInfo = new CChangeEquipActionInfo { ClobSlot = slot, BallID = ballID } });

    /// <summary>
    /// The arena's match set-up for the play reply, in the frame it starts: the match type, the reply's map on the
    /// round, the hole's score and lie cleared, and the reply's winds. A rematch first clears the last game and enters
    /// the arena's ready phase again; a map the round does not know ends the set-up there.
    /// </summary>
    public IEnumerator ReadyToStartArenaRoutine(GS2CProtocolData.CPlayArenaAck? packet)
    {
        if (packet is null)
            yield break;
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.Arena);
        var round = RoundManager.Instance;
        if (round.m_isRematch)
        {
            GolfAccountManager.Instance.GameClear(true);
            PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
        }

        if (!round.SetArenaGolfMap(packet.MapID))
        {
            Log.Warning(LOG_TAG, $"the arena's map {packet.MapID} has no row: no set-up");
            yield break;
        }

        var arena = ArenaManager.Instance;
        arena.InGameMyScore = 0;
        arena.InGameHoleState = EBallState.None;
        arena.IsArenaMatchForfeited = false;
        arena.selectedMapID = packet.MapID;
        WindManager.Instance.m_listWindInfos = packet.WindInfos ?? [];
    }

    private static bool _IsArenaPanelActive() => _ArenaPanelIfActive() is not null;
}
