using Galloran.Shared;
using GolfGame.Game.Account;

namespace GolfGame.Game.Clan;

// The clan's chat entries, oldest first, and the chat's "new" badge. Only server pushes fill the list.
public partial class ClanManager
{
    /// <summary>The clan's chat entries, oldest first; an entry is known by its creation time.</summary>
    public readonly List<CClanChatInfo?> m_listClanChatInfos = [];

    /// <summary>A chat entry arrived that the player has not seen.</summary>
    public bool m_isChatBadge;

    /// <summary>The clan's chat entries, oldest first.</summary>
    public List<CClanChatInfo?> ClanChatInfos => m_listClanChatInfos;

    /// <summary>The clan's chat entries, oldest first (the stored list itself).</summary>
    public List<CClanChatInfo?> GetClanChatInfos => m_listClanChatInfos;

    /// <summary>A pushed entry was appended since a chat screen last showed the chat.</summary>
    public bool IsChatBadge
    {
        get => m_isChatBadge;
        set => m_isChatBadge = value;
    }

    /// <summary>
    /// A chat push: the deleted creation times, walked from the last, each remove the first entry of that time; then
    /// each sent entry replaces those of its time or is appended (and lights the badge). The chat screen listening is
    /// told with the stored list and whether an entry was replaced; that is also returned.
    /// </summary>
    public bool UpdateClanChatInfo(List<DateTime>? deleted, List<CClanChatInfo>? chats)
    {
        var isRefresh = ApplyClanChatInfo(deleted, chats);
        GolfNetworkManager.Instance.OnNotifyClanChatInfosCallback?.Invoke([.. m_listClanChatInfos.OfType<CClanChatInfo>()], isRefresh);
        return isRefresh;
    }

    /// <summary>The chat push's change to the list, telling no one; true when an entry was replaced.</summary>
    public bool ApplyClanChatInfo(List<DateTime>? deleted, List<CClanChatInfo>? chats)
    {
        if (deleted is { Count: > 0 })
        {
            for (var i = deleted.Count - 1; i >= 0; i--)
            {
                var index = m_listClanChatInfos.FindIndex(c => c is not null && c.CreatedTime == deleted[i]);
                if (index >= 0)
                    m_listClanChatInfos.RemoveAt(index);
            }
        }

        if (chats is null)
            return false;
        var isRefresh = false;
        foreach (var chat in chats)
        {
            if (chat is null)
                continue;
            var replaced = false;
            for (var i = 0; i < m_listClanChatInfos.Count; i++)
            {
                if (m_listClanChatInfos[i]?.CreatedTime != chat.CreatedTime)
                    continue;
                m_listClanChatInfos[i] = chat;
                replaced = true;
            }

            if (replaced)
            {
                isRefresh = true;
                continue;
            }

            m_listClanChatInfos.Add(chat);
            m_isChatBadge = true;
        }

        SortChat();
        return isRefresh;
    }

    /// <summary>After an accepted invitation: the entries of other clans go.</summary>
    public void SortClanChatInvite()
    {
        if (m_activatedClan is not { } clan)
            return;
        for (var i = m_listClanChatInfos.Count - 1; i >= 0; i--)
        {
            if (m_listClanChatInfos[i] is { } chat && chat.ClanID != clan.ClanID)
                m_listClanChatInfos.RemoveAt(i);
        }

        SortChat();
        GolfNetworkManager.Instance.OnNotifyClanChatInfosCallback?.Invoke([.. m_listClanChatInfos.OfType<CClanChatInfo>()], false);
    }

    // A stable sort: entries of one time keep their order.
    private void SortChat()
    {
        var sorted = m_listClanChatInfos.OrderBy(c => c?.CreatedTime ?? DateTime.MinValue).ToList();
        m_listClanChatInfos.Clear();
        m_listClanChatInfos.AddRange(sorted);
    }
}
