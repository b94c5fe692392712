namespace GolfGame.Game.Social;

public partial class RankingManager
{
    /// <summary>A first placement in a ranking: the division entered and the rank held.</summary>
    public sealed class RankingEntryEvent : RankingEvent
    {
        /// <summary>The division of the group entered.</summary>
        public int division_id;

        /// <summary>The rank held.</summary>
        public int rank;
    }
}
