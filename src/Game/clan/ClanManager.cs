using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>Clan membership, chat, mail and league.</summary>
public partial class ClanManager : Singleton<ClanManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The player's clan; 0 without one.</summary>
    public int m_ClanID;

    /// <summary>The previous league rank of the player's clan.</summary>
    public int m_PrevLeagueRank;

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
    }
}
