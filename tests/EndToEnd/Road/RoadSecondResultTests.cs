using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The result screen is made once and reused: the second match of one run shows its buttons only after its own
// sequence, and its leave button takes the player back to the lobby.
public sealed class RoadSecondResultTests
{
    [Fact]
    public async Task SecondMatch_ButtonsOnlyAfterItsOwnSequence_LeaveReturnsToTheLobby()
    {
        await using var run = await RoadRun.StartAsync("golf-road-second-result");
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.ChooseStageAsync();
        await run.PlayMatchAsync();
        await run.LeaveResultAsync();

        await run.ChooseStageAsync();
        var screen = TemplateManager.panelGolfResult!;
        // What the result phase shows, each change once: whether the screen is open and its step.
        var seen = new List<string>();
        var deadline = run.GameSeconds + 300;
        var lastShot = 0;
        while (!RoadRun.InResultButtons())
        {
            if (run.GameSeconds > deadline)
                throw new TimeoutException("the second match did not reach the result's buttons; " + run.Describe());
            if (RoadRun.IsMyShot(lastShot))
            {
                lastShot = GolfPlayerManager.Instance.m_CurrTurn;
                await run.ShootAsync();
                continue;
            }
            run.Frame();
            await Task.Delay(1);
            if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult
                && $"{(screen.IsActive ? "open" : "closed")} {screen.m_step}" is var now && (seen.Count == 0 || seen[^1] != now))
                seen.Add(now);
        }
        seen.Add($"{(screen.IsActive ? "open" : "closed")} {screen.m_step}");

        var log = string.Join(", ", seen);
        // The winner's pose comes first, with the screen closed and nothing of the first match's sequence left.
        Assert.Equal("closed None", seen[0]);
        Assert.DoesNotContain("closed Btns", seen);
        Assert.True(seen.IndexOf("open StageIntro") is > 0 and var intro && intro < seen.IndexOf("open Btns"), log);
        await run.LeaveResultAsync();
        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
    }
}
