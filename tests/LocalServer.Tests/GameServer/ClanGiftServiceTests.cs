/*
 * Plays coin requests, gifts, receipts and replay shares between members of one clan on a local
 * server, each through its own raw client. ClanAsync stores the clan and signs its members in;
 * RequestAsync, GiveAsync and ShareAsync send one request and return its error code, while
 * LastPushed and GiftBody read the entry as the other clients see it. An entry's creation time is
 * its identity: a gift or a view pushes the same entry again with new counts. Cool-downs and day
 * changes come from moving m_Clock with Wait, and RestartAsync swaps host, store and service over
 * the same folder.
 */
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Coin requests, gifts, receipts and shared replays in the clan chat through the local server with raw clients: the
/// request's entry and cool-down, each refusal of a gift leaving both sides as they were, the entry pushed again under
/// its creation time, the sender's reward and league points, the receipt's money, and the shared replay's body and
/// view count. The clan service's clock is the test's.
/// </summary>
public sealed class ClanGiftServiceTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// System.Text.Json leaves public fields out by default; with this set, the bodies carried in
    /// Message are read into fields as well as properties.
    /// </summary>
    private static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clangift-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly FakeTimeProvider m_Clock = new(new DateTimeOffset(Noon));
    /// <summary>
    /// SignInAsync fills this list and RestartAsync empties it, so it holds the clients of the
    /// running host only.
    /// </summary>
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;

    /// <summary>
    /// Goes through m_Service each time, as RestartAsync puts another service there.
    /// </summary>
    private ClanService Clans => m_Service.Clans!;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Clock = m_Clock;
        });
    }

    public async Task DisposeAsync()
    {
        // Closed from the outside in: clients, host, store, and then the folder that the store
        // kept its files in.
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Returns at the clan notice, which also comes for an account without a clan; pushes that
    /// follow it need a SyncAsync before they are read.
    /// </summary>
    private async Task<MatchPeer> SignInAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        return peer;
    }

    /// <summary>
    /// Index 0 is the leader, and the same index picks a member's PID and client. The members are
    /// stored directly and before the first sign-in, so no join entry stands in the chat ahead of
    /// the requests.
    /// </summary>
    private async Task<(long[] Pids, MatchPeer[] Peers)> ClanAsync(int members)
    {
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Givers", "#GIVE", "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        var pids = Enumerable.Range(0, members).Select(_ => m_Store.Create().Account.PID).ToArray();
        for (int i = 0; i < members; i++)
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pids[i], (int)(i == 0 ? EClanRoleType.Leader : EClanRoleType.Member), Noon.AddMinutes(i), 0, 0, 0, null, 1, null));
        var peers = new MatchPeer[members];
        for (int i = 0; i < members; i++)
            peers[i] = await SignInAsync(pids[i]);
        return (pids, peers);
    }

    private static async Task<EErrorCode> RequestAsync(MatchPeer peer)
    {
        await peer.SendAsync(new C2GSProtocolData.CRequestClanGiftReq());
        return (await peer.NextAsync<GS2CProtocolData.CRequestClanGiftAck>(GS2CProtocol.RequestClanGiftAck)).ErrorCode;
    }

    /// <summary>
    /// A gift names only the receiver's PID, so the server finds that player's open request by
    /// itself; a receiver who never asked is refused.
    /// </summary>
    private static async Task<EErrorCode> GiveAsync(MatchPeer peer, long receiver)
    {
        await peer.SendAsync(new C2GSProtocolData.CSendClanGiftReq { ReceiverPID = receiver });
        return (await peer.NextAsync<GS2CProtocolData.CSendClanGiftAck>(GS2CProtocol.SendClanGiftAck)).ErrorCode;
    }

    /// <summary>
    /// The index picks one of the sender's replays; turn 0 shares the whole match.
    /// </summary>
    private static async Task<EErrorCode> ShareAsync(MatchPeer peer, EClanChatType type, int index, string comment, int turn = 0)
    {
        await peer.SendAsync(new C2GSProtocolData.CShareReplayRecordReq { ClanChatType = type, Index = index, Description = comment, Turn = turn });
        return (await peer.NextAsync<GS2CProtocolData.CShareReplayRecordAck>(GS2CProtocol.ShareReplayRecordAck)).ErrorCode;
    }

    /// <summary>
    /// Takes the newest entry in order of arrival, whether new or pushed again with other counts,
    /// and throws if none has come. For a client that did not send the request itself, call
    /// SyncAsync first.
    /// </summary>
    private static CClanChatInfo LastPushed(MatchPeer peer) =>
        peer.All<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos).SelectMany(p => p.ClanChatInfos ?? []).Last();

    /// <summary>
    /// The Message of a coin request is JSON with its counts, not text to show; on other kinds of
    /// entry this must not be used.
    /// </summary>
    private static CClanChatRequestGiftInfo GiftBody(CClanChatInfo entry) => JsonSerializer.Deserialize<CClanChatRequestGiftInfo>(entry.Message!, s_Fields)!;

    /// <summary>
    /// Moves the test's clock at once; no real time passes.
    /// </summary>
    private void Wait(TimeSpan span) => m_Clock.Advance(span);

    [Fact]
    public async Task Request_PostsAnEntryForTheStagesMost_ThenCoolsDown_AndANonMemberIsRefused()
    {
        var (pids, peers) = await ClanAsync(2);
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[0]));

        await peers[1].SyncAsync();
        var entry = LastPushed(peers[1]);
        Assert.Equal((pids[0], EClanChatType.RequestGift), (entry.PID, entry.ChatType));
        var body = GiftBody(entry);
        // A fresh request has no gifts taken and none waiting, and its upper bound comes from the
        // first row of the limits.
        Assert.Equal((0, 0, Clans.GiftLimits[0].ReceivePerRequest), (body.RewardCount, body.NowCount, body.MaxCount));
        var gift = peers[0].All<GS2CProtocolData.CNotifyClanPlayerGiftInfo>(GS2CProtocol.NotifyClanPlayerGiftInfo).Last().ClanPlayerGiftInfo!;
        Assert.Equal(Noon + ClanService.REQUEST_GIFT_COOLTIME, gift.RequestCoolTime);

        Assert.Equal(EErrorCode.CLAN_REQUEST_GIFT_COOLTIME, await RequestAsync(peers[0]));
        // This brings the clock exactly to RequestCoolTime, so the request that follows shows that
        // the end of the cool-down is already free.
        Wait(ClanService.REQUEST_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[0]));

        // A new account has no clan, and it is refused both as requester and as giver, even though
        // the receiver has an open request.
        var outsider = await SignInAsync(m_Store.Create().Account.PID);
        Assert.Equal(EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER, await RequestAsync(outsider));
        Assert.Equal(EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER, await GiveAsync(outsider, pids[0]));
    }

    [Fact]
    public async Task Gifts_GrowTheEntryUnderItsTime_RewardTheSender_AndEachLimitRefusesWithoutChangingAnything()
    {
        // Two sends to one requester, three a day, three gifts a request.
        Clans.GiftLimits = [(1, 2, 3, 3)];
        var (pids, peers) = await ClanAsync(4);
        // The first and third members ask for coins. The second gives until its own limits stop
        // it, and the fourth adds the gift that fills the first request.
        long a = pids[0], c = pids[2];
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[0]));
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[2]));
        await peers[1].SyncAsync();
        // Kept to show that the entry comes back under this time after a gift.
        var created = peers[1].All<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos).SelectMany(p => p.ClanChatInfos ?? []).First(e => e.PID == a).CreatedTime;

        Assert.Equal(EErrorCode.CLAN_SAME_OPPONENT_PID_REQUEST_GIFT_SEND, await GiveAsync(peers[0], a));
        Assert.Equal(EErrorCode.CLAN_NOT_EXIST_REQUEST_GIFT, await GiveAsync(peers[1], pids[3]));
        // The refusals above must leave no trace: neither a send counted for the player who tried
        // to give to itself nor a gift on its request.
        Assert.Equal(0, Clans.GiftInfoOf(a).NowSendCount);
        Assert.Equal(0, GiftBody(Clans.ChatOf(m_Store.Clans.ClanMemberOf(a)!.ClanID).First(e => e.PID == a)).NowCount);

        // Read right before the gift, so the difference is the sender's reward alone.
        long coinBefore = m_Service.Wallet.InventoryOf(pids[1]).Coin;
        // Another member's points count in the clan's league points the gift raises.
        m_Store.Clans.StoreClanMember(m_Store.Clans.ClanMemberOf(pids[3])! with { LeaguePoint = 40 });
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], a));
        await peers[0].SyncAsync();
        var grown = LastPushed(peers[0]);
        // The time is the old one and only the count went from 0 to 1, so a client can replace the
        // entry it shows instead of adding another.
        Assert.Equal((created, 1), (grown.CreatedTime, GiftBody(grown).NowCount));
        var sender = peers[1];
        Assert.Equal(coinBefore + Clans.GiftCurrency.Amount, sender.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Coin);
        // The clan's points are the sum over its members: 40 from the fourth and the gift's points
        // from the second. Sender and receiver are both told this sum, while the sender's stored
        // record holds just its own share.
        Assert.Equal(40 + ClanService.GIFT_LEAGUE_POINT, sender.All<GS2CProtocolData.CNotifyClanLeagueInfo>(GS2CProtocol.NotifyClanLeagueInfo).Last().ClanLeaguePoint);
        Assert.Equal(40 + ClanService.GIFT_LEAGUE_POINT, peers[0].All<GS2CProtocolData.CNotifyClanLeagueInfo>(GS2CProtocol.NotifyClanLeagueInfo).Last().ClanLeaguePoint);
        Assert.Equal(ClanService.GIFT_LEAGUE_POINT, m_Store.Clans.ClanMemberOf(pids[1])!.LeaguePoint);
        var state = sender.All<GS2CProtocolData.CNotifyClanPlayerGiftInfo>(GS2CProtocol.NotifyClanPlayerGiftInfo).Last().ClanPlayerGiftInfo!;
        // One of three sends of the day is used, at most two may go to one player, and the
        // cool-down counts from Noon, as the clock has not moved yet.
        Assert.Equal((1, 3, 2, Noon + ClanService.SEND_GIFT_COOLTIME), (state.NowSendCount, state.MaxSendCount, state.OnePlayerSendCount, state.SendCoolTime));
        Assert.Equal(1, sender.All<GS2CProtocolData.CNotifyClanPlayerGiftCountInfos>(GS2CProtocol.NotifyClanPlayerGiftCountInfos).Last().ClanPlayerGiftCountInfos!.Single(g => g.ReceiverPID == a).SendCount);

        // From here each refusal is reached with the other limits still open. Waiting out the
        // cool-down before each further send by the second member matters, or its error would come
        // in place of the one under test.
        Assert.Equal(EErrorCode.CLAN_REQUEST_GIFT_SEND_COOLTIME, await GiveAsync(peers[1], a));
        Wait(ClanService.SEND_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], a));
        Wait(ClanService.SEND_GIFT_COOLTIME);
        // Two gifts from this sender are on the first request, so the limit for one player
        // refuses, although the day's third send and the request's third place are both free.
        Assert.Equal(EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_ONE_PLAYER, await GiveAsync(peers[1], a));
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], c));
        Wait(ClanService.SEND_GIFT_COOLTIME);
        // Two sends to the first requester and one to the third make three, the day's limit, while
        // only one of them went to this receiver.
        Assert.Equal(EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_SEND, await GiveAsync(peers[1], c));
        // The third gift on this request, after two from the second member, fills it, so the next
        // giver is refused though it has sent nothing itself.
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[3], a));
        Wait(ClanService.SEND_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_COUNT, await GiveAsync(peers[2], a));
        // Four of its attempts succeeded or failed on limits without moving the count past three:
        // refused sends are not counted.
        Assert.Equal(3, Clans.GiftInfoOf(pids[1]).NowSendCount);

        // The next day the counts start again.
        Wait(TimeSpan.FromDays(1));
        // The third member's request holds one gift of three and is still open a day later, so
        // only the sender's counts had to start again.
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], c));
    }

    [Fact]
    public async Task Receipt_PaysEachGiftTaken_BeforeTheAck_MovesTheCounts_AndNothingToTakeIsRefused()
    {
        var (pids, peers) = await ClanAsync(3);
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[0]));
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], pids[0]));
        // Two different givers, as a second gift from the same one would meet its cool-down.
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[2], pids[0]));
        // Taken after the gifts: they reward their senders, and the requester is paid only by the
        // receipt.
        long coin = m_Service.Wallet.InventoryOf(pids[0]).Coin;

        await peers[0].SendAsync(new C2GSProtocolData.CReceiptClanGiftReq());
        Assert.Equal(EErrorCode.SUCCESS, (await peers[0].NextAsync<GS2CProtocolData.CReceiptClanGiftAck>(GS2CProtocol.ReceiptClanGiftAck)).ErrorCode);
        // LastIndexOf gives -1 when no money notice came, so the lower bound of 0 demands one and
        // the upper bound puts it before the acknowledgement.
        int money = peers[0].Received.ToList().LastIndexOf(GS2CProtocol.NotifyMoneyInfo), ack = peers[0].Received.ToList().LastIndexOf(GS2CProtocol.ReceiptClanGiftAck);
        Assert.InRange(money, 0, ack - 1);
        Assert.Equal(coin + 2 * Clans.GiftCurrency.Amount, peers[0].All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Coin);
        var body = GiftBody(LastPushed(peers[0]));
        // Both gifts moved from waiting to taken: NowCount went from 2 to 0 and RewardCount from 0
        // to 2.
        Assert.Equal((2, 0), (body.RewardCount, body.NowCount));

        await peers[0].SendAsync(new C2GSProtocolData.CReceiptClanGiftReq());
        // The entry is still in the chat, but with NowCount 0 there is nothing to take, which is
        // answered like a missing request.
        Assert.Equal(EErrorCode.CLAN_NOT_EXIST_REQUEST_GIFT, (await peers[0].NextAsync<GS2CProtocolData.CReceiptClanGiftAck>(GS2CProtocol.ReceiptClanGiftAck)).ErrorCode);
    }

    /// <summary>
    /// Columns: case, kind of share, index of the replay, turn asked for, answer. The lookup set in
    /// the test knows index 1 only, so index 2 is the match that does not exist.
    /// </summary>
    public static TheoryData<string, EClanChatType, int, int, EErrorCode> Shares => new()
    {
        { "a whole match", EClanChatType.ShareMatchReplay, 1, 0, EErrorCode.SUCCESS },
        { "turn 3 of a match", EClanChatType.ShareMatchReplay, 1, 3, EErrorCode.SUCCESS },
        { "a favourite", EClanChatType.ShareFavoriteMatchReplay, 1, 0, EErrorCode.SUCCESS },
        { "no such match", EClanChatType.ShareMatchReplay, 2, 0, EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY },
        { "a kind that is no share", EClanChatType.Message, 1, 0, EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public async Task Share_PostsTheStoredReplayWithTheComment_AndAViewCountsOnce(string name, EClanChatType type, int index, int turn, EErrorCode code)
    {
        var (pids, peers) = await ClanAsync(2);
        // Finds a replay only for the first member at index 1; the null for anything else becomes
        // the not-found answer. The favourite brings Turn 5 of its own, so the test can tell it
        // from the turn in the request.
        Clans.SharedReplayOf = (pid, isFavorite, i) => pid == pids[0] && i == 1
            ? new CClanChatShareMatchReplayInfo { Index = 1, StageID = 2, MapID = 3, Turn = isFavorite ? 5 : 0, MatchResultType = EMatchResultType.Win, S3FileURL = "https://files/r1.record", OpponentNickName = "Rival" }
            : null;

        Assert.Equal(code, await ShareAsync(peers[0], type, index, "Look at this", turn));
        await peers[1].SyncAsync();
        var pushed = peers[1].All<GS2CProtocolData.CNotifyClanChatInfos>(GS2CProtocol.NotifyClanChatInfos).SelectMany(p => p.ClanChatInfos ?? []).ToList();
        if (code != EErrorCode.SUCCESS)
        {
            // Only successful shares go on to the view; a refused one must not reach the other
            // member at all.
            Assert.Empty(pushed);
            return;
        }
        var entry = pushed.Single();
        var body = JsonSerializer.Deserialize<CClanChatShareMatchReplayInfo>(entry.Message!, s_Fields)!;
        // A match takes the turn from the request, 0 or 3, while the favourite keeps its stored 5
        // although the request says 0. Views start at 0.
        Assert.Equal((type, "Look at this", type == EClanChatType.ShareFavoriteMatchReplay ? 5 : turn, "https://files/r1.record", 0), (entry.ChatType, body.Description, body.Turn, body.S3FileURL, body.Count));
        // The lookup leaves this name unset, so the service has to fill in the sharer's.
        Assert.False(string.IsNullOrEmpty(body.SharePlayerNickName), name);

        // The viewer names the entry by its creation time, the only key the request carries.
        await peers[1].SendAsync(new C2GSProtocolData.CShareReplayUpdateCntReq { CreatedTime = entry.CreatedTime });
        await peers[1].NextAsync<GS2CProtocolData.CShareReplayUpdateCntAck>(GS2CProtocol.ShareReplayUpdateCntAck);
        await peers[0].SyncAsync();
        var counted = LastPushed(peers[0]);
        // The sharer receives the same entry again, with the view count raised from 0 to 1.
        Assert.Equal((entry.CreatedTime, 1), (counted.CreatedTime, JsonSerializer.Deserialize<CClanChatShareMatchReplayInfo>(counted.Message!, s_Fields)!.Count));
    }

    [Fact]
    public async Task Share_WithACommentOverTheLimit_IsRefused()
    {
        var (pids, peers) = await ClanAsync(1);
        // The lookup finds a replay for each request, which leaves the length of the comment as
        // the only reason to refuse.
        Clans.SharedReplayOf = (_, _, _) => new CClanChatShareMatchReplayInfo { Index = 1 };
        Assert.Equal(EErrorCode.CLAN_INVALID_SHARE_REPLAY_DESCRIPTION_LENGTH, await ShareAsync(peers[0], EClanChatType.ShareMatchReplay, 1, new string('x', Clans.ShareCommentMax + 1)));
        Assert.Equal(EErrorCode.SUCCESS, await ShareAsync(peers[0], EClanChatType.ShareMatchReplay, 1, new string('x', Clans.ShareCommentMax)));
        // One entry in all: the comment one character over the limit stored nothing, and the one
        // of exactly the limit was accepted.
        Assert.Single(Clans.ChatOf(m_Store.Clans.ClanMemberOf(pids[0])!.ClanID));
    }

    /// <summary>
    /// Closes everything but the folder and the clock, then starts again over the same data.
    /// Clients from before are closed and must sign in anew, and a ClanService kept in a variable
    /// would be the old one.
    /// </summary>
    private async Task RestartAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        // Keeps DisposeAsync from closing these clients again.
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Clock = m_Clock;
        });
        // The limits sit on the service object, which was just replaced, so the test's own values
        // have to be set once more.
        Clans.GiftLimits = [(1, 2, 5, 3)];
    }

    [Fact]
    public async Task TheCoolDownsAndTheDaysCounts_OutliveARestartOfTheServer_AndStillResetTheNextDay()
    {
        // Two sends to one requester, three a day.
        Clans.GiftLimits = [(1, 2, 5, 3)];
        var (pids, peers) = await ClanAsync(3);
        long a = pids[0], b = pids[1], c = pids[2];
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[0]));
        Assert.Equal(EErrorCode.SUCCESS, await RequestAsync(peers[2]));
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], a));
        // The second gift thus starts its cool-down one span after Noon, and it ends two spans
        // after Noon.
        Wait(ClanService.SEND_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(peers[1], a));
        var before = Clans.GiftInfoOf(b);

        await RestartAsync();

        // Read before any client signs in, so the count of 2 and both times must come from the
        // store. The clock did not move during the restart.
        var after = Clans.GiftInfoOf(b);
        Assert.Equal((before.NowSendCount, before.SendCoolTime, before.ResetTime), (after.NowSendCount, after.SendCoolTime, after.ResetTime));
        Assert.Equal(Noon + ClanService.REQUEST_GIFT_COOLTIME, Clans.GiftInfoOf(a).RequestCoolTime);
        var requester = await SignInAsync(a);
        var sender = await SignInAsync(b);
        await sender.SyncAsync();
        // This sender has given nothing since the restart, so the counts were sent by the sign-in
        // itself.
        var counts = sender.All<GS2CProtocolData.CNotifyClanPlayerGiftCountInfos>(GS2CProtocol.NotifyClanPlayerGiftCountInfos).Last().ClanPlayerGiftCountInfos!;
        Assert.Equal(2, counts.Single(g => g.ReceiverPID == a).SendCount);

        // The sender's cool-down, its sends to the first requester and the requester's own cool-down still hold.
        Assert.Equal(EErrorCode.CLAN_REQUEST_GIFT_SEND_COOLTIME, await GiveAsync(sender, c));
        // Now two send cool-downs after Noon: the sender is free again, while the requester's
        // longer cool-down, counted from Noon, still refuses below.
        Wait(ClanService.SEND_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_ONE_PLAYER, await GiveAsync(sender, a));
        Assert.Equal(EErrorCode.CLAN_REQUEST_GIFT_COOLTIME, await RequestAsync(requester));
        // The day's third send, made of two from before the restart and this one; the next is
        // refused by the day's limit.
        Assert.Equal(EErrorCode.SUCCESS, await GiveAsync(sender, c));
        Wait(ClanService.SEND_GIFT_COOLTIME);
        Assert.Equal(EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_SEND, await GiveAsync(sender, c));
        Assert.Equal(3, m_Store.Clans.ClanGiftOf(b)!.NowSendCount);

        Wait(TimeSpan.FromDays(1));
        // Restarting after the day has passed makes the new service load yesterday's counts, so
        // the reset has to work on stored data and not only in a running service.
        await RestartAsync();
        Assert.Equal(0, Clans.GiftInfoOf(b).NowSendCount);
        // The stored record is checked as well as the service's answer, so the per-receiver counts
        // are gone from the store too.
        Assert.Empty(m_Store.Clans.ClanGiftOf(b)!.SendCounts);
    }
}
