namespace GolfGame.Game.Lobby;

// The weekly-league standing mark on the Rank tab.
public partial class PanelMainLeft
{
    /// <summary>Which standing mark a weekly-league rank shows.</summary>
    public enum WeeklyLeagueMark
    {
        /// <summary>No mark.</summary>
        None,

        /// <summary>On course for promotion.</summary>
        Promotion,

        /// <summary>Keeping the division.</summary>
        Maintain,

        /// <summary>On course for demotion.</summary>
        Demotion,
    }

    /// <summary>
    /// The mark for <paramref name="rank"/> in a group of <paramref name="players"/>. With <paramref name="isPercent"/>
    /// the two ranges are percentages of the group (no mark under six players), otherwise ranks.
    /// </summary>
    public static WeeklyLeagueMark GetWeeklyLeagueMark(bool isPercent, int players, int rank, int promotionRange, int demotionRange)
    {
        if (rank < 1)
            return WeeklyLeagueMark.None;
        if (isPercent)
        {
            if (players < 6)
                return WeeklyLeagueMark.None;
            long promotion = Social.WeeklyLeagueBounds.Promotion(promotionRange, players);
            if (promotionRange != 0 && promotion >= 0 && promotion <= players && rank <= promotion)
                return WeeklyLeagueMark.Promotion;
            long demotion = Social.WeeklyLeagueBounds.Demotion(demotionRange, players);
            if (demotionRange != 0 && demotion >= 0 && demotion <= players && rank >= demotion)
                return WeeklyLeagueMark.Demotion;
            return WeeklyLeagueMark.Maintain;
        }
        if (promotionRange >= 1 && rank <= promotionRange)
            return WeeklyLeagueMark.Promotion;
        if (demotionRange >= 1 && rank >= demotionRange)
            return WeeklyLeagueMark.Demotion;
        return WeeklyLeagueMark.Maintain;
    }
}
