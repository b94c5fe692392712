using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchArenaSeasonRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchArenaSeasonRankingRecordReq)]
    public sealed class CSearchArenaSeasonRankingRecordReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CParticipateArenaSeasonAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ParticipateArenaSeasonReq)]
    public sealed class CParticipateArenaSeasonReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchArenaSeasonRankingTapInfoReq)]
    public sealed class CSearchArenaSeasonRankingTapInfoReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CPlayArenaAck"/>.</summary>
    [ProtocolData(C2GSProtocol.PlayArenaReq)]
    public sealed class CPlayArenaReq : CProtocolData
    {
        public int MapID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CEndArenaAck"/>.</summary>
    [ProtocolData(C2GSProtocol.EndArenaReq, IsEncrypt: true)]
    public sealed class CEndArenaReq : CProtocolData
    {
        public CVector? BallPos;
        public EBallState BallState;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelArenaAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelArenaReq)]
    public sealed class CCancelArenaReq : CProtocolData
    {
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaActionEventInfo)]
    public sealed class CNotifyArenaActionEventInfo : CProtocolData
    {
        public CActionEventInfo? ActionEventInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaCameraActionInfo)]
    public sealed class CNotifyArenaCameraActionInfo : CProtocolData
    {
        public CCameraActionInfo? CameraActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaTargetPointActionInfo)]
    public sealed class CNotifyArenaTargetPointActionInfo : CProtocolData
    {
        public CTargetPointActionInfo? TargetPointActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaBallSpinActionInfo)]
    public sealed class CNotifyArenaBallSpinActionInfo : CProtocolData
    {
        public CBallSpinActionInfo? BallSpinActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaIndicatorActionInfo)]
    public sealed class CNotifyArenaIndicatorActionInfo : CProtocolData
    {
        public CIndicatorActionInfo? IndicatorActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaPlaySwingInfo, IsEncrypt: true)]
    public sealed class CNotifyArenaPlaySwingInfo : CProtocolData
    {
        public CSwingInfo? SwingInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaPlayTurnResultInfo, IsEncrypt: true)]
    public sealed class CNotifyArenaPlayTurnResultInfo : CProtocolData
    {
        public CTurnResultInfo? TurnResultInfo;
        public CTurnResultLogInfo? TurnResultLogInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyArenaChangeEquipInPlayActionInfo)]
    public sealed class CNotifyArenaChangeEquipInPlayActionInfo : CProtocolData
    {
        public CChangeEquipActionInfo? ChangeEquipActionInfo;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeEquipInArenaAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeEquipInArenaReq)]
    public sealed class CChangeEquipInArenaReq : CProtocolData
    {
        public EClubSlot ClubSlot;
        public int BallID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchArenaOccupyInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchArenaOccupyInfoReq)]
    public sealed class CSearchArenaOccupyInfoReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchArenaBestReplayInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchArenaBestReplayInfoReq)]
    public sealed class CSearchArenaBestReplayInfoReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CBuyArenaHeartAck"/>.</summary>
    [ProtocolData(C2GSProtocol.BuyArenaHeartReq)]
    public sealed class CBuyArenaHeartReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CConsumeArenaHeartAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ConsumeArenaHeartReq)]
    public sealed class CConsumeArenaHeartReq : CProtocolData
    {
    }
}
