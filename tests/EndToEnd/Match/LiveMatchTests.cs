using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// Two whole clients, each on a host of its own, matched by the local server and playing a live match turn by turn
// through a referee on the server's wire; the shots are made through the match screen's operations.
public sealed class LiveMatchTests
{
    private const int Stage = 1001;
    private const int Map = 1101;

    [Fact]
    public async Task TwoLiveClients_PlayTurnByTurnToTheEnd_BothAgreeAndTheResultScreenShowsTheWinner()
    {
        await using var server = await StartupServer.StartAsync();
        var starter = StarterAccount.Load(HubServer.RefDataFolder);
        var match = new MatchService(server.Game.Hooks)
        {
            MapsOfStage = _ => [Map],
            ReadyPeriod = TimeSpan.FromMinutes(10),
            FieldPlayerOf = pid => new CFieldPlayerInfo
            {
                PID = pid,
                Nickname = "Player" + pid,
                AttachedClubInfos = [.. starter.Clubs],
                BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
                AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
            },
        };
        match.Register(server.Game.Game.Handlers);
        var referee = new TurnReferee(server.Game.Hooks, match) { LastTurn = 4 };
        referee.Register(server.Game.Game.Handlers);

        using var folderA = new TempFolder("golf-live-a");
        using var folderB = new TempFolder("golf-live-b");
        using var a = new StartupClient(server, folderA.Path);
        await a.ReachLobbyAsync();
        using var b = new StartupClient(server, folderB.Path);
        await b.ReachLobbyAsync();
        var players = new[] { new Side(a), new Side(b) };
        foreach (var side in players)
            side.EnterMatching();

        await Pump.UntilAsync(() =>
        {
            foreach (var side in players)
                side.Frame();
        }, () => referee.IsEnded && players.All(p => p.Is(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult
            && TemplateManager.panelGolfResult!.FilledWinner is not null)),
            () => $"turn {referee.Turn}, log [{string.Join(",", referee.Log)}], phases [{string.Join(" / ", players.Select(p => p.Describe()))}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // Every turn both clients set up the same course state, to the millimetre.
        var logA = players[0].Read(() => ((PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Golf)!).TurnLog.ToList());
        var logB = players[1].Read(() => ((PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Golf)!).TurnLog.ToList());
        Assert.Equal(4, logA.Count);
        Assert.Equal(logA, logB);
        // The shooter reports its turn once, the other confirms it once, before the next turn starts.
        for (var turn = 1; turn <= 4; turn++)
        {
            var lines = referee.Log.Where(l => l.StartsWith($"{turn}:", StringComparison.Ordinal)).ToList();
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal));
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchSwingInfo}", StringComparison.Ordinal));
        }

        var winner = match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        foreach (var side in players)
        {
            side.Is(() =>
            {
                Assert.Equal(winner, TemplateManager.panelGolfResult!.FilledWinner!.m_PID);
                Assert.Equal(winner, RoundManager.Instance.m_WinnerPID);
                Assert.False(((PhaseGolfResult)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfResult)!).IsDraw);
                return true;
            });
        }

        Assert.Empty(a.Failures);
        Assert.Empty(b.Failures);
    }

    // One client and the shots its player makes: pressed, pulled over a few frames, released at the needle's centre.
    private sealed class Side(StartupClient client)
    {
        private int m_ShotTurn;
        private int m_Step;

        public void EnterMatching() => Is(() =>
        {
            RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
            Assert.True(RoundManager.Instance.SetGolfStage(Stage, false));
            var screen = TemplateManager.panelInGameUI!;
            screen.m_powerLength = 1f;
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
            return true;
        });

        public void Frame()
        {
            client.Frame();
            client.Host.Activate();
            var players = GolfPlayerManager.Instance;
            if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady && players.MaxRound != 2 && RoundManager.Instance.IsLoadComplete)
                players.MaxRound = 2;
            Shoot(players);
        }

        private void Shoot(GolfPlayerManager players)
        {
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Golf || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
                || m_ShotTurn == players.m_CurrTurn || GolfBallController.Instance.m_isBallThrow)
                return;
            var screen = TemplateManager.panelInGameUI!;
            m_Step++;
            if (m_Step == 1)
                screen.StartAIPressClub();
            else if (m_Step <= 6)
                screen.UpdateAI(0.12f * m_Step, 2f);
            else
            {
                screen.SetIndicatorAngle(0f);
                screen.ShotAI(false);
                m_ShotTurn = players.m_CurrTurn;
                m_Step = 0;
            }
        }

        public bool Is(Func<bool> check)
        {
            client.Host.Activate();
            return check();
        }

        public T Read<T>(Func<T> read)
        {
            client.Host.Activate();
            return read();
        }

        public string Describe() => Read(() =>
            $"{PhaseManager.Instance.CurrentPhase} turn {GolfPlayerManager.Instance.m_CurrTurn} mine {GolfPlayerManager.Instance.m_isMyTurn} "
            + $"throw {GolfBallController.Instance.m_isBallThrow} stop {GolfBallController.Instance.m_isBallStop} ai-end {AIManager.Instance.IsOpponentPlayEnd()} "
            + $"steps [{string.Join(",", GolfGame.Game.Account.GolfNetworkManager.Instance.SetUpSteps)}] failures [{string.Join(" | ", client.Failures)}]");
    }
}
