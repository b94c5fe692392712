/*
 * Checks the easing function and the spline helpers at points where the result can be worked out
 * by hand. The easing tests share one start, change and duration, so a curve's share of the change
 * turns directly into an expected value. The spline tests at the end bring their own points and
 * look at the ends and the middle.
 */
using System.Numerics;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Tests.Sim;

public class CurveHelperTests
{
    /// <summary>
    /// C is the change, not the end value, so a full run goes from 2 to 12 over a duration of 4.
    /// </summary>
    private const float B = 2f;
    private const float C = 10f;
    private const float D = 4f;

    public static TheoryData<Ease> AllEases()
    {
        // Built from the enum, so a newly added ease goes through the end checks without an edit
        // here.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void ChangeFloat_EveryEase_StartsAtBAndEndsAtBPlusC(Ease ease)
    {
        // The exponential curves are corrected by a thousandth of the change at their ends.
        Assert.InRange(Equations.ChangeFloat(0f, B, C, D, ease), B - 0.011f * C, B + 0.011f * C);
        Assert.InRange(Equations.ChangeFloat(D, B, C, D, ease), B + C - 0.011f * C, B + C + 0.011f * C);
        // Curves that overshoot may leave the range between start and end on the way, so the
        // middle only has to be finite.
        Assert.True(float.IsFinite(Equations.ChangeFloat(D / 2f, B, C, D, ease)));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.EaseInQuad, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f)]
    [InlineData(Ease.EaseOutInQuad, 0.5f)]
    [InlineData(Ease.EaseInCubic, 0.125f)]
    [InlineData(Ease.EaseOutCubic, 0.875f)]
    [InlineData(Ease.EaseInQuart, 0.0625f)]
    [InlineData(Ease.EaseOutQuart, 0.9375f)]
    [InlineData(Ease.EaseInQuint, 0.03125f)]
    [InlineData(Ease.EaseOutQuint, 0.96875f)]
    [InlineData(Ease.EaseInSine, 0.29289f)]
    [InlineData(Ease.EaseOutSine, 0.70711f)]
    [InlineData(Ease.EaseInOutSine, 0.5f)]
    [InlineData(Ease.EaseInExpo, 0.03025f)]
    [InlineData(Ease.EaseOutExpo, 0.96972f)]
    [InlineData(Ease.EaseOutInExpo, 0.5f)]
    [InlineData(Ease.EaseInCirc, 0.13397f)]
    [InlineData(Ease.EaseOutCirc, 0.86603f)]
    [InlineData(Ease.EaseInOutCirc, 0.5f)]
    [InlineData(Ease.EaseInBack, -0.08770f)]
    [InlineData(Ease.EaseOutBack, 1.08770f)]
    [InlineData(Ease.EaseInOutBack, 0.5f)]
    [InlineData(Ease.EaseOutBounce, 0.76563f)]
    [InlineData(Ease.EaseInBounce, 0.23438f)]
    [InlineData(Ease.EaseInOutBounce, 0.5f)]
    public void ChangeFloat_HalfWay_GivesTheCurvesShare(Ease ease, float share)
    {
        // A share of 0.25 gives 2 + 10 × 0.25 = 4.5; the negative share of EaseInBack gives 1.123,
        // below the start.
        Assert.Equal(B + C * share, Equations.ChangeFloat(D / 2f, B, C, D, ease), 3);
    }

    [Theory]
    [InlineData(41)]
    [InlineData(-1)]
    public void ChangeFloat_UnknownEase_GivesZero(int ease)
    {
        // An undefined ease yields plain 0, not the start value of 2.
        Assert.Equal(0f, Equations.ChangeFloat(1f, B, C, D, (Ease)ease));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ChangeFloat_NoDuration_IsAlreadyAtTheEnd(float duration)
    {
        // Time 0 over duration 0 has no defined quotient, so the end value 12 is expected whatever
        // the time or ease.
        Assert.Equal(B + C, Equations.ChangeFloat(0f, B, C, duration, Ease.EaseInQuad));
        Assert.Equal(B + C, Equations.ChangeFloat(0.5f, B, C, duration, Ease.EaseOutElastic));
    }

    [Fact]
    public void Curves_AtTheirEnds_GiveStartAndEnd()
    {
        var bezier = new Bezierfloat();
        bezier.Set(1f, 7f, 3f);
        Assert.Equal(1f, bezier.GetResult(0f));
        Assert.Equal(3f, bezier.GetResult(1f));
        Assert.Equal(3f, bezier.m_Result);

        var p = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 0f), new Vector3(3f, 1f, 1f), new Vector3(5f, 5f, 5f) };
        // The curve runs between the two middle points; the outer two only shape it.
        Assert.Equal(p[1], CatmullRomSpline.PointOnCurve(p[0], p[1], p[2], p[3], 0f));
        Assert.Equal(p[2], CatmullRomSpline.PointOnCurve(p[0], p[1], p[2], p[3], 1f));
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void Bezier3_HalfWay_FollowsTheCurveOrTheLine(bool isCurve, float x, float y)
    {
        var curve = new Bezier3();
        // Half way the quadratic weights are 0.25, 0.5 and 0.25, so the middle point lifts y to
        // 0.5 × 2 = 1; the straight line ignores that point.
        curve.Set(Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f), isCurve);

        Assert.Equal(new Vector3(x, y, 0f), curve.GetVec3(0.5f));
    }
}
