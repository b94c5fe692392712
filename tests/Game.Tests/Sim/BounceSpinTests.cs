/*
 * Checks the numbers SimulateBallUtil gives for side spin, first-bounce back spin and surface
 * drag, with the host's time step set first where the expected share is stated for one step.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public class BounceSpinTests : HostedTest
{
    /// <summary>
    /// With spin 0.5, 10 × 0.4 × 0.5 = 2 leaves the line, so 8 stays along z and 2 × 1.3 = 2.6 goes
    /// sideways, signed by the side vector.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 10f)]
    [InlineData(1f, 1f, 5.2f, 6f)]
    [InlineData(1f, -1f, -5.2f, 6f)]
    [InlineData(0.5f, 1f, 2.6f, 8f)]
    public void CurveSpinVelocity_SideSpin_TurnsItsShareOfTheSpeedTowardsTheSpinSide(float spin, float side, float x, float z)
    {
        // Default ratios: 0.4 of speed × spin leaves the line, 1.3 times that goes sideways.
        var v = SimulateBallUtil.CurveSpinVelocity(Vector3.UnitZ, 10f, spin, new Vector3(side, 0f, 0f));

        Assert.Equal(x, v.X, 3);
        Assert.Equal(0f, v.Y, 3);
        Assert.Equal(z, v.Z, 3);
    }

    /// <summary>
    /// float.MinValue counts as unset and gives false with 0; zero and negative rates share 0.8,
    /// while 0.5 halves it.
    /// </summary>
    [Theory]
    [InlineData(float.MinValue, false, 0f)]
    [InlineData(0f, true, 0.8f)]
    [InlineData(-2f, true, 0.8f)]
    [InlineData(0.5f, true, 0.4f)]
    public void FirstBounceBackSpin_Rate_AskedOnlyAboveTheUnsetMarkAndStrongerWithSpinLeft(float rate, bool asked, float value)
    {
        Assert.Equal(asked, SimulateBallUtil.FirstBounceBackSpin(rate, out var v));
        Assert.Equal(value, v);
    }

    [Theory]
    [InlineData(EBallState.Rough, 0.925f)]
    [InlineData(EBallState.Rough2, 0.925f)]
    [InlineData(EBallState.OB, 0.925f)]
    [InlineData(EBallState.Bunker, 0.85f)]
    [InlineData(EBallState.Fairway, 1f)]
    [InlineData(EBallState.Green, 1f)]
    public void StayLimit_PerSurface_TakesItsShareOfTheSpeedEachStep(EBallState lie, float expected)
    {
        // In this step rough takes 0.075 of the speed and a bunker twice that.
        Host.Time.FixedDeltaTime = 0.03f;

        Assert.Equal(expected, SimulateBallUtil.StayLimit(lie), 4);
    }
}
