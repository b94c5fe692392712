/*
 * Checks how a hole takes its tees, way points and intro clips from its position info and table
 * data. The constructor builds a hole with points and way points for every test, and the tests
 * call SetTableData or read the lists derived from them. One test uses a bare hole without
 * position info to pin down the empty results.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class RoundBaseTests : HostedTest
{
    private readonly RoundBase _round;
    private readonly RoundBasePosInfo _info;

    public RoundBaseTests()
    {
        var hole = new SceneObject(Host, "hole");
        _round = hole.AddComponent<RoundBase>();
        var infoObject = new SceneObject(Host, "points");
        // Kept inactive while its fields are filled, so that the component wakes only at
        // SetActive(true) below, with its points and way points in place.
        infoObject.SetActive(false);
        _info = infoObject.AddComponent<RoundBasePosInfo>();
        _info.m_StartPoints = [Point(1f), null, Point(3f)];
        _info.m_ShootoutPoints = [Point(10f)];
        var parent = new SceneObject(Host, "waypoints");
        var last = new SceneObject(Host, "w2").AddComponent<WayPointInfo>();
        var first = new SceneObject(Host, "w1").AddComponent<WayPointInfo>();
        first.m_NextWayPoint = last;
        // Parented in the order w1, w2, the reverse of their creation, so the expected list
        // follows the parent's children.
        first.Transform.SetParent(parent.Transform);
        last.Transform.SetParent(parent.Transform);
        // A child without a WayPointInfo, which the way point list must leave out.
        new SceneObject(Host, "plain").Transform.SetParent(parent.Transform);
        _info.m_WayPointParent = parent.Transform;
        infoObject.SetActive(true);
        _round.m_RoundBasePosInfo = _info;
    }

    /// <summary>
    /// Tee 3 is the third point, at 3. Tee 9 is past the end and gives the first point, at 1, while
    /// tee 2 hits the null entry and gives the origin. Shootout 4 is past its list and gives a
    /// start point's 1, not the shootout point's 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f, 10f)]
    [InlineData(3, 1, 3f, 10f)]
    [InlineData(9, 1, 1f, 10f)]
    [InlineData(2, 1, 0f, 10f)]
    [InlineData(1, 4, 1f, 1f)]
    public void SetTableData_OneBasedIndexes_PlaceTheTeeAndTheShootoutTee(int tee, int shootout, float teeX, float shootoutX)
    {
        // The wind maximum comes before the minimum, then par and the round limit.
        _round.SetTableData(4f, 1f, 3, 8, tee, shootout);

        Assert.Equal(teeX, _round.GetStartPoint().X);
        Assert.Equal(shootoutX, _round.GetShootoutPoint().X);
        Assert.Equal((3, 8, 4f, 1f), (_round.GetParCount(), _round.GetMaxRound(), _round.WindPowerMax, _round.WindPowerMin));
    }

    [Fact]
    public void WayPoints_OnWake_AreTheParentsWayPointChildrenAndThoseWithANext()
    {
        Assert.Equal(["w1", "w2"], _round.WayPoints!.Select(w => w.Name));
        Assert.Equal(["w1"], _round.NextCheckWayPoints!.Select(w => w.Name));
    }

    [Fact]
    public void Hole_WithoutPositionInfo_ReportsNothingAndKeepsItsTeeAtTheOrigin()
    {
        var bare = new SceneObject(Host, "bare").AddComponent<RoundBase>();

        bare.SetTableData(3f, 0.1f, 4, 9, 2, 2);

        Assert.Null(bare.WayPoints);
        Assert.Null(bare.EndingPoint);
        Assert.Null(bare.HoleCheck);
        Assert.Null(bare.RoundHoleFlag);
        Assert.Equal(Vector3.Zero, bare.GetStartPoint());
        Assert.False(bare.GetStartPoint(0, out _));
        Assert.Null(bare.GetIntroCameraAni());
        Assert.Null(bare.GetDrawResultPointData());
    }

    [Fact]
    public void GetIntroCameraAni_IndexInsideOrOutside_GivesThatClipOrOneOfThem()
    {
        _round.m_listCameraAniClip = [new AnimationClip("a", 1f), new AnimationClip("b", 1f)];

        Assert.Equal("b", _round.GetIntroCameraAni(1)!.Name);
        // Index 5 is outside the two clips, so either one is accepted.
        Assert.Contains(_round.GetIntroCameraAni(5)!.Name, new[] { "a", "b" });
    }

    /// <summary>
    /// The x value identifies the point in the assertions.
    /// </summary>
    private Transform Point(float x)
    {
        var obj = new SceneObject(Host, $"p{x}");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        return obj.Transform;
    }
}
