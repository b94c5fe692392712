using System.Globalization;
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

namespace GolfGame.EndToEnd.Tests.Match;

// Two arena games of the sample course's map against the local server: each is played on the map of the server's play
// reply, under the stage that plays it, with the match screen's distance panel showing the ball's yards to the hole
// and the hole's record from the season's records the server sends; the second game's record counts the score the
// server kept for the first.
public sealed class ArenaDistancePanelTests
{
    private const int Map = 1001;
    private const int Strokes = 2;

    [Fact]
    public async Task ArenaGames_MapFromThePlayReply_PanelShowsTheDistance_ThenTheServersRecordOfTheFirstGame()
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-arena-panel");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;

        var bests = new List<CArenaRecordInfo?>();
        GolfNetworkManager.Instance.OnEndArenaCallback += reply => bests.Add(reply.BestRecord);

        var first = await PlayAsync(client);
        Assert.Equal(_Yards(ArenaService.SampleCourseRecord), first.Record);
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CEndArenaReq>());
        int score = Assert.Single(bests)!.Score;
        Assert.True(score > 0);

        var second = await PlayAsync(client);
        // The player's first game is among the hole's records now; the better of it and the league's is shown.
        Assert.Contains(ArenaManager.Instance.GetArenaRecordInfoList(Map)!, r => r.PID == GolfAccountManager.Instance.PID && r.Score == score);
        Assert.Equal(_Yards(Math.Min(score, ArenaService.SampleCourseRecord)), second.Record);

        foreach (var game in new[] { first, second })
        {
            // The round took the reply's map and the stage whose map group holds it.
            Assert.Equal((Map, DataManager.Instance.FindArenaGolfStageData(Map)!.stageID), (game.MapID, game.StageID));
            // At the tee the panel shows the tee's yards to the hole, and it follows the ball: the second stroke's
            // start is nearer.
            Assert.Equal(DataManager.Instance.ChangeToYard(FlatCourseLoader.Hole.Z).ToString("F1", UIUtility.CultureInfo) + "yd", game.Distances[0]);
            Assert.NotEqual(game.Distances[0], game.Distances[1]);
        }

        Assert.Empty(client.Failures);
    }

    private sealed record Game(int MapID, int StageID, string Record, List<string> Distances);

    // A record's score as the panel shows it.
    private static string _Yards(int score) => (score / 100f).ToString(CultureInfo.CurrentCulture) + "yd";

    // Asks for the season's records as the arena screen does, then plays one game to its end: its map and stage, the
    // panel's record and its distance at the start of each stroke.
    private static async Task<Game> PlayAsync(StartupClient client)
    {
        var arena = ArenaManager.Instance;
        arena.UpdateArenaReplayRecordList(null);
        GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false);
        await client.PumpUntilAsync(() => arena.ArenaSeasonReplayRecordInfo is not null, "the season's records");
        arena.selectedMapID = Map;
        PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);

        var distances = new List<string>();
        string? record = null;
        var (mapID, stageID) = (0, 0);
        var shotTurn = 0;
        var step = 0;
        // Each frame: the next step of a stroke pulled through the match screen, until the result phase.
        await client.PumpUntilAsync(() =>
        {
            client.Host.Activate();
            var phase = PhaseManager.Instance.CurrentPhase;
            if (phase != CommonDefine.Phase.Arena)
                return phase == CommonDefine.Phase.GolfResult;
            var players = GolfPlayerManager.Instance;
            if (players.MaxRound != Strokes)
                players.MaxRound = Strokes;
            var screen = TemplateManager.panelInGameUI!;
            if (shotTurn == players.m_CurrTurn || GolfBallController.Instance.m_isBallThrow || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                return false;
            step++;
            if (step == 1)
            {
                var panel = screen.arenaInfo!;
                Assert.True(panel.SceneObject.ActiveInHierarchy, "the arena panel is shown on the turn");
                distances.Add(panel.labelNow!.Text);
                record ??= panel.labelRecord!.Text;
                (mapID, stageID) = (RoundManager.Instance.CurrMapID, RoundManager.Instance.CurrStageID);
                ScreenPull.Step(screen, step);
            }
            else if (ScreenPull.Step(screen, step))
            {
                shotTurn = players.m_CurrTurn;
                step = 0;
            }

            return false;
        }, "the arena game's end", TimeSpan.FromSeconds(120));
        return new Game(mapID, stageID, record!, distances);
    }
}
