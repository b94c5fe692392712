using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Match;

// An arena hole played to its end against the local server on the flat course: strokes pulled through the match
// screen's operations until the ball is holed or the stroke limit is reached, then the end request and the
// server's reply, or a forfeit from the pause screen; every way ends in the result phase.
public sealed class ArenaPlayTests
{
    private const int Map = 1101;
    private const int Strokes = 2;

    // The re-entry row enters the arena phase again as a returning client does (the re-entry step set), at the
    // start of the second stroke: it asks for the game's heart again and the server, having been paid, takes none.
    [Theory]
    [InlineData("holed on the first stroke", 30f, 0, 0)]
    [InlineData("stroke limit", null, 0, 0)]
    [InlineData("forfeit", null, 1, 0)]
    [InlineData("re-entry", null, 0, 2)]
    public async Task ArenaHole_PlayedToItsEnd_TheServersReplyLeadsToTheResult(string row, float? holeZone, int forfeitOnTurn, int reEnterOnTurn)
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-arena-play");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host, holeZone);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        ArenaManager.Instance.selectedMapID = Map;
        var hearts = new List<int>();
        var boundHearts = CNetworkManager.Instance.NotifyArenaHeartInfoEvent;
        CNetworkManager.Instance.NotifyArenaHeartInfoEvent = notice =>
        {
            hearts.Add(notice?.ArenaHeartInfo?.Count ?? -1);
            boundHearts?.Invoke(notice);
        };
        PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
        var reEntered = false;

        var shotTurn = 0;
        var step = 0;
        // Each stroke's wind as set, and the server's wind for that turn.
        var winds = new List<(float Power, CWindInfo? Server)>();
        await Pump.UntilAsync(() =>
        {
            client.Frame();
            client.Host.Activate();
            var players = GolfPlayerManager.Instance;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Arena)
                return;
            if (players.MaxRound != Strokes)
                players.MaxRound = Strokes;
            var screen = TemplateManager.panelInGameUI!;
            if (shotTurn == players.m_CurrTurn || GolfBallController.Instance.m_isBallThrow || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                return;
            if (players.m_CurrTurn == reEnterOnTurn && !reEntered && step == 0)
            {
                reEntered = true;
                RoundManager.Instance.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingPlay;
                PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Arena, false, true, true);
                return;
            }

            if (players.m_CurrTurn == forfeitOnTurn)
            {
                shotTurn = players.m_CurrTurn;
                GolfNetworkManager.Instance.SendCancelArenaReq();
                return;
            }

            step++;
            if (step == 1)
            {
                winds.Add((WindManager.Instance.m_WindPower, WindManager.Instance.m_listWindInfos!.ElementAtOrDefault(players.m_CurrTurn - 1)));
                ScreenPull.Step(screen, step);
            }
            else if (ScreenPull.Step(screen, step))
            {
                shotTurn = players.m_CurrTurn;
                step = 0;
            }
        }, () => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult,
            () => $"{row}: {PhaseManager.Instance.CurrentPhase} turn {GolfPlayerManager.Instance.m_CurrTurn} shot {shotTurn} step {step} "
                + $"screen {TemplateManager.panelInGameUI?.m_isTurnStart}/{TemplateManager.panelInGameUI?.m_bInputActivated} throw {GolfBallController.Instance.m_isBallThrow} "
                + $"sent [{string.Join(",", server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyArenaActionEventInfo>().TakeLast(5).Select(static r => r.ActionEventInfo?.ActionEventType))}] failures [{string.Join(" | ", client.Failures)}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // One heart for the game, asked for again by a re-entry but not taken twice; a forfeit sends no end
        // request, every other end one with the ball's last lie.
        var spent = ArenaService.START_HEARTS - 1;
        Assert.Equal(reEnterOnTurn > 0 ? [spent, spent] : [spent], hearts);
        Assert.Equal(hearts.Count, server.Game.Hooks.RequestsOf<C2GSProtocolData.CConsumeArenaHeartReq>().Count);
        var ends = server.Game.Hooks.RequestsOf<C2GSProtocolData.CEndArenaReq>();
        var ball = GolfBallController.Instance.GetGolfBall(GolfAccountManager.Instance.PID)!;
        switch (row)
        {
            case "holed on the first stroke":
                Assert.Equal(EBallState.HoleIn, Assert.Single(ends).BallState);
                Assert.Equal(0d, ArenaManager.Instance.InGameMyScore);
                Assert.Single(winds);
                break;
            case "stroke limit" or "re-entry":
                var end = Assert.Single(ends);
                Assert.NotEqual(EBallState.HoleIn, end.BallState);
                Assert.Equal(ball._position.Z, end.BallPos!.Z, 0.01f);
                Assert.True(ArenaManager.Instance.InGameMyScore > 0d);
                Assert.Equal(Strokes, winds.Count);
                Assert.Contains(C2GSProtocol.EndArenaReq, server.Game.Hooks.Received);
                break;
            default:
                Assert.Empty(ends);
                Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CCancelArenaReq>());
                break;
        }

        // Every stroke was played in the server's wind for its turn.
        Assert.All(winds, w => Assert.Equal(w.Server!.Power / 10f, w.Power));
        Assert.Empty(client.Failures);
    }
}
