using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// A live match ended level goes to the server's shoot-out: both clients on the local server's own turns.
public sealed class LiveShootOutTests
{
    // Normal: one shoot-out turn each, in turn order. Simultaneous: one shared turn, each client shooting first and
    // then watching the rival's shot.
    [Theory]
    [InlineData(EShootOutType.Normal)]
    [InlineData(EShootOutType.Simultaneous)]
    public async Task LevelMatch_DrawIsAnsweredByBoth_ThenTheServersShootOut_EachShootsOnce_BothShowTheServersWinner(EShootOutType kind)
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions { HoleZone = false, ShootOut = kind });
        // The shoot-out follows the answers at once: each side's draw presentation is read as it ends.
        var draws = new (long Mine, long First, long Second)?[2];
        await run.PumpUntilAsync(() =>
        {
            for (var i = 0; i < 2; i++)
            {
                draws[i] ??= run.Sides[i].Read(() => TemplateManager.panelGolfResultDraw is { m_isPlayEnd: true, player1: { } first, player2: { } second }
                    ? (GolfGame.Game.Account.GolfAccountManager.Instance.PID, first.PID, second.PID) : ((long, long, long)?)null);
            }

            return run.ShootOutReady.Count == 2;
        }, "both shoot-out answers");
        Assert.Equal(run.Match.Matches[^1].FieldPlayerInfos!.Select(p => p.PID).Order(), run.ShootOutReady.Order());
        Assert.Empty(run.Match.EndNotices);
        // Each side answered after its draw presentation ran to its end, showing itself first and its rival second.
        Assert.All(draws, d => Assert.Equal(d!.Value.Mine, d.Value.First));
        Assert.Equal((draws[0]!.Value.Mine, draws[1]!.Value.Mine), (draws[1]!.Value.Second, draws[0]!.Value.Second));

        // The server plays the shoot-out it announced: one more turn each, in turn order, then its winner to both.
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens after the shoot-out");
        var order = run.Match.Matches[^1].FieldPlayerInfos!.OrderBy(p => p.MyTurn).Select(p => p.PID).ToList();
        var level = 2 * LiveSide.Rounds;
        var shootOut = run.Results.Where(r => r.Turn > level).Select(r => (r.Turn, r.PID)).ToList();
        Assert.DoesNotContain(run.Results, r => r.Result.IsTimeOut);
        if (kind == EShootOutType.Normal)
        {
            Assert.Equal([(level + 1, order[0]), (level + 2, order[1])], shootOut);
            Assert.Equal(ShootOutLog(run.Sides[0]), ShootOutLog(run.Sides[1]));
        }
        else
        {
            // Both shot in the one turn; each client set up its own shot first.
            Assert.Equal([(level + 1, order[0]), (level + 1, order[1])], shootOut.OrderBy(r => order.IndexOf(r.PID)));
            foreach (var side in run.Sides)
                Assert.StartsWith($"turn {level + 1} player {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID)} ", ShootOutLog(side)[0], StringComparison.Ordinal);
        }

        foreach (var turn in shootOut.Select(r => r.Turn).Distinct())
        {
            // Every shot reported once by its shooter and confirmed once by the other.
            var lines = run.Log.Where(l => l.StartsWith($"{turn}:", StringComparison.Ordinal)).ToList();
            var shots = shootOut.Count(r => r.Turn == turn);
            Assert.Equal(shots, lines.Count(l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal)));
            Assert.Equal(shots, lines.Count(l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal)));
            Assert.Equal(shots, run.Events.Count(e => e.Turn == turn && e.Type == EActionEventType.Shot));
        }

        var results = run.Match.EndNotices.Single().MatchResultInfos!;
        var winner = results.Single(r => r.ResultType == EMatchResultType.Win).PID;
        Assert.All(results, r => Assert.Equal(LiveSide.Rounds + 1, r.Round));
        Assert.All(run.Sides, s => Assert.Equal(2, ShootOutLog(s).Count));
        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                Assert.Equal(winner, RoundManager.Instance.m_WinnerPID);
                Assert.Equal(kind, RoundManager.Instance.m_ShootOutType);
                Assert.Equal(CommonDefine.Phase.GolfShootout, StartupClient.PhaseManager.m_lastPhase);
                return 0;
            });
        }

        run.AssertNoFailures();
    }

    // The turns the shoot-out phase set up.
    private static List<string> ShootOutLog(LiveSide side) => side.TurnsSetUp(CommonDefine.Phase.GolfShootout);
}
