using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;
using VORN.Engine.Utility;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The recorded opponents play each generated hole from a sample record of a whole match on it (content/records): on
/// every hole each recorded stroke comes to rest on the ground the course draws, in the lie the record names, within
/// the hole's strokes, and a holed last stroke lies in the cup.
/// </summary>
public sealed class SampleRecordRestTests : HostedTest
{
    public static TheoryData<int> Maps => [1101, 1102, 1103, 1201, 1202, 1203, 1301, 1302, 1303];

    [Theory]
    [MemberData(nameof(Maps))]
    public async Task EveryRecordedRest_LiesOnTheDrawnGround_InItsLie(int mapId)
    {
        var records = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(TestArchives.SampleFolder())!, "records"), "full-match*.json")
            .Select(path => JsonConvert.Deserialize<CMatchPlayRecordInfo>(File.ReadAllText(path))!)
            .Where(r => r.MapID == mapId)
            .ToList();
        Assert.True(records.Count > 0, $"map {mapId} has no sample record of a whole match");
        var course = await LoadedSampleCourse.LoadAsync(Host, mapId);
        course.World.AutoStep = false;
        var Under = course.DrawnGroundUnder;

        var cup = RoundManager.Instance.m_HoleCheckPos;
        var maxRound = DataManager.Instance.GetGolfMapData(mapId)!.maxRound;
        foreach (var record in records)
        {
            var turns = record.TurnPlayInfos!;
            Assert.InRange(turns.Count, 1, maxRound > 0 ? maxRound : int.MaxValue);
            foreach (var (turn, i) in turns.Select((t, i) => (t, i + 1)))
            {
                var rest = turn.BallSimulateInfos![^1].Pos!;
                if (turn.BallState == EBallState.HoleIn)
                {
                    Assert.Equal(turns.Count, i);
                    Assert.InRange(Vector2.Distance(new Vector2(rest.X, rest.Z), new Vector2(cup.X, cup.Z)), 0f, 0.1f);
                    Assert.True(rest.Y < Under(cup.X + 0.3f, cup.Z).Y, $"map {mapId}: the hole-out at {rest.X}, {rest.Y}, {rest.Z} is not below the green");
                    continue;
                }
                var (ground, drawn) = Under(rest.X, rest.Z);
                Assert.True(MathF.Abs(rest.Y - (ground + LoadedSampleCourse.Radius)) <= 0.01f,
                    $"map {mapId}: stroke {i} rests {rest.Y - ground:0.###} over the drawn ground");
                Assert.Equal(turn.BallState, drawn);
            }
        }
    }
}
