using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The players' locks: an account's action waits only for actions of that account (and of its clan), so another
/// player's request is answered while one account's lock is held or while another pair's match end holds its two
/// players'; keys taken out of their order are refused before they can wait on a thread that took them the right way.
/// </summary>
public sealed class AccountLocksTests() : MatchServerTest("golf-account-locks")
{
    private const int Stage = 1;
    private const int Map = 1001;

    // Far past a request's way on a loaded machine, well below the database's own wait for a writer.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    private async Task<MatchPeer> PeerAsync()
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_Store.Create().Account.PID);
        m_Peers.Add(peer);
        return peer;
    }

    // A player signed in through the login, whose state the account service keeps.
    private async Task<(MatchPeer Peer, long PID)> SignInAsync()
    {
        long pid = m_Store.Create().Account.PID;
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        await peer.NextAsync<GS2CProtocolData.CLoginAck>(GS2CProtocol.LoginAck);
        await peer.SyncAsync();
        return (peer, pid);
    }

    private static async Task<bool> IsRenamedAsync(MatchPeer peer) =>
        await peer.GetsWithinAsync(GS2CProtocol.ChangeNicknameAck, Guard)
        && peer.All<GS2CProtocolData.CChangeNicknameAck>(GS2CProtocol.ChangeNicknameAck).Last().ErrorCode == EErrorCode.SUCCESS;

    private static Task RenameAsync(MatchPeer peer, string name) => peer.SendAsync(new C2GSProtocolData.CChangeNicknameReq { Nickname = name });

    [Fact]
    public async Task Request_WhileAnotherAccountsLockIsHeld_IsAnswered_AndThatAccountsWaitsForIt()
    {
        var (held, heldPID) = await SignInAsync();
        var (other, _) = await SignInAsync();
        // Held longer than the other's answer is waited for, so that it cannot come only once this lets go.
        var holder = HeldLock.Take(() => m_Service.Hooks.AccountLocks.Of(heldPID), Guard);

        await RenameAsync(held, "Waits");
        await RenameAsync(other, "GoesOn");
        bool isOtherAnswered = await IsRenamedAsync(other);
        bool isHeldAnsweredMeanwhile = held.Received.Contains(GS2CProtocol.ChangeNicknameAck);
        holder.Dispose();

        Assert.True(isOtherAnswered);
        Assert.False(isHeldAnsweredMeanwhile);
        Assert.True(await IsRenamedAsync(held));
        Assert.Equal("Waits", m_Service.FindPlayer(heldPID)?.Nickname);
        Assert.Equal(0, m_Service.Hooks.AccountLocks.KeyCount);
    }

    // The end holds its two players' locks while it works their results out; a third player's change goes through
    // meanwhile, and the end then stores as ever.
    [Fact]
    public async Task Request_OfAThirdPlayer_WhileAMatchEndHoldsItsPlayersLocks_IsAnswered()
    {
        var leaver = await PeerAsync();
        var winner = await PeerAsync();
        var (bystander, bystanderPID) = await SignInAsync();
        bool? isAnswered = null;
        var offerOf = m_Match.ThreeTimesOfferOf;
        m_Match.ThreeTimesOfferOf = pid =>
        {
            if (isAnswered is null)
            {
                Assert.True(m_Service.Hooks.AccountLocks.Holds(pid));
                // On the end's thread, under its players' locks.
                RenameAsync(bystander, "Bystander").GetAwaiter().GetResult();
                isAnswered = IsRenamedAsync(bystander).GetAwaiter().GetResult();
            }
            return offerOf?.Invoke(pid) ?? 0;
        };

        await MatchPeer.StartStageMatchAsync(leaver, winner, Stage, Map);
        await leaver.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var end = await winner.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, Guard);

        Assert.True(isAnswered);
        Assert.Equal(EErrorCode.SUCCESS, end.ErrorCode);
        Assert.Equal(1, m_Store.Stages.StageRecordsOf(winner.PID).Single(r => r.StageID == Stage).WinCnt);
        Assert.Equal("Bystander", m_Service.FindPlayer(bystanderPID)?.Nickname);
    }

    public enum ETaking
    {
        AccountBelowOneHeld,
        ClanUnderAnAccount,
        ClanBelowOneHeld,
        AllUnderAnAccount,
        AccountAboveOneHeld,
        ClanThenItsMember,
        AccountHeldAgain,
    }

    [Theory]
    [InlineData(ETaking.AccountBelowOneHeld, true)]
    [InlineData(ETaking.ClanUnderAnAccount, true)]
    [InlineData(ETaking.ClanBelowOneHeld, true)]
    [InlineData(ETaking.AllUnderAnAccount, true)]
    [InlineData(ETaking.AccountAboveOneHeld, false)]
    [InlineData(ETaking.ClanThenItsMember, false)]
    [InlineData(ETaking.AccountHeldAgain, false)]
    public void Keys_TakenOutOfTheirOrder_AreRefused_InOrderAreTaken(ETaking taking, bool isRefused)
    {
        var locks = new AccountLocks(() => false);
        AccountLocks.Scope First() => taking switch
        {
            ETaking.ClanBelowOneHeld or ETaking.ClanThenItsMember => locks.Of([20], []),
            _ => locks.Of(20),
        };
        AccountLocks.Scope Then() => taking switch
        {
            ETaking.AccountBelowOneHeld => locks.Of(10),
            ETaking.ClanUnderAnAccount => locks.Of([5], []),
            ETaking.ClanBelowOneHeld => locks.Of([10], []),
            ETaking.AllUnderAnAccount => locks.All(),
            ETaking.AccountAboveOneHeld => locks.Of(30),
            ETaking.ClanThenItsMember => locks.Of(5),
            _ => locks.Of(20),
        };

        using (First())
        {
            if (isRefused)
                Assert.Throws<LockOrderException>(() => Then());
            else
                Then().Dispose();
        }

        // Whatever was refused took nothing: every key is let go, and the all-accounts lock can be had.
        Assert.Equal(0, locks.KeyCount);
        Assert.False(locks.IsAnyHeld);
        using (locks.All())
            Assert.True(locks.Holds(10));
    }
}
