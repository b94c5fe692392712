using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A clan member writes to the clan chat while a clanmate's match end is storing its rewards: the chat line is taken
/// once the end's unit is stored, and the end goes on to count the win for the clan; neither waits on the other until
/// the database gives up. The chat is sent from inside the end's unit, and its arrival waited for there, so the two
/// always meet. A hook of the end that comes back into the match service from another thread is served as well, and an
/// end that waits for a player's lock keeps no socket's requests waiting behind it.
/// </summary>
public sealed class MatchEndLockOrderTests() : MatchServerTest("golf-match-end-locks")
{
    private const int Stage = 1;
    private const int Map = 1001;

    // Only ends a hung run: a request that waited out the database's own wait for a writer (30 s) is answered with its
    // failure, which the tests read, so the guard is long enough not to fire on a busy machine.
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    // The two peers matched on the stage, the first leaves at its first turn: the end the second is told.
    private static async Task<GS2CProtocolData.CNotifyEndMatchInfo> LeftMatchEndAsync(MatchPeer leaver, MatchPeer winner)
    {
        await MatchPeer.StartStageMatchAsync(leaver, winner, Stage, Map);
        await leaver.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        return await winner.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard);
    }

    [Fact]
    public async Task ClanChat_SentWhileAClanmatesMatchEndStores_IsTakenPromptly_AndTheEndCountsTheWin()
    {
        long leaverPID = m_Store.Create().Account.PID, winnerPID = m_Store.Create().Account.PID, chatterPID = m_Store.Create().Account.PID;
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Fairway", "#FAIR", string.Empty, 1, (int)EClanType.Open, 0, 0, 1, DateTime.UtcNow, DateTime.UtcNow), 9000);
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, winnerPID, (int)EClanRoleType.Leader, DateTime.UtcNow.AddDays(-1), 0, 0, 0, null, 1, null));
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, chatterPID, (int)EClanRoleType.Member, DateTime.UtcNow.AddDays(-1), 0, 0, 0, null, 1, null));
        var leaver = await PeerAsync(leaverPID);
        var winner = await PeerAsync(winnerPID);
        var chatter = await PeerAsync(chatterPID);

        bool isSent = false;
        m_Match.MatchEndStored = _ =>
        {
            if (isSent)
                return;
            isSent = true;
            // On the end's thread, inside its unit: the chat is on its way to the server and taken in there.
            chatter.SendAsync(new C2GSProtocolData.CChatClanReq { ChatType = EClanChatType.Message, Message = "nice shot" }).GetAwaiter().GetResult();
            var until = DateTime.UtcNow + Guard;
            while (!m_Service.Hooks.Received.Contains(C2GSProtocol.ChatClanReq) && DateTime.UtcNow < until)
                Thread.Yield();
        };

        var end = await LeftMatchEndAsync(leaver, winner);
        var chat = await chatter.NextAsync<GS2CProtocolData.CChatClanAck>(GS2CProtocol.ChatClanAck, Guard);

        Assert.True(isSent);
        Assert.Equal(EErrorCode.SUCCESS, chat.ErrorCode);
        Assert.Contains(m_Service.Clans!.ChatOf(clan.ClanID), c => c.PID == chatterPID && c.Message == "nice shot");
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == winnerPID).ResultType);
        Assert.Equal(1, m_Store.Stages.StageRecordsOf(winnerPID).Single(r => r.StageID == Stage).WinCnt);
        Assert.True(m_Store.Clans.ClanMemberOf(winnerPID)!.LeaguePoint > 0);
    }

    // A hook inside the end's unit (the kingdom's, the tournament's, a clan's) that waits on a request to the match
    // service from another socket: the request is served while the end stores, as the match's lock is not held there.
    [Fact]
    public async Task MatchEnd_AHookWaitingOnAnotherPlayersJoin_SeesItServed_AndTheEndGoesOn()
    {
        long leaverPID = m_Store.Create().Account.PID, winnerPID = m_Store.Create().Account.PID, joinerPID = m_Store.Create().Account.PID;
        var leaver = await PeerAsync(leaverPID);
        var winner = await PeerAsync(winnerPID);
        var joiner = await PeerAsync(joinerPID);

        // The joiner waits on past the test, however slowly it runs: its wait ending would take it off the list.
        m_Match.MatchingPeriod = TimeSpan.FromHours(1);
        bool? isServed = null;
        m_Match.MatchEndStored = _ =>
        {
            if (isServed is not null)
                return;
            joiner.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] }).GetAwaiter().GetResult();
            // Served is queued; a refusal is answered.
            var until = DateTime.UtcNow + Guard;
            while (!m_Match.WaitingPlayers.Contains(joinerPID) && !joiner.Received.Contains(GS2CProtocol.JoinMatchAck) && DateTime.UtcNow < until)
                Thread.Yield();
            isServed = m_Match.WaitingPlayers.Contains(joinerPID);
        };

        var end = await LeftMatchEndAsync(leaver, winner);

        Assert.True(isServed);
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == winnerPID).ResultType);
        Assert.Equal(1, m_Store.Stages.StageRecordsOf(winnerPID).Single(r => r.StageID == Stage).WinCnt);
        Assert.Equal([joinerPID], m_Match.WaitingPlayers);
    }

    // A player's lock is held elsewhere (a long request) while the player's match ends: the end waits for it on a
    // thread of its own, and the leaver's next request, on the socket whose leave ended the match, is answered meanwhile.
    [Fact]
    public async Task MatchEnd_WaitingForTheAccountsLock_KeepsNoSocketsRequestWaiting()
    {
        long leaverPID = m_Store.Create().Account.PID, winnerPID = m_Store.Create().Account.PID;
        var leaver = await PeerAsync(leaverPID);
        var winner = await PeerAsync(winnerPID);
        await MatchPeer.StartStageMatchAsync(leaver, winner, Stage, Map);
        using var taken = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        // On a thread of its own: a lock is let go by the thread that took it, and the test's continuations move.
        var holder = new Thread(() =>
        {
            using (m_Service.Hooks.AccountLocks.Of(winnerPID))
            {
                taken.Set();
                letGo.Wait(Guard);
            }
        });
        holder.Start();
        Assert.True(taken.Wait(Guard));

        await leaver.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        await leaver.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck, Guard);
        await leaver.SendAsync(new C2GSProtocolData.CCancelMatchingReq());
        bool isAnswered = await leaver.GetsWithinAsync(GS2CProtocol.CancelMatchingAck, Guard);
        bool isEndedMeanwhile = winner.Received.Contains(GS2CProtocol.NotifyEndMatchInfo);
        letGo.Set();
        Assert.True(holder.Join(Guard));
        var end = await winner.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard);

        Assert.True(isAnswered);
        Assert.False(isEndedMeanwhile);
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == winnerPID).ResultType);
        Assert.Equal(1, m_Store.Stages.StageRecordsOf(winnerPID).Single(r => r.StageID == Stage).WinCnt);
    }
}
