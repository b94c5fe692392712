/*
 * Declares the arena messages the game server sends to the client, covering seasons and rankings,
 * a run from play through equipment changes to its end or cancellation, hearts, offers and
 * replays. Each ack opens with an ErrorCode, to be checked before the fields after it are used.
 * Pushes deliver state such as hearts or participation without a request. The types are plain
 * bodies, so field order and types are the contract between both ends.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CSearchArenaSeasonRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchArenaSeasonRankingRecordAck)]
    public sealed class CSearchArenaSeasonRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public CArenaSeasonRankingRecordInfo? ArenaSeasonRankingRecordInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CParticipateArenaSeasonReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ParticipateArenaSeasonAck)]
    public sealed class CParticipateArenaSeasonAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int DivisionID;
        public int LeagueID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchArenaSeasonRankingTapInfoAck)]
    public sealed class CSearchArenaSeasonRankingTapInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A single object in spite of its plural name, so a handler tests it for null and reads it
        /// directly instead of looping.
        /// </summary>
        public CArenaSeasonRankingTapRecordInfo? ArenaSeasonRankingTapRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevArenaSeasonResultInfo)]
    public sealed class CNotifyPrevArenaSeasonResultInfo : CProtocolData
    {
        public List<CArenaPrevSeasonRecordInfo>? PrevSeasonRankingRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyArenaHeartInfo)]
    public sealed class CNotifyArenaHeartInfo : CProtocolData
    {
        public CArenaHeartInfo? ArenaHeartInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CPlayArenaReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PlayArenaAck)]
    public sealed class CPlayArenaAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int MapID;
        /// <summary>
        /// The list arrives with the MapID it belongs to, so store both from the same ack. It can
        /// be null, while MapID is 0 when unset.
        /// </summary>
        public List<CWindInfo>? WindInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CEndArenaReq"/>.</summary>
    [ProtocolData(GS2CProtocol.EndArenaAck)]
    public sealed class CEndArenaAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int RewardFlag;
        /// <summary>
        /// Nullable, so an ended run can be acknowledged without a best record. RewardFlag has no
        /// such empty state and is 0 when left unset.
        /// </summary>
        public CArenaRecordInfo? BestRecord;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelArenaReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelArenaAck)]
    public sealed class CCancelArenaAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyArenaPlayTurnResultInfo)]
    public sealed class CNotifyArenaPlayTurnResultInfo : CProtocolData
    {
        /// <summary>
        /// This is the one arena push with an ErrorCode, and it has no other field, so a handler
        /// learns the outcome of the turn but no scores or positions.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeEquipInArenaReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeEquipInArenaAck)]
    public sealed class CChangeEquipInArenaAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public EClubSlot ClubSlot;
        public int BallID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchArenaOccupyInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchArenaOccupyInfoAck)]
    public sealed class CSearchArenaOccupyInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int OccupyHoleCount;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchArenaBestReplayInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchArenaBestReplayInfoAck)]
    public sealed class CSearchArenaBestReplayInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Each int key leads to a list, so several replays can share a key. A lookup has three
        /// empty cases to handle: a null dictionary, a missing key and an empty list. Enumeration
        /// order is not guaranteed, so sort the keys where order matters.
        /// </summary>
        public Dictionary<int, List<CArenaBestReplayInfo>>? ArenaBestReplayInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyArenaParticipationInfo)]
    public sealed class CNotifyArenaParticipationInfo : CProtocolData
    {
        public CArenaParticipationInfo? ArenaParticipationInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CBuyArenaHeartReq"/>.</summary>
    [ProtocolData(GS2CProtocol.BuyArenaHeartAck)]
    public sealed class CBuyArenaHeartAck : CProtocolData
    {
        /// <summary>
        /// No heart count is returned here. Heart state has its own push, CNotifyArenaHeartInfo,
        /// and CConsumeArenaHeartAck likewise reports only the outcome.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyArenaOfferInfos)]
    public sealed class CNotifyArenaOfferInfos : CProtocolData
    {
        public List<CArenaOfferInfo>? ArenaOfferInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CConsumeArenaHeartReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ConsumeArenaHeartAck)]
    public sealed class CConsumeArenaHeartAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyArenaProfileInfo)]
    public sealed class CNotifyArenaProfileInfo : CProtocolData
    {
        /// <summary>
        /// Three ints in a row, so a swapped pair would compile and show one total under another's
        /// name.
        /// </summary>
        public int ArenaTotalGames;
        public int ArenaHolesWon;
        public int ArenaHoleOuts;
    }
}
