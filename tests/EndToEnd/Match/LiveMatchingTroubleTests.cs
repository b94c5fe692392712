using GolfGame.Game.Account;
using GolfGame.TestSupport;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// The matching of two live clients on a link that fails while one of them waits for a pair.
public sealed class LiveMatchingTroubleTests
{
    [Fact]
    public async Task WaitingPlayersSocketDown_WhenTheSecondJoins_BothArePairedAndPlayTheMatchOut()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions(), entersMatching: false);
        // Neither wait may run out while the first client is held off the link, however slow the machine.
        run.Match.MatchingPeriod = TimeSpan.FromMinutes(10);
        run.Server.Game.Game.Options.TimeOutReConnectSec = 600;
        var (first, second) = (run.Sides[0], run.Sides[1]);
        var (firstPid, secondPid) = (PidOf(first), PidOf(second));

        first.EnterMatching();
        await Pump.UntilAsync(first.Frame, () => run.Match.WaitingPlayers.Contains(firstPid), () => $"the first waiting; {first.Describe()}");
        var session = run.Server.Game.Game.Sessions.Single(s => run.Server.Game.Hooks.PlayerOf(s) == firstPid && s.IsConnected);
        session.DropConnection();
        // The first client is not run now: its socket stays down until the second's join has been taken.
        await Pump.UntilAsync(second.Frame, () => !session.IsConnected, () => "the first socket down");
        second.EnterMatching();
        await Pump.UntilAsync(second.Frame, () => run.Match.Matches.Count > 0 || run.Match.WaitingPlayers.Contains(secondPid),
            () => $"the second join taken; {second.Describe()}");

        var match = Assert.Single(run.Match.Matches);
        Assert.Equal(new[] { firstPid, secondPid }.Order(), match.FieldPlayerInfos!.Select(p => p.PID).Order());
        Assert.Empty(run.Match.WaitingPlayers);

        // The first client resumes its session and hears of the pairing; the match is set up and played out.
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");
        Assert.Equal(1, session.ResumeCount);
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
        run.AssertNoFailures(socketCut: true);
    }

    private static long PidOf(LiveSide side) => side.Read(() => GolfAccountManager.Instance.PID);
}
