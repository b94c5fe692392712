using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

using static GolfGame.EndToEnd.Tests.Match.RecordedOpponentTests;

namespace GolfGame.EndToEnd.Tests.Match;
// A downloaded play record's turns played on the turn clock against the local server.
public sealed class RecordedOpponentTurnTests
{
    [Fact]
    public async Task RecordedOpponent_TurnsAtTheirTimes_ServerGetsItsEventsInOrderAndBothResults_TwiceTheSameStrokes()
    {
        var record = SampleRecord("full-match");
        // The first turn's shot is moved to 12.4 s; everything before it keeps its place.
        var first = record.TurnPlayInfos![0];
        var shift = RecordedShotTime - first.ActionEventInfos![^1].Time;
        first.ActionEventInfos[^1].Time = RecordedShotTime;
        Assert.True(shift >= 0f);
        // Its second stroke holes out, so the match is decided after the second round.
        record.TurnPlayInfos[1].BallState = EBallState.HoleIn;
        var bytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));

        var strokes = new List<(int Mine, int Recorded)>();
        for (var pass = 0; pass < 2; pass++)
        {
            // The client's clock is one fixed step a frame; on a loaded machine its 12.4 s can take longer than the
            // server's real-time turn limit, which would end the turn before the recorded shot.
            await using var run = await Run.StartAsync(m => m.TurnTime = TimeSpan.FromMinutes(3), 0, bytes);
            await run.PlayToTheEndAsync();

            var (played, fired, calls) = run.Read(() => (AIManager.Instance.PlayedEvents.ToList(), AIManager.Instance.FiredRecordedShots.ToList(), AIManager.Instance.Calls.ToList()));
            var results = run.Match.EndNotices.Single().MatchResultInfos!;
            var recordedStrokes = results.Single(r => r.PID == RecordedPID).Round;
            strokes.Add((results.Single(r => r.PID == run.PID).Round, recordedStrokes));
            // Every recorded event was shown no earlier than its time, and not much later.
            Assert.NotEmpty(played);
            Assert.All(played, e => Assert.InRange(e.TurnTime, e.RecordedTime, e.RecordedTime + 1f));
            var firstShot = fired[0];
            Assert.InRange(firstShot.Shown, RecordedShotTime, RecordedShotTime + 1f);
            Assert.InRange(firstShot.Fired - firstShot.Shown, 0f, AIManager.NeedleWaitSeconds + 0.1f);
            Assert.DoesNotContain("StartTurnTutorialPlay()", calls);
            // The server kept the recorded player's events as the record has them, turn by turn, and a result for
            // every stroke of both golfers.
            var expected = record.TurnPlayInfos.Take(recordedStrokes).SelectMany((t, i) => t.ActionEventInfos!.Select(e => $"{i + 1}:{e.ActionEventType}"));
            Assert.Equal(expected, run.Match.KeptEventsOf(RecordedPID));
            Assert.Equal(strokes[^1].Mine + recordedStrokes, run.Server.Game.Hooks.Received.Count(id => id == C2GSProtocol.NotifyMatchTurnResultInfo));
            Assert.Empty(run.Client.Failures);
        }

        Assert.Equal(strokes[0].Recorded, strokes[1].Recorded);
    }
}
