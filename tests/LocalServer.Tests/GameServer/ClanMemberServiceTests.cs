/*
 * Drives clan membership over real connections to a local server and compares three things: the
 * acks, the notices each peer received and the roles in the store. InitializeAsync starts a host
 * and attaches the account service to a temporary data folder; ClanAsync then writes a clan
 * straight into the store and signs its players in through SignInAsync. From there ChangeAsync
 * sends one member change and waits for its ack, while RoleOf reads what was stored. The data
 * folder outlives _StopAsync and _StartAsync, which is how the restart test finds the earlier
 * roles again. m_SampleClan is read only during _StartAsync, so a test that wants the sample clan
 * has to stop, set it and start again.
 */
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Clan membership through the local server with raw clients that sign in: the clan's state at login, the member
/// changes checked against the sender's stored role, what each change tells the members, the leader's and the last
/// member's leave, and roles kept over a restart. The clan service's clock is the test's.
/// </summary>
public sealed class ClanMemberServiceTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Named by a fresh Guid, so tests do not share stored clans. It stays in place over a restart
    /// within a test and goes only in DisposeAsync.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clans-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Stands at noon until a test advances it, which lets expiry times be compared exactly. The
    /// same clock is handed to the service again after a restart.
    /// </summary>
    private readonly FakeTimeProvider m_Clock = new(new DateTimeOffset(Noon));
    /// <summary>
    /// Peers signed in through SignInAsync are kept here so that _StopAsync can close them before
    /// the host goes down.
    /// </summary>
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    /// <summary>
    /// Copied into the service while it is being attached; a change after _StartAsync has no effect
    /// until the next start.
    /// </summary>
    private bool m_SampleClan;

    private ClanService Clans => m_Service.Clans!;

    public async Task InitializeAsync() => await _StartAsync();

    /// <summary>
    /// The server and the store are closed before the folder is deleted, because the store was
    /// opened on that folder.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Also used in the middle of a test for a restart: host, store and service are new objects
    /// then, so anything read through the fields afterwards comes from the new server, and peers of
    /// the old one are of no use.
    /// </summary>
    private async Task _StartAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The callback is the place where the service is reachable before a player can sign in, so
        // the clock and the sample clan choice are already set at the first login.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Clock = m_Clock;
            service.SampleClan = m_SampleClan;
        });
    }

    /// <summary>
    /// Closes in the reverse order of use: clients, then the server they talk to, then the store
    /// the server works on.
    /// </summary>
    private async Task _StopAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        // Without this, the stop in DisposeAsync would dispose the peers of an earlier stop a
        // second time.
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    /// <summary>
    /// Connects with player 0 and lets the login request name the real player, so the server's own
    /// sign-in runs. The account must already exist in the store, which issues the key for it.
    /// </summary>
    private async Task<MatchPeer> SignInAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        // Players with and without a clan both get this notice, so waiting for it works for
        // either. It is used up for NextAsync, and a later wait for the same id returns a newer
        // one; All still lists it.
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        return peer;
    }

    // A clan of one player per role given, signed in in that order; the first is the clan's founder.
    private async Task<(int ClanID, long[] Pids, MatchPeer[] Peers)> ClanAsync(params EClanRoleType[] roles)
    {
        // The clan goes in with ID 0 and the store returns the row with the ID it gave, so only
        // the returned ClanID may be used from here on.
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Testers", "#TEST", "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        var pids = roles.Select(_ => m_Store.Create().Account.PID).ToArray();
        // All rows are stored before the first sign-in, so even the first login sees the full
        // clan. Each row is stamped one minute after the one before: three roles give 12:00, 12:01
        // and 12:02, which keeps the order of the members definite.
        for (int i = 0; i < roles.Length; i++)
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pids[i], (int)roles[i], Noon.AddMinutes(i), 0, 0, 0, null, 1, null));
        var peers = new MatchPeer[roles.Length];
        // Each sign-in is through on the server before the next begins: the members already on are told of each
        // newcomer, and that notice must not overtake the next one's own sign-in.
        for (int i = 0; i < roles.Length; i++)
        {
            peers[i] = await SignInAsync(pids[i]);
            await peers[i].SyncAsync();
        }
        return (clan.ClanID, pids, peers);
    }

    /// <summary>
    /// Returns the next ack on this connection, which belongs to this request as long as a test has
    /// only one change under way per peer. A leave passes 0 as the target.
    /// </summary>
    private static async Task<GS2CProtocolData.CChangeClanMemberAck> ChangeAsync(MatchPeer peer, EClanChangeMemberType type, long target)
    {
        await peer.SendAsync(new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = type, TargetPID = target });
        return await peer.NextAsync<GS2CProtocolData.CChangeClanMemberAck>(GS2CProtocol.ChangeClanMemberAck);
    }

    /// <summary>
    /// Reads the stored row and not what clients were told. Null means the player has no member
    /// row, which is how the tests recognise someone kicked or gone.
    /// </summary>
    private EClanRoleType? RoleOf(long pid) => m_Store.Clans.ClanMemberOf(pid) is { } m ? (EClanRoleType)m.Role : null;

    [Fact]
    public async Task Login_OfAMember_PushesTheClanState_InOrder_AndThePlayerWithoutAClanLearnsItHasNone()
    {
        long loner = m_Store.Create().Account.PID;
        var alone = await SignInAsync(loner);
        // Syncing first makes the check for an absent notice meaningful; a push still on its way
        // would otherwise go unnoticed.
        await alone.SyncAsync();
        Assert.Null(alone.All<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo).Single().ClanInfo);
        Assert.DoesNotContain(GS2CProtocol.NotifyClanMemberInfos_V2, alone.Received);

        var (clanID, pids, peers) = await ClanAsync(EClanRoleType.Leader, EClanRoleType.Member);
        await peers[1].SyncAsync();
        // Distinct keeps the first arrival of each id, so repeated notices do not disturb the
        // order. The filter lets through eight ids and the expected list has seven, so a push with
        // the remaining one fails the test.
        var received = peers[1].Received.Where(id => (int)id is 20143 or 20283 or 20176 or 20162 or 20146 or 20145 or 20167 or 20168).Distinct().ToList();
        Assert.Equal([GS2CProtocol.NotifyClanInfo, GS2CProtocol.NotifyClanMemberInfos_V2, GS2CProtocol.NotifyClanOnlineMemberCountInfo, GS2CProtocol.NotifyClanPlayerActionInfos,
            GS2CProtocol.NotifyClanPlayerRequestToJoinInfos, GS2CProtocol.NotifyClanPlayerGiftInfo, GS2CProtocol.NotifyClanPlayerGiftCountInfos], received);
        Assert.Equal(clanID, peers[1].All<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo).Single().ClanInfo!.ClanID);
        // The first member list is the one from this player's own login and holds the whole clan
        // in stored order, the founder first.
        Assert.Equal(pids, peers[1].All<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2).First().ClanMemberInfos!.Select(m => m.PID));
        // The join requests go to the leader and co-leaders only; the leader hears the member come on.
        await peers[0].SyncAsync();
        Assert.Contains(GS2CProtocol.NotifyClanRequestToJoinInfos, peers[0].Received);
        // The last count is the one that matters, since the leader's own login came before the
        // second member was on.
        Assert.Equal(2, peers[0].All<GS2CProtocolData.CNotifyClanOnlineMemberCountInfo>(GS2CProtocol.NotifyClanOnlineMemberCountInfo).Last().OnlineMemberCount);
    }

    /// <summary>
    /// Each row gives a label, the sender's role, the target's role, the change, the expected code
    /// and both roles afterwards, null for no longer a member. Refused rows repeat the starting
    /// roles, so a refusal that still wrote something fails. A promotion or demotion moves one
    /// step, except that a leader promoting a co-leader swaps the two: co-leader and leader
    /// afterwards.
    /// </summary>
    public static TheoryData<string, EClanRoleType, EClanRoleType, EClanChangeMemberType, EErrorCode, EClanRoleType?, EClanRoleType?> Changes => new()
    {
        { "leader kicks a member", EClanRoleType.Leader, EClanRoleType.Member, EClanChangeMemberType.Kick, EErrorCode.SUCCESS, EClanRoleType.Leader, null },
        { "senior kicks a member", EClanRoleType.Senior, EClanRoleType.Member, EClanChangeMemberType.Kick, EErrorCode.SUCCESS, EClanRoleType.Senior, null },
        { "senior kicks a co-leader", EClanRoleType.Senior, EClanRoleType.CoLeader, EClanChangeMemberType.Kick, EErrorCode.CLAN_NOT_HAVE_PERMISSION, EClanRoleType.Senior, EClanRoleType.CoLeader },
        { "member kicks a member", EClanRoleType.Member, EClanRoleType.Member, EClanChangeMemberType.Kick, EErrorCode.CLAN_NOT_HAVE_PERMISSION, EClanRoleType.Member, EClanRoleType.Member },
        { "senior promotes a member", EClanRoleType.Senior, EClanRoleType.Member, EClanChangeMemberType.Promote, EErrorCode.CLAN_NOT_HAVE_PERMISSION, EClanRoleType.Senior, EClanRoleType.Member },
        { "co-leader promotes a senior", EClanRoleType.CoLeader, EClanRoleType.Senior, EClanChangeMemberType.Promote, EErrorCode.SUCCESS, EClanRoleType.CoLeader, EClanRoleType.CoLeader },
        { "co-leader promotes a co-leader", EClanRoleType.CoLeader, EClanRoleType.CoLeader, EClanChangeMemberType.Promote, EErrorCode.CLAN_NOT_HAVE_PERMISSION, EClanRoleType.CoLeader, EClanRoleType.CoLeader },
        { "leader promotes a co-leader: the lead passes", EClanRoleType.Leader, EClanRoleType.CoLeader, EClanChangeMemberType.Promote, EErrorCode.SUCCESS, EClanRoleType.CoLeader, EClanRoleType.Leader },
        { "leader demotes a senior", EClanRoleType.Leader, EClanRoleType.Senior, EClanChangeMemberType.Demote, EErrorCode.SUCCESS, EClanRoleType.Leader, EClanRoleType.Member },
        { "leader demotes a member", EClanRoleType.Leader, EClanRoleType.Member, EClanChangeMemberType.Demote, EErrorCode.CLAN_NOT_MEMBER_DEMOTE, EClanRoleType.Leader, EClanRoleType.Member },
        { "member demotes the leader", EClanRoleType.Member, EClanRoleType.Leader, EClanChangeMemberType.Demote, EErrorCode.CLAN_NOT_HAVE_PERMISSION, EClanRoleType.Member, EClanRoleType.Leader },
    };

    /// <summary>
    /// The sender is put in first and the target second, so index 0 and index 1 stand for them
    /// throughout. In a case without a leader the clan simply has none, because the rows are stored
    /// directly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public async Task ChangeMember_IsCheckedAgainstTheSendersStoredRole(string name, EClanRoleType sender, EClanRoleType target, EClanChangeMemberType type, EErrorCode code, EClanRoleType? senderAfter, EClanRoleType? targetAfter)
    {
        // The label only tells the cases apart in the test output; the discard counts as its use.
        _ = name;
        var (_, pids, peers) = await ClanAsync(sender, target);
        var ack = await ChangeAsync(peers[0], type, pids[1]);
        Assert.Equal((code, senderAfter, targetAfter), (ack.ErrorCode, RoleOf(pids[0]), RoleOf(pids[1])));
        if (code != EErrorCode.SUCCESS)
        {
            // The target is synced before looking for a kick notice, so that one sent by mistake
            // would have arrived.
            await peers[1].SyncAsync();
            Assert.DoesNotContain(GS2CProtocol.NotifyClanKick, peers[1].Received);
        }
    }

    [Fact]
    public async Task Kick_TellsEveryoneBeforeTheAck_AndHoldsBackASeniorsNextKickUntilItsCoolTimeEnds()
    {
        // Index 0 is the senior who kicks, 1 and 2 are the two targets, and 3 is a leader who only
        // looks on and must hear of it too.
        var (clanID, pids, peers) = await ClanAsync(EClanRoleType.Senior, EClanRoleType.Member, EClanRoleType.Member, EClanRoleType.Leader);
        Assert.Equal(EErrorCode.SUCCESS, (await ChangeAsync(peers[0], EClanChangeMemberType.Kick, pids[1])).ErrorCode);

        // The sender's own push is taken in before its ack.
        int ackAt = peers[0].Received.ToList().LastIndexOf(GS2CProtocol.ChangeClanMemberAck);
        Assert.True(peers[0].Received.ToList().LastIndexOf(GS2CProtocol.NotifyClanMemberInfos_V2) < ackAt);
        Assert.Equal(clanID, (await peers[1].NextAsync<GS2CProtocolData.CNotifyClanKick>(GS2CProtocol.NotifyClanKick)).ClanID);
        var mail = (await peers[1].NextAsync<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos)).ClanMailInfos!.Single();
        Assert.Equal((EClanMailType.System, EClanChangeMemberType.Kick, pids[0]), (mail.MailType, mail.ChangeMemberType, mail.SenderPID));
        foreach (var peer in new[] { peers[0], peers[3] })
        {
            // The others' notices went out before the sender's ack, each on its own socket: all are in once synced.
            await peer.SyncAsync();
            // Sign-ins push this same id with nobody deleted, so the search is for the last one
            // that names a deleted member.
            var delta = peer.All<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2).Last(d => d.DeletedClanMemberPIDs!.Count > 0);
            Assert.Equal([pids[1]], delta.DeletedClanMemberPIDs!);
            var chat = (await peer.NextAsync<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos)).ClanChatInfos!.Single();
            Assert.Equal(EClanChatType.Kick, chat.ChatType);
            // System.Text.Json passes over public fields by default; without IncludeFields, names
            // held in fields would stay unset and the comparison would fail.
            var body = JsonSerializer.Deserialize<CClanChatKickInfo>(chat.Message!, new JsonSerializerOptions { IncludeFields = true })!;
            Assert.Equal((m_Service.FindPlayer(pids[0])?.Nickname, m_Service.FindPlayer(pids[1])?.Nickname), (body.Nickname, body.TargetNickname));
        }
        // The login sends this id as well, so the last one is taken. As the clock has not moved,
        // the expiry is exactly noon plus the cool time.
        var cool = peers[0].All<GS2CProtocolData.CNotifyClanPlayerActionInfos>(GS2CProtocol.NotifyClanPlayerActionInfos).Last().ClanPlayerActionInfos!.Single();
        Assert.Equal((pids[0], EClanPlayerActionType.Kick, Noon + ClanService.KICK_COOLTIME), (cool.PID, cool.Type, cool.ExpirationTime));

        Assert.Equal(EErrorCode.CLAN_KICK_COOLTIME, (await ChangeAsync(peers[0], EClanChangeMemberType.Kick, pids[2])).ErrorCode);
        Assert.Equal(EClanRoleType.Member, RoleOf(pids[2]));
        // One second past the end, so the result does not depend on whether the final instant
        // still counts as cooling down.
        m_Clock.Advance(ClanService.KICK_COOLTIME + TimeSpan.FromSeconds(1));
        Assert.Equal(EErrorCode.SUCCESS, (await ChangeAsync(peers[0], EClanChangeMemberType.Kick, pids[2])).ErrorCode);
        Assert.Null(RoleOf(pids[2]));
    }

    [Fact]
    public async Task Leave_OfTheLeaderPassesTheLeadInMemberOrder_AndTheLastLeaveEndsTheClan()
    {
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Pair", "#PAIR", "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        long leader = m_Store.Create().Account.PID, early = m_Store.Create().Account.PID, scorer = m_Store.Create().Account.PID;
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, leader, (int)EClanRoleType.Leader, Noon, 0, 0, 0, null, 1, null));
        // The co-leader has the higher role and the earlier time but only 10 where the next row
        // has 50. The lead is expected to pass to the row with 50, so neither role nor time may
        // decide it.
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, early, (int)EClanRoleType.CoLeader, Noon.AddMinutes(1), 0, 10, 0, null, 1, null));
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, scorer, (int)EClanRoleType.Member, Noon.AddMinutes(2), 0, 50, 0, null, 1, null));
        // Only the leader signs in; the player who takes over the lead is offline at that moment,
        // and the change is checked in the store.
        var peer = await SignInAsync(leader);

        // With 0 as the target the leave applies to the sender, and the ack is expected to name
        // the sender's own PID.
        var ack = await ChangeAsync(peer, EClanChangeMemberType.Leave, 0);
        Assert.Equal((EErrorCode.SUCCESS, leader), (ack.ErrorCode, ack.TargetPID));
        Assert.Equal((null, EClanRoleType.CoLeader, EClanRoleType.Leader), (RoleOf(leader), RoleOf(early), RoleOf(scorer)));

        // Removed directly in the store, without any notice, so that the new leader is the only
        // member left and the next leave is the last one.
        m_Store.Clans.RemoveClanMember(early);
        var last = await SignInAsync(scorer);
        Assert.Equal(EErrorCode.SUCCESS, (await ChangeAsync(last, EClanChangeMemberType.Leave, 0)).ErrorCode);
        Assert.Null(m_Store.Clans.FindClan(clan.ClanID));
    }

    [Fact]
    public async Task SampleClan_IsLedByTheSignedInPlayer_WithTwelveMembersOfEveryRoleAndFourOnline_AndKeepsRolesOverARestart()
    {
        // InitializeAsync has already started a server without the sample clan, so it is stopped
        // and started again with the flag set.
        await _StopAsync();
        m_SampleClan = true;
        await _StartAsync();
        long pid = m_Store.Create().Account.PID;
        var peer = await SignInAsync(pid);
        var members = (await peer.NextAsync<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2)).ClanMemberInfos!;
        Assert.Equal(12, members.Count);
        // Order sorts by enum value, so the expected list has to run in the enum's own order, from
        // Leader up to Member.
        Assert.Equal([EClanRoleType.Leader, EClanRoleType.CoLeader, EClanRoleType.Senior, EClanRoleType.Member], members.Select(m => m.Role).Distinct().Order());
        Assert.Equal(pid, members.Single(m => m.Role == EClanRoleType.Leader).PID);
        Assert.Equal(4, (await peer.NextAsync<GS2CProtocolData.CNotifyClanOnlineMemberCountInfo>(GS2CProtocol.NotifyClanOnlineMemberCountInfo)).OnlineMemberCount);
        long senior = members.First(m => m.Role == EClanRoleType.Senior).PID;
        Assert.Equal(EErrorCode.SUCCESS, (await ChangeAsync(peer, EClanChangeMemberType.Promote, senior)).ErrorCode);

        // The flag is still set at the second start. Finding twelve members again, with the
        // promoted senior now a co-leader, shows that the stored clan is used and not rebuilt or
        // doubled.
        await _StopAsync();
        await _StartAsync();
        var again = await SignInAsync(pid);
        var kept = (await again.NextAsync<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2)).ClanMemberInfos!;
        Assert.Equal(12, kept.Count);
        Assert.Equal(EClanRoleType.CoLeader, kept.Single(m => m.PID == senior).Role);
    }

    [Fact]
    public async Task PutInClan_TellsTheMembersWhoAreOn_WithTheClansLeaguePoints_AndTheDetailsAnswerWithTheStoredMembers()
    {
        var (clanID, pids, peers) = await ClanAsync(EClanRoleType.Leader);
        long newcomer = m_Store.Create().Account.PID;
        var peer = await SignInAsync(newcomer);
        // Called on the service directly while both players are connected, so the notices below
        // come from this call and not from a login.
        Clans.PutInClan(newcomer, clanID, EClanRoleType.Senior);
        Assert.Equal(clanID, (await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo)).ClanInfo!.ClanID);
        var joined = await peers[0].NextAsync<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2);
        // The leader's own login list is still waiting to be read and lacks the newcomer, so lists
        // are taken until one has the newcomer in it. That one must hold the newcomer alone.
        while (joined.ClanMemberInfos!.All(m => m.PID != newcomer))
            joined = await peers[0].NextAsync<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2);
        Assert.Equal(EClanRoleType.Senior, joined.ClanMemberInfos!.Single().Role);
        // The others also get the clan's league points, the newcomer's counted.
        var league = await peers[0].NextAsync<GS2CProtocolData.CNotifyClanLeagueInfo>(GS2CProtocol.NotifyClanLeagueInfo);
        // Negative points count as zero in the clan's sum: members with 20 and -5 would give 20,
        // not 15.
        Assert.Equal(m_Store.Clans.ClanMembersOf(clanID).Sum(m => Math.Max(0, m.LeaguePoint)), league.ClanLeaguePoint);

        await peer.SendIdAsync(C2GSProtocol.DetailClanMemberInfoReq);
        var details = await peer.NextAsync<GS2CProtocolData.CDetailClanMemberInfoAck_V2>(GS2CProtocol.DetailClanMemberInfoAck_V2);
        Assert.Equal([pids[0], newcomer], details.ClanMemberInfos!.Select(m => m.PID));
    }

    [Fact]
    public async Task SampleClan_MembersAndHallOfFameSeasons_ShowTheFaceEachSampleIdChooses_AndThePlayerKeepsNone()
    {
        await _StopAsync();
        m_SampleClan = true;
        await _StartAsync();
        string files = Path.Combine(m_Data, "files");
        Directory.CreateDirectory(Path.Combine(files, "photos"));
        // One byte per file is enough here, since the test compares addresses and never opens a
        // picture.
        foreach (int number in new[] { 1, 2, 3 })
            File.WriteAllBytes(Path.Combine(files, string.Format(System.Globalization.CultureInfo.InvariantCulture, SamplePortraits.PathFormat, number)), [1]);
        // Done before the sign-in, so the member list pushed at login already carries the
        // addresses.
        m_Service.Hooks.Portraits.Serve(new Uri("https://files.example/files/"), files);
        // Indexed by PID modulo 3: a member with PID 7 gets index 1 and so the second picture. The
        // order of this array is part of the expectation.
        string[] served = ["https://files.example/files/photos/sample_01.png", "https://files.example/files/photos/sample_02.png", "https://files.example/files/photos/sample_03.png"];
        long pid = m_Store.Create().Account.PID;
        var peer = await SignInAsync(pid);
        var members = (await peer.NextAsync<GS2CProtocolData.CNotifyClanMemberInfos_V2>(GS2CProtocol.NotifyClanMemberInfos_V2)).ClanMemberInfos!;

        // Season 2 is the own clan's (its stored members), season 1 a sample rival's; both stored without pictures.
        foreach (int season in new[] { 2, 1 })
        {
            await peer.SendAsync(new C2GSProtocolData.CDetailHallOfFameReq { SeasonNum = season });
            var fame = (await peer.NextAsync<GS2CProtocolData.CDetailHallOfFameAck_V2>(GS2CProtocol.DetailHallOfFameAck_V2)).HallOfFameMemberInfos!;
            var samples = fame.Where(m => m.PID != pid).ToList();
            // Assert.All passes on an empty list, so this makes sure there are sample members to
            // check.
            Assert.NotEmpty(samples);
            Assert.All(samples, m => Assert.Equal(served[m.PID % 3], m.FacebookID));
            // The player need not appear in a season; a missing entry gives null and passes, while
            // a present one must have no picture.
            Assert.True(string.IsNullOrEmpty(fame.SingleOrDefault(m => m.PID == pid)?.FacebookID));
        }
        // The same member has the same face in the members list.
        Assert.All(members.Where(m => m.PID != pid), m => Assert.Equal(served[m.PID % 3], m.FacebookID));
        Assert.True(string.IsNullOrEmpty(members.Single(m => m.PID == pid).FacebookID));
    }
}
