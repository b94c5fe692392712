/*
 * Drives one needle gauge, built by hand from bare scene objects, through its public calls and
 * reads its state back. The constructor builds the gauge on the test's own host. Tests that depend
 * on a club's angles go through Club first, which feeds lie, perfect and sweet values in as a
 * golfer's active club; the others set the swing limits or the power directly. The last test runs
 * the same start on two hosts in turn, so it has to put the first host back as the active one.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The needle gauge: its swing, its readings and its over-power shake.</summary>
public sealed class DirIndicatorTests : HostedTest
{
    private readonly UIObjectDirIndicator _indicator;

    public DirIndicatorTests()
    {
        _indicator = Build(Host);
    }

    /// <summary>
    /// Takes the host as a parameter so that the shared-list test can build a second gauge on
    /// another host. Rotate and Needle are siblings under Root, so turning one does not carry the
    /// other along.
    /// </summary>
    private static UIObjectDirIndicator Build(EngineHost host)
    {
        var obj = new SceneObject(host, "Indicator");
        var root = new SceneObject(host, "Root");
        root.Transform.SetParent(obj.Transform, false);
        var rotate = new SceneObject(host, "Rotate");
        rotate.Transform.SetParent(root.Transform, false);
        var needle = new SceneObject(host, "Needle");
        needle.Transform.SetParent(root.Transform, false);
        var indicator = obj.AddComponent<UIObjectDirIndicator>();
        indicator.transRoot = root.Transform;
        indicator.transRotate = rotate.Transform;
        indicator.transNeedle = needle.Transform;
        return indicator;
    }

    /// <summary>
    /// The club goes into the golfer's set and is also made the active one before SetData hands
    /// both to the gauge. The lie angle becomes the whole width of the swing, so 60 gives 30 to
    /// each side.
    /// </summary>
    private void Club(float lie, float perfect, float sweet = 4f)
    {
        var club = Golfers.Club(EClubType.Driver, 1, 150f, 250f, sweet: sweet);
        club.RefStatData!.lieAngle = lie;
        club.RefStatData.perfectAngle = perfect;
        var golfer = Golfers.Register(1, 0, Golfers.Set(club));
        golfer.m_activatedClub = club;
        _indicator.SetData(club, golfer);
    }

    [Fact]
    public void Swing_SpansTheLieAngleAndFollowsTheAim()
    {
        Club(60f, 0f);
        Assert.Equal((-30f, 30f), (_indicator.m_minRotValue, _indicator.m_maxRotValue));

        // Turning the aim moves both limits by the same amount: -30 + 10 = -20 and 30 + 10 = 40,
        // so the swing stays 60 wide.
        _indicator.SetRotate(10f);

        Assert.Equal((-20f, 40f), (_indicator.m_minRotValue, _indicator.m_maxRotValue));
    }

    /// <summary>
    /// The perfect angle is 2, and its edge belongs to it: -2 reads 0 with the check, while 2.5
    /// comes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1.5f)]
    [InlineData(-2f, 0f, -2f)]
    [InlineData(2.5f, 2.5f, 2.5f)]
    public void NeedleInsideThePerfectAngle_ReadsZeroOnlyWithTheCheck(float needle, float checkedAngle, float raw)
    {
        Club(60f, 2f);
        _indicator.SetNeedleAngle(needle);

        Assert.Equal(checkedAngle, _indicator.GetNeedleAngle(true), 4);
        Assert.Equal(raw, _indicator.GetNeedleAngle(false), 4);
    }

    /// <summary>
    /// The half swing is 30, so a needle at 15 gives (30 - 15) / 30 = 0.5. At 1.5 the same line
    /// would give 0.95; the full 1 comes from the sweet width of 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(30f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(15f, 0.5f)]
    public void CoveredRate_IsOneInTheBullsEyeAndZeroAtTheEdge(float needle, float rate)
    {
        Club(60f, 0f, sweet: 4f);
        _indicator.SetNeedleAngle(needle);

        Assert.Equal(rate, _indicator.GetCoveredRate(0f), 3);
    }

    // A swing of no width has no edge to fall to: the rate would divide by zero.
    [Fact]
    public void CoveredRate_OfASwingOfNoWidth_IsOne()
    {
        Club(0f, 0f, sweet: 0f);
        _indicator.SetNeedleAngle(0f);

        Assert.Equal(1f, _indicator.GetCoveredRate(0f));
    }

    /// <summary>
    /// The expected rates are twice the power above 1: 0.25 gives 0.5 and 0.3 gives 0.6. The
    /// routine count must stay at 1, or each power update would stack another shake.
    /// </summary>
    [Fact]
    public void OverPower_StartsTheShakeOnceAndThenOnlyUpdatesTheRate()
    {
        _indicator.SetPower(1.25f, false);
        Assert.True(_indicator.IsOverPowerActivated);
        Assert.Equal(0.5f, _indicator.m_overPowerRate, 4);
        Assert.Equal(1, _indicator.RunningRoutineCount);

        _indicator.SetPower(1.3f, false);

        Assert.Equal(0.6f, _indicator.m_overPowerRate, 4);
        Assert.Equal(1, _indicator.RunningRoutineCount);
    }

    [Fact]
    public void MaxRateBarelyOverOne_MakesFullPowerCountAsOverPower()
    {
        // The range above full power is a mere 0.0005 wide here, so a power of exactly 1 already
        // counts as over-power, at the full rate.
        _indicator.SetMaxRate(1.0005f);

        _indicator.SetPower(1f, false);

        Assert.True(_indicator.IsOverPowerActivated);
        Assert.Equal(1f, _indicator.m_overPowerRate);
    }

    /// <summary>
    /// 29 + 4 = 33 passes the limit of 30 by 3, so the needle lands at 30 - 3 = 27 and turns back;
    /// the left side mirrors this. From 0 it reaches 4 and keeps its direction.
    /// </summary>
    [Theory]
    [InlineData(29f, true, 4f, 27f, false)]
    [InlineData(-29f, false, 4f, -27f, true)]
    [InlineData(0f, true, 4f, 4f, true)]
    public void Overshoot_ComesBackInsideAndReverses(float start, bool forward, float step, float after, bool forwardAfter)
    {
        _indicator.m_minRotValue = -30f;
        _indicator.m_maxRotValue = 30f;
        _indicator.m_needleVelocity = new Vector3(step, step, step);
        _indicator.SetNeedleAngle(start);
        _indicator.m_isNeedleForward = forward;

        _indicator.StepNeedle(1f);

        Assert.Equal(after, _indicator.GetNeedleAngle(false), 3);
        Assert.Equal(forwardAfter, _indicator.m_isNeedleForward);
    }

    // Both clients draw the needle's start from one shared list; the direction is the float draw, so a value above
    // one half starts it forward (the integer draw would always give 0 and start it backward).
    [Fact]
    public void TwoHostsWithOneSharedList_StartTheNeedleAlike()
    {
        var first = Start(Host, _indicator);
        var other = new EngineHost();
        float otherAngle;
        bool otherForward;
        try
        {
            (otherAngle, otherForward) = Start(other, Build(other));
        }
        finally
        {
            // Runs even when the second start throws, so the test's own host is active again for
            // the remaining asserts and the teardown.
            other.Shutdown();
            Host.Activate();
        }

        Assert.Equal(first.Angle, otherAngle, 4);
        Assert.True(first.Forward);
        Assert.Equal(first.Forward, otherForward);
        // A draw of 7000 stands for 0.7 of the swing: -30 + 0.7 × 60 = 12.
        Assert.Equal(-30f + 0.7f * 60f, first.Angle, 3);
    }

    /// <summary>
    /// The host is activated first, because the managers reached through their static Instance are
    /// set up for the host that is about to draw. The list has to be filled before Show, which
    /// draws the start angle and direction from it.
    /// </summary>
    private static (float Angle, bool Forward) Start(EngineHost host, UIObjectDirIndicator indicator)
    {
        host.Activate();
        host.Random.InitState(host == EngineHost.Current ? 1 : 2);
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;
        Utility.SetRandValueInfo([7000, 7000, 7000]);
        indicator.m_minRotValue = -30f;
        indicator.m_maxRotValue = 30f;
        indicator.m_halfRotationDegree = 30f;
        indicator.Show();
        return (indicator.GetNeedleAngle(false), indicator.m_isNeedleForward);
    }
}
