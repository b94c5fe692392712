using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A queued ranking popup: its kind and the ranking it belongs to.</summary>
    public class RankingEvent
    {
        /// <summary>The popup kind.</summary>
        public RankingEventType type;

        /// <summary>The ranking.</summary>
        public ERankingType rank_type;
    }
}
