using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;

namespace GolfGame.Game.Lobby;

// The weekly-league standing mark on the Rank tab.
public partial class PanelMainLeft
{
    /// <summary>The Rank tab's three weekly-league standing marks.</summary>
    public SceneObject? m_weeklyLeaguePromotionNoti, m_weeklyLeagueMaintainNoti, m_weeklyLeagueDemotionNoti;

    /// <summary>
    /// Recomputes the Rank tab's weekly-league mark from the ranking data; does nothing while any of the three marks
    /// is missing.
    /// </summary>
    public void SetWeeklyLeagueNoti() => ShowWeeklyLeagueMark(m_weeklyLeaguePromotionNoti, m_weeklyLeagueMaintainNoti, m_weeklyLeagueDemotionNoti);

    /// <summary>
    /// Shows the one of three standing marks that the current weekly-league mark names, the others hidden; does
    /// nothing while any of the three is missing.
    /// </summary>
    public static void ShowWeeklyLeagueMark(SceneObject? promotion, SceneObject? maintain, SceneObject? demotion)
    {
        if (!promotion.IsAlive() || !maintain.IsAlive() || !demotion.IsAlive())
            return;
        var mark = CurrentWeeklyLeagueMark();
        promotion.SetActive(mark == WeeklyLeagueMark.Promotion);
        maintain.SetActive(mark == WeeklyLeagueMark.Maintain);
        demotion.SetActive(mark == WeeklyLeagueMark.Demotion);
    }

    private void HideWeeklyLeagueNoti()
    {
        foreach (var mark in new[] { m_weeklyLeaguePromotionNoti, m_weeklyLeagueMaintainNoti, m_weeklyLeagueDemotionNoti })
        {
            if (mark.IsAlive())
                mark.SetActive(false);
        }
    }

    /// <summary>
    /// The player's weekly-league mark as the ranking data stands, the state refreshed first: none unless the season
    /// runs, the player has a record and its division a row.
    /// </summary>
    private static WeeklyLeagueMark CurrentWeeklyLeagueMark()
    {
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        if (ranking.CheckNoEntryState(RankingFlag.WeeklyLeague))
            ranking.UpdateRankingStates(RankingFlag.WeeklyLeague, false);
        if (state is not (RankingState.Running or RankingState.Running_WaitingReply))
            return WeeklyLeagueMark.None;
        int rank = ranking.GetMyRank(ERankingType.WeeklyLeague, false);
        var record = ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false);
        if (record is null || DataManager.Instance.GetDivisionInfo(record.DivisionID) is not { } row)
            return WeeklyLeagueMark.None;
        bool isPercent = DataManager.Instance.GetCommonConfig<int>("League_Standard") != 0;
        return GetWeeklyLeagueMark(isPercent, record.RankingRecordInfos?.Count ?? 0, rank, row.groupPromotionRange, row.groupDemotionRange);
    }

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
