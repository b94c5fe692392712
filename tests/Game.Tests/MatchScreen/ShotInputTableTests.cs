/*
 * Checks the arithmetic behind a pull with tables of values. The power curve is a static function;
 * the snap and the aim need a started turn, because they read the lengths and the handle's
 * position from the screen.
 */
using System.Numerics;
using GolfGame.Game.InGame;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The numbers of the pull: power curve, snap to full power and the aim's rounding.</summary>
public sealed class ShotInputTableTests
{
    private sealed class Scene() : MatchScreenScene(false)
    {
        public PanelInGameUI Ui => Screen;

        public PanelInGameUI.InputUIData Data => Set;

        public void Start() => StartTurn();
    }

    /// <summary>
    /// A full shot is fraction / 0.8 up to 1, flat until 1.2, then fraction - 0.2, so 1.3 gives
    /// 1.1. A putt rises faster but meets the same values from 0.8 on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 0.125f, 0.3388f)]
    [InlineData(0.2f, 0.25f, 0.61f)]
    [InlineData(0.3f, 0.375f, 0.8212f)]
    [InlineData(0.4f, 0.5f, 0.98f)]
    [InlineData(0.6f, 0.75f, 1f)]
    [InlineData(0.8f, 1f, 1f)]
    [InlineData(1.2f, 1f, 1f)]
    [InlineData(1.3f, 1.1f, 1.1f)]
    [InlineData(1.7f, 1.5f, 1.5f)]
    public void PowerCurve_FullShotAndPutt(float fraction, float shot, float putt)
    {
        Assert.Equal(shot, PanelInGameUI.PowerRateOf(false, fraction));
        Assert.Equal(putt, PanelInGameUI.PowerRateOf(true, fraction));
    }

    /// <summary>
    /// The values fit 1 - d * (d / 0.2)^4 with d = 1 - before: for 0.9 that is 1 - 0.1 * 0.0625 =
    /// 0.99375.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f, true)]
    [InlineData(0.85f, 0.95254f, true)]
    [InlineData(0.9f, 0.99375f, true)]
    [InlineData(1.0f, 1.0f, true)]
    [InlineData(1.1f, 1.00625f, true)]
    [InlineData(1.19f, 1.15476f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(1.5f, 1.5f, false)]
    public void Snap_FlattensTheZoneAroundFullPower(float before, float after, bool snapped)
    {
        using var s = new Scene();
        s.Start();
        var length = s.Data.cancelLength + before * s.Data.powerLength;

        // AdjustPower rewrites the length in place and answers whether it lay in the zone.
        Assert.Equal(snapped, s.Ui.AdjustPower(ref length));

        Assert.Equal(after, s.Data.Fraction(length), 4);
    }

    [Theory]
    [InlineData(12.34f, -12.3f)]
    [InlineData(12.36f, -12.4f)]
    [InlineData(-7.26f, 7.3f)]
    [InlineData(45f, -30f)]
    [InlineData(-45f, 20f)]
    public void InputAngle_RoundsToATenthAndHoldsTheLimits(float pullAngle, float inputAngle)
    {
        using var s = new Scene();
        s.Start();
        s.Ui.m_leftSpinFactor = 30f;
        s.Ui.m_rightSpinFactor = 20f;
        var centre = s.Data.transCenter!.LocalPosition;
        // Turns straight down by the pull angle; a positive angle leans towards +X.
        var down = Vector3.Transform(-Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pullAngle * MathF.PI / 180f));
        s.Data.transClub!.LocalPosition = centre + down * 150f;

        Assert.Equal(inputAngle, s.Ui.GetInputAngle(), 4);
    }
}
