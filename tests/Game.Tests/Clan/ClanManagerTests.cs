/*
 * Feeds member, join request and cool time changes straight into the clan manager and checks the
 * lists and answers it derives. The update methods take changed entries and removed ids
 * separately, and either may be null. Members are merged, sorted and renumbered on an update, and
 * the own record follows from the entry with the player's id. Timed answers compare expiration
 * times with the server clock, so tests set Clock.UtcNow forward instead of waiting.
 */
using Galloran.Shared;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan state as the request hub feeds it: the member deltas with the client's order and ranks, the own record,
/// the requests to join as a role sees them, the cool times and the player's own requests against the server clock,
/// and the throttled member details.
/// </summary>
public sealed class ClanManagerTests : ClanScene
{
    [Fact]
    public void MemberPush_WithADeletedAndAChangedMember_DropsOneReplacesTheOtherWholeAndRenumbersTheRanks()
    {
        Clans.UpdateClanMembers([Member(1, EClanRoleType.Leader, 50), Member(2, EClanRoleType.Member, 40), Member(3, EClanRoleType.Senior, 30)], null);

        // The new entry for player 3 carries no Level, and the check expects 0: a changed member
        // replaces the old record and is not merged field by field. With 90 points it also moves
        // ahead of player 1, who has 50.
        Clans.UpdateClanMembers([new() { PID = 3, Role = EClanRoleType.CoLeader, ClanLeaguePoint = 90, Nickname = "New" }], [2]);

        Assert.Equal([(3L, 1, "New", 0), (1L, 2, "M1", 3)], Clans.m_listMembers.Select(m => (m.PID, m.Rank, m.Nickname, m.Level)));
    }

    /// <summary>
    /// Each case leaves the earlier sort keys equal, so only the key it names can decide. The input
    /// is not in the expected order, so a sort that did nothing would fail.
    /// </summary>
    public static TheoryData<string, CClanMemberInfo_V2[], long[]> Orders => new()
    {
        { "league points first", [Member(1, EClanRoleType.Leader, 10), Member(2, EClanRoleType.Member, 20)], [2, 1] },
        { "then bonus road points", [new() { PID = 1, ClanBonusRoadPoint = 1 }, new() { PID = 2, ClanBonusRoadPoint = 5 }], [2, 1] },
        { "then gifts", [new() { PID = 1, WeeklyGiftCount = 1 }, new() { PID = 2, WeeklyGiftCount = 2 }], [2, 1] },
        { "equal points: by role", [Member(4, EClanRoleType.Member), Member(3, EClanRoleType.Senior), Member(1, EClanRoleType.Leader), Member(2, EClanRoleType.CoLeader)], [1, 2, 3, 4] },
        { "equal roles: the earlier joiner", [Member(9, EClanRoleType.Member), Member(5, EClanRoleType.Member)], [5, 9] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void MemberOrder_BreaksTiesInItsOrder(string name, CClanMemberInfo_V2[] members, long[] order)
    {
        Clans.UpdateClanMembers([.. members], null);
        // The case name is passed as the failure message, which tells the broken tie rule at once.
        Assert.True(order.SequenceEqual(Clans.m_listMembers.Select(m => m.PID)), name);
        // Ranks run from 1 without gaps, and members with equal points do not share one.
        Assert.Equal(Enumerable.Range(1, order.Length), Clans.m_listMembers.Select(m => m.Rank));
    }

    [Fact]
    public void OwnRecord_FollowsThePushes_AndGoesWithThePlayer()
    {
        Clans.UpdateClanMembers([Member(Me, EClanRoleType.CoLeader), Member(1, EClanRoleType.Leader)], null);
        Assert.Equal(EClanRoleType.CoLeader, Clans.ClanMynfo?.Role);

        // Null stands for no changed members; only the removal list has an effect here.
        Clans.UpdateClanMembers(null, [Me]);

        Assert.Null(Clans.ClanMynfo);
    }

    [Theory]
    [InlineData(EClanRoleType.Leader, true)]
    [InlineData(EClanRoleType.CoLeader, true)]
    [InlineData(EClanRoleType.Senior, false)]
    [InlineData(EClanRoleType.Member, false)]
    public void RequestsToJoin_AreSeenByLeaderAndCoLeaderOnly(EClanRoleType role, bool seen)
    {
        Clans.UpdateClanMembers([Member(Me, role)], null);
        Clans.UpdateJoinData([new() { PID = 8, State = EClanRequestToJoinState.RequestToJoin, ExpirationTime = Now.AddHours(2) }, new() { PID = 9, State = EClanRequestToJoinState.Reject, ExpirationTime = Now.AddHours(1) }], null);

        // None works as no filter here and returns the rejected request too. A role without the
        // right gets null rather than an empty list, so callers have to tell the two apart.
        var all = Clans.GetClanRequestToJoinList(EClanRequestToJoinState.None);
        var waiting = Clans.GetClanRequestToJoinList(EClanRequestToJoinState.RequestToJoin);

        Assert.Equal(seen, all is not null);
        // Player 9 comes before 8 although it was pushed second; its request expires an hour
        // sooner.
        if (seen)
            Assert.Equal(("9,8", "8"), (string.Join(",", all!.Select(r => r.PID)), string.Join(",", waiting!.Select(r => r.PID))));
    }

    [Fact]
    public void CoolTimes_LeaderMailAnswersTheLongestRunning_AndKickHoldsUntilItsEnd()
    {
        Clans.UpdatePlayerActionInfo(null,
        [
            new() { PID = Me, Type = EClanPlayerActionType.LeaderMail, ExpirationTime = Now.AddSeconds(10) },
            new() { PID = Me, Type = EClanPlayerActionType.LeaderMail, ExpirationTime = Now.AddSeconds(200) },
            new() { PID = Me, Type = EClanPlayerActionType.Kick, ExpirationTime = Now.AddSeconds(60) },
        ]);
        // Of the two running leader mail entries, 10 and 200 seconds, the longer one counts. The
        // value is rounded because the remaining time is a fractional number of seconds.
        Assert.Equal((200d, false), (Math.Round(Clans.GetLeaderMailCoolTime(Me)), Clans.IsKickCooltimeOk(Me)));

        // One second past the longest entry. The cool time must then read 0, not -1.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(201);

        Assert.Equal((0d, true), (Clans.GetLeaderMailCoolTime(Me), Clans.IsKickCooltimeOk(Me)));
        // A player without any recorded action is not held back.
        Assert.True(Clans.IsKickCooltimeOk(5));
    }

    [Fact]
    public void OwnRequest_ExpiredASecondAgo_AnswersNone_AndIsGone()
    {
        Clans.UpdateRequestJoinData([new() { ClanID = 5, State = EClanRequestToJoinState.Reject, ExpirationTime = Now.AddSeconds(-1) }, new() { ClanID = 6, State = EClanRequestToJoinState.RequestToJoin, ExpirationTime = Now.AddHours(1) }], null);

        // The entry was pushed as Reject, but its time is over, so it no longer blocks a new
        // request and is missing from the list read next.
        Assert.Equal(EClanRequestToJoinState.None, Clans.IsRequestToJoinCooltimeOk(5));
        Assert.Equal([6], Clans.PlayerRequestToJoinInfos.Select(r => r.ClanID));
        Assert.Equal(EClanRequestToJoinState.RequestToJoin, Clans.IsRequestToJoinCooltimeOk(6));
    }

    [Fact]
    public void MemberDetails_TwiceWithin30Seconds_AskOnce_AndAfterClearAtOnce()
    {
        var first = Now;
        Clans.CheckClanMemberUpdate();
        // 29 seconds keep the first stamp; the 2 seconds added below make 31, which passes the
        // limit of 30 and sets a new one.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(29);
        Clans.CheckClanMemberUpdate();
        Assert.Equal(first, Clans.m_ClanMemberInfoUpdateTime);

        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        Clans.CheckClanMemberUpdate();
        Assert.Equal(Now, Clans.m_ClanMemberInfoUpdateTime);

        // Clear drops the stamp, so the next check goes through after only 1 second, well inside
        // the usual wait.
        Clans.Clear(false);
        Clock.UtcNow = Clock.UtcNow.AddSeconds(1);
        Clans.CheckClanMemberUpdate();
        Assert.Equal(Now, Clans.m_ClanMemberInfoUpdateTime);
    }
}
