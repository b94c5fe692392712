using Galloran.Shared;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>What one refreshable ranking shows: its state, when it was last refreshed and the records copied into it.</summary>
    public sealed class RankingStatusData
    {
        /// <summary>What the ranking's screens show.</summary>
        public RankingState state;

        /// <summary>The last refresh, on the device's local clock.</summary>
        public DateTime updateTime;

        /// <summary>The weekly league's, coin rush's or global record.</summary>
        public CRankingSeasonRankingRecordInfo_V4? rankingRecord;

        /// <summary>The tournament's record.</summary>
        public CTournamentSeasonRankingRecordInfo_V4? rankingTournamentRecord;

        /// <summary>The clan league's record.</summary>
        public CClanLeagueSeasonRankingRecordInfo? rankingClanLeagueRecord;

        /// <summary>The clan champions league's rows.</summary>
        public List<CClanLeagueChampionsRankingRecordInfo>? rankingClanChampionsLeague;

        /// <summary>The kingdom's record.</summary>
        public CKingdomSeasonRankingRecordInfo? kingdomSeasonRankingRecordInfos;

        /// <summary>A status never refreshed.</summary>
        public static RankingStatusData GetEmtpy() => new() { state = RankingState.None };
    }
}
