/*
 * Drives the clan chat of a local server through signed-in raw clients and compares the
 * acknowledgement, the pushes each client received and the entries the clan service holds. Each
 * test starts with ClanAsync, which writes a clan and its members straight into the store and
 * signs them in through SignInAsync; ChatAsync then sends a text and Pushed gathers what a client
 * got. Another client's pushes are read after a SyncAsync on it, because the sender's
 * acknowledgement tells nothing about a different connection. The clock stands at Noon, which
 * makes entry times predictable.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The clan chat through the local server with raw clients that sign in: who may write what, the entry's own time on
/// the server clock, the push to every member before the acknowledgement, the kept window of entries, and the chat
/// and mails a signing-in member gets. The clan service's clock is the test's and does not move unless told.
/// </summary>
public sealed class ClanChatServiceTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clanchat-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The lookup runs while the instance is built, so a missing reference data folder fails the
    /// test before a server starts.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly FakeTimeProvider m_Clock = new(new DateTimeOffset(Noon));
    /// <summary>
    /// Holds the clients opened since the last server start, so that they can be closed before
    /// their host.
    /// </summary>
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;

    /// <summary>
    /// Read through m_Service at each use, so that after a restart it gives the new service's clans
    /// and not those of the closed one.
    /// </summary>
    private ClanService Clans => m_Service.Clans!;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            // The service is caught here because Attach returns only the store; the restart test
            // repeats this with the same clock object, so time goes on from where it stood.
            m_Service = service;
            service.Clock = m_Clock;
        });
    }

    public async Task DisposeAsync()
    {
        // Clients first, then the host, then the store the host worked on; the folder can go only
        // once the store has let go of its files.
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Opens a new connection for the account and returns once the clan notice has come, which
    /// players without a clan get too. Other sign-in pushes may still be on their way, so a caller
    /// that reads them calls SyncAsync first.
    /// </summary>
    private async Task<MatchPeer> SignInAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        // Listed before the login is sent, so that a sign-in that fails is still closed in
        // DisposeAsync.
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        return peer;
    }

    /// <summary>
    /// The first member is the leader, the others are plain members. Writing them to the store
    /// skips the join requests and so leaves the chat empty, which the tests rely on when they
    /// count entries. The clan is passed in with ID 0, and the ID to use is the one on the returned
    /// clan.
    /// </summary>
    private async Task<(int ClanID, long[] Pids, MatchPeer[] Peers)> ClanAsync(int members)
    {
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Talkers", "#TALK", "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        var pids = Enumerable.Range(0, members).Select(_ => m_Store.Create().Account.PID).ToArray();
        for (int i = 0; i < members; i++)
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pids[i], (int)(i == 0 ? EClanRoleType.Leader : EClanRoleType.Member), Noon.AddMinutes(i), 0, 0, 0, null, 1, null));
        var peers = new MatchPeer[members];
        // Signing in waits until the whole clan is stored, so each client signs in as a member of
        // the full clan.
        for (int i = 0; i < members; i++)
            peers[i] = await SignInAsync(pids[i]);
        return (clan.ClanID, pids, peers);
    }

    /// <summary>
    /// Sends one text and waits for its answer. The answer carries no link to its request here, so
    /// a client must have only one chat request open at a time.
    /// </summary>
    private static async Task<EErrorCode> ChatAsync(MatchPeer peer, EClanChatType type, string? text)
    {
        await peer.SendAsync(new C2GSProtocolData.CChatClanReq { ChatType = type, Message = text });
        return (await peer.NextAsync<GS2CProtocolData.CChatClanAck>(GS2CProtocol.ChatClanAck)).ErrorCode;
    }

    /// <summary>
    /// Flattens the pushes since the connection was opened into one list in order of arrival; a
    /// push without entries, such as one that only deletes, adds nothing.
    /// </summary>
    private static List<CClanChatInfo> Pushed(MatchPeer peer) =>
        [.. peer.All<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos).SelectMany(p => p.ClanChatInfos ?? [])];

    /// <summary>
    /// A null as the last value means refused, with nothing stored or pushed. The emoji case is 127
    /// letters plus a pair of two UTF-16 units, 129 in all: a cut at 128 would keep half of the
    /// pair, so only the 127 letters stay.
    /// </summary>
    public static TheoryData<string, bool, EClanChatType, string?, EErrorCode, string?> Requests => new()
    {
        // case, sent by a member, kind, text, answer, text kept
        { "a member's text", true, EClanChatType.Message, "hello", EErrorCode.SUCCESS, "hello" },
        { "a member's emoticon", true, EClanChatType.Emoticon, "03", EErrorCode.SUCCESS, "03" },
        { "a text of 200 cut to 128", true, EClanChatType.Message, new string('a', 200), EErrorCode.SUCCESS, new string('a', 128) },
        { "never inside a surrogate pair", true, EClanChatType.Message, new string('a', 127) + "\U0001F600", EErrorCode.SUCCESS, new string('a', 127) },
        { "a forced notice", true, EClanChatType.Join, "{}", EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE, null },
        { "a forced coin request", true, EClanChatType.RequestGift, "{}", EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE, null },
        { "an empty text", true, EClanChatType.Message, "", EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE, null },
        { "a text from a player without a clan", false, EClanChatType.Message, "let me in", EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Chat_TakesOnlyAMembersTextOrEmoticon_AndPushesItToEveryMemberBeforeTheAck(string name, bool member, EClanChatType type, string? text, EErrorCode code, string? kept)
    {
        _ = name;
        var (clanID, pids, peers) = await ClanAsync(2);
        var sender = member ? peers[1] : await SignInAsync(m_Store.Create().Account.PID);
        await peers[0].SyncAsync();

        Assert.Equal(code, await ChatAsync(sender, type, text));

        var chat = Clans.ChatOf(clanID);
        if (kept is null)
        {
            Assert.Empty(chat);
            // Gives a push that should not exist the time to arrive; without this the empty check
            // could pass too early.
            await peers[0].SyncAsync();
            Assert.Empty(Pushed(peers[0]));
            return;
        }
        var entry = Assert.Single(chat);
        // The accepted cases are all sent by the second member. The first entry of a clan takes
        // the clock's time unchanged, hence exactly Noon.
        Assert.Equal((pids[1], type, kept, Noon), (entry.PID, entry.ChatType, entry.Message, entry.CreatedTime));
        // The sender's own push came before its acknowledgement; the other member has it too.
        var received = sender.Received.ToList();
        Assert.True(received.IndexOf(GS2CProtocol.NotifyClanChatInfos) < received.LastIndexOf(GS2CProtocol.ChatClanAck));
        await peers[0].SyncAsync();
        Assert.Equal(kept, Assert.Single(Pushed(peers[0])).Message);
    }

    [Fact]
    public async Task Entries_GetTimesOfTheirOwnOnAStillClock_AndTheClanKeepsTheLatest200_DeletingTheOldestInTheSamePush()
    {
        var (clanID, _, peers) = await ClanAsync(2);
        // With 200 kept this sends m0 to m200, 201 texts, so just one entry, m0, has to go.
        for (int i = 0; i < ClanService.CHAT_KEPT + 1; i++)
            Assert.Equal(EErrorCode.SUCCESS, await ChatAsync(peers[1], EClanChatType.Message, "m" + i));

        var chat = Clans.ChatOf(clanID);
        Assert.Equal(ClanService.CHAT_KEPT, chat.Count);
        Assert.Equal(("m1", "m200"), (chat[0].Message, chat[^1].Message));
        // The entries need different times because a deletion names its entry by creation time
        // alone; two with the same time could not be told apart.
        Assert.Equal(chat.Count, chat.Select(c => c.CreatedTime).Distinct().Count());
        await peers[0].SyncAsync();
        var last = peers[0].All<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos)[^1];
        // Noon is the time of m0, the first entry on the still clock. The push that brings m200
        // also names m0 as deleted, so a client's list stays at 200.
        Assert.Equal([Noon], last.DeletedClanChatCreatedTime!);
        Assert.Equal("m200", Assert.Single(last.ClanChatInfos!).Message);
    }

    [Fact]
    public async Task SigningIn_AMemberGetsTheClansChat_AndEveryPlayerItsMailsStillRunning()
    {
        var (clanID, pids, peers) = await ClanAsync(3);
        await ChatAsync(peers[1], EClanChatType.Message, "first");
        // The promotion and the kick of the third member each leave a chat entry for the clan and
        // a system mail for that player.
        await peers[0].SendAsync(new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = EClanChangeMemberType.Promote, TargetPID = pids[2] });
        await peers[0].NextAsync<GS2CProtocolData.CChangeClanMemberAck>(GS2CProtocol.ChangeClanMemberAck);
        await peers[0].SendAsync(new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = EClanChangeMemberType.Kick, TargetPID = pids[2] });
        await peers[0].NextAsync<GS2CProtocolData.CChangeClanMemberAck>(GS2CProtocol.ChangeClanMemberAck);
        Assert.Equal([EClanChatType.Message, EClanChatType.Promote, EClanChatType.Kick], Clans.ChatOf(clanID).Select(c => c.ChatType));

        // A second connection starts with an empty record, so what it holds is what this sign-in
        // sent.
        var again = await SignInAsync(pids[1]);
        await again.SyncAsync();
        Assert.Equal(Clans.ChatOf(clanID).Select(c => (c.Message, c.CreatedTime)), Pushed(again).Select(c => (c.Message, c.CreatedTime)));

        // The kicked player keeps both system mails of the clan (their times apart on the still clock); once the first
        // has run out, only the second comes.
        var kicked = await SignInAsync(pids[2]);
        await kicked.SyncAsync();
        Assert.Empty(Pushed(kicked));
        Assert.Equal(2, kicked.All<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos).Single().ClanMailInfos!.Count);
        // The clock lands exactly on the end of the first mail, which counts as run out; the
        // second was stamped slightly later and still runs.
        m_Clock.Advance(ClanService.SYSTEM_MAIL_DURATION);
        // The mails are read from a new connection, because the earlier one keeps the notice with
        // both of them.
        var later = await SignInAsync(pids[2]);
        await later.SyncAsync();
        Assert.Equal(EClanChangeMemberType.Kick, later.All<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos).Single().ClanMailInfos!.Single().ChangeMemberType);
    }

    [Fact]
    public async Task TheChatAndTheMails_OutliveARestartOfTheServer_AndTheKeptWindowGoesOnFromTheStoredEntries()
    {
        var (clanID, pids, peers) = await ClanAsync(3);
        await ChatAsync(peers[1], EClanChatType.Message, "before the restart");
        await ChatAsync(peers[1], EClanChatType.Emoticon, "04");
        // The leader's mail and the kick below give the third member one mail of each type, which
        // makes the two counted before the restart.
        await peers[0].SendAsync(new C2GSProtocolData.CSendClanLeaderMailReq { Title = "Practice", Message = "Tonight at eight" });
        await peers[0].NextAsync<GS2CProtocolData.CSendClanLeaderMailAck>(GS2CProtocol.SendClanLeaderMailAck);
        await peers[0].SendAsync(new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = EClanChangeMemberType.Kick, TargetPID = pids[2] });
        await peers[0].NextAsync<GS2CProtocolData.CChangeClanMemberAck>(GS2CProtocol.ChangeClanMemberAck);
        // Taken as plain tuples now, since Clans leads to the new service once the server has
        // restarted.
        var chatBefore = Clans.ChatOf(clanID).Select(c => (c.PID, c.ChatType, c.Message, c.CreatedTime)).ToList();
        var mailsBefore = Clans.MailsOf(pids[2]).Select(m => (m.MailType, m.ChangeMemberType, m.Title, m.ExpirationTime)).ToList();
        Assert.Equal(2, mailsBefore.Count);

        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        // Without this DisposeAsync would close the same clients a second time.
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        // The same folder is opened again and nothing else is carried over but the clock, so what
        // the new service knows of the chat comes from the store.
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Clock = m_Clock;
        });

        // Compared before anyone signs in, so the entries cannot have come from a client's
        // request.
        Assert.Equal(chatBefore, Clans.ChatOf(clanID).Select(c => (c.PID, c.ChatType, c.Message, c.CreatedTime)));
        var member = await SignInAsync(pids[1]);
        await member.SyncAsync();
        Assert.Equal(chatBefore.Select(c => (c.Message, c.CreatedTime)), Pushed(member).Select(c => (c.Message, c.CreatedTime)));
        var kicked = await SignInAsync(pids[2]);
        await kicked.SyncAsync();
        var mails = kicked.All<GS2CProtocolData.CNotifyClanMailInfos>(GS2CProtocol.NotifyClanMailInfos).Single().ClanMailInfos!;
        Assert.Equal(mailsBefore, mails.Select(m => (m.MailType, m.ChangeMemberType, m.Title, m.ExpirationTime)));
        Assert.Equal("Tonight at eight", mails.Single(m => m.MailType == EClanMailType.Leader).Message);

        // A new entry on the still clock still comes after every stored one.
        Assert.Equal(EErrorCode.SUCCESS, await ChatAsync(member, EClanChatType.Message, "after the restart"));
        var chat = Clans.ChatOf(clanID);
        // The clock still reads Noon, which the first stored entry already has, so the new service
        // has to continue from the last stored time rather than from the clock.
        Assert.True(chat[^1].CreatedTime > chatBefore[^1].CreatedTime);
        Assert.Equal("after the restart", chat[^1].Message);
    }
}
