using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

// The request hub's entry points: the four list pushes (the first replaces the list, later ones are changes by id),
// the waiting friend-match queue, and the replies that remove one record.
public partial class FriendManager
{
    /// <summary>The friend list push: merged, then the friend-match queue loses entries of players no longer friends.</summary>
    public void SetFriendInfos(GS2CProtocolData.CNotifyFriendInfos_V4? packet)
    {
        if (packet is null)
            return;
        _Merge(m_listFriends, ref m_isFriends, packet.DeletedFriendPIDs, packet.FriendInfos, f => f.PID);
        RefreshFriendMatchInfo();
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.Friends);
    }

    /// <summary>The suggestion push: merged, computer players also removed by nickname, sorted latest played first; the check restarts.</summary>
    public void SetSuggestedFriendInfos(GS2CProtocolData.CNotifySuggestedFriendInfos? packet)
    {
        if (packet is null)
            return;
        if (!m_isSuggested)
            m_listNewCheckSuggest.Clear();
        else if (packet.DeletedFriendPIDs is { } deleted)
        {
            foreach (long pid in deleted)
                _RemoveFirst(m_listNewCheckSuggest, s => s.PID == pid);
        }
        bool isFirst = !m_isSuggested;
        _Merge(m_listSuggested, ref m_isSuggested, packet.DeletedFriendPIDs, packet.SuggestedFriendInfos, s => s.PID);
        if (!isFirst && packet.DeletedAIFriendNicknames is { } names)
        {
            foreach (string? name in names)
            {
                _RemoveFirst(m_listSuggested, s => s.IsAI && s.Nickname == name);
                _RemoveFirst(m_listNewCheckSuggest, s => s.IsAI && s.Nickname == name);
            }
        }
        _SortLatestFirst(m_listSuggested, s => s.LatestPlayedTime);
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.Suggested);
        UtilRoutine.PlayRoutine(ref m_SuggestCheckRoutine, SuggestCheckRoutine(), this);
    }

    /// <summary>The invitation push: merged, sorted latest first; the check restarts.</summary>
    public void SetFriendInvitationMessageInfos(GS2CProtocolData.CNotifyFriendInvitationMessageInfos? packet)
    {
        if (packet is null)
            return;
        _Merge(m_listInvites, ref m_isInvites, packet.DeletedFriendPIDs, packet.FriendInvitationMessageInfos, i => i.PID);
        _SortLatestFirst(m_listInvites, i => i.RegistrationTime);
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.Invites);
        UtilRoutine.PlayRoutine(ref m_InviteCheckRoutine, InviteCheckRoutine(), this);
    }

    /// <summary>The gift-box push: merged, sorted latest first; the lobby's gift badges follow.</summary>
    public void SetFriendGiftInfos(GS2CProtocolData.CNotifyFriendGiftInfos? packet)
    {
        if (packet is null)
            return;
        _Merge(m_listGiftBox, ref m_isGiftBox, packet.DeletedFriendPIDs, packet.FriendGiftInfos, g => g.PID);
        _SortLatestFirst(m_listGiftBox, g => g.RegistrationTime);
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.GiftBox);
        TemplateManager.panelMainTop?.SetMainRightNoti();
        TemplateManager.panelMainRight?.SetNoti();
    }

    /// <summary>Queues waiting friend-match invitations; a second one of a requester takes the first one's place.</summary>
    public void NotifyWaitingFriendMatchInfos(List<CWaitingFriendMatchInfo>? infos)
    {
        if (infos is null)
            return;
        foreach (var info in infos)
        {
            if (info is null)
                continue;
            int index = m_listMatchInfos.FindIndex(m => m.RequesterPID == info.RequesterPID);
            if (index >= 0)
                m_listMatchInfos[index] = info;
            else
                m_listMatchInfos.Add(info);
        }
    }

    /// <summary>Drops empty entries and entries of players who are no longer friends, last first.</summary>
    public void RefreshFriendMatchInfo()
    {
        for (int i = m_listMatchInfos.Count - 1; i >= 0; i--)
        {
            if (m_listMatchInfos[i] is not { } info || !IsFriend(info.PID))
                m_listMatchInfos.RemoveAt(i);
        }
    }

    /// <summary>A friend withdrew an invitation: its queue entry goes; one already on the floating notice is cancelled there.</summary>
    public void RemoveMathInfo(long pid)
    {
        if (_RemoveFirst(m_listMatchInfos, m => m.PID == pid))
            return;
        if (TemplateManager.panelFriendMatchNoti is { IsActive: true } notice)
            notice.SetCancel(pid);
    }

    /// <summary>A friend was removed.</summary>
    public void RemoveFriend(long pid)
    {
        if (!_RemoveFirst(m_listFriends, f => f.PID == pid))
            return;
        RemoveMathInfo(pid);
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.Friends);
    }

    /// <summary>The gifts of these senders were taken.</summary>
    public void RecvGiftBox(List<long>? listPIDs)
    {
        foreach (long pid in listPIDs ?? [])
            _RemoveFirst(m_listGiftBox, g => g.PID == pid);
        _RefreshSocial(CommonDefine.SocialFriendTabTypes.GiftBox);
    }

    /// <summary>The outcome of an invitation sent to a suggested player; the list changes only with the next push.</summary>
    public void SendInviteSuggested(long pid, bool isSuccess, bool isSend)
    {
        if (isSend)
            _ShownSocial()?.PlaySendSuggested(pid, isSuccess);
    }

    /// <summary>A friend invitation was accepted.</summary>
    public void AceeptFriendInvitation(long pid)
    {
        if (_RemoveFirst(m_listInvites, i => i.PID == pid))
            _ShownSocial()?.PlaySendInvites(pid, false);
    }

    /// <summary>A friend invitation was declined.</summary>
    public void RejectFriendInvitaiton(long pid)
    {
        if (_RemoveFirst(m_listInvites, i => i.PID == pid))
            _ShownSocial()?.PlaySendInvites(pid, true);
    }

    /// <summary>Gifts went to <paramref name="count"/> friends (the social screen plays it when shown).</summary>
    public void SendFriendGift(int count) => _ShownSocial()?.PlaySendGift(count);

    // A first push replaces the list and reads no deletions; a later one deletes, then replaces in place or appends.
    private static void _Merge<T>(List<T> list, ref bool isLive, List<long>? deleted, List<T>? records, Func<T, long> idOf)
        where T : class
    {
        if (!isLive)
        {
            isLive = true;
            list.Clear();
            list.AddRange((records ?? []).Where(static r => r is not null));
            return;
        }
        foreach (long pid in deleted ?? [])
            _RemoveFirst(list, r => idOf(r) == pid);
        foreach (var record in records ?? [])
        {
            if (record is null)
                continue;
            long id = idOf(record);
            int index = list.FindIndex(r => idOf(r) == id);
            if (index >= 0)
                list[index] = record;
            else
                list.Add(record);
        }
    }

    private static bool _RemoveFirst<T>(List<T> list, Predicate<T> match)
    {
        int index = list.FindIndex(r => r is not null && match(r));
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }

    // Stable, so that records of one time keep the order they came in.
    private static void _SortLatestFirst<T>(List<T> list, Func<T, DateTime> timeOf)
    {
        var sorted = list.OrderByDescending(timeOf).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
