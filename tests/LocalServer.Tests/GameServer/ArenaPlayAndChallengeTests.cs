/*
 * Runs arena games and shoot-out challenge tries against a real local server, with a raw peer
 * sending numbered requests and decoding the replies. xUnit makes a new instance for each test
 * case, so each gets its own host, account folder and connection from InitializeAsync, and
 * DisposeAsync takes them down. The arena and challenge services hang on the account service's
 * hooks and put their handlers in the host's table. Most tests follow the order of a game, play
 * before end or join before play, while the scoring and reward tables are also checked by calling
 * the services directly.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Challenge;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>An arena game and a shoot-out challenge try on the server: winds, the heart, the score, flags and best record; the try's map, wind and reward.</summary>
public sealed class ArenaPlayAndChallengeTests : IAsyncLifetime
{
    private const int Map = 1101;
    /// <summary>
    /// The random part keeps test cases from sharing a database; the folder is deleted in
    /// DisposeAsync.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-arena-play-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Host = null!;
    private AccountStore m_Accounts = null!;
    private AccountService m_Service = null!;
    private ArenaService m_Arena = null!;
    private ShootOutChallengeService m_Challenge = null!;
    private RawPeer m_Peer = null!;
    /// <summary>
    /// The last sequence number given out. Both SendAsync overloads raise it before sending, so the
    /// first request carries 1 and no two share a number.
    /// </summary>
    private long m_Sequence;

    /// <summary>
    /// Loads the tables anew at each read, apart from the instances the services hold. A missing
    /// folder has already stopped the test in InitializeAsync, which is why null is ruled out here.
    /// </summary>
    private static ModeTables Tables => ModeTables.Load(StarterAccount.FindRefDataFolder(AppContext.BaseDirectory)!);

    /// <summary>
    /// The order matters: the account service comes before the two services that take its hooks,
    /// and the handlers are registered before the peer connects and sends requests for them.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Accounts = new AccountStore(m_Data);
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        m_Service = new AccountService(new LoginService(m_Accounts), StarterAccount.Load(refData));
        m_Service.Register(m_Host.GameServer.Handlers);
        m_Arena = new ArenaService(m_Service.Hooks) { Tables = ModeTables.Load(refData) };
        m_Arena.Register(m_Host.GameServer.Handlers);
        m_Challenge = new ShootOutChallengeService(m_Service.Hooks) { Tables = ModeTables.Load(refData) };
        m_Challenge.Register(m_Host.GameServer.Handlers);
        // Acknowledged as the game's client does: unacknowledged, a slow run reads the server's resend of an earlier
        // answer (a try's play granted) as the answer to a later request of the same kind.
        m_Peer = await RawPeer.ConnectAsync(m_Host.GameServerUri);
        m_Peer.AcknowledgesFrames = true;
        await m_Peer.HandshakeAsync();
    }

    /// <summary>
    /// The users of the database go first, the peer and then the host; the store is closed before
    /// its folder is deleted, as a file still open can block the deletion.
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
    /// For requests that are an id with no body: the frame is built by hand, so the sequence number
    /// has to be set on it before it is turned into bytes.
    /// </summary>
    private Task SendAsync(EProtocolID id)
    {
        var frame = new CMessage(id);
        frame.SetSequenceNum(++m_Sequence);
        return m_Peer.SendRawAsync(frame.ToArray()!);
    }

    /// <summary>
    /// Decoding needs the key shared with the server, so this works only after the handshake.
    /// </summary>
    private async Task<T> ReceiveAsync<T>(EProtocolID id) where T : CProtocolData =>
        ServerFrameCodec.Decode<T>(await m_Peer.ReceiveAsync(id), m_Peer.SharedKey)!;

    /// <summary>
    /// Waits for the play reply before sending the end, so that the end always meets an open game.
    /// No heart is asked for on the way; the score does not depend on it here.
    /// </summary>
    private async Task<GS2CProtocolData.CEndArenaAck> PlayAndEndAsync(CVector pos, EBallState lie)
    {
        await SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        await ReceiveAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck);
        await SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = pos, BallState = lie });
        return await ReceiveAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck);
    }

    // Map 1101's thresholds are 300,200,100,50,0 yards with 1..5 flags; its hole is at (0, 0, 393.7); a world unit is
    // 0.9144 yards, as the client counts it.
    [Theory]
    [InlineData(0f, EBallState.HoleIn, 0, 5)]
    [InlineData(393.7f - 40f / 0.9144f, EBallState.Green, 4000, 4)]
    [InlineData(393.7f - 150f / 0.9144f, EBallState.Fairway, 15000, 2)]
    [InlineData(0f, EBallState.Tee, 36000, 0)]
    public void Score_RestYardsInHundredths_HoledIsZero_StarsByThresholds(float z, EBallState lie, int score, int stars)
    {
        // The z values are built backwards from yards: 40 yards is 40 / 0.9144 = 43.7 units short
        // of the hole, which scores 4000 and reaches the 50-yard threshold for 4 flags. From z = 0
        // the hole is 393.7 units or 360 yards away, beyond 300, so no flags; the holed case has
        // the same point and scores 0, as the lie decides before the distance.
        var got = m_Arena.ScoreOf(Map, new CVector { Z = z }, lie);

        // One hundredth of a yard either way is allowed for rounding in the float conversions.
        Assert.InRange(got, score - 1, score + 1);
        // Takes the score just computed rather than the expected one, so the two methods are
        // checked as a chain.
        Assert.Equal(stars, ArenaService.StarsOf(Tables.ArenaMapOf(Map), got, lie == EBallState.HoleIn));
    }

    [Fact]
    public async Task Play_AWindForEachStrokeTheMapAllows()
    {
        await SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        var play = await ReceiveAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck);

        Assert.Equal(Map, play.MapID);
        // The expected number is read from the map's own table row, so the test follows the data
        // if the shot limit changes.
        Assert.Equal(Tables.ArenaMapOf(Map).ShotLimit, play.WindInfos!.Count);
    }

    [Fact]
    public async Task Heart_TakenOncePerGame_ARepeatForTheSameGameIsFree()
    {
        await SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        await ReceiveAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck);
        var counts = new List<int>();
        // Both requests fall within the one game opened above, and each must bring a heart notice
        // as well as a SUCCESS reply.
        for (var i = 0; i < 2; i++)
        {
            await SendAsync(new C2GSProtocolData.CConsumeArenaHeartReq());
            counts.Add((await ReceiveAsync<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo)).ArenaHeartInfo!.Count);
            Assert.Equal(EErrorCode.SUCCESS, (await ReceiveAsync<GS2CProtocolData.CConsumeArenaHeartAck>(GS2CProtocol.ConsumeArenaHeartAck)).ErrorCode);
        }

        // The first request takes one heart and the second none; a second heart taken would make
        // the last count START_HEARTS - 2.
        Assert.Equal([ArenaService.START_HEARTS - 1, ArenaService.START_HEARTS - 1], counts);
    }

    [Fact]
    public async Task End_FlagsByStars_BestRecordOnlyWhenBetter_CancelledGameScoresNothing()
    {
        // The best possible score, 0, goes in first, so the 40-yard game after it cannot be a new
        // best.
        var holed = await PlayAndEndAsync(new CVector { Z = 393.7f }, EBallState.HoleIn);
        var worse = await PlayAndEndAsync(new CVector { Z = 393.7f - 40f / 0.9144f }, EBallState.Green);
        await SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        await ReceiveAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck);
        await SendAsync(new C2GSProtocolData.CCancelArenaReq());
        await ReceiveAsync<GS2CProtocolData.CCancelArenaAck>(GS2CProtocol.CancelArenaAck);
        // The end comes after the cancel with a holed ball, worth five flags in an open game, so
        // the zero flags below can come only from the cancellation.
        await SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = new CVector { Z = 393.7f }, BallState = EBallState.HoleIn });
        var cancelled = await ReceiveAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck);

        Assert.Equal((5, 0), (holed.RewardFlag, holed.BestRecord!.Score));
        Assert.Equal(4, worse.RewardFlag);
        // A lower score is better: 4000 does not beat 0, so the reply carries no record, although
        // the game still earns its 4 flags.
        Assert.Null(worse.BestRecord);
        Assert.Equal((0, (CArenaRecordInfo?)null), (cancelled.RewardFlag, cancelled.BestRecord));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(5000f, 0f)]
    public async Task ArenaEnd_NotAFinitePoint_IsRefused(float x, float z)
    {
        var end = await PlayAndEndAsync(new CVector { X = x, Z = z }, EBallState.Fairway);

        // The expected code follows from the input: NaN and infinity give INVALID, while 5000 is
        // far away but finite and is accepted.
        Assert.Equal(float.IsFinite(x) && float.IsFinite(z) ? EErrorCode.SUCCESS : EErrorCode.INVALID, end.ErrorCode);
    }

    // Rewards of the normal difficulty: 0-5 yards id 1, 5-15 id 2, 15-30 id 3, both ends included as the client lights
    // them; a distance on a shared bound goes to the first row in id order, one of the two rows lit there.
    [Theory]
    [InlineData(EShootOutChallengeDifficulty.Normal, 0f, 1)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 4.99f, 1)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 5f, 1)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 5.01f, 2)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 20f, 3)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 30f, 3)]
    [InlineData(EShootOutChallengeDifficulty.Normal, 30.01f, 0)]
    [InlineData(EShootOutChallengeDifficulty.Hard, 1f, 4)]
    public void ChallengeReward_ByTheRangeOfTheDifficulty(EShootOutChallengeDifficulty difficulty, float yards, int reward) =>
        Assert.Equal(reward, m_Challenge.RewardOf(difficulty, yards));

    // The rest point's yards are counted as the client shows them (a world unit is 0.9144 yards): 5.2 units is 4.75
    // yards, the first range, where dividing by 0.9144 would make it 5.69 and the second. The distance is straight
    // to the hole, its height included: 4 units short and 4 above is 5.66 units, 5.17 yards and the second range,
    // where the flat 4 units (3.66 yards) would be the first.
    [Theory]
    [InlineData(9.144f, 0f, 2)]
    [InlineData(5.2f, 0f, 1)]
    [InlineData(4f, 4f, 2)]
    public async Task ChallengeTry_JoinGivesTheMapAndOneWind_PlayThenEndRewardsByDistance_ThenLeave(float unitsShort, float unitsAbove, int reward)
    {
        await SendAsync(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = EShootOutChallengeDifficulty.Normal, IsUseFreeChance = true });
        var join = await ReceiveAsync<GS2CProtocolData.CJoinShootOutChallengeAck>(GS2CProtocol.JoinShootOutChallengeAck);
        await SendAsync(C2GSProtocol.PlayShootOutChallengeReq);
        var play = await ReceiveAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck);
        // The server picks the map at join, so the hole has to be looked up from the reply before
        // a rest point can be placed.
        var hole = Tables.HoleOf(join.MapID);
        // The point differs from the hole in height and z alone, so its distance is the root of
        // the two squares summed. The first case, 9.144 units short, is 9.144 * 0.9144 = 8.36
        // yards and falls in the second range.
        await SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X, Y = hole.Y + unitsAbove, Z = hole.Z - unitsShort }, BallState = EBallState.Green });
        var end = await ReceiveAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck);
        await SendAsync(C2GSProtocol.LeaveShootOutChallengeReq);
        var leave = await ReceiveAsync<GS2CProtocolData.CLeaveShootOutChallengeAck>(GS2CProtocol.LeaveShootOutChallengeAck);
        // A play after leaving must be refused, which shows that the leave really closed the try.
        await SendAsync(C2GSProtocol.PlayShootOutChallengeReq);
        var after = await ReceiveAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck);

        Assert.Equal((EErrorCode.SUCCESS, EShootOutChallengeDifficulty.Normal, true), (join.ErrorCode, join.Difficulty, join.IsUseFreeChance));
        // Any map of the challenge list will do, as the choice is not fixed for the test.
        Assert.Contains(join.MapID, Tables.ChallengeMaps);
        Assert.NotNull(join.WindInfo);
        Assert.Equal(EErrorCode.SUCCESS, play.ErrorCode);
        Assert.Equal((EErrorCode.SUCCESS, reward), (end.ErrorCode, end.RewardID));
        Assert.Equal(EErrorCode.SUCCESS, leave.ErrorCode);
        Assert.Equal(EErrorCode.INVALID, after.ErrorCode);
    }

    [Theory]
    [InlineData("before play", 0f, 0f)]
    [InlineData("NaN", float.NaN, 0f)]
    [InlineData("off the map", 0f, 5000f)]
    [InlineData("cancelled", 0f, 0f)]
    public async Task ChallengeEnd_WithoutAPlayedTryOrOffTheMap_IsRefusedWithoutReward(string why, float x, float dz)
    {
        await SendAsync(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = EShootOutChallengeDifficulty.Normal });
        var join = await ReceiveAsync<GS2CProtocolData.CJoinShootOutChallengeAck>(GS2CProtocol.JoinShootOutChallengeAck);
        // The case's name steers the steps: "before play" joins but skips the play, and the other
        // cases play first.
        if (why != "before play")
        {
            await SendAsync(C2GSProtocol.PlayShootOutChallengeReq);
            await ReceiveAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck);
        }

        // Here the try was played and then cancelled, so the end finds none open.
        if (why == "cancelled")
        {
            await SendAsync(C2GSProtocol.CancelShootOutChallengeReq);
            await ReceiveAsync<GS2CProtocolData.CCancelShootOutChallengeAck>(GS2CProtocol.CancelShootOutChallengeAck);
        }

        // "before play" and "cancelled" put the ball right on the hole, a distance that would earn
        // reward 1 in a played try; their refusal therefore comes from the state of the try and
        // not from the point.
        var hole = Tables.HoleOf(join.MapID);
        await SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X + x, Y = hole.Y, Z = hole.Z + dz }, BallState = EBallState.Green });
        var end = await ReceiveAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck);

        // Reward 0 stands for none, as it does for a distance beyond the last range.
        Assert.Equal((EErrorCode.INVALID, 0), (end.ErrorCode, end.RewardID));
    }
}
