using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

// The clan league as the clan screens and the rankings read it: the clan's points, medal and previous rank, and the
// hall of fame with its request throttle.
public partial class ClanManager
{
    /// <summary>The clan's league points; -1 until the first league push.</summary>
    public int m_clanLeaguePoint = -1;

    /// <summary>The medal of the player's clan; 0 without one.</summary>
    public int m_clanMedalID;

    /// <summary>The previous league rank of the player's clan; 0 without one.</summary>
    public int m_clanPrevRank;

    /// <summary>The hall of fame, as last received.</summary>
    public List<CHallOfFameInfo>? m_plistHallofFame;

    /// <summary>Server time of the last hall-of-fame request.</summary>
    public DateTime m_HallofFameUpdateTime;

    /// <summary>Told the clan's new medal; one listener, which the joined-clan panel replaces.</summary>
    public Action<int>? callbackUpdateMedal;

    /// <summary>The clan's league points; negative before the first push.</summary>
    public int ClanLeaguePoint => m_clanLeaguePoint;

    /// <summary>The medal of the player's clan.</summary>
    public int ClanMedalID => m_clanMedalID;

    /// <summary>The player's clan's previous clan-league rank.</summary>
    public int ClanPrevRank => m_clanPrevRank;

    /// <summary>Stores the clan's league points.</summary>
    public void UpdateLeaguePoint(int league_point) => m_clanLeaguePoint = league_point;

    /// <summary>Keeps the clan's medal while in a clan and tells the listener when it changed.</summary>
    public void UpdateClanMedal(int medal_id)
    {
        if (ActivatedClan is null)
            return;
        bool isChanged = medal_id != m_clanMedalID;
        m_clanMedalID = medal_id;
        if (isChanged)
            callbackUpdateMedal?.Invoke(medal_id);
    }

    /// <summary>Stores the previous league rank of the player's clan; true when it changed. Another clan's rank is not kept.</summary>
    public bool UpdateLeaguePrevRank(int clan_id, int rank)
    {
        if (ActivatedClan is null || clan_id != ClanID || rank == m_clanPrevRank)
            return false;
        m_clanPrevRank = rank;
        return true;
    }

    /// <summary>A new clan league season: the clan's and every member's points start at 0, and the medal goes.</summary>
    public void ResetLeaguePoints()
    {
        m_clanLeaguePoint = 0;
        m_clanPrevRank = 0;
        foreach (var member in m_listMembers)
            member.ClanLeaguePoint = 0;
        UpdateClanMedal(0);
    }

    /// <summary>Whether a clan league or champions result waits in the ranking queue.</summary>
    public bool IsClanRankingResultExisiting()
    {
        var ranking = RankingManager.Instance;
        return ranking.GetEvents(RankingEventType.RankingResult_ClanChampions, false).Count > 0
            || ranking.GetEvents(RankingEventType.RankingResult_ClanLeague, false).Count > 0;
    }

    /// <summary>
    /// Whether the player's matches earn clan points now: in a bonus road season the player joined before, or else
    /// while the clan league season runs.
    /// </summary>
    public bool IsClanPointValid()
    {
        if (ActivatedClan is null || ClanMynfo is not { } own)
            return false;
        var now = CNetworkManager.Instance.ServerTime;
        if (m_BonusRoadSeason is { } road && own.CreatedTime < road.StartTime && now >= road.StartTime && now < road.EndTime)
            return true;
        if (RankingManager.Instance.GetRankingSeasonInfo(ERankingType.ClanLeague, false) is not { } league)
            return false;
        if (league.State == ERankingSeasonState.Running)
            return true;
        return league.StartTime is { } start && league.EndTime is { } end && now >= start && now < end;
    }

    /// <summary>Whether a previous league rank earns the top-100 mark: 1 to 100.</summary>
    public static bool IsTop100RankEffValid(int rank) => rank is >= 1 and <= 100;

    /// <summary>Asks for the hall of fame when the last request is more than a minute of server time old.</summary>
    public void CheckHallofFame()
    {
        var now = CNetworkManager.Instance.ServerTime;
        if (now - m_HallofFameUpdateTime <= TimeSpan.FromMinutes(1))
            return;
        GolfNetworkManager.Instance.SendSearchHallOfFameReq();
        m_HallofFameUpdateTime = now;
    }

    /// <summary>Keeps the hall of fame, replacing the list before.</summary>
    public void UpdateHallofFame(List<CHallOfFameInfo>? list)
    {
        m_plistHallofFame?.Clear();
        m_plistHallofFame = list;
    }

    /// <summary>The hall of fame as last received; null before.</summary>
    public List<CHallOfFameInfo>? GetHallofFame() => m_plistHallofFame;

    // The league part of forgetting the clan; the listener goes only with everything else.
    private void ClearLeague(bool clear_all)
    {
        m_clanLeaguePoint = -1;
        m_clanMedalID = 0;
        m_clanPrevRank = 0;
        m_clanPrevLeagueDivision = 0;
        m_plistHallofFame?.Clear();
        m_plistHallofFame = null;
        m_HallofFameUpdateTime = default;
        if (clear_all)
            callbackUpdateMedal = null;
        ClearBonusRoad();
    }
}
