using System.Globalization;
using Galloran.Shared;

namespace GolfGame.Game.Social;

// Counts, look-ups by position and id, gift availability, the new-suggestion badge, the friend list's two orders and
// the friend search.
public partial class FriendManager
{
    /// <summary>The number of friends.</summary>
    public int GetFriendCount() => m_listFriends.Count;

    /// <summary>The number of suggestions.</summary>
    public int GetFriendSuggestedCount() => m_listSuggested.Count;

    /// <summary>The number of invitations received.</summary>
    public int GetFriendInvitesCount() => m_listInvites.Count;

    /// <summary>The number of gifts in the gift box.</summary>
    public int GetFriendGiftBoxCount() => m_listGiftBox.Count;

    /// <summary>The number of friends the last search found; 0 without a search.</summary>
    public int GetSearchFriendCount() => m_listSearchFriend?.Count ?? 0;

    /// <summary>The friend at <paramref name="index"/>; null outside the list.</summary>
    public CFriendInfo_V4? GetFriendInfo(int index) => _At(m_listFriends, index);

    /// <summary>The suggestion at <paramref name="index"/>; null outside the list.</summary>
    public CSuggestedFriendInfo? GetFriendSuggestedInfo(int index) => _At(m_listSuggested, index);

    /// <summary>The invitation at <paramref name="index"/>; null outside the list.</summary>
    public CFriendInvitationMessageInfo? GetFriendInvitesInfo(int index) => _At(m_listInvites, index);

    /// <summary>The gift at <paramref name="index"/>; null outside the list.</summary>
    public CFriendGiftInfo? GetFriendGiftBoxInfo(int index) => _At(m_listGiftBox, index);

    /// <summary>The search result at <paramref name="index"/>; null outside it or without a search.</summary>
    public CFriendInfo_V4? GetSearchFriendInfo(int index) => m_listSearchFriend is { } found ? _At(found, index) : null;

    /// <summary>The friend <paramref name="pid"/>; null when not a friend.</summary>
    public CFriendInfo_V4? GetFriendInfo(long pid) => m_listFriends.Find(f => f is not null && f.PID == pid);

    /// <summary>The suggestion of the real player <paramref name="pid"/>; null when none.</summary>
    public CSuggestedFriendInfo? GetFriendSuggestedInfo(long pid) => m_listSuggested.Find(s => s is not null && s.PID == pid);

    /// <summary>The first suggestion of that nickname that is (or is not) a computer player; null when none.</summary>
    public CSuggestedFriendInfo? GetFriendSuggestedInfo(string? nickName, bool isAI) =>
        m_listSuggested.Find(s => s is not null && s.Nickname == nickName && s.IsAI == isAI);

    /// <summary>The invitation of <paramref name="pid"/>; null when none.</summary>
    public CFriendInvitationMessageInfo? GetFriendInvitesInfo(long pid) => m_listInvites.Find(i => i is not null && i.PID == pid);

    /// <summary>The first gift from <paramref name="pid"/>; null when none.</summary>
    public CFriendGiftInfo? GetFriendGiftBoxInfo(long pid) => m_listGiftBox.Find(g => g is not null && g.PID == pid);

    /// <summary>The waiting friend-match invitation of <paramref name="pid"/>; null when none.</summary>
    public CWaitingFriendMatchInfo? GetMatchInfo(long pid) => m_listMatchInfos.Find(m => m is not null && m.PID == pid);

    /// <summary>The position of friend <paramref name="pid"/>; -1 when absent.</summary>
    public int GetFriendInfoIndex(long pid) => m_listFriends.FindIndex(f => f is not null && f.PID == pid);

    /// <summary>The position of the suggestion of <paramref name="pid"/>; -1 when absent.</summary>
    public int GetFriendSuggestedInfoIndex(long pid) => m_listSuggested.FindIndex(s => s is not null && s.PID == pid);

    /// <summary>The position of the invitation of <paramref name="pid"/>; -1 when absent.</summary>
    public int GetFriendInvitesInfoIndex(long pid) => m_listInvites.FindIndex(i => i is not null && i.PID == pid);

    /// <summary>The position of the first gift from <paramref name="pid"/>; -1 when absent.</summary>
    public int GetFriendGiftBoxInfoIndex(long pid) => m_listGiftBox.FindIndex(g => g is not null && g.PID == pid);

    /// <summary>Whether <paramref name="pid"/> is on the friend list.</summary>
    public bool IsFriend(long pid) => GetFriendInfoIndex(pid) >= 0;

    /// <summary>
    /// Whether a gift can be sent to (or received from) the friend now: not without a record; always without a
    /// cool-down; else once the cool-down is at or before the server time.
    /// </summary>
    public bool ValidGiftFriend(CFriendInfo_V4? info, bool isSend)
    {
        if (info is null)
            return false;
        var cool = isSend ? info.SendCoolTime : info.RecvCoolTime;
        return cool is not { } until || UI.UIUtility.CheckTimeNow(until) == -1;
    }

    /// <summary>The number of friends a gift can be sent to now.</summary>
    public int GetFriendActiveSendGift() => m_listFriends.Count(f => ValidGiftFriend(f, true));

    /// <summary>The gifts that can be taken now: only from friends, each gift counted.</summary>
    public int GetFriendActiveRecvGiftBox() => m_listGiftBox.Count(g => g is not null && ValidGiftFriend(GetFriendInfo(g.PID), false));

    /// <summary>The suggestions the player has not seen.</summary>
    public int GetNewFriendSuggestedCount() => m_listSuggested.Count(s => s is not null && !_IsSeen(s));

    /// <summary>Marks every suggestion listed now as seen.</summary>
    public void RefreshNewFriendSuggest() => m_listNewCheckSuggest.AddRange(m_listSuggested.Where(s => s is not null && !_IsSeen(s)).ToList());

    private bool _IsSeen(CSuggestedFriendInfo suggestion) => suggestion.IsAI
        ? m_listNewCheckSuggest.Exists(s => s.IsAI && s.Nickname == suggestion.Nickname)
        : m_listNewCheckSuggest.Exists(s => s.PID == suggestion.PID);

    /// <summary>
    /// Puts the friend list in the social screen's order (friends who can be sent a gift first, then the latest
    /// login first) or the match list's (most trophies first; then a named friend before an unnamed one; unnamed ones
    /// by id, named ones by name in the current culture).
    /// </summary>
    public void SortFriendList(bool isSocial)
    {
        var friends = m_listFriends.Where(static f => f is not null).ToList();
        IEnumerable<CFriendInfo_V4> sorted = isSocial
            ? friends.OrderByDescending(f => ValidGiftFriend(f, true)).ThenByDescending(f => f.LastLoginTime)
            : friends.OrderByDescending(f => f.Trophy).ThenBy(f => string.IsNullOrEmpty(f.Nickname))
                .ThenBy(f => string.IsNullOrEmpty(f.Nickname) ? f.PID : 0)
                .ThenBy(f => f.Nickname ?? string.Empty, StringComparer.Create(CultureInfo.CurrentCulture, false));
        var ordered = sorted.ToList();
        m_listFriends.Clear();
        m_listFriends.AddRange(ordered);
    }

    /// <summary>
    /// The friends, in list order, whose name contains <paramref name="name"/> exactly (case counts): the social
    /// name, or the id's digits without one; the game nickname matches too, as it is the name the rows show.
    /// </summary>
    public void SearchFriend(string? name)
    {
        name ??= string.Empty;
        m_listSearchFriend = [.. m_listFriends.Where(f => f is not null && _Matches(f, name))];
    }

    private static bool _Matches(CFriendInfo_V4 friend, string name)
    {
        string key = string.IsNullOrEmpty(friend.FacebookName) ? friend.PID.ToString(CultureInfo.InvariantCulture) : friend.FacebookName;
        return key.Contains(name, StringComparison.Ordinal) || (friend.Nickname?.Contains(name, StringComparison.Ordinal) ?? false);
    }

    /// <summary>Drops the search result.</summary>
    public void InitSearchFriend() => m_listSearchFriend = null;

    /// <summary>Keeps the chat-app invitation counters.</summary>
    public void SetLineFriendInvitationInfo(CLineFriendInvitationInfo? info) => m_lineFriendInvitationInfo = info;

    /// <summary>Adds records to the chat-app invitation history.</summary>
    public void SetLineFriendInvitationHistoryInfos(List<CLineFriendInvitationHistoryInfo>? list) =>
        m_listLineFriendInvitationHistoryInfos.AddRange((list ?? []).Where(static r => r is not null));

    /// <summary>The chat-app invitation counters; null until told.</summary>
    public CLineFriendInvitationInfo? GetLineFriendInvitationInfo => m_lineFriendInvitationInfo;

    /// <summary>The chat-app friends already invited.</summary>
    public List<CLineFriendInvitationHistoryInfo> GetLineFriendInvitationHistoryInfos => m_listLineFriendInvitationHistoryInfos;

    /// <summary>Whether the chat-app friend <paramref name="lineID"/> was invited.</summary>
    public bool IsLineFriendInvited(string? lineID) => m_listLineFriendInvitationHistoryInfos.Exists(h => h.LineID == lineID);

    private static T? _At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
