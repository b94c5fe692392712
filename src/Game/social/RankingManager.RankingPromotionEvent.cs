using Galloran.Shared;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A rise in a ranking: exactly one of the two records is set.</summary>
    public sealed class RankingPromotionEvent : RankingEvent
    {
        /// <summary>The ranking's record after the rise.</summary>
        public CRankingSeasonRankingRecordInfo_V4? record;

        /// <summary>The tournament's record after the rise.</summary>
        public CTournamentSeasonRankingRecordInfo_V4? tournamentRecord;

        /// <summary>The tournament's cut-line rank; 0 otherwise.</summary>
        public int arg;
    }
}
