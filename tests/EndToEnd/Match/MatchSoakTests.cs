using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// The soak plays a hundred matches in one process and fails when the heap grows: what it keeps between matches for
// its own checks must be forgotten after each, or the run measures its own records and not the game.
public sealed class MatchSoakTests
{
    [Fact]
    public async Task ForgetRecords_AfterALobbyTrip_LeavesTheClientNoMessageLineOrPhaseItKeptForChecks()
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-soak-forget");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        var sent = client.Host.Services.Get<SentMessages>()!;
        Assert.NotEqual(0, sent.Mark);
        Assert.NotEmpty(client.Logged);
        Assert.NotEmpty(client.Phases);

        MatchSoak.ForgetRecords(server, [new LiveSide(client, 0, 0)]);

        Assert.Equal(0, sent.Mark);
        Assert.Empty(client.Logged);
        Assert.Empty(client.Phases);
        Assert.Empty(client.Failures);
    }

    // A hundred matches over the nine holes, each hole with its own heap; a noise moves one sample by megabytes, a
    // growth adds to every match after the first.
    public static TheoryData<string, long, long, bool> Heaps => new()
    {
        { "flat, the last sample 4 MiB up", 4L << 20, 0, true },
        { "flat, every hole's heap off by up to 3 MiB in turn", -1, 0, true },
        { "growing 67 KiB a match", 0, 67 << 10, false },
        { "growing 30 KiB a match", 0, 30 << 10, false },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void HeapGrowth_RoundAgainstRound_HoldsThroughOneHolesNoise_FailsOnAGrowthOfEveryMatch(string run, long noise, long perMatch, bool flat)
    {
        var heaps = Enumerable.Range(1, 100).Select(n =>
        {
            var hole = (n - 1) % 9;
            long heap = (50L << 20) + hole * (6L << 20) + (n - 1) * perMatch;
            if (noise > 0 && n == 100)
                heap += noise;
            if (noise < 0)
                heap += ((n * 7 % 13) - 6) * (1L << 19);
            return heap;
        }).ToList();

        var growth = MatchSoak.HeapGrowth.Of(heaps);

        Assert.Equal(92, growth.EndRound);
        Assert.True(flat == growth.IsFlat, $"{run}: {growth.Bytes / 1024} KiB");
        if (!flat)
            Assert.InRange(growth.PerMatch, perMatch * 0.8, perMatch * 1.2);
    }

    // The link resends on the device's clock and the match waits on the frames': with the soak's wait, a turn result
    // lost on its way to the watcher five times, or the frames after it from the players, still reaches the watcher,
    // which confirms it once, in its own turn.
    [Theory]
    [InlineData("the result")]
    [InlineData("what the players send next")]
    public async Task SoaksConfirmWait_FramesLostFiveTimesOnTheirWay_EveryTurnConfirmedOnce_BothSidesAlike(string lostFrames)
    {
        LiveRun? running = null;
        var lost = false;
        Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>> passing = (entry, _, _) =>
        {
            if (!lost && entry.Turn == 3 && entry.ID == GS2CProtocol.SyncMatchTurnResultReq)
            {
                lost = true;
                var faults = running!.Server.Game.Game.Faults;
                if (lostFrames == "the result")
                    faults.DropNextOutgoing(5);
                else
                    faults.DropNextIncoming(5);
            }
        };
        await using var run = running = await LiveRun.StartAsync(new LiveOptions { Passing = passing });
        run.Match.ConfirmPeriod = MatchSoak.ConfirmPeriod;
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.True(lost);
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
        var turns = run.Traffic.Where(t => t.ID == GS2CProtocol.SyncMatchTurnResultReq).Select(t => t.Turn).Distinct().ToList();
        Assert.Contains(3, turns);
        Assert.All(turns, turn => Assert.Single(run.Traffic, t => t.Turn == turn && t.IsPassed && t.ID == C2GSProtocol.SyncMatchTurnResultAck));
    }
}
