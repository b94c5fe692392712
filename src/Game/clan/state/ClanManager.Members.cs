using Galloran.Shared;
using GolfGame.Game.Account;

namespace GolfGame.Game.Clan;

// The member list: deltas from the server, the client's own member order and ranks, the player's own record, and the
// throttled request of fresh member details.
public partial class ClanManager
{
    /// <summary>
    /// Drops the members of <paramref name="list_deletedPID"/>, replaces or adds each record of
    /// <paramref name="list_clanMemberInfos"/> whole, sorts the list in member order, renumbers the ranks 1..n and
    /// finds the player's own record again.
    /// </summary>
    public void UpdateClanMembers(List<CClanMemberInfo_V2>? list_clanMemberInfos, List<long>? list_deletedPID)
    {
        foreach (long pid in list_deletedPID ?? [])
        {
            int index = m_listMembers.FindIndex(m => m.PID == pid);
            if (index >= 0)
                m_listMembers.RemoveAt(index);
        }
        foreach (var member in list_clanMemberInfos ?? [])
        {
            if (member is null)
                continue;
            int index = m_listMembers.FindIndex(m => m.PID == member.PID);
            if (index >= 0)
                m_listMembers.RemoveAt(index);
            m_listMembers.Add(member);
        }
        // A stable sort: records equal in every key keep their arrival order.
        var sorted = m_listMembers.OrderBy(m => m, MemberOrder.Instance).ToList();
        m_listMembers.Clear();
        m_listMembers.AddRange(sorted);
        for (int i = 0; i < m_listMembers.Count; i++)
            m_listMembers[i].Rank = i + 1;
        long own = OwnPID;
        m_MyInfo = m_listMembers.Find(m => m.PID == own);
    }

    /// <summary>Empties <paramref name="list"/> and copies every member into it, in member order.</summary>
    public void GetMemberList(ref List<CClanMemberInfo_V2> list)
    {
        list ??= [];
        list.Clear();
        list.AddRange(m_listMembers);
    }

    /// <summary>The member with <paramref name="pid"/>, or null (a chat sender who has left).</summary>
    public CClanMemberInfo_V2? GetMember(long pid) => m_listMembers.Find(m => m.PID == pid);

    /// <summary>Asks the server for fresh member details, at most once in <see cref="MEMBER_UPDATE_INTERVAL"/> of server time.</summary>
    public void CheckClanMemberUpdate()
    {
        var now = ServerTime;
        if (m_ClanMemberInfoUpdateTime != default && m_ClanMemberInfoUpdateTime + MEMBER_UPDATE_INTERVAL > now)
            return;
        GolfNetworkManager.Instance.SendDetailClanMemberInfoReq();
        m_ClanMemberInfoUpdateTime = now;
    }

    // League points, bonus road points and weekly gifts high first, then the higher role, then the earlier joiner.
    private sealed class MemberOrder : IComparer<CClanMemberInfo_V2>
    {
        public static readonly MemberOrder Instance = new();

        public int Compare(CClanMemberInfo_V2? x, CClanMemberInfo_V2? y)
        {
            if (x is null || y is null)
                return x is null ? (y is null ? 0 : 1) : -1;
            int c = y.ClanLeaguePoint.CompareTo(x.ClanLeaguePoint);
            if (c == 0)
                c = y.ClanBonusRoadPoint.CompareTo(x.ClanBonusRoadPoint);
            if (c == 0)
                c = y.WeeklyGiftCount.CompareTo(x.WeeklyGiftCount);
            if (c == 0)
                c = ((int)x.Role).CompareTo((int)y.Role);
            return c != 0 ? c : x.CreatedTime.CompareTo(y.CreatedTime);
        }
    }
}
