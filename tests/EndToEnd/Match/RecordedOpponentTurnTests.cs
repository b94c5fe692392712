using System.Numerics;
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.GameServer.Match;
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
        // Its second stroke holes out, as the player's own two do on the sample course: the level match is decided by
        // the shoot-out, which plays the recorded shoot-out turn.
        Assert.Equal(EBallState.HoleIn, record.TurnPlayInfos[1].BallState);
        var bytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));
        var shootOut = JsonConvert.Deserialize<CShootOutPlayRecordInfo>(File.ReadAllText(Path.Combine(SampleRecordsFolder, "shoot-out.json")))!;
        var shootOutBytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(shootOut)!));
        List<CMatchPlayRecordInfo.CTurnPlayInfo> turns = [.. record.TurnPlayInfos, shootOut.TurnPlayInfo!];

        var strokes = new List<(int Mine, int Recorded)>();
        for (var pass = 0; pass < 2; pass++)
        {
            // The client's clock is one fixed step a frame; on a loaded machine its 12.4 s can take longer than the
            // server's real-time turn limit, which would end the turn before the recorded shot.
            await using var run = await Run.StartAsync(m => m.TurnTime = TimeSpan.FromMinutes(3), 0, bytes, shootOutBytes);
            // The turn time at which the recorded player's first ball went, as the course shows it.
            float? ballGone = null;
            run.EachFrame = () =>
            {
                if (ballGone is null && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf
                    && GolfPlayerManager.Instance.GetCurrentPlayerPID(0) == RecordedPID && GolfBallController.Instance.m_isBallThrow)
                    ballGone = AIManager.Instance.TurnTime;
            };
            await run.PlayToTheEndAsync(decided: true);

            var played = run.Playback.Played;
            var results = run.Match.EndNotices.Single().MatchResultInfos!;
            var recordedStrokes = results.Single(r => r.PID == RecordedPID).Round;
            strokes.Add((results.Single(r => r.PID == run.PID).Round, recordedStrokes));
            // Every recorded event was shown no earlier than its time, and not much later.
            Assert.NotEmpty(played);
            Assert.All(played, e => Assert.InRange(e.LocalTime, e.SenderTime, e.SenderTime + 1f));
            // Its shot went no earlier than its recorded time, and no later than the needle's longest wait after it.
            Assert.NotNull(ballGone);
            Assert.InRange(ballGone.Value, RecordedShotTime, RecordedShotTime + 1f + AIManager.NeedleWaitSeconds);
            // The server kept the recorded player's events as the record has them, turn by turn, and a result for
            // every stroke of both golfers.
            var expected = turns.Take(recordedStrokes).SelectMany((t, i) => t.ActionEventInfos!.Select(e => $"{i + 1}:{e.ActionEventType}"));
            Assert.Equal(expected, run.Match.KeptEventsOf(RecordedPID));
            Assert.Equal(strokes[^1].Mine + recordedStrokes, run.Server.Game.Hooks.Received.Count(id => id == C2GSProtocol.NotifyMatchTurnResultInfo));
            Assert.Empty(run.Client.Failures);
        }

        Assert.Equal(strokes[0].Recorded, strokes[1].Recorded);
    }

    // The sample record played on the sample course, where the match loads it: each recorded stroke stays over the
    // course, and the recorded player's next turn starts where its last stroke came to rest, not back at the tee.
    [Fact]
    public async Task SampleRecord_OnTheSampleCourse_ShotsStayOnTheHole_TheNextTurnStartsWhereTheLastCameToRest()
    {
        var record = SampleRecord("full-match");
        var bytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));
        await using var run = await Run.StartAsync(m => m.TurnTime = TimeSpan.FromMinutes(3), 0, bytes);
        var starts = new List<(Vector3 Ball, EBallState Lie, string? Ground)>();
        var offCourse = new List<Vector3>();
        run.TurnStarted = _ =>
        {
            if (GolfPlayerManager.Instance.GetCurrentPlayerPID(0) != RecordedPID || GolfBallController.Instance.GetGolfBall(RecordedPID) is not { } ball)
                return;
            starts.Add((ball._position, ball.InStageType, CourseSurfaceUnder(run, ball._position)));
            // Every sample of the recorded strokes flies or rolls over a surface of the loaded course.
            if (starts.Count == 1)
                offCourse.AddRange(record.TurnPlayInfos!.SelectMany(t => t.BallSimulateInfos ?? []).Select(p => new Vector3(p.Pos!.X, p.Pos.Y, p.Pos.Z))
                    .Where(p => CourseSurfaceUnder(run, p) is null));
        };

        await run.PlayToTheEndAsync();

        Assert.Empty(offCourse);
        Assert.True(starts.Count >= 2, $"the recorded player started {starts.Count} turns");
        var tee = starts[0].Ball;
        var hole = run.Read(() => RoundManager.Instance.m_HoleCheckPos);
        var rest = record.TurnPlayInfos![0].BallSimulateInfos![^1].Pos!;
        var restPoint = new Vector3(rest.X, rest.Y, rest.Z);
        // The first stroke goes down the hole: it ends nearer the hole than the tee, on the green it names.
        Assert.True(Vector2.Distance(Flat(restPoint), Flat(hole)) < Vector2.Distance(Flat(tee), Flat(hole)) / 4f, $"the first stroke ends at {restPoint}");
        Assert.Equal(CommonDefine.tag_Green, starts[1].Ground);
        Assert.Equal(EBallState.Green, starts[1].Lie);
        Assert.InRange(Vector2.Distance(Flat(starts[1].Ball), Flat(restPoint)), 0f, 0.01f);
        Assert.Equal(record.TurnPlayInfos[1].BallSimulateInfos![0].Pos!.Z, starts[1].Ball.Z, 0.01f);
        Assert.Empty(run.Client.Failures);
    }

    // A sample record of a whole match on a generated hole, met as the server's recorded opponent on its map: each of
    // its turns starts where its last stroke came to rest, in that lie, and it holes out in its recorded strokes.
    [Theory]
    [InlineData(1303, 3)]
    public async Task SampleRecord_OnItsGeneratedHole_EachTurnStartsAtItsLastRest_AndItHolesOut(int map, int stage)
    {
        var record = SampleRecord($"full-match-{map}");
        var turns = record.TurnPlayInfos!;
        Assert.Equal(EBallState.HoleIn, turns[^1].BallState);
        var bytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));
        await using var run = await Run.StartAsync(m =>
        {
            m.TurnTime = TimeSpan.FromMinutes(3);
            m.MaxRound = null;
            m.MapsOfStage = _ => [map];
            m.RecordedOpponent = new RecordedOpponent(RecordedPID, EMatchingAIType.BasedOnPlayer, map, m.RecordedOpponent!.PlayRecord);
        }, 0, bytes, stage: stage);
        run.ClientRounds = 0;
        var starts = new List<(Vector3 Ball, EBallState Lie)>();
        run.TurnStarted = _ =>
        {
            if (GolfPlayerManager.Instance.GetCurrentPlayerPID(0) == RecordedPID && GolfBallController.Instance.GetGolfBall(RecordedPID) is { } ball)
                starts.Add((ball._position, ball.InStageType));
        };

        await run.PlayToTheEndAsync(decided: true, seconds: 900);

        Assert.Equal(map, run.Read(() => RoundManager.Instance.CurrMapID));
        Assert.Equal(turns.Count, starts.Count);
        for (var i = 1; i < starts.Count; i++)
        {
            var rest = turns[i - 1].BallSimulateInfos![^1].Pos!;
            Assert.InRange(Vector2.Distance(Flat(starts[i].Ball), new Vector2(rest.X, rest.Z)), 0f, 0.01f);
            Assert.Equal(turns[i - 1].BallState, starts[i].Lie);
        }
        Assert.Equal(turns.Count, run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.PID == RecordedPID).Round);
        Assert.Empty(run.Client.Failures);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // The tag of the highest solid surface of the course under a point, the catch plane below the course left out.
    private static string? CourseSurfaceUnder(Run run, Vector3 point) =>
        PhysicsWorld.Of(run.Client.Host).RaycastAll(new Vector3(point.X, 100f, point.Z), -Vector3.UnitY, 200f,
                ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Player), TriggerInteraction.Ignore)
            .Select(h => h.Collider.SceneObject.Tag)
            .FirstOrDefault(tag => tag != CommonDefine.tag_bottom);
}
