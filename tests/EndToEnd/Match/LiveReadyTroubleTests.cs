using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.GameServer;
using GolfGame.TestSupport;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// The ready report that ends the match set-up, on a link that fails as it goes: the match still starts and is played
// out. And a pair whose ready reports never reach the server: the server gives the match up, and each client leaves
// the set-up through the notice to the lobby.
public sealed class LiveReadyTroubleTests
{
    public static TheoryData<string> Troubles => ["the first ready lost", "cut as the first ready leaves", "cut as the pairing arrives"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public async Task ReadyOnAFailingLink_TheMatchStartsAndIsPlayedOut(string trouble)
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions());
        var faults = run.Server.Game.Game.Faults;
        // Acted on once, between two frames of the clients, as soon as one of them is at the point.
        var done = false;
        await run.PumpUntilAsync(() =>
        {
            if (done)
                return true;
            switch (trouble)
            {
                case "the first ready lost":
                    // The ready is queued now and leaves with the next frame: the next game frame the server gets is lost.
                    if (run.Sides.FirstOrDefault(HasSentReady) is null)
                        return false;
                    faults.DropNextIncoming(1);
                    break;
                case "cut as the first ready leaves":
                    if (run.Sides.FirstOrDefault(HasSentReady) is not { } ready)
                        return false;
                    SessionOf(run, ready).DropConnection();
                    break;
                default:
                    if (run.Match.Matches.Count == 0)
                        return false;
                    foreach (var side in run.Sides)
                        SessionOf(run, side).DropConnection();
                    break;
            }

            done = true;
            return true;
        }, $"the point '{trouble}'");

        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Single(run.Match.Matches);
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
        Assert.All(run.Sides, s => Assert.Equal(run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID,
            s.Read(() => RoundManager.Instance.m_WinnerPID)));
    }

    [Fact]
    public async Task ReadyNeverTaken_TheServerGivesTheMatchUp_BothClientsLeaveThroughTheNoticeToTheLobby()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions());
        run.Match.ReadyPeriod = TimeSpan.FromSeconds(30);
        run.Server.Game.Hooks.Ignore(C2GSProtocol.ReadyToStartMatchAck);
        await run.PumpUntilAsync(() => run.Sides.All(HasSentReady), "both readies sent");

        // Each client tells the player the match is gone; the notice's button ends the matching.
        await run.PumpUntilAsync(() => run.All(() => (HubHarness.Popups.LastNotice is { } n && (n.ErrorCode == (int)EErrorCode.MATCH_EXPIRED_MATCH_READY_TIME))), "the notices");
        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                HubHarness.Popups.LastNotice!.OkAction!.Invoke();
                return 0;
            });
        }

        await run.PumpUntilAsync(() => run.All(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain), "the lobby");
        Assert.All(run.Sides, s => Assert.Equal(0L, s.Read(() => RoundManager.Instance.m_MatchRoomID)));
    }

    private static bool HasSentReady(LiveSide side) => side.Read(() => SentMessages.OfCurrentHost.Count(C2GSProtocol.ReadyToStartMatchAck) > 0);

    private static GameSession SessionOf(LiveRun run, LiveSide side)
    {
        var pid = side.Read(() => GolfAccountManager.Instance.PID);
        return run.Server.Game.Game.Sessions.Single(s => run.Server.Game.Hooks.PlayerOf(s) == pid && s.IsConnected);
    }
}
