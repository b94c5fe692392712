using Galloran.Protocol;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A clan champions league season's result.</summary>
    public sealed class ClanChampionsLeagueRankingResultEvent : RankingEvent
    {
        /// <summary>Makes the event of its kind for <paramref name="data"/>.</summary>
        public ClanChampionsLeagueRankingResultEvent(GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo data)
        {
            type = RankingEventType.RankingResult_ClanChampions;
            this.data = data;
        }

        /// <summary>The result as pushed.</summary>
        public GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo data;
    }
}
