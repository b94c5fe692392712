using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

/// <summary>
/// What the client knows of the signed-in player's clan between server messages: the clan, its members in member
/// order with their ranks, the player's own member record, the online count, the action cool times, the join requests
/// both ways and the gift counters; and beside them the chat, the mails and the league.
/// </summary>
/// <remarks>Main thread only: the request hub feeds it and the clan screens read its lists directly.</remarks>
public partial class ClanManager : Singleton<ClanManager>
{
    /// <summary>The player's clan, or null without one.</summary>
    public CClanInfo? m_activatedClan;

    /// <summary>The clan's members in member order, their ranks renumbered by it.</summary>
    public readonly List<CClanMemberInfo_V2> m_listMembers = [];

    /// <summary>The player's own member record, or null.</summary>
    public CClanMemberInfo_V2? m_MyInfo;

    /// <summary>Members of the player's clan online now.</summary>
    public int m_onlineCount;

    /// <summary>The player's clan gift state, or null.</summary>
    public CClanPlayerGiftInfo? m_playerGiftInfo;

    /// <summary>A clan gift is on its way; cleared when the server refuses it or the count-up has run.</summary>
    public bool m_isClanGiftSend;

    /// <summary>Server time of the last member-detail request; zero before the first.</summary>
    public DateTime m_ClanMemberInfoUpdateTime;

    /// <summary>The least time between two member-detail requests.</summary>
    public static readonly TimeSpan MEMBER_UPDATE_INTERVAL = TimeSpan.FromSeconds(30);

    /// <summary>The player's clan, or null without one.</summary>
    public CClanInfo? ActivatedClan => m_activatedClan;

    /// <summary>The player's clan's id; 0 without a clan.</summary>
    public int ClanID => m_activatedClan?.ClanID ?? 0;

    /// <summary>The number of stored members.</summary>
    public int MemberCount => m_listMembers.Count;

    /// <summary>The player's own member record, or null.</summary>
    public CClanMemberInfo_V2? ClanMynfo => m_MyInfo;

    /// <summary>Members online now.</summary>
    public int MemberOnlineCount
    {
        get => m_onlineCount;
        set => m_onlineCount = value;
    }

    /// <summary>A clan gift was just sent.</summary>
    public bool IsClanGiftSend
    {
        get => m_isClanGiftSend;
        set => m_isClanGiftSend = value;
    }

    /// <summary>The player's clan gift state, or null.</summary>
    public CClanPlayerGiftInfo? GetPlayerGiftInfo => m_playerGiftInfo;

    /// <summary>Sets the player's clan (null without one).</summary>
    public void UpdateClanInfo(CClanInfo? info) => m_activatedClan = info;

    /// <summary>Sets the player's clan gift state.</summary>
    public void UpdatePlayerGiftInfo(CClanPlayerGiftInfo? info) => m_playerGiftInfo = info;

    /// <summary>Run when the title phase is entered: the read clan mails come back from storage.</summary>
    public void Initialize() => LoadNewMails();

    /// <summary>
    /// Forgets the clan: members, chat, cool times, gift counts, join requests both ways, the clan, the own and gift
    /// records, the online count and the league; the next members tab opening asks for details at once. With
    /// <paramref name="clear_all"/> (log-out) also what a change of clan keeps.
    /// </summary>
    public void Clear(bool clear_all)
    {
        m_listMembers.Clear();
        m_listClanChatInfos.Clear();
        m_listActionInfos.Clear();
        m_listPlayerGiftCountInfo.Clear();
        m_listRequestToJoin.Clear();
        m_listPlayerRequestToJoin.Clear();
        m_activatedClan = null;
        m_MyInfo = null;
        m_playerGiftInfo = null;
        m_onlineCount = 0;
        ClearLeague(clear_all);
        m_isChatBadge = false;
        m_ClanMemberInfoUpdateTime = default;
        var ranking = RankingManager.Instance;
        ranking.ClearRankingData(ERankingType.ClanLeague);
        ranking.ClearRankingData(ERankingType.Max);
        ClearMails(clear_all);
    }

    private static DateTime ServerTime => CNetworkManager.Instance.ServerTime;

    private static long OwnPID => GolfAccountManager.Instance.PID;
}
