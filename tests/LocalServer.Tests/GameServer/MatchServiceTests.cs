using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Matching: pairing per stage, a waiting player whose socket is down, the scripted opponent, cancel codes, expiry of
/// the join and of the ready wait.
/// </summary>
public sealed class MatchServiceTests : IAsyncLifetime
{
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private readonly ServiceHooks m_Hooks = new();
    private MatchService m_Service = null!;
    private CPData_ResultAuth m_AuthA = null!;
    private RawPeer m_A = null!;
    private RawPeer m_B = null!;
    private readonly Dictionary<RawPeer, long> m_Sequence = [];

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Service = new MatchService(m_Hooks);
        m_Service.Register(m_Host.GameServer.Handlers);
        m_A = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        m_AuthA = await m_A.HandshakeAsync();
        m_B = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        await m_B.HandshakeAsync();
        // Both acknowledge what they read, as the game's client does: a frame left unacknowledged comes again from
        // half a second on, and a slow run read a resent answer where it waited for the next one (a second cancel's
        // "not queued" read as the first's resent 0).
        m_A.AcknowledgesFrames = true;
        m_B.AcknowledgesFrames = true;
    }

    public async Task DisposeAsync()
    {
        await m_A.DisposeAsync();
        await m_B.DisposeAsync();
        await m_Host.DisposeAsync();
    }

    // Each connection numbers its own frames from 1.
    private long Next(RawPeer peer) => m_Sequence[peer] = m_Sequence.GetValueOrDefault(peer) + 1;

    private Task Join(RawPeer peer, int stage) =>
        peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = stage, AvailableMapIDs = [1101, 1102] }, Next(peer));

    private Task Cancel(RawPeer peer) => peer.SendAsync(new C2GSProtocolData.CCancelMatchingReq { StageID = 1001 }, Next(peer));

    private Task Ready(RawPeer peer)
    {
        var frame = new CMessage(C2GSProtocol.ReadyToStartMatchAck);
        frame.SetSequenceNum(Next(peer));
        return peer.SendRawAsync(frame.ToArray()!);
    }

    // A peer's frames are handled in order: once the server answers a ping, what came before it is handled.
    private static async Task HandledAsync(RawPeer peer)
    {
        await peer.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });
        await peer.ReceiveAsync(S2CSystemProtocol.NotifyPong);
    }

    private static async Task<T> Receive<T>(RawPeer peer, EProtocolID id) where T : CProtocolData =>
        ServerFrameCodec.Decode<T>(await peer.ReceiveAsync(id), peer.SharedKey)!;

    [Fact]
    public async Task TwoJoinsOnOneStage_BothGetAckZeroThenTheSameMatch()
    {
        await Join(m_A, 1001);
        await Join(m_B, 1001);

        var ackA = await Receive<GS2CProtocolData.CJoinMatchAck>(m_A, GS2CProtocol.JoinMatchAck);
        var readyA = await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_A, GS2CProtocol.ReadyToStartMatchReq);
        var readyB = await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_B, GS2CProtocol.ReadyToStartMatchReq);

        Assert.Equal(EErrorCode.SUCCESS, ackA.ErrorCode);
        var info = readyA.MatchInfo!;
        Assert.Equal(info.FieldID, readyB.MatchInfo!.FieldID);
        Assert.Equal(1001, info.StageID);
        Assert.Contains(info.MapID, new[] { 1101, 1102 });
        Assert.Equal(256, info.RandomValues!.Count);
        Assert.Equal(20, info.WindInfos!.Count);
        Assert.Equal(2, info.FieldPlayerInfos!.Count);
        Assert.Equal(EMatchingAIType.None, info.AIType);
    }

    // The first player waits on the stage and loses its socket; a second player joins before it is back.
    [Theory]
    [InlineData("socket down", true)]
    [InlineData("same player joins again", false)]
    [InlineData("session ended", false)]
    public async Task Join_WhileTheWaitingPlayersSocketIsDown_PairsWithItUnlessNobodyCanHearItsWait(string waiting, bool paired)
    {
        var sessionA = m_Host.GameServer.FindSession(m_AuthA.SessionID!)!;
        var sessionB = m_Host.GameServer.Sessions.Single(s => s != sessionA);
        // Neither acknowledges: the resumed session hears again what the lost socket never acknowledged (the join's
        // answer among it), and the pairing the newcomer's ping wait passes over comes again.
        m_A.AcknowledgesFrames = false;
        m_B.AcknowledgesFrames = false;
        m_Hooks.SignIn(sessionA, 7);
        m_Hooks.SignIn(sessionB, waiting == "same player joins again" ? 7 : 8);
        if (waiting == "session ended")
            m_Host.GameServer.Options.TimeOutReConnectSec = 0;
        await Join(m_A, 1001);
        await HandledAsync(m_A);
        sessionA.DropConnection();
        await WaitUntilAsync(() => waiting == "session ended" ? sessionA.IsEnded : !sessionA.IsConnected);

        await Join(m_B, 1001);
        await HandledAsync(m_B);

        if (!paired)
        {
            // The newcomer waits in its place, and hears the end of its own wait.
            Assert.Empty(m_Service.Matches);
            await m_Clock.PassAsync(m_Service.MatchingPeriod);
            Assert.Equal(EErrorCode.MATCH_EXPIRED_MATCHING_TIME, (await Receive<GS2CProtocolData.CJoinMatchAck>(m_B, GS2CProtocol.JoinMatchAck)).ErrorCode);
            return;
        }

        // Both are in the match; the first hears of it once it resumes its session.
        var readyB = await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_B, GS2CProtocol.ReadyToStartMatchReq);
        await using var resumed = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        Assert.True((await resumed.HandshakeAsync(m_AuthA)).IsReConnect);
        var ackA = ServerFrameCodec.Decode<GS2CProtocolData.CJoinMatchAck>(await resumed.ReceiveAsync(GS2CProtocol.JoinMatchAck), m_A.SharedKey)!;
        var readyA = ServerFrameCodec.Decode<GS2CProtocolData.CReadyToStartMatchReq>(await resumed.ReceiveAsync(GS2CProtocol.ReadyToStartMatchReq), m_A.SharedKey)!;

        Assert.Equal(EErrorCode.SUCCESS, ackA.ErrorCode);
        var info = Assert.Single(m_Service.Matches);
        Assert.Equal([info.FieldID, info.FieldID], new[] { readyA.MatchInfo!.FieldID, readyB.MatchInfo!.FieldID });
        Assert.Equal([7L, 8L], info.FieldPlayerInfos!.Select(p => p.PID).Order());
    }

    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out");
            await Task.Delay(10);
        }
    }

    [Fact]
    public async Task Cancel_WhileQueued_NotQueued_Paired_GiveZero1010And1007()
    {
        await Join(m_A, 1001);
        // Queued once its expiry is set.
        await m_Clock.PendingAsync(m_Service.MatchingPeriod);
        await Cancel(m_A);
        var queued = await Receive<GS2CProtocolData.CCancelMatchingAck>(m_A, GS2CProtocol.CancelMatchingAck);
        await Cancel(m_A);
        var none = await Receive<GS2CProtocolData.CCancelMatchingAck>(m_A, GS2CProtocol.CancelMatchingAck);

        m_Service.UseScriptedOpponent = true;
        await Join(m_B, 1002);
        var ready = await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_B, GS2CProtocol.ReadyToStartMatchReq);
        await Cancel(m_B);
        var paired = await Receive<GS2CProtocolData.CCancelMatchingAck>(m_B, GS2CProtocol.CancelMatchingAck);

        Assert.Equal(EErrorCode.SUCCESS, queued.ErrorCode);
        Assert.Equal(EErrorCode.MATCH_NOT_EXIST_GLOBAL_MATCHING_PLAYER, none.ErrorCode);
        Assert.Equal(EErrorCode.MATCH_GLOBAL_MATCHING_IN_PROGRESS, paired.ErrorCode);
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, ready.MatchInfo!.FieldPlayerInfos![1].PID);
    }

    [Fact]
    public async Task Join_NoPairInThePeriod_Expires()
    {
        await Join(m_A, 1001);
        await m_Clock.PassAsync(m_Service.MatchingPeriod);

        var ack = await Receive<GS2CProtocolData.CJoinMatchAck>(m_A, GS2CProtocol.JoinMatchAck);

        Assert.Equal(EErrorCode.MATCH_EXPIRED_MATCHING_TIME, ack.ErrorCode);
    }

    [Fact]
    public async Task Pair_OneSideNeverReady_DestroysTheMatchAndTellsBothSides1006()
    {
        await Join(m_A, 1001);
        await Join(m_B, 1001);
        await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_A, GS2CProtocol.ReadyToStartMatchReq);
        await Receive<GS2CProtocolData.CReadyToStartMatchReq>(m_B, GS2CProtocol.ReadyToStartMatchReq);
        await Ready(m_A);
        await HandledAsync(m_A);
        await m_Clock.PassAsync(m_Service.ReadyPeriod);

        // The side whose ready never came is told as well: its ready may have been lost on the way.
        var destroyedB = await Receive<GS2CProtocolData.CNotifyDestroyMatchInfo>(m_B, GS2CProtocol.NotifyDestroyMatchInfo);
        var lateA = await Receive<GS2CProtocolData.CJoinMatchAck>(m_A, GS2CProtocol.JoinMatchAck);
        var lateB = await Receive<GS2CProtocolData.CJoinMatchAck>(m_B, GS2CProtocol.JoinMatchAck);

        Assert.Equal(m_Service.Matches.Single().FieldID, destroyedB.FieldID);
        Assert.Equal(EErrorCode.MATCH_EXPIRED_MATCH_READY_TIME, lateA.ErrorCode);
        Assert.Equal(EErrorCode.MATCH_EXPIRED_MATCH_READY_TIME, lateB.ErrorCode);
    }
}
