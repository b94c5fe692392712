using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The scripted opponent's strokes per match, drawn from the sample level table for the stage and the map's par.</summary>
public sealed class ScriptedOpponentLevelTests
{
    private const int Map = 1001;

    private static MatchService Service(int seed)
    {
        var content = Path.GetDirectoryName(Path.GetDirectoryName(ShotScript.Find(AppContext.BaseDirectory)))!;
        return new MatchService(new ServiceHooks())
        {
            Tables = MatchTables.Load(Path.Combine(content, "refdata")),
            OpponentLevels = OpponentLevels.Load(OpponentLevels.Find(AppContext.BaseDirectory)!),
            OpponentSeed = seed,
        };
    }

    private static ShotScript Script => ShotScript.Load(ShotScript.Find(AppContext.BaseDirectory)!)[Map];

    // Twenty matches of the first stage on one seed: the opponent's strokes spread over par and its neighbours, it plays
    // worse than a par player in some and better in fewer, and the same seed plays the same matches again.
    [Fact]
    public void TwentyMatches_OnOneSeed_SpreadOverParAndItsNeighbours_AndRepeat()
    {
        var service = Service(7);
        int par = service.Tables.ParOf(Map);
        var strokes = Enumerable.Range(0, 20).Select(i => service.ScriptedPlanOf(Script, 5001 + i, 1, Map).Count).ToList();
        var again = Enumerable.Range(0, 20).Select(i => Service(7).ScriptedPlanOf(Script, 5001 + i, 1, Map).Count).ToList();
        var other = Enumerable.Range(0, 20).Select(i => Service(8).ScriptedPlanOf(Script, 5001 + i, 1, Map).Count).ToList();

        Assert.Equal(4, par);
        Assert.Equal(strokes, again);
        Assert.NotEqual(strokes, other);
        Assert.All(strokes, s => Assert.InRange(s, par - 1, par + 3));
        Assert.True(strokes.Distinct().Count() >= 3, string.Join(",", strokes));
        // A player who makes par wins where the opponent goes over it.
        int parPlayerWins = strokes.Count(s => s > par);
        int opponentWins = strokes.Count(s => s < par);
        Assert.InRange(parPlayerWins, 5, 15);
        Assert.True(opponentWins < parPlayerWins, string.Join(",", strokes));
        Console.WriteLine($"seed 7, stage 1, par {par}: strokes {string.Join(",", strokes)}; average {strokes.Average():0.00}; a par player wins {parPlayerWins}, loses {opponentWins}");
    }

    // Every planned match ends in one hole-out, its last stroke; the ones before it close on the hole.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void Play_AnyCount_EndsInOneHoleOut_ClosingOnTheHole(int count)
    {
        var played = Script.Play(count);

        Assert.Equal(count, played.Count);
        Assert.Equal(EBallState.HoleIn, played[^1].Lie);
        Assert.DoesNotContain(played.SkipLast(1), s => s.Lie == EBallState.HoleIn);
        var hole = played[^1];
        var left = played.Select(s => MathF.Sqrt(((hole.X - s.X) * (hole.X - s.X)) + ((hole.Z - s.Z) * (hole.Z - s.Z)))).ToList();
        Assert.True(left.Zip(left.Skip(1)).All(p => p.Second < p.First), string.Join(",", left));
    }

    // On a par 4 written to par (drive, approach onto the green's front, a putt to a metre, the hole-out), a birdie holes
    // the long putt and an eagle drives the green: the strokes kept are those a golfer plays, never a drive onto the green
    // with the approach dropped.
    [Theory]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    public void Play_FewerThanWrittenOnAParFour_HolesTheLongPuttFirst(int count, int[] kept)
    {
        var script = ShotScript.Load(ShotScript.Find(AppContext.BaseDirectory)!)[1101];
        Assert.Equal(4, script.Strokes.Count);

        var played = script.Play(count);

        Assert.Equal([.. kept.Select(k => script.Strokes[k - 1]), script.Strokes[^1]], played);
    }

    [Fact]
    public void WithoutLevels_TheScriptIsPlayedAsWritten()
    {
        var service = new MatchService(new ServiceHooks());

        Assert.Equal(Script.Strokes, service.ScriptedPlanOf(Script, 5001, 1, Map));
    }
}
