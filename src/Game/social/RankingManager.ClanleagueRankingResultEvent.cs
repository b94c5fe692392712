using Galloran.Protocol;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A previous clan league season's result.</summary>
    public sealed class ClanleagueRankingResultEvent : RankingEvent
    {
        /// <summary>Makes the event of its kind for <paramref name="data"/>.</summary>
        public ClanleagueRankingResultEvent(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo data)
        {
            type = RankingEventType.RankingResult_ClanLeague;
            this.data = data;
        }

        /// <summary>The result as pushed.</summary>
        public GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo data;
    }
}
