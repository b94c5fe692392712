/*
 * Plays arena games stroke by stroke and then reads back the record files, the best-replay search
 * and the league rows that come of them. A game runs through JoinAndPlayAsync, one StrokeAsync for
 * each turn and an end request, whose rest point decides whether a new best is written. Strokes
 * are one-way messages, so their effect is seen only through a later reply or the written file.
 * The inherited fixture supplies the service, store, peer, clock and data folder, and the sample
 * arena adds the other league players that rows are compared with.
 */
using System.Numerics;
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Arena play records: a game's relays kept turn by turn (taken in while another connection holds the database's
/// writer, as they store nothing), a new best written as one record under a random name that the best-replay search
/// gives as the record's Url, with the league's other bests of the division's maps.
/// </summary>
public sealed class ArenaRecordServiceTests() : SignedInServerTest("golf-arena-records")
{
    private const int Map = 1101;

    // Far past a request's way on a loaded machine, well below the database's own wait for a writer (30 s).
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    protected override void Configure(AccountService service)
    {
        // The sample arena brings the other league players, whose nicknames and past divisions the
        // tests below expect.
        service.SampleAccount = true;
        service.SampleArena = true;
    }

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    private ArenaService Arena => m_Service.Arena!;

    /// <summary>
    /// A later game in the same season passes join: false, since the player already takes part. The
    /// play reply must be SUCCESS, for relays sent without an open game are dropped and the test
    /// would then fail far from the cause.
    /// </summary>
    private async Task JoinAndPlayAsync(bool join = true)
    {
        if (join)
        {
            await m_Peer.SendAsync(new C2GSProtocolData.CParticipateArenaSeasonReq());
            await m_Peer.NextAsync<GS2CProtocolData.CParticipateArenaSeasonAck>(GS2CProtocol.ParticipateArenaSeasonAck);
        }
        await m_Peer.SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck)).ErrorCode);
    }

    // One stroke's relays: its start, a camera sample, the swing and the turn's result.
    private async Task StrokeAsync(EBallState lie)
    {
        // The order is part of the data: the camera sample lands under the event sent before it,
        // index 0 here, and the turn result completes the turn, so that two calls give two turns.
        // Nothing is awaited from the server in between.
        await m_Peer.SendAsync(new C2GSProtocolData.CNotifyArenaActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TurnStart, Time = 0.1f } });
        await m_Peer.SendAsync(new C2GSProtocolData.CNotifyArenaCameraActionInfo { CameraActionInfo = new CCameraActionInfo { Pos = new CVector { X = 1f, Y = 2f, Z = 3f }, Rotation = new CVector(), Time = 0.2f } });
        await m_Peer.SendAsync(new C2GSProtocolData.CNotifyArenaActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.Shot, Time = 1.5f } });
        await m_Peer.SendAsync(new C2GSProtocolData.CNotifyArenaPlaySwingInfo { SwingInfo = new CSwingInfo { BallState = lie, ShotIndicatorAngle = 12f, BallSimulateInfos = [] } });
        await m_Peer.SendAsync(new C2GSProtocolData.CNotifyArenaPlayTurnResultInfo { TurnResultInfo = new CTurnResultInfo { BallState = lie } });
    }

    /// <summary>
    /// Rests the ball on the green a given number of yards from the hole. The offset is turned into
    /// world units, 2 yards being about 2.19 units at 0.9144 yards each, and runs along X alone, so
    /// the straight distance is the one asked for.
    /// </summary>
    private async Task EndAsync(float yardsFromHole)
    {
        var hole = Arena.Tables.HoleOf(Map);
        var at = hole + new Vector3(yardsFromHole / Arena.Tables.YardsPerUnit, 0f, 0f);
        await m_Peer.SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = new CVector { X = at.X, Y = at.Y, Z = at.Z }, BallState = EBallState.Green });
        await m_Peer.NextAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck);
    }

    /// <summary>
    /// The result is keyed by map id, with one row for each player's best on that map.
    /// </summary>
    private async Task<Dictionary<int, List<CArenaBestReplayInfo>>> BestReplaysAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaBestReplayInfoReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaBestReplayInfoAck>(GS2CProtocol.SearchArenaBestReplayInfoAck)).ArenaBestReplayInfos!;
    }

    /// <summary>
    /// Undoes the file's layers from the outside in: decompression, then UTF-8 text, then JSON.
    /// </summary>
    private static CArenaPlayRecordInfo ReadRecord(string path) =>
        JsonConvert.Deserialize<CArenaPlayRecordInfo>(Encoding.UTF8.GetString(CCompressor.Decompress(File.ReadAllBytes(path), 1 << 24)))!;

    [Fact]
    public async Task TwoStrokes_WrittenAsOneRecord_TheBestReplaysGiveItsUrlTurnsAndTime()
    {
        await JoinAndPlayAsync();
        await StrokeAsync(EBallState.Fairway);
        await StrokeAsync(EBallState.Green);
        await EndAsync(2f);

        // Two strokes of one game must end in one file, not one for each turn.
        var path = Assert.Single(Arena.WrittenRecords);
        var record = ReadRecord(path);
        Assert.Equal((m_PID, Map, 2), (record.PID, record.MapID, record.TurnPlayInfos!.Count));
        Assert.Equal([EActionEventType.TurnStart, EActionEventType.Shot], record.TurnPlayInfos[0].ActionEventInfos!.Select(e => e.ActionEventType));
        // The camera sample goes under the event it followed; each turn keeps its swing, its lie and the game's wind.
        Assert.Single(record.TurnPlayInfos[0].DicCameraActionInfo![0]);
        Assert.Equal((EBallState.Fairway, EBallState.Green), (record.TurnPlayInfos[0].BallState, record.TurnPlayInfos[1].BallState));
        Assert.All(record.TurnPlayInfos, t => Assert.NotNull(t.WindInfo));
        Assert.NotNull(record.AttachedCharacterInfo);

        // Contains returns the rows found under the map's key, and Single then asks for exactly
        // one of this player's own.
        var own = Assert.Single(Assert.Contains(Map, await BestReplaysAsync()), r => r.OwnerPID == m_PID);
        // The Url is the bare file name without its folder, Round is the number of turns, and the
        // time is that of the test's clock.
        Assert.Equal((Path.GetFileName(path), 2, Noon), (own.Url, own.Round, own.CreateTime));
        // The stored best carries the same name, so the search reply and the account's record
        // point to one file.
        Assert.Equal(Path.GetFileName(path), Arena.ArenaOf(m_PID)!.Records[Map].Url);
        Assert.StartsWith(Path.GetFullPath(Path.Combine(m_Data, "replays")), path, StringComparison.Ordinal);
    }

    // A request after the relays on the same socket, answered by the arena under no lock: it comes only once the
    // relays before it are taken in.
    [Fact]
    public async Task Relays_WhileAnotherConnectionHoldsTheWriter_AreTakenInAtOnce_AndTheRecordHasThem()
    {
        await JoinAndPlayAsync();
        bool isAnsweredMeanwhile;
        // Holds the database's writer for the strokes alone. It is let go before EndAsync, because
        // a new best has to be stored and that would wait for the writer.
        using (HeldWriter.Take(Path.Combine(m_Data, AccountStore.FILE_NAME)))
        {
            await StrokeAsync(EBallState.Green);
            await m_Peer.SendAsync(new C2GSProtocolData.CChangeEquipInArenaReq());
            // Keeps the outcome instead of asserting on the spot, so the writer is released and
            // the game ended before the test judges it.
            isAnsweredMeanwhile = await m_Peer.GetsWithinAsync(GS2CProtocol.ChangeEquipInArenaAck, Guard);
        }
        await EndAsync(2f);

        Assert.True(isAnsweredMeanwhile);
        // An answer in time is not enough: the turn relayed while the writer was held must also be
        // found whole in the record.
        var turn = Assert.Single(ReadRecord(Assert.Single(Arena.WrittenRecords)).TurnPlayInfos!);
        Assert.Equal([EActionEventType.TurnStart, EActionEventType.Shot], turn.ActionEventInfos!.Select(e => e.ActionEventType));
    }

    [Fact]
    public async Task AWorseGame_WritesNothing_TheBestKeepsItsRecord()
    {
        await JoinAndPlayAsync();
        await StrokeAsync(EBallState.Green);
        await EndAsync(2f);
        // Remembers the name given to the 2-yard game, to compare once the 8-yard game has ended.
        string first = Arena.ArenaOf(m_PID)!.Records[Map].Url!;

        await JoinAndPlayAsync(join: false);
        await StrokeAsync(EBallState.Green);
        await EndAsync(8f);

        // Still one file after two games: the worse one neither adds a record nor replaces the
        // first.
        Assert.Single(Arena.WrittenRecords);
        Assert.Equal(first, Arena.ArenaOf(m_PID)!.Records[Map].Url);
    }

    [Fact]
    public async Task BestReplays_TheDivisionsMapsWithTheSamplePlayersWithoutUrl_NoneBeforeJoining_NoRelayWithoutAGame()
    {
        // Before joining the player has no division, so there are no maps to list.
        Assert.Empty(await BestReplaysAsync());
        // Relays of no game are dropped: an end without a game writes nothing.
        await StrokeAsync(EBallState.Green);
        await m_Peer.SendAsync(new C2GSProtocolData.CParticipateArenaSeasonReq());
        await m_Peer.NextAsync<GS2CProtocolData.CParticipateArenaSeasonAck>(GS2CProtocol.ParticipateArenaSeasonAck);

        var replays = await BestReplaysAsync();

        // The keys are compared in order, so this checks the sequence of the division's maps as
        // well as which they are.
        Assert.Equal([1101, 1201, 1001], replays.Keys);
        Assert.All(replays.Values.SelectMany(r => r), r => Assert.True(string.IsNullOrEmpty(r.Url)));
        // The signed-in player is missing because no game of theirs has been finished; joining
        // alone gives no row.
        Assert.Equal(["Albatross", "Eagle"], replays[1101].Select(r => r.Nickname));
        Assert.Empty(Arena.WrittenRecords);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public async Task LeagueRows_CarryEachPlayersLastKingdomDivision_AsItsKingdomHistoryKeepsIt(int division)
    {
        // The sample players finished their last kingdom season in divisions 4 and 2; the third never played one.
        var samples = new Dictionary<long, int> { [9001] = 4, [9002] = 2, [9003] = 0, [m_PID] = division };
        // For 0 nothing is stored, which leaves the player without a kingdom history, and the rows
        // must then say 0.
        if (division > 0)
        {
            var wallet = m_Service.Wallet.InventoryOf(m_PID);
            // The current division is set to 1, unlike the expected 3, so a row that carried the
            // current division instead of the last one would fail.
            m_Store.Kingdom.StoreKingdom(m_PID, new GolfGame.LocalServer.Accounts.StoredKingdom { PrevDivisionID = division, DivisionID = 1 }, 0, 0, (wallet.Coin, wallet.Cash));
        }
        await JoinAndPlayAsync();
        await StrokeAsync(EBallState.Green);
        // Sent by hand rather than through EndAsync, because the reply's BestRecord is checked
        // next.
        await m_Peer.SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = _At(2f), BallState = EBallState.Green });
        var end = await m_Peer.NextAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck);
        Assert.Equal(division, end.BestRecord!.PrevKingdomDivisionID);

        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        var records = (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck)).ArenaSeasonRankingRecordInfo!;
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingTapInfoReq());
        var table = (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck>(GS2CProtocol.SearchArenaSeasonRankingTapInfoAck)).ArenaSeasonRankingTapRecordInfos!;
        var replays = await BestReplaysAsync();
        // Comes after the three searches, so that they read the running season; ending it sends
        // the result notice awaited on the next line.
        Arena.EndSeason();
        var result = await m_Peer.NextAsync<GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo>(GS2CProtocol.NotifyPrevArenaSeasonResultInfo);

        var recordRows = records.RankingRecordInfos!.Values.SelectMany(r => r).Select(r => (r.PID, r.PrevKingdomDivisionID)).ToList();
        // Makes sure the player's own row is there, since the check of all rows that follows would
        // also pass on an empty list.
        Assert.Contains((m_PID, division), recordRows);
        Assert.All(recordRows, r => Assert.Equal(samples[r.PID], r.PrevKingdomDivisionID));
        // Both sides are sorted by player id and compared whole, so the table must hold all four
        // players once each. The rows by map above are looked up one by one instead, as a player
        // may appear under several maps or none.
        Assert.Equal(samples.OrderBy(p => p.Key), table.RankingTabRecordInfos!.Select(r => KeyValuePair.Create(r.PID, r.PrevKingdomDivisionID)).OrderBy(p => p.Key));
        var replayRows = replays.Values.SelectMany(r => r).Select(r => (r.OwnerPID, r.PrevKingdomDivisionID)).ToList();
        Assert.Contains((m_PID, division), replayRows);
        Assert.All(replayRows, r => Assert.Equal(samples[r.OwnerPID], r.PrevKingdomDivisionID));
        Assert.Equal(samples.OrderBy(p => p.Key), result.PrevSeasonRankingRecordInfos!.Select(r => KeyValuePair.Create(r.PID, r.PrevKingdomDivisionID)).OrderBy(p => p.Key));
    }

    /// <summary>
    /// The same point as EndAsync uses, for a caller that sends the end request itself and needs
    /// its reply.
    /// </summary>
    private CVector _At(float yardsFromHole)
    {
        var at = Arena.Tables.HoleOf(Map) + new Vector3(yardsFromHole / Arena.Tables.YardsPerUnit, 0f, 0f);
        return new CVector { X = at.X, Y = at.Y, Z = at.Z };
    }
}
