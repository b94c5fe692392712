using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;

namespace GolfGame.Game.Clan;

// The clan's league division, as the rankings read it for the division bonus.
public partial class ClanManager
{
    /// <summary>The clan's league division as the clan league told it; 0 until then.</summary>
    public int m_clanLeagueDivisionID;

    /// <summary>The player's clan's previous clan-league rank.</summary>
    public int ClanPrevRank => m_PrevLeagueRank;

    /// <summary>
    /// The clan's league division: 0 without a clan, else the one told or the clan league record's. With
    /// <paramref name="check_activated"/> it is negated while the clan league does not run or the clan's points are
    /// below the division's requirement for its bonus.
    /// </summary>
    public int GetClanLeagueDivisionID(bool check_activated)
    {
        if (ActivatedClan is null)
            return 0;
        var ranking = RankingManager.Instance;
        int division = m_clanLeagueDivisionID > 0
            ? m_clanLeagueDivisionID
            : ranking.GetRankingData<CClanLeagueSeasonRankingRecordInfo>(ERankingType.ClanLeague, false)?.DivisionID ?? 0;
        if (!check_activated || division == 0)
            return division;
        bool isRunning = ranking.GetRankingSeasonInfo(ERankingType.ClanLeague, false)?.State == ERankingSeasonState.Running;
        int required = DataManager.Instance.GetClanDivision(division)?.divisionBonusActivationRequirementClanPoint ?? 0;
        return isRunning && m_clanLeaguePoint >= required ? division : -division;
    }
}
