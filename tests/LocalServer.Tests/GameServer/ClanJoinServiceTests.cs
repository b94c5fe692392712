/*
 * Each test runs against a LocalServerHost started in the test process, with an AccountService
 * attached that works on a temporary data folder and a fake clock. Clans and members are seeded
 * straight into the store, while the players under test sign in through MatchPeer and send
 * protocol messages. AskAsync sends one request and waits for its acknowledgement; the test then
 * compares the error code with the stored records and with the messages the other peers received.
 * A test restarts the server by calling _StopAsync and then _StartAsync on the same folder: this
 * replaces host, store and service and closes the peers, so players have to sign in again.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;
using Microsoft.Extensions.Time.Testing;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Finding, founding and joining clans through the local server with raw clients: the recommended list and the
/// search, the name rules and the price of a new clan, joins and join requests with the leaders' answers, the
/// settings, the leader's mail and the invitation tokens, each checked against the stored records.
/// </summary>
public sealed class ClanJoinServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The fake clock starts here and the seeded records take their times from it, so expiry times
    /// can be compared exactly instead of within a tolerance.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The GUID gives each test case a folder of its own, as xUnit builds a new instance of the
    /// class per case. The folder outlives _StopAsync, which is what lets a restarted server find
    /// the earlier records.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clanjoin-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Time stands still until a test calls Advance. The clock belongs to the test and not to the
    /// server, so a restart goes on from the same moment.
    /// </summary>
    private readonly FakeTimeProvider m_Clock = new(new DateTimeOffset(Noon));
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;

    /// <summary>
    /// Read through m_Service on each use, because a restart puts a new service there; a reference
    /// kept from before it would belong to the stopped server.
    /// </summary>
    private ClanService Clans => m_Service.Clans!;

    public async Task InitializeAsync() => await _StartAsync();

    public async Task DisposeAsync()
    {
        await _StopAsync();
        // The store is disposed in _StopAsync before its folder goes. A test that restarted the
        // server needs nothing extra, as the fields then hold the running instances.
        Directory.Delete(m_Data, true);
    }

    private async Task _StartAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Attach returns the store, and the service is handed over through the callback alone. The
        // clock is set there on each start, so a restarted service also runs on the fake time.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Clock = m_Clock;
        });
    }

    private async Task _StopAsync()
    {
        // Clients go first, then the host they are connected to, then the store behind it. The
        // list is cleared because _StopAsync runs again from DisposeAsync after a restart, and the
        // old peers must not be disposed twice.
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    private async Task<MatchPeer> SignInAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        // The clan info is awaited for players without a clan too. Taking it here means that a
        // later NextAsync for the same message, as in the rename test, gets the push caused by the
        // change and not the one from the sign-in. Other sign-in messages may still be on their
        // way, so tests that read All or Received for them call SyncAsync first.
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        return peer;
    }

    private async Task<(long Pid, MatchPeer Peer)> PlayerAsync()
    {
        long pid = m_Store.Create().Account.PID;
        return (pid, await SignInAsync(pid));
    }

    // A stored clan with members of the given roles (none signed in); its id and the members' ids.
    private (int ClanID, long[] Pids) Clan(string name, EClanType type, EClanRoleType[] roles, int trophies = 0, int division = 1, short location = 1)
    {
        // The store assigns the id, so 0 is passed in and the returned record is used. The tag is
        // the name in capitals after a "#": "Eagles" gets "#EAGLES", which the search and
        // invitation tests rely on.
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, name, "#" + name.ToUpperInvariant(), "about " + name, 3, (int)type, trophies, division, location, Noon.AddDays(-2), Noon), 9000);
        // ToArray makes the accounts once, in the order of the roles, so pids[0] belongs to
        // roles[0]. Left as a lazy query, each pass over it would create new accounts.
        var pids = roles.Select(_ => m_Store.Create().Account.PID).ToArray();
        for (int i = 0; i < roles.Length; i++)
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pids[i], (int)roles[i], Noon.AddMinutes(i), 0, 0, 0, null, 1, null));
        return (clan.ClanID, pids);
    }

    private static async Task<TAck> AskAsync<TAck>(MatchPeer peer, CProtocolData request, EProtocolID ack) where TAck : CProtocolData
    {
        // The acknowledgement is returned whatever its error code, so a caller that ignores the
        // result does not notice a refusal.
        await peer.SendAsync(request);
        return await peer.NextAsync<TAck>(ack);
    }

    /// <summary>
    /// Icon 5 and location 2 are compared with the stored clan in the name test; change them in
    /// both places.
    /// </summary>
    private static Task<GS2CProtocolData.CCreateClanAck> CreateAsync(MatchPeer peer, string name, string description = "") =>
        AskAsync<GS2CProtocolData.CCreateClanAck>(peer, new C2GSProtocolData.CCreateClanReq { Name = name, Description = description, Icon = 5, Type = EClanType.Open, Location = 2, RequireDivision = 1 }, GS2CProtocol.CreateClanAck);

    private static Task<GS2CProtocolData.CJoinClanAck> JoinAsync(MatchPeer peer, int clanID, string? message = null) =>
        AskAsync<GS2CProtocolData.CJoinClanAck>(peer, new C2GSProtocolData.CJoinClanReq { ClanID = clanID, Message = message }, GS2CProtocol.JoinClanAck);

    /// <summary>
    /// The length rows sit on both sides of the limits: 2 and 16 characters pass, 1 and 17 are
    /// refused. The last row depends on the clan "Taken" that the test seeds first, and shows that
    /// names are compared without regard to case.
    /// </summary>
    public static TheoryData<string, string, EErrorCode> Names => new()
    {
        { "the minimum length", "ab", EErrorCode.SUCCESS },
        { "the maximum length", new string('n', 16), EErrorCode.SUCCESS },
        { "one short", "a", EErrorCode.CLAN_INVALID_NAME_LENGTH },
        { "one over", new string('n', 17), EErrorCode.CLAN_INVALID_NAME_LENGTH },
        { "the tag's mark first", "#Eagles", EErrorCode.CLAN_INVALID_FIRST_NAME },
        { "a blank first", " Eagles", EErrorCode.CLAN_INVALID_FIRST_NAME },
        { "a listed word", "The Idiots", EErrorCode.CLAN_INVALID_NAME },
        { "a taken name in another case", "taken", EErrorCode.CLAN_DUPLICATED_NAME },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Create_ChecksTheName_AndTakesThePriceOnlyOnSuccess(string why, string name, EErrorCode expected)
    {
        Clan("Taken", EClanType.Open, [EClanRoleType.Leader]);
        var (pid, peer) = await PlayerAsync();
        // The balance is read before the request, so the test depends neither on a new account's
        // starting coins nor on the price, which comes from CreateCostAmount.
        long before = m_Service.Wallet.InventoryOf(pid).Coin;

        var ack = await CreateAsync(peer, name);

        Assert.True(expected == ack.ErrorCode, why);
        var own = m_Store.Clans.ClanMemberOf(pid);
        if (expected != EErrorCode.SUCCESS)
        {
            Assert.Null(own);
            Assert.Equal(before, m_Service.Wallet.InventoryOf(pid).Coin);
            return;
        }
        Assert.Equal(EClanRoleType.Leader, (EClanRoleType?)own?.Role);
        var clan = m_Store.Clans.FindClan(own!.ClanID)!;
        // A clan founded by request gets its tag from its id and not from its name: id 7 would
        // give "#C7". The seeding helper builds its tags differently.
        Assert.Equal((name, "#C" + clan.ClanID, (short)5, (short)2), (clan.Name, clan.Tag, clan.Icon, clan.Location));
        Assert.Equal(before - Clans.CreateCostAmount, m_Service.Wallet.InventoryOf(pid).Coin);
        // The money and the clan reach the player before the acknowledgement.
        var order = peer.Received.ToList();
        int ackAt = order.LastIndexOf(GS2CProtocol.CreateClanAck);
        // LastIndexOf gives -1 for a message that never came, which fails the lower bound; a
        // message whose latest arrival is after the acknowledgement fails the upper one.
        Assert.InRange(order.LastIndexOf(GS2CProtocol.NotifyMoneyInfo), 0, ackAt);
        Assert.InRange(order.LastIndexOf(GS2CProtocol.NotifyClanInfo), 0, ackAt);
        Assert.InRange(order.LastIndexOf(GS2CProtocol.NotifyClanMemberInfos_V2), 0, ackAt);
    }

    [Fact]
    public async Task Create_IsRefused_ShortOfThePrice_OrInAClan()
    {
        var (poor, poorPeer) = await PlayerAsync();
        // Takes away all coins but one: a balance of 500 would get -499. The check after the
        // refusal then shows that the last coin was not taken either.
        m_Store.Wallets.AddCoin(poor, -(m_Service.Wallet.InventoryOf(poor).Coin - 1), 0, 0);
        Assert.Equal(EErrorCode.NOT_ENOUGH_COIN, (await CreateAsync(poorPeer, "Poor")).ErrorCode);
        Assert.Equal(1, m_Service.Wallet.InventoryOf(poor).Coin);

        var (clanID, pids) = Clan("Owners", EClanType.Open, [EClanRoleType.Leader]);
        var member = await SignInAsync(pids[0]);
        Assert.Equal(EErrorCode.CLAN_ALREADY_JOINED, (await CreateAsync(member, "Second")).ErrorCode);
        // Both refused requests, "Poor" and "Second", must have left no clan behind, so the seeded
        // one is alone in the store.
        Assert.Single(m_Store.Clans.AllClans());
        Assert.Equal(clanID, m_Store.Clans.ClanMemberOf(pids[0])!.ClanID);
    }

    /// <summary>
    /// The numbers are the clan's members before the join, its required trophies and its required
    /// division. Each refusal row changes one condition of the open clan that succeeds; 30 members
    /// is a full clan, and a new player has fewer than 100 trophies and has not reached division 2.
    /// </summary>
    public static TheoryData<string, EClanType, int, int, int, EErrorCode> Joins => new()
    {
        { "an open clan", EClanType.Open, 1, 0, 1, EErrorCode.SUCCESS },
        { "a full clan", EClanType.Open, 30, 0, 1, EErrorCode.CLAN_MAX_CLAN_MEMBER },
        { "too few trophies", EClanType.Open, 1, 100, 1, EErrorCode.CLAN_NOT_NEED_MORE_TROPHIES_TO_JOIN },
        { "a division the player has not reached", EClanType.Open, 1, 0, 2, EErrorCode.CLAN_NOT_NEED_HIGHER_DIVISION_TO_JOIN },
        { "a closed clan", EClanType.Closed, 1, 0, 1, EErrorCode.CLAN_NOT_HAVE_PERMISSION },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public async Task Join_AnOpenClan_TakesThePlayerAtOnce_AndEveryRefusalChangesNothing(string why, EClanType type, int members, int trophies, int division, EErrorCode expected)
    {
        var roles = new[] { EClanRoleType.Leader }.Concat(Enumerable.Repeat(EClanRoleType.Member, members - 1)).ToArray();
        var (clanID, _) = Clan("Club", type, roles, trophies, division);
        var (pid, peer) = await PlayerAsync();

        var ack = await JoinAsync(peer, clanID);

        Assert.True(expected == ack.ErrorCode, why);
        Assert.Equal(expected == EErrorCode.SUCCESS ? members + 1 : members, m_Store.Clans.ClanMembersOf(clanID).Count);
        // A player in no clan has no member record, so the null-conditional read gives null and
        // one comparison covers both outcomes.
        Assert.Equal(expected == EErrorCode.SUCCESS ? clanID : null, m_Store.Clans.ClanMemberOf(pid)?.ClanID);
        Assert.Empty(m_Store.Clans.ClanJoinRequestsBy(pid));
    }

    [Fact]
    public async Task RequestToAnInviteOnlyClan_ReachesTheLeaders_AcceptMakesAMember_ARejectHoldsTheNextRequestBack_AndRequestsOutliveARestart()
    {
        var (clanID, pids) = Clan("Guild", EClanType.InvateOnly, [EClanRoleType.Leader, EClanRoleType.CoLeader, EClanRoleType.Member]);
        var leader = await SignInAsync(pids[0]);
        var plain = await SignInAsync(pids[2]);
        var (asker, askerPeer) = await PlayerAsync();
        var (other, otherPeer) = await PlayerAsync();

        var first = await JoinAsync(askerPeer, clanID, "let me in");
        // SUCCESS from an invite-only clan means that the request was stored, not that the player
        // joined; the Type in the answer tells the two apart. A second request while the first is
        // pending is refused.
        Assert.Equal((EErrorCode.SUCCESS, EClanType.InvateOnly), (first.ErrorCode, first.Type));
        Assert.Equal(EErrorCode.CLAN_ALREADY_REQUEST_TO_JOINED, (await JoinAsync(askerPeer, clanID)).ErrorCode);
        Assert.Null(m_Store.Clans.ClanMemberOf(asker));
        // The asker's acknowledgement says nothing about what has reached the leader's connection,
        // so the leader is synchronised before its received messages are read.
        await leader.SyncAsync();
        var pushed = leader.All<GS2CProtocolData.CNotifyClanRequestToJoinInfos>(GS2CProtocol.NotifyClanRequestToJoinInfos).Last();
        Assert.Equal((asker, "let me in"), (pushed.ClanRequestToJoinInfos!.Single().PID, pushed.ClanRequestToJoinInfos![0].Message));
        Assert.Contains(askerPeer.All<GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos>(GS2CProtocol.NotifyClanPlayerRequestToJoinInfos), n => n.ClanPlayerRequestToJoinInfos!.Exists(r => r.ClanID == clanID && r.State == EClanRequestToJoinState.RequestToJoin));
        // Without this wait the next check could pass merely because a push to the plain member
        // had not arrived yet.
        await plain.SyncAsync();
        Assert.DoesNotContain(GS2CProtocol.NotifyClanRequestToJoinInfos, plain.Received);

        // A plain member cannot answer; the stored request stays.
        var refused = await AskAsync<GS2CProtocolData.CAcceptJoinClanAck>(plain, new C2GSProtocolData.CAcceptJoinClanReq { playerPID = asker }, GS2CProtocol.AcceptJoinClanAck);
        Assert.Equal(EErrorCode.CLAN_NOT_HAVE_PERMISSION, refused.ErrorCode);
        Assert.Single(m_Store.Clans.ClanJoinRequestsTo(clanID));

        // Stored after the asker's request, which fixes the order [asker, other] expected from the
        // store and from the leader's sign-in push after the restart.
        await JoinAsync(otherPeer, clanID);
        await _StopAsync();
        await _StartAsync();
        Assert.Equal([asker, other], m_Store.Clans.ClanJoinRequestsTo(clanID).Select(r => r.PID));
        leader = await SignInAsync(pids[0]);
        await leader.SyncAsync();
        Assert.Equal([asker, other], leader.All<GS2CProtocolData.CNotifyClanRequestToJoinInfos>(GS2CProtocol.NotifyClanRequestToJoinInfos).Last().ClanRequestToJoinInfos!.Select(r => r.PID));
        askerPeer = await SignInAsync(asker);
        otherPeer = await SignInAsync(other);

        var accepted = await AskAsync<GS2CProtocolData.CAcceptJoinClanAck>(leader, new C2GSProtocolData.CAcceptJoinClanReq { playerPID = asker }, GS2CProtocol.AcceptJoinClanAck);
        Assert.Equal(EErrorCode.SUCCESS, accepted.ErrorCode);
        Assert.Equal((clanID, (int)EClanRoleType.Member), (m_Store.Clans.ClanMemberOf(asker)!.ClanID, m_Store.Clans.ClanMemberOf(asker)!.Role));
        var mail = await askerPeer.NextAsync<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos);
        Assert.Equal(EClanChangeMemberType.AcceptJoin, mail.ClanMailInfos!.Single().ChangeMemberType);

        var rejected = await AskAsync<GS2CProtocolData.CRejectJoinClanAck>(leader, new C2GSProtocolData.CRejectJoinClanReq { playerPID = other }, GS2CProtocol.RejectJoinClanAck);
        Assert.Equal((EErrorCode.SUCCESS, other), (rejected.ErrorCode, rejected.RejectPlayerPID));
        Assert.Equal(EErrorCode.CLAN_REJECT_REQUEST_TO_JOIN_COOLTIME, (await JoinAsync(otherPeer, clanID)).ErrorCode);
        // The rejected player is held back for JoinRequestDuration; the extra minute puts the
        // clock clearly past the end and not on it.
        m_Clock.Advance(Clans.JoinRequestDuration + TimeSpan.FromMinutes(1));
        Assert.Equal(EErrorCode.SUCCESS, (await JoinAsync(otherPeer, clanID)).ErrorCode);
    }

    [Fact]
    public async Task Accept_OfARequesterWhoJoinedElsewhere_IsRefused_AndDropsTheRequest()
    {
        var (clanID, pids) = Clan("Guild", EClanType.InvateOnly, [EClanRoleType.Leader]);
        var (openID, _) = Clan("Open", EClanType.Open, [EClanRoleType.Leader]);
        var leader = await SignInAsync(pids[0]);
        var (asker, askerPeer) = await PlayerAsync();
        await JoinAsync(askerPeer, clanID, "hi");
        // The open clan takes the asker at once while the request to the first clan is unanswered,
        // so the leader's accept meets a player who is already a member elsewhere.
        await JoinAsync(askerPeer, openID);

        var ack = await AskAsync<GS2CProtocolData.CAcceptJoinClanAck>(leader, new C2GSProtocolData.CAcceptJoinClanReq { playerPID = asker }, GS2CProtocol.AcceptJoinClanAck);

        Assert.Equal(EErrorCode.CLAN_ALREADY_DIFFERENT_CLAN_JOINED, ack.ErrorCode);
        Assert.Equal(openID, m_Store.Clans.ClanMemberOf(asker)!.ClanID);
        Assert.Empty(m_Store.Clans.ClanJoinRequestsTo(clanID));
    }

    public static TheoryData<string, EClanRoleType, bool, EErrorCode> Renames => new()
    {
        { "the leader", EClanRoleType.Leader, false, EErrorCode.SUCCESS },
        { "a co-leader", EClanRoleType.CoLeader, false, EErrorCode.CLAN_NOT_HAVE_PERMISSION },
        { "the leader inside the cool-down", EClanRoleType.Leader, true, EErrorCode.CLAN_NAME_REMAIN_COOLTIME },
    };

    [Theory]
    [MemberData(nameof(Renames))]
    public async Task Rename_IsTheLeadersOnly_OutsideTheCoolDown_AndTheMembersHearIt(string why, EClanRoleType role, bool renamedJustNow, EErrorCode expected)
    {
        var (clanID, pids) = Clan("Before", EClanType.Open, [EClanRoleType.Leader, EClanRoleType.CoLeader]);
        // Stamps the last rename with the fake clock's current time, so the cool-down has only
        // just begun.
        if (renamedJustNow)
            m_Store.Clans.UpdateClan(m_Store.Clans.FindClan(clanID)! with { ChangeNameTime = Noon });
        var sender = await SignInAsync(pids[role == EClanRoleType.Leader ? 0 : 1]);
        var other = await SignInAsync(pids[role == EClanRoleType.Leader ? 1 : 0]);

        // Setting values travel as text; "2" is the number of InvateOnly. Name and type go in one
        // request so that the check below can show that a refused name holds back the type as
        // well.
        var ack = await AskAsync<GS2CProtocolData.CChangeClanSettingAck>(sender, new C2GSProtocolData.CChangeClanSettingReq { DicSetting = new() { [EClanSettingType.Name] = "After", [EClanSettingType.Type] = "2" } }, GS2CProtocol.ChangeClanSettingAck);

        Assert.True(expected == ack.ErrorCode, why);
        var stored = m_Store.Clans.FindClan(clanID)!;
        Assert.Equal(expected == EErrorCode.SUCCESS ? ("After", (int)EClanType.InvateOnly) : ("Before", (int)EClanType.Open), (stored.Name, stored.Type));
        if (expected == EErrorCode.SUCCESS)
            Assert.Equal("After", (await other.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo)).ClanInfo!.Name);
    }

    [Fact]
    public async Task Search_MatchesNameOrTag_AndTheAdvancedCriteria_AndTheRecommendedListLeavesOutFullAndOwnClans()
    {
        var (eagles, _) = Clan("Eagles", EClanType.Open, [EClanRoleType.Leader, EClanRoleType.Member, EClanRoleType.Member], location: 2);
        var (hawks, _) = Clan("Hawks", EClanType.Open, [EClanRoleType.Leader], location: 3);
        var (full, _) = Clan("Packed", EClanType.Open, [EClanRoleType.Leader, .. Enumerable.Repeat(EClanRoleType.Member, 29)], location: 2);
        var (pid, peer) = await PlayerAsync();

        // Returns the ids in the order of the answer, so the comparisons below also check the
        // order, which is that of the clans' creation.
        async Task<int[]> SearchAsync(string text, CClanSearchAdvancedInfo? advanced) =>
            [.. (await AskAsync<GS2CProtocolData.CSearchClanAck>(peer, new C2GSProtocolData.CSearchClanReq { SearchValue = text, ClanSearchAdvancedInfo = advanced }, GS2CProtocol.SearchClanAck)).ClanProfileInfos!.Select(c => c.ClanID)];

        // "AGL" lies inside "Eagles" and "#haw" begins the tag "#HAWKS", so part of a name or tag
        // is enough and case does not matter.
        Assert.Equal([eagles], await SearchAsync("AGL", null));
        Assert.Equal([hawks], await SearchAsync("#haw", null));
        // Empty text matches every clan and leaves the choice to the criteria. Location 0 or unset
        // does not filter, Members is a minimum (3 keeps the clans of 3 and 30 and drops the one
        // of 1), and JoinFlag drops the full clan.
        Assert.Equal([eagles, full], await SearchAsync("", new CClanSearchAdvancedInfo { Location = 2, Members = 1 }));
        Assert.Equal([eagles, hawks, full], await SearchAsync("", new CClanSearchAdvancedInfo { Location = 0, Members = 1 }));
        Assert.Equal([eagles, full], await SearchAsync("", new CClanSearchAdvancedInfo { Members = 3 }));
        Assert.Equal([eagles, hawks], await SearchAsync("", new CClanSearchAdvancedInfo { Members = 1, JoinFlag = true }));

        // Hawks becomes the player's own clan, written straight to the store after the searches.
        // With Packed full, Eagles is the one clan left to recommend.
        m_Store.Clans.StoreClanMember(new StoredClanMember(hawks, pid, (int)EClanRoleType.Member, Noon, 0, 0, 0, null, 1, null));
        var recommended = await AskAsync<GS2CProtocolData.CRecommendClanAck>(peer, new C2GSProtocolData.CRecommendClanReq(), GS2CProtocol.RecommendClanAck);
        Assert.Equal([eagles], recommended.ClanProfileInfos!.Select(c => c.ClanID));
        Assert.Equal(3, recommended.ClanProfileInfos![0].MemberCount);
    }

    [Fact]
    public async Task LeaderMail_ReachesEveryMember_AndTheNextWaitsForTheCoolTime_AndTheMailsOutliveARestartUntilTheyExpire()
    {
        var (_, pids) = Clan("Post", EClanType.Open, [EClanRoleType.Leader, EClanRoleType.Member]);
        var leader = await SignInAsync(pids[0]);
        var member = await SignInAsync(pids[1]);
        var request = new C2GSProtocolData.CSendClanLeaderMailReq { Title = "Hello", Message = "Play today" };

        Assert.Equal(EErrorCode.SUCCESS, (await AskAsync<GS2CProtocolData.CSendClanLeaderMailAck>(leader, request, GS2CProtocol.SendClanLeaderMailAck)).ErrorCode);
        var mail = (await member.NextAsync<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos)).ClanMailInfos!.Single();
        Assert.Equal((EClanMailType.Leader, "Hello", "Play today", Noon + Clans.LeaderMailDuration), (mail.MailType, mail.Title, mail.Message, mail.ExpirationTime));
        Assert.Equal(EErrorCode.CLAN_LEADER_MAIL_COOLTIME, (await AskAsync<GS2CProtocolData.CSendClanLeaderMailAck>(leader, request, GS2CProtocol.SendClanLeaderMailAck)).ErrorCode);
        // The cool-down is running here too, yet the member gets the permission error, so the
        // missing right takes precedence over the wait.
        Assert.Equal(EErrorCode.CLAN_NOT_HAVE_PERMISSION, (await AskAsync<GS2CProtocolData.CSendClanLeaderMailAck>(member, request, GS2CProtocol.SendClanLeaderMailAck)).ErrorCode);

        // Kept in the store: a restarted server hands the member the mail again at sign-in, until it expires.
        await _StopAsync();
        await _StartAsync();
        var again = await SignInAsync(pids[1]);
        await again.SyncAsync();
        // Single also shows that the two refused sends stored no mail.
        var kept = again.All<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos).Single().ClanMailInfos!.Single();
        Assert.Equal((EClanMailType.Leader, "Hello", "Play today", mail.ExpirationTime), (kept.MailType, kept.Title, kept.Message, kept.ExpirationTime));
        // The clock has not moved since the mail was sent, so this lands exactly on its expiration
        // time: a mail is already gone at that instant, not just after it.
        m_Clock.Advance(Clans.LeaderMailDuration);
        // A new connection is needed, because the earlier peer's received list still holds the
        // mail from its own sign-in.
        var late = await SignInAsync(pids[1]);
        await late.SyncAsync();
        Assert.Empty(late.All<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos));
        Assert.Empty(Clans.MailsOf(pids[1]));
    }

    [Fact]
    public async Task Invitation_TokenJoinsAnotherPlayer_AfterARestart_AWrongTokenOrTagIsRefused_AndDetailsOfAGoneClanSaySo()
    {
        var (clanID, pids) = Clan("Inviters", EClanType.InvateOnly, [EClanRoleType.Leader]);
        var leader = await SignInAsync(pids[0]);
        var token = await AskAsync<GS2CProtocolData.CInviteClanTokenAck>(leader, new C2GSProtocolData.CInviteClanTokenReq(), GS2CProtocol.InviteClanTokenAck);
        // The token is kept in the store, so a link shared before a restart still works after it.
        await _StopAsync();
        await _StartAsync();
        var (guest, guestPeer) = await PlayerAsync();

        async Task<EErrorCode> AcceptAsync(string? tag, string? value) =>
            (await AskAsync<GS2CProtocolData.CAcceptClanInvitationAck>(guestPeer, new C2GSProtocolData.CAcceptClanInvitationReq { Tag = tag, Token = value }, GS2CProtocol.AcceptClanInvitationAck)).ErrorCode;

        // Each refusal has one wrong half: an unknown tag with the real token, then the real tag
        // with an unknown token. The error code names the half that failed, and neither try makes
        // the guest a member.
        Assert.Equal(EErrorCode.CLAN_INVALID_CLAN_INVITATION_TAG, await AcceptAsync("#NONE", token.Token));
        Assert.Equal(EErrorCode.CLAN_INVALID_CLAN_INVITATION_TOKEN, await AcceptAsync(token.Tag, "forged"));
        Assert.Null(m_Store.Clans.ClanMemberOf(guest));
        Assert.Equal(EErrorCode.SUCCESS, await AcceptAsync(token.Tag, token.Token));
        Assert.Equal(clanID, m_Store.Clans.ClanMemberOf(guest)!.ClanID);

        // The lower-case tag finds "#INVITERS", and the two members are the leader and the guest
        // who has just joined.
        var byTag = await AskAsync<GS2CProtocolData.CDetailClanInfoAck_V2>(guestPeer, new C2GSProtocolData.CDetailClanInfoReq { Tag = "#inviters" }, GS2CProtocol.DetailClanInfoAck_V2);
        Assert.Equal((clanID, 2), (byTag.ClanProfileInfo!.ClanID, byTag.ClanMemberInfos!.Count));
        // No clan has this id, as the test creates a single one; the answer still comes as the
        // usual acknowledgement, with the error code set.
        var gone = await AskAsync<GS2CProtocolData.CDetailClanInfoAck_V2>(guestPeer, new C2GSProtocolData.CDetailClanInfoReq { ClanID = 424242 }, GS2CProtocol.DetailClanInfoAck_V2);
        Assert.Equal(EErrorCode.CLAN_EMPTY_SEARCH_CLAN, gone.ErrorCode);
    }
}
