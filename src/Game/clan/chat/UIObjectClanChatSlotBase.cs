using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>One clan chat entry in a list: the entry it shows and what a tap on it reports.</summary>
public class UIObjectClanChatSlotBase : SceneBehaviourObject
{
    /// <summary>The entry shown.</summary>
    public CClanChatInfo? m_ClanChatInfo;

    /// <summary>Told of a tap, with the entry.</summary>
    public Action<CClanChatInfo>? m_CallBack;

    /// <summary>The entry shown.</summary>
    public virtual CClanChatInfo? GetClanChatInfo() => m_ClanChatInfo;

    /// <summary>Reports a tap on the entry.</summary>
    public virtual void CallBack()
    {
        if (m_ClanChatInfo is not null)
            m_CallBack?.Invoke(m_ClanChatInfo);
    }

    /// <summary>Binds <paramref name="_info"/> and the tap's <paramref name="callback"/>.</summary>
    public virtual void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        m_ClanChatInfo = _info;
        m_CallBack = callback;
    }

    /// <summary>Forgets the entry and the callback.</summary>
    public virtual void Clear()
    {
        m_ClanChatInfo = null;
        m_CallBack = null;
    }

    /// <summary>The sender's name: the member's nickname, or the unknown-member term for one who has left.</summary>
    protected static string SenderName(long pid) =>
        ClanManager.Instance.GetMember(pid)?.Nickname ?? LocalizeUtility.Localize("ClanChatting_ChatMsg_Unknown");
}
