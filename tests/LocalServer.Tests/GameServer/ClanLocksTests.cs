using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The clan requests, the ranking search and the sign-ins take the keys they touch only: a member's chat waits for its
/// own clan's lock, and another clan's member is answered meanwhile; each is answered while an unrelated player's lock
/// is held; and another player goes on while a clan request holds its keys. A replay's share reads the sharer's lists
/// inside its unit while another player's favourite changes, and both are answered.
/// </summary>
public sealed class ClanLocksTests() : MatchServerTest("golf-clan-keys")
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    // Far past a request's way on a loaded machine, well below the database's own wait for a writer.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    private ClanService Clans => m_Service.Clans!;

    // A new clan led by a new player, who is signed in.
    private async Task<(int ClanID, MatchPeer Leader, long PID)> ClanAsync(string tag)
    {
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Talkers " + tag, tag, "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        long pid = m_Store.Create().Account.PID;
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pid, (int)EClanRoleType.Leader, Noon, 0, 0, 0, null, 1, null));
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(Login(pid));
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        await peer.SyncAsync();
        return (clan.ClanID, peer, pid);
    }

    // A new player, signed in, in no clan.
    private async Task<(MatchPeer Peer, long PID)> SignInAsync()
    {
        long pid = m_Store.Create().Account.PID;
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(Login(pid));
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        await peer.SyncAsync();
        return (peer, pid);
    }

    private C2GSProtocolData.CLoginReq_v4 Login(long pid) =>
        new() { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } };

    private static Task RenameAsync(MatchPeer peer, string name) => peer.SendAsync(new C2GSProtocolData.CChangeNicknameReq { Nickname = name });

    private static async Task<bool> IsRenamedAsync(MatchPeer peer) =>
        await peer.GetsWithinAsync(GS2CProtocol.ChangeNicknameAck, Guard)
        && peer.All<GS2CProtocolData.CChangeNicknameAck>(GS2CProtocol.ChangeNicknameAck).Last().ErrorCode == EErrorCode.SUCCESS;

    private static Task ChatAsync(MatchPeer peer, string text) => peer.SendAsync(new C2GSProtocolData.CChatClanReq { ChatType = EClanChatType.Message, Message = text });

    private static async Task<bool> IsChattedAsync(MatchPeer peer) =>
        await peer.GetsWithinAsync(GS2CProtocol.ChatClanAck, Guard)
        && peer.All<GS2CProtocolData.CChatClanAck>(GS2CProtocol.ChatClanAck).Last().ErrorCode == EErrorCode.SUCCESS;

    [Fact]
    public async Task Chat_WaitsForItsOwnClansLock_AndNoOtherClans()
    {
        var (heldClan, waiting, _) = await ClanAsync("#HELD");
        var (otherClan, other, _) = await ClanAsync("#FREE");
        var locks = m_Service.Hooks.AccountLocks;
        using var taken = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            using (locks.Of([heldClan], []))
            {
                taken.Set();
                letGo.Wait(Guard * 2);
            }
        });
        holder.Start();
        Assert.True(taken.Wait(Guard));

        await ChatAsync(waiting, "waits");
        await ChatAsync(other, "goes on");
        bool isOtherAnswered = await IsChattedAsync(other);
        bool isWaitingAnsweredMeanwhile = waiting.Received.Contains(GS2CProtocol.ChatClanAck);
        letGo.Set();
        Assert.True(holder.Join(Guard));

        Assert.True(isOtherAnswered);
        Assert.False(isWaitingAnsweredMeanwhile);
        Assert.True(await IsChattedAsync(waiting));
        Assert.Equal("waits", Clans.ChatOf(heldClan).Single().Message);
        Assert.Equal("goes on", Clans.ChatOf(otherClan).Single().Message);
        Assert.Equal(0, locks.KeyCount);
    }

    // The share holds its unit (the database's writer) while it reads the sharer's lists; a favourite's change of the
    // other player in that match comes in meanwhile. Were it to hold a lock the share's read takes while it waits for
    // the writer, the two would wait on each other until the database gave up on one.
    [Fact]
    public async Task Share_ReadingItsListsInsideItsUnit_WhileAFavouriteChanges_BothAreAnswered()
    {
        var (sharerClan, sharer, sharerPID) = await ClanAsync("#SHARE");
        var (_, fan, fanPID) = await ClanAsync("#FAN");
        var replays = m_Match.Replays!;
        replays.Record(new CMatchReplayRecordInfo
        {
            MatchPlayRecordInfos =
            [
                new CMatchPlayRecordInfo { PID = sharerPID, TurnIndex = 0, StageID = 1, MapID = 1001, TurnPlayInfos = [new(), new()] },
                new CMatchPlayRecordInfo { PID = fanPID, TurnIndex = 1, StageID = 1, MapID = 1001, TurnPlayInfos = [new(), new()] },
            ],
        }, [(sharerPID, EMatchResultType.Win), (fanPID, EMatchResultType.Lose)], Noon);
        var sharedOf = Clans.SharedReplayOf!;
        bool isFavouriteIn = false;
        Clans.SharedReplayOf = (pid, isFavorite, index) =>
        {
            // On the share's thread, inside its unit.
            fan.SendAsync(new C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq { ReplayIndex = 1, Turn = 2, IsToggleOn = true }).GetAwaiter().GetResult();
            isFavouriteIn = SpinWait.SpinUntil(() => m_Service.Hooks.Received.Contains(C2GSProtocol.ToggleFavoriteMatchReplayTurnReq), Guard);
            return sharedOf(pid, isFavorite, index);
        };

        await sharer.SendAsync(new C2GSProtocolData.CShareReplayRecordReq { ClanChatType = EClanChatType.ShareMatchReplay, Index = 1, Description = "" });
        var shared = await sharer.NextAsync<GS2CProtocolData.CShareReplayRecordAck>(GS2CProtocol.ShareReplayRecordAck, Guard);
        var toggled = await fan.NextAsync<GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck>(GS2CProtocol.ToggleFavoriteMatchReplayTurnAck, Guard);

        Assert.True(isFavouriteIn);
        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.SUCCESS), (shared.ErrorCode, toggled.ErrorCode));
        Assert.Equal(2, Assert.Single(replays.ListsOf(fanPID).Favorites).Turn);
        Assert.Equal(EClanChatType.ShareMatchReplay, Clans.ChatOf(sharerClan).Single().ChatType);
    }

    public enum ERequest
    {
        Join,
        Leave,
        Move,
        Gift,
        League,
        Champions,
        RankingSearch,
        SignIn,
    }

    // Each request waits for no lock of a player it does not touch: one held meanwhile holds up none of them.
    [Theory]
    [InlineData(ERequest.Join, GS2CProtocol.JoinClanAck)]
    [InlineData(ERequest.Leave, GS2CProtocol.ChangeClanMemberAck)]
    [InlineData(ERequest.Move, GS2CProtocol.AcceptClanInvitationAck)]
    [InlineData(ERequest.Gift, GS2CProtocol.RequestClanGiftAck)]
    [InlineData(ERequest.League, GS2CProtocol.SearchClanLeagueSeasonRankingRecordAck)]
    [InlineData(ERequest.Champions, GS2CProtocol.SearchClanLeagueChampionsSeasonRecordAck)]
    [InlineData(ERequest.RankingSearch, GS2CProtocol.SearchRankingSeasonRankingRecordAck_V4)]
    [InlineData(ERequest.SignIn, GS2CProtocol.ChangeNicknameAck)]
    public async Task Request_WhileAnotherPlayersLockIsHeld_IsAnswered(ERequest kind, EProtocolID answer)
    {
        var (clanID, leader, _) = await ClanAsync("#KIND");
        long leaderPID = m_Store.Clans.ClanMembersOf(clanID).Single().PID;
        int movedTo = 0;
        if (kind == ERequest.Move)
        {
            // The leader moves to a clan that invited it: both clans' locks.
            (movedTo, _, _) = await ClanAsync("#MOVE");
            m_Store.Clans.StoreClanInviteToken("move-token", movedTo, Clans.Now.AddDays(1));
        }
        var (joiner, _) = kind == ERequest.Join ? await SignInAsync() : (leader, 0);
        var peer = kind == ERequest.SignIn ? await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0) : joiner;
        if (kind == ERequest.SignIn)
            m_Peers.Add(peer);
        long signingIn = m_Store.Create().Account.PID;
        long other = m_Store.Create().Account.PID;
        var locks = m_Service.Hooks.AccountLocks;
        var held = HeldLock.Take(() => locks.Of(other), Guard);

        switch (kind)
        {
            case ERequest.Join:
                await peer.SendAsync(new C2GSProtocolData.CJoinClanReq { ClanID = clanID });
                break;
            case ERequest.Move:
                await peer.SendAsync(new C2GSProtocolData.CAcceptClanInvitationReq { Tag = "#MOVE", Token = "move-token" });
                break;
            case ERequest.Leave:
                await peer.SendAsync(new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = EClanChangeMemberType.Leave });
                break;
            case ERequest.Gift:
                await peer.SendAsync(new C2GSProtocolData.CRequestClanGiftReq());
                break;
            case ERequest.League:
                await peer.SendAsync(new C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq());
                break;
            case ERequest.Champions:
                await peer.SendAsync(new C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq());
                break;
            case ERequest.RankingSearch:
                await peer.SendAsync(new C2GSProtocolData.CSearchRankingSeasonRankingRecordReq { RankingType = ERankingType.Global });
                break;
            default:
                // The rename is taken in after the login's pushes, every service's sign-in among them.
                await peer.SendAsync(Login(signingIn));
                await RenameAsync(peer, "SignedIn");
                break;
        }
        bool isAnswered = await peer.GetsWithinAsync(answer, Guard);
        held.Dispose();

        Assert.True(isAnswered);
        if (kind == ERequest.Move)
            Assert.Equal(movedTo, m_Store.Clans.ClanMemberOf(leaderPID)?.ClanID);
        Assert.Equal(0, locks.KeyCount);
    }

    // The result of the bonus road holds its clan's and its member's locks while it lists the members (past the unit of
    // its change, which holds the database's writer); another player's change goes through meanwhile, and the result is
    // answered as ever.
    [Fact]
    public async Task Request_OfAnotherPlayer_WhileAClanRequestHoldsItsKeys_IsAnswered()
    {
        var (clanID, leader, _) = await ClanAsync("#ROAD");
        long leaderPID = m_Store.Clans.ClanMembersOf(clanID).Single().PID;
        var (bystander, bystanderPID) = await SignInAsync();
        Clans.EndBonusRoadSeason();
        var locks = m_Service.Hooks.AccountLocks;
        bool? isAnswered = null;
        bool isKeyed = false;
        var nicknameOf = Clans.NicknameOf;
        Clans.NicknameOf = pid =>
        {
            if (pid == leaderPID && isAnswered is null && locks.IsAnyHeld && !m_Store.InUnit)
            {
                isKeyed = locks.Holds(leaderPID) && locks.HoldsClan(clanID) && !locks.IsAllHeld;
                // On the request's thread, under its keys.
                RenameAsync(bystander, "Bystander").GetAwaiter().GetResult();
                isAnswered = IsRenamedAsync(bystander).GetAwaiter().GetResult();
            }
            return nicknameOf?.Invoke(pid);
        };

        await leader.SendAsync(new C2GSProtocolData.CClanBonusRoadResultPopupReq());
        var ack = await leader.NextAsync<GS2CProtocolData.CClanBonusRoadResultPopupAck_V2>(GS2CProtocol.ClanBonusRoadResultPopupAck_V2, Guard);

        Assert.True(isAnswered);
        Assert.True(isKeyed);
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal(leaderPID, ack.ClanMemberInfos!.Single().PID);
        Assert.Equal("Bystander", m_Service.FindPlayer(bystanderPID)?.Nickname);
        Assert.Equal(0, locks.KeyCount);
    }

    // A leader signing in is told the requests to its clan with each asker's league division, read under the clan's
    // and the leader's locks only: an asker of a lower id than the leader's is read, not locked.
    [Fact]
    public async Task LeaderSignIn_IsToldARequestOfALowerPlayer_WithItsDivision()
    {
        // Signed in, so that its name and level are its account's.
        var (_, asker) = await SignInAsync();
        int weekly = m_Service.Rankings.Seasons().Single(s => s.RankingType == ERankingType.WeeklyLeague).SeasonNum;
        m_Store.Rankings.StoreRankingEntries([new StoredRankingEntry((int)ERankingType.WeeklyLeague, weekly, asker, 1, 2, 0, 0, Clans.Now, null, null, null, 1, false)]);
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Askers", "#ASK", "", 3, (int)EClanType.InvateOnly, 0, 0, 1, Noon, Noon), 9000);
        long leader = m_Store.Create().Account.PID;
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, leader, (int)EClanRoleType.Leader, Noon, 0, 0, 0, null, 1, null));
        m_Store.Clans.StoreClanJoinRequest(new StoredClanJoinRequest(clan.ClanID, asker, "let me in", (int)EClanRequestToJoinState.RequestToJoin, Clans.Now.AddDays(1)));
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);

        await peer.SendAsync(Login(leader));
        var requests = await peer.NextAsync<GS2CProtocolData.CNotifyClanRequestToJoinInfos>(GS2CProtocol.NotifyClanRequestToJoinInfos, Guard);

        var request = Assert.Single(requests.ClanRequestToJoinInfos!);
        Assert.Equal((asker, 2), (request.PID, request.DivisionID));
        Assert.True(asker < leader);
    }
}
