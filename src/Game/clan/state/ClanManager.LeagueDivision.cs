using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The clan's league division, as the league tab shows it and the rankings read it for the division bonus.
public partial class ClanManager
{
    /// <summary>The clan league division last taken from the clan league record; 0 until then.</summary>
    public int m_clanPrevLeagueDivision;

    /// <summary>Stores a division of 1 or more; a smaller one takes the clan league record's division, 0 without it.</summary>
    public void UpdateLeagueDivision(int division)
    {
        if (division >= 1)
        {
            m_clanPrevLeagueDivision = division;
            return;
        }
        m_clanPrevLeagueDivision = 0;
        if (RankingManager.Instance.GetRankingData<CClanLeagueSeasonRankingRecordInfo>(ERankingType.ClanLeague, false) is { } record)
            m_clanPrevLeagueDivision = record.DivisionID;
    }

    /// <summary>
    /// Takes the division again from the clan league record while the league runs and no league result waits to be
    /// shown; true when it changed.
    /// </summary>
    public bool CheckUpdateDivisionState()
    {
        var ranking = RankingManager.Instance;
        if (!ranking.IsRunning(ERankingType.ClanLeague, false)
            || DisplayPopupManager.Instance_noneCreate?.IsExistData(DisplayDataType.RankingResult_ClanLeague) == true
            || ranking.IsExistEvents(ERankingType.ClanLeague, RankingEventType.RankingResult_ClanLeague))
            return false;
        int before = m_clanPrevLeagueDivision;
        UpdateLeagueDivision(0);
        return before != m_clanPrevLeagueDivision;
    }

    /// <summary>
    /// The clan's league division: 0 without a clan or own record, else the stored one or the clan league record's.
    /// With <paramref name="check_activated"/> it is negated while the clan league does not run or the player's own
    /// league points are below the division's requirement for its bonus.
    /// </summary>
    public int GetClanLeagueDivisionID(bool check_activated)
    {
        if (ActivatedClan is null || ClanMynfo is not { } own)
            return 0;
        if (m_clanPrevLeagueDivision == 0)
            UpdateLeagueDivision(0);
        int division = m_clanPrevLeagueDivision;
        if (!check_activated)
            return division;
        if (!RankingManager.Instance.IsRunning(ERankingType.ClanLeague, false))
            return -division;
        if (DataManager.Instance.GetClanDivision(division) is { } row && own.ClanLeaguePoint < row.divisionBonusActivationRequirementClanPoint)
            return -division;
        return division;
    }
}
