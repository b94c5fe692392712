using Galloran.Protocol;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A previous season's result of the weekly league or the coin rush.</summary>
    public sealed class RankingResultEvent : RankingEvent
    {
        /// <summary>Makes the event of its kind for <paramref name="data"/>.</summary>
        public RankingResultEvent(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 data)
        {
            type = RankingEventType.RankingResult;
            this.data = data;
        }

        /// <summary>The result as pushed.</summary>
        public GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 data;
    }
}
