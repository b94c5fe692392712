using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonInfos)]
    public sealed class CNotifyRankingSeasonInfos : CProtocolData
    {
        public List<CRankingSeasonInfo>? RankingSeasonInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo)]
    public sealed class CNotifyRankingSeasonRankingRiseInfo : CProtocolData
    {
        public CRankingSeasonRankingRecordInfo? RankingSeasonRankingRecordInfo;
        public int PromotionRank;
        public int DemotionRank;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevRankingSeasonResultInfo)]
    public sealed class CNotifyPrevRankingSeasonResultInfo : CProtocolData
    {
        public ERankingType RankingType;
        public int DivisionID;
        public int CurDivisionID;
        public List<CPrevSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        public long GiftID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchRankingSeasonRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchRankingSeasonRankingRecordAck, IsCompress: true)]
    public sealed class CSearchRankingSeasonRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        public bool IsLocal;
        public CRankingSeasonRankingRecordInfo? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V2, IsCompress: true)]
    public sealed class CNotifyRankingSeasonRankingRiseInfo_V2 : CProtocolData
    {
        public CRankingSeasonRankingRecordInfo_V2? RankingSeasonRankingRecordInfo;
        public int PromotionRank;
        public int DemotionRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchRankingSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V2, IsCompress: true)]
    public sealed class CSearchRankingSeasonRankingRecordAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        public bool IsLocal;
        public CRankingSeasonRankingRecordInfo_V2? RankingSeasonRankingRecordInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyLDUSubDivisionInfo)]
    public sealed class CNotifyLDUSubDivisionInfo : CProtocolData
    {
        public bool IsLDUSubDivision;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V3, IsCompress: true)]
    public sealed class CNotifyRankingSeasonRankingRiseInfo_V3 : CProtocolData
    {
        public CRankingSeasonRankingRecordInfo_V3? RankingSeasonRankingRecordInfo;
        public int PromotionRank;
        public int DemotionRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchRankingSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V3, IsCompress: true)]
    public sealed class CSearchRankingSeasonRankingRecordAck_V3 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        public bool IsLocal;
        public CRankingSeasonRankingRecordInfo_V3? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4, IsCompress: true)]
    public sealed class CNotifyRankingSeasonRankingRiseInfo_V4 : CProtocolData
    {
        public CRankingSeasonRankingRecordInfo_V4? RankingSeasonRankingRecordInfo;
        public int PromotionRank;
        public int DemotionRank;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CSearchRankingSeasonRankingRecordReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V4, IsCompress: true)]
    public sealed class CSearchRankingSeasonRankingRecordAck_V4 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public ERankingType RankingType;
        public bool IsLocal;
        public CRankingSeasonRankingRecordInfo_V4? RankingSeasonRankingRecordInfo;
    }

    /// <summary>
    /// A push from the game server. A later layout of
    /// <see cref="GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2)]
    public sealed class CNotifyPrevRankingSeasonResultInfo_V2 : CProtocolData
    {
        public ERankingType RankingType;
        public int DivisionID;
        public int CurDivisionID;
        public List<CPrevSeasonRankingRecordInfo_V2>? PrevSeasonRankingRecordInfos;
        public long GiftID;
    }
}
