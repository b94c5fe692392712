/*
 * Pins down the numbers RoundManager gives for aiming, scoring and course data. The aiming tests
 * place the ball at the origin and the hole on the z axis, so the Z of the returned point reads
 * directly as the shot distance and an X other than 0 means a way point pulled the aim aside. Hole
 * and WayPoint build the scene objects those queries search. RoundManager is reached through its
 * singleton, so a test sets the round state it needs before asking.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Match;

public sealed class RoundManagerAimTests : HostedTest
{
    private static RoundManager Round => RoundManager.Instance;

    /// <summary>
    /// Passes guideline false for a putt and true for a full shot, and starts target and direction
    /// at zero so that what comes back was set by the call.
    /// </summary>
    private Vector3 Aim(List<(float, float)> ranges, float maxRange, Vector3 ball, bool guideline, out float target)
    {
        target = 0f;
        var dir = Vector3.Zero;
        return Round.GetStartTargetPosition(ranges, 0f, maxRange, ball, guideline, ref target, ref dir);
    }

    [Theory]
    // hole at z=50 from the origin; putt so no hole range is subtracted
    [InlineData(new float[0], 0.1f)] // no clubs
    [InlineData(new[] { 10f, 60f }, 50f)] // inside a range
    [InlineData(new[] { 0f, 20f, 60f, 80f }, 20f)] // between two ranges: down to the lower maximum, though the higher is nearer
    [InlineData(new[] { 55f, 70f, 60f, 80f }, 55f)] // only higher ranges: up to the nearest minimum
    public void GetStartTargetPosition_Putt_FitsTheDistanceIntoTheClubRanges(float[] flat, float expected)
    {
        Round.m_HoleCheckPos = new Vector3(0f, 0f, 50f);
        // Pairs up the flat numbers as minimum and maximum: 0, 20, 60, 80 becomes (0, 20) and (60,
        // 80), since attributes cannot hold tuples.
        var ranges = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToList();

        var aim = Aim(ranges, 100f, Vector3.Zero, false, out var target);

        Assert.Equal(expected, aim.Z, 4);
        // The target keeps the true distance to the hole, 50, even where the aim was moved to 20
        // or 55.
        Assert.Equal(50f, target);
    }

    /// <summary>
    /// In the second row zero lies in (0, 60), but (5, 30) was walked first, so its minimum of 5 is
    /// the answer. In the first row no range comes before, which leaves the small fixed distance of
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 30f, 40f, 60f }, 0.1f)] // zero inside the first range
    [InlineData(new[] { 5f, 30f, 0f, 60f }, 5f)] // zero inside a later range: to the range walked before it
    public void GetStartTargetPosition_ZeroDistance_MovesOutOfZero(float[] flat, float expected)
    {
        Round.m_HoleCheckPos = new Vector3(0f, 0f, 5f);
        var ranges = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToList();

        // A full shot 5 m from the hole stops 5 m short: distance 0.
        var aim = Aim(ranges, 100f, Vector3.Zero, true, out _);

        Assert.Equal(expected, aim.Z, 4);
    }

    /// <summary>
    /// The object's name carries the rank, as in "1 (2)" for rank 1. The bounds are centred on the
    /// position, so a ball at that position is inside them.
    /// </summary>
    private WayPointInfo WayPoint(SceneObject parent, string name, Vector3 pos, WayPointInfo? next = null)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(parent.Transform);
        obj.Transform.Position = pos;
        var wp = obj.AddComponent<WayPointInfo>();
        wp.m_Bounds = (pos, new Vector3(5f, 5f, 5f));
        wp.m_NextWayPoint = next;
        return wp;
    }

    private RoundBasePosInfo Hole()
    {
        var root = new SceneObject(Host, "hole");
        var hole = root.AddComponent<RoundBase>();
        hole.m_RoundBasePosInfo = root.AddComponent<RoundBasePosInfo>();
        Round.m_RoundBase = hole;
        // The hole is 400 away, beyond the reach used in the way point tests, so a way point is
        // worth looking for.
        Round.m_HoleCheckPos = new Vector3(0f, 0f, 400f);
        return hole.m_RoundBasePosInfo;
    }

    [Fact]
    public void GetAbleWayPoint_SameRank_NearerBallWins_ReachedRankOnlyRemovesLaterOnes()
    {
        var info = Hole();
        var parent = new SceneObject(Host, "wps");
        info.m_WayPoints.Add(WayPoint(parent, "2", new Vector3(0f, 0f, 250f)));
        info.m_WayPoints.Add(WayPoint(parent, "1", new Vector3(10f, 0f, 300f)));
        info.m_WayPoints.Add(WayPoint(parent, "1 (1)", new Vector3(0f, 0f, 200f)));
        info.m_WayPoints.Add(WayPoint(parent, "1 (2)", new Vector3(0f, 0f, 100f))); // within reach: rank 1 stops after it

        var aim = Aim([(0f, 150f)], 150f, Vector3.Zero, true, out var target);

        // Of the four points just the one named "1" lies off the axis. X = 0 shows that it lost to
        // "1 (1)", which has the same rank but is 200 from the ball and not about 300.
        Assert.Equal(0f, aim.X, 4);
        // The target is cut to the reach of 150 rather than being the 200 to the way point.
        Assert.Equal(150f, target);
    }

    [Fact]
    public void GetAbleWayPoint_BallInsideANextCheckVolume_AimsAtItsNext()
    {
        var info = Hole();
        var parent = new SceneObject(Host, "wps");
        var next = WayPoint(parent, "9", new Vector3(30f, 0f, 40f));
        // The ball stands inside this volume, which is listed for the next check alone, not among
        // the ordinary way points. Its next point is in neither list and is found through the
        // link.
        var volume = WayPoint(parent, "3", Vector3.Zero, next);
        info.m_WayPoints.Add(WayPoint(parent, "1", new Vector3(0f, 0f, 300f)));
        info.m_NextCheckWayPoints.Add(volume);
        var target = 0f;

        Assert.True(Round.GetAbleWayPoint(100f, 400f, Round.m_HoleCheckPos, Vector3.Zero, out var pos, ref target));

        Assert.Equal(new Vector3(30f, 0f, 40f), pos);
        // The distance to (30, 0, 40) is the root of 900 + 1600, which is 50.
        Assert.Equal(50f, target, 4);
    }

    [Fact]
    public void GetStartTargetPosition_ShootOut_NeverUsesWayPoints()
    {
        var info = Hole();
        info.m_WayPoints.Add(WayPoint(new SceneObject(Host, "wps"), "1", new Vector3(50f, 0f, 200f)));
        Round.m_isShootOut = true;

        var aim = Aim([(0f, 150f)], 150f, Vector3.Zero, true, out _);

        Assert.Equal(0f, aim.X, 4);
        // The 400 to the hole is cut to the reach of 150 first, then the 5 for a full shot comes
        // off: 145. In the reverse order, 395 cut to 150, the result would be 150.
        Assert.Equal(145f, aim.Z, 3);
    }

    /// <summary>
    /// The number must lead the name, after optional spaces and a sign. In "(1)" the digit comes
    /// after a bracket, so the rank is 0, the same as for a name without digits.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 12 (1)", 12)]
    [InlineData("-2", -2)]
    [InlineData("(1)", 0)]
    [InlineData("WayPoint", 0)]
    public void ParseIndex_NameGivesTheRank(string name, int expected) => Assert.Equal(expected, WayPointInfo.ParseIndex(name));

    /// <summary>
    /// Par minus strokes, held between -4 and 3: 12 strokes give 5 - 12 = -7, which becomes -4, and
    /// 0 strokes give 5, which becomes 3. One stroke has its own value, 98, which is checked ahead
    /// of the limits.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(6, -1)]
    [InlineData(7, -2)]
    [InlineData(8, -3)]
    [InlineData(9, -4)]
    [InlineData(12, -4)]
    [InlineData(0, 3)]
    [InlineData(1, 98)]
    public void GetPointTable_ParFive_ClampsParMinusStrokes(int stroke, int expected)
    {
        // Hole sets no par, so the instance method must agree with the static one called with par
        // 5.
        _ = Hole();
        Assert.Equal((CommonDefine.PointTable)expected, Round.GetPointTable(stroke));
        Assert.Equal((CommonDefine.PointTable)expected, RoundManager.GetPointTable(stroke, 5));
    }

    /// <summary>
    /// With no round base set, the queries must answer without a throw, and the camera query still
    /// fills its direction even though it returns false.
    /// </summary>
    [Fact]
    public void NoCourse_QueriesAnswerTheirDefaults()
    {
        Assert.Equal(CommonDefine.PointTable.None, Round.GetPointTable(1));
        Assert.Equal((0f, 3f, 10, 5), (Round.GetWindMin(), Round.GetWindMax(), Round.GetMaxRound(), Round.GetCurrRoundPar()));
        Assert.False(Round.GetDrawResultCamPoint(out _, out var dir));
        Assert.Equal(Vector3.UnitZ, dir);
    }

    [Theory]
    [InlineData(EBallState.OB, false)]
    [InlineData(EBallState.OBBottom, false)]
    [InlineData(EBallState.Water, false)]
    [InlineData(EBallState.HoleIn, false)]
    [InlineData(EBallState.Fairway, true)]
    public void GetCoveredRate_LiesWithoutAColumn_AnswerFalseWithHundreds(EBallState lie, bool expected)
    {
        Round.CurrMapData = new CRefMap { fariwayCoveredMin = 10f, fairwayCoveredMax = 20f };

        var ok = Round.GetCoveredRate(lie, out var min, out var max);

        Assert.Equal(expected, ok);
        // Both out values are written on failure too: 100 and 100, so a caller that ignores the
        // result works with a full rate and not with zero.
        Assert.Equal(expected ? (10f, 20f) : (100f, 100f), (min, max));
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(50f, 0.5f)]
    public void GetMapPhysicsValue_FrictionWithSkill_FallsToZeroAtAHundred(float skill, float expected)
    {
        // A friction of 100 counts as 1.0 and the skill takes its percentage off: at skill 50 that
        // leaves 1.0 * (1 - 0.5) = 0.5, and at 100 nothing.
        Round.CurrMapData = new CRefMap { fairwayFriction = 100 };

        Assert.Equal(expected, Round.GetMapPhysicsValue(EBallState.Fairway, skill, 1f), 4);
    }

    [Fact]
    public void GetDrawResultCamPoint_NoPoint_BehindTheHoleTowardsTheTeeLookingAtIt()
    {
        var info = Hole();
        // Set after Hole, which puts the hole at 400 and would overwrite this value.
        Round.m_HoleCheckPos = new Vector3(0f, 0f, 20f);
        Round.m_RoundBase!.m_CurrStartPos = Vector3.Zero;
        _ = info;

        Assert.False(Round.GetDrawResultCamPoint(out var pos, out var dir));

        // From the hole at z = 20 the camera goes 9 towards the tee at the origin and 3 up: (0, 3,
        // 11).
        Assert.Equal(new Vector3(0f, 3f, 11f), pos);
        // The view is aimed 1 above the hole position: (0, 1, 20) minus (0, 3, 11) is (0, -2, 9),
        // normalized.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, -2f, 9f)), dir);
    }
}
