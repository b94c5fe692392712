using System.Globalization;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.EndToEnd.Tests.Road;

// The end of the main road's match as the player watches it: the scripted opponent's holing putt played out, the hole
// result for the golfer who holed, the finish banner to its end, and only then the result screen.
public sealed class RoadHoleEndTests
{
    [Fact]
    public async Task LastTurn_HoledOut_HoleResultThenFinishBannerToItsEnd_ThenTheResultScreen()
    {
        await using var run = await RoadRun.StartAsync("golf-road-hole");
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.ChooseStageAsync();

        // What the match screen shows, each change once, in order, with the game second it began.
        var seen = new List<(double At, string What)>();
        var last = "";
        var deadline = run.GameSeconds + 300;
        var lastShot = 0;
        while (!RoadRun.InResultButtons())
        {
            if (run.GameSeconds > deadline)
                throw new TimeoutException("the match did not reach the result's buttons; " + run.Describe());
            var now = Showing();
            if (now != last)
                seen.Add((run.GameSeconds, now));
            last = now;
            var players = GolfPlayerManager.Instance;
            var screen = TemplateManager.panelInGameUI;
            if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && players.m_isMyTurn && players.m_CurrTurn != lastShot
                && AIManager.Instance.m_isStartSendPacket && !GolfBallController.Instance.m_isBallThrow
                && screen is { m_isTurnStart: true, m_bInputActivated: true, m_isInputStarted: false })
            {
                lastShot = players.m_CurrTurn;
                await run.ShootAsync();
                continue;
            }
            run.Frame();
            await Task.Delay(1);
        }

        var log = string.Join("\n", seen.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.At:F2} {s.What}")));
        // The sample course's script holes the opponent out on its third stroke; the own putts of this road stop short.
        var winner = RoundManager.Instance.m_WinnerPID;
        Assert.True(winner == MatchService.SCRIPTED_OPPONENT_PID, $"winner {winner}\n{log}");
        int hole = seen.FindIndex(s => s.What == $"hole result holed {winner}");
        int finish = seen.FindIndex(s => s.What == $"hole result finish holed {winner}");
        int result = seen.FindIndex(s => s.What.StartsWith("result", StringComparison.Ordinal));
        Assert.True(hole >= 0 && finish > hole && result > finish, log);
        // The banner stays its clip and two seconds more: the result screen does not cut it short.
        Assert.True(seen[result].At - seen[finish].At >= 2.0, log);
    }

    // The phase and the hole's end as the match screen shows them, with the golfers the roster counts holed.
    private static string Showing()
    {
        if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult)
            return "result";
        var screen = TemplateManager.panelInGameUI;
        var holed = GolfPlayerManager.Instance_noneCreate?.Players.Where(p => p.IsHoleIn).Select(p => p.m_PID.ToString(CultureInfo.InvariantCulture)) ?? [];
        var parts = new List<string>();
        if (screen?.scriptPlayerResult?.SceneObject.ActiveInHierarchy == true)
            parts.Add("hole result");
        if (screen?.m_aniFinish?.SceneObject.ActiveInHierarchy == true)
            parts.Add("finish");
        return parts.Count == 0 ? $"{PhaseManager.Instance.CurrentPhase}" : $"{string.Join(" ", parts)} holed {string.Join(",", holed)}";
    }
}
