using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Clan;

// The clan league, medal, hall of fame and bonus road as far as the screens built so far need them. The league and
// bonus road state are seams that record what they are told until their screens are built.
public partial class ClanManager
{
    private const string LeagueWaitsFor = "the clan league, hall of fame and bonus road screens";

    private readonly List<string> m_calls = new();

    /// <summary>The league and bonus road calls received, in order, as "Name(arguments)".</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The previous league rank of the player's clan.</summary>
    public int m_PrevLeagueRank;

    /// <summary>What <see cref="UpdateBonusRoad"/> answers: 0, 1 (ask for the season result) or 2 (a new season began).</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public int BonusRoadAnswer;

    /// <summary>The player's clan league points.</summary>
    public int m_clanLeaguePoint;

    /// <summary>What <see cref="CheckUpdateDivisionState"/> answers.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public bool IsDivisionChanged;

    /// <summary>The hall of fame, as last received.</summary>
    public List<CHallOfFameInfo>? m_listHallOfFame;

    /// <summary>The medal of the player's clan; 0 without one.</summary>
    public int m_clanMedalID;

    /// <summary>Told the clan's new medal while a clan screen listens.</summary>
    public Action<int>? callbackUpdateMedal;

    /// <summary>The player's clan league points.</summary>
    public int ClanLeaguePoint => m_clanLeaguePoint;

    /// <summary>The medal of the player's clan.</summary>
    public int ClanMedalID => m_clanMedalID;

    /// <summary>Bonus road rewards the player may claim now.</summary>
    public int BonusRoadClaimableCount => 0;

    /// <summary>Stores the previous league rank of the player's clan; true when it changed. Another clan's rank is not kept.</summary>
    public bool UpdateLeaguePrevRank(int teamID, int prevRank)
    {
        m_calls.Add($"UpdateLeaguePrevRank({teamID},{prevRank})");
        if (teamID == 0 || teamID != ClanID || prevRank == m_PrevLeagueRank)
            return false;
        m_PrevLeagueRank = prevRank;
        return true;
    }

    /// <summary>Whether a previous league rank earns the top-100 mark: 1 to 100.</summary>
    public static bool IsTop100RankEffValid(int prevRank) => prevRank is >= 1 and <= 100;

    /// <summary>The bonus road; answers <see cref="BonusRoadAnswer"/>.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public int UpdateBonusRoad(int playerPoint, int clanPoint, int maxUnlockTierID, CClanBonusRoadSeasonInfo? season, List<CClanBonusRoadTierInfo>? tiers, bool isResultPopup)
    {
        m_calls.Add($"UpdateBonusRoad({playerPoint},{clanPoint},{maxUnlockTierID},{season is not null},{tiers?.Count ?? 0},{isResultPopup})");
        return BonusRoadAnswer;
    }

    /// <summary>Reloads the bonus road when forced or due.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public void CheckBonusRoadReload(bool isForce) => m_calls.Add($"CheckBonusRoadReload({isForce})");

    /// <summary>The clan league's points start again.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public void ResetLeaguePoints() => m_calls.Add("ResetLeaguePoints()");

    /// <summary>Whether the clan's league division changed since it was last asked.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public bool CheckUpdateDivisionState()
    {
        m_calls.Add("CheckUpdateDivisionState()");
        return IsDivisionChanged;
    }

    /// <summary>Keeps the season result of the bonus road.</summary>
    [StandIn("ClanLeagueState", LeagueWaitsFor)]
    public void UpdateBonusRoadResult(EErrorCode errorCode, int seasonNum, int playerPoint, int clanPoint, byte unlockCount, byte maxUnlockCount, List<CClanMemberInfo_V2>? members) =>
        m_calls.Add($"UpdateBonusRoadResult({errorCode},{seasonNum},{playerPoint},{clanPoint},{unlockCount},{maxUnlockCount},{members?.Count ?? -1})");

    /// <summary>Keeps the hall of fame.</summary>
    public void UpdateHallofFame(List<CHallOfFameInfo>? infos)
    {
        m_listHallOfFame = infos;
        m_calls.Add($"UpdateHallofFame({infos?.Count ?? -1})");
    }

    /// <summary>Keeps the clan's medal and tells a listening clan screen.</summary>
    public void UpdateClanMedal(int medalID)
    {
        m_calls.Add($"UpdateClanMedal({medalID})");
        m_clanMedalID = medalID;
        callbackUpdateMedal?.Invoke(medalID);
    }

    /// <summary>Clan points count for the player's matches: the player is in a clan.</summary>
    public bool IsClanPointValid() => ClanID > 0;

    // The league part of forgetting the clan.
    private void ClearLeague(bool clear_all)
    {
        _ = clear_all;
        m_PrevLeagueRank = 0;
        m_clanLeaguePoint = 0;
        m_clanMedalID = 0;
        m_clanLeagueDivisionID = 0;
        m_listHallOfFame = null;
    }
}
