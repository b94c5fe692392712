using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The match screen's own cards on the main road against the local server and its scripted opponent: each turn that
// starts shows that turn's lie (the ground the ball lies on), wind, distance to the hole and turn number, whoever
// plays it, and the own card the trophies the account holds.
public sealed class RoadHudCardsTests
{
    [Fact]
    public async Task EveryTurnStart_LieWindDistanceAndCards_ShowThatTurnsValues()
    {
        await using var run = await RoadRun.StartAsync("golf-road-hud");
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.ChooseStageAsync();

        var seen = new List<string>();
        var wrong = new List<string>();
        var wasStarted = false;
        var deadline = run.GameSeconds + 300;
        var lastShot = 0;
        while (!RoadRun.InResultButtons())
        {
            if (run.GameSeconds > deadline)
                throw new TimeoutException("the match did not reach the result's buttons; " + run.Describe());
            var screen = TemplateManager.panelInGameUI;
            var started = PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && screen is { m_isTurnStart: true };
            if (started && !wasStarted)
                Check(screen!, seen, wrong);
            wasStarted = started;
            var players = GolfPlayerManager.Instance;
            if (started && players.m_isMyTurn && players.m_CurrTurn != lastShot && AIManager.Instance.m_isStartSendPacket
                && !GolfBallController.Instance.m_isBallThrow && screen is { m_bInputActivated: true, m_isInputStarted: false })
            {
                lastShot = players.m_CurrTurn;
                await run.ShootAsync();
                continue;
            }
            run.Frame();
            await Task.Delay(1);
        }

        Assert.True(seen.Count >= 4, string.Join("\n", seen));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n-- every turn:\n" + string.Join("\n", seen));
    }

    // The cards as the turn that just started shows them, against what that turn's golfer, ball and wind are.
    private static void Check(PanelInGameUI screen, List<string> seen, List<string> wrong)
    {
        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer()!;
        var ball = GolfBallController.Instance.GetGolfBall(golfer.m_PID)!;
        var turn = players.m_CurrTurn;
        var lie = UIUtility.GetInStageType(ball.m_InStageType);
        var wind = PanelInGameUI.FormatWind(golfer.GetWindPower());
        var yards = DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(ball._position, true));
        var distance = Math.Round(yards, 1, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture);
        // The ground under the ball, as a player sees where it lies; a ball out of play has no ground to name.
        var ground = SimulateBall.GetInStageType(ball._position);
        var groundName = ground is EBallState.OB or EBallState.OBBottom or EBallState.Water ? lie : UIUtility.GetInStageType(ground);
        var card = screen.m_listProfile.First(c => c is not null && c.m_PID == golfer.m_PID)!;
        var round = players.GetCurrRound().ToString(CultureInfo.InvariantCulture);
        (string What, string Want, string? Shown)[] cards =
        [
            ("lie", lie, screen.scriptInStage?.labelInStage?.Text),
            ("lie against the ground", groundName, screen.scriptInStage?.labelInStage?.Text),
            ("wind", wind, screen.m_labelWindNum?.Text),
            ("distance", distance, screen.m_labelHoleRestDist?.Text),
            ("card turn", round, card.m_labelTurn?.Text),
            // The own card, the first, holds the trophies the lobby and the matching screen showed.
            ("own card trophies", UIUtility.GetNumberChange(GolfAccountManager.Instance.Trophy), screen.m_listProfile[0]?.m_labelTrophy?.Text),
        ];
        var line = string.Create(CultureInfo.InvariantCulture, $"turn {turn} player {golfer.m_PID} mine {players.m_isMyTurn} at {ball._position}: ")
            + string.Join(", ", cards.Select(c => $"{c.What} \"{c.Shown}\" (turn's \"{c.Want}\")"));
        seen.Add(line);
        foreach (var (what, want, shown) in cards)
        {
            if (want != shown)
                wrong.Add(string.Create(CultureInfo.InvariantCulture, $"turn {turn} {what}: shows \"{shown}\", the turn's is \"{want}\""));
        }
    }
}
