/*
 * Checks the arithmetic behind the spin pad without a scene or UI. Pad builds one with radius 100,
 * so a capacity of 60 is also a reach of 60 units. Clamp limits a candidate, TryMove applies it to
 * Point and says whether it moved, and SpinDir, SpinPower and Gauges are read from Point. PointOf
 * goes the other way, from spin to point.
 */
using System.Numerics;
using GolfGame.Game.Match;

namespace GolfGame.Game.Tests.MatchPopups;

// Where the spin point may stand and what spin it stands for: capacities in percent of a radius of 100.
public sealed class SpinPadTests
{
    private static SpinPad Pad(float top, float back, float left, float right)
    {
        var pad = new SpinPad();
        pad.SetRadius(100f);
        pad.SetLimit(top, back, left, right);
        return pad;
    }

    /// <summary>
    /// Each quadrant uses its own two capacities. With 50 to the right and 100 up, (100, 100) is
    /// scaled by 1 / sqrt(2² + 1²) = 0.4472, giving 44.72 on both axes. A zero capacity drops that
    /// axis first, and the other is then clamped alone.
    /// </summary>
    public static TheoryData<string, float[], float, float, float, float> Clamps => new()
    {
        // name, capacities (top, back, left, right), candidate x, y, expected x, y
        { "inside the circle stays", [100, 100, 100, 100], 30f, 40f, 30f, 40f },
        { "on the boundary stays", [100, 100, 100, 100], 60f, 80f, 60f, 80f },
        { "outside pulled back along its line", [100, 100, 100, 100], 120f, 160f, 60f, 80f },
        { "lower-left quadrant keeps its signs", [100, 100, 100, 100], -300f, -400f, -60f, -80f },
        { "ellipse of 50 across and 100 up", [100, 100, 100, 50], 100f, 100f, 44.72136f, 44.72136f },
        { "no top capacity keeps the point level", [0, 100, 100, 100], 40f, 70f, 40f, 0f },
        { "level and clamped to the side range", [0, 100, 60, 100], -90f, 30f, -60f, 0f },
        { "no side capacity moves only vertically", [80, 100, 0, 0], 50f, 120f, 0f, 80f },
        { "straight up outside the ellipse", [50, 100, 100, 100], 0f, 90f, 0f, 50f },
        { "no capacity at all stays at rest", [0, 0, 0, 0], 30f, 30f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Clamp_Candidate_LandsInsideItsQuadrantsEllipseAlongTheLineFromRest(string name, float[] caps, float x, float y, float ex, float ey)
    {
        var pad = Pad(caps[0], caps[1], caps[2], caps[3]);

        var p = pad.Clamp(new Vector3(x, y, 0f));

        Assert.True(MathF.Abs(p.X - ex) < 1e-3f && MathF.Abs(p.Y - ey) < 1e-3f, $"{name}: {p}");
    }

    /// <summary>
    /// A slope taken as y / x would break here: 500 / 1e-40 exceeds the float range, and 300 /
    /// 1e-30 fits but its square does not. The back capacity of 60 shows that downward lines use
    /// their own limit.
    /// </summary>
    [Theory]
    [InlineData(1e-40f, 500f)]
    [InlineData(-1e-38f, -500f)]
    [InlineData(1e-30f, 300f)]
    [InlineData(1e-7f, -1000f)]
    public void Clamp_NearlyVerticalLine_GivesAFinitePointOnTheBoundary(float x, float y)
    {
        var pad = Pad(100, 60, 100, 100);

        var p = pad.Clamp(new Vector3(x, y, 0f));

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), p.ToString());
        Assert.Equal(y > 0f ? 100f : -60f, p.Y, 1e-3f);
        Assert.True(MathF.Abs(p.X) < 1e-3f);
    }

    [Fact]
    public void TryMove_ToWhereTheClampLeavesThePoint_ReportsNoChange()
    {
        var pad = Pad(100, 100, 100, 100);
        Assert.True(pad.TryMove(new Vector3(60f, 80f, 0f)));

        // Further out on the same line clamps to the same spot; a hundredth of a unit is under the tolerance.
        Assert.False(pad.TryMove(new Vector3(120f, 160f, 0f)));
        // This lies just outside the circle, so after clamping the point would shift by only about
        // 0.004.
        Assert.False(pad.TryMove(new Vector3(60.005f, 80f, 0f)));
        Assert.True(pad.TryMove(new Vector3(50f, 80f, 0f)));
    }

    /// <summary>
    /// The pad's x stays x and its y becomes z. For (-30, -40) the length is 50, so the power is
    /// 0.5 and the direction (-0.6, 0, -0.8). At rest the direction is zero, not the NaN of
    /// normalising a zero vector.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 50f, 0f, 0f, 1f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(-30f, -40f, -0.6f, 0f, -0.8f, 0.5f, 0f, 0.4f, 0.3f)]
    [InlineData(80f, 0f, 1f, 0f, 0f, 0.8f, 0f, 0f, 0f)]
    public void SpinAndGauges_FollowThePointsOffset(float x, float y, float dx, float dy, float dz, float power, float top, float back, float left)
    {
        var pad = Pad(100, 100, 100, 100);
        pad.Point = new Vector3(x, y, 0f);

        Assert.Equal(new Vector3(dx, dy, dz), pad.SpinDir);
        Assert.Equal(power, pad.SpinPower, 1e-5f);
        var g = pad.Gauges(false);
        // The right gauge has no column of its own; it is worked out from x, and is zero when the
        // point is left of centre.
        Assert.Equal((top, back, left, x > 0f ? x / 100f : 0f), (g.Top, g.Back, g.Left, g.Right));
        Assert.Equal((0f, 0f, 0f, 0f), pad.Gauges(true));
        // The spin puts the point back where it was.
        Assert.True((pad.PointOf(pad.SpinDir, pad.SpinPower) - pad.Point).Length() < 1e-4f);
    }
}
