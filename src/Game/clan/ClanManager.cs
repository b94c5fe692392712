using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>Clan membership, chat, mail and league.</summary>
public class ClanManager : Singleton<ClanManager>
{
    private readonly List<string> m_calls = [];

    /// <summary>The player's clan; 0 without one.</summary>
    public int m_ClanID;

    /// <summary>The previous league rank of the player's clan.</summary>
    public int m_PrevLeagueRank;

    /// <summary>The player's clan, or null.</summary>
    public CClanInfo? m_activatedClan;

    /// <summary>The player's clan gift state, or null.</summary>
    public CClanPlayerGiftInfo? m_playerGiftInfo;

    /// <summary>Members of the player's clan online now.</summary>
    public int m_onlineCount;

    /// <summary>What <see cref="UpdateBonusRoad"/> answers: 0, 1 (ask for the season result) or 2 (a new season began).</summary>
    public int BonusRoadAnswer;

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Stores the previous league rank of the player's clan; true when it changed. Another clan's rank is not kept.</summary>
    public bool UpdateLeaguePrevRank(int teamID, int prevRank)
    {
        if (teamID == 0 || teamID != m_ClanID || prevRank == m_PrevLeagueRank)
            return false;
        m_PrevLeagueRank = prevRank;
        return true;
    }

    /// <summary>Members joined or changed, and members left.</summary>
    public void UpdateClanMembers(List<CClanMemberInfo_V2>? members, List<long>? deletedPIDs) =>
        m_calls.Add($"UpdateClanMembers({members?.Count ?? 0},{deletedPIDs?.Count ?? 0})");

    /// <summary>Requests to join the player's clan, added and removed.</summary>
    public void UpdateJoinData(List<CClanRequestToJoinInfo>? infos, List<long>? deletedPIDs) =>
        m_calls.Add($"UpdateJoinData({infos?.Count ?? 0},{deletedPIDs?.Count ?? 0})");

    /// <summary>The player's own requests to join clans, added and removed.</summary>
    public void UpdateRequestJoinData(List<CClanPlayerRequestToJoinInfo>? infos, List<int>? deletedClanIDs) =>
        m_calls.Add($"UpdateRequestJoinData({infos?.Count ?? 0},{deletedClanIDs?.Count ?? 0})");

    /// <summary>Clan mail, added and expired.</summary>
    public void UpdateMailData(List<CClanMailInfo>? mails, List<DateTime>? deleted) =>
        m_calls.Add($"UpdateMailData({mails?.Count ?? 0},{deleted?.Count ?? 0})");

    /// <summary>Clan chat, removed and added.</summary>
    public void UpdateClanChatInfo(List<DateTime>? deleted, List<CClanChatInfo>? chats) =>
        m_calls.Add($"UpdateClanChatInfo({deleted?.Count ?? 0},{chats?.Count ?? 0})");

    /// <summary>Clan members' actions, expired and added.</summary>
    public void UpdatePlayerActionInfo(List<DateTime>? deleted, List<CClanPlayerActionInfo>? actions) =>
        m_calls.Add($"UpdatePlayerActionInfo({deleted?.Count ?? 0},{actions?.Count ?? 0})");

    /// <summary>Members' gift counts, removed and changed.</summary>
    public void UpdatePlayerGiftCountInfos(List<long>? deletedPIDs, List<CClanPlayerGiftCountInfo>? infos) =>
        m_calls.Add($"UpdatePlayerGiftCountInfos({deletedPIDs?.Count ?? 0},{infos?.Count ?? 0})");

    /// <summary>The bonus road; answers <see cref="BonusRoadAnswer"/>.</summary>
    public int UpdateBonusRoad(int playerPoint, int clanPoint, int maxUnlockTierID, CClanBonusRoadSeasonInfo? season, List<CClanBonusRoadTierInfo>? tiers, bool isResultPopup)
    {
        m_calls.Add($"UpdateBonusRoad({playerPoint},{clanPoint},{maxUnlockTierID},{season is not null},{tiers?.Count ?? 0},{isResultPopup})");
        return BonusRoadAnswer;
    }

    /// <summary>Reloads the bonus road when forced or due.</summary>
    public void CheckBonusRoadReload(bool isForce) => m_calls.Add($"CheckBonusRoadReload({isForce})");

    /// <summary>The clan league's points start again.</summary>
    public void ResetLeaguePoints() => m_calls.Add("ResetLeaguePoints()");

    public void Clear(bool isAll)
    {
        m_calls.Add($"Clear({isAll})");
        m_activatedClan = null;
    }
}
