/*
 * Defines the request for ranking season records, which picks the list by ranking type and a local
 * flag and carries no page or count.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchRankingSeasonRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchRankingSeasonRankingRecordReq)]
    public sealed class CSearchRankingSeasonRankingRecordReq : CProtocolData
    {
        public ERankingType RankingType;
        public bool IsLocalRanking;
    }
}
