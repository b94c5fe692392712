using Galloran.Shared;

namespace GolfGame.Game.Clan;

// The members' action cool times (leader mail, kick), the join requests to the clan and the player's own, and the
// gift counters. Each delta replaces stored entries by their key, as the server sends them.
public partial class ClanManager
{
    private readonly List<CClanPlayerActionInfo> m_listActionInfos = [];
    private readonly List<CClanRequestToJoinInfo> m_listRequestToJoin = [];
    private readonly List<CClanPlayerRequestToJoinInfo> m_listPlayerRequestToJoin = [];
    private readonly List<CClanPlayerGiftCountInfo> m_listPlayerGiftCountInfo = [];

    /// <summary>How many gifts the player sent to each member (the stored list itself).</summary>
    public List<CClanPlayerGiftCountInfo> GetlistPlayerGiftCountInfos => m_listPlayerGiftCountInfo;

    /// <summary>The stored cool times, oldest first.</summary>
    public IReadOnlyList<CClanPlayerActionInfo> PlayerActionInfos => m_listActionInfos;

    /// <summary>The player's own requests to join clans.</summary>
    public IReadOnlyList<CClanPlayerRequestToJoinInfo> PlayerRequestToJoinInfos => m_listPlayerRequestToJoin;

    /// <summary>Drops the cool times ending at each of <paramref name="deleted"/>, then keeps each of <paramref name="actions"/> in place of those ending at its time.</summary>
    public void UpdatePlayerActionInfo(List<DateTime>? deleted, List<CClanPlayerActionInfo>? actions)
    {
        foreach (var time in deleted ?? [])
            m_listActionInfos.RemoveAll(a => a.ExpirationTime == time);
        foreach (var action in actions ?? [])
        {
            if (action is null)
                continue;
            m_listActionInfos.RemoveAll(a => a.ExpirationTime == action.ExpirationTime);
            m_listActionInfos.Add(action);
        }
    }

    /// <summary>False while <paramref name="pid"/> has a kick cool time that ends after the server time.</summary>
    public bool IsKickCooltimeOk(long pid)
    {
        var now = ServerTime;
        return !m_listActionInfos.Exists(a => a.PID == pid && a.Type == EClanPlayerActionType.Kick && a.ExpirationTime > now);
    }

    /// <summary>The longest leader-mail cool time of <paramref name="pid"/> still running, in seconds; 0 when none runs.</summary>
    public double GetLeaderMailCoolTime(long pid)
    {
        var now = ServerTime;
        double longest = 0;
        foreach (var action in m_listActionInfos)
        {
            if (action.PID != pid || action.Type != EClanPlayerActionType.LeaderMail)
                continue;
            double left = (action.ExpirationTime - now).TotalSeconds;
            if (left > longest)
                longest = left;
        }
        return longest;
    }

    /// <summary>Drops the requests of <paramref name="listDeletedRequestToJoinPIDs"/>, keeps each sent one in place of its player's, and sorts them by expiry.</summary>
    public void UpdateJoinData(List<CClanRequestToJoinInfo>? listClanRequestToJoinInfos, List<long>? listDeletedRequestToJoinPIDs)
    {
        foreach (long pid in listDeletedRequestToJoinPIDs ?? [])
            m_listRequestToJoin.RemoveAll(r => r.PID == pid);
        foreach (var request in listClanRequestToJoinInfos ?? [])
        {
            if (request is null)
                continue;
            m_listRequestToJoin.RemoveAll(r => r.PID == request.PID);
            m_listRequestToJoin.Add(request);
        }
        var sorted = m_listRequestToJoin.OrderBy(r => r.ExpirationTime).ToList();
        m_listRequestToJoin.Clear();
        m_listRequestToJoin.AddRange(sorted);
    }

    /// <summary>
    /// The requests to join the clan, for a Leader or CoLeader only (null otherwise): with None the stored list
    /// itself, else a new list of those in <paramref name="target"/>.
    /// </summary>
    public List<CClanRequestToJoinInfo>? GetClanRequestToJoinList(EClanRequestToJoinState target)
    {
        if (m_MyInfo is not { Role: EClanRoleType.Leader or EClanRoleType.CoLeader })
            return null;
        return target == EClanRequestToJoinState.None ? m_listRequestToJoin : m_listRequestToJoin.FindAll(r => r.State == target);
    }

    /// <summary>Drops the player's requests to the clans of <paramref name="listDeletedRequestToJoinClanIDs"/> and keeps each sent one in place of its clan's.</summary>
    public void UpdateRequestJoinData(List<CClanPlayerRequestToJoinInfo>? listClanPlayerRequestToJoinInfos, List<int>? listDeletedRequestToJoinClanIDs)
    {
        foreach (int clanID in listDeletedRequestToJoinClanIDs ?? [])
            m_listPlayerRequestToJoin.RemoveAll(r => r.ClanID == clanID);
        foreach (var request in listClanPlayerRequestToJoinInfos ?? [])
        {
            if (request is null)
                continue;
            m_listPlayerRequestToJoin.RemoveAll(r => r.ClanID == request.ClanID);
            m_listPlayerRequestToJoin.Add(request);
        }
    }

    /// <summary>Forgets the player's expired requests, then answers the state of its request to <paramref name="clan_id"/>, or None.</summary>
    public EClanRequestToJoinState IsRequestToJoinCooltimeOk(int clan_id)
    {
        var now = ServerTime;
        m_listPlayerRequestToJoin.RemoveAll(r => r.ExpirationTime < now);
        return m_listPlayerRequestToJoin.Find(r => r.ClanID == clan_id)?.State ?? EClanRequestToJoinState.None;
    }

    /// <summary>True while the stored gift state's send cool time runs.</summary>
    public bool IsPlayerGiftSendCoolTime() => m_playerGiftInfo is { } gift && gift.SendCoolTime > ServerTime;

    /// <summary>Drops the counts of <paramref name="deletedGiftCountPID"/>; each sent count overwrites the stored one of its receiver, or is added.</summary>
    public void UpdatePlayerGiftCountInfos(List<long>? deletedGiftCountPID, List<CClanPlayerGiftCountInfo>? playerGiftCountInfos)
    {
        foreach (long pid in deletedGiftCountPID ?? [])
        {
            int index = m_listPlayerGiftCountInfo.FindIndex(g => g.ReceiverPID == pid);
            if (index >= 0)
                m_listPlayerGiftCountInfo.RemoveAt(index);
        }
        foreach (var info in playerGiftCountInfos ?? [])
        {
            if (info is null)
                continue;
            if (m_listPlayerGiftCountInfo.Find(g => g.ReceiverPID == info.ReceiverPID) is { } stored)
                stored.SendCount = info.SendCount;
            else
                m_listPlayerGiftCountInfo.Add(info);
        }
    }

    /// <summary>The gift count of the member <paramref name="pid"/>, or null.</summary>
    public CClanPlayerGiftCountInfo? GetPlayerGiftGiftCountInfo(long pid) => m_listPlayerGiftCountInfo.Find(g => g.ReceiverPID == pid);
}
