using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The server's scripted opponent plays each course from its script of rests (content/match): on every hole of the map
/// table each rest lies on the ground the course draws, in the lie the script names, and the hole-out is in the cup; a
/// hole without a script would leave the opponent's turns to time out.
/// </summary>
public sealed class ScriptedOpponentScriptTests : HostedTest
{
    public static TheoryData<int> Maps => [1001, 1101, 1102, 1103, 1201, 1202, 1203, 1301, 1302, 1303];

    [Theory]
    [MemberData(nameof(Maps))]
    public async Task EveryRest_LiesOnTheDrawnGround_InItsLie_AndTheLastIsInTheCup(int mapId)
    {
        var rows = Script(mapId);
        Assert.True(rows.Count >= 3, $"map {mapId} has no script of the scripted opponent");
        var course = await LoadedSampleCourse.LoadAsync(Host, mapId);
        course.World.AutoStep = false;
        var Under = course.DrawnGroundUnder;

        var cup = RoundManager.Instance.m_HoleCheckPos;
        foreach (var (ball, lie) in rows.SkipLast(1))
        {
            var (ground, drawn) = Under(ball.X, ball.Z);
            Assert.True(MathF.Abs(ball.Y - (ground + LoadedSampleCourse.Radius)) <= 0.01f || (lie == EBallState.Tee && MathF.Abs(ball.Y - ground) <= 0.03f),
                $"map {mapId}: the rest {ball} stands {ball.Y - ground:0.###} over the drawn ground");
            Assert.Equal(lie, drawn);
        }
        var (hole, last) = rows[^1];
        Assert.Equal(EBallState.HoleIn, last);
        Assert.InRange(Vector2.Distance(new Vector2(hole.X, hole.Z), new Vector2(cup.X, cup.Z)), 0f, 0.1f);
        Assert.True(hole.Y < Under(cup.X + 0.3f, cup.Z).Y, $"map {mapId}: the hole-out at {hole} is not below the green");
        // The par strokes are written for each generated hole, so that the stage's level table draws round par.
        if (mapId != 1001)
            Assert.Equal(DataManager.Instance.GetGolfMapData(mapId)!.parRound, rows.Count - 1);
    }

    // The script's rows of one map, in stroke order: the start first.
    private static List<(Vector3 Ball, EBallState Lie)> Script(int mapId)
    {
        string file = Path.Combine(Path.GetDirectoryName(TestArchives.SampleFolder())!, "match", "scripted_opponent.txt");
        var culture = CultureInfo.InvariantCulture;
        return File.ReadLines(file).Skip(1)
            .Where(l => !string.IsNullOrWhiteSpace(l) && !l.StartsWith('#'))
            .Select(l => l.Split(';'))
            .Where(c => int.Parse(c[0], culture) == mapId)
            .OrderBy(c => int.Parse(c[1], culture))
            .Select(c => (new Vector3(float.Parse(c[2], culture), float.Parse(c[3], culture), float.Parse(c[4], culture)), Enum.Parse<EBallState>(c[5])))
            .ToList();
    }
}
