using Galloran.Shared;

namespace GolfGame.Game.Clan;

// The clan's chat entries, oldest first, and the chat's "new" badge.
public partial class ClanManager
{
    /// <summary>The clan's chat entries, oldest first; an entry is known by its creation time.</summary>
    public readonly List<CClanChatInfo?> m_listClanChatInfos = [];

    /// <summary>A chat entry arrived that the player has not seen.</summary>
    public bool m_isChatBadge;

    /// <summary>The clan's chat entries, oldest first.</summary>
    public List<CClanChatInfo?> ClanChatInfos => m_listClanChatInfos;

    /// <summary>Drops the entries created at <paramref name="deleted"/>, then adds <paramref name="chats"/> (an entry of a time already held replaces it); true when one was replaced.</summary>
    public bool ApplyClanChatInfo(List<DateTime>? deleted, List<CClanChatInfo>? chats)
    {
        if (deleted is { Count: > 0 })
            m_listClanChatInfos.RemoveAll(c => c is not null && deleted.Contains(c.CreatedTime));
        var isRefresh = false;
        foreach (var chat in chats ?? [])
        {
            var index = m_listClanChatInfos.FindIndex(c => c?.CreatedTime == chat.CreatedTime);
            if (index >= 0)
            {
                m_listClanChatInfos[index] = chat;
                isRefresh = true;
                continue;
            }

            m_listClanChatInfos.Add(chat);
            m_isChatBadge = true;
        }

        m_listClanChatInfos.Sort(static (a, b) => (a?.CreatedTime ?? DateTime.MinValue).CompareTo(b?.CreatedTime ?? DateTime.MinValue));
        return isRefresh;
    }
}
