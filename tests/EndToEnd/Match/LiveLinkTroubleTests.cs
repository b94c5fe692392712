using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// A live match whose link fails at one point: each side recovers and both agree with the server.
public sealed class LiveLinkTroubleTests
{
    public static TheoryData<string> Drops => ["a turn result lost", "a relayed pull lost", "shooter cut after the catch", "watcher cut during the relay"];

    [Theory]
    [MemberData(nameof(Drops))]
    public async Task LinkTrouble_EachSideRecovers_NothingLostNoNoticeSameResult(string trouble)
    {
        LiveRun? running = null;
        var done = false;
        void Once(Action act)
        {
            if (done)
                return;
            done = true;
            act();
        }

        Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>> passing = trouble switch
        {
            // Cut once, off the receive thread so the frame in hand is acknowledged first: the client reconnects and
            // both sides resend what was not acknowledged.
            "shooter cut after the catch" => (entry, from, _) =>
            {
                if (entry.Turn == 1 && entry.Record is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.IndicatorCatch })
                    Once(() => Cut(from!));
            },
            "watcher cut during the relay" => (entry, _, to) =>
            {
                if (entry.Turn == 2 && entry.Record is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.IndicatorCatch })
                    Once(() => Cut(to[0]));
            },
            // Lost on the way once: the server resends it.
            "a relayed pull lost" => (entry, _, _) =>
            {
                if (entry.Turn == 2 && entry.ID == C2GSProtocol.NotifyIndicatorActionInfo)
                    Once(() => running!.Server.Game.Game.Faults.DropNextOutgoing(1));
            },
            _ => (entry, _, _) =>
            {
                if (entry.Turn == 3 && entry.ID == GS2CProtocol.SyncMatchTurnResultReq)
                {
                    Once(() =>
                    {
                        // The resend follows the link's real-time schedule, which on a fast machine spans more of the
                        // server's game time than its confirmation wait: the server waits as long as the link needs.
                        running!.Match.ConfirmPeriod = TimeSpan.FromMinutes(10);
                        running!.Server.Game.Game.Faults.DropNextOutgoing(1);
                    });
                }
            },
        };
        await using var run = running = await LiveRun.StartAsync(new LiveOptions { Passing = passing });
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.True(done);
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
        for (var i = 0; i < 2; i++)
        {
            var pid = run.Sides[i].Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID);
            var sent = run.Relayed.Where(r => r.To == pid && r.ID != C2GSProtocol.NotifyMatchSwingInfo).Select(r => r.Time).ToList();
            var received = run.Sides[i].Relays.Accepted.Where(r => r.Kind != "shot").Select(r => r.Time).ToList();
            Assert.Equal(sent.Count, received.Count);
            Assert.All(sent.Zip(received), p => Assert.Equal(p.First, p.Second, 1e-4f));
            Assert.Equal(run.Events.Count(e => e.PID != pid), run.Sides[i].Playback.Played.Count);
            run.Sides[i].Read(() =>
            {
                Assert.Same(run.Sides[i].NoticeAtEntry, UIPopupPanelManager.Instance.LastNotice);
                return 0;
            });
        }

        for (var turn = 1; turn <= 4; turn++)
            Assert.Single(run.Log, l => l.StartsWith($"{turn}:", StringComparison.Ordinal) && l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Results, r => r.Result.IsByServer);
        // The cut socket itself is reported by the connection and the hub (the log may mask parts of the line); nothing else is.
        run.AssertNoFailures(trouble.Contains("cut", StringComparison.Ordinal));
    }

    private static void Cut(GameSession session) => ThreadPool.QueueUserWorkItem(_ =>
    {
        Thread.Sleep(50);
        session.DropConnection();
    });
}
