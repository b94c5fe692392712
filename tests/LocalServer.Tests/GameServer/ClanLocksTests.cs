using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The clan requests that take their clan's and their player's locks only: a member's chat waits for its own clan's
/// lock, and another clan's member is answered meanwhile. A replay's share reads the sharer's lists inside its unit
/// while another player's favourite changes, and both are answered.
/// </summary>
public sealed class ClanLocksTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    // Far past a request's way on a loaded machine, well below the database's own wait for a writer.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clan-keys-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;

    private ClanService Clans => m_Service.Clans!;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => m_Service = service, match => m_Match = match);
    }

    public async Task DisposeAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    // A new clan led by a new player, who is signed in.
    private async Task<(int ClanID, MatchPeer Leader, long PID)> ClanAsync(string tag)
    {
        var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Talkers " + tag, tag, "", 3, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
        long pid = m_Store.Create().Account.PID;
        m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pid, (int)EClanRoleType.Leader, Noon, 0, 0, 0, null, 1, null));
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid), BuildVersion = "1.01.00.000100" } });
        await peer.NextAsync<GS2CProtocolData.CNotifyClanInfo>(GS2CProtocol.NotifyClanInfo);
        await peer.SyncAsync();
        return (clan.ClanID, peer, pid);
    }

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
}
