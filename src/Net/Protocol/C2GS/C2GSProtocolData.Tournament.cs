/*
 * Declares the tournament requests a client sends to the game server, each a body type tied to its
 * message id by the ProtocolData attribute. The types hold data only: a caller fills the public
 * fields and hands the object on for sending. Requests with no fields say everything through their
 * id. CTournamentRoundsHistoryReq goes out under TournamentRoundInfoReq, so look it up by id, not
 * by class name.
 */
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CSelectTournamentLevelAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SelectTournamentLevelReq)]
    public sealed class CSelectTournamentLevelReq : CProtocolData
    {
        public int LevelID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CTournamentRoundHoleScoreAck"/>.</summary>
    [ProtocolData(C2GSProtocol.TournamentRoundHoleScoreReq)]
    public sealed class CTournamentRoundHoleScoreReq : CProtocolData
    {
        public long TargetPID;
    }

    /// <summary>A request to the game server.</summary>
    [ProtocolData(C2GSProtocol.JoinTournamentMatchReq)]
    public sealed class CJoinTournamentMatchReq : CProtocolData
    {
        public int StageID;
        /// <summary>
        /// Nothing initialises this list, so a new request holds null, which is a different value
        /// from an empty list.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CTournamentRoundInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.TournamentRoundInfoReq)]
    public sealed class CTournamentRoundsHistoryReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchTournamentSeasonRankingRecordReq)]
    public sealed class CSearchTournamentSeasonRankingRecordReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchTournamentPrevRoundRankingRecordReq)]
    public sealed class CSearchTournamentPrevRoundRankingRecordReq : CProtocolData
    {
    }
}
