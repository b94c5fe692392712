/*
 * Runs the friend service inside a local server and drives it with raw clients, checking both the
 * messages each side receives and what the store holds afterwards. A test creates accounts, stores
 * any friendship it needs and then signs the clients in, because the friend list is pushed at
 * login. The service reads its time from m_Now, so a test makes links and challenges expire by
 * assigning that field. Messages are read by protocol id and in order for that id, so an unread
 * login push would be mistaken for a later change in the same list.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Social;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Friends through the local server with raw clients that sign in: the friend list at login and its changes, share
/// invitations with their checks, challenges with theirs, and a friend match seated, paid and counted. The friend
/// service's clock is the test's.
/// </summary>
public sealed class FriendServiceTests() : FriendServerTest("golf-friends")
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The service reads this field at each call of its clock, so an assignment in the middle of a
    /// test takes effect at once, with no restart or new sign-in.
    /// </summary>
    private DateTime m_Now = Noon;

    /// <summary>
    /// The lambda captures the field and not its present value. Handing over a fixed time here
    /// would freeze the service at noon and the expiry tests could not move it.
    /// </summary>
    protected override void ConfigureFriends(FriendService friends) => friends.Now = () => m_Now;

    // Each test waits for the sign-in's pushes it reads.
    protected override Task AwaitSignInAsync(MatchPeer peer) => Task.CompletedTask;

    /// <summary>
    /// Builds the usual starting point: two accounts that are friends and both signed in, A before
    /// B. The friendship goes into the store first, so both login lists already hold it. The friend
    /// pushes of both sign-ins are left unread. A caller passes another buildB to make the two
    /// clients differ in version.
    /// </summary>
    private async Task<(MatchPeer A, long APid, MatchPeer B, long BPid)> FriendsAsync(string buildB = Build)
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        // One call makes the friendship hold from both sides: A's list then has B, and B's list
        // has A.
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);
        var peerA = await SignInAsync(a);
        var peerB = await SignInAsync(b, buildB);
        return (peerA, a, peerB, b);
    }

    /// <summary>
    /// Takes the peer's next friend push. The whole list at login and the later changes share this
    /// message, so the count of earlier reads decides which of them a call returns.
    /// </summary>
    private static async Task<GS2CProtocolData.CNotifyFriendInfos_V4> FriendPushAsync(MatchPeer peer) =>
        await peer.NextAsync<GS2CProtocolData.CNotifyFriendInfos_V4>(GS2CProtocol.NotifyFriendInfos_V4);

    /// <summary>
    /// A signs in while B is off, so A's first push shows B from the store. B's sign-in then gives
    /// B a whole list and A a second push with only the change.
    /// </summary>
    [Fact]
    public async Task Login_PushesTheWholeList_WithStatesFromTheServersSessions_AndTellsTheFriendsWhoAreOn()
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);
        // Gives B a last login and a build that differ from what a sign-in in this test would
        // write, so the first list can only have got them from the store.
        m_Store.Social.StoreLogin(b, Noon.AddHours(-30), "1.01.00.000001");

        var peerA = await SignInAsync(a);
        var first = (await FriendPushAsync(peerA)).FriendInfos!.Single();
        Assert.Equal((b, EFriendState.Logout, Noon.AddHours(-30), "1.01.00.000001", EFriendType.Game), (first.PID, first.FriendState, first.LastLoginTime, first.BuildVersion, first.FriendType));

        // Five minutes pass before B signs in. The change A receives must then say 12:05 and the
        // current build, not the stored time of 30 hours before noon.
        m_Now = Noon.AddMinutes(5);
        var peerB = await SignInAsync(b);
        Assert.Equal(a, (await FriendPushAsync(peerB)).FriendInfos!.Single().PID);
        var delta = (await FriendPushAsync(peerA)).FriendInfos!.Single();
        Assert.Equal((b, EFriendState.InMenu, Noon.AddMinutes(5), Build), (delta.PID, delta.FriendState, delta.LastLoginTime, delta.BuildVersion));
    }

    /// <summary>
    /// Walks one link through its life at a fixed noon: issued, refused for each wrong use,
    /// accepted, opened again, and at last expired. The refusals come first, while the two are
    /// still strangers, since an existing friendship has a code of its own.
    /// </summary>
    [Fact]
    public async Task ShareInvitation_OpenedByAnother_MakesBothFriends_AndEachCheckRefusesWithItsCode()
    {
        long a = m_Store.Create().Account.PID;
        var peerA = await SignInAsync(a);
        // Reads the empty login list away, so that the next friend push A reads is the one that
        // brings B.
        Assert.Empty((await FriendPushAsync(peerA)).FriendInfos!);
        await peerA.SendIdAsync(C2GSProtocol.IssueShareInvitationTokenReq);
        var issued = await peerA.NextAsync<GS2CProtocolData.CIssueShareInvitationTokenAck>(GS2CProtocol.IssueShareInvitationTokenAck);
        Assert.Equal(EErrorCode.SUCCESS, issued.ErrorCode);
        // While the first link is still valid, a second request is refused with an error code.
        await peerA.SendIdAsync(C2GSProtocol.IssueShareInvitationTokenReq);
        Assert.Equal(EErrorCode.SOCIAL_AREADY_ISSUED_A_SHARE_INVITATION_TOKEN, (await peerA.NextAsync<GS2CProtocolData.CIssueShareInvitationTokenAck>(GS2CProtocol.IssueShareInvitationTokenAck)).ErrorCode);

        long b = m_Store.Create().Account.PID;
        var peerB = await SignInAsync(b);
        Assert.Empty((await FriendPushAsync(peerB)).FriendInfos!);
        // One half of the link is wrong in each row: a wrong tag with the right token, then the
        // right tag with a wrong token. The codes differ, so the reply tells which half failed.
        foreach (var (tag, token, code) in new[]
        {
            ("F0", issued.Token, EErrorCode.SOCIAL_INVALID_SHARE_INVITATION_TAG),
            (issued.Tag, "00", EErrorCode.SOCIAL_INVALID_SHARE_INVITATION_TOKEN),
        })
        {
            await peerB.SendAsync(new C2GSProtocolData.CNotifyAcceptShareInvitationInfo { ShareInvitationTag = tag, ShareInvitationToken = token });
            Assert.Equal(code, (await peerB.NextAsync<GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo>(GS2CProtocol.NotifyAcceptShareInvitationResultInfo)).ErrorCode);
        }
        // The owner opens its own link with both halves right, so only the check against inviting
        // oneself can refuse it.
        await peerA.SendAsync(new C2GSProtocolData.CNotifyAcceptShareInvitationInfo { ShareInvitationTag = issued.Tag, ShareInvitationToken = issued.Token });
        Assert.Equal(EErrorCode.SOCIAL_CAN_NOT_INVITE_ME, (await peerA.NextAsync<GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo>(GS2CProtocol.NotifyAcceptShareInvitationResultInfo)).ErrorCode);
        Assert.Empty(m_Store.Social.FriendsOf(a));

        await peerB.SendAsync(new C2GSProtocolData.CNotifyAcceptShareInvitationInfo { ShareInvitationTag = issued.Tag, ShareInvitationToken = issued.Token });
        // Both sides get a result naming the other one. A receives its result without having sent
        // a request, as the owner of the link that B opened.
        Assert.Equal((EErrorCode.SUCCESS, a), await ResultAsync(peerB));
        Assert.Equal((EErrorCode.SUCCESS, b), await ResultAsync(peerA));
        Assert.Equal(b, (await FriendPushAsync(peerA)).FriendInfos!.Single().PID);
        Assert.Equal(a, (await FriendPushAsync(peerB)).FriendInfos!.Single().PID);
        Assert.Equal([b], m_Store.Social.FriendsOf(a).Select(f => f.FriendPID));
        Assert.Equal([a], m_Store.Social.FriendsOf(b).Select(f => f.FriendPID));

        // Opening the same valid link again is answered with the existing friendship, not with a
        // wrong or spent token.
        await peerB.SendAsync(new C2GSProtocolData.CNotifyAcceptShareInvitationInfo { ShareInvitationTag = issued.Tag, ShareInvitationToken = issued.Token });
        Assert.Equal(EErrorCode.SOCIAL_ALREADY_FRIEND, (await ResultAsync(peerB)).Item1);

        // Past its lifetime a link makes nobody a friend, also when it comes with a login.
        m_Now = Noon + m_Friends.ShareTokenLifetime;
        long c = m_Store.Create().Account.PID;
        // C sends no acceptance of its own: the tag and token travel with the sign-in, and the
        // result is pushed after it. The link was issued at noon and the clock stands at exactly
        // noon plus the lifetime, so the last instant already counts as expired.
        var peerC = await SignInAsync(c, tag: issued.Tag, token: issued.Token);
        Assert.Equal(EErrorCode.SOCIAL_EXPIRED_SHARE_INVITATION_TOKEN, (await ResultAsync(peerC)).Item1);
        Assert.Empty(m_Store.Social.FriendsOf(c));
    }

    /// <summary>
    /// Reads the next share result and keeps the code and the friend's PID, so that a test can
    /// compare both in one assertion.
    /// </summary>
    private static async Task<(EErrorCode, long)> ResultAsync(MatchPeer peer)
    {
        var result = await peer.NextAsync<GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo>(GS2CProtocol.NotifyAcceptShareInvitationResultInfo);
        return (result.ErrorCode, result.FriendPID);
    }

    /// <summary>
    /// The columns are the case's name, the stage, B's build, whether the challenge goes to a
    /// stranger instead of B, A's coins and the expected code. Coins of -1 leave the wallet as it
    /// is. Each refused row departs from the first one in a single column, so its code can be
    /// traced to that one condition.
    /// </summary>
    public static TheoryData<string, int, string, bool, long, EErrorCode> Challenges => new()
    {
        { "stage 1 to a friend", 1, Build, false, -1, EErrorCode.SUCCESS },
        { "not a friend", 1, Build, true, -1, EErrorCode.SOCIAL_NOT_FRIEND },
        { "stage without friend matches", 999, Build, false, -1, EErrorCode.MATCH_STAGE_THAT_NOT_ALLOW_FRIEND_MATCH },
        { "unknown stage", 4242, Build, false, -1, EErrorCode.MATCH_STAGE_THAT_NOT_ALLOW_FRIEND_MATCH },
        { "friend on another build", 1, "1.1.0.0", false, -1, EErrorCode.MATCH_BUILD_VERSION_DOES_NOT_MATCH_FRIEND },
        { "fee not held", 1, Build, false, 10, EErrorCode.NOT_ENOUGH_COIN },
    };

    /// <summary>
    /// Sends one challenge per row and reads the reply. A refused one must leave nothing waiting,
    /// while the accepted one must reach B with its requester, stage and expiry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Challenges))]
    public async Task Challenge_IsCheckedInOrder_AndOnlyAnAcceptedOneReachesTheFriend(string what, int stage, string buildB, bool isStranger, long coinsOfA, EErrorCode expected)
    {
        var (a, aPid, b, bPid) = await FriendsAsync(buildB);
        long target = bPid;
        if (isStranger)
        {
            // The stranger is signed in as well, so the refusal comes from the missing friendship
            // and not from the target being offline.
            target = m_Store.Create().Account.PID;
            await SignInAsync(target);
        }
        // The store adds a difference, so the wanted balance is turned into one: with 1000 coins
        // held and 10 wanted, the call adds -990. Ten coins are below the fee of 50 that stage 1
        // takes in the acceptance test.
        if (coinsOfA >= 0)
            m_Store.Wallets.AddCoin(aPid, coinsOfA - m_Store.Wallets.WalletOf(aPid, m_Match.StartCoin, m_Match.StartCash).Coin, m_Match.StartCoin, m_Match.StartCash);

        await a.SendAsync(new C2GSProtocolData.CRequestFriendMatchReq { StageID = stage, FriendPID = target, AvailableMapIDs = [1101] });
        var ack = await a.NextAsync<GS2CProtocolData.CRequestFriendMatchAck>(GS2CProtocol.RequestFriendMatchAck);

        // The reply repeats the target and the stage on a refusal too, so the client can tell
        // which challenge was refused.
        Assert.Equal((expected, target, stage), (ack.ErrorCode, ack.FriendPID, ack.StageID));
        if (expected != EErrorCode.SUCCESS)
        {
            // That nothing arrives can only be shown by waiting a while. A's reply has already
            // been read here, so the server has decided by the time these 300 ms start.
            Assert.False(await b.GetsWithinAsync(GS2CProtocol.NotifyWaitingFriendMatchInfos, TimeSpan.FromMilliseconds(300)), what);
            Assert.Empty(m_Friends.Waiting);
            return;
        }
        var waiting = (await b.NextAsync<GS2CProtocolData.CNotifyWaitingFriendMatchInfos>(GS2CProtocol.NotifyWaitingFriendMatchInfos)).WaitingFriendMatchInfos!.Single();
        // A challenge lasts 60 seconds on the service's clock, so one sent at noon carries
        // 12:01:00 as its end.
        Assert.Equal((aPid, aPid, stage, Noon.AddSeconds(60)), (waiting.PID, waiting.RequesterPID, waiting.StageID, waiting.ExpirationTime));
    }

    /// <summary>
    /// B never signs in here. Its stored login has the current build, so the version check has no
    /// reason to refuse and the code must come from B being offline.
    /// </summary>
    [Fact]
    public async Task Challenge_ToAFriendWhoIsNotOn_IsRefused()
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);
        m_Store.Social.StoreLogin(b, Noon.AddHours(-1), Build);
        var peerA = await SignInAsync(a);
        await peerA.SendAsync(new C2GSProtocolData.CRequestFriendMatchReq { StageID = 1, FriendPID = b, AvailableMapIDs = [1101] });
        Assert.Equal(EErrorCode.MATCH_LOGOUTED_FRIEND, (await peerA.NextAsync<GS2CProtocolData.CRequestFriendMatchAck>(GS2CProtocol.RequestFriendMatchAck)).ErrorCode);
    }

    /// <summary>
    /// Follows one friend match from the challenge to the payout: a common map, one field for both,
    /// the fees, the prize and the win record as each side sees it.
    /// </summary>
    [Fact]
    public async Task Acceptance_SeatsBothInOneMatch_FeesFromBoth_PrizeToTheWinner_RecordCounted()
    {
        var (a, aPid, b, bPid) = await FriendsAsync();
        // Balances before the challenge, A at index 0 and B at index 1. The final amounts are
        // checked against these, so the test does not depend on the starting coins.
        var coins = new[] { aPid, bPid }.Select(p => m_Store.Wallets.WalletOf(p, m_Match.StartCoin, m_Match.StartCash).Coin).ToArray();
        await a.SendAsync(new C2GSProtocolData.CRequestFriendMatchReq { StageID = 1, FriendPID = bPid, AvailableMapIDs = [1101, 1103] });
        // B waits for the challenge before it accepts, because an acceptance that overtook the
        // challenge would find nothing waiting.
        await b.NextAsync<GS2CProtocolData.CNotifyWaitingFriendMatchInfos>(GS2CProtocol.NotifyWaitingFriendMatchInfos);

        // A offered maps 1101 and 1103, and B has only 1103. The match must therefore use 1103,
        // the one map both can play.
        await b.SendAsync(new C2GSProtocolData.CAcceptFriendMatchReq { StageID = 1, FriendPID = aPid, AvailableMapIDs = [1103] });
        Assert.Equal(EErrorCode.SUCCESS, (await b.NextAsync<GS2CProtocolData.CAcceptFriendMatchAck>(GS2CProtocol.AcceptFriendMatchAck)).ErrorCode);
        var infoA = (await a.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!;
        var infoB = (await b.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!;
        Assert.Equal((1, 1103), (infoA.StageID, infoA.MapID));
        Assert.Equal(infoA.FieldID, infoB.FieldID);
        // The players are sorted by PID before the comparison, so their order in the message does
        // not matter. A's account was created first and is expected to have the lower PID.
        Assert.Equal([aPid, bPid], infoA.FieldPlayerInfos!.Select(p => p.PID).Order());
        // Both clients report ready before the test waits for the first turn. Leaving after that
        // turn is leaving a running match.
        await a.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await b.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await a.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        Assert.True(m_Match.IsPlaying(aPid));

        // The requester leaves: the friend wins.
        await a.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var end = await b.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        // Each player pays 50 and the winner gets 100, so A ends 50 down and B ends 50 up (-50 +
        // 100). The winner's trophy reward is 0.
        var stage = (Fee: 50, Prize: 100);
        Assert.Equal(stage.Prize, end.Prize);
        Assert.Equal((bPid, stage.Prize, 0), end.MatchResultInfos!.Where(r => r.ResultType == EMatchResultType.Win).Select(r => (r.PID, r.RewardCoin, r.RewardTrophy)).Single());
        Assert.Equal(coins[0] - stage.Fee, m_Store.Wallets.WalletOf(aPid, m_Match.StartCoin, m_Match.StartCash).Coin);
        Assert.Equal(coins[1] - stage.Fee + stage.Prize, m_Store.Wallets.WalletOf(bPid, m_Match.StartCoin, m_Match.StartCash).Coin);
        // The record is kept from each side's view: the same match is (0 wins, 1 loss) on A's
        // entry for B and (1, 0) on B's entry for A.
        Assert.Equal((0, 1), m_Store.Social.FriendsOf(aPid).Select(f => (f.WinCnt, f.LoseCnt)).Single());
        Assert.Equal((1, 0), m_Store.Social.FriendsOf(bPid).Select(f => (f.WinCnt, f.LoseCnt)).Single());
    }

    /// <summary>
    /// Ends three challenges between the same two players in three ways. Each must be cleared
    /// before the next is sent, and no match may have come of them.
    /// </summary>
    [Fact]
    public async Task DeclineWithdrawalAndExpiry_ReachTheOtherSide_AndALateAcceptanceIsRefused()
    {
        var (a, aPid, b, bPid) = await FriendsAsync();
        // Returns only when B has been told, so whatever a step sends next meets a challenge the
        // server already holds.
        async Task ChallengeAsync()
        {
            await a.SendAsync(new C2GSProtocolData.CRequestFriendMatchReq { StageID = 1, FriendPID = bPid, AvailableMapIDs = [1101] });
            await b.NextAsync<GS2CProtocolData.CNotifyWaitingFriendMatchInfos>(GS2CProtocol.NotifyWaitingFriendMatchInfos);
        }

        await ChallengeAsync();
        await b.SendAsync(new C2GSProtocolData.CDeclineFriendMatchReq { FriendPID = aPid });
        Assert.Equal(bPid, (await a.NextAsync<GS2CProtocolData.CNotifyDeclinedFriendMatchInfo>(GS2CProtocol.NotifyDeclinedFriendMatchInfo)).FriendPID);

        await ChallengeAsync();
        await a.SendAsync(new C2GSProtocolData.CCancelFriendMatchReq { FriendPID = bPid });
        Assert.Equal(EErrorCode.SUCCESS, (await a.NextAsync<GS2CProtocolData.CCancelFriendMatchAck>(GS2CProtocol.CancelFriendMatchAck)).ErrorCode);
        Assert.Equal(aPid, (await b.NextAsync<GS2CProtocolData.CNotifyCanceledFriendMatchInfo>(GS2CProtocol.NotifyCanceledFriendMatchInfo)).FriendPID);
        // B accepts after A has withdrawn. The challenge is gone, and that has another code than
        // one that ran out of time.
        await b.SendAsync(new C2GSProtocolData.CAcceptFriendMatchReq { StageID = 1, FriendPID = aPid, AvailableMapIDs = [1101] });
        Assert.Equal(EErrorCode.MATCH_NOT_EXIST_WAITING_FRIEND_MATCH, (await b.NextAsync<GS2CProtocolData.CAcceptFriendMatchAck>(GS2CProtocol.AcceptFriendMatchAck)).ErrorCode);

        await ChallengeAsync();
        // The third challenge was sent at noon and ends at 12:01:00. The clock is set to exactly
        // that instant, so the end itself no longer counts as in time.
        m_Now = Noon.AddSeconds(60);
        await b.SendAsync(new C2GSProtocolData.CAcceptFriendMatchReq { StageID = 1, FriendPID = aPid, AvailableMapIDs = [1101] });
        Assert.Equal(EErrorCode.MATCH_EXPIRED_FRIEND_MATCH_REQUEST_TIME, (await b.NextAsync<GS2CProtocolData.CAcceptFriendMatchAck>(GS2CProtocol.AcceptFriendMatchAck)).ErrorCode);
        // The refused acceptance also removed the expired challenge from the waiting ones.
        Assert.Empty(m_Friends.Waiting);
        // The card's own decline at its end changes nothing more, and the requester's own time-out withdrawal is answered.
        await b.SendAsync(new C2GSProtocolData.CDeclineFriendMatchReq { FriendPID = aPid });
        await b.NextAsync<GS2CProtocolData.CDeclineFriendMatchAck>(GS2CProtocol.DeclineFriendMatchAck);
        await a.SendAsync(new C2GSProtocolData.CCancelFriendMatchReq { FriendPID = bPid });
        Assert.Equal(EErrorCode.SUCCESS, (await a.NextAsync<GS2CProtocolData.CCancelFriendMatchAck>(GS2CProtocol.CancelFriendMatchAck)).ErrorCode);
        // The decline notice of the first challenge was read earlier, so one arriving now could
        // only come from the decline sent after the expiry.
        Assert.False(await a.GetsWithinAsync(GS2CProtocol.NotifyDeclinedFriendMatchInfo, TimeSpan.FromMilliseconds(300)));
        Assert.Empty(m_Match.Matches);
    }

    /// <summary>
    /// Turns the sample friends on, signs in and compares the pushed list with the expected states,
    /// builds, types and win, loss and draw counts, in that order.
    /// </summary>
    [Fact]
    public async Task SampleFriends_StoredOnce_ReadAsTheSampleDescribes()
    {
        // Set before the sign-in, because the test reads the samples from the list pushed at
        // login.
        m_Friends.SampleFriends = true;
        long pid = m_Store.Create().Account.PID;
        var peer = await SignInAsync(pid);
        var list = (await FriendPushAsync(peer)).FriendInfos!;
        Assert.Equal([(EFriendState.InMenu, Build, EFriendType.Line, 3, 3, 1), (EFriendState.Logout, Build, EFriendType.Line, 0, 0, 0), (EFriendState.InMenu, FriendService.SAMPLE_OLD_BUILD, EFriendType.Game, 1, 0, 0)],
            list.Select(f => (f.FriendState, f.BuildVersion, f.FriendType, f.WinCnt, f.LoseCnt, f.DrawCnt)));
        Assert.Equal(Noon.AddHours(-30), list[1].LastLoginTime);
        // A second sign-in of the same account must not store the samples again, so the count
        // stays at three.
        await SignInAsync(pid);
        Assert.Equal(3, m_Store.Social.FriendsOf(pid).Count);
    }
}
