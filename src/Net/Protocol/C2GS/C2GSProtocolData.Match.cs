using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CJoinMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.JoinMatchReq)]
    public sealed class CJoinMatchReq : CProtocolData
    {
        public int StageID;
        public List<int>? AvailableMapIDs;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyActionEventInfo)]
    public sealed class CNotifyActionEventInfo : CProtocolData
    {
        public CActionEventInfo? ActionEventInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyCameraActionInfo)]
    public sealed class CNotifyCameraActionInfo : CProtocolData
    {
        public CCameraActionInfo? CameraActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyTargetPointActionInfo)]
    public sealed class CNotifyTargetPointActionInfo : CProtocolData
    {
        public CTargetPointActionInfo? TargetPointActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyBallSpinActionInfo)]
    public sealed class CNotifyBallSpinActionInfo : CProtocolData
    {
        public CBallSpinActionInfo? BallSpinActionInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyIndicatorActionInfo)]
    public sealed class CNotifyIndicatorActionInfo : CProtocolData
    {
        public CIndicatorActionInfo? IndicatorActionInfo;
    }

    /// <summary>
    /// A one-way report to the game server. An earlier layout, replaced by
    /// <see cref="C2GSProtocolData.CNotifyMatchSwingInfo"/>.
    /// </summary>
    [ProtocolData(C2GSProtocol.NotifyMatchSwingInfo_Old, IsEncrypt: true)]
    public sealed class CNotifyMatchSwingInfo_Old : CProtocolData
    {
        public CSwingInfoBase? SwingInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyMatchTurnResultInfo, IsEncrypt: true)]
    public sealed class CNotifyMatchTurnResultInfo : CProtocolData
    {
        public CTurnResultInfo? TurnResultInfo;
        public CTurnResultLogInfo? TurnResultLogInfo;
    }

    /// <summary>Answers <see cref="GS2CProtocolData.CSyncMatchTurnResultReq"/>.</summary>
    [ProtocolData(C2GSProtocol.SyncMatchTurnResultAck)]
    public sealed class CSyncMatchTurnResultAck : CProtocolData
    {
        public int TotalTurn;
        public bool IsFavorite;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelMatchingAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelMatchingReq)]
    public sealed class CCancelMatchingReq : CProtocolData
    {
        public int StageID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeEquipInMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeEquipInMatchReq)]
    public sealed class CChangeEquipInMatchReq : CProtocolData
    {
        public EClubSlot ClubSlot;
        public int BallID;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyChangeEquipInMatchActionInfo)]
    public sealed class CNotifyChangeEquipInMatchActionInfo : CProtocolData
    {
        public CChangeEquipActionInfo? ChangeEquipActionInfo;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCompleteReEntryMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CompleteReEntryMatchReq)]
    public sealed class CCompleteReEntryMatchReq : CProtocolData
    {
        public bool IsReEntryOK;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyEmoticonInfo)]
    public sealed class CNotifyEmoticonInfo : CProtocolData
    {
        public CEmoticonInfo? EmoticonInfo;
        public long PlayerPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ToggleFavoriteMatchReplayTurnReq)]
    public sealed class CToggleFavoriteMatchReplayTurnReq : CProtocolData
    {
        public byte ReplayIndex;
        public int Turn;
        public bool IsToggleOn;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeFavoriteMatchReplayTurnNameReq)]
    public sealed class CChangeFavoriteMatchReplayTurnNameReq : CProtocolData
    {
        public int FavoriteIndex;
        public string? Name;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck"/>.</summary>
    [ProtocolData(C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq)]
    public sealed class CDeleteFavoriteMatchReplayTurnsReq : CProtocolData
    {
        public List<int>? FavoriteIndexes;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReportHackingPlayerAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReportHackingPlayerReq)]
    public sealed class CReportHackingPlayerReq : CProtocolData
    {
        public long HackingPlayerPID;
        public long FieldID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchHackingPlayersAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchHackingPlayersReq)]
    public sealed class CSearchHackingPlayersReq : CProtocolData
    {
        public int PageNo;
        public DateTime StartTime;
        public DateTime EndTime;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchReplayRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchReplayRecordReq)]
    public sealed class CSearchReplayRecordReq : CProtocolData
    {
        public long PID;
        public long FieldID;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyMatchSwingInfo, IsEncrypt: true)]
    public sealed class CNotifyMatchSwingInfo : CProtocolData
    {
        public CSwingInfo? SwingInfo;
    }
}
