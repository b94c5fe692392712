/*
 * Checks the arena's replies when ArenaService is built from the account service's hooks alone,
 * with no sample season behind it. Each test gets its own host, account store in a temporary
 * folder and raw connection from InitializeAsync, sends requests through SendAsync and decodes the
 * answers with ReceiveAsync. Waiting for one protocol ID passes over other frames, so the order in
 * which a test waits is itself a check on the order in which the server sends. What the server
 * took in is read from m_Service.Requests, which keeps the decoded requests, answered or not.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The arena's replies: the request's own values back, the hearts, and the account service's hooks.</summary>
public sealed class ArenaServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The GUID gives each test a folder of its own, so that tests running side by side do not
    /// share a store and DisposeAsync deletes only its own files.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-arena-server-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Host = null!;
    private AccountStore m_Accounts = null!;
    private AccountService m_Service = null!;
    private RawPeer m_Peer = null!;
    /// <summary>
    /// Raised before each send, so a test's first request carries 1. It starts again with each
    /// test, because xUnit makes a new instance of the class for each one.
    /// </summary>
    private long m_Sequence;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Accounts = new AccountStore(m_Data);
        // The reference data is looked for from the test's output folder. When it is not found the
        // setup stops here with the folder's name, rather than later with a null path.
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        m_Service = new AccountService(new LoginService(m_Accounts), StarterAccount.Load(refData));
        m_Service.Register(m_Host.GameServer.Handlers);
        // The arena service takes the account service's hooks, so the account service has to exist
        // first. Both register on the host before the peer connects, so that no request can arrive
        // ahead of its handler.
        new ArenaService(m_Service.Hooks).Register(m_Host.GameServer.Handlers);
        m_Peer = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        m_Peer.AcknowledgesFrames = true;
        // ReceiveAsync decodes with the peer's shared key, so the handshake has to be done before
        // a test waits for any reply.
        await m_Peer.HandshakeAsync();
    }

    /// <summary>
    /// The connection and the host go first, as they use the store; the store is closed before its
    /// folder is deleted, because a file still open would stop the delete on Windows.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Accounts.Dispose();
        Directory.Delete(m_Data, true);
    }

    private Task SendAsync(CProtocolData request) => m_Peer.SendAsync(request, ++m_Sequence);

    /// <summary>
    /// Waits for the next frame with this ID, passing over others, and decodes it with the shared
    /// key. The type given must be the one that belongs to the ID, as nothing here compares the
    /// two.
    /// </summary>
    private async Task<T> ReceiveAsync<T>(EProtocolID id) where T : CProtocolData =>
        ServerFrameCodec.Decode<T>(await m_Peer.ReceiveAsync(id), m_Peer.SharedKey)!;

    [Fact]
    public async Task Requests_AnsweredWithTheirOwnValuesAndKeptDecoded()
    {
        await SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = 1102 });
        var play = await ReceiveAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck);
        await SendAsync(new C2GSProtocolData.CChangeEquipInArenaReq { ClubSlot = EClubSlot.Wood2, BallID = 105 });
        var equip = await ReceiveAsync<GS2CProtocolData.CChangeEquipInArenaAck>(GS2CProtocol.ChangeEquipInArenaAck);
        await SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = new CVector { X = 1f }, BallState = EBallState.Green });
        var end = await ReceiveAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck);

        Assert.Equal((EErrorCode.SUCCESS, 1102), (play.ErrorCode, play.MapID));
        Assert.Equal((EErrorCode.SUCCESS, EClubSlot.Wood2, 105), (equip.ErrorCode, equip.ClubSlot, equip.BallID));
        Assert.Equal(EErrorCode.SUCCESS, end.ErrorCode);
        // The acknowledgement to the arena's end is checked only for its code, so the ball's
        // position and state are looked up in the kept request. Single also fails if the request
        // was kept twice.
        var kept = m_Service.Requests.Where(r => r.ID == C2GSProtocol.EndArenaReq).Select(r => r.Record).OfType<C2GSProtocolData.CEndArenaReq>().Single();
        Assert.Equal((1f, EBallState.Green), (kept.BallPos!.X, kept.BallState));
    }

    [Fact]
    public async Task Searches_AnsweredWithSampleLists()
    {
        await SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        var ranking = await ReceiveAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck);
        await SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq());
        var tabs = await ReceiveAsync<GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck>(GS2CProtocol.SearchArenaSeasonRankingTapInfoAck);
        await SendAsync(new C2GSProtocolData.CSearchArenaBestReplayInfoReq());
        var replays = await ReceiveAsync<GS2CProtocolData.CSearchArenaBestReplayInfoAck>(GS2CProtocol.SearchArenaBestReplayInfoAck);

        // The records are grouped in lists by key, so the three are counted over all lists
        // together.
        Assert.Equal(3, ranking.ArenaSeasonRankingRecordInfo!.RankingRecordInfos!.Values.Sum(l => l.Count));
        Assert.Equal(2, tabs.ArenaSeasonRankingTapRecordInfos!.RankingTabRecordInfos!.Count);
        Assert.NotEmpty(replays.ArenaBestReplayInfos!);
    }

    /// <summary>
    /// The purchase adds HEARTS_PER_PURCHASE to the starting hearts and the spend takes one from
    /// that sum, so the second notice also shows that the count is carried from one request to the
    /// next.
    /// </summary>
    [Fact]
    public async Task HeartPurchaseAndSpend_HeartNoticeComesBeforeTheReply()
    {
        await SendAsync(new C2GSProtocolData.CBuyArenaHeartReq());
        // Skipping other frames: had the reply come first, the notice's wait would pass it and the reply's would time out.
        var bought = await ReceiveAsync<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo);
        await ReceiveAsync<GS2CProtocolData.CBuyArenaHeartAck>(GS2CProtocol.BuyArenaHeartAck);
        await SendAsync(new C2GSProtocolData.CConsumeArenaHeartReq());
        var spent = await ReceiveAsync<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo);
        var ack = await ReceiveAsync<GS2CProtocolData.CConsumeArenaHeartAck>(GS2CProtocol.ConsumeArenaHeartAck);

        Assert.Equal(ArenaService.START_HEARTS + ArenaService.HEARTS_PER_PURCHASE, bought.ArenaHeartInfo!.Count);
        Assert.Equal(ArenaService.START_HEARTS + ArenaService.HEARTS_PER_PURCHASE - 1, spent.ArenaHeartInfo!.Count);
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
    }

    [Fact]
    public async Task SpendWithoutHearts_RefusedWithoutNotice()
    {
        // Uses up the starting hearts. Waiting for each acknowledgement also passes over the heart
        // notice sent before it, so none of these is left to be mistaken for one from the refused
        // spend.
        for (int i = 0; i < ArenaService.START_HEARTS; i++)
        {
            await SendAsync(new C2GSProtocolData.CConsumeArenaHeartReq());
            await ReceiveAsync<GS2CProtocolData.CConsumeArenaHeartAck>(GS2CProtocol.ConsumeArenaHeartAck);
        }

        await SendAsync(new C2GSProtocolData.CConsumeArenaHeartReq());
        var refused = await ReceiveAsync<GS2CProtocolData.CConsumeArenaHeartAck>(GS2CProtocol.ConsumeArenaHeartAck);

        Assert.Equal(EErrorCode.INVALID, refused.ErrorCode);
        // That nothing comes can only be shown by waiting, so a passing run spends the whole half
        // second here.
        Assert.False(await m_Peer.ReceivesWithinAsync(GS2CProtocol.NotifyArenaHeartInfo, TimeSpan.FromSeconds(0.5)));
    }

    [Fact]
    public async Task FailNext_RefusesOnceWithoutTheNotice_ThenAnswersAsBefore()
    {
        // The code set here is sent back for the next purchase in place of the usual answer, and
        // is used up by it: the second purchase goes through with no further call.
        m_Service.FailNext(C2GSProtocol.BuyArenaHeartReq, EErrorCode.SHOP_EXPIRED_DAILY_DEAL);

        await SendAsync(new C2GSProtocolData.CBuyArenaHeartReq());
        var refused = await ReceiveAsync<GS2CProtocolData.CBuyArenaHeartAck>(GS2CProtocol.BuyArenaHeartAck);
        await SendAsync(new C2GSProtocolData.CBuyArenaHeartReq());
        var notice = await ReceiveAsync<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo);

        Assert.Equal(EErrorCode.SHOP_EXPIRED_DAILY_DEAL, refused.ErrorCode);
        // The refused purchase added nothing.
        Assert.Equal(ArenaService.START_HEARTS + ArenaService.HEARTS_PER_PURCHASE, notice.ArenaHeartInfo!.Count);
    }

    /// <summary>
    /// Neither request gets a reply, for different reasons: the cancel is answered normally and was
    /// told to be ignored, while the indicator's notice is a relay that has no acknowledgement.
    /// Both still have to appear among the kept requests.
    /// </summary>
    [Fact]
    public async Task IgnoredAndRelays_KeptButNeverAnswered()
    {
        m_Service.Ignore(C2GSProtocol.CancelArenaReq);

        await SendAsync(new C2GSProtocolData.CCancelArenaReq());
        await SendAsync(new C2GSProtocolData.CNotifyArenaIndicatorActionInfo { IndicatorActionInfo = new CIndicatorActionInfo { Power = 0.5f } });

        // The half second also gives the server time to take in the relay sent just before, so the
        // kept requests can be read afterwards.
        Assert.False(await m_Peer.ReceivesWithinAsync(GS2CProtocol.CancelArenaAck, TimeSpan.FromSeconds(0.5)));
        var relay = m_Service.Requests.Single(r => r.ID == C2GSProtocol.NotifyArenaIndicatorActionInfo).Record as C2GSProtocolData.CNotifyArenaIndicatorActionInfo;
        Assert.Equal(0.5f, relay!.IndicatorActionInfo!.Power);
        Assert.Contains(m_Service.Requests, r => r.ID == C2GSProtocol.CancelArenaReq);
    }
}
