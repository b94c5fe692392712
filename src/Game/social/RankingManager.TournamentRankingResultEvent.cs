using Galloran.Protocol;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A previous tournament season's result.</summary>
    public sealed class TournamentRankingResultEvent : RankingEvent
    {
        /// <summary>Makes the event of its kind for <paramref name="data"/>.</summary>
        public TournamentRankingResultEvent(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2 data)
        {
            type = RankingEventType.RankingResult_Tournament;
            this.data = data;
        }

        /// <summary>The result as pushed.</summary>
        public GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2 data;
    }
}
