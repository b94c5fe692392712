/*
 * Starts a local server for each test case, connects one client to it and checks what the replay
 * service writes, stores and sends. The first two tests play a match over the protocol and read
 * the record file back; the others hand built records straight to Record, and most then send
 * favourite requests through the client. Results are checked in the acks, in the pushed
 * notifications and in the lists read through ListsOf or a fresh store. InitializeAsync has to
 * finish first, because it fills the fields the tests use.
 */
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Replay;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The local server's replays: a match against the scripted opponent written as one record of both players, the
/// lists it keeps per player, and the favourite requests checked against the player's own lists.
/// </summary>
public sealed class ReplayServiceTests : IAsyncLifetime
{
    private const int Stage = 1;
    private const int Map = 1001;
    private static readonly DateTime Played = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    /// <summary>
    /// The test runner builds a new instance of the class for each case, so each case gets its own
    /// folder, and entries left by one cannot shift the indexes another expects.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-replay-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The search starts at the test binaries' folder. A missing folder throws while the instance
    /// is being built, before a server is started.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_A = null!;
    /// <summary>
    /// An account that is never connected. It stands as the rival in built records and owns lists
    /// that m_A must not reach.
    /// </summary>
    private long m_Other;

    private ReplayService Replays => m_Match.Replays!;

    /// <summary>
    /// The order matters: Attach hands over the match service through the callback, and only after
    /// that can its timings, Replays and Hooks be used. The client connects last, so it meets a
    /// server that is already set up.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, configureMatch: match => m_Match = match);
        // Thirty seconds keeps an idle turn open while a test works on it, and the two zero delays
        // let the scripted opponent act without a wait.
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
        m_Match.ScriptedResultDelay = TimeSpan.Zero;
        m_Match.ScriptedOpeningDelay = TimeSpan.Zero;
        // Pushed entries carry this address with the file name behind it, while the stored lists
        // hold the bare file name.
        Replays.FileBaseAddress = new Uri("https://127.0.0.1:47610/replays/");
        m_A = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_Other = m_Store.Create().Account.PID;
    }

    /// <summary>
    /// The folder goes last, after the client, the host and the store have let go, since the
    /// store's database lies in it and an open file can make the delete fail.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_A.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Each round is two turns, the player's odd one (1, 3, 5) and the scripted opponent's even one
    /// (2, 4, 6). The client plays its turn, waits for the opponent's turn to start, and then
    /// confirms the opponent's result so that the next round can begin. After round 3 the match is
    /// over and the entry is pushed.
    /// </summary>
    [Fact]
    public async Task ScriptedMatch_IsOneRecordOfBothPlayers_AtTheHeadOfThePlayersList()
    {
        m_Match.UseScriptedOpponent = true;
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        for (int round = 1; round <= 3; round++)
        {
            await m_A.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            // The event and the ball path go before the result, because the result closes the turn
            // they belong to.
            await m_A.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.Shot, Time = 1f } });
            await m_A.SendAsync(new C2GSProtocolData.CNotifyMatchSwingInfo { SwingInfo = new CSwingInfo { BallSimulateInfos = [new CBallSimulateInfo()] } });
            // In round 2 this is turn 3 with Z = 80: the ball moves on by 40 a round, and the turn
            // number steps over the opponent's turn.
            await m_A.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
            {
                TurnResultInfo = new CTurnResultInfo { BallState = EBallState.Rough, Pos = new CVector { X = 1f, Z = 40f * round }, TotalTurn = round * 2 - 1 },
            });
            await m_A.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
            await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = round * 2 });
        }
        var push = await m_A.NextAsync<GS2CProtocolData.CNotifyMatchReplayInfos_V2>(GS2CProtocol.NotifyMatchReplayInfos_V2);

        var entry = Assert.Single(push.MatchReplayInfos!);
        // Single also shows that the two players share one file rather than getting one each.
        string name = Path.GetFileName(Assert.Single(Replays.WrittenRecords));
        Assert.Matches("^[0-9a-f]{32}\\.record$", name);
        Assert.Equal(("https://127.0.0.1:47610/replays/" + name, (byte)1, 6, EMatchResultType.Lose, MatchService.SCRIPTED_OPPONENT_PID, Map),
            (entry.S3FileURL, entry.Index, entry.TotalTurn, entry.MatchResultType, entry.OpponentPID, entry.MapID));
        // The file holds compressed UTF-8 JSON. Reading it back from disk checks what was really
        // written, not the objects the service has in memory.
        var record = JsonConvert.Deserialize<CMatchReplayRecordInfo>(Encoding.UTF8.GetString(CCompressor.Decompress(File.ReadAllBytes(Replays.WrittenRecords[0]), 1 << 24)))!;
        // The player is element 0 with TurnIndex 0 and the rival element 1 with TurnIndex 1; the
        // checks below pick the rival by that position.
        Assert.Equal([m_A.PID, MatchService.SCRIPTED_OPPONENT_PID], record.MatchPlayRecordInfos!.Select(p => p.PID));
        Assert.Equal([(byte)0, (byte)1], record.MatchPlayRecordInfos!.Select(p => p.TurnIndex));
        // The player wears nothing and is given the replay's default cap; the rival wears her cap and top.
        Assert.Equal([(3, 1), (3, 2)], record.MatchPlayRecordInfos!.Select(p => (p.TurnPlayInfos!.Count, p.AttachedCostumeInfos!.Count)));
        Assert.All(record.MatchPlayRecordInfos!, p => Assert.NotEmpty(p.AttachedClubInfos!));
        // No client sent this turn, so its shot event and ball path must come from the server's
        // script. The shot has to be the last event.
        var rivalShot = record.MatchPlayRecordInfos![1].TurnPlayInfos![0];
        Assert.Equal(EActionEventType.Shot, rivalShot.ActionEventInfos![^1].ActionEventType);
        Assert.NotEmpty(rivalShot.BallSimulateInfos!);
        // The list entry counts the turns of both players: 3 + 3 = 6.
        Assert.Equal(6, Replays.ListsOf(m_A.PID).Recent[0].Turns.Count);
    }

    // A match given up part-way: the open turn ends with the leave, so a replay plays it, unless it already ends as
    // one plays (a shot with its path). The leaver's turn gets Leave; the opponent's turn, OpponentLeave.
    [Theory]
    [InlineData(false, false, EActionEventType.Leave)]
    [InlineData(false, true, EActionEventType.Shot)]
    [InlineData(true, false, EActionEventType.OpponentLeave)]
    public async Task LeftMatch_TheOpenTurnEndsAsAReplayPlaysIt(bool inRivalsTurn, bool shotFlown, EActionEventType ending)
    {
        m_Match.UseScriptedOpponent = true;
        // Without a script the rival's turn stays open, nothing relayed, until it times out.
        m_Match.Scripts = new();
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await m_A.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        await m_A.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.Shot, Time = 1f } });
        // A path without a result leaves the player's turn open with its shot flown, which is the
        // second case. The third case needs the path too, because the player's turn must be
        // completed before the rival's can open.
        if (shotFlown || inRivalsTurn)
            await m_A.SendAsync(new C2GSProtocolData.CNotifyMatchSwingInfo { SwingInfo = new CSwingInfo { BallSimulateInfos = [new CBallSimulateInfo()] } });
        if (inRivalsTurn)
        {
            await m_A.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
            {
                TurnResultInfo = new CTurnResultInfo { BallState = EBallState.Rough, Pos = new CVector { X = 1f, Z = 40f }, TotalTurn = 1 },
            });
            // Waiting for the rival's turn to start makes sure the leave falls in that turn and
            // not in the player's own.
            await m_A.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        }

        await m_A.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        // The push is awaited before the file is read, since the leave is handled on the server
        // and reading straight after the request would race it.
        await m_A.NextAsync<GS2CProtocolData.CNotifyMatchReplayInfos_V2>(GS2CProtocol.NotifyMatchReplayInfos_V2);

        var record = JsonConvert.Deserialize<CMatchReplayRecordInfo>(Encoding.UTF8.GetString(CCompressor.Decompress(File.ReadAllBytes(Assert.Single(Replays.WrittenRecords)), 1 << 24)))!;
        // The open turn is the last one of the player who held it, so the rival's list is taken
        // when the match was left in the rival's turn.
        var open = record.MatchPlayRecordInfos![inRivalsTurn ? 1 : 0].TurnPlayInfos![^1];
        Assert.Equal(ending, open.ActionEventInfos![^1].ActionEventType);
    }

    /// <summary>
    /// Gives six turns: the player's three are numbered 1, 3 and 5, the rival's two are 2 and 4,
    /// and the rival's shoot-out turn comes after them as 6. The toggle cases rely on these counts,
    /// so one more turn here would make their turn 7 a valid one.
    /// </summary>
    private CMatchReplayRecordInfo Record(long rival) => new()
    {
        MatchPlayRecordInfos =
        [
            new CMatchPlayRecordInfo { PID = m_A.PID, TurnIndex = 0, StageID = Stage, MapID = Map, TurnPlayInfos = [new(), new(), new()] },
            new CMatchPlayRecordInfo { PID = rival, NickName = "Rival", TurnIndex = 1, StageID = Stage, MapID = Map, TurnPlayInfos = [new(), new()] },
        ],
        ShootOutPlayRecordInfos = [new CShootOutPlayRecordInfo { PID = rival, TurnIndex = 1 }],
    };

    /// <summary>
    /// Returns the code of the ack. Once the ack is in, the server has dealt with the request, so a
    /// caller can read ListsOf straight away.
    /// </summary>
    private async Task<EErrorCode> ToggleAsync(byte index, int turn, bool on)
    {
        await m_A.SendAsync(new C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq { ReplayIndex = index, Turn = turn, IsToggleOn = on });
        return (await m_A.NextAsync<GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck>(GS2CProtocol.ToggleFavoriteMatchReplayTurnAck)).ErrorCode;
    }

    /// <summary>
    /// Valid turns run from 1 to 6, so 0 and 7 test both edges. Switching off a turn that is not a
    /// favourite is refused with its own code instead of passing as a harmless repeat.
    /// </summary>
    public static TheoryData<string, byte, int, bool, EErrorCode> Toggles => new()
    {
        { "own turn 3 on", 1, 3, true, EErrorCode.SUCCESS },
        { "the rival's turn 4", 1, 4, true, EErrorCode.SUCCESS },
        { "the shoot-out turn 6", 1, 6, true, EErrorCode.SUCCESS },
        { "another player's entry", 2, 1, true, EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY },
        { "turn 7 is not in the record", 1, 7, true, EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY_TURN },
        { "turn 0", 1, 0, true, EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY_TURN },
        { "off while not a favourite", 1, 3, false, EErrorCode.MATCH_REPLAY_ALREADY_FAVORITE_MATCH_REPLAY_TURN_TOGGLE_OFF },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public async Task Toggle_OnlyOwnEntriesAndRecordedTurns(string why, byte index, int turn, bool on, EErrorCode expected)
    {
        // An entry goes only to the players named in the result list, so m_A has entry 1 alone
        // although its turns are in all three records. The two records for m_Other put an entry 2
        // in another player's list, which a lookup that ignored the owner would find.
        Replays.Record(Record(MatchService.SCRIPTED_OPPONENT_PID), [(m_A.PID, EMatchResultType.Win)], Played);
        Replays.Record(Record(m_Other), [(m_Other, EMatchResultType.Lose)], Played);
        Replays.Record(Record(m_Other), [(m_Other, EMatchResultType.Lose)], Played);

        Assert.True(expected == await ToggleAsync(index, turn, on), why);

        var lists = Replays.ListsOf(m_A.PID);
        // The favourite is kept in two places, as a turn number on the match entry and as an item
        // of its own. A refusal must leave both empty.
        Assert.Equal(expected == EErrorCode.SUCCESS ? [turn] : [], lists.Recent[0].Info.FavoriteTurns!);
        Assert.Equal(expected == EErrorCode.SUCCESS ? 1 : 0, lists.Favorites.Count);
        if (expected == EErrorCode.SUCCESS)
        {
            // Nothing waits for the push here, so this relies on it having arrived by the time the
            // ack was read. The last one received is the current state.
            var pushed = m_A.All<GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2>(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos_V2)[^1];
            var favourite = Assert.Single(pushed.FavoriteMatchReplayTurnInfos!);
            // Turn 3 gives (3, true, false, 1) and turn 6 gives (6, false, true, 1), as the
            // shoot-out turn is the rival's. The final 1 is the favourite's own index, not the
            // turn.
            Assert.Equal((turn, turn % 2 == 1, turn == 6, 1), (favourite.Turn, favourite.IsMyTurn, favourite.IsShootOut, favourite.Index));
            Assert.StartsWith("https://", favourite.S3FileURL, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Toggle_OnAtTheMaximum_IsRefused_OffIsNot()
    {
        // A limit of one lets a single favourite fill the list. The limit applies to switching on
        // only; otherwise a player with a full list could not make room.
        Replays.MaxFavoriteShotCount = 1;
        Replays.Record(Record(m_Other), [(m_A.PID, EMatchResultType.Win)], Played);
        Assert.Equal(EErrorCode.SUCCESS, await ToggleAsync(1, 1, true));

        Assert.Equal(EErrorCode.MATCH_REPLAY_EXCEED_FAVORITE_MATCH_REPLAY_TURN_CNT, await ToggleAsync(1, 2, true));
        Assert.Equal(EErrorCode.SUCCESS, await ToggleAsync(1, 1, false));
        Assert.Empty(Replays.ListsOf(m_A.PID).Favorites);
    }

    private async Task<EErrorCode> RenameAsync(int index, string? name)
    {
        await m_A.SendAsync(new C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq { FavoriteIndex = index, Name = name });
        return (await m_A.NextAsync<GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck>(GS2CProtocol.ChangeFavoriteMatchReplayTurnNameAck)).ErrorCode;
    }

    /// <summary>
    /// The long name has 29 characters, the offensive one is partly in capitals, and indexes 0 and
    /// 2 lie on either side of the only favourite. In the refused cases the stored name must stay
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData("  Long putt  ", 1, EErrorCode.SUCCESS, "Long putt")]
    [InlineData("   ", 1, EErrorCode.MATCH_REPLAY_INVALID_FAVORITE_MATCH_REPLAY_TURN_NAME, "")]
    [InlineData("a name far longer than twenty", 1, EErrorCode.MATCH_REPLAY_INVALID_FAVORITE_MATCH_REPLAY_TURN_NAME, "")]
    [InlineData("you IDIOT", 1, EErrorCode.MATCH_REPLAY_INVALID_FAVORITE_MATCH_REPLAY_TURN_NAME, "")]
    [InlineData("Mine", 2, EErrorCode.MATCH_REPLAY_NOT_EXIST_FAVORITE_MATCH_REPLAY_TURN, "")]
    [InlineData("Mine", 0, EErrorCode.MATCH_REPLAY_NOT_EXIST_FAVORITE_MATCH_REPLAY_TURN, "")]
    public async Task Rename_OwnFavourite_TrimmedNotEmptyWithinTheLimitNotOffensive(string name, int index, EErrorCode expected, string stored)
    {
        Replays.Record(Record(m_Other), [(m_A.PID, EMatchResultType.Win), (m_Other, EMatchResultType.Lose)], Played);
        Assert.Equal(EErrorCode.SUCCESS, await ToggleAsync(1, 1, true));

        Assert.Equal(expected, await RenameAsync(index, name));

        Assert.Equal(stored, Replays.ListsOf(m_A.PID).Favorites.Single().Name);
    }

    [Fact]
    public async Task Delete_OnlyOwnFavourites_ARefusalChangesNothing_ASuccessPushesBothLists()
    {
        Replays.Record(Record(m_Other), [(m_A.PID, EMatchResultType.Win)], Played);
        Assert.Equal(EErrorCode.SUCCESS, await ToggleAsync(1, 1, true));
        Assert.Equal(EErrorCode.SUCCESS, await ToggleAsync(1, 2, true));

        // Index 1 exists and 9 does not. The whole request is refused, so the indexes have to be
        // checked before anything is removed.
        await m_A.SendAsync(new C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq { FavoriteIndexes = [1, 9] });
        Assert.Equal(EErrorCode.MATCH_REPLAY_NOT_EXIST_FAVORITE_MATCH_REPLAY_TURN,
            (await m_A.NextAsync<GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck>(GS2CProtocol.DeleteFavoriteMatchReplayTurnsAck)).ErrorCode);
        Assert.Equal(2, Replays.ListsOf(m_A.PID).Favorites.Count);

        await m_A.SendAsync(new C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq { FavoriteIndexes = [1] });
        Assert.Equal(EErrorCode.SUCCESS, (await m_A.NextAsync<GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck>(GS2CProtocol.DeleteFavoriteMatchReplayTurnsAck)).ErrorCode);
        var lists = Replays.ListsOf(m_A.PID);
        // The remaining favourite keeps index 2 and does not move up to 1, so an index the client
        // already holds still means the same favourite.
        Assert.Equal([2], lists.Favorites.Select(f => f.Index));
        Assert.Equal([2], lists.Recent[0].Info.FavoriteTurns!);
        var pushed = m_A.All<GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2>(GS2CProtocol.NotifyFavoriteMatchReplayTurnInfos_V2)[^1];
        // Turn 1 was marked first and turn 2 second, so turn numbers and favourite indexes are
        // equal in this test.
        Assert.Equal([1], pushed.DeletedReplayTurns!);
    }

    [Fact]
    public void RecentList_KeepsTheLastTen_IndexesStayUniqueAndSurviveARestartOfTheStore()
    {
        // Twelve matches overfill the list by two. An index taken as the count plus one would give
        // 11 again and again once ten are kept, which the distinct check below would catch.
        for (int i = 0; i < 12; i++)
            Replays.Record(Record(m_Other), [(m_A.PID, EMatchResultType.Win)], Played.AddMinutes(i));

        // A new store on the same folder has nothing in memory, so the entries must come from the
        // database. The newest, at minute 11, has to be first.
        var recent = new ReplayStore(m_Data).Load(m_A.PID).Recent;
        Assert.Equal(ReplayService.RECENT_COUNT, recent.Count);
        Assert.Equal(recent.Count, recent.Select(r => r.Info.Index).Distinct().Count());
        Assert.Equal(Played.AddMinutes(11), recent[0].Info.CreatedTime);
    }
    // A match's end waits for the database's writer behind the other ends; meanwhile the replay service answers every
    // other player (a sign-in's lists, a favourite), and the waiting record is kept once the writer is free.
    [Fact]
    public async Task Record_WaitingForTheDatabasesWriter_HoldsUpNoOtherPlayersLists()
    {
        var held = new TaskCompletionSource();
        using var release = new ManualResetEventSlim();
        // Another end's unit, held on a thread of its own (a unit belongs to the thread that opened it).
        var holder = Task.Factory.StartNew(() =>
        {
            using var unit = m_Store.BeginUnit();
            held.SetResult();
            release.Wait();
            unit.Complete();
        }, TaskCreationOptions.LongRunning);
        // The recording starts only when the unit is known to be open; otherwise it could get the
        // writer first and finish.
        await held.Task;
        var recording = Task.Run(() => Replays.Record(Record(m_Other), [(m_A.PID, EMatchResultType.Win)], Played));
        try
        {
            // The record's file is written first; its rows then wait for the writer.
            while (Replays.WrittenRecords.Count == 0 && !recording.IsCompleted)
                await Task.Delay(1).WaitAsync(TimeSpan.FromSeconds(20));
            // Still running although its file exists: the recording is now waiting for the writer,
            // which is the state this test needs.
            Assert.False(recording.IsCompleted);

            // Runs on another thread with a time limit, so a service that blocks here fails the
            // test instead of hanging it.
            var others = await Task.Run(() => Replays.ListsOf(m_Other)).WaitAsync(TimeSpan.FromSeconds(20));

            Assert.Empty(others.Recent);
        }
        finally
        {
            // Released even when a check has failed, and before the awaits, because the holder
            // waits for this signal and the recording waits for the holder.
            release.Set();
            await holder;
            await recording;
        }
        Assert.Equal(Path.GetFileName(Replays.WrittenRecords[0]), Assert.Single(Replays.ListsOf(m_A.PID).Recent).Info.S3FileURL);
    }
}
