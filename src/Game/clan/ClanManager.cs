using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>Clan membership, chat, mail and league.</summary>
[StandIn("ClanManager", "the clan screens: membership, mail, league, bonus road and their popups")]
public partial class ClanManager : Singleton<ClanManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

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

    /// <summary>The player's clan league points.</summary>
    public int m_clanLeaguePoint;

    /// <summary>A clan gift is on its way; cleared when the server refuses it.</summary>
    public bool m_isClanGiftSend;

    /// <summary>What <see cref="CheckUpdateDivisionState"/> answers.</summary>
    public bool IsDivisionChanged;

    /// <summary>The hall of fame, as last received.</summary>
    public List<CHallOfFameInfo>? m_listHallOfFame;

    /// <summary>Stores the previous league rank of the player's clan; true when it changed. Another clan's rank is not kept.</summary>
    public bool UpdateLeaguePrevRank(int teamID, int prevRank)
    {
        m_calls.Add($"UpdateLeaguePrevRank({teamID},{prevRank})");
        if (teamID == 0 || teamID != m_ClanID || prevRank == m_PrevLeagueRank)
            return false;
        m_PrevLeagueRank = prevRank;
        return true;
    }

    /// <summary>Requests to join the player's clan, added and removed.</summary>
    public void UpdateJoinData(List<CClanRequestToJoinInfo>? infos, List<long>? deletedPIDs) =>
        m_calls.Add($"UpdateJoinData({infos?.Count ?? 0},{deletedPIDs?.Count ?? 0})");

    /// <summary>The player's own requests to join clans, added and removed.</summary>
    public void UpdateRequestJoinData(List<CClanPlayerRequestToJoinInfo>? infos, List<int>? deletedClanIDs) =>
        m_calls.Add($"UpdateRequestJoinData({infos?.Count ?? 0},{deletedClanIDs?.Count ?? 0})");

    /// <summary>Clan mail, added and expired.</summary>
    public void UpdateMailData(List<CClanMailInfo>? mails, List<DateTime>? deleted)
    {
        m_calls.Add($"UpdateMailData({mails?.Count ?? 0},{deleted?.Count ?? 0})");
        StoreMailData(mails, deleted);
    }

    /// <summary>Clan chat, removed and added; true when an added entry replaced one already held.</summary>
    public bool UpdateClanChatInfo(List<DateTime>? deleted, List<CClanChatInfo>? chats)
    {
        m_calls.Add($"UpdateClanChatInfo({deleted?.Count ?? 0},{chats?.Count ?? 0})");
        return ApplyClanChatInfo(deleted, chats);
    }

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

    /// <summary>Whether the clan's league division changed since it was last asked.</summary>
    public bool CheckUpdateDivisionState()
    {
        m_calls.Add("CheckUpdateDivisionState()");
        return IsDivisionChanged;
    }

    /// <summary>Keeps the season result of the bonus road.</summary>
    public void UpdateBonusRoadResult(EErrorCode errorCode, int seasonNum, int playerPoint, int clanPoint, byte unlockCount, byte maxUnlockCount, List<CClanMemberInfo_V2>? members) =>
        m_calls.Add($"UpdateBonusRoadResult({errorCode},{seasonNum},{playerPoint},{clanPoint},{unlockCount},{maxUnlockCount},{members?.Count ?? -1})");

    /// <summary>Keeps the hall of fame.</summary>
    public void UpdateHallofFame(List<CHallOfFameInfo>? infos)
    {
        m_listHallOfFame = infos;
        m_calls.Add($"UpdateHallofFame({infos?.Count ?? -1})");
    }

    /// <summary>Merges member records and drops the members of <paramref name="removedPIDs"/>.</summary>
    public void UpdateClanMembers(List<CClanMemberInfo_V2>? members, List<long>? removedPIDs) =>
        m_calls.Add($"UpdateClanMembers({members?.Count ?? -1},{removedPIDs?.Count ?? -1})");

    /// <summary>Keeps only the chat entries of the clan just joined, in time order.</summary>
    public void SortClanChatInvite() => m_calls.Add("SortClanChatInvite()");

    /// <summary>Keeps the clan's medal.</summary>
    public void UpdateClanMedal(int medalID) => m_calls.Add($"UpdateClanMedal({medalID})");

    /// <summary>Forgets the clan state; <paramref name="isAll"/> also what survives a change of clan.</summary>
    public void Clear(bool isAll)
    {
        m_calls.Add($"Clear({isAll})");
        m_ClanID = 0;
        m_PrevLeagueRank = 0;
        m_clanLeaguePoint = 0;
        m_isClanGiftSend = false;
        m_listHallOfFame = null;
        m_activatedClan = null;
    }

    /// <summary>Clan points count for the player's matches: the player is in a clan.</summary>
    public bool IsClanPointValid() => m_ClanID > 0;
}
