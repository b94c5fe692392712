using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.EndToEnd.Tests.Match;

// A whole client against the local server and a recorded opponent, on the sample course as a match loads it: the
// server writes the players' play records, and a client plays a downloaded record's turns on the turn clock and
// reports them. The sample records in content/records come from the writer runs here and in RecordedShootOutTests,
// in that order (set GOLF_WRITE_SAMPLE_RECORDS to rewrite them; the shoot-out run plays the new full match).
public sealed class RecordedOpponentTests
{
    internal const int Stage = 1;
    internal const int Map = 1001;
    internal const long RecordedPID = 700000007;
    internal const float RecordedShotTime = 12.4f;
    internal const int Rounds = 2;

    /// <summary>The sample play records, made by <see cref="ScriptedRun_WritesThePlayersRecord_ThatReadsBackUsable"/>.</summary>
    public static string SampleRecordsFolder { get; } = Path.Combine(Path.GetDirectoryName(HubServer.RefDataFolder)!, "records");

    [Theory]
    [InlineData("full-match", 0)]
    [InlineData("timed-out", 1)]
    public async Task ScriptedRun_WritesThePlayersRecord_ThatReadsBackUsable(string sample, int idleTurn)
    {
        using var records = new TempFolder("golf-records");
        // A level match stops at the draw here: its records are written then, not after a shoot-out.
        await using var run = await Run.StartAsync(m =>
        {
            m.UseScriptedOpponent = true;
            m.RecordFolder = records.Path;
            m.PlaysShootOut = false;
        }, idleTurn);

        await run.PlayToTheEndAsync();

        var path = Assert.Single(run.Match.WrittenRecords);
        var text = File.ReadAllText(path);
        var record = AIManager.ReadPlaydata(CCompressor.Compress(Encoding.UTF8.GetBytes(text)));
        Assert.NotNull(record);
        Assert.Equal(Rounds, record.TurnPlayInfos!.Count);
        Assert.Equal(Map, record.MapID);
        for (var i = 0; i < record.TurnPlayInfos.Count; i++)
        {
            var turn = record.TurnPlayInfos[i];
            var expected = i + 1 == idleTurn ? EActionEventType.TimeOut : EActionEventType.Shot;
            Assert.Equal(expected, turn.ActionEventInfos![^1].ActionEventType);
            Assert.Equal(expected == EActionEventType.Shot, turn.BallSimulateInfos is { Count: > 0 });
        }

        if (Environment.GetEnvironmentVariable("GOLF_WRITE_SAMPLE_RECORDS") is { Length: > 0 })
        {
            record.PID = RecordedPID;
            record.NickName = "Recorded";
            Directory.CreateDirectory(SampleRecordsFolder);
            File.WriteAllText(Path.Combine(SampleRecordsFolder, sample + ".json"), JsonConvert.Serialize(record), new UTF8Encoding(false));
        }
    }

    public static TheoryData<string, Func<byte[]>> BadRecords => new()
    {
        { "no player", () => Packed(SampleRecord("full-match"), r => r.PID = 0) },
        { "map 0", () => Packed(SampleRecord("full-match"), r => r.MapID = 0) },
        { "plain JSON", () => Encoding.UTF8.GetBytes(JsonConvert.Serialize(SampleRecord("full-match"))!) },
        { "too big", () => CCompressor.Compress(new byte[CCompressedJsonReader.MaxInflatedSize + 1]) },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public async Task UnusableRecord_TheScriptedOpponentPlaysToTheEnd(string name, Func<byte[]> bytes)
    {
        _ = name;
        await using var run = await Run.StartAsync(m => { }, 0, bytes());

        await run.PlayToTheEndAsync();

        var played = run.Playback.Played;
        Assert.Empty(played);
        Assert.Equal(2 * Rounds, run.Server.Game.Hooks.Received.Count(id => id == C2GSProtocol.NotifyMatchTurnResultInfo));
        Assert.Equal(Rounds, run.Match.KeptEventsOf(RecordedPID).Count(e => e.EndsWith(":Shot", StringComparison.Ordinal)));
        // The bad record is told in the log as no record, and nothing else goes wrong.
        Assert.NotEmpty(run.Client.Failures);
        Assert.All(run.Client.Failures, line => Assert.Matches(@"^\[PlayRecord\] a [\w ]+ file was (not read|refused)", line));
    }

    internal static byte[] Packed(CMatchPlayRecordInfo record, Action<CMatchPlayRecordInfo> change)
    {
        change(record);
        return CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));
    }

    internal static CMatchPlayRecordInfo SampleRecord(string name) =>
        JsonConvert.Deserialize<CMatchPlayRecordInfo>(File.ReadAllText(Path.Combine(SampleRecordsFolder, name + ".json")))!;

    // The local server, one client in the lobby that entered matching, and its player's shots.
    internal sealed class Run : IAsyncDisposable
    {
        private readonly TempFolder m_Folder;
        private readonly int m_IdleTurn;
        private int m_SeenTurn;
        private int m_ShotTurn;
        private int m_Step;
        private int m_AimedTurn;

        private Run(StartupServer server, TempFolder folder, StartupClient client, int idleTurn)
        {
            Server = server;
            m_Folder = folder;
            Client = client;
            m_IdleTurn = idleTurn;
        }

        public StartupServer Server { get; }

        public StartupClient Client { get; }

        /// <summary>The recorded opponent's events the client played.</summary>
        public PlaybackWatch Playback { get; } = PlaybackWatch.Recorded();

        public MatchService Match => Server.Game.Match;

        public long PID { get; private set; }

        /// <summary>
        /// The player sets the marker of each full shot where the table's start aim stands (the hole less the default
        /// range, or the reach), before the allowance for the roll draws it back, as the recorded player aimed.
        /// </summary>
        public bool AimsAtTheTablesStart { get; set; }

        /// <summary>The stage the client joins; the sample course's by default.</summary>
        public int JoinStage { get; init; } = Stage;

        /// <summary>The strokes each player has on the client (the server's are set apart); 0 keeps the server's.</summary>
        public int ClientRounds { get; set; } = Rounds;

        /// <summary>Each putt is pulled for the hole's distance, as a player judges it, in place of the full shots' pull.</summary>
        public bool PuttsForTheHole { get; set; }

        /// <summary>Called on the client's host in the first frame of each turn, once the turn has put the golfer at its ball.</summary>
        public Action<int>? TurnStarted { get; set; }

        /// <summary>Called on the client's host after every frame, to watch what the screen shows as it happens.</summary>
        public Action? EachFrame { get; set; }

        /// <summary>
        /// The server and a client in its lobby, moved into the match on the sample course, which the client
        /// downloads and loads as a player's match does.
        /// </summary>
        public static async Task<Run> StartAsync(Action<MatchService> setUp, int idleTurn, byte[]? record = null, byte[]? shootOut = null, int stage = Stage)
        {
            var server = await StartupServer.StartAsync();
            RoadContent.Serve(server);
            var match = server.Game.Match;
            var starter = StarterAccount.Load(HubServer.RefDataFolder);
            match.MapsOfStage = _ => [Map];
            match.ReadyPeriod = TimeSpan.FromMinutes(10);
            match.TurnTime = TimeSpan.FromSeconds(30);
            match.MaxRound = Rounds;
            match.FieldPlayerOf = pid => new CFieldPlayerInfo
            {
                PID = pid,
                Nickname = "Player" + pid,
                AttachedClubInfos = [.. starter.Clubs],
                BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
                AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
                AttachedCostumeInfos = [],
            };
            match.RecordedPlayerOf = match.FieldPlayerOf;
            if (record is not null)
            {
                server.Put("recorded-play.bytes", record);
                if (shootOut is not null)
                    server.Put("recorded-shoot-out.bytes", shootOut);
                match.RecordedOpponent = new RecordedOpponent(RecordedPID, EMatchingAIType.BasedOnPlayer, Map, new Uri(server.Resources.FilesAddress, "recorded-play.bytes"),
                    shootOut is null ? null : new Uri(server.Resources.FilesAddress, "recorded-shoot-out.bytes"));
            }

            setUp(match);
            var folder = new TempFolder("golf-recorded");
            var client = new StartupClient(server, folder.Path);
            var run = new Run(server, folder, client, idleTurn) { JoinStage = stage };
            await client.ReachLobbyAsync();
            run.PID = run.Read(() => GolfAccountManager.Instance.PID);
            run.Read(() =>
            {
                Assert.True(RoundManager.Instance.SetGolfStage(run.JoinStage, false));
                PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
                return 0;
            });
            return run;
        }

        /// <summary>A decided match: the result screen. A level one: the level presentation answered.</summary>
        public Task PlayToTheEndAsync(bool decided = false, int seconds = 300) => Pump.UntilAsync(Frame,
            () => (Read(InResult) && Match.EndNotices.Count == 1) || (!decided && Server.Game.Hooks.Received.Contains(C2GSProtocol.ReadyToShootOutAck)),
            () => Read(() => $"{PhaseManager.Instance.CurrentPhase} turn {GolfPlayerManager.Instance.m_CurrTurn} mine {GolfPlayerManager.Instance.m_isMyTurn} "
                + $"set-up {GolfNetworkManager.Instance.SetUpStep} failures [{string.Join(" | ", Client.Failures)}]"),
            TimeSpan.FromSeconds(seconds), TimeSpan.FromMilliseconds(1));

        private static bool InResult() =>
            PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult!.m_callback is not null;

        public T Read<T>(Func<T> read)
        {
            Client.Host.Activate();
            return read();
        }

        private void Frame()
        {
            Client.Frame();
            Client.Host.Activate();
            Playback.Look();
            var players = GolfPlayerManager.Instance;
            if (PhaseManager.Instance.CurrentPhase is CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout && players.m_CurrTurn != m_SeenTurn)
            {
                m_SeenTurn = players.m_CurrTurn;
                TurnStarted?.Invoke(players.m_CurrTurn);
            }

            EachFrame?.Invoke();

            if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady && ClientRounds > 0 && players.MaxRound != ClientRounds && RoundManager.Instance.IsLoadComplete)
                players.MaxRound = ClientRounds;
            if (PhaseManager.Instance.CurrentPhase is not (CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout) || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
                || m_ShotTurn == players.m_CurrTurn || players.m_CurrTurn == m_IdleTurn || GolfBallController.Instance.m_isBallThrow)
                return;
            var screen = TemplateManager.panelInGameUI!;
            // As for a finger: a press only once the screen has opened the turn and allows input; then a pull over a
            // few frames and a release at the needle's centre.
            if (m_Step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated))
                return;
            if (m_Step == 0 && GolfFollowCamera.Instance.IsCameraViewMove)
                return;
            if (m_Step == 0 && AimsAtTheTablesStart && m_AimedTurn != players.m_CurrTurn)
            {
                m_AimedTurn = players.m_CurrTurn;
                if (players.GetCurrentPlayer() is { } golfer && !golfer.IsPutterActivated())
                    RoadRun.AimAtTheTablesStart(golfer);
                return;
            }

            // The guide line of a moved marker is worked out before the pull.
            if (m_Step == 0 && GolfBallController.Instance.IsInSimulation())
                return;
            m_Step++;
            if (m_Step == 1)
            {
                screen.SetAIStart(true);
                screen.StartAIPressClub();
            }
            else if (m_Step <= 6)
            {
                var set = screen.m_activatedUIData!;
                var fraction = PuttsForTheHole && players.GetCurrentPlayer() is { } putter && putter.IsPutterActivated() ? RoadRun.PullFractionFor(putter) * m_Step / 6f : 0.12f * m_Step;
                screen.UpdateAI(set.cancelLength + fraction * set.powerLength, 2f);
            }
            else
            {
                screen.SetIndicatorAngle(0f);
                screen.ShotAI(false);
                m_ShotTurn = players.m_CurrTurn;
                m_Step = 0;
            }
        }

        public async ValueTask DisposeAsync()
        {
            Client.Dispose();
            m_Folder.Dispose();
            await Server.DisposeAsync();
        }
    }
}
